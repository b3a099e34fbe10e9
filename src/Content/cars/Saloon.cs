/*
 * Defines one car as a single CarDesign of fixed values, its two profile lines reaching from z
 * 2.375 to -2.375 to match the 4.75 m length.
 */
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>A calm three-box saloon: long doors, a separate boot and a chrome-lined glasshouse.</summary>
public static class Saloon
{
    /// <summary>
    /// The sharp key at deckZ separates the sloping rear glass from the boot, which stays nearly
    /// flat from 1.05 to 1.03 over 0.55 m. The side glass ends at -1.22, behind roofRearZ, so it
    /// reaches under that slope. Neither tyreWidth nor clearance is set, so CarDesign's defaults
    /// apply.
    /// </summary>
    public static readonly CarDesign design = new()
    {
        id = "saloon",
        name = "Arden Valet",
        length = 4.75f,
        width = 1.82f,
        wheelbase = 2.8f,
        frontOverhang = 0.92f,
        track = 1.56f,
        wheelRadius = 0.32f,
        tireSize = "040",
        top = [new(2.375f, 0.68f), new(2.28f, 0.8f), new(1.7f, 0.9f), new(0.95f, 0.99f, true), new(0.2f, 1.43f), new(-0.5f, 1.45f), new(-1.05f, 1.41f), new(-1.65f, 1.05f, true), new(-2.2f, 1.03f), new(-2.375f, 0.97f)],
        belt = [new(2.375f, 0.66f), new(1.8f, 0.86f), new(0.95f, 0.95f), new(-1.6f, 1.0f), new(-2.375f, 0.95f)],
        cowlZ = 0.95f,
        roofFrontZ = 0.2f,
        roofRearZ = -1.05f,
        deckZ = -1.65f,
        sideGlassRearZ = -1.22f,
        bPillarZ = -0.3f,
        roofFraction = 0.78f,
        headLampHeight = 0.09f,
        headLampReach = 0.38f,
        tailLampHeight = 0.1f,
        tailLampReach = 0.36f,
        grilleWidth = 0.5f,
        tailPanel = true,
        paint = Color.Hex("#2A3A52"),
        defaultRim = 2,
        exhausts = 2,
        viewDistance = 6.2f,
    };
}
