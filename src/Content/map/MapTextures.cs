using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>The map's surfaces drawn in pixels at load: detail lives here rather than in triangles.</summary>
static class MapTextures
{
    delegate Color Painter(int x, int y, int size);

    static Texture2D Paint(string name, int size, Painter painter)
    {
        var t = new Texture2D(size, size) { name = name, wrap = TextureWrap.Repeat, filter = TextureFilter.Trilinear };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                t.pixels[y * size + x] = painter(x, y, size).ToRgba32();
        t.Apply();
        return t;
    }

    static float Grain(int x, int y, uint seed, float scale) =>
        MapRandom.Noise(x / scale, y / scale, seed) * 0.6f + MapRandom.Noise(x / (scale * 0.25f), y / (scale * 0.25f), seed + 7) * 0.4f;

    static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>Fine asphalt grain with darker patches; tiles every 8 m.</summary>
    public static Texture2D Asphalt() => Paint("asphalt", 128, (x, y, _) =>
        Shade(Color.Hex("#55585E"), 0.82f + 0.22f * Grain(x, y, 11, 24) + 0.08f * MapRandom.Noise(x * 0.9f, y * 0.9f, 3)));

    /// <summary>Paving slabs in a 1 m grid; tiles every 4 m.</summary>
    public static Texture2D Pavement() => Paint("pavement", 128, (x, y, _) =>
    {
        var joint = x % 32 < 2 || y % 32 < 2;
        var slab = MapRandom.Noise(x / 32, y / 32, 5);
        return joint ? Color.Hex("#8E8B85") : Shade(Color.Hex("#C9C3B8"), 0.9f + 0.1f * slab + 0.05f * Grain(x, y, 4, 8));
    });

    /// <summary>Grass with clumps; tiles every 16 m.</summary>
    public static Texture2D Grass() => Paint("grass", 128, (x, y, _) =>
    {
        var g = Grain(x, y, 21, 20);
        return new Color(0.36f + 0.10f * g, 0.48f + 0.10f * g, 0.22f + 0.05f * g);
    });

    /// <summary>Packed dirt with pebbles; tiles every 8 m.</summary>
    public static Texture2D Dirt() => Paint("dirt", 128, (x, y, _) =>
    {
        var g = Grain(x, y, 31, 16);
        var pebble = MapRandom.Noise(x * 0.7f, y * 0.7f, 9) > 0.86f ? 0.8f : 1f;
        return Shade(new Color(0.62f + 0.1f * g, 0.48f + 0.08f * g, 0.33f + 0.05f * g), pebble);
    });

    /// <summary>Concrete slabs with expansion joints every 5 m; tiles every 10 m.</summary>
    public static Texture2D Concrete() => Paint("concrete", 128, (x, y, _) =>
    {
        var joint = x % 64 < 1 || y % 64 < 1;
        return joint ? Color.Hex("#7E7C78") : Shade(Color.Hex("#B5B1AA"), 0.9f + 0.12f * Grain(x, y, 41, 30));
    });

    /// <summary>
    /// Facades in one of four styles (glass curtain, punched windows, brick, banded office), 3 m floors by 3 m bays,
    /// tinted per building by vertex colour. One tile is 4 bays by 4 floors, 12 m square.
    /// </summary>
    public static Texture2D Facade(int style) => Paint("facade" + style, 64, (x, y, size) =>
    {
        var lx = x % 16; // one bay is 16 pixels, 3 m
        var ly = y % 16;
        // Daylight windows: the sky reflected, brighter toward the top, some with blinds drawn.
        var blind = MapRandom.Noise(x / 16, y / 16, 77 + (uint)style) > 0.72f;
        var glass = blind ? Color.Hex("#D9D2C3") : Color.Hex("#557A9C");
        var sky = Shade(glass, 0.8f + 0.35f * (ly / 16f));
        return style switch
        {
            0 => lx == 0 || ly < 2 ? Color.Hex("#D8DDE3") : sky,
            1 => lx is >= 4 and < 12 && ly is >= 4 and < 13 ? sky : Color.Hex("#EDE6DA"),
            2 => lx is >= 5 and < 11 && ly is >= 3 and < 12 ? sky : (ly % 4 == 0 || (lx + (ly / 4 % 2) * 4) % 8 == 0) ? Color.Hex("#B9ADA0") : Color.Hex("#E2D5C4"),
            _ => ly is >= 5 and < 13 ? (lx == 0 ? Color.Hex("#30363F") : sky) : Color.Hex("#F2F2EE"),
        };
    });

    /// <summary>Shop fronts: big windows with frames and a sign band; one 12 m by 4 m tile.</summary>
    public static Texture2D ShopFront() => Paint("shopfront", 128, (x, y, _) =>
    {
        var lx = x % 32;
        if (y >= 96) return Color.Hex("#2A2F38");
        if (y < 6) return Color.Hex("#3A3F48");
        if (lx < 3) return Color.Hex("#1E2229");
        var warm = 0.75f + 0.25f * (y / 96f);
        return lx is >= 12 and < 20 && y < 70 ? Color.Hex("#5A3A28") : new Color(0.95f * warm, 0.82f * warm, 0.6f * warm);
    });

    /// <summary>Corrugated metal for containers and hangars; ribs 0.25 m apart, tiles every 2 m.</summary>
    public static Texture2D Corrugated() => Paint("corrugated", 64, (x, y, _) =>
    {
        var rib = 0.78f + 0.22f * MathF.Abs(MathF.Sin(x * MathF.PI / 8));
        return Shade(Color.white, rib * (0.94f + 0.06f * Grain(x, y, 51, 12)));
    });

    /// <summary>Chevrons for the speed boosters.</summary>
    public static Texture2D Chevrons() => Paint("chevrons", 64, (x, y, _) =>
    {
        var v = (y + Math.Abs(x - 32)) % 32;
        return v < 14 ? Color.Hex("#38C8FF") : Color.Hex("#10151F");
    });

    /// <summary>Hazard stripes for barriers, ramps and the closed bridge.</summary>
    public static Texture2D Hazard() => Paint("hazard", 64, (x, y, _) => (x + y) % 32 < 16 ? Color.Hex("#FFC708") : Color.Hex("#1A1C20"));
}
