/*
 * Gives one car's shape and options as a single CarDesign, with a low top line for the nose and
 * canopy and a belt line that swells where the wheels are.
 */
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>A mid-engined wedge: cab forward, fenders standing over the wheels, intakes ahead of the rear arches and a wing.</summary>
public static class Supercar
{
    /// <summary>
    /// The front axle lies at 2.25 - 1.05 = 1.2, exactly at the belt key of 0.88, while top there
    /// is between 0.7 and 0.76. Towards the rear axle at -1.45 the belt climbs again and meets top
    /// at 0.95 on deckZ. Move these keys along with the wheels. Track plus one tyre width is 1.95,
    /// so widening either pushes the tyres past the 1.96 m body.
    /// </summary>
    public static readonly CarDesign design = new()
    {
        id = "supercar",
        name = "Vireo RS",
        length = 4.5f,
        width = 1.96f,
        wheelbase = 2.65f,
        frontOverhang = 1.05f,
        track = 1.68f,
        wheelRadius = 0.34f,
        tyreWidth = 0.27f,
        tireSize = "020",
        clearance = 0.11f,
        flare = 0.04f,
        noseLift = 0.12f,
        top = [new(2.25f, 0.52f), new(2.15f, 0.62f), new(1.5f, 0.7f), new(0.85f, 0.76f, true), new(0.0f, 1.16f), new(-0.35f, 1.17f), new(-0.7f, 1.13f), new(-1.6f, 0.95f, true), new(-2.1f, 0.93f), new(-2.25f, 0.86f)],
        belt = [new(2.25f, 0.5f), new(1.65f, 0.8f), new(1.2f, 0.88f), new(0.85f, 0.8f), new(0.2f, 0.78f), new(-1.0f, 0.86f), new(-1.6f, 0.95f), new(-2.25f, 0.85f)],
        cowlZ = 0.85f,
        roofFrontZ = 0.0f,
        roofRearZ = -0.7f,
        deckZ = -1.6f,
        sideGlassRearZ = -0.55f,
        bPillarZ = float.NaN,
        roofFraction = 0.66f,
        headLampHeight = 0.05f,
        headLampReach = 0.4f,
        tailLampHeight = 0.05f,
        tailLampReach = 0.3f,
        tailBar = true,
        grilleWidth = 0.6f,
        grilleHeight = 0.08f,
        sideIntakes = true,
        wing = WingKind.Pedestal,
        centreExhaust = true,
        exhausts = 2,
        exhaustRadius = 0.045f,
        blackPillars = true,
        paint = Color.Hex("#F5C518"),
        defaultRim = 5,
        viewDistance = 5.8f,
    };
}
