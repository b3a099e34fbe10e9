/*
 * Describes one open car as a single CarDesign, with the cockpit cut into the top line itself
 * instead of a roof being drawn over it.
 */
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>A small open two-seater: a framed screen, an open cockpit and roll hoops behind the seats.</summary>
public static class Roadster
{
    /// <summary>
    /// Four sharp keys make the cockpit: top drops from 0.86 to 0.42 just behind cowlZ, runs flat
    /// to -0.78 and climbs to 0.9 at deckZ. As top has no roof, roofFrontZ matches no key, and
    /// screenTop gives a height the profile can't. Keep z falling at each key, or Profile throws.
    /// </summary>
    public static readonly CarDesign design = new()
    {
        id = "roadster",
        name = "Zephyr Spyder",
        length = 4.0f,
        width = 1.75f,
        wheelbase = 2.35f,
        frontOverhang = 0.78f,
        track = 1.5f,
        wheelRadius = 0.31f,
        tyreWidth = 0.22f,
        tireSize = "030",
        clearance = 0.13f,
        top = [new(2.0f, 0.62f), new(1.9f, 0.73f), new(1.4f, 0.81f), new(0.5f, 0.86f, true), new(0.44f, 0.42f, true), new(-0.78f, 0.42f, true), new(-0.82f, 0.9f, true), new(-1.3f, 0.91f), new(-1.9f, 0.86f), new(-2.0f, 0.8f)],
        belt = [new(2.0f, 0.6f), new(1.4f, 0.79f), new(0.5f, 0.85f), new(-1.0f, 0.9f), new(-2.0f, 0.8f)],
        cowlZ = 0.5f,
        roofFrontZ = 0.08f,
        roofRearZ = -0.8f,
        deckZ = -0.82f,
        openTop = true,
        screenTop = 1.2f,
        headLampHeight = 0.07f,
        headLampReach = 0.42f,
        tailLampHeight = 0.08f,
        tailLampReach = 0.34f,
        grilleWidth = 0.5f,
        rollHoops = true,
        paint = Color.Hex("#C8102E"),
        defaultRim = 0,
        exhausts = 2,
        exhaustRadius = 0.03f,
        viewDistance = 5.4f,
    };
}
