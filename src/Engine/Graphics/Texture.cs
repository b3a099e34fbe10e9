namespace Kerbside.Engine;

public enum TextureWrap { Repeat, Clamp }
public enum TextureFilter { Point, Bilinear, Trilinear }

/// <summary>A picture made by code: RGBA pixels, bottom row first, with a version for the renderer.</summary>
public class Texture
{
    public string name = "Texture";
    public int width { get; protected set; }
    public int height { get; protected set; }
    public TextureWrap wrap = TextureWrap.Repeat;
    public TextureFilter filter = TextureFilter.Trilinear;
    public int version { get; protected set; }
    /// <summary>The renderer's own handle.</summary>
    public object? gpu;
}

public sealed class Texture2D : Texture
{
    /// <summary>0xAABBGGRR per pixel, row by row from the bottom.</summary>
    public uint[] pixels;

    public Texture2D(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new uint[width * height];
    }

    public void SetPixel(int x, int y, Color c) => pixels[y * width + x] = c.ToRgba32();

    public Color GetPixel(int x, int y)
    {
        var v = pixels[y * width + x];
        return new Color((v & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, (v >> 24) / 255f);
    }

    /// <summary>Call after changing the pixels.</summary>
    public void Apply() => version++;
}

/// <summary>A texture that a camera draws into: a mirror, a minimap, a thumbnail.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
    {
        this.width = width;
        this.height = height;
        wrap = TextureWrap.Clamp;
        filter = TextureFilter.Bilinear;
    }

    /// <summary>Pixels read back after drawing, when asked for (thumbnails); the renderer fills it.</summary>
    public uint[]? readback;
    public bool wantsReadback;
    public void Resize(int w, int h) { width = w; height = h; version++; }
}
