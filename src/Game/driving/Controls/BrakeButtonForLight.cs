using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// A control that only lights the brake lamps while held, without braking: for a car shown, not driven. Let go, the
/// lamps go back to the glow that the garage and the road keep them at, not out.
/// </summary>
public sealed class BrakeButtonForLight : Component
{
    /// <summary>Glow of the brake lamps while held.</summary>
    const float HeldGlow = 0.7f;

    bool held;

    public void OnPress(bool down)
    {
        held = down;
        TheManager.SetBrakeMaterial(down ? HeldGlow : TheManager.brakeLightsOnDefaultEmmision);
        TheManager.SetActiveLensFlares(down);
    }

    protected override void OnBackground(bool paused)
    {
        if (paused) OnPress(false);
    }

    // A screen drawn again or closed under the finger lets go of the lamps too.
    protected override void OnDestroy()
    {
        if (held) OnPress(false);
    }
}
