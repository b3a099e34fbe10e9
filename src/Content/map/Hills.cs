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
        var nx = (int)((HillsMax.X - HillsMin.X) / Step);
        var nz = (int)((HillsMax.Y - HillsMin.Y) / Step);
        var b = new MeshBuilder { slot = MapMaterials.Grass };
        var idx = new int[(nx + 1) * (nz + 1)];
        var worn = new float[idx.Length];
        for (var j = 0; j <= nz; j++)
            for (var i = 0; i <= nx; i++)
            {
                var x = HillsMin.X + i * Step;
                var z = HillsMin.Y + j * Step;
                var h = Height(x, z);
                var n = Vector3.Normalize(new Vector3(Height(x - 1, z) - Height(x + 1, z), 2f, Height(x, z - 1) - Height(x, z + 1)));
                var dirt = Math.Clamp(1.2f - DistanceToTrack(x, z) / 8f, 0f, 1f);
                // Grass darkens into the valleys; the track's quads take the dirt material.
                var shade = 0.85f + 0.15f * Math.Clamp(h / HillsHeight, 0f, 1f);
                b.color = Color.Lerp(new Color(shade, shade, shade), Color.white, dirt);
                worn[j * (nx + 1) + i] = dirt;
                idx[j * (nx + 1) + i] = b.AddVertex(new Vector3(x, h, z), n, new Vector2(x, z));
            }
        for (var j = 0; j < nz; j++)
            for (var i = 0; i < nx; i++)
            {
                var k = j * (nx + 1) + i;
                var wear = (worn[k] + worn[k + 1] + worn[k + nx + 1] + worn[k + nx + 2]) / 4;
                b.slot = wear > 0.35f ? MapMaterials.Dirt : MapMaterials.Grass;
                var a = idx[k];
                var c = idx[k + nx + 1];
                b.AddQuad(a, c, c + 1, a + 1);
            }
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
            if (MathF.Sqrt(x * x + z * z) < HillsStart + 20 || DistanceToTrack(x, z) < 12) continue;
            MapPieces.Pine(cells, new Vector3(x, Height(x, z) - 0.2f, z), rng.Range(7f, 13f), rng);
        }
    }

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
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
