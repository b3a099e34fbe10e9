using System.Numerics;
using Kerbside.Content.Map;
using Kerbside.Engine;
using Kerbside.Kits.Roads;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Driving;

/// <summary>
/// The big map's picture, drawn from the map's own layout as a clean plan: grass and hills, the water and the quays,
/// the runway, the stunt park, downtown's blocks with its park, the port's warehouses, container stacks and cranes,
/// and every road of the road graph at its width: the main roads with painted edges, the hills' roads in dirt. North is up.
/// </summary>
static class BigMapPicture
{
    const int Pixels = 512;

    static readonly Color Grass = Color.Hex("#5F8F4E"), Hill = Color.Hex("#8C8A55"), Water = Color.Hex("#2F7DB5"),
        Quay = Color.Hex("#A3A7AE"), Road = Color.Hex("#3A404C"), Paint = Color.Hex("#E8E4D8"), Block = Color.Hex("#C9C1B3"),
        Park = Color.Hex("#4E9A5C"), Apron = Color.Hex("#8E9A86"), Dirt = Color.Hex("#A8835A"), Warehouse = Color.Hex("#7D8896"),
        Crane = Color.Hex("#E8A521");

    /// <summary>How much of its own colour a container stack keeps, mixed into the quay's.</summary>
    const float ContainerTint = 0.5f;

    /// <summary>Metres: how far the airport's apron reaches from the runway.</summary>
    const float ApronReach = 110f;
    /// <summary>km/h from which a road is drawn as a main road, with painted edges: the ring and the roads out to the areas.</summary>
    const float MainRoadKmh = 55f;
    /// <summary>Metres: the width of a main road's painted edge.</summary>
    const float EdgePaint = 1.5f;

    public static Texture2D Draw(RoadGraph roads)
    {
        var t = new Texture2D(Pixels, Pixels) { name = "big map", filter = TextureFilter.Bilinear, wrap = TextureWrap.Clamp };
        var metres = 2 * MapHalf / Pixels;
        for (var py = 0; py < Pixels; py++)
            for (var px = 0; px < Pixels; px++)
            {
                var x = -MapHalf + (px + 0.5f) * metres;
                var z = -MapHalf + (py + 0.5f) * metres;
                t.SetPixel(px, py, At(x, z));
            }
        Roads(t, roads);
        Port(t);
        t.Apply();
        return t;
    }

    /// <summary>The port's buildings and machines over its yard: warehouses, container stacks, the quay's edge and the cranes.</summary>
    static void Port(Texture2D t)
    {
        void Fill(float minX, float minZ, float maxX, float maxZ, Color color)
        {
            var metres = 2 * MapHalf / Pixels;
            int px0 = (int)MathF.Floor((minX + MapHalf) / metres), px1 = (int)MathF.Ceiling((maxX + MapHalf) / metres);
            int py0 = (int)MathF.Floor((minZ + MapHalf) / metres), py1 = (int)MathF.Ceiling((maxZ + MapHalf) / metres);
            for (var py = Math.Max(py0, 0); py < Math.Min(py1, Pixels); py++)
                for (var px = Math.Max(px0, 0); px < Math.Min(px1, Pixels); px++) t.SetPixel(px, py, color);
        }
        foreach (var (x, z) in Map.Port.WarehouseSpots())
            Fill(x - Map.Port.WarehouseSize.X / 2, z - Map.Port.WarehouseSize.Y / 2, x + Map.Port.WarehouseSize.X / 2, z + Map.Port.WarehouseSize.Y / 2, Warehouse);
        var k = 0;
        foreach (var (x, z) in Map.Port.StackSpots())
        {
            var colour = Color.Hex(Map.Port.ContainerColours[k++ * 5 % Map.Port.ContainerColours.Length]);
            Fill(x - Map.Port.ContainerLength / 2, z - Map.Port.ContainerWidth / 2, x + Map.Port.ContainerLength / 2, z + Map.Port.ContainerWidth / 2, Color.Lerp(Quay, colour, ContainerTint));
        }
        Fill(QuayEdge - 3, PortMinZ, QuayEdge, PortMaxZ, Crane);
        Fill(QuayEdge, BridgeZ - BridgeWidth / 2, MapHalf, BridgeZ + BridgeWidth / 2, Road);
        foreach (var z in CranesZ)
        {
            var x = QuayEdge - Map.Port.CraneInset;
            Fill(x - Map.Port.CraneGauge / 2 - 1, z - Map.Port.CraneLegsApart / 2 - 1, x + Map.Port.CraneGauge / 2 + 1, z + Map.Port.CraneLegsApart / 2 + 1, Crane);
            Fill(x + Map.Port.BoomOut - Map.Port.BoomLength / 2, z - Map.Port.BoomWidth / 2, x + Map.Port.BoomOut + Map.Port.BoomLength / 2, z + Map.Port.BoomWidth / 2, Crane);
        }
    }

    static Color At(float x, float z)
    {
        // The harbour's water; north and south of it the land runs on to the map's edge.
        if (x > QuayEdge && z > PortMinZ && z < PortMaxZ) return Water;
        if (MathF.Abs(z - RunwayZ) < RunwayWidth / 2 && MathF.Abs(x) < RunwayHalfLength)
            return MathF.Abs(z - RunwayZ) < 1.5f && MathF.Abs(x) % 40 < 22 ? Paint : Road;
        if (MathF.Abs(z - RunwayZ) < ApronReach && MathF.Abs(x) < RunwayHalfLength + 30) return Apron;
        if (x > PortWest && x < QuayEdge && z > PortMinZ && z < PortMaxZ) return Quay;
        var park = StuntPark.Center;
        if (MathF.Abs(x - park.X) < StuntPark.HalfX && MathF.Abs(z - park.Z) < StuntPark.HalfZ) return Quay;
        if (MathF.Abs(x) < GridHalf + StreetWidth && MathF.Abs(z) < GridHalf + StreetWidth) return Downtown(x, z);
        if (x < HillsMax.X && z < HillsMax.Y)
        {
            var h = Height(x, z) / HillsHeight;
            return Color.Lerp(Grass, Hill, Math.Clamp(h * 2.5f, 0f, 1f));
        }
        return Grass;
    }

    /// <summary>Downtown: light blocks between the pavements the streets run on, with the park in its south-west middle block.</summary>
    static Color Downtown(float x, float z)
    {
        var sx = Mod(x + GridPitch / 2, GridPitch) - GridPitch / 2;
        var sz = Mod(z + GridPitch / 2, GridPitch) - GridPitch / 2;
        if (MathF.Abs(sx) < StreetWidth / 2 + PavementWidth || MathF.Abs(sz) < StreetWidth / 2 + PavementWidth) return Quay;
        if (x is > -GridPitch and < 0 && z is > -GridPitch and < 0) return Park;
        return Block;
    }

    /// <summary>
    /// Every lane of the road graph, a ribbon of its width. The main roads' painted edges go down first, under every
    /// road's surface, so that where roads meet no edge shows over a road; a surface leaves the paint showing only on
    /// its road's own edges, the sides where no other lane of its road lies.
    /// </summary>
    static void Roads(Texture2D t, RoadGraph graph)
    {
        var roads = graph.Lanes.GroupBy(l => l.road).ToDictionary(g => g.Key, g => g.ToList());
        bool OnHills(RoadLane lane) => graph.Node(lane.from).name == "hills" || graph.Node(lane.to).name == "hills";
        bool Main(RoadLane lane) => !OnHills(lane) && lane.speedLimit * 3.6f >= MainRoadKmh;
        foreach (var lane in graph.Lanes)
            if (Main(lane)) Ribbon(t, lane.points, lane.width / 2, lane.width / 2, Paint);
        // Towards its road's other lanes a surface reaches a pixel further, so that no blended seam shows between them.
        var metres = 2 * MapHalf / Pixels;
        foreach (var lane in graph.Lanes)
        {
            var (openRight, openLeft) = MinimapPicture.OpenSides(lane, roads[lane.road]);
            var paint = Main(lane) ? EdgePaint : 0f;
            Ribbon(t, lane.points, lane.width / 2 + (openRight ? -paint : metres), lane.width / 2 + (openLeft ? -paint : metres), OnHills(lane) ? Dirt : Road);
        }
    }

    /// <summary>
    /// A line's ribbon, reaching <paramref name="right"/> metres to its right as it runs and <paramref name="left"/> to
    /// its left, with ends rounded where its pieces meet; its edge is blended over a pixel, so that it shows no stairs.
    /// </summary>
    static void Ribbon(Texture2D t, Vector3[] points, float right, float left, Color color)
    {
        var metres = 2 * MapHalf / Pixels;
        var reach = MathF.Max(right, left) + metres;
        for (var i = 0; i < points.Length - 1; i++)
        {
            var a = new Vector2(points[i].X, points[i].Z);
            var b = new Vector2(points[i + 1].X, points[i + 1].Z);
            var ab = b - a;
            var span = ab.LengthSquared();
            var across = span < 1e-9f ? Vector2.UnitX : Vector2.Normalize(new Vector2(ab.Y, -ab.X));
            var min = Vector2.Min(a, b) - new Vector2(reach);
            var max = Vector2.Max(a, b) + new Vector2(reach);
            int px0 = Math.Max((int)((min.X + MapHalf) / metres), 0), px1 = Math.Min((int)((max.X + MapHalf) / metres) + 1, Pixels);
            int py0 = Math.Max((int)((min.Y + MapHalf) / metres), 0), py1 = Math.Min((int)((max.Y + MapHalf) / metres) + 1, Pixels);
            for (var py = py0; py < py1; py++)
                for (var px = px0; px < px1; px++)
                {
                    var p = new Vector2(-MapHalf + (px + 0.5f) * metres, -MapHalf + (py + 0.5f) * metres);
                    var along = span < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / span, 0f, 1f);
                    var off = p - (a + ab * along);
                    var half = Vector2.Dot(off, across) > 0 ? right : left;
                    var cover = Math.Clamp((half - off.Length()) / metres + 0.5f, 0f, 1f);
                    if (cover > 0) t.SetPixel(px, py, Color.Lerp(t.GetPixel(px, py), color, cover));
                }
        }
    }

    static float Mod(float a, float m) => a - MathF.Floor(a / m) * m;
}
