using Kerbside.Engine;

namespace Kerbside.Kits.Effects;

/// <summary>Small textures the effects share, made once on first use.</summary>
public static class EffectTextures
{
    static Texture2D? dot;

    /// <summary>A round white spot that fades softly to nothing at its edge.</summary>
    public static Texture2D softDot => dot ??= SoftDot();

    static Texture2D SoftDot()
    {
        const int n = 32;
        var t = new Texture2D(n, n) { name = "soft_dot", wrap = TextureWrap.Clamp };
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                var dx = (x + 0.5f) / n * 2 - 1;
                var dy = (y + 0.5f) / n * 2 - 1;
                var a = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
                t.SetPixel(x, y, new Color(1, 1, 1, a * a * (3 - 2 * a)));
            }
        t.Apply();
        return t;
    }
}
