namespace Kerbside.Kits.Vehicle;

/// <summary>
/// How one car drives: its engine, gears, brakes, grip and how the aids treat it. The game's catalogue later sets
/// the engine torque and top speed through the controller (upgrades); everything else stays as tuned here.
/// </summary>
public sealed class VehicleTuning
{
    // ---- body ----
    /// <summary>Kilograms.</summary>
    public float mass = 1400f;
    /// <summary>Height of the centre of mass above the ground, metres: lower rolls less.</summary>
    public float centreHeight = 0.42f;
    /// <summary>Newtons of downforce per (m/s)², on the ground: grip that grows with speed.</summary>
    public float downforce = 1.6f;

    // ---- engine and gears ----
    /// <summary>The catalogue's torque rating, and the engine's newton-metres per unit of it.</summary>
    public float engineTorque = 240f;
    public float torqueScale = 3f;
    /// <summary>Catalogue top speed, km/h.</summary>
    public float topSpeed = 180f;
    public float idleRpm = 850f;
    public float redlineRpm = 6800f;
    /// <summary>Top speed of each gear as a share of the car's top speed; the last gear runs a little past it.</summary>
    public float[] gearSpeeds = [0.24f, 0.4f, 0.56f, 0.72f, 0.88f, 1.1f];
    /// <summary>Seconds the drive is cut while a gear changes.</summary>
    public float shiftTime = 0.1f;
    /// <summary>Speed limit and torque of reverse, km/h and a share of first gear.</summary>
    public float reverseSpeed = 35f, reverseTorque = 0.6f;

    // ---- brakes ----
    /// <summary>Newton-metres per wheel at full brake; the rear wheels take <see cref="rearBrakeShare"/> of it.</summary>
    public float brakeTorque = 2600f;
    public float rearBrakeShare = 0.6f;
    public float handbrakeTorque = 4000f;

    // ---- steering ----
    /// <summary>Degrees of lock standing still and at <see cref="lockSpeed"/> km/h and beyond.</summary>
    public float lowSpeedLock = 36f, highSpeedLock = 6f;
    public float lockSpeed = 170f;
    /// <summary>Degrees per second at which the wheels turn toward the lock asked for.</summary>
    public float steerRate = 180f;

    // ---- grip ----
    public float frontGrip = 1.3f, rearGrip = 1.35f;
    /// <summary>Peak grip of the tyres along the road, per unit of grip: what a launch and a stop can use.</summary>
    public float traction = 0.9f;
    /// <summary>Share of the rear's sideways grip in drift mode and in the drift challenge.</summary>
    public float driftRearGrip = 0.72f, driftExtremeRearGrip = 0.6f;
    /// <summary>Share of grip on a dirt road.</summary>
    public float dirtGrip = 0.72f;

    // ---- suspension ----
    public float springRate = 38000f, damperRate = 3000f;
    /// <summary>Travel, metres: the ride height.</summary>
    public float suspensionDistance = 0.2f;
    /// <summary>Newton-metres per radian of roll that each anti-roll bar resists.</summary>
    public float antiRoll = 9000f;

    // ---- camera ----
    public float viewDistance = 6f, viewHeight = 1.8f;

    // ---- nitro ----
    /// <summary>Tank units burnt per second.</summary>
    public float nitroBurn = 25f;

    /// <summary>The gear a speed in km/h calls for.</summary>
    public int GearFor(float kmh)
    {
        for (var i = 0; i < gearSpeeds.Length - 1; i++)
            if (kmh < gearSpeeds[i] * topSpeed * 0.92f) return i;
        return gearSpeeds.Length - 1;
    }
}
