using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The brake pedal, which is also reverse once the car stands: full brake while held, with the brake lamps bright.</summary>
public sealed class BrakeButton : Component
{
    public void OnPress(bool down)
    {
        if (TheManager.vehicleController is CarPhysics car) car.brakeInput = down ? 1f : 0f;
        TheManager.SetBrakeMaterial(down ? 1f : TheManager.brakeLightsOnDefaultEmmision);
        TheManager.SetActiveLensFlares(down);
        PedalPress.Squash(transform, down);
    }

    protected override void OnBackground(bool paused)
    {
        if (paused) OnPress(false);
    }
}
