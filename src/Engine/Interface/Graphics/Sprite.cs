using System.Numerics;
using SkiaSharp;

namespace Kerbside.Engine;

/// <summary>
/// A picture for the interface, drawn from vector art: rasterized into the atlas once for each pixel density it is
/// shown at (on a ladder of quarter octaves), so that it is crisp at any window size. A border marks its nine slices.
/// </summary>
public sealed class Sprite : Asset
{
    /// <summary>Densities from 1/4 to 64 pixels per unit, in quarter octaves.</summary>
    const int LadderSteps = 4, LadderLow = -8, LadderCount = 33;

    readonly SKPicture? picture;
    readonly AtlasRegion?[] rasters = new AtlasRegion?[LadderCount];

    /// <summary>Size in units (the art's own view box).</summary>
    public Vector2 size { get; }
    /// <summary>Nine-slice border in units: left, bottom, right, top.</summary>
    public Vector4 border { get; }
    /// <summary>A fixed region (glyph-like sprites made by code) used at every density.</summary>
    readonly AtlasRegion? fixedRegion;

    public Sprite(SKPicture picture, Vector2 size, Vector4 border)
    {
        this.picture = picture;
        this.size = size;
        this.border = border;
    }

    /// <summary>A sprite over an existing atlas region, at one pixel per unit.</summary>
    public Sprite(AtlasRegion region, Vector4 border = default)
    {
        fixedRegion = region;
        size = new Vector2(region.width, region.height);
        this.border = border;
    }

    public bool hasBorder => border != Vector4.Zero;

    /// <summary>The atlas region of this sprite rasterized at about this many pixels per unit, or finer.</summary>
    public AtlasRegion RegionFor(float pixelsPerUnit, out float rasterDensity)
    {
        if (fixedRegion is { } f) { rasterDensity = 1f; return f; }
        var step = (int)MathF.Ceiling(MathF.Log2(MathF.Max(pixelsPerUnit, 1e-3f)) * LadderSteps - 1e-3f);
        step = Math.Clamp(step - LadderLow, 0, LadderCount - 1);
        rasterDensity = MathF.Pow(2f, (step + LadderLow) / (float)LadderSteps);
        if (rasters[step] is { } known) return known;
        var region = Rasterize(rasterDensity);
        rasters[step] = region;
        return region;
    }

    AtlasRegion Rasterize(float density)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(size.X * density));
        var h = Math.Max(1, (int)MathF.Ceiling(size.Y * density));
        var region = UiAtlas.Allocate(w, h);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(w / size.X, h / size.Y);
            canvas.DrawPicture(picture);
        }
        UiAtlas.Write(region, bitmap, alphaOnly: false);
        return region;
    }

    /// <summary>The texture of its coarsest raster, for code that wants a texture.</summary>
    public Texture2D texture => RegionFor(1f, out _).page;
}
