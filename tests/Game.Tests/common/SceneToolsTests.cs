/*
 * Tests two scene tools on hand-built objects. CameraBake swaps a live camera for a still that a
 * second camera draws and an image shows; it is driven through static calls once its component is
 * in the scene. MeshShadowEditor changes the shadow flags of meshes beneath its object, by itself
 * or when EditRenderers is called. The last two tests check the same effect on copies made from
 * templates, one of them a parkour course from the game's content.
 */
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Common;

/// <summary>The still behind a full-screen screen, and the shadow switch over the meshes beneath an object.</summary>
[Collection("engine")]
public sealed class SceneToolsTests : GameTest
{
    [Fact]
    public void A_still_is_taken_once_at_the_window_size_and_the_live_view_comes_back_when_it_goes()
    {
        var live = new SceneObject("Live").AddComponent<Camera>();
        var bake = new SceneObject("Bake", live.transform).AddComponent<Camera>();
        var image = new SceneObject("Still").AddComponent<RawImage>();
        // The fields are set before the component joins the object, since adding it already
        // switches the bake camera and the image off.
        new SceneObject("Baker").AddComponent(new CameraBake { _bakeCamera = bake, _renderCamera = live, _bakeRenderer = image });
        Assert.False(bake.enabled);
        Assert.False(image.sceneObject.activeSelf);

        CameraBake.BreakCameraRenderer();
        Assert.False(live.enabled);
        Assert.True(bake.enabled);
        Assert.True(image.sceneObject.activeSelf);
        var still = Assert.IsType<RenderTexture>(image.texture);
        Assert.Same(still, bake.targetTexture);
        // After these frames the bake camera is off, so the still is not drawn again while it is
        // on show.
        Frames(2);
        Assert.False(bake.enabled);

        CameraBake.UnBakeCameraRenderer();
        Assert.True(live.enabled);
        Assert.False(image.sceneObject.activeSelf);
        Assert.Null(image.texture);

        // The window is resized before the next still.
        var (w, h) = (Screen.width, Screen.height);
        (Screen.width, Screen.height) = (w / 2, h / 2);
        // Screen is static, so its size is restored even if the call throws.
        try { CameraBake.BreakCameraRenderer(); }
        finally { (Screen.width, Screen.height) = (w, h); }
        // Looks at the texture from the first still: the same object has taken on the new size.
        Assert.Equal((w / 2, h / 2), (still.width, still.height));
    }

    /// <summary>
    /// With callManually false the editor has done its work by the end of the first frame, so
    /// casting is off before the call. With true the mesh goes on casting until EditRenderers runs.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void The_shadow_editor_switches_casting_on_the_active_meshes_beneath_it(bool callManually, bool calledAfter, bool castsBeforeTheCall)
    {
        var root = new SceneObject("Course");
        var shown = new SceneObject("Shown", root.transform).AddComponent<MeshRenderer>();
        var hidden = new SceneObject("Hidden", root.transform).AddComponent<MeshRenderer>();
        hidden.sceneObject.SetActive(false);
        var editor = root.AddComponent(new MeshShadowEditor { callManually = callManually, editCastingShadows = true, castShadows = false });
        Frames(1);
        Assert.Equal(castsBeforeTheCall, shown.castShadows);
        if (calledAfter) editor.EditRenderers();
        Assert.False(shown.castShadows);
        // The inactive mesh is passed over. Receiving stays on because only the casting edit was
        // asked for.
        Assert.True(hidden.castShadows);
        Assert.True(shown.receiveShadows);
    }

    [Fact]
    public void A_shadow_editor_in_a_template_edits_the_meshes_beneath_it_when_the_copy_is_made()
    {
        var template = new Template("Shadowless", static () =>
        {
            var root = new SceneObject("Shadowless");
            new SceneObject("Body", root.transform).AddComponent<MeshRenderer>();
            // Sits two levels below the root, so the edit must reach further than direct children.
            new SceneObject("Wheel", new SceneObject("Axle", root.transform).transform).AddComponent<MeshRenderer>();
            var spare = new SceneObject("Spare", root.transform);
            spare.AddComponent<MeshRenderer>();
            spare.SetActive(false);
            root.AddComponent(new MeshShadowEditor { editCastingShadows = true, castShadows = false });
            return root;
        });
        var copy = template.Instantiate();
        // No frame runs between the copy and this check, so the edit has to happen during
        // Instantiate. Passing true brings in the inactive Spare, the one mesh that still casts.
        Assert.Equal(["Spare"], copy.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.castShadows).Select(r => r.sceneObject.name));
    }

    [Fact]
    public void The_parkour_platforms_cast_no_shadow_once_the_course_is_in_the_world()
    {
        Content.DriveIn.DriveInTemplates.Register();
        var course = Resources.Load<Template>(DriveInStarters.CoursePath(0, DriveInStarters.Parkour, "0"))!.Instantiate();
        Frames(1);
        var meshes = course.GetComponentsInChildren<MeshRenderer>();
        // Guards the next check, which would pass on an empty list.
        Assert.NotEmpty(meshes);
        Assert.All(meshes, r => Assert.False(r.castShadows));
    }
}
