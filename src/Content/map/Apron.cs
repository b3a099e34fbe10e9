using System.Numerics;
using Kerbside.Engine;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Map;

/// <summary>
/// What makes the airport's apron a working place: slab joints in the concrete, a marked stand for each parked
/// airliner with its lead-in line, stop bar and box, the tug, baggage train and stairs beside it, and floodlight masts.
/// </summary>
static class Apron
{
    /// <summary>Metres between slab joints, and the heights of joints and stand paint over the road surface (apart, so they never fight).</summary>
    const float Slab = 15f, JointLift = 0.004f, StandLift = 0.012f;
    /// <summary>The floodlights' height and their spacing along the apron's south edge.</summary>
    const float MastHeight = 24f, MastSpacing = 150f;

    public static void Build(MapCells cells, Transform solids, float apronZ, float halfDepth, float[] stands, float standOffset)
    {
        Joints(cells, apronZ, halfDepth);
        foreach (var x in stands) Stand(cells, solids, new Vector3(x, 0, apronZ + standOffset), apronZ);
        for (var x = -300f + MastSpacing / 2; x < 300f; x += MastSpacing) Mast(cells, solids, new Vector3(x, 0, apronZ - halfDepth - 3));
    }

    static void Joints(MapCells cells, float apronZ, float halfDepth)
    {
        for (var x = -300f; x < 300f; x += 150f)
        {
            var b = cells.Ground(new Vector3(x + 75, 0, apronZ), MapMaterials.Paint);
            b.color = Color.Hex("#9C9A94");
            for (var z = apronZ - halfDepth + Slab; z < apronZ + halfDepth; z += Slab) Line(b, new Vector3(x, JointLift, z), new Vector3(x + 150, JointLift, z), 0.12f);
            for (var jx = x + Slab; jx < x + 150; jx += Slab) Line(b, new Vector3(jx, JointLift, apronZ - halfDepth), new Vector3(jx, JointLift, apronZ + halfDepth), 0.12f);
        }
    }

    /// <summary>A stand for an airliner whose nose points north from <paramref name="at"/>.</summary>
    static void Stand(MapCells cells, Transform solids, Vector3 at, float apronZ)
    {
        var paint = cells.Ground(at, MapMaterials.Paint);
        paint.color = Color.Hex("#FFC708");
        // Lead-in from the taxi line to the nose, and the box the aircraft must stay inside.
        Line(paint, new Vector3(at.X, StandLift, apronZ + 20), new Vector3(at.X, StandLift, at.Z + 14), 0.45f);
        var (w, back, front) = (17f, at.Z - 24f, at.Z + 17f);
        Line(paint, new Vector3(at.X - w, StandLift, back), new Vector3(at.X - w, StandLift, front), 0.3f);
        Line(paint, new Vector3(at.X + w, StandLift, back), new Vector3(at.X + w, StandLift, front), 0.3f);
        Line(paint, new Vector3(at.X - w, StandLift, back), new Vector3(at.X + w, StandLift, back), 0.3f);
        paint.color = Color.Hex("#F4F4F0");
        Line(paint, new Vector3(at.X - 3, StandLift, at.Z + 15), new Vector3(at.X + 3, StandLift, at.Z + 15), 0.6f);
        // A red hatched safety zone beside the nose, where the equipment waits.
        paint.color = Color.Hex("#E0483E");
        for (var k = 0; k < 6; k++)
            Line(paint, new Vector3(at.X + 5 + k * 1.6f, StandLift, at.Z + 8), new Vector3(at.X + 6 + k * 1.6f, StandLift, at.Z + 13), 0.35f);

        Tug(cells, solids, at + new Vector3(-8, 0, 10));
        BaggageTrain(cells, solids, at + new Vector3(9, 0, -6));
        Stairs(cells, solids, at + new Vector3(-4.5f, 0, 8));
    }

    static void Tug(MapCells cells, Transform solids, Vector3 at)
    {
        var b = cells.At(at, MapMaterials.Metal, detail: true);
        b.color = Color.Hex("#E8A521");
        b.RoundedBox(at + new Vector3(0, 0.7f, 0), new Vector3(2.2f, 0.9f, 4f), 0.15f, 1);
        b.color = Color.Hex("#2B2F36");
        b.Box(at + new Vector3(0, 1.6f, -1f), new Vector3(1.6f, 0.9f, 1.2f));
        foreach (var (dx, dz) in new[] { (-1.1f, 1.3f), (1.1f, 1.3f), (-1.1f, -1.3f), (1.1f, -1.3f) })
            b.Cylinder(at + new Vector3(dx - 0.15f, 0.4f, dz), at + new Vector3(dx + 0.15f, 0.4f, dz), 0.4f, 8);
        MapPieces.Solid(solids, "Tug", at + new Vector3(0, 0.8f, 0), new Vector3(2.2f, 1.6f, 4f));
    }

    static void BaggageTrain(MapCells cells, Transform solids, Vector3 at)
    {
        var b = cells.At(at, MapMaterials.Metal, detail: true);
        for (var k = 0; k < 3; k++)
        {
            var c = at + new Vector3(0, 0, -k * 3.2f);
            b.color = Color.Hex("#3A4048");
            b.Box(c + new Vector3(0, 0.5f, 0), new Vector3(1.6f, 0.15f, 2.6f));
            foreach (var dx in new[] { -0.75f, 0.75f })
                b.Box(c + new Vector3(dx, 1f, 0), new Vector3(0.08f, 1f, 2.6f));
            b.Box(c + new Vector3(0, 1.55f, 0), new Vector3(1.7f, 0.08f, 2.7f));
            // The suitcases: bright blocks of luggage on each cart.
            b.color = Color.Hex(k switch { 0 => "#2F6FB0", 1 => "#C8412F", _ => "#3B8F5A" });
            b.Box(c + new Vector3(-0.3f, 0.85f, 0.5f), new Vector3(0.7f, 0.55f, 1f));
            b.Box(c + new Vector3(0.35f, 0.8f, -0.6f), new Vector3(0.6f, 0.45f, 0.9f));
        }
        MapPieces.Solid(solids, "BaggageTrain", at + new Vector3(0, 0.8f, -3.2f), new Vector3(1.7f, 1.6f, 9.2f));
    }

    static void Stairs(MapCells cells, Transform solids, Vector3 at)
    {
        var b = cells.At(at, MapMaterials.Metal, detail: true);
        b.color = Color.Hex("#F2F4F6");
        b.Box(at + new Vector3(0, 0.7f, 0), new Vector3(2f, 0.8f, 5f));
        // The flight of steps rises toward the door, drawn as a slanted deck with a rail.
        using (b.Place(Matrix4x4.CreateRotationX(-0.55f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 2.4f, 0.4f))))
        {
            b.color = Color.Hex("#8A9099");
            b.Box(Vector3.Zero, new Vector3(1.4f, 0.2f, 4.6f));
            b.color = Color.Hex("#E8A521");
            b.Box(new Vector3(0.7f, 0.55f, 0), new Vector3(0.08f, 0.08f, 4.6f));
            b.Box(new Vector3(-0.7f, 0.55f, 0), new Vector3(0.08f, 0.08f, 4.6f));
        }
        MapPieces.Solid(solids, "Stairs", at + new Vector3(0, 0.7f, 0), new Vector3(2f, 1.4f, 5f));
    }

    /// <summary>A floodlight mast: a tapering pole with a head of four lamps facing the apron.</summary>
    static void Mast(MapCells cells, Transform solids, Vector3 at)
    {
        var b = cells.At(at, MapMaterials.Metal);
        b.color = Color.Hex("#8A9099");
        b.Cylinder(at, at + new Vector3(0, MastHeight, 0), 0.35f, 6, caps: false);
        b.Box(at + new Vector3(0, MastHeight, 0.3f), new Vector3(4.4f, 0.25f, 0.6f));
        var lamps = cells.At(at, MapMaterials.Lamp);
        for (var k = 0; k < 4; k++)
            lamps.Box(at + new Vector3(-1.65f + k * 1.1f, MastHeight + 0.7f, 0.45f), new Vector3(0.9f, 1f, 0.3f));
        MapPieces.Solid(solids, "FloodlightMast", at + new Vector3(0, MastHeight / 2, 0), new Vector3(0.7f, MastHeight, 0.7f));
    }

    /// <summary>A flat strip of paint between two points on the ground, so wide.</summary>
    static void Line(MeshBuilder b, Vector3 a, Vector3 c, float width)
    {
        var along = Vector3.Normalize(c - a);
        var side = new Vector3(along.Z, 0, -along.X) * (width / 2);
        a.Y += RoadTop;
        c.Y += RoadTop;
        b.AddFlatQuad(c + side, a + side, a - side, c - side);
    }
}
