/*
 * Turns the shared UiDrawList into OpenGL draw calls: a single vertex buffer and index buffer hold
 * the triangles of all batches, and each batch draws its own range of indices. The constructor
 * fixes the vertex layout, Upload refills both buffers, and Draw issues the batches whose target
 * matches. Upload must come before Draw with the list unchanged in between, since Draw reads the
 * batches afresh but the indices come from the last upload.
 */
using System.Runtime.InteropServices;
using Kerbside.Engine;

namespace Kerbside.Desktop.Rendering;

/// <summary>Draws the interface batches last, in order: straight alpha, a texture per batch, clipped by scissor.</summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    readonly Shader shader;
    readonly int uScreen, uTex;
    readonly uint vao, vbo, ibo;

    public UiRenderer()
    {
        shader = new Shader("ui", "ui.vert", "ui.frag", "", false);
        uScreen = shader.U("uScreen");
        uTex = shader.U("uTex");
        vao = Gl.Gen(Gl.GenVertexArrays);
        vbo = Gl.Gen(Gl.GenBuffers);
        ibo = Gl.Gen(Gl.GenBuffers);
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ARRAY_BUFFER, vbo);
        // The vertex array remembers this binding, so Upload and Draw get the index buffer just by
        // binding vao.
        Gl.BindBuffer(Gl.ELEMENT_ARRAY_BUFFER, ibo);
        var stride = sizeof(UiVertex);
        Gl.EnableVertexAttribArray(0);
        // Offsets are bytes into UiVertex: two floats at 0, two at 8, four at 16. Its field order
        // must match.
        Gl.VertexAttribPointer(0, 2, Gl.FLOAT, 0, stride, 0);
        Gl.EnableVertexAttribArray(1);
        Gl.VertexAttribPointer(1, 2, Gl.FLOAT, 0, stride, 8);
        Gl.EnableVertexAttribArray(2);
        Gl.VertexAttribPointer(2, 4, Gl.FLOAT, 0, stride, 16);
        Gl.BindVertexArray(0);
    }

    /// <summary>Uploads this frame's interface triangles once.</summary>
    public bool Upload()
    {
        var vertices = CollectionsMarshal.AsSpan(UiDrawList.vertices);
        var indices = CollectionsMarshal.AsSpan(UiDrawList.indices);
        if (indices.Length == 0 || UiDrawList.batches.Count == 0) return false;
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ARRAY_BUFFER, vbo);
        fixed (UiVertex* p = vertices) Gl.BufferData(Gl.ARRAY_BUFFER, vertices.Length * sizeof(UiVertex), p, Gl.STREAM_DRAW);
        fixed (int* p = indices) Gl.BufferData(Gl.ELEMENT_ARRAY_BUFFER, indices.Length * 4, p, Gl.STREAM_DRAW);
        return true;
    }

    /// <summary>Draws the batches meant for one target (null: the screen) into the bound framebuffer.</summary>
    public int Draw(RenderTexture? target, int width, int height)
    {
        var drawn = 0;
        Gl.BindVertexArray(vao);
        shader.Use();
        Gl.Uniform2f(uScreen, width, height);
        Gl.Uniform1i(uTex, 0);
        Gl.Viewport(0, 0, width, height);
        Gl.Disable(Gl.DEPTH_TEST);
        Gl.DepthMask(0);
        Gl.Disable(Gl.CULL_FACE);
        Gl.Enable(Gl.BLEND);
        // Alpha adds up as coverage: 0.5 over 0.5 gives 0.5 + 0.5 * 0.5 = 0.75, where a SRC_ALPHA
        // factor would give 0.5.
        Gl.BlendFuncSeparate(Gl.SRC_ALPHA, Gl.ONE_MINUS_SRC_ALPHA, Gl.ONE, Gl.ONE_MINUS_SRC_ALPHA);
        Gl.ActiveTexture(Gl.TEXTURE0);
        var batches = UiDrawList.batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.target != target || b.indexCount == 0) continue;
            // A clip without area means unclipped, not hidden.
            if (b.clip.Width > 0 && b.clip.Height > 0)
            {
                Gl.Enable(Gl.SCISSOR_TEST);
                // Rounds outward to whole pixels: X 10.4 and Right 20.2 give x0 10 and width 11.
                var x0 = (int)MathF.Floor(b.clip.X);
                var y0 = (int)MathF.Floor(b.clip.Y);
                Gl.Scissor(x0, y0, Math.Max(0, (int)MathF.Ceiling(b.clip.Right) - x0), Math.Max(0, (int)MathF.Ceiling(b.clip.Bottom) - y0));
            }
            else Gl.Disable(Gl.SCISSOR_TEST);
            Gl.BindTexture(Gl.TEXTURE_2D, GpuTexture.Id(b.texture ?? UiDrawList.white));
            // The offset is in bytes, four per index: firstIndex 6 starts at byte 24.
            Gl.DrawElements(Gl.TRIANGLES, b.indexCount, Gl.UNSIGNED_INT, b.firstIndex * 4);
            drawn++;
        }
        // Depth test, depth writes and culling stay off for whatever draws next.
        Gl.Disable(Gl.SCISSOR_TEST);
        Gl.Disable(Gl.BLEND);
        Gl.BindVertexArray(0);
        return drawn;
    }

    public void Dispose()
    {
        shader.Dispose();
        Gl.Delete(Gl.DeleteVertexArrays, vao);
        Gl.Delete(Gl.DeleteBuffers, vbo);
        Gl.Delete(Gl.DeleteBuffers, ibo);
    }
}
