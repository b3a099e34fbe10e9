/*
 * Draws the town's roads into the map's cell meshes and enters the same routes in the road graph.
 * Build runs it all in a fixed order: nodes go in before the roads that join them, and RingRoad
 * fills ringNodes before the connectors, highways and hill road look names up there. Street and
 * Junction draw the grid, while the ring, connectors and highways share Surface, which also
 * gathers lampSpots. Graph roads run from node to node, but drawn streets and highways stop short
 * of their ends. The hill road and its track are entered in the graph only.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Roads;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Map;

/// <summary>Lays the roads: downtown's street grid with pavements and crossings, the ring, the roads out to each area, and the graph that traffic drives on.</summary>
sealed class RoadBuilder(MapCells cells, RoadGraph graph)
{
    const float LaneWidth = 3.5f;
    const int RingPoints = 160;
    public readonly Dictionary<string, int> ringNodes = new();
    public readonly List<Vector3> lampSpots = new();

    /// <summary>
    /// The name must be spelt exactly as in Build's first loop, with i and j from -2 to 2.
    /// </summary>
    int GridNode(int i, int j) => graph.FindNode($"grid {i},{j}");

    public void Build()
    {
        // All 25 nodes go in first, because the next loop joins each one to its neighbours at i +
        // 1 and j + 1. Looking only that way lays each of the 40 streets once.
        for (var i = -2; i <= 2; i++)
            for (var j = -2; j <= 2; j++)
                graph.AddNode(new Vector3(i * GridPitch, RoadTop, j * GridPitch), $"grid {i},{j}");
        for (var i = -2; i <= 2; i++)
            for (var j = -2; j <= 2; j++)
            {
                Junction(new Vector3(i * GridPitch, 0, j * GridPitch));
                if (i < 2) Street(GridNode(i, j), GridNode(i + 1, j));
                if (j < 2) Street(GridNode(i, j), GridNode(i, j + 1));
            }
        RingRoad();
        Connector(GridNode(2, 0), "east");
        Connector(GridNode(0, 2), "north");
        Connector(GridNode(-2, 0), "west");
        Connector(GridNode(0, -2), "south");
        // Out to the port's quay and the airport's apron.
        var quay = graph.AddNode(new Vector3(590, RoadTop, 0), "port");
        Highway(ringNodes["east"], quay, 2, 60f);
        var apron = graph.AddNode(new Vector3(0, RoadTop, 560), "airport");
        Highway(ringNodes["north"], apron, 2, 60f);
        var hills = graph.AddNode(Lift(TrackStart()), "hills");
        var from = graph.Node(ringNodes["hills"]).position;
        graph.AddRoad(ringNodes["hills"], hills, Line(from, graph.Node(hills).position, 12, true), 1, 1, 4f, 40f);
        var track = new List<Vector3>();
        // The 65 points make a full turn from 0.57, the angle TrackStart uses for the hills node,
        // so the loop leaves that node and comes back to it.
        for (var k = 0; k <= 64; k++) track.Add(Lift(Track(0.57f + k * MathF.Tau / 64)));
        graph.AddRoad(hills, hills, track, 1, 1, 4f, 50f);
    }

    static Vector2 TrackStart() => Track(0.57f);
    static Vector3 Lift(Vector2 p) => new(p.X, Height(p.X, p.Y) + 0.05f, p.Y);

    /// <summary>
    /// Gives steps + 1 points with both ends included; steps must be at least 1. With follow, the
    /// interpolated height is replaced by the ground's plus 0.05, as in Lift.
    /// </summary>
    static List<Vector3> Line(Vector3 a, Vector3 b, int steps, bool follow = false)
    {
        var l = new List<Vector3>(steps + 1);
        for (var k = 0; k <= steps; k++)
        {
            var p = Vector3.Lerp(a, b, k / (float)steps);
            if (follow) p.Y = Height(p.X, p.Z) + 0.05f;
            l.Add(p);
        }
        return l;
    }

    /// <summary>A downtown street between two grid nodes: asphalt, kerbs and pavements stop short of the junctions.</summary>
    void Street(int a, int b)
    {
        var pa = graph.Node(a).position;
        var pb = graph.Node(b).position;
        graph.AddRoad(a, b, [pa, pb], 2, 2, LaneWidth, 50f);
        var f = Vector3.Normalize(pb - pa);
        var r = Vector3.Cross(Vector3.UnitY, f);
        // The same half-width as Junction's square, so street and junction meet edge to edge.
        var cut = StreetWidth / 2 + PavementWidth;
        var s = pa + f * cut;
        var e = pb - f * cut;
        // The nodes sit at RoadTop; dropping to zero lets the heights below be added once, not
        // twice.
        s.Y = e.Y = 0;
        var w = StreetWidth / 2;
        var up = Vector3.UnitY;
        var mid = (s + e) / 2;
        var bld = cells.Ground(mid, MapMaterials.Asphalt);
        bld.AddFlatQuad(s + r * w + up * RoadTop, s - r * w + up * RoadTop, e - r * w + up * RoadTop, e + r * w + up * RoadTop);
        foreach (var side in new[] { 1f, -1f })
        {
            var inner = r * (w * side);
            var outer = r * ((w + PavementWidth) * side);
            var p = cells.Ground(mid, MapMaterials.Pavement);
            Quad(p, s + inner + up * KerbTop, s + outer + up * KerbTop, e + outer + up * KerbTop, e + inner + up * KerbTop, up);
            var k = cells.Ground(mid, MapMaterials.Kerb);
            Quad(k, s + inner + up * RoadTop, s + inner + up * KerbTop, e + inner + up * KerbTop, e + inner + up * RoadTop, -r * side);
            // Lamps and trees along the kerb, every 24 m.
            for (var d = 12f; d < Vector3.Distance(s, e) - 6; d += 24f)
            {
                var at = s + f * d + r * ((w + 0.8f) * side) + up * KerbTop;
                // The spots at 12, 36 and 60 m give 0, 1 and 2, so lamp, tree, lamp. The angle
                // points from the kerb back across the street, measured from +Z: with f along +X,
                // r is -Z, so side 1 gives 0 degrees and side -1 a half turn.
                if (((int)(d / 24) & 1) == 0) MapPieces.Lamp(cells, at, MathF.Atan2(-r.X * side, -r.Z * side) * 180f / MathF.PI);
                else MapPieces.Tree(cells, at + r * (2.2f * side), 6.5f, new MapRandom((uint)(at.X * 31 + at.Z * 17 + 5)));
            }
        }
        // Paint: a dashed centre line, lane lines and crossings at both ends.
        var paint = cells.Ground(mid, MapMaterials.Paint);
        var len = Vector3.Distance(s, e);
        // Dashes are 3 m long with 3 m gaps. The first crossing covers 2.5 to 6 m from the start,
        // so paint from 8 m on stays clear of it.
        for (var d = 8f; d < len - 8; d += 6f)
        {
            Stripe(paint, s + f * d, f, r, 0, 3f, 0.15f);
            Stripe(paint, s + f * d, f, r, LaneWidth, 3f, 0.12f);
            Stripe(paint, s + f * d, f, r, -LaneWidth, 3f, 0.12f);
        }
        // Here z is an offset across the street, not a world coordinate; 0.8 m bars every 1.6 m
        // leave equal gaps.
        for (var z = -w + 1; z <= w - 1; z += 1.6f)
        {
            Stripe(paint, s + f * 2.5f, f, r, z, 3.5f, 0.8f);
            Stripe(paint, e - f * 2.5f, f, r, z, 3.5f, 0.8f);
        }
    }

    /// <summary>
    /// Runs forward from start, not centred on it. Start must be at height zero, since RoadTop is
    /// added here with 1 cm more to keep paint off the asphalt's plane.
    /// </summary>
    static void Stripe(MeshBuilder b, Vector3 start, Vector3 f, Vector3 r, float offset, float length, float width)
    {
        var up = Vector3.UnitY * (RoadTop + 0.01f);
        var c = start + r * offset + up;
        b.AddFlatQuad(c + r * (width / 2), c - r * (width / 2), c - r * (width / 2) + f * length, c + r * (width / 2) + f * length);
    }

    /// <summary>A flat quad turned to face the given way.</summary>
    static void Quad(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 d, Vector3 facing)
    {
        // Mirroring a strip to the other side of the street reverses its winding, so the corner
        // order is swapped when the normal points away from facing.
        if (Vector3.Dot(Vector3.Cross(c1 - a, d - a), facing) < 0) b.AddFlatQuad(a, d, c2, c1);
        else b.AddFlatQuad(a, c1, c2, d);
    }

    /// <summary>A junction: its asphalt square and the four pavement corners.</summary>
    void Junction(Vector3 c)
    {
        var w = StreetWidth / 2 + PavementWidth;
        var up = Vector3.UnitY * RoadTop;
        var b = cells.Ground(c, MapMaterials.Asphalt);
        b.AddFlatQuad(c + new Vector3(w, 0, -w) + up, c + new Vector3(-w, 0, -w) + up, c + new Vector3(-w, 0, w) + up, c + new Vector3(w, 0, w) + up);
        var p = cells.Ground(c, MapMaterials.Pavement);
        var sw = StreetWidth / 2;
        foreach (var (sx, sz) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
        {
            var o = c + new Vector3(sx * (sw + PavementWidth / 2), 0, sz * (sw + PavementWidth / 2));
            p.Box(o + Vector3.UnitY * ((KerbTop + 0.002f) / 2), new Vector3(PavementWidth, KerbTop + 0.002f, PavementWidth));
        }
    }

    /// <summary>The ring road, cut into roads at the nodes where the other roads join it.</summary>
    void RingRoad()
    {
        // Angles must rise from 0, as each arc runs to the next entry's angle and the last closes
        // at a full turn on the first node.
        var joins = new (string name, float angle)[] { ("east", 0), ("north", MathF.PI / 2), ("west", MathF.PI), ("hills", 1.25f * MathF.PI), ("south", 1.5f * MathF.PI) };
        foreach (var (name, angle) in joins) ringNodes[name] = graph.AddNode(Ring(angle), "ring " + name);
        for (var k = 0; k < joins.Length; k++)
        {
            var a0 = joins[k].angle;
            var a1 = k + 1 < joins.Length ? joins[k + 1].angle : MathF.Tau;
            var pts = new List<Vector3>();
            // Steps are shared out by angle: east to north is a quarter turn, so 0.25 × 160 = 40.
            var steps = Math.Max(4, (int)((a1 - a0) / MathF.Tau * RingPoints));
            for (var s = 0; s <= steps; s++) pts.Add(Ring(a0 + (a1 - a0) * s / steps));
            graph.AddRoad(ringNodes[joins[k].name], ringNodes[joins[(k + 1) % joins.Length].name], pts, 2, 2, LaneWidth + 0.5f, 90f);
            Surface(pts, RingWidth);
        }
    }

    /// <summary>A straight road from a downtown edge node out to the ring, stopping at the ring's edge.</summary>
    void Connector(int gridNode, string ring)
    {
        Highway(gridNode, ringNodes[ring], 2, 60f, cutStart: StreetWidth / 2 + PavementWidth);
    }

    void Highway(int a, int b, int lanesEachWay, float kmh, float cutStart = RingWidth / 2)
    {
        var pa = graph.Node(a).position;
        var pb = graph.Node(b).position;
        graph.AddRoad(a, b, [pa, pb], lanesEachWay, lanesEachWay, LaneWidth, kmh);
        var f = Vector3.Normalize(pb - pa);
        Surface([pa + f * cutStart, pb - f * (RingWidth / 2)], StreetWidth);
    }

    /// <summary>A road surface of the given width along a path: asphalt, edge lines and a dashed centre, with sloped edges so nothing has a lip.</summary>
    void Surface(IReadOnlyList<Vector3> path, float width)
    {
        var flat = new List<Vector3>(path.Count);
        // Heights are dropped because the shape and Stripe supply their own.
        foreach (var p in path) flat.Add(new Vector3(p.X, 0, p.Z));
        var w = width / 2;
        // Drawn right to left so that it faces up; the outer metre slopes down to the ground.
        Vector2[] shape = [new(w + 1f, 0.0f), new(w, RoadTop), new(-w, RoadTop), new(-w - 1f, 0.0f)];
        var mid = flat[flat.Count / 2];
        cells.Ground(mid, MapMaterials.Asphalt).Extrude(shape, flat);
        var paint = cells.Ground(mid, MapMaterials.Paint);
        float along = 0;
        for (var i = 0; i < flat.Count - 1; i++)
        {
            var seg = flat[i + 1] - flat[i];
            var len = seg.Length();
            if (len < 1e-3f) continue;
            var f = seg / len;
            var r = Vector3.Cross(Vector3.UnitY, f);
            Stripe(paint, flat[i], f, r, w - 0.6f, len, 0.18f);
            Stripe(paint, flat[i], f, r, -w + 0.6f, len, 0.18f);
            // Carries the 6 m rhythm across segments. With 8 m behind, 8 % 6 = 2, so the first
            // dash starts 4 m in, at 12 m overall. A dash is cut at the segment's end so that it
            // doesn't overshoot a bend.
            for (var d = (6f - along % 6f) % 6f; d < len; d += 6f)
                Stripe(paint, flat[i] + f * d, f, r, 0, Math.Min(3f, len - d), 0.16f);
            along += len;
            // One spot per six segments, on the r side only, 2.5 m beyond the asphalt's flat edge;
            // a two-point highway gets just one, at its start.
            if (i % 6 == 0) lampSpots.Add(flat[i] + r * (w + 2.5f));
        }
    }
}
