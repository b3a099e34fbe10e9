using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// The handbrake: locks the rear wheels while held and puts the tyres in drift mode, which stays on until the drift
/// it started has ended.
/// </summary>
public sealed class HandBrakeButton : Component
{
    public void OnPress(bool down)
    {
        if (TheManager.vehicleController is not CarPhysics car) return;
        car.handbrakeInput = down ? 1f : 0f;
        if (TheManager.driftExtremeMode) return;
        if (down) SetDrift(car, true);
        else if (!car.drifting) SetDrift(car, false);
    }

    /// <summary>Drift mode on or off, with the wheels' behaviour re-applied; nothing when it is already so.</summary>
    public static void SetDrift(CarPhysics car, bool on)
    {
        if (TheManager.driftMode == on) return;
        TheManager.driftMode = on;
        car.ApplyWheelBehaviour();
    }

    protected override void OnBackground(bool paused)
    {
        if (paused) OnPress(false);
    }
}
