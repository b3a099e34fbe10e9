using System.Numerics;
using Kerbside.Engine;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Map;

/// <summary>The airport: a long runway with its markings, a taxiway and apron, round-roofed hangars and a control tower.</summary>
static class Airport
{
    public static void Build(MapCells cells, Transform solids, MapRandom rng)
    {
        // The runway, cut into cell-sized pieces so each cell keeps its own.
        for (var x = -RunwayHalfLength; x < RunwayHalfLength; x += 80f)
        {
            var x1 = MathF.Min(x + 80f, RunwayHalfLength);
            var c = new Vector3((x + x1) / 2, 0, RunwayZ);
            var w = RunwayWidth / 2;
            cells.At(c, MapMaterials.Asphalt).AddFlatQuad(new Vector3(x1, RoadTop, RunwayZ - w), new Vector3(x, RoadTop, RunwayZ - w), new Vector3(x, RoadTop, RunwayZ + w), new Vector3(x1, RoadTop, RunwayZ + w));
            var paint = cells.At(c, MapMaterials.Paint);
            for (var d = x + 5; d < x1 - 5; d += 30f) Dash(paint, new Vector3(d, 0, RunwayZ), 15f, 0.9f);
            Dash(paint, new Vector3((x + x1) / 2 - 40, 0, RunwayZ - w + 1.5f), 80f, 0.6f);
            Dash(paint, new Vector3((x + x1) / 2 - 40, 0, RunwayZ + w - 1.5f), 80f, 0.6f);
        }
        // Threshold piano keys at both ends.
        foreach (var end in new[] { -1f, 1f })
        {
            var x = end * (RunwayHalfLength - 20);
            var paint = cells.At(new Vector3(x, 0, RunwayZ), MapMaterials.Paint);
            for (var z = -RunwayWidth / 2 + 4; z < RunwayWidth / 2 - 3; z += 3.2f) Dash(paint, new Vector3(x - 15, 0, RunwayZ + z), 30f, 1.8f);
        }
        // The apron and taxiway toward the hangars, south of the runway.
        var apronZ = RunwayZ - 90f;
        for (var x = -300f; x < 300f; x += 150f)
        {
            var c = new Vector3(x + 75, 0, apronZ);
            cells.At(c, MapMaterials.Concrete).AddFlatQuad(new Vector3(x + 150, RoadTop, apronZ - 45), new Vector3(x, RoadTop, apronZ - 45), new Vector3(x, RoadTop, apronZ + 45), new Vector3(x + 150, RoadTop, apronZ + 45));
        }
        for (var k = 0; k < 4; k++)
        {
            var c = new Vector3(-240 + k * 110, 0, RunwayZ + 80);
            var b = cells.At(c, MapMaterials.Metal);
            b.color = Color.Hex(k % 2 == 0 ? "#D5DCE3" : "#B8C7D4");
            // A round roof: half a cylinder standing on the ground, open toward the runway.
            b.Cylinder(c + new Vector3(-28, 0, 0), c + new Vector3(28, 0, 0), 18f, 14, caps: false);
            var back = cells.At(c, MapMaterials.Concrete);
            back.Box(c + new Vector3(0, 8, 18), new Vector3(56, 16, 1));
            MapPieces.Solid(solids, "Hangar", c + new Vector3(0, 8, 10), new Vector3(56, 16, 16));
        }
        // The control tower.
        var t = new Vector3(330, 0, RunwayZ - 120);
        var tower = cells.At(t, MapMaterials.Concrete);
        tower.Cylinder(t, t + Vector3.UnitY * 34, 3.5f, 12);
        cells.At(t, MapMaterials.Glass).Cylinder(t + Vector3.UnitY * 34, t + Vector3.UnitY * 39, 6f, 12);
        cells.At(t, MapMaterials.Roof).Cylinder(t + Vector3.UnitY * 39, t + Vector3.UnitY * 40, 6.8f, 12);
        MapPieces.Solid(solids, "ControlTower", t + Vector3.UnitY * 17, new Vector3(7, 34, 7));
        // Runway edge lights.
        for (var x = -RunwayHalfLength; x <= RunwayHalfLength; x += 40f)
            foreach (var side in new[] { -1f, 1f })
                cells.At(new Vector3(x, 0, RunwayZ), MapMaterials.Lamp, detail: true).Box(new Vector3(x, 0.3f, RunwayZ + side * (RunwayWidth / 2 + 2)), new Vector3(0.4f, 0.6f, 0.4f));
        _ = rng;
    }

    static void Dash(MeshBuilder b, Vector3 start, float length, float width)
    {
        var y = RoadTop + 0.01f;
        b.AddFlatQuad(new Vector3(start.X + length, y, start.Z - width / 2), new Vector3(start.X, y, start.Z - width / 2), new Vector3(start.X, y, start.Z + width / 2), new Vector3(start.X + length, y, start.Z + width / 2));
    }
}
