/*
 * Describes one car as a single CarDesign of fixed values, with a long, nearly level roof and
 * shoulder line that give it its boxy outline.
 */
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>A square-shouldered off-roader: upright glass, a black floating roof with a rack, cladding and a spare wheel on the tail.</summary>
public static class Suv
{
    /// <summary>
    /// Three belt keys are enough for a square shoulder. At 1.3 the slopes on either side are about
    /// -0.21 and -0.005, and Profile's harmonic mean gives about -0.011, so the line levels off
    /// without bulging above its keys. The tail is nearly upright, falling 0.54 m in the 0.2 m
    /// between roofRearZ and the sharp key at deckZ.
    /// </summary>
    public static readonly CarDesign design = new()
    {
        id = "suv",
        name = "Tundra Ridge",
        length = 4.7f,
        width = 1.92f,
        wheelbase = 2.8f,
        frontOverhang = 0.88f,
        track = 1.64f,
        wheelRadius = 0.37f,
        tyreWidth = 0.25f,
        tireSize = "060",
        tireType = "OffRoad",
        clearance = 0.24f,
        top = [new(2.35f, 0.98f), new(2.26f, 1.1f), new(1.6f, 1.17f), new(1.15f, 1.22f, true), new(0.45f, 1.78f), new(-0.5f, 1.8f), new(-2.1f, 1.78f), new(-2.3f, 1.24f, true), new(-2.35f, 1.2f)],
        belt = [new(2.35f, 0.96f), new(1.3f, 1.18f), new(-2.35f, 1.2f)],
        cowlZ = 1.15f,
        roofFrontZ = 0.45f,
        roofRearZ = -2.1f,
        deckZ = -2.3f,
        sideGlassRearZ = -1.95f,
        bPillarZ = -0.3f,
        roofFraction = 0.86f,
        noseTaper = 0.07f,
        tailTaper = 0.05f,
        flare = 0.04f,
        headLampHeight = 0.12f,
        headLampReach = 0.32f,
        tailLampHeight = 0.28f,
        tailLampReach = 0.12f,
        grilleWidth = 0.6f,
        grilleHeight = 0.2f,
        blackPillars = true,
        cladding = true,
        plasticBumpers = true,
        roofRack = true,
        spareWheel = true,
        tailPanel = true,
        paint = Color.Hex("#4F6B3A"),
        defaultRim = 4,
        viewDistance = 7f,
    };
}
