using System.Numerics;
using Kerbside.Content.Map;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;

namespace Kerbside.Content.Driving;

/// <summary>
/// The views of a car at rest. Dragging on the open part of the driving screen turns the view round the car while it
/// stands; left alone for a while, a camera circles it from above. Gas, brake or moving off give the chase view back.
/// </summary>
public sealed class StandingViews : Component
{
    /// <summary>km/h below which the car counts as standing.</summary>
    const float StandingKmh = 8f;
    /// <summary>Seconds of game time with no key, pointer or movement before the circling view begins.</summary>
    public const float IdleSeconds = 20f;
    /// <summary>Metres above the car's origin that the turned view looks at, and how far behind it the camera hangs.</summary>
    const float LookHeight = 1.1f, LookDistance = 7f;
    /// <summary>Degrees the turned view looks down when it takes over from the chase view.</summary>
    const float LookPitch = 12f;
    /// <summary>Where the circling camera stands from the car, and degrees a second it goes round.</summary>
    static readonly Vector3 OrbitOffset = new(0, 7, -13);
    const float OrbitDegreesPerSecond = 12f;

    public enum View { Chase, Look, Orbit }

    public MenuController controller = null!;
    public CameraRotateAroundObject pivot = null!;
    public Camera lookCamera = null!, orbitCamera = null!;
    public ArielCam orbit = null!;
    public View view { get; private set; }
    float idle;

    /// <summary>Builds the turned view, the circling view and the drag area behind the driving screen's controls.</summary>
    public static StandingViews Build(Transform hud, MenuController controller)
    {
        var o = new SceneObject("StandingViews");
        var pivot = new SceneObject("LookPivot", o.transform).AddComponent<CameraRotateAroundObject>();
        var look = ViewCamera("LookCamera", pivot.transform);
        look.transform.localPosition = new Vector3(0, 0, -LookDistance);
        pivot.b = look.sceneObject;
        var circling = ViewCamera("OrbitCamera", o.transform);
        var orbit = circling.sceneObject.AddComponent(new ArielCam { Offset = OrbitOffset, OrbitSpeed = OrbitDegreesPerSecond });

        var area = Theme.Node("LookArea", hud);
        area.Stretch(0, 0, 0, 0);
        area.transform.SetAsFirstSibling();
        // Clear, but it takes the pointers that no control above it takes.
        Theme.AddImage(area.sceneObject, null, Color.clear, sliced: false);
        var views = o.AddComponent(new StandingViews { controller = controller, pivot = pivot, lookCamera = look, orbitCamera = circling, orbit = orbit });
        area.sceneObject.AddComponent(new CameraRotateButton { pivot = pivot, pressed = views.TakeHold });
        return views;
    }

    static Camera ViewCamera(string name, Transform parent)
    {
        var o = new SceneObject(name, parent) { tag = "MainCamera" };
        var cam = o.AddComponent<Camera>();
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 1200f;
        cam.fieldOfView = 60f;
        o.SetActive(false);
        return cam;
    }

    bool Standing => controller.car.Alive() && controller.car!.speed < StandingKmh;

    bool Driving => !Standing || GasButton.pressed || controller.physics is { brakeInput: > 0f };

    /// <summary>A finger on the open screen: a standing car's view turns from where the chase view looks.</summary>
    void TakeHold()
    {
        if (!Standing || view == View.Look || !controller.chase.Alive()) return;
        pivot.transform.rotation = Rotations.FromEuler(LookPitch, controller.chase!.transform.eulerAngles.Y, 0);
        Show(View.Look);
    }

    protected internal override void OnFrame()
    {
        if (!controller.car.Alive()) return;
        if (view == View.Look && Driving) Show(View.Chase);
        if (Busy()) idle = 0;
        else idle += Time.deltaTime;
        if (view == View.Orbit && idle == 0) Show(View.Chase);
        else if (view == View.Chase && idle >= IdleSeconds) Show(View.Orbit);
    }

    /// <summary>Anything the player does, and a car on the move, keeps the circling view away.</summary>
    bool Busy()
    {
        if (Input.anyKeyHeld || !Standing) return true;
        foreach (var p in Input.activePointers)
            if (p.pressed || p.delta != Vector2.Zero) return true;
        return false;
    }

    protected internal override void OnLateFrame()
    {
        if (controller.car.Alive()) pivot.transform.position = controller.car!.transform.position + Vector3.UnitY * LookHeight;
    }

    void Show(View next)
    {
        view = next;
        if (next == View.Orbit && controller.car.Alive()) orbit.Target = controller.car!.transform;
        lookCamera.sceneObject.SetActive(next == View.Look);
        orbitCamera.sceneObject.SetActive(next == View.Orbit);
        if (controller.chase.Alive()) controller.chase!.cam.enabled = next == View.Chase;
    }
}
