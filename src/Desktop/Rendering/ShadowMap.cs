using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Desktop.Rendering;

/// <summary>
/// The sun's depth map for one view. It covers a sphere round the near part of the view, so turning the camera
/// never changes its size, and its centre moves in whole texels, so shadow edges do not crawl as the camera moves.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>How far beyond the covered sphere, toward the sun, casters still throw shadows in.</summary>
    const float CasterReach = 120f;
    /// <summary>Slope-scaled and constant depth offsets of the shadow pass, against stripes on lit faces.</summary>
    const float SlopeBias = 2.0f, ConstantBias = 3.0f;
    /// <summary>The covered radius grows in steps, so a widening field of view does not resize the texels every frame.</summary>
    const float RadiusStep = 2f;

    public readonly int size;
    public readonly uint texture, fbo;
    public Matrix4x4 lookup;
    public float texelWorld;
    public readonly bool linearFilter;
    /// <summary>The texels that the last frame's casters were drawn in; only those and this frame's are cleared. A new map is cleared whole.</summary>
    Rect drawn;
    bool fresh = true;
    readonly List<int> covered = new(256);

    public ShadowMap(int size, bool linearFilter)
    {
        this.size = size;
        this.linearFilter = linearFilter;
        texture = Gl.Gen(Gl.GenTextures);
        Gl.BindTexture(Gl.TEXTURE_2D, texture);
        Gl.TexImage2D(Gl.TEXTURE_2D, 0, Gl.DEPTH_COMPONENT24, size, size, 0, Gl.DEPTH_COMPONENT, Gl.FLOAT, null);
        var filter = linearFilter ? Gl.LINEAR : Gl.NEAREST;
        Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_MIN_FILTER, filter);
        Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_MAG_FILTER, filter);
        Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_WRAP_S, Gl.CLAMP_TO_EDGE);
        Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_WRAP_T, Gl.CLAMP_TO_EDGE);
        Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_COMPARE_MODE, Gl.COMPARE_REF_TO_TEXTURE);
        Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_COMPARE_FUNC, Gl.LEQUAL);
        fbo = Gl.Gen(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, fbo);
        Gl.FramebufferTexture2D(Gl.FRAMEBUFFER, Gl.DEPTH_ATTACHMENT, Gl.TEXTURE_2D, texture, 0);
        Gl.DrawBuffer(Gl.NONE);
        Gl.ReadBuffer(Gl.NONE);
        if (Gl.CheckFramebufferStatus(Gl.FRAMEBUFFER) != Gl.FRAMEBUFFER_COMPLETE)
            throw new InvalidOperationException($"A {size}x{size} shadow map is not supported.");
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, 0);
    }

    /// <summary>Places the map for a view and draws its casters; <see cref="lookup"/> then maps world points into it.</summary>
    public void Render(CameraView view, Vector3 towardSun, float distance, Shader program, int uViewProj, int uModel, ref int draws)
    {
        var cam = view.camera;
        var far = MathF.Min(distance, cam.farClipPlane);
        var near = cam.nearClipPlane;
        var forward = cam.transform.forward;
        float depth, radius;
        if (cam.orthographic)
        {
            var h = cam.orthographicSize;
            depth = (near + far) * 0.5f;
            radius = MathF.Sqrt(h * h * (1 + cam.aspect * cam.aspect) + (far - near) * (far - near) * 0.25f);
        }
        else
        {
            var tan = MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f);
            var k = tan * tan * (1 + cam.aspect * cam.aspect);
            depth = MathF.Min((far + near) * (1 + k) * 0.5f, far);
            radius = MathF.Sqrt((far - depth) * (far - depth) + far * far * k);
        }
        radius = MathF.Ceiling(radius / RadiusStep) * RadiusStep;
        var center = view.eye + forward * depth;

        var f = -Vector3.Normalize(towardSun);
        var up = MathF.Abs(f.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var r = Vector3.Normalize(Vector3.Cross(up, f));
        var u = Vector3.Cross(f, r);
        texelWorld = 2 * radius / size;
        var cx = Vector3.Dot(center, r);
        var cy = Vector3.Dot(center, u);
        center += r * (MathF.Round(cx / texelWorld) * texelWorld - cx) + u * (MathF.Round(cy / texelWorld) * texelWorld - cy);

        var lightView = new Matrix4x4(
            r.X, u.X, f.X, 0,
            r.Y, u.Y, f.Y, 0,
            r.Z, u.Z, f.Z, 0,
            -Vector3.Dot(center, r), -Vector3.Dot(center, u), -Vector3.Dot(center, f), 1);
        var zNear = -(radius + CasterReach);
        var zFar = radius;
        var ortho = new Matrix4x4(
            1 / radius, 0, 0, 0,
            0, 1 / radius, 0, 0,
            0, 0, 2 / (zFar - zNear), 0,
            0, 0, -(zFar + zNear) / (zFar - zNear), 1);
        var viewProj = lightView * ortho;
        lookup = viewProj * new Matrix4x4(0.5f, 0, 0, 0, 0, 0.5f, 0, 0, 0, 0, 0.5f, 0, 0.5f, 0.5f, 0.5f, 1);

        // The casters' square in the map: in the garage that is the car alone, a small part of the map. Clearing only
        // it and last frame's spares software GL most of the map's clearing and keeps every other texel at "lit".
        covered.Clear();
        var casters = view.casters;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < casters.Count; i++)
        {
            var box = casters[i].mesh.bounds.Transformed(casters[i].world);
            var reach = box.extents.Length();
            if (!Covers(box.center - center, reach, r, u, f, radius, zNear)) continue;
            covered.Add(i);
            var x = Vector3.Dot(box.center - center, r);
            var y = Vector3.Dot(box.center - center, u);
            minX = MathF.Min(minX, x - reach);
            maxX = MathF.Max(maxX, x + reach);
            minY = MathF.Min(minY, y - reach);
            maxY = MathF.Max(maxY, y + reach);
        }
        var now = covered.Count == 0 ? default : new Rect(Texel(minX, radius), Texel(minY, radius), Texel(maxX, radius) + 1, Texel(maxY, radius) + 1);
        var clear = fresh ? new Rect(0, 0, size, size) : now.Union(drawn);
        fresh = false;
        drawn = now;

        Gl.BindFramebuffer(Gl.FRAMEBUFFER, fbo);
        Gl.Viewport(0, 0, size, size);
        Gl.Disable(Gl.BLEND);
        Gl.Enable(Gl.DEPTH_TEST);
        Gl.DepthFunc(Gl.LEQUAL);
        Gl.DepthMask(1);
        Gl.ClearDepth(1.0);
        if (!clear.empty)
        {
            Gl.Enable(Gl.SCISSOR_TEST);
            Gl.Scissor(clear.x0, clear.y0, clear.x1 - clear.x0, clear.y1 - clear.y0);
            Gl.Clear(Gl.DEPTH_BUFFER_BIT);
        }
        Gl.Disable(Gl.SCISSOR_TEST);
        // Both faces cast: open meshes (planes, signs) shadow too.
        Gl.Disable(Gl.CULL_FACE);
        Gl.Enable(Gl.POLYGON_OFFSET_FILL);
        Gl.PolygonOffset(SlopeBias, ConstantBias);
        program.Use();
        Gl.Matrix(uViewProj, viewProj);
        foreach (var i in covered)
        {
            var item = casters[i];
            var gpu = GpuMesh.For(item.mesh);
            gpu.Bind(item.mesh);
            Gl.Matrix(uModel, item.world);
            // The run's submeshes lie one after another in the index buffer.
            var first = gpu.firstIndex[item.submesh];
            var last = item.submesh + item.submeshCount - 1;
            Gl.DrawElements(Gl.TRIANGLES, gpu.firstIndex[last] + gpu.indexCount[last] - first, Gl.UNSIGNED_INT, first * 4);
            draws++;
        }
        Gl.Disable(Gl.POLYGON_OFFSET_FILL);
        Gl.Enable(Gl.CULL_FACE);
    }

    /// <summary>Texels from (x0, y0) up to but not including (x1, y1).</summary>
    readonly record struct Rect(int x0, int y0, int x1, int y1)
    {
        public bool empty => x1 <= x0 || y1 <= y0;
        public Rect Union(Rect other) => empty ? other : other.empty ? this
            : new Rect(Math.Min(x0, other.x0), Math.Min(y0, other.y0), Math.Max(x1, other.x1), Math.Max(y1, other.y1));
    }

    /// <summary>The texel column or row, clamped to the map, of a distance from its centre along its side.</summary>
    int Texel(float offset, float radius) => Math.Clamp((int)MathF.Floor((offset / radius * 0.5f + 0.5f) * size), 0, size);

    /// <summary>Whether a caster's bounding sphere, at d from the map's centre, reaches the map's box: the view's casters are gathered round the eye, and those behind it fall outside.</summary>
    static bool Covers(Vector3 d, float reach, Vector3 right, Vector3 up, Vector3 forward, float radius, float zNear)
    {
        return MathF.Abs(Vector3.Dot(d, right)) <= radius + reach && MathF.Abs(Vector3.Dot(d, up)) <= radius + reach
            && Vector3.Dot(d, forward) is var z && z >= zNear - reach && z <= radius + reach;
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteFramebuffers, fbo);
        Gl.Delete(Gl.DeleteTextures, texture);
    }
}
