using System.Numerics;
using Kerbside.Content.Map;
using Kerbside.Engine;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Driving;

/// <summary>
/// The big map's picture, drawn from the map's own layout as a clean plan: grass and hills, the water and the quays,
/// the runway, the stunt park, downtown's blocks and streets with its park, the ring road and the dirt track, and the
/// port's warehouses, container stacks and cranes. North is up.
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

    /// <summary>Metres: the half width of the dirt track on the plan, and how far the airport's apron reaches from the runway.</summary>
    const float TrackHalf = 5f, ApronReach = 110f;

    public static Texture2D Draw()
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
        if (OnRing(x, z, out var edge)) return edge ? Paint : Road;
        if (MathF.Abs(z - RunwayZ) < RunwayWidth / 2 && MathF.Abs(x) < RunwayHalfLength)
            return MathF.Abs(z - RunwayZ) < 1.5f && MathF.Abs(x) % 40 < 22 ? Paint : Road;
        if (MathF.Abs(z - RunwayZ) < ApronReach && MathF.Abs(x) < RunwayHalfLength + 30) return Apron;
        if (x > PortWest && x < QuayEdge && z > PortMinZ && z < PortMaxZ) return Quay;
        var park = StuntPark.Center;
        if (MathF.Abs(x - park.X) < StuntPark.HalfX && MathF.Abs(z - park.Z) < StuntPark.HalfZ) return Quay;
        if (MathF.Abs(x) < GridHalf + StreetWidth && MathF.Abs(z) < GridHalf + StreetWidth) return Downtown(x, z);
        if (x < HillsMax.X && z < HillsMax.Y)
        {
            if (TrackDistance(x, z) < TrackHalf) return Dirt;
            var h = Height(x, z) / HillsHeight;
            return Color.Lerp(Grass, Hill, Math.Clamp(h * 2.5f, 0f, 1f));
        }
        return Grass;
    }

    /// <summary>Downtown: the street grid over light blocks, with the park in its south-west middle block.</summary>
    static Color Downtown(float x, float z)
    {
        var sx = Mod(x + GridPitch / 2, GridPitch) - GridPitch / 2;
        var sz = Mod(z + GridPitch / 2, GridPitch) - GridPitch / 2;
        if (MathF.Abs(sx) < StreetWidth / 2 || MathF.Abs(sz) < StreetWidth / 2) return Road;
        if (MathF.Abs(sx) < StreetWidth / 2 + PavementWidth || MathF.Abs(sz) < StreetWidth / 2 + PavementWidth) return Quay;
        if (x is > -GridPitch and < 0 && z is > -GridPitch and < 0) return Park;
        return Block;
    }

    static bool OnRing(float x, float z, out bool edge)
    {
        var angle = MathF.Atan2(z, x);
        var r = new Vector2(x, z).Length();
        var ring = new Vector2(Ring(angle).X, Ring(angle).Z).Length();
        var off = MathF.Abs(r - ring);
        edge = off > RingWidth / 2 - 1.5f;
        return off < RingWidth / 2;
    }

    static float Mod(float a, float m) => a - MathF.Floor(a / m) * m;
}
