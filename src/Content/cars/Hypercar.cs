/*
 * Gives one car's shape and options as a single CarDesign, in which the belt line rises above the
 * top line near both axles to make fenders taller than the bodywork between them.
 */
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>The fastest car: a canopy low between tall fenders, a long tail, a swan-neck wing and a single centre exhaust.</summary>
public static class Hypercar
{
    /// <summary>
    /// The front axle lies at 2.45 - 1.15 = 1.3, just where belt peaks at 0.9 while top is only
    /// about 0.7. The rear axle lies at 1.3 - 2.75 = -1.45, close to the belt key of 0.98 at -1.55.
    /// Changing wheelbase or frontOverhang therefore means moving those belt keys as well, or the
    /// fenders no longer stand over the wheels.
    /// </summary>
    public static readonly CarDesign design = new()
    {
        id = "hypercar",
        name = "Halcyon X",
        length = 4.9f,
        width = 2.04f,
        wheelbase = 2.75f,
        frontOverhang = 1.15f,
        track = 1.74f,
        wheelRadius = 0.35f,
        tyreWidth = 0.29f,
        tireSize = "010",
        clearance = 0.1f,
        flare = 0.05f,
        noseLift = 0.12f,
        top = [new(2.45f, 0.47f), new(2.3f, 0.58f), new(1.6f, 0.66f), new(0.95f, 0.7f, true), new(0.1f, 1.08f), new(-0.3f, 1.1f), new(-0.7f, 1.05f), new(-1.3f, 0.9f, true), new(-2.2f, 0.86f), new(-2.45f, 0.8f)],
        belt = [new(2.45f, 0.46f), new(1.75f, 0.8f), new(1.3f, 0.9f), new(0.9f, 0.76f), new(0.1f, 0.74f), new(-0.9f, 0.86f), new(-1.55f, 0.98f), new(-2.45f, 0.82f)],
        cowlZ = 0.95f,
        roofFrontZ = 0.1f,
        roofRearZ = -0.7f,
        deckZ = -1.3f,
        sideGlassRearZ = -0.45f,
        bPillarZ = float.NaN,
        roofFraction = 0.6f,
        headLampHeight = 0.04f,
        headLampReach = 0.46f,
        tailLampHeight = 0.04f,
        tailLampReach = 0.2f,
        tailBar = true,
        grilleWidth = 0.7f,
        grilleHeight = 0.06f,
        sideIntakes = true,
        wing = WingKind.Swan,
        centreExhaust = true,
        exhausts = 1,
        exhaustRadius = 0.07f,
        blackPillars = true,
        paint = Color.Hex("#4B2A8C"),
        defaultRim = 3,
        viewDistance = 6f,
    };
}
