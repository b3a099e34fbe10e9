using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Svg.Skia;

namespace Kerbside.Engine;

/// <summary>
/// Reads SVG files of the resources folder as sprites: <c>Resources.Load&lt;Sprite&gt;("icons/cash")</c>.
/// A <c>data-slice="left bottom right top"</c> attribute on the root gives the nine-slice border in view-box units.
/// </summary>
public static partial class SvgSprites
{
    [GeneratedRegex("data-slice\\s*=\\s*\"([^\"]*)\"")]
    private static partial Regex SliceAttribute();

    public static void Register() => Resources.RegisterDecoder("svg", Decode);

    static object? Decode(byte[] bytes, string name, Type type)
    {
        if (type != typeof(Sprite) && type != typeof(object)) return null;
        return FromSvg(System.Text.Encoding.UTF8.GetString(bytes), name);
    }

    /// <summary>A sprite from SVG text; null (and a logged error) when it does not parse.</summary>
    public static Sprite? FromSvg(string svg, string name = "svg")
    {
        try
        {
            var doc = SKSvg.CreateFromSvg(svg);
            if (doc.Picture is not { } picture) { Log.Error($"sprite {name}: not a picture"); return null; }
            var bounds = picture.CullRect;
            var size = new Vector2(bounds.Width, bounds.Height);
            var border = Vector4.Zero;
            var slice = SliceAttribute().Match(svg);
            if (slice.Success)
            {
                var parts = slice.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 4)
                    border = new Vector4(F(parts[0]), F(parts[1]), F(parts[2]), F(parts[3]));
            }
            return new Sprite(picture, size, border) { name = name };
        }
        catch (Exception e)
        {
            Log.Error($"sprite {name}: {e.Message}");
            return null;
        }
    }

    static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}
