using System.Numerics;

namespace Kerbside.Engine;

/// <summary>Triangles with normals, texture coordinates and vertex colours, in submeshes that each take one material.</summary>
public sealed class Mesh
{
    public string name = "Mesh";
    public Vector3[] vertices = [];
    public Vector3[] normals = [];
    public Vector2[] uv = [];
    /// <summary>Per-vertex colours; the lit shader multiplies them in (ambient occlusion baked into the vertices).</summary>
    public Color[] colors = [];
    /// <summary>Triangle indices, one array per submesh.</summary>
    public int[][] submeshes = [[]];
    public BoundingBox bounds;

    /// <summary>Rises with every change, so that the renderer knows to upload again.</summary>
    public int version { get; private set; }
    /// <summary>The renderer's own handle; the engine never reads it.</summary>
    public object? gpu;
    /// <summary>Dynamic meshes (dents, skid marks) are re-uploaded in place.</summary>
    public bool dynamic;

    public int[] triangles { get => submeshes[0]; set { submeshes = [value]; } }
    public int subMeshCount => submeshes.Length;
    public int vertexCount => vertices.Length;
    public int triangleCount { get { var n = 0; foreach (var s in submeshes) n += s.Length / 3; return n; } }

    /// <summary>Call after editing the arrays.</summary>
    public void MarkChanged() => version++;

    public void RecalculateBounds()
    {
        bounds = BoundingBox.FromPoints(vertices);
        version++;
    }

    /// <summary>Smooth normals from the triangles, area weighted; vertices that are not shared keep their creases.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        foreach (var tris in submeshes)
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                n[a] += face; n[b] += face; n[c] += face;
            }
        for (var i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normals = n;
        version++;
    }
}

/// <summary>An axis-aligned box.</summary>
public record struct BoundingBox(Vector3 min, Vector3 max)
{
    public readonly Vector3 center => (min + max) * 0.5f;
    public readonly Vector3 size => max - min;
    public readonly Vector3 extents => (max - min) * 0.5f;

    public static BoundingBox FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0) return default;
        var min = points[0];
        var max = points[0];
        foreach (var p in points) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return new BoundingBox(min, max);
    }

    public readonly bool Contains(Vector3 p) => p.X >= min.X && p.Y >= min.Y && p.Z >= min.Z && p.X <= max.X && p.Y <= max.Y && p.Z <= max.Z;

    public readonly BoundingBox Encapsulate(BoundingBox other) => new(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    /// <summary>The box around this one after a transform.</summary>
    public readonly BoundingBox Transformed(in Matrix4x4 m)
    {
        var c = Vector3.Transform(center, m);
        var e = extents;
        var ex = MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z;
        var ey = MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z;
        var ez = MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z;
        var ext = new Vector3(ex, ey, ez);
        return new BoundingBox(c - ext, c + ext);
    }
}
