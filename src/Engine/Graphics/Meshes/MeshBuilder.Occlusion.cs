using System.Numerics;

namespace Kerbside.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Bakes ambient occlusion into the vertex colours, which the lit shader multiplies in: surfaces darken toward
    /// the ground over <paramref name="groundFade"/> metres, faces that look down darken a little, and vertices in
    /// a hollow (whose neighbours rise in front of them) darken by how deep the hollow is.
    /// </summary>
    public void BakeOcclusion(float groundY = 0f, float groundFade = 1.2f, float groundStrength = 0.45f, float downStrength = 0.25f, float cornerStrength = 0.5f)
    {
        // Neighbours by place, so that faces of different slots or split normals still count as joined.
        var neighbours = new Dictionary<(int, int, int), HashSet<(int, int, int)>>();
        var places = new Dictionary<(int, int, int), Vector3>();
        foreach (var list in slots)
            for (var t = 0; t + 2 < list.Count; t += 3)
                for (var k = 0; k < 3; k++)
                {
                    var p = positions[list[t + k]];
                    var key = Quantize(p);
                    places[key] = p;
                    if (!neighbours.TryGetValue(key, out var set)) neighbours[key] = set = new HashSet<(int, int, int)>();
                    set.Add(Quantize(positions[list[t + (k + 1) % 3]]));
                    set.Add(Quantize(positions[list[t + (k + 2) % 3]]));
                }
        for (var i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            var n = normals[i];
            var ground = 1f - groundStrength * (1f - Math.Clamp((p.Y - groundY) / groundFade, 0f, 1f));
            var down = 1f - downStrength * MathF.Max(0f, -n.Y);
            var hollow = 0f;
            if (neighbours.TryGetValue(Quantize(p), out var set) && set.Count > 0)
            {
                foreach (var q in set)
                {
                    var d = places[q] - p;
                    var len = d.Length();
                    if (len > 1e-6f) hollow += MathF.Max(0f, Vector3.Dot(n, d / len));
                }
                hollow /= set.Count;
            }
            var ao = ground * down * (1f - cornerStrength * hollow);
            var c = colors[i];
            colors[i] = new Color(c.r * ao, c.g * ao, c.b * ao, c.a);
        }
    }
}
