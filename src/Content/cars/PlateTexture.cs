/*
 * Paints a plate texture on the CPU, pixel by pixel, from a car id. For fills the border and
 * background first, hashes the id into a three-digit number, then stamps each character's glyph
 * bits over the background. The same id gives the same plate on every run, and each call builds a
 * new texture.
 */
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>A number plate drawn in pixels: a white plate, a dark border and blocky characters made from the car's id.</summary>
static class PlateTexture
{
    const int Width = 96, Height = 24;
    static readonly uint Ink = new Color(0.08f, 0.09f, 0.12f).ToRgba32();
    static readonly uint Paper = new Color(0.95f, 0.95f, 0.92f).ToRgba32();

    // A 3 by 5 font, one row of three bits a line, for the characters plates use.
    static readonly Dictionary<char, ushort> glyphs = new()
    {
        ['0'] = 0b111_101_101_101_111,
        ['1'] = 0b010_110_010_010_111,
        ['2'] = 0b111_001_111_100_111,
        ['3'] = 0b111_001_111_001_111,
        ['4'] = 0b101_101_111_001_001,
        ['5'] = 0b111_100_111_001_111,
        ['6'] = 0b111_100_111_101_111,
        ['7'] = 0b111_001_010_010_010,
        ['8'] = 0b111_101_111_101_111,
        ['9'] = 0b111_101_111_001_111,
        ['K'] = 0b101_110_100_110_101,
        ['R'] = 0b110_101_110_101_101,
        ['B'] = 0b110_101_110_101_110,
        ['S'] = 0b111_100_111_001_111,
        ['D'] = 0b110_101_101_101_110,
        ['E'] = 0b111_100_110_100_111,
    };

    /// <summary>
    /// A null id throws at the hashing loop. Different ids can share a number, as there are only
    /// 900.
    /// </summary>
    public static Texture2D For(string carId)
    {
        var t = new Texture2D(Width, Height) { name = "plate_" + carId, wrap = TextureWrap.Repeat, filter = TextureFilter.Bilinear };
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                t.pixels[y * Width + x] = x < 2 || y < 2 || x >= Width - 2 || y >= Height - 2 ? Ink : Paper;
        // This is the 32-bit FNV-1a scheme applied to whole chars; unlike string.GetHashCode, it
        // doesn't vary between runs.
        var hash = 2166136261u;
        foreach (var ch in carId) hash = (hash ^ ch) * 16777619u;
        // The range is 100 to 999, so the text is always seven characters long.
        var number = hash % 900 + 100;
        var text = $"KRB {number}";
        const int scale = 3;
        // Each character takes 4 cells, the last being a gap, and the final gap is not counted:
        // (96 - 84 + 3) / 2 = 7.
        var x0 = (Width - text.Length * 4 * scale + scale) / 2;
        for (var i = 0; i < text.Length; i++)
        {
            // The space has no glyph, so it is skipped but still takes up its cell.
            if (!glyphs.TryGetValue(text[i], out var g)) continue;
            // Bit 14 is the top left of a glyph and bit 0 the bottom right. Row 0 lands on y 19
            // and row 4 ends on y 5, so y counts upward.
            for (var row = 0; row < 5; row++)
                for (var col = 0; col < 3; col++)
                    if ((g >> ((4 - row) * 3 + (2 - col)) & 1) != 0)
                        for (var dy = 0; dy < scale; dy++)
                            for (var dx = 0; dx < scale; dx++)
                                t.pixels[(Height - 5 - row * scale - dy) * Width + x0 + (i * 4 + col) * scale + dx] = Ink;
        }
        t.Apply();
        return t;
    }
}
