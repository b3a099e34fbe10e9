using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The gas pedal: the throttle rises to full in an eighth of a second while held and falls in a tenth when let go.</summary>
public sealed class GasButton : Component
{
    /// <summary>Per second: the throttle's rise while pressed and its fall when released.</summary>
    public const float Rise = 8f, Fall = -10f;

    public static bool pressed;
    public float input;
    public float direction = Fall;

    public void OnPress(bool down)
    {
        direction = down ? Rise : Fall;
        pressed = down;
        PedalPress.Squash(transform, down);
    }

    protected override void OnFrame()
    {
        input = Math.Clamp(input + Time.deltaTime * direction, 0f, 1f);
        Pressed();
    }

    /// <summary>Writes the throttle; while the pedal is down the brake and reverse flares are off.</summary>
    public void Pressed()
    {
        if (TheManager.vehicleController is CarPhysics car) car.throttleInput = input;
        if (pressed) TheManager.SetActiveLensFlares(false);
    }

    /// <summary>Back to released, as the scene controller's input reset does.</summary>
    public void Release()
    {
        input = 0;
        direction = Fall;
        pressed = false;
        Pressed();
    }

    protected override void OnBackground(bool paused)
    {
        if (paused) OnPress(false);
    }
}
