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
    /// <summary>What the lamp lenses give off while held: the lit brake lamp's red, at the held glow.</summary>
    static readonly Color HeldEmission = new(1.6f * HeldGlow, 0.08f * HeldGlow, 0.06f * HeldGlow);

    bool held;

    public void OnPress(bool down)
    {
        held = down;
        TheManager.SetBrakeMaterial(down ? HeldGlow : TheManager.brakeLightsOnDefaultEmmision);
        TheManager.SetActiveLensFlares(down);
        // A car that is only shown has no lamps of its own that follow its brakes: its lenses are lit here.
        if (Lenses is { } lenses) lenses.emissionColor = down ? HeldEmission : Color.black;
    }

    /// <summary>The brake lamps' material of the car shown.</summary>
    public static Material? Lenses => Resources.Load<Material>("BrakeLightMaterials/" + TheManager.currentCarID);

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
