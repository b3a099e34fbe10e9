using Kerbside.Kits.Vehicle;

namespace Kerbside.Content.Vehicles;

/// <summary>
/// How each car drives. Top speed (km/h) and engine torque (N·m) are the catalogue's stock figures: the game sets
/// them on the controller, with upgrades, and works each car's brake torque out from its torque against the last car's.
/// </summary>
public static class CarTunings
{
    /// <summary>Brake torque per front wheel of the car with the most torque; the rest scale with their torque.</summary>
    public const float TopBrakeTorque = 6000f;

    /// <summary>id, top speed (km/h), torque (N·m), mass (kg), rear grip, ride height (m), downforce (N per (m/s)²), first gear (share of top speed).</summary>
    static readonly (string id, float topSpeed, float torque, float mass, float grip, float ride, float downforce, float first)[] table =
    [
        ("hatchback", 175f, 830f, 1380f, 1.3f, 0.2f, 1.5f, 0.36f),
        ("saloon", 200f, 900f, 1450f, 1.3f, 0.2f, 1.5f, 0.3f),
        ("pickup", 180f, 820f, 1480f, 1.25f, 0.28f, 1.4f, 0.3f),
        ("suv", 190f, 860f, 1470f, 1.25f, 0.26f, 1.4f, 0.3f),
        ("rally", 215f, 940f, 1350f, 1.35f, 0.25f, 1.6f, 0.24f),
        ("muscle", 250f, 1400f, 1460f, 1.3f, 0.18f, 1.6f, 0.24f),
        ("coupe", 235f, 1250f, 1400f, 1.35f, 0.17f, 1.7f, 0.24f),
        ("roadster", 225f, 1120f, 1300f, 1.35f, 0.16f, 1.7f, 0.24f),
        ("supercar", 310f, 2200f, 1400f, 1.45f, 0.15f, 2.0f, 0.24f),
        ("hypercar", 340f, 2700f, 1400f, 1.5f, 0.14f, 2.2f, 0.24f),
    ];

    /// <summary>Six gears from a first gear to an overdrive a little past the top speed, closer together toward the top.</summary>
    static float[] Gears(float first) =>
        [first, first + (0.88f - first) * 0.3f, first + (0.88f - first) * 0.55f, first + (0.88f - first) * 0.8f, 0.88f, 1.1f];

    public static IEnumerable<string> ids
    {
        get { foreach (var row in table) yield return row.id; }
    }

    /// <summary>A fresh copy of a car's tuning.</summary>
    public static VehicleTuning For(string carId)
    {
        var most = 0f;
        foreach (var row in table) most = MathF.Max(most, row.torque);
        foreach (var row in table)
        {
            if (row.id != carId) continue;
            return new VehicleTuning
            {
                topSpeed = row.topSpeed,
                engineTorque = row.torque,
                mass = row.mass,
                frontGrip = row.grip - 0.05f,
                rearGrip = row.grip,
                suspensionDistance = row.ride,
                downforce = row.downforce,
                brakeTorque = row.torque / most * TopBrakeTorque,
                gearSpeeds = Gears(row.first),
            };
        }
        throw new ArgumentException($"No tuning for the car '{carId}'.", nameof(carId));
    }
}
