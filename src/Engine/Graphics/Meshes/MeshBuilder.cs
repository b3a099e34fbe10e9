using System.Numerics;

namespace Kerbside.Engine;

/// <summary>
/// Builds a mesh piece by piece: vertices with normals, uv and colours, and triangles gathered into submeshes by
/// material slot. Primitives are placed through <see cref="transform"/>; a triangle (a, b, c) faces the side of
/// cross(b - a, c - a), the same rule that <see cref="Mesh.RecalculateNormals"/> follows.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> positions = new(256);
    readonly List<Vector3> normals = new(256);
    readonly List<Vector2> uvs = new(256);
    readonly List<Color> colors = new(256);
    readonly List<List<int>> slots = new() { new List<int>(384) };
    Matrix4x4 transform_ = Matrix4x4.Identity;
    Matrix4x4 normalMatrix = Matrix4x4.Identity;
    bool flipsWinding;
    int slot_;

    /// <summary>The colour new vertices take; ambient occlusion multiplies into it later.</summary>
    public Color color = Color.white;

    public int vertexCount => positions.Count;
    public int triangleCount { get { var n = 0; foreach (var s in slots) n += s.Count / 3; return n; } }
    public int slotCount => slots.Count;

    /// <summary>The material slot that new triangles go to; slots up to it are made as needed.</summary>
    public int slot
    {
        get => slot_;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (slots.Count <= value) slots.Add(new List<int>(96));
            slot_ = value;
        }
    }

    /// <summary>Where new vertices go: primitives are made about the origin and placed by this matrix.</summary>
    public Matrix4x4 transform
    {
        get => transform_;
        set
        {
            transform_ = value;
            normalMatrix = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            // A mirroring transform turns faces inside out; the winding is swapped back as triangles are added.
            flipsWinding = value.GetDeterminant() < 0;
        }
    }

    /// <summary>Sets the slot and the transform until the returned scope is disposed.</summary>
    public Scope Place(Matrix4x4 local, int? slot = null)
    {
        var scope = new Scope(this, transform_, slot_);
        transform = local * transform_;
        if (slot is { } s) this.slot = s;
        return scope;
    }

    /// <summary>Restores the transform and slot a <see cref="Place"/> replaced.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 previous, int previousSlot) : IDisposable
    {
        public void Dispose()
        {
            builder.transform = previous;
            builder.slot = previousSlot;
        }
    }

    /// <summary>Adds a vertex, placed by the current transform; returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, transform_));
        var n = Vector3.TransformNormal(normal, normalMatrix);
        normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        var list = slots[slot_];
        if (flipsWinding) (b, c) = (c, b);
        list.Add(a); list.Add(b); list.Add(c);
    }

    /// <summary>Two triangles over a quad given round its edge.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat quad with its own four vertices, facing cross(b - a, d - a).</summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvScale = default)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, d - a));
        var s = uvScale == default ? Vector2.One : uvScale;
        var w = Vector3.Distance(a, b) * s.X;
        var h = Vector3.Distance(a, d) * s.Y;
        var i = AddVertex(a, n, new Vector2(0, 0));
        AddVertex(b, n, new Vector2(w, 0));
        AddVertex(c, n, new Vector2(w, h));
        AddVertex(d, n, new Vector2(0, h));
        AddQuad(i, i + 1, i + 2, i + 3);
    }

    /// <summary>Adds a finished mesh, placed by the current transform, its submesh k into slot map[k] (or k).</summary>
    public void Append(Mesh mesh, ReadOnlySpan<int> slotMap = default)
    {
        var first = positions.Count;
        for (var i = 0; i < mesh.vertices.Length; i++)
        {
            color = mesh.colors.Length > i ? mesh.colors[i] : Color.white;
            AddVertex(mesh.vertices[i], mesh.normals.Length > i ? mesh.normals[i] : Vector3.UnitY, mesh.uv.Length > i ? mesh.uv[i] : default);
        }
        color = Color.white;
        var keep = slot_;
        for (var s = 0; s < mesh.submeshes.Length; s++)
        {
            slot = slotMap.Length > s ? slotMap[s] : s;
            var tris = mesh.submeshes[s];
            for (var i = 0; i + 2 < tris.Length; i += 3) AddTriangle(first + tris[i], first + tris[i + 1], first + tris[i + 2]);
        }
        slot = keep;
    }

    /// <summary>Adds everything another builder holds, slot for slot, placed by the current transform.</summary>
    public void Append(MeshBuilder other)
    {
        var first = positions.Count;
        var keepColor = color;
        for (var i = 0; i < other.positions.Count; i++)
        {
            color = other.colors[i];
            AddVertex(other.positions[i], other.normals[i], other.uvs[i]);
        }
        color = keepColor;
        var keep = slot_;
        for (var s = 0; s < other.slots.Count; s++)
        {
            slot = s;
            var tris = other.slots[s];
            for (var i = 0; i + 2 < tris.Count; i += 3) AddTriangle(first + tris[i], first + tris[i + 1], first + tris[i + 2]);
        }
        slot = keep;
    }

    /// <summary>Moves every vertex made so far (from the given one on) by a matrix.</summary>
    public void Transform(Matrix4x4 m, int fromVertex = 0)
    {
        var nm = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
        for (var i = fromVertex; i < positions.Count; i++)
        {
            positions[i] = Vector3.Transform(positions[i], m);
            var n = Vector3.TransformNormal(normals[i], nm);
            normals[i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
        }
        if (m.GetDeterminant() < 0) SwapWinding(fromVertex);
    }

    /// <summary>Adds a copy of everything made so far (from the given vertex on) reflected in x = 0, facing outward too.</summary>
    public void MirrorX(int fromVertex = 0)
    {
        var count = positions.Count;
        var offset = count - fromVertex;
        for (var i = fromVertex; i < count; i++)
        {
            var p = positions[i];
            var n = normals[i];
            positions.Add(new Vector3(-p.X, p.Y, p.Z));
            normals.Add(new Vector3(-n.X, n.Y, n.Z));
            uvs.Add(uvs[i]);
            colors.Add(colors[i]);
        }
        foreach (var list in slots)
        {
            var n = list.Count;
            for (var t = 0; t + 2 < n; t += 3)
            {
                int a = list[t], b = list[t + 1], c = list[t + 2];
                if (a < fromVertex || b < fromVertex || c < fromVertex) continue;
                list.Add(a + offset); list.Add(c + offset); list.Add(b + offset);
            }
        }
    }

    /// <summary>Turns faces (whose vertices all lie from the given one on) inside out.</summary>
    public void FlipFaces(int fromVertex = 0)
    {
        SwapWinding(fromVertex);
        for (var i = fromVertex; i < normals.Count; i++) normals[i] = -normals[i];
    }

    void SwapWinding(int fromVertex)
    {
        foreach (var list in slots)
            for (var t = 0; t + 2 < list.Count; t += 3)
                if (list[t] >= fromVertex && list[t + 1] >= fromVertex && list[t + 2] >= fromVertex)
                    (list[t + 1], list[t + 2]) = (list[t + 2], list[t + 1]);
    }

    /// <summary>Multiplies the colours of the vertices made so far (from the given one on).</summary>
    public void Tint(Color tint, int fromVertex = 0)
    {
        for (var i = fromVertex; i < colors.Count; i++) colors[i] *= tint;
    }

    /// <summary>Gives every vertex that a slot's triangles use new texture coordinates, from its place and normal.</summary>
    public void MapUv(int slotIndex, Func<Vector3, Vector3, Vector2> map)
    {
        if (slotIndex >= slots.Count) return;
        var done = new HashSet<int>();
        foreach (var v in slots[slotIndex])
            if (done.Add(v)) uvs[v] = map(positions[v], normals[v]);
    }

    public BoundingBox bounds => BoundingBox.FromPoints(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions));

    public Vector3 GetPosition(int index) => positions[index];
    public Vector3 GetNormal(int index) => normals[index];

    /// <summary>Empties the builder for the next mesh.</summary>
    public void Clear()
    {
        positions.Clear(); normals.Clear(); uvs.Clear(); colors.Clear();
        slots.Clear(); slots.Add(new List<int>(384));
        slot_ = 0;
        transform = Matrix4x4.Identity;
        color = Color.white;
    }

    /// <summary>A mesh of only the given slots, in that order, with just the vertices they use.</summary>
    public Mesh ToMesh(string name, ReadOnlySpan<int> onlySlots)
    {
        var remap = new Dictionary<int, int>();
        var p = new List<Vector3>(); var n = new List<Vector3>(); var t = new List<Vector2>(); var c = new List<Color>();
        var subs = new int[onlySlots.Length][];
        for (var k = 0; k < onlySlots.Length; k++)
        {
            var source = onlySlots[k] < slots.Count ? slots[onlySlots[k]] : [];
            var tris = new int[source.Count];
            for (var i = 0; i < tris.Length; i++)
            {
                if (!remap.TryGetValue(source[i], out var index))
                {
                    index = p.Count;
                    remap[source[i]] = index;
                    p.Add(positions[source[i]]); n.Add(normals[source[i]]); t.Add(uvs[source[i]]); c.Add(colors[source[i]]);
                }
                tris[i] = index;
            }
            subs[k] = tris;
        }
        var mesh = new Mesh { name = name, vertices = p.ToArray(), normals = n.ToArray(), uv = t.ToArray(), colors = c.ToArray(), submeshes = subs };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// A mesh of the given slots, several of them to a submesh where they share one, each slot's vertex colours
    /// multiplied by its tint: parts that differ only in colour then draw in one call under one plain material.
    /// </summary>
    public Mesh ToMesh(string name, ReadOnlySpan<(int slot, int submesh, Color tint)> parts)
    {
        var remap = new Dictionary<(int, int), int>();
        var p = new List<Vector3>(); var n = new List<Vector3>(); var t = new List<Vector2>(); var c = new List<Color>();
        var count = 0;
        foreach (var part in parts) count = Math.Max(count, part.submesh + 1);
        var subs = new List<int>[count];
        for (var k = 0; k < count; k++) subs[k] = new List<int>();
        for (var k = 0; k < parts.Length; k++)
        {
            var (slotIndex, submesh, tint) = parts[k];
            if (slotIndex >= slots.Count) continue;
            foreach (var v in slots[slotIndex])
            {
                // A vertex that two parts share takes each part's tint, so it is copied for each.
                if (!remap.TryGetValue((v, k), out var index))
                {
                    index = p.Count;
                    remap[(v, k)] = index;
                    p.Add(positions[v]); n.Add(normals[v]); t.Add(uvs[v]); c.Add(colors[v] * tint);
                }
                subs[submesh].Add(index);
            }
        }
        var mesh = new Mesh { name = name, vertices = p.ToArray(), normals = n.ToArray(), uv = t.ToArray(), colors = c.ToArray(), submeshes = Array.ConvertAll(subs, s => s.ToArray()) };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The mesh, one submesh per slot (empty slots kept, so slot k takes material k), with its bounds.</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            colors = colors.ToArray(),
            submeshes = new int[slots.Count][],
        };
        for (var s = 0; s < slots.Count; s++) mesh.submeshes[s] = slots[s].ToArray();
        mesh.RecalculateBounds();
        return mesh;
    }
}
