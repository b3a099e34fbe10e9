using Kerbside.Engine;

namespace Kerbside.Desktop.Rendering;

/// <summary>A mesh on the GPU: one buffer per attribute and one index buffer holding every submesh.</summary>
internal sealed unsafe class GpuMesh
{
    public uint vao, positions, normals, uvs, colors, indices;
    public int version = -1;
    public int[] firstIndex = [];
    public int[] indexCount = [];
    int vertexCapacity, indexCapacity;
    readonly WeakReference<Mesh> owner;

    static readonly List<GpuMesh> all = new();
    static int[] scratch = new int[1024];
    static Color[] linearColors = new Color[1024];
    public static int uploads;
    /// <summary>GPU copies made and not yet freed.</summary>
    public static int held => all.Count;

    GpuMesh(Mesh mesh) => owner = new WeakReference<Mesh>(mesh);

    /// <summary>The mesh's GPU copy, uploaded on first use and again whenever its version moves.</summary>
    public static GpuMesh For(Mesh mesh)
    {
        if (mesh.gpu is not GpuMesh g)
        {
            g = new GpuMesh(mesh);
            g.Create();
            mesh.gpu = g;
            all.Add(g);
        }
        if (g.version != mesh.version) g.Upload(mesh);
        return g;
    }

    void Create()
    {
        vao = Gl.Gen(Gl.GenVertexArrays);
        positions = Gl.Gen(Gl.GenBuffers);
        normals = Gl.Gen(Gl.GenBuffers);
        uvs = Gl.Gen(Gl.GenBuffers);
        colors = Gl.Gen(Gl.GenBuffers);
        indices = Gl.Gen(Gl.GenBuffers);
    }

    void Upload(Mesh mesh)
    {
        uploads++;
        version = mesh.version;
        var n = mesh.vertices.Length;
        // A dynamic mesh that still fits is written in place; anything else gets fresh storage.
        var inPlace = mesh.dynamic && n <= vertexCapacity;
        var usage = mesh.dynamic ? Gl.DYNAMIC_DRAW : Gl.STATIC_DRAW;
        Gl.BindVertexArray(vao);
        Attribute(0, positions, 3, mesh.vertices.AsSpan(), n, inPlace, usage, 0, 0, 0, 1);
        Attribute(1, normals, 3, mesh.normals.AsSpan(), n, inPlace, usage, 0, 1, 0, 0);
        Attribute(2, uvs, 2, mesh.uv.AsSpan(), n, inPlace, usage, 0, 0, 0, 0);
        Attribute(3, colors, 4, Linear(mesh.colors, n), n, inPlace, usage, 1, 1, 1, 1);
        if (!inPlace) vertexCapacity = n;

        var total = 0;
        foreach (var s in mesh.submeshes) total += s.Length;
        if (scratch.Length < total) scratch = new int[Math.Max(total, scratch.Length * 2)];
        if (firstIndex.Length != mesh.submeshes.Length)
        {
            firstIndex = new int[mesh.submeshes.Length];
            indexCount = new int[mesh.submeshes.Length];
        }
        var at = 0;
        for (var i = 0; i < mesh.submeshes.Length; i++)
        {
            var s = mesh.submeshes[i];
            s.CopyTo(scratch, at);
            firstIndex[i] = at;
            indexCount[i] = s.Length;
            at += s.Length;
        }
        Gl.BindBuffer(Gl.ELEMENT_ARRAY_BUFFER, indices);
        fixed (int* p = scratch)
        {
            if (mesh.dynamic && total <= indexCapacity) Gl.BufferSubData(Gl.ELEMENT_ARRAY_BUFFER, 0, total * 4, p);
            else { Gl.BufferData(Gl.ELEMENT_ARRAY_BUFFER, total * 4, p, usage); indexCapacity = total; }
        }
        Gl.BindVertexArray(0);
    }

    /// <summary>
    /// Vertex colours in linear light, converted once here rather than in every vertex of every draw: software GL
    /// shades vertices on the thread that issues the draws, so their cost is paid in full in each frame.
    /// </summary>
    static ReadOnlySpan<Color> Linear(Color[] colors, int count)
    {
        if (colors.Length < count || count == 0) return colors;
        if (linearColors.Length < count) linearColors = new Color[Math.Max(count, linearColors.Length * 2)];
        for (var i = 0; i < count; i++)
        {
            var c = colors[i];
            linearColors[i] = new Color(MathF.Pow(MathF.Max(c.r, 0), 2.2f), MathF.Pow(MathF.Max(c.g, 0), 2.2f), MathF.Pow(MathF.Max(c.b, 0), 2.2f), c.a);
        }
        return linearColors.AsSpan(0, count);
    }

    /// <summary>Fills one attribute; a missing array becomes a constant (normals up, white, no texture coordinates).</summary>
    static void Attribute<T>(uint slot, uint buffer, int components, ReadOnlySpan<T> data, int count, bool inPlace, int usage, float x, float y, float z, float w) where T : unmanaged
    {
        if (data.Length < count || count == 0)
        {
            Gl.DisableVertexAttribArray(slot);
            Gl.VertexAttrib4f(slot, x, y, z, w);
            return;
        }
        Gl.BindBuffer(Gl.ARRAY_BUFFER, buffer);
        var bytes = count * sizeof(T);
        fixed (T* p = data)
        {
            if (inPlace) Gl.BufferSubData(Gl.ARRAY_BUFFER, 0, bytes, p);
            else Gl.BufferData(Gl.ARRAY_BUFFER, bytes, p, usage);
        }
        Gl.EnableVertexAttribArray(slot);
        Gl.VertexAttribPointer(slot, components, Gl.FLOAT, 0, sizeof(T), 0);
    }

    /// <summary>Binds the mesh; a missing attribute's constant is not part of the vertex array, so it is set again.</summary>
    public void Bind(Mesh mesh)
    {
        Gl.BindVertexArray(vao);
        var n = mesh.vertices.Length;
        if (mesh.normals.Length < n) Gl.VertexAttrib4f(1, 0, 1, 0, 0);
        if (mesh.uv.Length < n) Gl.VertexAttrib4f(2, 0, 0, 0, 0);
        if (mesh.colors.Length < n) Gl.VertexAttrib4f(3, 1, 1, 1, 1);
    }

    /// <summary>Frees the buffers of meshes that the game no longer holds.</summary>
    public static void Sweep()
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].owner.TryGetTarget(out _)) continue;
            all[i].Free();
            all[i] = all[^1];
            all.RemoveAt(all.Count - 1);
        }
    }

    void Free()
    {
        Gl.Delete(Gl.DeleteVertexArrays, vao);
        Gl.Delete(Gl.DeleteBuffers, positions);
        Gl.Delete(Gl.DeleteBuffers, normals);
        Gl.Delete(Gl.DeleteBuffers, uvs);
        Gl.Delete(Gl.DeleteBuffers, colors);
        Gl.Delete(Gl.DeleteBuffers, indices);
    }
}
