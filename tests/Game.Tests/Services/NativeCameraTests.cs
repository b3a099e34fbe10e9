/*
 * Builds small scenes in code, launches them through Runner and checks which camera a canvas ends
 * up with. MarkedCamera supplies the camera side and BoundCanvas the canvas side; the two meet
 * through NativeCamera and the canvas's NativeCameraUpdater. Scenes have to be registered before
 * Launch or LoadScene names them, and a couple of frames are run afterwards before the binding is
 * checked.
 */
using _0.VorlinLib.Scripts.Ads;
using Kerbside.Engine;
using Skarn_Library.NET.Native_custom;

namespace Kerbside.Game.Tests.Services;

/// <summary>The camera that renders native ad canvases: marked in a scene, and found again by a canvas after every load.</summary>
[Collection("engine")]
public sealed class NativeCameraTests : GameTest
{
    /// <summary>
    /// Passing marked: false gives a camera the lookup must overlook, as in the Bare scene.
    /// </summary>
    static Camera MarkedCamera(string name, bool marked = true)
    {
        var o = new SceneObject(name);
        var camera = o.AddComponent<Camera>();
        if (marked) o.AddComponent<NativeCamera>();
        return camera;
    }

    static Canvas BoundCanvas(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<RectTransform>();
        var canvas = o.AddComponent<Canvas>();
        // The canvas is set in the initializer, so the updater has it from the moment it is added.
        o.AddComponent(new NativeCameraUpdater { canvas = canvas });
        return canvas;
    }

    [Fact]
    public void A_kept_canvas_follows_each_scene_camera_and_warns_in_a_scene_without_one()
    {
        Camera? first = null, second = null;
        Canvas? kept = null;
        SceneManager.Register(new TestScene("First", () =>
        {
            first = MarkedCamera("First camera");
            kept = BoundCanvas("Kept native canvas");
            // The canvas outlives its scene, so the loads below test one that is still bound to a
            // camera of the scene before.
            SceneObject.KeepAcrossScenes(kept.sceneObject);
        }));
        SceneManager.Register(new TestScene("Second", () => second = MarkedCamera("Second camera")));
        SceneManager.Register(new TestScene("Bare", () => MarkedCamera("Plain camera", marked: false)));
        Runner.Launch("First");
        Frames(2);

        Assert.Same(first, kept!.worldCamera);
        Assert.Equal("UI", kept.sortingLayerName);
        Assert.Same(first, NativeCamera.Cam);
        Assert.Contains("Assigned native camera to canvas: First camera", lines);

        SceneManager.LoadScene("Second");
        Frames(2);
        Assert.Same(second, kept.worldCamera);
        Assert.Same(second, NativeCamera.Cam);
        Assert.True(NativeCamera.IsCamReady);

        SceneManager.LoadScene("Bare");
        Frames(2);
        Assert.Null(NativeCamera.Cam);
        Assert.False(NativeCamera.IsCamReady);
        Assert.Contains("[Warning] No NativeCamera found in the scene.", lines);
        // With no new camera to take, the canvas keeps its last reference, although
        // NativeCamera.Cam is null.
        Assert.Same(second, kept.worldCamera);
    }

    [Fact]
    public void A_marker_without_a_camera_is_reported_and_binds_nothing()
    {
        Canvas? canvas = null;
        SceneManager.Register(new TestScene("Start", () =>
        {
            // The marker's object has no Camera, so there is something to find but nothing to
            // assign.
            new SceneObject("Marker only").AddComponent<NativeCamera>();
            canvas = BoundCanvas("Native canvas");
        }));
        Runner.Launch("Start");
        Frames(2);

        Assert.Null(canvas!.worldCamera);
        Assert.Contains(lines, l => l.StartsWith("[Warning] A NativeCamera was found on Marker only", StringComparison.Ordinal));
    }

    [Fact]
    public void A_canvas_shown_after_its_scene_loaded_is_bound_when_it_starts()
    {
        Camera? camera = null;
        Canvas? late = null;
        SceneManager.Register(new TestScene("Start", () =>
        {
            camera = MarkedCamera("Main Camera");
            late = BoundCanvas("Late native canvas");
            // Switched off while the scene is still being built, the canvas misses the binding at
            // load and has to pick up the camera once it is activated.
            late.sceneObject.SetActive(false);
        }));
        Runner.Launch("Start");
        Frames(2);
        Assert.Null(late!.worldCamera);

        late.sceneObject.SetActive(true);
        Frames(2);
        Assert.Same(camera, late.worldCamera);
    }
}
