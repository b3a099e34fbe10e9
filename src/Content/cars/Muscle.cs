/*
 * Defines one car as a single CarDesign of fixed values, with both profile lines spanning z 2.5 to
 * -2.5 to agree with the 5.0 m length.
 */
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>A long-bonnet muscle car: a scoop, round lamps in a full-width grille, chrome bumpers and a ducktail.</summary>
public static class Muscle
{
    /// <summary>
    /// The bonnet takes 2.2 m of the length, from the nose to the sharp key at cowlZ. The roof is
    /// highest at its front key: the slopes on either side of -0.3 have opposite signs, so Profile
    /// uses zero there and the line peaks at exactly 1.28. Track plus one tyre width is 1.86, which
    /// keeps the tyres within the 1.9 m body.
    /// </summary>
    public static readonly CarDesign design = new()
    {
        id = "muscle",
        name = "Brawler V8",
        length = 5.0f,
        width = 1.9f,
        wheelbase = 2.9f,
        frontOverhang = 1.0f,
        track = 1.6f,
        wheelRadius = 0.34f,
        tyreWidth = 0.26f,
        tireSize = "040",
        clearance = 0.15f,
        flare = 0.03f,
        top = [new(2.5f, 0.78f), new(2.42f, 0.9f), new(1.8f, 0.95f), new(0.3f, 1.0f, true), new(-0.3f, 1.28f), new(-0.95f, 1.27f), new(-1.85f, 1.02f, true), new(-2.42f, 1.0f), new(-2.5f, 0.96f)],
        belt = [new(2.5f, 0.76f), new(2.1f, 0.92f), new(0.3f, 0.92f), new(-1.2f, 0.98f), new(-2.5f, 0.95f)],
        cowlZ = 0.3f,
        roofFrontZ = -0.3f,
        roofRearZ = -0.95f,
        deckZ = -1.85f,
        sideGlassRearZ = -0.9f,
        bPillarZ = float.NaN,
        roofFraction = 0.72f,
        noseTaper = 0.06f,
        tailTaper = 0.05f,
        headLampHeight = 0.15f,
        headLampReach = 0.2f,
        roundHeadLamps = true,
        grilleWidth = 0.92f,
        grilleHeight = 0.17f,
        tailLampHeight = 0.1f,
        tailLampReach = 0.42f,
        bonnetScoop = true,
        chromeBumpers = true,
        wing = WingKind.Ducktail,
        paint = Color.Hex("#E8731A"),
        defaultRim = 3,
        exhausts = 2,
        exhaustRadius = 0.045f,
        viewDistance = 6.3f,
    };
}
