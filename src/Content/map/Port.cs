using System.Numerics;
using Kerbside.Engine;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Map;

/// <summary>The port: a concrete quay with stacked containers, gantry cranes, warehouses, bollards and the water beyond.</summary>
static class Port
{
    static readonly string[] containerColours = ["#C8412F", "#2F6FB0", "#E0A526", "#3B8F5A", "#D8D6D0", "#7A4BA0", "#E46A2A"];

    public static void Build(MapCells cells, Transform solids, MapRandom rng)
    {
        const float West = 500f;
        var quay = cells.At(new Vector3(570, 0, 0), MapMaterials.Concrete);
        for (var z = PortMinZ; z < PortMaxZ; z += 160f)
        {
            var z1 = MathF.Min(z + 160f, PortMaxZ);
            var c = new Vector3((West + QuayEdge) / 2, 0.03f, (z + z1) / 2);
            cells.Ground(c, MapMaterials.Concrete).AddFlatQuad(new Vector3(QuayEdge, 0.03f, z), new Vector3(West, 0.03f, z), new Vector3(West, 0.03f, z1), new Vector3(QuayEdge, 0.03f, z1));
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
        // Container stacks in rows with lanes between them.
        for (var row = 0; row < 4; row++)
            for (var z = PortMinZ + 40; z < PortMaxZ - 40; z += 7f)
            {
                if (((int)((z - PortMinZ) / 7f)) % 9 == 4) continue;
                if (MathF.Abs(z) < 14) continue; // the road in
                var x = 530f + row * 16f;
                var stack = rng.Range(1, 4);
                for (var k = 0; k < stack; k++) Container(cells, new Vector3(x, 0.03f + k * 2.6f, z), rng);
                MapPieces.Solid(solids, "Containers", new Vector3(x, stack * 1.3f, z), new Vector3(12.2f, stack * 2.6f, 2.45f));
            }
        // Two gantry cranes over the water's edge.
        foreach (var z in new[] { -250f, 60f })
            Crane(cells, solids, new Vector3(QuayEdge - 12f, 0, z));
        // Warehouses along the back.
        for (var z = PortMinZ + 30; z < PortMaxZ - 30; z += 110f)
        {
            var c = new Vector3(506f, 0, z + 40);
            if (MathF.Abs(c.Z) < 30) continue;
            var b = cells.At(c, MapMaterials.Metal);
            b.color = Color.Hex(rng.Pick(["#8FA3B5", "#B5A48F", "#9DB59A"]));
            b.Box(c + Vector3.UnitY * 6, new Vector3(20, 12, 60));
            var roof = cells.At(c, MapMaterials.Roof);
            roof.Box(c + Vector3.UnitY * 12.3f, new Vector3(21, 0.6f, 61));
            MapPieces.Solid(solids, "Warehouse", c + Vector3.UnitY * 6, new Vector3(20, 12, 60));
        }
    }

    static void Container(MapCells cells, Vector3 bottom, MapRandom rng)
    {
        var b = cells.At(bottom, MapMaterials.Metal);
        b.color = Color.Hex(rng.Pick(containerColours));
        b.Box(bottom + new Vector3(0, 1.3f, 0), new Vector3(12.2f, 2.6f, 2.45f));
    }

    static void Crane(MapCells cells, Transform solids, Vector3 at)
    {
        var b = cells.At(at, MapMaterials.Metal);
        b.color = Color.Hex("#E8A521");
        const float Gauge = 18f, Height = 36f;
        foreach (var dx in new[] { -Gauge / 2, Gauge / 2 })
            foreach (var dz in new[] { -7f, 7f })
            {
                b.Box(at + new Vector3(dx, Height / 2, dz), new Vector3(1.4f, Height, 1.4f));
                MapPieces.Solid(solids, "CraneLeg", at + new Vector3(dx, Height / 2, dz), new Vector3(1.4f, Height, 1.4f));
            }
        b.Box(at + new Vector3(0, Height, -7), new Vector3(Gauge + 2, 2, 1.6f));
        b.Box(at + new Vector3(0, Height, 7), new Vector3(Gauge + 2, 2, 1.6f));
        // The boom reaches out over the water.
        b.Box(at + new Vector3(22, Height + 3, 0), new Vector3(70, 2.2f, 3f));
        b.Box(at + new Vector3(0, Height + 6, 0), new Vector3(6, 6, 12));
        var cab = cells.At(at, MapMaterials.Glass);
        cab.Box(at + new Vector3(14, Height + 0.5f, 0), new Vector3(3, 2.5f, 3));
    }
}
