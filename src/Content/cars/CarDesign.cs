using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>Which rear wing a car carries, if any.</summary>
public enum WingKind { None, Lip, Ducktail, Pedestal, Swan }

/// <summary>The shape of a car: its size, side profile and the parts that mark its type. One per car file; the body and parts are built from it.</summary>
public sealed class CarDesign
{
    public required string id;
    /// <summary>The name the garage shows.</summary>
    public required string name;

    // Size, metres. The car stands on y = 0, centred on x, front toward +z.
    public required float length;
    public required float width;
    public required float wheelbase;
    public required float frontOverhang;
    public required float track;
    public required float wheelRadius;
    public float tyreWidth = 0.22f;
    /// <summary>Tyre size "010" (lowest profile, largest rim) to "070" (tallest sidewall).</summary>
    public string tireSize = "040";
    public string tireType = "Road";
    public float clearance = 0.16f;

    // Side profile, front to rear: the top of the car (bumper, bonnet, screen, roof, boot) and the shoulder line.
    public required ProfileKey[] top;
    public required ProfileKey[] belt;
    /// <summary>Windscreen base and top, rear-window top and base, as z (front is +z).</summary>
    public required float cowlZ, roofFrontZ, roofRearZ, deckZ;
    /// <summary>The side windows end here; behind it the cabin is a solid pillar.</summary>
    public float sideGlassRearZ = float.NaN;
    public float bPillarZ = float.NaN;
    /// <summary>Roof width as a share of the body's width: how far the cabin leans in.</summary>
    public float roofFraction = 0.76f;
    /// <summary>How much the plan narrows at nose and tail, as a share of the half width.</summary>
    public float noseTaper = 0.14f, tailTaper = 0.1f;
    /// <summary>Extra half width over the wheels: flared arches.</summary>
    public float flare;
    /// <summary>Height the underside rises to at the bumpers.</summary>
    public float noseLift = 0.14f, tailLift = 0.12f;
    public bool blackPillars;
    /// <summary>No roof: the cabin is an open tub behind a framed windscreen whose top stands this high.</summary>
    public bool openTop;
    public float screenTop;
    /// <summary>Bumpers in bare plastic rather than paint, or in chrome.</summary>
    public bool plasticBumpers, chromeBumpers;
    /// <summary>Grille size: share of the half width, and height in metres.</summary>
    public float grilleWidth = 0.55f, grilleHeight = 0.12f;
    /// <summary>Unpainted plastic along the sills and arches.</summary>
    public bool cladding;

    // Parts that mark the type.
    public WingKind wing;
    public bool roofRack, bonnetScoop, spareWheel, rallyLights, rollHoops, bullBar, sideIntakes, mudFlaps;
    /// <summary>Exhaust tips: 1, 2 (one each side) or 4 (two each side); centred tips sit under the middle.</summary>
    public int exhausts = 1;
    public bool centreExhaust;
    public float exhaustRadius = 0.035f;
    /// <summary>Head lamps: height of the lens and how far in from the corner they reach (share of the half width).</summary>
    public float headLampHeight = 0.1f, headLampReach = 0.42f;
    public bool roundHeadLamps;
    public float tailLampHeight = 0.1f, tailLampReach = 0.4f;
    /// <summary>A light bar across the tail joining the lamps.</summary>
    public bool tailBar;
    /// <summary>A dark panel across the tail between the lamps.</summary>
    public bool tailPanel;

    public Color paint = Color.Hex("#D8342C");
    public int defaultRim;
    /// <summary>Chase camera distance and height behind the car.</summary>
    public float viewDistance = 6f;

    /// <summary>The highest point of the roof line.</summary>
    public float height { get { var h = 0f; foreach (var k in top) h = MathF.Max(h, k.y); return h; } }

    public float frontAxleZ => length / 2 - frontOverhang;
    public float rearAxleZ => frontAxleZ - wheelbase;
    public float frontZ => length / 2;
    public float rearZ => -length / 2;
}
