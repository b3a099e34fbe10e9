using Kerbside.Engine;

namespace Kerbside.Desktop.Rendering;

/// <summary>A tiling noise picture for the clouds: broad shapes in red, fine detail in green.</summary>
internal static class CloudNoise
{
    const int Size = 256;

    public static Texture2D Make()
    {
        // Bilinear: reflections sample it in wildly varying directions, where mipmaps and anisotropy cost dearly in software GL.
        var t = new Texture2D(Size, Size) { name = "clouds", wrap = TextureWrap.Repeat, filter = TextureFilter.Bilinear };
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var broad = Fbm(x, y, 4, 5, 11);
                var fine = Fbm(x, y, 16, 3, 29);
                t.pixels[y * Size + x] = (uint)(Byte(broad) | (Byte(fine) << 8) | (0xFF << 24));
            }
        t.Apply();
        return t;
    }

    static int Byte(float v) => (int)Math.Clamp(v * 255f, 0f, 255f);

    /// <summary>Octaves of value noise that wrap at the picture's edge, starting at so many cells across.</summary>
    static float Fbm(int x, int y, int cells, int octaves, int seed)
    {
        float sum = 0, weight = 0, amplitude = 1;
        for (var o = 0; o < octaves; o++)
        {
            sum += amplitude * Value(x * cells / (float)Size, y * cells / (float)Size, cells, seed + o * 7);
            weight += amplitude;
            amplitude *= 0.5f;
            cells *= 2;
        }
        return sum / weight;
    }

    static float Value(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Hash(x0, y0, period, seed), b = Hash(x0 + 1, y0, period, seed);
        float c = Hash(x0, y0 + 1, period, seed), d = Hash(x0 + 1, y0 + 1, period, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    static float Hash(int x, int y, int period, int seed)
    {
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
