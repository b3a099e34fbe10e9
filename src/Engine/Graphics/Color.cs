/*
 * Holds a colour as four floats and converts it to and from text, packed bytes and hue, saturation
 * and value. Text enters through TryParse, which tries a name first and then hex digits; Hex wraps
 * it and throws on failure. ToHex and ToRgba32 both go through B, which clamps and rounds a
 * channel to a byte. The constructor and operators do not clamp, so channels above 1 last until
 * then.
 */
using System.Globalization;
using System.Numerics;

namespace Kerbside.Engine;

/// <summary>An RGBA colour in 0..1, in sRGB as the artist picks it; the renderer converts to linear light.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 0.92f, 0.016f);
    public static readonly Color cyan = new(0, 1, 1);
    public static readonly Color magenta = new(1, 0, 1);
    public static readonly Color grey = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Must stay below grey: static fields initialise in textual order, so placed above it this
    /// would copy a zeroed colour.
    /// </summary>
    public static readonly Color gray = grey;
    public static readonly Color orange = new(1, 0.5f, 0);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    /// <summary>
    /// Scales alpha along with the colour channels; follow with WithAlpha to keep opacity.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.r * k, a.g * k, a.b * k, a.a * k);
    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);

    public Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>"#RGB", "#RRGGBB" or "#RRGGBBAA", with or without the '#'.</summary>
    public static Color Hex(string hex) => TryParse(hex, out var c) ? c : throw new FormatException($"'{hex}' is not a colour.");

    /// <summary>A hex colour or one of the names that labels know.</summary>
    public static bool TryParse(string text, out Color color)
    {
        // A failed parse leaves white in the out value.
        color = white;
        var s = text.Trim();
        if (s.Length == 0) return false;
        // A leading '#' skips the names; an unknown name gives null and falls through to the hex
        // digits.
        if (s[0] != '#' && Named(s.ToLowerInvariant()) is { } named) { color = named; return true; }
        if (s[0] == '#') s = s[1..];
        if (s.Length is not (3 or 4 or 6 or 8)) return false;
        // Doubles each digit of the short forms, so "F80" becomes "FF8800"; a fourth digit is
        // alpha.
        if (s.Length <= 4) s = string.Concat(s.Select(ch => $"{ch}{ch}"));
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Appends opaque alpha so six and eight digits unpack alike: FF8800 becomes FF8800FF.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Expects lower case. Yellow and orange here differ from the static fields of those names, so
    /// parsing "yellow" does not equal Color.yellow.
    /// </summary>
    static Color? Named(string name) => name switch
    {
        "white" => white,
        "black" => black,
        "red" => red,
        "green" => green,
        "blue" => blue,
        "yellow" => new Color(1, 1, 0),
        "cyan" or "aqua" => cyan,
        "magenta" or "fuchsia" => magenta,
        "grey" or "gray" => grey,
        "orange" => new Color(1, 0.65f, 0),
        "lime" => new Color(0, 1, 0),
        "brown" => new Color(0.65f, 0.16f, 0.16f),
        "purple" => new Color(0.5f, 0, 0.5f),
        "silver" => new Color(0.75f, 0.75f, 0.75f),
        "clear" => clear,
        _ => null,
    };

    public string ToHex() => $"#{B(r):X2}{B(g):X2}{B(b):X2}{(a < 1f ? B(a).ToString("X2", CultureInfo.InvariantCulture) : "")}";
    /// <summary>
    /// Clamping first keeps each result in 0..255, so the shifts in ToRgba32 cannot spill into a
    /// neighbouring channel.
    /// </summary>
    static int B(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>Packed as 0xAABBGGRR bytes, the order textures use.</summary>
    public uint ToRgba32() => (uint)(B(r) | (B(g) << 8) | (B(b) << 16) | (B(a) << 24));

    /// <summary>Hue, saturation and value in 0..1.</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        // The second remainder wraps negative hues: -0.25 becomes 0.75, then 4.5, which is sector
        // 4 with fraction 0.5.
        h = (h % 1f + 1f) % 1f * 6f;
        var i = (int)MathF.Floor(h);
        var f = h - i;
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    public static void RGBToHSV(Color c, out float h, out float s, out float v)
    {
        var max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        var min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        v = max;
        var d = max - min;
        s = max <= 0 ? 0 : d / max;
        // Greys have no hue, so it is set to 0 before the divisions by d below.
        if (d <= 1e-6f) { h = 0; return; }
        // Adding 6 keeps hues between magenta and red positive: (1, 0, 0.5) gives -0.5 + 6 = 5.5,
        // then about 0.917.
        if (max == c.r) h = (c.g - c.b) / d + (c.g < c.b ? 6 : 0);
        else if (max == c.g) h = (c.b - c.r) / d + 2;
        else h = (c.r - c.g) / d + 4;
        h /= 6f;
    }
}
