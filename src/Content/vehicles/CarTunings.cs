using Kerbside.Kits.Vehicle;

namespace Kerbside.Content.Vehicles;

/// <summary>
/// How each car drives. Top speed, torque and ride height are the catalogue's stock figures (its JSON holds the same):
/// the game sets them on the controller with upgrades, and works each car's brake torque out from its torque against
/// the last car's, as done here. The catalogue's torque is a rating; each car's engine turns it into newton-metres.
/// </summary>
public static class CarTunings
{
    /// <summary>Brake torque per front wheel of the car with the most torque; the rest scale with their torque.</summary>
    public const float TopBrakeTorque = 6000f;

    /// <summary>
    /// id; the catalogue's top speed (km/h), torque and ride height (m); the engine's peak torque (N·m) that the
    /// catalogue's torque stands for; mass (kg); rear grip; downforce (N per (m/s)²); first gear (share of top speed);
    /// the tyres' peak grip along the road, per unit of grip, which sets how hard a launch can pull.
    /// </summary>
    static readonly (string id, float topSpeed, float torque, float ride, float engine, float mass, float grip, float downforce, float first, float traction)[] table =
    [
        ("hatchback", 170f, 240f, 0.18f, 783f, 1380f, 1.3f, 1.5f, 0.4f, 0.9f),
        ("saloon", 195f, 320f, 0.16f, 856f, 1450f, 1.3f, 1.5f, 0.3f, 0.9f),
        ("pickup", 185f, 420f, 0.3f, 866f, 1480f, 1.25f, 1.4f, 0.3f, 0.9f),
        ("suv", 190f, 380f, 0.28f, 860f, 1470f, 1.25f, 1.4f, 0.3f, 0.9f),
        ("rally", 215f, 360f, 0.22f, 940f, 1350f, 1.35f, 1.6f, 0.24f, 1.0f),
        ("muscle", 240f, 560f, 0.14f, 1290f, 1460f, 1.3f, 1.6f, 0.24f, 1.0f),
        ("coupe", 255f, 450f, 0.12f, 1472f, 1400f, 1.35f, 1.7f, 0.24f, 0.95f),
        ("roadster", 250f, 400f, 0.11f, 1383f, 1300f, 1.35f, 1.7f, 0.24f, 0.95f),
        ("supercar", 305f, 720f, 0.09f, 2130f, 1400f, 1.6f, 2.1f, 0.24f, 0.95f),
        ("hypercar", 340f, 1000f, 0.08f, 2700f, 1400f, 1.8f, 2.4f, 0.24f, 1.0f),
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
                torqueScale = row.engine / row.torque,
                mass = row.mass,
                frontGrip = row.grip - 0.05f,
                rearGrip = row.grip,
                suspensionDistance = row.ride,
                downforce = row.downforce,
                brakeTorque = row.torque / most * TopBrakeTorque,
                gearSpeeds = Gears(row.first),
                traction = row.traction,
            };
        }
        throw new ArgumentException($"No tuning for the car '{carId}'.", nameof(carId));
    }
}
