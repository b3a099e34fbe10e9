namespace Kerbside.Engine;

/// <summary>Measures of recorded sound, for tests and tools: peak, RMS, clicks, clipping, silence. Samples are interleaved.</summary>
public static class AudioAnalysis
{
    /// <summary>A click's step is at least this many times the largest of the steps beside it.</summary>
    const float EdgeRatio = 3;
    /// <summary>Steps looked at on each side of a step that may be a click.</summary>
    const int Beside = 2;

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

    /// <summary>The mean: a DC offset that wastes headroom and thumps at starts and stops.</summary>
    public static float Offset(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        double sum = 0;
        foreach (var s in samples) sum += s;
        return (float)(sum / samples.Length);
    }

    /// <summary>The largest jump between neighbouring samples of one channel: a click shows as a step far above the signal's own slope.</summary>
    public static float MaxStep(ReadOnlySpan<float> samples, int channels)
    {
        var step = 0f;
        for (var i = channels; i < samples.Length; i++) step = MathF.Max(step, MathF.Abs(samples[i] - samples[i - channels]));
        return step;
    }

    /// <summary>
    /// Clicks: jumps between neighbouring samples of one channel that stand out from the steps around them (the RMS of the steps in
    /// <paramref name="window"/> frames either side) by <paramref name="factor"/> and exceed <paramref name="floor"/>. A burst of noise
    /// is loud on both sides and is not a click, nor is a steep but continuous edge (its neighbouring steps are as large); a cut in a
    /// smooth wave is.
    /// </summary>
    public static int Clicks(ReadOnlySpan<float> samples, int channels, float factor = 6, float floor = 0.05f, int window = 64)
    {
        var frames = samples.Length / channels;
        if (frames < 3) return 0;
        var sums = new double[frames];
        var clicks = 0;
        for (var c = 0; c < channels; c++)
        {
            // sums[f]: the energy of the steps up to frame f.
            sums[0] = 0;
            for (var f = 1; f < frames; f++)
            {
                var d = samples[f * channels + c] - samples[(f - 1) * channels + c];
                sums[f] = sums[f - 1] + d * (double)d;
            }
            // A step without its neighbours on both sides is not judged: at the end of a recording the first step of a drum
            // hit would pass for a click, with the rest of the burst cut off.
            for (var f = Beside + 1; f < frames - Beside; f++)
            {
                var d = MathF.Abs(samples[f * channels + c] - samples[(f - 1) * channels + c]);
                if (d <= floor) continue;
                var lo = Math.Max(1, f - window);
                var hi = Math.Min(frames - 1, f + window);
                var around = sums[hi] - sums[lo - 1] - d * (double)d;
                var local = Math.Sqrt(Math.Max(0, around) / Math.Max(1, hi - lo));
                if (d <= factor * local) continue;
                var neighbours = 0f;
                for (var k = -Beside; k <= Beside; k++)
                {
                    var g = f + k;
                    if (k == 0) continue;
                    neighbours = MathF.Max(neighbours, MathF.Abs(samples[g * channels + c] - samples[(g - 1) * channels + c]));
                }
                if (d > EdgeRatio * neighbours) clicks++;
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
