using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A control that only lights the brake lamps while held, without braking: for a car shown, not driven.</summary>
public sealed class BrakeButtonForLight : Component
{
    /// <summary>Glow of the brake lamps while held.</summary>
    const float HeldGlow = 0.7f;

    public void OnPress(bool down)
    {
        TheManager.SetBrakeMaterial(down ? HeldGlow : 0f);
        TheManager.SetActiveLensFlares(down);
    }

    protected override void OnBackground(bool paused)
    {
        if (paused) OnPress(false);
    }
}
