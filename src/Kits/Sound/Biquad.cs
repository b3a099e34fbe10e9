/*
 * Filters a signal one sample at a time. Set turns a shape, frequency, q and gain into five
 * coefficients, and Process applies them to the current input and the last two inputs and outputs.
 * Set leaves that history alone, so a running filter can be retuned between samples without
 * restarting.
 */
namespace Kerbside.Kits.Sound;

public enum FilterKind { LowPass, HighPass, BandPass, Peak, LowShelf, HighShelf }

/// <summary>A second-order filter (the usual cookbook shapes), retuned cheaply while it runs.</summary>
public struct Biquad
{
    float b0, b1, b2, a1, a2;
    float x1, x2, y1, y2;

    public static Biquad Make(FilterKind kind, float hz, float q, int sampleRate, float gainDb = 0)
    {
        var f = new Biquad();
        f.Set(kind, hz, q, sampleRate, gainDb);
        return f;
    }

    public void Set(FilterKind kind, float hz, float q, int sampleRate, float gainDb = 0)
    {
        // The ceiling, 21600 Hz at a rate of 48000, stays below half the rate, where alpha would
        // fall to zero.
        hz = Math.Clamp(hz, 10, sampleRate * 0.45f);
        q = Math.Max(0.05f, q);
        var w = MathF.Tau * hz / sampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2 * q);
        // Square root of the linear gain: 12 dB gives about 2, and a peak's centre gains a * a,
        // about 4. The pass shapes ignore it.
        var a = MathF.Pow(10, gainDb / 40);
        float n0, n1, n2, d0, d1, d2;
        switch (kind)
        {
            case FilterKind.LowPass: n0 = (1 - cos) / 2; n1 = 1 - cos; n2 = n0; d0 = 1 + alpha; d1 = -2 * cos; d2 = 1 - alpha; break;
            case FilterKind.HighPass: n0 = (1 + cos) / 2; n1 = -(1 + cos); n2 = n0; d0 = 1 + alpha; d1 = -2 * cos; d2 = 1 - alpha; break;
            case FilterKind.BandPass: n0 = alpha; n1 = 0; n2 = -alpha; d0 = 1 + alpha; d1 = -2 * cos; d2 = 1 - alpha; break;
            case FilterKind.Peak: n0 = 1 + alpha * a; n1 = -2 * cos; n2 = 1 - alpha * a; d0 = 1 + alpha / a; d1 = -2 * cos; d2 = 1 - alpha / a; break;
            default:
                {
                    var s = 2 * MathF.Sqrt(a) * alpha;
                    // Flipping the sign of the cosine terms lets one set of formulas serve both
                    // shelves.
                    var sign = kind == FilterKind.LowShelf ? 1 : -1;
                    n0 = a * (a + 1 - sign * (a - 1) * cos + s);
                    n1 = 2 * sign * a * (a - 1 - sign * (a + 1) * cos);
                    n2 = a * (a + 1 - sign * (a - 1) * cos - s);
                    d0 = a + 1 + sign * (a - 1) * cos + s;
                    d1 = -2 * sign * (a - 1 + sign * (a + 1) * cos);
                    d2 = a + 1 + sign * (a - 1) * cos - s;
                    break;
                }
        }
        // Dividing by d0 here spares Process a division per sample.
        b0 = n0 / d0; b1 = n1 / d0; b2 = n2 / d0; a1 = d1 / d0; a2 = d2 / d0;
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        // Ends a decaying tail at zero, before feedback lingers in slow denormal numbers.
        if (MathF.Abs(y1) < 1e-20f) y1 = 0;
        return y;
    }
}
