using Kerbside.Engine;

namespace Kerbside.Desktop.Rendering;

/// <summary>A framebuffer: a colour texture (or a multisampled buffer) and a depth buffer.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    public uint fbo, colorTexture, colorBuffer, depthBuffer;
    public int width, height, samples;
    int version = -1;
    /// <summary>What the interface last drew into this target (a world canvas), so that an unchanged one is not drawn again.</summary>
    public int? uiContent;

    /// <summary>Targets made for render textures, freed once the game lets go of their texture.</summary>
    static readonly List<(WeakReference<RenderTexture> owner, RenderTarget target)> forTextures = new();
    /// <summary>Framebuffers made and not yet disposed, the renderer's own among them.</summary>
    public static int held { get; private set; }

    public RenderTarget(int width, int height, int samples)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.samples = samples;
        fbo = Gl.Gen(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, fbo);
        if (samples > 1)
        {
            colorBuffer = Gl.Gen(Gl.GenRenderbuffers);
            Gl.BindRenderbuffer(Gl.RENDERBUFFER, colorBuffer);
            Gl.RenderbufferStorageMultisample(Gl.RENDERBUFFER, samples, Gl.RGBA8, this.width, this.height);
            Gl.FramebufferRenderbuffer(Gl.FRAMEBUFFER, Gl.COLOR_ATTACHMENT0, Gl.RENDERBUFFER, colorBuffer);
        }
        else
        {
            colorTexture = Gl.Gen(Gl.GenTextures);
            Gl.BindTexture(Gl.TEXTURE_2D, colorTexture);
            Gl.TexImage2D(Gl.TEXTURE_2D, 0, Gl.RGBA8, this.width, this.height, 0, Gl.RGBA, Gl.UNSIGNED_BYTE, null);
            Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_MIN_FILTER, Gl.LINEAR);
            Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_MAG_FILTER, Gl.LINEAR);
            Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_WRAP_S, Gl.CLAMP_TO_EDGE);
            Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_WRAP_T, Gl.CLAMP_TO_EDGE);
            Gl.FramebufferTexture2D(Gl.FRAMEBUFFER, Gl.COLOR_ATTACHMENT0, Gl.TEXTURE_2D, colorTexture, 0);
        }
        depthBuffer = Gl.Gen(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.RENDERBUFFER, depthBuffer);
        if (samples > 1) Gl.RenderbufferStorageMultisample(Gl.RENDERBUFFER, samples, Gl.DEPTH24_STENCIL8, this.width, this.height);
        else Gl.RenderbufferStorage(Gl.RENDERBUFFER, Gl.DEPTH24_STENCIL8, this.width, this.height);
        Gl.FramebufferRenderbuffer(Gl.FRAMEBUFFER, Gl.DEPTH_ATTACHMENT, Gl.RENDERBUFFER, depthBuffer);
        if (Gl.CheckFramebufferStatus(Gl.FRAMEBUFFER) != Gl.FRAMEBUFFER_COMPLETE)
            throw new InvalidOperationException($"A {this.width}x{this.height} framebuffer with {samples} samples is not supported.");
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, 0);
        held++;
    }

    RenderTarget(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>The window's own framebuffer, of its size: nothing to make or free.</summary>
    public static RenderTarget Window(int width, int height) => new(Math.Max(1, width), Math.Max(1, height));

    /// <summary>The target of a render texture, made again when its size changes.</summary>
    public static RenderTarget For(RenderTexture rt)
    {
        if (rt.gpu is RenderTarget t && t.version == rt.version) return t;
        if (rt.gpu is RenderTarget old) Forget(old);
        t = new RenderTarget(rt.width, rt.height, 0) { version = rt.version };
        rt.gpu = t;
        forTextures.Add((new WeakReference<RenderTexture>(rt), t));
        return t;
    }

    /// <summary>
    /// Frees a render texture's old target. A loop, not a lambda: a lambda's captured target would be allocated on
    /// every call of <see cref="For"/>, even when nothing is made again.
    /// </summary>
    static void Forget(RenderTarget old)
    {
        old.Dispose();
        for (var i = forTextures.Count - 1; i >= 0; i--)
            if (forTextures[i].target == old) forTextures.RemoveAt(i);
    }

    /// <summary>Frees the targets of render textures that the game no longer holds (a map's mirror and minimap).</summary>
    public static void Sweep()
    {
        for (var i = forTextures.Count - 1; i >= 0; i--)
        {
            if (forTextures[i].owner.TryGetTarget(out _)) continue;
            forTextures[i].target.Dispose();
            forTextures[i] = forTextures[^1];
            forTextures.RemoveAt(forTextures.Count - 1);
        }
    }

    /// <summary>Reads the colour back, bottom row first, as 0xAABBGGRR words.</summary>
    public void Read(uint[] into)
    {
        Gl.BindFramebuffer(Gl.READ_FRAMEBUFFER, fbo);
        Gl.PixelStorei(Gl.PACK_ALIGNMENT, 4);
        fixed (uint* p = into) Gl.ReadPixels(0, 0, width, height, Gl.RGBA, Gl.UNSIGNED_BYTE, p);
    }

    public void Dispose()
    {
        if (fbo != 0) held--;
        Gl.Delete(Gl.DeleteFramebuffers, fbo);
        Gl.Delete(Gl.DeleteTextures, colorTexture);
        Gl.Delete(Gl.DeleteRenderbuffers, colorBuffer);
        Gl.Delete(Gl.DeleteRenderbuffers, depthBuffer);
        fbo = colorTexture = colorBuffer = depthBuffer = 0;
    }
}
