/*
 * Sets out one car as a single CarDesign of fixed values, with both profile lines ending at z
 * 2.075 and -2.075, half of the 4.15 m length.
 */
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>A gravel rally hatch: flared arches, a wing on posts, a pod of lamps on the nose and mud flaps.</summary>
public static class Rally
{
    /// <summary>
    /// The tail glass slopes from 1.34 at roofRearZ to the sharp key at deckZ, only 0.045 m short
    /// of the end, so there is almost no deck. In TyreModels, "OffRoad" widens the reference tyre
    /// by 8 percent and "050" shrinks the rim to 0.9 of its reference size. Rim 5 is "Blade", the
    /// last index before RimModels wraps round to 0.
    /// </summary>
    public static readonly CarDesign design = new()
    {
        id = "rally",
        name = "Gravel Fox",
        length = 4.15f,
        width = 1.84f,
        wheelbase = 2.6f,
        frontOverhang = 0.84f,
        track = 1.6f,
        wheelRadius = 0.32f,
        tyreWidth = 0.22f,
        tireSize = "050",
        tireType = "OffRoad",
        clearance = 0.25f,
        flare = 0.06f,
        top = [new(2.075f, 0.72f), new(1.99f, 0.84f), new(1.6f, 0.92f), new(0.8f, 1.0f, true), new(0.0f, 1.4f), new(-0.55f, 1.41f), new(-1.1f, 1.34f), new(-2.03f, 1.08f, true), new(-2.075f, 1.04f)],
        belt = [new(2.075f, 0.7f), new(1.6f, 0.88f), new(0.8f, 0.97f), new(-1.8f, 1.04f), new(-2.075f, 1.01f)],
        cowlZ = 0.8f,
        roofFrontZ = 0.0f,
        roofRearZ = -1.1f,
        deckZ = -2.03f,
        sideGlassRearZ = -1.0f,
        bPillarZ = -0.45f,
        roofFraction = 0.78f,
        headLampHeight = 0.1f,
        headLampReach = 0.36f,
        tailLampHeight = 0.18f,
        tailLampReach = 0.22f,
        wing = WingKind.Pedestal,
        rallyLights = true,
        mudFlaps = true,
        plasticBumpers = true,
        noseLift = 0.1f,
        tailLift = 0.1f,
        paint = Color.Hex("#1E5BD8"),
        defaultRim = 5,
        exhausts = 1,
        exhaustRadius = 0.045f,
        viewDistance = 5.6f,
    };
}
