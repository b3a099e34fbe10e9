using Kerbside.Engine;

namespace Kerbside.Desktop.Rendering;

/// <summary>A picture on the GPU, uploaded on first use and again whenever its version moves.</summary>
internal static unsafe class GpuTexture
{
    sealed class Handle(Texture texture)
    {
        public uint id;
        public int version = -1;
        public readonly WeakReference<Texture> owner = new(texture);
    }

    static readonly List<Handle> all = new();
    static float maxAnisotropy = 1f;
    public static int uploads;
    /// <summary>GPU copies made and not yet freed.</summary>
    public static int held => all.Count;

    /// <summary>Anisotropic filtering is left off in software GL, where it costs ten times the frame.</summary>
    public static void Init(bool software)
    {
        if (software) return;
        float a;
        Gl.GetFloatv(Gl.MAX_TEXTURE_MAX_ANISOTROPY, &a);
        Gl.GetError();
        maxAnisotropy = Math.Clamp(a, 1f, 8f);
    }

    /// <summary>The GL name to bind for a texture; render textures give their colour target.</summary>
    public static uint Id(Texture texture)
    {
        if (texture is RenderTexture rt) return RenderTarget.For(rt).colorTexture;
        if (texture.gpu is not Handle h)
        {
            h = new Handle(texture) { id = Gl.Gen(Gl.GenTextures) };
            texture.gpu = h;
            all.Add(h);
        }
        if (h.version != texture.version && texture is Texture2D t2) Upload(h, t2);
        return h.id;
    }

    static void Upload(Handle h, Texture2D t)
    {
        uploads++;
        h.version = t.version;
        Gl.BindTexture(Gl.TEXTURE_2D, h.id);
        Gl.PixelStorei(Gl.UNPACK_ALIGNMENT, 4);
        // 0xAABBGGRR words are R, G, B, A bytes in memory, bottom row first: GL's own order.
        fixed (uint* p = t.pixels) Gl.TexImage2D(Gl.TEXTURE_2D, 0, Gl.RGBA8, t.width, t.height, 0, Gl.RGBA, Gl.UNSIGNED_BYTE, p);
        var mip = t.filter == TextureFilter.Trilinear;
        if (mip) Gl.GenerateMipmap(Gl.TEXTURE_2D);
        Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_MIN_FILTER, t.filter switch { TextureFilter.Point => Gl.NEAREST, TextureFilter.Bilinear => Gl.LINEAR, _ => Gl.LINEAR_MIPMAP_LINEAR });
        Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_MAG_FILTER, t.filter == TextureFilter.Point ? Gl.NEAREST : Gl.LINEAR);
        var wrap = t.wrap == TextureWrap.Repeat ? Gl.REPEAT : Gl.CLAMP_TO_EDGE;
        Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_WRAP_S, wrap);
        Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_WRAP_T, wrap);
        // Ground textures seen at a grazing angle stay sharp without shimmering.
        if (mip && maxAnisotropy > 1f) Gl.TexParameterf(Gl.TEXTURE_2D, Gl.TEXTURE_MAX_ANISOTROPY, maxAnisotropy);
    }

    /// <summary>Frees the textures that the game no longer holds.</summary>
    public static void Sweep()
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].owner.TryGetTarget(out _)) continue;
            Gl.Delete(Gl.DeleteTextures, all[i].id);
            all[i] = all[^1];
            all.RemoveAt(all.Count - 1);
        }
    }
}
