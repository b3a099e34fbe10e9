using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>The default car: a short, tall city hatch with a steep tail and a thick rear pillar.</summary>
public static class Hatchback
{
    public static readonly CarSpec spec = new()
    {
        id = "hatchback",
        name = "Kestrel Pip",
        length = 3.95f,
        width = 1.76f,
        wheelbase = 2.5f,
        frontOverhang = 0.8f,
        track = 1.52f,
        wheelRadius = 0.31f,
        tyreWidth = 0.2f,
        tireSize = "050",
        top = [new(1.975f, 0.66f), new(1.9f, 0.78f), new(1.5f, 0.87f), new(0.78f, 0.96f, true), new(0.05f, 1.44f), new(-0.6f, 1.46f), new(-1.55f, 1.42f), new(-1.92f, 1.04f, true), new(-1.975f, 1.0f)],
        belt = [new(1.975f, 0.64f), new(1.6f, 0.83f), new(0.78f, 0.93f), new(-1.2f, 0.98f), new(-1.8f, 1.0f), new(-1.975f, 0.97f)],
        cowlZ = 0.78f,
        roofFrontZ = 0.05f,
        roofRearZ = -1.55f,
        deckZ = -1.92f,
        sideGlassRearZ = -1.3f,
        bPillarZ = -0.35f,
        roofFraction = 0.8f,
        headLampHeight = 0.1f,
        headLampReach = 0.4f,
        tailLampHeight = 0.2f,
        tailLampReach = 0.26f,
        wing = WingKind.Lip,
        paint = Color.Hex("#E8B923"),
        defaultRim = 0,
        viewDistance = 5.5f,
    };
}
