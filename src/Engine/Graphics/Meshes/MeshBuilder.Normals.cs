/*
 * Rebuilds the builder's vertex lists once geometry has been added: one pass recomputes normals
 * from the faces, the other merges vertices that match. Both copy the lists, clear them, fill them
 * again and point the slots' triangles at the new indices, so a vertex index taken before either
 * call no longer holds. Both compare places by the same rounding of positions. Smoothing shares
 * corners only where they had the same old vertex, so duplicates from separately added pieces
 * remain until they are welded.
 */
using System.Numerics;

namespace Kerbside.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Recomputes every normal from the faces: smooth across edges whose faces meet at less than the crease angle,
    /// hard where they meet at more. Vertices are split or shared as that needs; uv and colour are kept.
    /// </summary>
    public void SmoothNormals(float creaseAngleDegrees)
    {
        // Compared with the dot product of unit face normals: a limit of 60 degrees gives 0.5, so
        // faces at 45 degrees (0.71) blend and faces at 90 degrees (0) stay hard.
        var cosLimit = MathF.Cos(creaseAngleDegrees * MathF.PI / 180f);
        var tris = new List<(int slot, int a, int b, int c, Vector3 n)>(triangleCount);
        for (var s = 0; s < slots.Count; s++)
            for (var t = 0; t + 2 < slots[s].Count; t += 3)
            {
                int a = slots[s][t], b = slots[s][t + 1], c = slots[s][t + 2];
                // The cross product is kept unnormalized: its length is twice the triangle's area,
                // so larger faces weigh more in the sums below.
                tris.Add((s, a, b, c, Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a])));
            }
        // Faces round each place, whatever vertex or slot they use there.
        var around = new Dictionary<(int, int, int), List<int>>();
        for (var t = 0; t < tris.Count; t++)
        {
            var (_, a, b, c, _) = tris[t];
            foreach (var v in (ReadOnlySpan<int>)[a, b, c])
            {
                var key = Quantize(positions[v]);
                if (!around.TryGetValue(key, out var list)) around[key] = list = new List<int>(6);
                list.Add(t);
            }
        }
        var oldPositions = positions.ToArray();
        var oldUv = uvs.ToArray();
        var oldColors = colors.ToArray();
        positions.Clear(); normals.Clear(); uvs.Clear(); colors.Clear();
        foreach (var list in slots) list.Clear();
        var shared = new Dictionary<(int, Vector3), int>();
        var keepTransform = transform_;
        // Stored positions are already placed, and AddVertex would apply the current transform to
        // them a second time.
        transform = Matrix4x4.Identity;
        foreach (var (s, a, b, c, n) in tris)
        {
            var dir = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            Span<int> corners = [a, b, c];
            for (var k = 0; k < 3; k++)
            {
                var v = corners[k];
                var sum = Vector3.Zero;
                foreach (var other in around[Quantize(oldPositions[v])])
                {
                    var on = tris[other].n;
                    if (on.LengthSquared() <= 1e-20f) continue;
                    // Each face is tested against this triangle's own direction, not the running
                    // sum, so the order of the list does not decide which faces blend.
                    if (Vector3.Dot(Vector3.Normalize(on), dir) >= cosLimit) sum += on;
                }
                var normal = sum.LengthSquared() > 1e-20f ? Vector3.Normalize(sum) : dir;
                // One old vertex splits when its corners get different normals: a cube corner
                // shared by three faces becomes three vertices under a 60 degree limit.
                var key = (v, Vector3.Round(normal * 1000f));
                if (!shared.TryGetValue(key, out var index))
                {
                    color = oldColors[v];
                    index = AddVertex(oldPositions[v], normal, oldUv[v]);
                    shared[key] = index;
                }
                corners[k] = index;
            }
            slots[s].Add(corners[0]); slots[s].Add(corners[1]); slots[s].Add(corners[2]);
        }
        transform = keepTransform;
        // The loop used this field to carry old colours into AddVertex; it ends white, whatever
        // the caller had set.
        color = Color.white;
    }

    /// <summary>Merges vertices that match in place, normal, uv and colour (within a tenth of a millimetre).</summary>
    public void Weld()
    {
        var remap = new int[positions.Count];
        var seen = new Dictionary<(int, int, int, int, int, int, int, int, uint), int>();
        var keepP = positions.ToArray(); var keepN = normals.ToArray(); var keepU = uvs.ToArray(); var keepC = colors.ToArray();
        positions.Clear(); normals.Clear(); uvs.Clear(); colors.Clear();
        for (var i = 0; i < keepP.Length; i++)
        {
            var (px, py, pz) = Quantize(keepP[i]);
            var n = Vector3.Round(keepN[i] * 1000f);
            var uv = Vector2.Round(keepU[i] * 10000f);
            // The first vertex with a given key is kept unrounded and stands for the later ones.
            var key = (px, py, pz, (int)n.X, (int)n.Y, (int)n.Z, (int)uv.X, (int)uv.Y, keepC[i].ToRgba32());
            if (!seen.TryGetValue(key, out var index))
            {
                index = positions.Count;
                positions.Add(keepP[i]); normals.Add(keepN[i]); uvs.Add(keepU[i]); colors.Add(keepC[i]);
                seen[key] = index;
            }
            remap[i] = index;
        }
        // Triangles are only renumbered, so one whose corners merged stays in its slot.
        foreach (var list in slots)
            for (var t = 0; t < list.Count; t++) list[t] = remap[list[t]];
    }

    /// <summary>
    /// Rounds to steps of 0.0001: 1.23456 becomes 12346. Coordinates must stay within about 214,000
    /// either way to fit an int.
    /// </summary>
    static (int, int, int) Quantize(Vector3 p) => ((int)MathF.Round(p.X * 10000f), (int)MathF.Round(p.Y * 10000f), (int)MathF.Round(p.Z * 10000f));
}
