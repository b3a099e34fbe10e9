using Kerbside.Engine;

/// <summary>
/// Paints the body skins: seamless tiles in shades of grey that multiply the paint colour, so that every skin
/// works with every body colour. The body's texture coordinates run in metres over the paint.
/// </summary>
public static class SkinPainter
{
    /// <summary>The skins' resource folder; a skin item names "CarSkins/" and the pattern.</summary>
    public const string Folder = "CarSkins/";
    public const int Size = 512;
    /// <summary>Metres of body that one tile covers.</summary>
    public const float TileMetres = 2.5f;
    static readonly string[] patterns = ["Camo", "Splinter", "Tiger", "Checker", "Carbon", "Dots"];
    const float Dark = 0.38f, Mid = 0.68f;

    public static IReadOnlyList<string> Patterns => patterns;

    /// <summary>Registers every pattern as a texture resource, painted on first use.</summary>
    public static void Register()
    {
        foreach (var p in patterns)
        {
            var pattern = p;
            Resources.Register(Folder + pattern, () => Paint(pattern));
        }
    }

    public static Texture2D Paint(string pattern)
    {
        Func<int, int, float> shade = pattern switch
        {
            "Camo" => Camo,
            "Splinter" => Splinter,
            "Tiger" => Tiger,
            "Checker" => Checker,
            "Carbon" => Carbon,
            "Dots" => Dots,
            _ => throw new ArgumentException($"No skin pattern is called \"{pattern}\".", nameof(pattern)),
        };
        var t = new Texture2D(Size, Size) { name = "skin_" + pattern, wrap = TextureWrap.Repeat, filter = TextureFilter.Trilinear };
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var g = shade(x, y);
                t.pixels[y * Size + x] = new Color(g, g, g).ToRgba32();
            }
        t.Apply();
        return t;
    }

    // Three tones of blotches from two octaves of value noise on a lattice that wraps with the tile.
    static float Camo(int x, int y)
    {
        var n = 0.65f * Noise(x, y, 6, 11) + 0.35f * Noise(x, y, 16, 23);
        return n < 0.42f ? Dark : n < 0.56f ? Mid : 1f;
    }

    // Hard-edged shards: the nearest of a wrapped grid of jittered points picks the tone.
    static float Splinter(int x, int y)
    {
        const int cells = 7;
        var cell = Size / (float)cells;
        var best = float.MaxValue;
        var tone = 0;
        var cx = (int)(x / cell);
        var cy = (int)(y / cell);
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var gx = cx + dx;
                var gy = cy + dy;
                var h = Hash(Wrap(gx, cells), Wrap(gy, cells), 5);
                var px = (gx + 0.15f + 0.7f * (h & 0xFF) / 255f) * cell;
                var py = (gy + 0.15f + 0.7f * ((h >> 8) & 0xFF) / 255f) * cell;
                // Stretched distance gives long, slanted shards.
                var ex = x - px;
                var ey = y - py;
                var d = (ex + 0.6f * ey) * (ex + 0.6f * ey) + 0.35f * ey * ey;
                if (d < best) { best = d; tone = (int)((h >> 16) % 3); }
            }
        return tone == 0 ? Dark : tone == 1 ? Mid : 1f;
    }

    // Diagonal stripes that swell and thin, whole cycles per tile so that it wraps.
    static float Tiger(int x, int y)
    {
        var wave = 18f * MathF.Sin(MathF.Tau * 2 * y / Size) + 10f * MathF.Sin(MathF.Tau * 3 * x / Size);
        var s = (x + y + wave) / (Size / 6f);
        var f = s - MathF.Floor(s);
        var width = 0.22f + 0.12f * MathF.Sin(MathF.Tau * y / Size);
        return f < width ? Dark : 1f;
    }

    static float Checker(int x, int y) => ((x / 64) + (y / 64)) % 2 == 0 ? 1f : Dark;

    // A twill of little blocks, each shaded along its own direction.
    static float Carbon(int x, int y)
    {
        const int block = 16;
        var bx = x / block;
        var by = y / block;
        var along = ((bx + by) & 1) == 0 ? (x % block) / (float)block : (y % block) / (float)block;
        return 0.5f + 0.4f * MathF.Sin(along * MathF.PI);
    }

    // Halftone dots that grow and shrink across the tile.
    static float Dots(int x, int y)
    {
        const int pitch = 32;
        var ox = x % pitch - pitch / 2f + 0.5f;
        var oy = y % pitch - pitch / 2f + 0.5f;
        var radius = pitch * (0.18f + 0.2f * (0.5f + 0.5f * MathF.Sin(MathF.Tau * (x + y) / Size)));
        return ox * ox + oy * oy < radius * radius ? Dark : 1f;
    }

    static float Noise(int x, int y, int cells, uint seed)
    {
        var fx = x * cells / (float)Size;
        var fy = y * cells / (float)Size;
        var ix = (int)fx;
        var iy = (int)fy;
        var tx = Smooth(fx - ix);
        var ty = Smooth(fy - iy);
        float At(int i, int j) => (Hash(Wrap(i, cells), Wrap(j, cells), seed) & 0xFFFF) / 65535f;
        var a = At(ix, iy) + (At(ix + 1, iy) - At(ix, iy)) * tx;
        var b = At(ix, iy + 1) + (At(ix + 1, iy + 1) - At(ix, iy + 1)) * tx;
        return a + (b - a) * ty;
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);
    static int Wrap(int i, int n) => ((i % n) + n) % n;

    static uint Hash(int x, int y, uint seed)
    {
        var h = (uint)x * 374761393u + (uint)y * 668265263u + seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return h ^ (h >> 16);
    }
}
