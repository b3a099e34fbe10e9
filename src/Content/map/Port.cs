using System.Numerics;
using Kerbside.Engine;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Map;

/// <summary>The port: a concrete quay with stacked containers, gantry cranes, warehouses, bollards and the water beyond.</summary>
static class Port
{
    /// <summary>Metres: a crane's rails stand this far in from the water; its legs' gauge across the rails and spacing along them; its boom's length, width and middle out from the rails' middle.</summary>
    public const float CraneInset = 12f, CraneGauge = 18f, CraneLegsApart = 14f, BoomLength = 70f, BoomWidth = 3f, BoomOut = 22f;

    /// <summary>Metres: a container's length along x and its width; a warehouse's footprint.</summary>
    public const float ContainerLength = 12.2f, ContainerWidth = 2.45f;
    public static readonly Vector2 WarehouseSize = new(20, 60);

    /// <summary>The middles of the container stacks: four rows with lanes across them, and a gap for the road in.</summary>
    public static IEnumerable<(float x, float z)> StackSpots()
    {
        for (var row = 0; row < 4; row++)
            for (var z = PortMinZ + 40; z < PortMaxZ - 40; z += 7f)
            {
                if (((int)((z - PortMinZ) / 7f)) % 9 == 4) continue;
                if (MathF.Abs(z) < 14) continue;
                yield return (530f + row * 16f, z);
            }
    }

    /// <summary>The middles of the warehouses along the yard's back, clear of the road in.</summary>
    public static IEnumerable<(float x, float z)> WarehouseSpots()
    {
        for (var z = PortMinZ + 30; z < PortMaxZ - 30; z += 110f)
            if (MathF.Abs(z + 40) >= 30) yield return (506f, z + 40);
    }

    public static readonly string[] ContainerColours = ["#C8412F", "#2F6FB0", "#E0A526", "#3B8F5A", "#D8D6D0", "#7A4BA0", "#E46A2A"];

    public static void Build(MapCells cells, Transform solids, MapRandom rng)
    {
        var quay = cells.At(new Vector3(570, 0, 0), MapMaterials.Concrete);
        for (var z = PortMinZ; z < PortMaxZ; z += 160f)
        {
            var z1 = MathF.Min(z + 160f, PortMaxZ);
            var c = new Vector3((PortWest + QuayEdge) / 2, 0.03f, (z + z1) / 2);
            cells.Ground(c, MapMaterials.Concrete).AddFlatQuad(new Vector3(QuayEdge, 0.03f, z), new Vector3(PortWest, 0.03f, z), new Vector3(PortWest, 0.03f, z1), new Vector3(QuayEdge, 0.03f, z1));
            // The quay wall down to the sea bed.
            cells.Ground(c, MapMaterials.Concrete).AddFlatQuad(new Vector3(QuayEdge, SeaBed, z), new Vector3(QuayEdge, 0.03f, z), new Vector3(QuayEdge, 0.03f, z1), new Vector3(QuayEdge, SeaBed, z1));
        }
        _ = quay;
        // Yellow edge line and bollards.
        for (var z = PortMinZ + 6; z < PortMaxZ; z += 14f)
        {
            var p = new Vector3(QuayEdge - 1.2f, 0.03f, z);
            var b = cells.At(p, MapMaterials.Metal, detail: true);
            b.color = Color.Hex("#2B2F36");
            b.Cylinder(p, p + Vector3.UnitY * 0.7f, 0.25f, 6);
            MapPieces.Solid(solids, "Bollard", p + Vector3.UnitY * 0.35f, new Vector3(0.5f, 0.7f, 0.5f));
        }
        var edge = cells.At(new Vector3(QuayEdge, 0, 0), MapMaterials.Hazard);
        edge.Box(new Vector3(QuayEdge - 0.3f, 0.12f, (PortMinZ + PortMaxZ) / 2), new Vector3(0.6f, 0.2f, PortMaxZ - PortMinZ));
        foreach (var (x, z) in StackSpots())
        {
            var stack = rng.Range(1, 4);
            for (var k = 0; k < stack; k++) Container(cells, new Vector3(x, 0.03f + k * 2.6f, z), rng);
            MapPieces.Solid(solids, "Containers", new Vector3(x, stack * 1.3f, z), new Vector3(ContainerLength, stack * 2.6f, ContainerWidth));
        }
        // Two gantry cranes over the water's edge.
        foreach (var z in CranesZ)
            Crane(cells, solids, new Vector3(QuayEdge - CraneInset, 0, z), rng);
        QuayDetail(cells, solids);
        foreach (var (x, z) in WarehouseSpots())
        {
            var c = new Vector3(x, 0, z);
            var b = cells.At(c, MapMaterials.Metal);
            b.color = Color.Hex(rng.Pick(["#8FA3B5", "#B5A48F", "#9DB59A"]));
            b.Box(c + Vector3.UnitY * 6, new Vector3(WarehouseSize.X, 12, WarehouseSize.Y));
            var roof = cells.At(c, MapMaterials.Roof);
            roof.Box(c + Vector3.UnitY * 12.3f, new Vector3(WarehouseSize.X + 1, 0.6f, WarehouseSize.Y + 1));
            MapPieces.Solid(solids, "Warehouse", c + Vector3.UnitY * 6, new Vector3(WarehouseSize.X, 12, WarehouseSize.Y));
        }
    }

    static void Container(MapCells cells, Vector3 bottom, MapRandom rng)
    {
        var b = cells.At(bottom, MapMaterials.Metal);
        var colour = Color.Hex(rng.Pick(ContainerColours));
        b.color = colour;
        b.Box(bottom + new Vector3(0, 1.3f, 0), new Vector3(ContainerLength, 2.6f, ContainerWidth));
        // Darker end frames and a band of ribs at mid-length read as corrugated steel from the road.
        // They are detail, dropped with distance, so that the far port costs what it did.
        b = cells.At(bottom, MapMaterials.Metal, detail: true);
        b.color = new Color(colour.r * 0.62f, colour.g * 0.62f, colour.b * 0.62f, 1f);
        foreach (var end in new[] { -5.95f, 5.95f })
            b.Box(bottom + new Vector3(end, 1.3f, 0), new Vector3(0.32f, 2.66f, 2.52f));
        b.Box(bottom + new Vector3(0, 1.3f, 0), new Vector3(0.22f, 2.64f, 2.5f));
    }

    /// <summary>The quay's working paint and lights: crane rails, a yellow lane line, hatched crane bays and tall floodlights.</summary>
    static void QuayDetail(MapCells cells, Transform solids)
    {
        const float RailX = QuayEdge - CraneInset, Gauge = CraneGauge, Lift = 0.012f;
        for (var z = PortMinZ; z < PortMaxZ; z += 160f)
        {
            var z1 = MathF.Min(z + 160f, PortMaxZ);
            var c = new Vector3((QuayEdge + 500) / 2, 0, (z + z1) / 2);
            var paint = cells.Ground(c, MapMaterials.Paint);
            paint.color = Color.Hex("#3A3F47");
            foreach (var dx in new[] { -Gauge / 2, Gauge / 2 })
                Strip(paint, RailX + dx, z, z1, 0.5f, 0.03f + Lift);
            paint.color = Color.Hex("#FFC708");
            for (var d = z + 2; d < z1 - 4; d += 9f) Strip(paint, 600f, d, d + 5f, 0.4f, 0.03f + Lift);
        }
        var lamps = cells.At(new Vector3(590, 0, 0), MapMaterials.Lamp);
        for (var z = PortMinZ + 30; z < PortMaxZ; z += 70f)
        {
            var at = new Vector3(590f, 0.03f, z);
            var b = cells.At(at, MapMaterials.Metal);
            b.color = Color.Hex("#8A9099");
            b.Cylinder(at, at + new Vector3(0, 20, 0), 0.3f, 6, caps: false);
            b.Box(at + new Vector3(0, 20, 0), new Vector3(0.5f, 0.25f, 3.6f));
            lamps = cells.At(at, MapMaterials.Lamp);
            for (var k = 0; k < 3; k++) lamps.Box(at + new Vector3(0.3f, 20.6f, -1.2f + k * 1.2f), new Vector3(0.3f, 0.9f, 1f));
            MapPieces.Solid(solids, "QuayLight", at + new Vector3(0, 10, 0), new Vector3(0.6f, 20, 0.6f));
        }
    }

    static void Strip(MeshBuilder b, float x, float z0, float z1, float width, float y) =>
        b.AddFlatQuad(new Vector3(x - width / 2, y, z1), new Vector3(x - width / 2, y, z0), new Vector3(x + width / 2, y, z0), new Vector3(x + width / 2, y, z1));

    static void Crane(MapCells cells, Transform solids, Vector3 at, MapRandom rng)
    {
        var b = cells.At(at, MapMaterials.Metal);
        b.color = Color.Hex("#E8A521");
        const float Gauge = CraneGauge, Height = 36f, Legs = CraneLegsApart / 2;
        foreach (var dx in new[] { -Gauge / 2, Gauge / 2 })
            foreach (var dz in new[] { -Legs, Legs })
            {
                b.Box(at + new Vector3(dx, Height / 2, dz), new Vector3(1.4f, Height, 1.4f));
                MapPieces.Solid(solids, "CraneLeg", at + new Vector3(dx, Height / 2, dz), new Vector3(1.4f, Height, 1.4f));
            }
        b.Box(at + new Vector3(0, Height, -Legs), new Vector3(Gauge + 2, 2, 1.6f));
        b.Box(at + new Vector3(0, Height, Legs), new Vector3(Gauge + 2, 2, 1.6f));
        // The boom reaches out over the water.
        b.Box(at + new Vector3(BoomOut, Height + 3, 0), new Vector3(BoomLength, 2.2f, BoomWidth));
        b.Box(at + new Vector3(0, Height + 6, 0), new Vector3(6, 6, 12));
        // Cross bracing between the legs on each side, so the frame reads as steelwork.
        foreach (var dz in new[] { -Legs, Legs })
            using (b.Place(Matrix4x4.CreateRotationZ(MathF.Atan2(Height * 0.8f, Gauge)) * Matrix4x4.CreateTranslation(at + new Vector3(0, Height * 0.45f, dz))))
                b.Box(Vector3.Zero, new Vector3(MathF.Sqrt(Gauge * Gauge + Height * Height * 0.64f), 0.6f, 0.6f));
        // The trolley out over the water with its cables and a container on the spreader.
        var trolley = at + new Vector3(34, Height + 1.4f, 0);
        b.Box(trolley, new Vector3(4, 1.6f, 3.4f));
        b.color = Color.Hex("#2B2F36");
        foreach (var dz in new[] { -1.1f, 1.1f })
            b.Box(trolley + new Vector3(0, -9.5f, dz), new Vector3(0.12f, 17f, 0.12f));
        b.Box(trolley + new Vector3(0, -18f, 0), new Vector3(12.2f, 0.5f, 2.6f));
        Container(cells, trolley + new Vector3(0, -20.9f, 0), rng);
        var cab = cells.At(at, MapMaterials.Glass);
        cab.Box(at + new Vector3(14, Height + 0.5f, 0), new Vector3(3, 2.5f, 3));
    }
}
