using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>A gravel rally hatch: flared arches, a wing on posts, a pod of lamps on the nose and mud flaps.</summary>
public static class Rally
{
    public static readonly CarSpec spec = new()
    {
        id = "rally",
        name = "Gravel Fox",
        length = 4.05f,
        width = 1.84f,
        wheelbase = 2.55f,
        frontOverhang = 0.82f,
        track = 1.6f,
        wheelRadius = 0.32f,
        tyreWidth = 0.22f,
        tireSize = "050",
        tireType = "OffRoad",
        clearance = 0.2f,
        flare = 0.06f,
        top = [new(2.025f, 0.66f), new(1.94f, 0.78f), new(1.55f, 0.87f), new(0.8f, 0.96f, true), new(0.05f, 1.4f), new(-0.6f, 1.42f), new(-1.5f, 1.38f), new(-1.96f, 1.06f, true), new(-2.025f, 1.0f)],
        belt = [new(2.025f, 0.64f), new(1.6f, 0.83f), new(0.8f, 0.93f), new(-1.8f, 1.0f), new(-2.025f, 0.97f)],
        cowlZ = 0.8f,
        roofFrontZ = 0.05f,
        roofRearZ = -1.5f,
        deckZ = -1.96f,
        sideGlassRearZ = -1.3f,
        bPillarZ = -0.35f,
        roofFraction = 0.78f,
        headLampHeight = 0.1f,
        headLampReach = 0.36f,
        tailLampHeight = 0.18f,
        tailLampReach = 0.22f,
        wing = WingKind.Pedestal,
        rallyLights = true,
        mudFlaps = true,
        plasticBumpers = true,
        paint = Color.Hex("#1E5BD8"),
        defaultRim = 5,
        exhausts = 1,
        exhaustRadius = 0.045f,
        viewDistance = 5.6f,
    };
}
