using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// One of the two steering arrows: its side's input rises while held and falls back when let go; together they
/// steer by the right input less the left.
/// </summary>
public sealed class ArrowsControlButton : Component
{
    /// <summary>Per second: the rise of a held side, shared by both buttons and set by the settings.</summary>
    public static float sensitivity = 2f;
    public static float rightInput, leftInput;
    public static bool rpressing, lpressing;

    public Image? cover;
    /// <summary>Per second: the fall of a released side.</summary>
    public float gravity = 5f;
    public bool right, left;

    public void OnPress(bool down)
    {
        if (right) rpressing = down;
        if (left) lpressing = down;
        if (cover.Alive()) PedalPress.Light(cover!, down);
    }

    protected override void OnFrame()
    {
        var dt = Time.deltaTime;
        if (right) rightInput = Math.Clamp(rightInput + dt * (rpressing ? sensitivity : -gravity), 0f, 1f);
        if (left) leftInput = Math.Clamp(leftInput + dt * (lpressing ? sensitivity : -gravity), 0f, 1f);
        if (TheManager.vehicleController is CarPhysics car) car.steerInput = rightInput - leftInput;
    }

    /// <summary>Both arrows let go, as the scene controller's input reset does.</summary>
    public static void ReleaseBoth()
    {
        rpressing = lpressing = false;
        rightInput = leftInput = 0f;
    }

    protected override void OnBackground(bool paused)
    {
        if (paused) OnPress(false);
    }
}
