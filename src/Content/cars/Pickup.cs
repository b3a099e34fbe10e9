/*
 * Describes one car as a single CarDesign whose top line alone shapes both cab and bed, by
 * dropping behind the cab and rising again at the tail.
 */
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>A working pickup: tall square cab, open bed behind it, chrome bumpers and big tyres.</summary>
public static class Pickup
{
    /// <summary>
    /// Between two sharp keys Profile draws a straight line, so the run of sharp keys gives flat
    /// panels and hard corners. The bed floor is the 0.92 m stretch from -0.5 to -2.52, well below
    /// the belt at about 1.3. Its walls lean by 0.04 m because Profile rejects two keys at the same
    /// z, so a truly vertical step can't be written.
    /// </summary>
    public static readonly CarDesign design = new()
    {
        id = "pickup",
        name = "Boulder Haul",
        length = 5.3f,
        width = 1.95f,
        wheelbase = 3.2f,
        frontOverhang = 0.95f,
        track = 1.68f,
        wheelRadius = 0.38f,
        tyreWidth = 0.26f,
        tireSize = "060",
        tireType = "OffRoad",
        clearance = 0.26f,
        top = [new(2.65f, 1.02f), new(2.56f, 1.18f), new(1.9f, 1.27f), new(1.4f, 1.32f, true), new(0.66f, 1.86f, true), new(-0.4f, 1.87f, true), new(-0.46f, 1.3f, true), new(-0.5f, 0.92f, true), new(-2.52f, 0.92f, true), new(-2.56f, 1.2f, true), new(-2.65f, 1.2f)],
        belt = [new(2.65f, 1.0f), new(1.5f, 1.28f), new(-0.5f, 1.3f), new(-2.65f, 1.24f)],
        cowlZ = 1.4f,
        roofFrontZ = 0.66f,
        roofRearZ = -0.4f,
        deckZ = -0.46f,
        sideGlassRearZ = -0.3f,
        bPillarZ = 0.2f,
        roofFraction = 0.86f,
        noseTaper = 0.06f,
        tailTaper = 0.03f,
        flare = 0.03f,
        headLampHeight = 0.14f,
        headLampReach = 0.3f,
        tailLampHeight = 0.26f,
        tailLampReach = 0.12f,
        grilleWidth = 0.8f,
        grilleHeight = 0.22f,
        chromeBumpers = true,
        mudFlaps = true,
        cladding = true,
        paint = Color.Hex("#8E2B1F"),
        defaultRim = 4,
        exhaustRadius = 0.04f,
        viewDistance = 7.2f,
    };
}
