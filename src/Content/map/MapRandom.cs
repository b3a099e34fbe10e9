namespace Kerbside.Content.Map;

/// <summary>The map's own seeded numbers (xorshift), so that the map is the same on every run whatever the game's random state.</summary>
sealed class MapRandom(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>0 inclusive to 1 exclusive.</summary>
    public float value => (Next() >> 8) / 16777216f;
    public float Range(float min, float max) => min + value * (max - min);
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (uint)(max - min));
    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A smooth value noise in 0..1, the same for the same point and seed.</summary>
    public static float Noise(float x, float z, uint seed)
    {
        var xi = (int)MathF.Floor(x);
        var zi = (int)MathF.Floor(z);
        var fx = x - xi;
        var fz = z - zi;
        fx = fx * fx * (3 - 2 * fx);
        fz = fz * fz * (3 - 2 * fz);
        var a = Hash(xi, zi, seed);
        var b = Hash(xi + 1, zi, seed);
        var c = Hash(xi, zi + 1, seed);
        var d = Hash(xi + 1, zi + 1, seed);
        return a + (b - a) * fx + (c - a) * fz + (a - b - c + d) * fx * fz;
    }

    static float Hash(int x, int z, uint seed)
    {
        var h = (uint)x * 374761393u + (uint)z * 668265263u + seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777216f;
    }
}
