using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>A long-bonnet muscle car: a scoop, round lamps in a full-width grille, chrome bumpers and a ducktail.</summary>
public static class Muscle
{
    public static readonly CarSpec spec = new()
    {
        id = "muscle",
        name = "Brawler V8",
        length = 4.85f,
        width = 1.9f,
        wheelbase = 2.85f,
        frontOverhang = 0.95f,
        track = 1.6f,
        wheelRadius = 0.34f,
        tyreWidth = 0.26f,
        tireSize = "040",
        clearance = 0.15f,
        flare = 0.03f,
        top = [new(2.425f, 0.76f), new(2.35f, 0.88f), new(1.8f, 0.93f), new(0.55f, 1.0f, true), new(-0.1f, 1.33f), new(-0.85f, 1.32f), new(-1.75f, 1.03f, true), new(-2.35f, 1.0f), new(-2.425f, 0.96f)],
        belt = [new(2.425f, 0.74f), new(2.0f, 0.9f), new(0.5f, 0.92f), new(-1.2f, 0.98f), new(-2.425f, 0.95f)],
        cowlZ = 0.55f,
        roofFrontZ = -0.1f,
        roofRearZ = -0.85f,
        deckZ = -1.75f,
        sideGlassRearZ = -0.8f,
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
