using Kerbside.Engine;
using Skarn_Library.NET.Native_custom;

namespace _0.VorlinLib.Scripts.Ads;

/// <summary>Binds a canvas that shows native ads to the loaded scene's native-ad camera, after every scene load.</summary>
public sealed class NativeCameraUpdater : Component
{
    const string SortingLayer = "UI";

    public Canvas? canvas;

    bool pending;

    protected override void OnCreate() => SceneManager.sceneLoaded += OnSceneLoaded;

    // A canvas first shown after its scene loaded missed that load's notification.
    protected override void OnStart() => pending = true;

    // Bound in the first frame after the load, once the ads facade has set the console as the build wants it.
    protected override void OnFrame()
    {
        if (!pending) return;
        pending = false;
        TryAssignCamera();
    }

    protected override void OnDestroy() => SceneManager.sceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene) => pending = true;

    public void TryAssignCamera()
    {
        var marker = SceneObject.FindObjectOfType<NativeCamera>();
        if (!marker.Alive())
        {
            Log.Warning("No NativeCamera found in the scene.");
            return;
        }
        var camera = marker.GetComponent<Camera>();
        if (!camera.Alive())
        {
            Log.Warning("A NativeCamera was found on " + marker.sceneObject.name + ", but it carries no camera.");
            return;
        }
        if (!canvas.Alive()) return;
        canvas.worldCamera = camera;
        canvas.sortingLayerName = SortingLayer;
        Log.Info("Assigned native camera to canvas: " + camera.sceneObject.name);
    }
}
