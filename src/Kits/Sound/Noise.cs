namespace Kerbside.Kits.Sound;

/// <summary>White, pink and brown noise from a small seeded generator, so that a sound is the same at every build.</summary>
public struct Noise
{
    uint state;
    float b0, b1, b2, brown;

    public Noise(uint seed) : this() => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>-1..1, flat spectrum.</summary>
    public float White()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>0..1.</summary>
    public float Unit() => (White() + 1) * 0.5f;

    /// <summary>About -1..1, falling 3 dB an octave: rain, wind, hiss.</summary>
    public float Pink()
    {
        var w = White();
        b0 = 0.99765f * b0 + w * 0.0990460f;
        b1 = 0.96300f * b1 + w * 0.2965164f;
        b2 = 0.57000f * b2 + w * 1.0526913f;
        return (b0 + b1 + b2 + w * 0.1848f) * 0.22f;
    }

    /// <summary>About -1..1, falling 6 dB an octave: rumble.</summary>
    public float Brown()
    {
        brown = (brown + 0.02f * White()) / 1.02f;
        return brown * 3.5f;
    }
}
