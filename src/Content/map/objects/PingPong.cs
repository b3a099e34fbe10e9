namespace Kerbside.Content.Map;

/// <summary>A value that goes 0 to 1 and back once a unit of time, with the eases the movers use.</summary>
static class PingPong
{
    static float Wave(float t)
    {
        var k = t % 2f;
        if (k < 0) k += 2f;
        return k <= 1f ? k : 2f - k;
    }

    public static float EaseInOutCubic(float t)
    {
        var x = Wave(t);
        return x < 0.5f ? 4 * x * x * x : 1 - MathF.Pow(-2 * x + 2, 3) / 2;
    }

    public static float EaseInOutQuad(float t)
    {
        var x = Wave(t);
        return x < 0.5f ? 2 * x * x : 1 - MathF.Pow(-2 * x + 2, 2) / 2;
    }
}
