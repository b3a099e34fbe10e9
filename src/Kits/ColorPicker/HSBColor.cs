/*
 * Converts between red, green, blue and a hue that runs once round the colour circle, so that
 * callers can change hue, saturation or brightness alone. Greys carry no hue: FromColor gives them
 * hue 0 and saturation 0, and ToColor ignores the hue when saturation is 0.
 */
using Kerbside.Engine;

namespace Kerbside.Kits.ColorPicker;

/// <summary>A colour as hue, saturation and brightness, each 0 to 1, with alpha; converts to and from red, green, blue.</summary>
public struct HSBColor
{
    public float h, s, b, a;

    public HSBColor(float h, float s, float b, float a = 1)
    {
        this.h = h;
        this.s = s;
        this.b = b;
        this.a = a;
    }

    public static HSBColor FromColor(Color c)
    {
        var max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        var min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        var delta = max - min;
        float hue = 0;
        if (delta > 0)
        {
            if (max == c.r) hue = (c.g - c.b) / delta;
            else if (max == c.g) hue = 2 + (c.b - c.r) / delta;
            else hue = 4 + (c.r - c.g) / delta;
            hue /= 6;
            // Red 1, green 0, blue 0.5 gives -0.5 / 6 = -0.083, which wraps to 0.917.
            if (hue < 0) hue += 1;
        }
        return new HSBColor(hue, max > 0 ? delta / max : 0, max, c.a);
    }

    public readonly Color ToColor()
    {
        if (s <= 0) return new Color(b, b, b, a);
        // Only the fraction of h counts, so 1 is red just as 0 is. With h 0.25 and s and b 1,
        // sector is 1.5, i is 1 and f is 0.5, giving (0.5, 1, 0).
        var sector = (h - MathF.Floor(h)) * 6;
        var i = (int)sector % 6;
        var f = sector - MathF.Floor(sector);
        var p = b * (1 - s);
        var q = b * (1 - s * f);
        var t = b * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(b, t, p, a),
            1 => new Color(q, b, p, a),
            2 => new Color(p, b, t, a),
            3 => new Color(p, q, b, a),
            4 => new Color(t, p, b, a),
            _ => new Color(b, p, q, a),
        };
    }

    public static implicit operator Color(HSBColor c) => c.ToColor();

    public override readonly string ToString() => $"H {h:0.000} S {s:0.000} B {b:0.000} A {a:0.000}";
}
