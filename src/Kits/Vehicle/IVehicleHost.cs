using Kerbside.Engine;

namespace Kerbside.Kits.Vehicle;

/// <summary>
/// What a car asks of the game around it: the mode flags its physics follow, and where it reports crashes and nitro.
/// The game implements it; a scene without the game uses <see cref="FreeHost"/>.
/// </summary>
public interface IVehicleHost
{
    /// <summary>The car stands in a showroom: its driving work is skipped entirely.</summary>
    bool menu { get; }
    /// <summary>Nitro is burning: the boost top speed and torque replace the normal ones.</summary>
    bool boosting { get; }
    /// <summary>Drift scoring is on: the rear tyres let go more easily.</summary>
    bool driftMode { get; }
    /// <summary>The drift challenge's looser tyres, for the whole drive.</summary>
    bool driftExtremeMode { get; }
    /// <summary>The tyres are gone: little grip and the skid sounds of bare rims.</summary>
    bool burnedTires { get; }
    /// <summary>No extra push down while airborne (low-gravity zones).</summary>
    bool dontApplyDownforce { get; }
    /// <summary>How well the car copes with rough ground; 0 or less counts as 1.</summary>
    float currentOffroadAbility { get; }
    /// <summary>The body's drag on the road, per second.</summary>
    float defaultRigidDrag { get; }
    /// <summary>All four wheels have touched down since the last take-off.</summary>
    bool grounded { get; }
    /// <summary>Ground with this material is a dirt road: loose, dusty and slower.</summary>
    PhysicMaterial? dirtRoadMaterial { get; }
    /// <summary>The skid sound of bare rims, played in place of the tyres' while <see cref="burnedTires"/> is set.</summary>
    AudioClip? rimSparkleAudio { get; }
    /// <summary>The chase camera's third-person field of view at the start of the drive, minimum and maximum.</summary>
    float defMinFOV { get; }
    float defMaxFOV { get; }

    /// <summary>The horizontal speed fell by <paramref name="drop"/> m/s in one physics step.</summary>
    void Crashed(float drop);
    /// <summary>The nitro started (true) or stopped burning.</summary>
    void NitroChanged(bool running);
    /// <summary>A gear change began: the brake lights dim to their resting glow.</summary>
    void GearChanging();
}
