/*
 * Lays out the airport around RunwayZ, with the runway along x, the apron and tower south of it
 * and the hangars north. Build runs once through these parts, adding visible geometry to the mesh
 * builders that cells hands out by position and material, and collision boxes under solids. Plane
 * adds one airliner per stand, then Apron.Build dresses the same stands, so both must get the same
 * positions. Dash draws the markings that run along x. A builder's colour is set before the shapes
 * that are to wear it.
 */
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
            // The last piece is cut at the runway's end when the length is not a multiple of 80.
            var x1 = MathF.Min(x + 80f, RunwayHalfLength);
            var c = new Vector3((x + x1) / 2, 0, RunwayZ);
            var w = RunwayWidth / 2;
            cells.Ground(c, MapMaterials.Asphalt).AddFlatQuad(new Vector3(x1, RoadTop, RunwayZ - w), new Vector3(x, RoadTop, RunwayZ - w), new Vector3(x, RoadTop, RunwayZ + w), new Vector3(x1, RoadTop, RunwayZ + w));
            var paint = cells.Ground(c, MapMaterials.Paint);
            // A full piece gets dashes at 5, 35 and 65 m from its start, the last one ending on
            // the seam at 80.
            for (var d = x + 5; d < x1 - 5; d += 30f) Dash(paint, new Vector3(d, 0, RunwayZ), 15f, 0.9f);
            // The edge lines start 40 m before the piece's middle and run 80 m, so on a full piece
            // they reach from seam to seam, 1.5 m inside the asphalt's edge.
            Dash(paint, new Vector3((x + x1) / 2 - 40, 0, RunwayZ - w + 1.5f), 80f, 0.6f);
            Dash(paint, new Vector3((x + x1) / 2 - 40, 0, RunwayZ + w - 1.5f), 80f, 0.6f);
        }
        // Threshold piano keys at both ends.
        foreach (var end in new[] { -1f, 1f })
        {
            var x = end * (RunwayHalfLength - 20);
            var paint = cells.Ground(new Vector3(x, 0, RunwayZ), MapMaterials.Paint);
            // The stripes begin 5 m from the runway's end and are 30 m long. At 1.8 m wide every
            // 3.2 m, they leave gaps of 1.4 m.
            for (var z = -RunwayWidth / 2 + 4; z < RunwayWidth / 2 - 3; z += 3.2f) Dash(paint, new Vector3(x - 15, 0, RunwayZ + z), 30f, 1.8f);
        }
        // The apron and taxiway toward the hangars, south of the runway.
        var apronZ = RunwayZ - 90f;
        // Four slabs of 150 by 90 m cover x from -300 to 300. Apron.Joints walks the same range in
        // the same steps, so a change of size here must be made there too.
        for (var x = -300f; x < 300f; x += 150f)
        {
            var c = new Vector3(x + 75, 0, apronZ);
            cells.Ground(c, MapMaterials.Concrete).AddFlatQuad(new Vector3(x + 150, RoadTop, apronZ - 45), new Vector3(x, RoadTop, apronZ - 45), new Vector3(x, RoadTop, apronZ + 45), new Vector3(x + 150, RoadTop, apronZ + 45));
        }
        // Yellow taxi lines from the apron to the runway, and parked aircraft on the apron.
        var taxi = cells.Ground(new Vector3(0, 0, apronZ), MapMaterials.Paint);
        taxi.color = Color.Hex("#FFC708");
        Dash(taxi, new Vector3(-300, 0, apronZ + 20), 600f, 0.5f);
        foreach (var x in new[] { -200f, 0f, 200f })
            Dash(taxi, new Vector3(x, 0, apronZ + 20), 0.5f, 0.5f);
        // These lines run along z, which Dash cannot draw, so the marks are written out: 3 m of
        // paint every 4 m, up to the runway's south edge. Steps of 200 are exact in float, so the
        // <= test does reach the line at 200.
        for (var x = -200f; x <= 200f; x += 200f)
            for (var z = apronZ + 20; z < RunwayZ - RunwayWidth / 2; z += 4f)
                taxi.AddFlatQuad(new Vector3(x + 0.25f, RoadTop + 0.01f, z), new Vector3(x - 0.25f, RoadTop + 0.01f, z), new Vector3(x - 0.25f, RoadTop + 0.01f, z + 3f), new Vector3(x + 0.25f, RoadTop + 0.01f, z + 3f));
        float[] stands = [-230f, -110f, 60f, 170f];
        foreach (var x in stands)
            Plane(cells, solids, new Vector3(x, 0, apronZ - 15), rng);
        // The 45 is half the apron's depth and the -15 is the offset the planes were just placed
        // with; if either differs, the joints leave the concrete or the stand markings shift away
        // from the aircraft.
        Apron.Build(cells, solids, apronZ, 45f, stands, -15f);
        for (var k = 0; k < 4; k++)
        {
            // The hangars centre on x = -240, -130, -20 and 90, 54 m apart between their ends. The
            // roof's axis lies at ground level with a radius of 18, so only its upper half shows,
            // 18 m high.
            var c = new Vector3(-240 + k * 110, 0, RunwayZ + 80);
            var b = cells.At(c, MapMaterials.Metal);
            b.color = Color.Hex(k % 2 == 0 ? "#D5DCE3" : "#B8C7D4");
            // A round roof: half a cylinder standing on the ground, open toward the runway.
            b.Cylinder(c + new Vector3(-28, 0, 0), c + new Vector3(28, 0, 0), 18f, 14, caps: false);
            var back = cells.At(c, MapMaterials.Concrete);
            back.Box(c + new Vector3(0, 8, 18), new Vector3(56, 16, 1));
            // The collision box takes in z + 2 to z + 18 from the centre, that is the back half up
            // to the rear wall; the half nearer the runway has none.
            MapPieces.Solid(solids, "Hangar", c + new Vector3(0, 8, 10), new Vector3(56, 16, 16));
        }
        // The control tower.
        var t = new Vector3(330, 0, RunwayZ - 120);
        var tower = cells.At(t, MapMaterials.Concrete);
        tower.Cylinder(t, t + Vector3.UnitY * 34, 3.5f, 12);
        cells.At(t, MapMaterials.Glass).Cylinder(t + Vector3.UnitY * 34, t + Vector3.UnitY * 39, 6f, 12);
        cells.At(t, MapMaterials.Roof).Cylinder(t + Vector3.UnitY * 39, t + Vector3.UnitY * 40, 6.8f, 12);
        // Only the 34 m shaft is solid, as a square box as wide as its 7 m diameter; the wider
        // glass cab above has no collision.
        MapPieces.Solid(solids, "ControlTower", t + Vector3.UnitY * 17, new Vector3(7, 34, 7));
        // Runway edge lights.
        for (var x = -RunwayHalfLength; x <= RunwayHalfLength; x += 40f)
            foreach (var side in new[] { -1f, 1f })
                cells.At(new Vector3(x, 0, RunwayZ), MapMaterials.Lamp, detail: true).Box(new Vector3(x, 0.3f, RunwayZ + side * (RunwayWidth / 2 + 2)), new Vector3(0.4f, 0.6f, 0.4f));
        _ = rng;
    }

    /// <summary>A parked airliner nose to the north: fuselage, wings, tail and engines, in a livery colour.</summary>
    static void Plane(MapCells cells, Transform solids, Vector3 at, MapRandom rng)
    {
        // The fuselage's axis lies 3.2 m up with a radius of 2, so its belly is 1.2 m above the
        // ground. The other parts are placed from that height, and the nose is toward +z.
        var b = cells.At(at, MapMaterials.Sign);
        b.color = Color.Hex("#F2F4F6");
        var y = 3.2f;
        b.Cylinder(at + new Vector3(0, y, -16), at + new Vector3(0, y, 14), 2f, 10);
        b.Sphere(at + new Vector3(0, y, 14), 2f, 10, 5);
        TailCone(b, at + new Vector3(0, y + 0.4f, -16), 12f);
        b.Box(at + new Vector3(0, y - 0.6f, 0), new Vector3(30, 0.35f, 5));
        b.Box(at + new Vector3(0, y + 0.6f, -19), new Vector3(10, 0.25f, 2.5f));
        b.color = Color.Hex(rng.Pick(["#FF4D4D", "#38C8FF", "#FFC708", "#3DDC84"]));
        b.Box(at + new Vector3(0, y + 3.8f, -19), new Vector3(0.35f, 6f, 3.2f));
        // The livery band is 5 cm wider than the fuselage but sits 0.4 m lower, so it comes
        // through the white hull only from about mid-height down and the top stays white.
        b.Cylinder(at + new Vector3(0, y - 0.4f, 2f), at + new Vector3(0, y - 0.4f, -10f), 2.05f, 10, caps: false);
        b.color = Color.Hex("#8A9099");
        foreach (var side in new[] { -1f, 1f })
        {
            // The engines reach from 0.7 to 2.7 m above the ground, which sinks their tops into
            // the wing's underside at about 2.4 m.
            b.Cylinder(at + new Vector3(side * 6, y - 1.5f, 3), at + new Vector3(side * 6, y - 1.5f, -1), 1f, 8);
            b.Box(at + new Vector3(side * 2, 0.8f, -2), new Vector3(0.4f, 1.6f, 0.4f));
        }
        b.Box(at + new Vector3(0, 0.8f, 11), new Vector3(0.4f, 1.6f, 0.4f));
        // This box runs from 17 m behind the plane's origin to 15 m before it; the tail cone and
        // fin stick out past it without collision.
        MapPieces.Solid(solids, "Fuselage", at + new Vector3(0, y, -1), new Vector3(4, 4, 32));
        MapPieces.Solid(solids, "Wings", at + new Vector3(0, y - 0.6f, 0), new Vector3(30, 0.4f, 5));
    }

    /// <summary>The tapering tail: a cone laid down to point backward (-z) from its base.</summary>
    static void TailCone(MeshBuilder b, Vector3 baseCenter, float length)
    {
        // The turn takes the cone's upward axis (+y) to -z. It must come before the translation in
        // the product, or the base's position would be turned as well.
        using (b.Place(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(baseCenter)))
            MapPieces.Cone(b, Vector3.Zero, 1.9f, length, 10);
    }

    /// <summary>
    /// The strip runs from start toward +x, centred on start.Z; start.Y is ignored. It lies 1 cm
    /// over the road surface, so that paint and asphalt do not flicker in the same plane.
    /// </summary>
    static void Dash(MeshBuilder b, Vector3 start, float length, float width)
    {
        var y = RoadTop + 0.01f;
        b.AddFlatQuad(new Vector3(start.X + length, y, start.Z - width / 2), new Vector3(start.X, y, start.Z - width / 2), new Vector3(start.X, y, start.Z + width / 2), new Vector3(start.X + length, y, start.Z + width / 2));
    }
}
