namespace Kerbside.Engine;

/// <summary>Measures of recorded sound, for tests and tools: peak, RMS, clicks, clipping, silence. Samples are interleaved.</summary>
public static class AudioAnalysis
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        double sum = 0;
        foreach (var s in samples) sum += s * (double)s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The largest jump between neighbouring samples of one channel: a click shows as a step far above the signal's own slope.</summary>
    public static float MaxStep(ReadOnlySpan<float> samples, int channels)
    {
        var step = 0f;
        for (var i = channels; i < samples.Length; i++) step = MathF.Max(step, MathF.Abs(samples[i] - samples[i - channels]));
        return step;
    }

    /// <summary>
    /// Clicks: samples whose jump from the last sample exceeds <paramref name="factor"/> times the channel's local slope
    /// (the RMS of the steps in a window around it), and is above <paramref name="floor"/>.
    /// </summary>
    public static int Clicks(ReadOnlySpan<float> samples, int channels, float factor = 8, float floor = 0.05f, int window = 256)
    {
        var clicks = 0;
        for (var c = 0; c < channels; c++)
        {
            var frames = samples.Length / channels;
            double energy = 0;
            var count = 0;
            for (var f = 1; f < frames; f++)
            {
                var d = samples[f * channels + c] - samples[(f - 1) * channels + c];
                energy += d * (double)d;
                count++;
                if (count > window)
                {
                    var old = samples[(f - window) * channels + c] - samples[(f - window - 1) * channels + c];
                    energy -= old * (double)old;
                    count--;
                }
                var local = Math.Sqrt(Math.Max(0, energy) / count);
                if (MathF.Abs(d) > floor && MathF.Abs(d) > factor * local && count >= window / 2) clicks++;
            }
        }
        return clicks;
    }

    /// <summary>Samples at or beyond <paramref name="limit"/>.</summary>
    public static int Clipped(ReadOnlySpan<float> samples, float limit = 0.999f)
    {
        var n = 0;
        foreach (var s in samples) if (MathF.Abs(s) >= limit) n++;
        return n;
    }

    /// <summary>The longest run of frames below <paramref name="threshold"/> in every channel, in seconds.</summary>
    public static float LongestSilence(ReadOnlySpan<float> samples, int channels, int sampleRate, float threshold = 1e-4f)
    {
        int run = 0, longest = 0;
        for (var f = 0; f < samples.Length / channels; f++)
        {
            var quiet = true;
            for (var c = 0; c < channels; c++) quiet &= MathF.Abs(samples[f * channels + c]) < threshold;
            run = quiet ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest / (float)sampleRate;
    }

    /// <summary>Decibels of a linear level (peak or RMS); -inf for 0.</summary>
    public static float Decibels(float level) => 20 * MathF.Log10(level);
}
