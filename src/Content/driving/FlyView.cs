using Kerbside.Content.Map;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Content.Driving;

/// <summary>
/// In a development build, F4 takes the view off the car into a free-flying camera for looking the map over (key 1
/// is the car's own view, the other number keys the map's named places), and F4 again gives the car back. While it
/// flies the car is held.
/// </summary>
public sealed class FlyView : Component
{
    public const Key Toggle = Key.F4;

    public Camera_Flyby flyby = null!;
    public bool flying { get; private set; }

    /// <summary>The flying camera, off, with the car's view and the map's places as its viewpoints; only a development build gets one.</summary>
    public static FlyView? Build(NewMap map)
    {
        if (!Application.isDevelopment) return null;
        var o = new SceneObject("FlyView");
        var cam = new SceneObject("FlyCamera", o.transform) { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 2000f;
        var flyby = cam.AddComponent(new Camera_Flyby { viewpoints = [.. map.viewpoints.Values] });
        cam.SetActive(false);
        return o.AddComponent(new FlyView { flyby = flyby });
    }

    /// <summary>The car's camera, made with the scene, is the first place to fly from.</summary>
    protected internal override void OnStart()
    {
        if (TheManager.mainGamePlayCam.Alive()) flyby.viewpoints = [TheManager.mainGamePlayCam!.transform, .. flyby.viewpoints];
    }

    protected internal override void OnFrame()
    {
        if (!Input.GetKeyDown(Toggle)) return;
        flying = !flying;
        var chase = TheManager.mainGamePlayCam;
        flyby.sceneObject.SetActive(flying);
        if (chase.Alive()) chase!.enabled = !flying;
        // The car's own driving stands still, so that the flying keys do not drive it too.
        TheManager.menu = flying;
        if (flying) MenuController.Ins?.StopCarForVisual();
        else MenuController.Ins?.ResetCarInputs();
    }
}
