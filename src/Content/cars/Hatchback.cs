/*
 * Describes one car purely by values in a single CarDesign, whose two profile lines run front to
 * rear between z 1.9 and -1.9, half of length each way.
 */
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>The default car: a short, tall city hatch with a steep tail and a thick rear pillar.</summary>
public static class Hatchback
{
    /// <summary>
    /// The tail is steep because top falls 0.41 m in 0.4 m between roofRearZ and deckZ. The side
    /// glass stops at -1.25, 0.2 m ahead of the roof's end, which leaves room for the rear pillar.
    /// Members not set here, such as clearance, keep CarDesign's own defaults.
    /// </summary>
    public static readonly CarDesign design = new()
    {
        id = "hatchback",
        name = "Kestrel Pip",
        length = 3.8f,
        width = 1.74f,
        wheelbase = 2.45f,
        frontOverhang = 0.74f,
        track = 1.5f,
        wheelRadius = 0.31f,
        tyreWidth = 0.2f,
        tireSize = "050",
        top = [new(1.9f, 0.68f), new(1.82f, 0.8f), new(1.45f, 0.89f), new(0.78f, 0.98f, true), new(0.1f, 1.5f), new(-0.6f, 1.52f), new(-1.45f, 1.47f), new(-1.85f, 1.06f, true), new(-1.9f, 1.02f)],
        belt = [new(1.9f, 0.66f), new(1.55f, 0.85f), new(0.78f, 0.95f), new(-1.2f, 1.0f), new(-1.75f, 1.02f), new(-1.9f, 0.99f)],
        cowlZ = 0.78f,
        roofFrontZ = 0.1f,
        roofRearZ = -1.45f,
        deckZ = -1.85f,
        sideGlassRearZ = -1.25f,
        bPillarZ = -0.35f,
        roofFraction = 0.8f,
        headLampHeight = 0.1f,
        headLampReach = 0.4f,
        tailLampHeight = 0.16f,
        tailLampReach = 0.26f,
        wing = WingKind.Lip,
        tailPanel = true,
        paint = Color.Hex("#E8B923"),
        defaultRim = 0,
        viewDistance = 5.5f,
    };
}
