using System.Numerics;

namespace Kerbside.Engine;

public sealed partial class MeshBuilder
{
    static readonly (Vector3 n, Vector3 u, Vector3 v)[] boxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    /// <summary>A box with flat faces and uv in metres.</summary>
    public void Box(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        foreach (var (n, u, v) in boxFaces)
        {
            var c = center + n * Vector3.Dot(h, Abs(n));
            var du = u * Vector3.Dot(h, Abs(u));
            var dv = v * Vector3.Dot(h, Abs(v));
            AddFlatQuad(c - du - dv, c + du - dv, c + du + dv, c - du + dv);
        }
    }

    /// <summary>A box whose edges and corners are rounded with the given radius, in so many steps per quarter turn.</summary>
    public void RoundedBox(Vector3 center, Vector3 size, float radius, int segments = 3)
    {
        var h = size * 0.5f;
        var r = Math.Clamp(radius, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        if (r <= 1e-5f || segments < 1) { Box(center, size); return; }
        var inner = h - new Vector3(r);
        foreach (var (n, u, v) in boxFaces)
        {
            var su = Steps(Vector3.Dot(inner, Abs(u)), r, segments);
            var sv = Steps(Vector3.Dot(inner, Abs(v)), r, segments);
            var depth = Vector3.Dot(h, Abs(n));
            var first = vertexCount;
            foreach (var b in sv)
                foreach (var a in su)
                {
                    var p = n * depth + u * a + v * b;
                    var q = Vector3.Clamp(p, -inner, inner);
                    var dir = Vector3.Normalize(p - q);
                    var at = q + dir * r;
                    AddVertex(center + at, dir, new Vector2(Vector3.Dot(at, u), Vector3.Dot(at, v)));
                }
            var w = su.Length;
            for (var y = 0; y + 1 < sv.Length; y++)
                for (var x = 0; x + 1 < w; x++)
                {
                    var i = first + y * w + x;
                    AddQuad(i, i + 1, i + w + 1, i + w);
                }
        }
    }

    /// <summary>Coordinates across a face: the rounded zone stepped by equal angles, the flat middle in one span.</summary>
    static float[] Steps(float inner, float r, int segments)
    {
        var list = new List<float>(segments * 2 + 2);
        for (var k = segments; k >= 1; k--) list.Add(-(inner + r * MathF.Tan(MathF.PI / 4 * k / segments)));
        list.Add(-inner);
        if (inner > 1e-5f) list.Add(inner);
        for (var k = 1; k <= segments; k++) list.Add(inner + r * MathF.Tan(MathF.PI / 4 * k / segments));
        return list.ToArray();
    }

    static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    /// <summary>A flat round disc facing <paramref name="normal"/>.</summary>
    public void Disc(Vector3 center, Vector3 normal, float radius, int segments = 16)
    {
        var n = Vector3.Normalize(normal);
        Basis(n, out var u, out var v);
        var c = AddVertex(center, n, new Vector2(0.5f, 0.5f));
        var first = vertexCount;
        for (var k = 0; k < segments; k++)
        {
            var a = MathF.Tau * k / segments;
            var d = u * MathF.Cos(a) + v * MathF.Sin(a);
            AddVertex(center + d * radius, n, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        for (var k = 0; k < segments; k++)
            AddTriangle(c, first + k, first + (k + 1) % segments);
        // The fan turns from u toward v, which is about n (v = n × u): it faces n.
    }

    /// <summary>
    /// Revolves a profile of (radius, height) points about the y axis, counterclockwise from +x as seen from above.
    /// A profile that rises along the outside faces out. Creases mark profile points where the surface breaks.
    /// </summary>
    public void Lathe(IReadOnlyList<Vector2> profile, int segments, bool[]? creases = null, bool closedProfile = false, Func<int, int, int>? slotOf = null)
    {
        var sections = new Vector3[segments][];
        for (var k = 0; k < segments; k++)
        {
            var a = MathF.Tau * k / segments;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            var ring = new Vector3[profile.Count];
            for (var j = 0; j < profile.Count; j++) ring[j] = new Vector3(profile[j].X * c, profile[j].Y, profile[j].X * s);
            sections[k] = ring;
        }
        // Turning from +x toward +z runs the sections the way that makes a rising profile face outward.
        Loft(sections, new LoftOptions { closedPath = true, closedRing = closedProfile, ringCreases = creases, slotOf = slotOf == null ? null : (i, j) => slotOf(i, j) });
    }

    /// <summary>A round bar from a to b, with flat ends when asked.</summary>
    public void Cylinder(Vector3 a, Vector3 b, float radius, int segments = 16, bool caps = true)
    {
        var axis = b - a;
        var length = axis.Length();
        if (length < 1e-6f) return;
        using (Place(AxisFrame(a, axis / length)))
        {
            Lathe([new Vector2(radius, 0), new Vector2(radius, length)], segments);
            if (caps)
            {
                Disc(Vector3.Zero, -Vector3.UnitY, radius, segments);
                Disc(new Vector3(0, length, 0), Vector3.UnitY, radius, segments);
            }
        }
    }

    /// <summary>A ball of so many segments round and rings from pole to pole.</summary>
    public void Sphere(Vector3 center, float radius, int segments = 16, int rings = 8)
    {
        var profile = new Vector2[rings + 1];
        for (var k = 0; k <= rings; k++)
        {
            var a = MathF.PI * k / rings - MathF.PI / 2;
            profile[k] = new Vector2(MathF.Max(radius * MathF.Cos(a), 0f), radius * MathF.Sin(a));
        }
        using (Place(Matrix4x4.CreateTranslation(center))) Lathe(profile, segments);
    }

    /// <summary>A ring round <paramref name="axis"/>: major radius to the tube's centre, minor radius of the tube.</summary>
    public void Torus(Vector3 center, Vector3 axis, float majorRadius, float minorRadius, int segments = 24, int sides = 8)
    {
        var profile = new Vector2[sides];
        for (var k = 0; k < sides; k++)
        {
            // Counterclockwise in the (radius, height) plane, so the tube faces out.
            var a = MathF.Tau * k / sides - MathF.PI / 2;
            profile[k] = new Vector2(majorRadius + minorRadius * MathF.Cos(a), minorRadius * MathF.Sin(a));
        }
        using (Place(AxisFrame(center, Vector3.Normalize(axis)))) Lathe(profile, segments, closedProfile: true);
    }

    /// <summary>A matrix that takes +y to the given unit axis and the origin to the given point.</summary>
    public static Matrix4x4 AxisFrame(Vector3 origin, Vector3 axis)
    {
        var q = Rotations.FromToRotation(Vector3.UnitY, axis);
        return Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(origin);
    }
}
