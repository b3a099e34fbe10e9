/*
 * Samples the layout's height field on an 8 m grid, drapes the track loop and its link to the ring
 * road over it as ribbons, and gives the one finished mesh to both renderer and collider. The
 * ribbons take their heights from Surface, which repeats the grid's triangles, so origin, step and
 * quad diagonal must agree between Build and Surface. Pines go into the shared cells instead, so
 * Build has to run before those are emitted.
 */
using System.Numerics;
using Kerbside.Engine;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Map;

/// <summary>The hills: one terrain mesh with a dirt track worn into it, pines on the slopes, and its own collider of dirt.</summary>
static class Hills
{
    const float Step = 8f;

    public static void Build(MapCells cells, Transform parent, MapMaterials materials, MapRandom rng)
    {
        // Whole cells only: 460 m by 640 m gives 57 by 80 cells, hence 58 by 81 vertices.
        var nx = (int)((HillsMax.X - HillsMin.X) / Step);
        var nz = (int)((HillsMax.Y - HillsMin.Y) / Step);
        var b = new MeshBuilder { slot = MapMaterials.SlotOf(MapMaterials.Grass) };
        var idx = new int[(nx + 1) * (nz + 1)];
        for (var j = 0; j <= nz; j++)
            for (var i = 0; i <= nx; i++)
            {
                var x = HillsMin.X + i * Step;
                var z = HillsMin.Y + j * Step;
                var h = Height(x, z);
                // Central differences over 2 m: the 2 in y matches that span, so flat ground gives
                // straight up.
                var n = Vector3.Normalize(new Vector3(Height(x - 1, z) - Height(x + 1, z), 2f, Height(x, z - 1) - Height(x, z + 1)));
                // Grass darkens into the valleys.
                var shade = 0.85f + 0.15f * Math.Clamp(h / HillsHeight, 0f, 1f);
                b.color = new Color(shade, shade, shade);
                idx[j * (nx + 1) + i] = b.AddVertex(new Vector3(x, h, z), n, new Vector2(x, z));
            }
        for (var j = 0; j < nz; j++)
            for (var i = 0; i < nx; i++)
            {
                var k = j * (nx + 1) + i;
                var a = idx[k];
                var c = idx[k + nx + 1];
                // Corners run a, +z, +x+z, +x; Surface assumes the split runs from a to c + 1.
                b.AddQuad(a, c, c + 1, a + 1);
            }
        // The dirt track lies on the terrain as a ribbon that follows its very triangles.
        b.slot = MapMaterials.SlotOf(MapMaterials.Dirt);
        // The builder keeps its colour between vertices, so the last grass shade would otherwise
        // tint the dirt.
        b.color = Color.white;
        var loop = new List<Vector2>();
        // The end point repeats the first, since Ribbon does not close a path itself.
        for (var k = 0; k <= TrackSamples; k++) loop.Add(Track(k * MathF.Tau / TrackSamples));
        Ribbon(b, loop);
        var ring = Ring(1.25f * MathF.PI);
        var way = new List<Vector2>();
        // Though the way is straight, 61 points about 2 m apart let it follow the terrain's bumps.
        for (var k = 0; k <= 60; k++) way.Add(Vector2.Lerp(new Vector2(ring.X, ring.Z) * 0.97f, Track(0.57f), k / 60f));
        Ribbon(b, way);
        var mesh = b.ToMesh("hills");
        var o = new SceneObject("Hills", parent);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterials = materials.all;
        var col = o.AddComponent<MeshCollider>();
        col.sharedMesh = mesh;
        col.sharedMaterial = materials.dirtRoad;
        // Pines on the slopes, none on the track.
        for (var k = 0; k < 220; k++)
        {
            var x = rng.Range(HillsMin.X + 10, HillsMax.X - 10);
            var z = rng.Range(HillsMin.Y + 10, HillsMax.Y - 10);
            // Both coordinates are drawn before this test, so a rejected spot still advances rng,
            // and 220 is a ceiling on the pines.
            if (MathF.Sqrt(x * x + z * z) < HillsStart + 20 || DistanceToTrack(x, z) < 12) continue;
            MapPieces.Pine(cells, new Vector3(x, Height(x, z) - 0.2f, z), rng.Range(7f, 13f), rng);
        }
    }

    const int TrackSamples = 600;
    const float TrackHalfWidth = 3.6f, TrackLift = 0.06f;

    /// <summary>
    /// Adds three vertices a point (left, middle, right) and joins each row to the one before.
    /// Neighbouring points must differ, or normalising the zero direction yields NaN.
    /// </summary>
    static void Ribbon(MeshBuilder b, List<Vector2> path)
    {
        var first = -1;
        for (var k = 0; k < path.Count; k++)
        {
            var f = path[Math.Min(k + 1, path.Count - 1)] - path[Math.Max(k - 1, 0)];
            f = Vector2.Normalize(f);
            var r = new Vector2(f.Y, -f.X);
            for (var s = -1; s <= 1; s++)
            {
                var p = path[k] + r * (s * TrackHalfWidth);
                var v = b.AddVertex(new Vector3(p.X, Surface(p.X, p.Y) + TrackLift, p.Y), Vector3.UnitY, p);
                if (k == 0 && s == -1) first = v;
            }
            if (k == 0) continue;
            // Counts from first because the builder already holds other vertices: with first =
            // 100, k = 2 joins rows 103 and 106.
            var row = first + k * 3;
            var prev = row - 3;
            b.AddQuad(prev, row, row + 1, prev + 1);
            b.AddQuad(prev + 1, row + 1, row + 2, prev + 2);
        }
    }

    /// <summary>The height of the terrain mesh itself at a point: its grid's two triangles a quad, not the smooth field.</summary>
    static float Surface(float x, float z)
    {
        var gx = (x - HillsMin.X) / Step;
        var gz = (z - HillsMin.Y) / Step;
        var i = (int)MathF.Floor(gx);
        var j = (int)MathF.Floor(gz);
        var u = gx - i;
        var v = gz - j;
        float H(int a, int c) => Height(HillsMin.X + a * Step, HillsMin.Y + c * Step);
        var h00 = H(i, j); var h10 = H(i + 1, j); var h01 = H(i, j + 1); var h11 = H(i + 1, j + 1);
        // Above the diagonal the triangle is h00, h01, h11, below it h00, h10, h11. With u = 0.25,
        // v = 0.75 and heights 0, 4, 8 the first gives 1 + 3 = 4.
        return v >= u ? h00 + (h11 - h01) * u + (h01 - h00) * v : h00 + (h10 - h00) * u + (h11 - h10) * v;
    }

    /// <summary>
    /// Unlike the layout's TrackDistance, this also counts the link to the ring road, so pines keep
    /// off both.
    /// </summary>
    static float DistanceToTrack(float x, float z)
    {
        var best = float.MaxValue;
        var p = new Vector2(x, z);
        for (var i = 0; i < 96; i++)
        {
            var a = Track(i * MathF.Tau / 96);
            var c = Track((i + 1) * MathF.Tau / 96);
            best = MathF.Min(best, SegmentDistance(p, a, c));
        }
        // The way in from the ring road.
        best = MathF.Min(best, SegmentDistance(p, new Vector2(Ring(1.25f * MathF.PI).X, Ring(1.25f * MathF.PI).Z), Track(0.57f)));
        return best;
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping holds the nearest point within the segment; the floor on the divisor makes a
        // zero-length segment measure to a.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
