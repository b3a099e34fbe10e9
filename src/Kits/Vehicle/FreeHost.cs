using Kerbside.Engine;

namespace Kerbside.Kits.Vehicle;

/// <summary>
/// The host of a car driven outside the game (developer scenes, tests): plain flags that anyone may set, grounded when
/// all four wheels touch, boosting while the nitro burns, and a count of crashes.
/// </summary>
public sealed class FreeHost : IVehicleHost
{
    public VehicleController? car;
    public bool menu { get; set; }
    public bool boosting { get; set; }
    public bool driftMode { get; set; }
    public bool driftExtremeMode { get; set; }
    public bool burnedTires { get; set; }
    public bool dontApplyDownforce { get; set; }
    public float currentOffroadAbility { get; set; } = 1f;
    public float defaultRigidDrag { get; set; } = 0.1f;
    public PhysicMaterial? dirtRoadMaterial { get; set; }
    public AudioClip? rimSparkleAudio { get; set; }
    public float defMinFOV { get; set; } = 60f;
    public float defMaxFOV { get; set; } = 72f;

    public int crashes;
    public float lastCrash;
    bool grounded_;

    /// <summary>Follows the take-off and landing rule: all four wheels down to land, all four up to take off.</summary>
    public bool grounded
    {
        get
        {
            if (car is null) return true;
            var down = car.WheelsOnGround();
            if (!grounded_ && down == 4) grounded_ = true;
            else if (grounded_ && down == 0) grounded_ = false;
            return grounded_;
        }
    }

    public void Crashed(float drop)
    {
        crashes++;
        lastCrash = drop;
    }

    public void NitroChanged(bool running) => boosting = running;

    public void GearChanging() { }
}
