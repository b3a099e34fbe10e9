using Kerbside.Engine;

namespace Kerbside.Kits.Sound;

/// <summary>Renders sounds offline into clips: a function of time per sample, then a peak level and soft edges.</summary>
public static class ClipMaker
{
    const float EdgeSeconds = 0.003f;

    /// <summary>Fills a mono or stereo buffer at the sample rate.</summary>
    public delegate void Writer(float[] interleaved, int sampleRate);

    /// <summary>
    /// Makes a clip of <paramref name="seconds"/>, normalised to <paramref name="peak"/> (0 keeps the level) with the first and last
    /// milliseconds faded, so that it starts and ends at silence. A loop keeps its end as it is: the mixer crossfades loop points.
    /// </summary>
    public static AudioClip Make(string name, float seconds, int channels, Writer write, float peak = 0.7f, bool loop = false)
    {
        var rate = Mixer.SampleRate;
        var frames = (int)(seconds * rate);
        var data = new float[frames * channels];
        write(data, rate);
        if (peak > 0) Normalize(data, peak);
        if (!loop) FadeEdges(data, channels, (int)(EdgeSeconds * rate));
        return AudioClip.Create(name, data, channels, rate);
    }

    /// <summary>A mono clip from a function of (time in seconds, sample index).</summary>
    public static AudioClip Mono(string name, float seconds, Func<float, float> sample, float peak = 0.7f, bool loop = false) =>
        Make(name, seconds, 1, (d, rate) => { for (var i = 0; i < d.Length; i++) d[i] = sample(i / (float)rate); }, peak, loop);

    public static void Normalize(float[] data, float peak)
    {
        var max = 0f;
        foreach (var s in data) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0) return;
        var k = peak / max;
        for (var i = 0; i < data.Length; i++) data[i] *= k;
    }

    public static void FadeEdges(float[] data, int channels, int frames)
    {
        var total = data.Length / channels;
        frames = Math.Min(frames, total / 2);
        for (var f = 0; f < frames; f++)
        {
            var k = f / (float)frames;
            for (var c = 0; c < channels; c++)
            {
                data[f * channels + c] *= k;
                data[(total - 1 - f) * channels + c] *= k;
            }
        }
    }

    /// <summary>A stream clip that plays a song for ever (its length is one pass of the score).</summary>
    public static AudioClip Music(string name, Score score) =>
        AudioClip.CreateStream(name, score.lengthSeconds, 2, () => new Song(score));
}
