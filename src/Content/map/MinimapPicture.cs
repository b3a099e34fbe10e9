using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Roads;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Map;

/// <summary>
/// The minimap's own plan of the map, flat and unlit, built once with the map: the ground areas, the buildings'
/// footprints from their colliders, the port's quays, containers and cranes, and the roads from the road graph at
/// their widths with soft edges, in a few meshes of one material.
/// It lies far under the map on a layer of its own, where only the minimap's camera looks and no view of the map reaches.
/// </summary>
static class MinimapPicture
{
    public const int Layer = 14;
    public const string LayerName = "Minimap";
    /// <summary>Metres: the height of the plan, well beyond the far plane of any camera over the map.</summary>
    public const float Depth = -3000f;
    /// <summary>Metres on a side of the squares the plan is cut into, so that the minimap's camera draws only the one or few under it.</summary>
    const float CellSize = 2 * MapHalf / 4;

    /// <summary>The land between everything else: the camera clears to it, so the open grass costs nothing to draw.</summary>
    public static readonly Color Land = Color.Hex("#1A232E");
    static readonly Color Paving = Color.Hex("#28313D"), Park = Color.Hex("#1E4533"), Water = Color.Hex("#1A86B5"),
        HillLow = Land, HillHigh = Color.Hex("#4A4A36"), Apron = Color.Hex("#262F3B"), Runway = Color.Hex("#3E4858"),
        Building = Color.Hex("#3A4658"), Hangar = Color.Hex("#434F62"), Container = Color.Hex("#4F5B6E"), Street = Color.Hex("#C9D2DE"),
        MainRoad = Color.Hex("#EDF1F6"), DirtRoad = Color.Hex("#B58B5C"), Marking = Color.Hex("#C9D2DE"), Barrier = Color.Hex("#FF4D4D"),
        Quay = Color.Hex("#343E4B"), QuayLine = Color.Hex("#D9A52B"), Crane = Color.Hex("#E0A12E");

    /// <summary>How much of its own colour a container stack keeps on the plan, mixed into <see cref="Container"/>.</summary>
    const float ContainerTint = 0.45f;

    /// <summary>Metres above <see cref="Depth"/> of each level, lowest first: what lies higher covers what lies lower.</summary>
    const float AreaLevel = 0.2f, InnerAreaLevel = 0.4f, BuildingLevel = 0.6f, RoadEdgeLevel = 0.8f, RoadLevel = 1f, MarkingLevel = 1.2f;
    /// <summary>
    /// Metres across a road's soft edge, about two texels of the minimap: its colour fades there from the road's
    /// to the ground's, so that the edge shows no stairs. Half of it lies inside the road's width, so roads keep their width.
    /// </summary>
    const float RoadSoftEdge = 2f;
    /// <summary>Metres: the width of the quay's edge line, wider than the paint so that it reads.</summary>
    const float QuayLineWidth = 1.6f;

    /// <summary>A ground area of the plan. What lies higher covers what lies lower, and the highest is the ground there.</summary>
    readonly record struct Area(float minX, float minZ, float maxX, float maxZ, float level, Color color)
    {
        public bool Holds(float x, float z) => x >= minX && x < maxX && z >= minZ && z < maxZ;
    }

    static readonly Area[] areas = Areas();

    /// <summary>The ground areas, as the map's layout lays them out; the hills and the open land lie between them.</summary>
    static Area[] Areas()
    {
        var parkEdge = StreetWidth / 2 + PavementWidth;
        var park = StuntPark.Center;
        return
        [
            new(-GridHalf - StreetWidth, -GridHalf - StreetWidth, GridHalf + StreetWidth, GridHalf + StreetWidth, AreaLevel, Paving),
            new(-GridPitch + parkEdge, -GridPitch + parkEdge, -parkEdge, -parkEdge, InnerAreaLevel, Park),
            new(QuayEdge, PortMinZ, MapHalf + 200, PortMaxZ, AreaLevel, Water),
            new(PortWest, PortMinZ, QuayEdge, PortMaxZ, AreaLevel, Quay),
            new(-RunwayHalfLength - 30, RunwayZ - 110, RunwayHalfLength + 30, RunwayZ + 110, AreaLevel, Apron),
            new(-RunwayHalfLength, RunwayZ - RunwayWidth / 2, RunwayHalfLength, RunwayZ + RunwayWidth / 2, InnerAreaLevel, Runway),
            new(park.X - StuntPark.HalfX, park.Z - StuntPark.HalfZ, park.X + StuntPark.HalfX, park.Z + StuntPark.HalfZ, AreaLevel, Paving),
        ];
    }

    /// <summary>The footprints worth a place on the plan, by the names their builders give the colliders.</summary>
    static readonly Dictionary<string, Color> footprints = new()
    {
        ["Building"] = Building,
        ["Tower"] = Building,
        ["Warehouse"] = Hangar,
        ["Hangar"] = Hangar,
        ["ControlTower"] = Hangar,
        ["Containers"] = Container,
    };

    /// <summary>km/h from which a road is drawn as a main road: the ring and the roads out to the areas.</summary>
    const float MainRoadKmh = 55f;
    /// <summary>Metres: the hills' relief is sampled this finely; the runway's centre dashes and their pitch.</summary>
    const float HillStep = 20f, DashLength = 22f, DashPitch = 40f, DashWidth = 3f;
    /// <summary>Metres: the half width of the closed bridge's road, and how far beyond the map it reaches.</summary>
    const float BridgeHalf = BridgeWidth / 2, BridgeEnd = MapHalf + 120f;

    public static void Build(NewMap map, Transform root, Transform solids)
    {
        Layers.Define(Layer, LayerName);
        var cells = new Dictionary<(int, int), MeshBuilder>();
        MeshBuilder At(float x, float z)
        {
            var key = ((int)MathF.Floor(x / CellSize), (int)MathF.Floor(z / CellSize));
            if (!cells.TryGetValue(key, out var b)) cells[key] = b = new MeshBuilder();
            return b;
        }
        void Rect(float minX, float minZ, float maxX, float maxZ, float level, Color color)
        {
            // Big areas are cut at the cells' lines, so that each piece is culled with its own cell.
            for (var x0 = minX; x0 < maxX; x0 = NextLine(x0, maxX))
                for (var z0 = minZ; z0 < maxZ; z0 = NextLine(z0, maxZ))
                {
                    float x1 = NextLine(x0, maxX), z1 = NextLine(z0, maxZ);
                    Quad(At((x0 + x1) / 2, (z0 + z1) / 2), new(x1, z0), new(x0, z0), new(x0, z1), new(x1, z1), level, color);
                }
        }

        foreach (var a in areas) Rect(a.minX, a.minZ, a.maxX, a.maxZ, a.level, a.color);
        for (var x = -RunwayHalfLength + DashPitch / 2; x + DashLength < RunwayHalfLength; x += DashPitch)
            Rect(x, RunwayZ - DashWidth / 2, x + DashLength, RunwayZ + DashWidth / 2, MarkingLevel, Marking);
        Hills(At);
        Quays(Rect);

        // The buildings, where their colliders stand.
        foreach (var box in solids.sceneObject.GetComponentsInChildren<BoxCollider>(true))
            if (footprints.TryGetValue(box.sceneObject.name, out var color))
                Footprint(At, box, box.sceneObject.name == "Containers" ? ContainerStack(box.transform.position) : color);

        // The roads of the graph, each lane a ribbon of its width; the hills' roads are dirt.
        var roads = map.roads.Lanes.GroupBy(l => l.road).ToDictionary(g => g.Key, g => g.ToList());
        foreach (var lane in map.roads.Lanes) Lane(At, map.roads, lane, roads[lane.road]);
        Rect(520, BridgeZ - BridgeHalf, BridgeEnd, BridgeZ + BridgeHalf, RoadLevel, MainRoad);
        Rect(QuayEdge + 59, BridgeZ - BridgeHalf, QuayEdge + 63, BridgeZ + BridgeHalf, MarkingLevel, Barrier);

        var parent = new SceneObject("Minimap", root).transform;
        var material = new Material("minimap", ShaderKind.Unlit) { doubleSided = true };
        foreach (var ((x, z), b) in cells)
        {
            var o = new SceneObject($"Minimap {x},{z}", parent) { layer = Layer };
            var r = o.AddComponent<MeshRenderer>();
            r.mesh = b.ToMesh($"minimap_{x}_{z}");
            r.sharedMaterial = material;
            r.castShadows = false;
            r.receiveShadows = false;
        }
    }

    /// <summary>The next cells' line after v, or the end of the area if that comes first.</summary>
    static float NextLine(float v, float end) => MathF.Min(end, MathF.Max(v + 1e-3f, (MathF.Floor(v / CellSize) + 1) * CellSize));

    /// <summary>The hills' ground, lighter as it rises, from the same heights the terrain is built on.</summary>
    static void Hills(Func<float, float, MeshBuilder> at)
    {
        for (var x = -MapHalf; x < HillsMax.X; x += HillStep)
            for (var z = -MapHalf; z < HillsMax.Y; z += HillStep)
            {
                var x1 = MathF.Min(x + HillStep, HillsMax.X);
                var z1 = MathF.Min(z + HillStep, HillsMax.Y);
                var b = at((x + x1) / 2, (z + z1) / 2);
                var first = b.vertexCount;
                foreach (var (px, pz) in new[] { (x1, z), (x, z), (x, z1), (x1, z1) })
                {
                    b.color = Shown(HillColor(px, pz));
                    b.AddVertex(new Vector3(px, Depth + AreaLevel, pz), Vector3.UnitY, Vector2.Zero);
                }
                b.AddQuad(first, first + 1, first + 2, first + 3);
            }
    }

    static Color HillColor(float x, float z) => Color.Lerp(HillLow, HillHigh, Math.Clamp(Height(x, z) / HillsHeight * 2.5f, 0f, 1f));

    /// <summary>The colour the plan's ground has under a point: the highest area there, else the hills' or the open land's.</summary>
    static Color Ground(float x, float z)
    {
        Area? top = null;
        foreach (var a in areas)
            if (a.Holds(x, z) && (top is not { } t || a.level > t.level)) top = a;
        if (top is { } found) return found.color;
        return x < HillsMax.X && z < HillsMax.Y ? HillColor(x, z) : Land;
    }

    /// <summary>The quay's edge line along the water, and each gantry crane: its frame over the rails and its boom out over the water.</summary>
    static void Quays(Action<float, float, float, float, float, Color> rect)
    {
        rect(QuayEdge - QuayLineWidth, PortMinZ, QuayEdge, PortMaxZ, InnerAreaLevel, QuayLine);
        const float Sill = 1.6f, Leg = 2f;
        foreach (var z in CranesZ)
        {
            var x = QuayEdge - Port.CraneInset;
            float x0 = x - Port.CraneGauge / 2 - 1, x1 = x + Port.CraneGauge / 2 + 1, legs = Port.CraneLegsApart / 2;
            foreach (var dz in new[] { -legs, legs })
                rect(x0, z + dz - Sill / 2, x1, z + dz + Sill / 2, BuildingLevel, Crane);
            foreach (var lx in new[] { x0, x1 - Leg })
                rect(lx, z - legs, lx + Leg, z + legs, BuildingLevel, Crane);
            rect(x + Port.BoomOut - Port.BoomLength / 2, z - Port.BoomWidth / 2, x + Port.BoomOut + Port.BoomLength / 2, z + Port.BoomWidth / 2, BuildingLevel, Crane);
        }
    }

    /// <summary>A container stack's colour on the plan, one of the containers' own, muted, picked by where it stands.</summary>
    static Color ContainerStack(Vector3 at)
    {
        // Metres between the rows of stacks and between the stacks of a row.
        const float RowPitch = 16f, StackPitch = 7f;
        var k = (int)MathF.Abs(MathF.Floor(at.X / RowPitch) * 7 + MathF.Floor(at.Z / StackPitch) * 3);
        return Color.Lerp(Container, Color.Hex(Port.ContainerColours[k % Port.ContainerColours.Length]), ContainerTint);
    }

    static void Footprint(Func<float, float, MeshBuilder> at, BoxCollider box, Color color)
    {
        var t = box.transform;
        var h = new Vector3(box.size.X / 2, 0, box.size.Z / 2);
        Vector2 Corner(float sx, float sz)
        {
            var p = t.TransformPoint(box.center + new Vector3(h.X * sx, 0, h.Z * sz));
            return new Vector2(p.X, p.Z);
        }
        var c = t.position;
        Quad(at(c.X, c.Z), Corner(1, -1), Corner(-1, -1), Corner(-1, 1), Corner(1, 1), BuildingLevel, color);
    }

    /// <summary>A lane's ribbon. Its soft edges are on the sides where no other lane of its road lies: the road's own edges.</summary>
    static void Lane(Func<float, float, MeshBuilder> at, RoadGraph graph, RoadLane lane, List<RoadLane> road)
    {
        var dirt = graph.Node(lane.from).name == "hills" || graph.Node(lane.to).name == "hills";
        var color = dirt ? DirtRoad : lane.speedLimit * 3.6f >= MainRoadKmh ? MainRoad : Street;
        var level = dirt ? RoadLevel - 0.1f : RoadLevel;
        var points = lane.points;
        var (softRight, softLeft) = OpenSides(lane, road);
        var right = lane.width / 2 - (softRight ? RoadSoftEdge / 2 : 0);
        var left = lane.width / 2 - (softLeft ? RoadSoftEdge / 2 : 0);
        for (var i = 0; i < points.Length - 1; i++)
        {
            // Each end of a piece is turned across the lane's line there, so that neighbouring pieces meet edge to edge.
            var a = new Vector2(points[i].X, points[i].Z);
            var b = new Vector2(points[i + 1].X, points[i + 1].Z);
            var sa = Across(points, i);
            var sb = Across(points, i + 1);
            var mid = (a + b) / 2;
            var mesh = at(mid.X, mid.Y);
            Quad(mesh, a + sa * right, a - sa * left, b - sb * left, b + sb * right, level, color);
            if (softRight) SoftEdge(mesh, a + sa * right, b + sb * right, sa, sb, color);
            if (softLeft) SoftEdge(mesh, a - sa * left, b - sb * left, -sa, -sb, color);
        }
    }

    /// <summary>
    /// A strip out from a road's edge whose colour fades from the road's to the ground's. It lies under every road's
    /// own ribbon, so that where roads meet no edge shows over a road.
    /// </summary>
    static void SoftEdge(MeshBuilder mesh, Vector2 a, Vector2 b, Vector2 outA, Vector2 outB, Color road)
    {
        Vector2 oa = a + outA * RoadSoftEdge, ob = b + outB * RoadSoftEdge;
        var y = Depth + RoadEdgeLevel;
        var first = mesh.vertexCount;
        foreach (var (p, c) in new[] { (a, road), (oa, Ground(oa.X, oa.Y)), (ob, Ground(ob.X, ob.Y)), (b, road) })
        {
            mesh.color = Shown(c);
            mesh.AddVertex(new Vector3(p.X, y, p.Y), Vector3.UnitY, Vector2.Zero);
        }
        mesh.AddQuad(first, first + 1, first + 2, first + 3);
    }

    /// <summary>Whether the lane's right and its left, as it runs, are free of its road's other lanes.</summary>
    internal static (bool right, bool left) OpenSides(RoadLane lane, List<RoadLane> road)
    {
        var i = lane.points.Length / 2;
        var at = new Vector2(lane.points[i].X, lane.points[i].Z);
        var across = Across(lane.points, i);
        bool right = true, left = true;
        foreach (var other in road)
        {
            if (other == lane) continue;
            var nearest = other.points.MinBy(p => Vector2.DistanceSquared(new Vector2(p.X, p.Z), at));
            if (Vector2.Dot(new Vector2(nearest.X, nearest.Z) - at, across) > 0) right = false;
            else left = false;
        }
        return (right, left);
    }

    /// <summary>The unit vector across a line at one of its points, square to the way from the point before to the point after.</summary>
    static Vector2 Across(Vector3[] points, int i)
    {
        var p = points[Math.Max(i - 1, 0)];
        var n = points[Math.Min(i + 1, points.Length - 1)];
        var d = new Vector2(n.X - p.X, n.Z - p.Z);
        if (d.LengthSquared() < 1e-9f) return Vector2.UnitX;
        d = Vector2.Normalize(d);
        return new Vector2(d.Y, -d.X);
    }

    static void Quad(MeshBuilder b, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float level, Color color)
    {
        b.color = Shown(color);
        var y = Depth + level;
        b.AddFlatQuad(new Vector3(p0.X, y, p0.Y), new Vector3(p1.X, y, p1.Y), new Vector3(p2.X, y, p2.Y), new Vector3(p3.X, y, p3.Y));
    }

    /// <summary>
    /// The colour to give a vertex so that it reaches the screen as this colour: every surface, unlit ones too, is
    /// tone mapped on its way there, and the curve would sink the plan's dark colours into black.
    /// </summary>
    public static Color Shown(Color c) => new(Untoned(c.r), Untoned(c.g), Untoned(c.b), c.a);

    /// <summary>The inverse of the renderer's filmic curve, y = x (2.51 x + 0.03) / (x (2.43 x + 0.59) + 0.14), between display gammas of 2.2.</summary>
    static float Untoned(float shown)
    {
        var y = MathF.Pow(Math.Clamp(shown, 0f, 0.99f), 2.2f);
        float a = 2.51f - 2.43f * y, b = 0.03f - 0.59f * y, c = -0.14f * y;
        var x = (-b + MathF.Sqrt(b * b - 4 * a * c)) / (2 * a);
        return MathF.Pow(x, 1 / 2.2f);
    }
}
