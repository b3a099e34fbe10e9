using SkiaSharp;

namespace Kerbside.Engine;

/// <summary>The type faces of the interface.</summary>
public enum FontFace
{
    /// <summary>Semibold: running text, captions.</summary>
    Body,
    Bold,
    Italic,
    /// <summary>Condensed extra-bold italic: headings and numbers.</summary>
    Heading,
}

/// <summary>
/// The Open Sans faces, with their metrics at one unit of size (so that text measures with no window) and their
/// glyphs rasterized into the atlas once per pixel size.
/// </summary>
public static class Fonts
{
    static readonly string[] files =
    [
        "OpenSans-SemiBold.ttf",
        "OpenSans-Bold.ttf",
        "OpenSans-SemiBoldItalic.ttf",
        "OpenSans_Condensed-ExtraBoldItalic.ttf",
    ];

    /// <summary>Metrics are read at this size and scaled, so that measuring is linear in size.</summary>
    const float MetricSize = 256f;

    sealed class Face
    {
        public required SKTypeface typeface;
        public required SKFont metricFont;
        public float ascent, descent, lineHeight;
        public readonly Dictionary<int, float> advances = new(256);
        public readonly Dictionary<int, ushort> glyphIds = new(256);
        public readonly Dictionary<int, GlyphSet> sizes = new(8);
    }

    /// <summary>One face at one pixel size.</summary>
    internal sealed class GlyphSet
    {
        public required SKFont font;
        public readonly Dictionary<int, Glyph> glyphs = new(128);
    }

    /// <summary>A glyph's raster: its atlas region and where its lower left corner sits from the pen on the baseline, in pixels.</summary>
    internal readonly record struct Glyph(AtlasRegion region, float left, float bottom);

    const string Numerals = "0123456789,.:%+-/";

    static readonly Face?[] faces = new Face?[files.Length];
    static readonly SKPaint glyphPaint = new() { Color = SKColors.White, IsAntialias = true };

    public static string folder => Path.Combine(AppContext.BaseDirectory, "fonts");

    static Face Get(FontFace face)
    {
        var i = (int)face;
        if (faces[i] is { } known) return known;
        var path = Path.Combine(folder, files[i]);
        var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"font {files[i]} is missing from {folder}");
        var metricFont = new SKFont(typeface, MetricSize) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
        var m = metricFont.Metrics;
        var f = new Face
        {
            typeface = typeface,
            metricFont = metricFont,
            ascent = -m.Ascent / MetricSize,
            descent = m.Descent / MetricSize,
        };
        f.lineHeight = f.ascent + f.descent + m.Leading / MetricSize;
        faces[i] = f;
        return f;
    }

    /// <summary>Height above the baseline of one unit of size.</summary>
    public static float Ascent(FontFace face) => Get(face).ascent;
    public static float Descent(FontFace face) => Get(face).descent;
    /// <summary>Distance between baselines at one unit of size.</summary>
    public static float LineHeight(FontFace face) => Get(face).lineHeight;

    /// <summary>Whether the face has a glyph for this character.</summary>
    public static bool Has(FontFace face, int codepoint) => GlyphId(Get(face), codepoint) != 0;

    /// <summary>The advance of a character at one unit of size.</summary>
    public static float Advance(FontFace face, int codepoint)
    {
        var f = Get(face);
        if (f.advances.TryGetValue(codepoint, out var a)) return a;
        var id = GlyphId(f, codepoint);
        Span<ushort> ids = [id];
        Span<float> widths = stackalloc float[1];
        f.metricFont.GetGlyphWidths(ids, widths, []);
        a = widths[0] / MetricSize;
        f.advances[codepoint] = a;
        return a;
    }

    static ushort GlyphId(Face f, int codepoint)
    {
        if (f.glyphIds.TryGetValue(codepoint, out var id)) return id;
        id = f.metricFont.GetGlyph(codepoint);
        f.glyphIds[codepoint] = id;
        return id;
    }

    /// <summary>The raster of a character at a whole pixel size, made on first use.</summary>
    internal static Glyph GlyphAt(FontFace face, int pixelSize, int codepoint)
    {
        var f = Get(face);
        if (!f.sizes.TryGetValue(pixelSize, out var set))
        {
            set = new GlyphSet { font = new SKFont(f.typeface, pixelSize) { Subpixel = true, Hinting = SKFontHinting.Slight, Edging = SKFontEdging.Antialias } };
            f.sizes[pixelSize] = set;
            // Digits come at once, so that a changing number never adds glyphs (and a texture upload) mid-play.
            foreach (var c in Numerals)
                set.glyphs[c] = Rasterize(set.font, GlyphId(f, c));
        }
        if (set.glyphs.TryGetValue(codepoint, out var glyph)) return glyph;
        glyph = Rasterize(set.font, GlyphId(f, codepoint));
        set.glyphs[codepoint] = glyph;
        return glyph;
    }

    static Glyph Rasterize(SKFont font, ushort id)
    {
        Span<ushort> ids = [id];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths(ids, widths, bounds);
        var b = bounds[0];
        if (b.Width <= 0 || b.Height <= 0) return new Glyph(default, 0, 0);
        var left = MathF.Floor(b.Left) - 1;
        var top = MathF.Floor(b.Top) - 1;
        var w = (int)MathF.Ceiling(b.Right - left) + 1;
        var h = (int)MathF.Ceiling(b.Bottom - top) + 1;
        var region = UiAtlas.Allocate(w, h);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var blob = SKTextBlob.Create(System.Runtime.InteropServices.MemoryMarshal.AsBytes(ids), SKTextEncoding.GlyphId, font, new SKPoint(-left, -top)))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(blob, 0, 0, glyphPaint);
        }
        UiAtlas.Write(region, bitmap, alphaOnly: true);
        // Skia's y grows downwards; the bitmap's bottom edge sits (top + h) below the baseline.
        return new Glyph(region, left, -(top + h));
    }
}
