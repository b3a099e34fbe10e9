using System.Numerics;
using SkiaSharp;

namespace Kerbside.Engine;

/// <summary>A place in an atlas page: pixels from the page's lower left corner.</summary>
public readonly record struct AtlasRegion(Texture2D page, int x, int y, int width, int height)
{
    public Vector2 uvMin => new((float)x / page.width, (float)y / page.height);
    public Vector2 uvMax => new((float)(x + width) / page.width, (float)(y + height) / page.height);
    public bool valid => page is not null;
}

/// <summary>
/// The interface's shared texture pages: glyphs, sprites and a white patch for plain colour live together,
/// so that a whole screen draws in one or two batches. Packed in shelves; nothing is ever moved or freed.
/// </summary>
public static class UiAtlas
{
    const int PageSize = 2048;
    const int Padding = 2;

    sealed class Page
    {
        public required Texture2D texture;
        public int shelfY, shelfHeight, cursorX;
    }

    static readonly List<Page> pages = new(4);
    static AtlasRegion whiteRegion;

    public static int pageCount => pages.Count;
    public static Texture2D PageTexture(int i) => pages[i].texture;

    /// <summary>A texel in the middle of a white patch, for plain colour.</summary>
    public static Vector2 whiteUv { get; private set; }
    public static Texture2D whitePage => EnsureWhite().page;

    static AtlasRegion EnsureWhite()
    {
        if (whiteRegion.valid) return whiteRegion;
        whiteRegion = Allocate(4, 4);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                whiteRegion.page.pixels[(whiteRegion.y + y) * PageSize + whiteRegion.x + x] = 0xFFFFFFFF;
        whiteRegion.page.Apply();
        whiteUv = new Vector2((whiteRegion.x + 2f) / PageSize, (whiteRegion.y + 2f) / PageSize);
        return whiteRegion;
    }

    /// <summary>Reserves a free area; it is blank until written.</summary>
    public static AtlasRegion Allocate(int width, int height)
    {
        if (width + Padding > PageSize || height + Padding > PageSize)
            throw new ArgumentException($"{width}x{height} does not fit an atlas page.");
        foreach (var page in pages)
            if (TryPlace(page, width, height, out var r)) return r;
        var fresh = new Page { texture = new Texture2D(PageSize, PageSize) { name = $"ui atlas {pages.Count}", filter = TextureFilter.Bilinear, wrap = TextureWrap.Clamp } };
        pages.Add(fresh);
        TryPlace(fresh, width, height, out var placed);
        return placed;
    }

    static bool TryPlace(Page page, int width, int height, out AtlasRegion region)
    {
        region = default;
        if (page.cursorX + width + Padding > PageSize || height + Padding > page.shelfHeight && page.shelfHeight > 0 && page.cursorX > 0)
        {
            // A new shelf above the current one.
            page.shelfY += page.shelfHeight;
            page.shelfHeight = 0;
            page.cursorX = 0;
        }
        if (page.shelfY + height + Padding > PageSize) return false;
        region = new AtlasRegion(page.texture, page.cursorX + Padding, page.shelfY + Padding, width, height);
        page.cursorX += width + Padding;
        page.shelfHeight = Math.Max(page.shelfHeight, height + Padding);
        return true;
    }

    /// <summary>Copies a Skia bitmap (top row first, premultiplied) into a region, as white tinted by alpha when asked.</summary>
    public static void Write(AtlasRegion region, SKBitmap bitmap, bool alphaOnly)
    {
        var pixels = region.page.pixels;
        for (var y = 0; y < region.height; y++)
        {
            var row = (region.y + region.height - 1 - y) * PageSize + region.x;
            for (var x = 0; x < region.width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                uint value;
                if (alphaOnly) value = ((uint)c.Alpha << 24) | 0x00FFFFFF;
                else value = (uint)(c.Red | (c.Green << 8) | (c.Blue << 16) | (c.Alpha << 24));
                pixels[row + x] = value;
            }
        }
        region.page.Apply();
    }

    internal static void Reset()
    {
        // Pages survive a reset: their content is the same for the same fonts and sprites.
    }
}
