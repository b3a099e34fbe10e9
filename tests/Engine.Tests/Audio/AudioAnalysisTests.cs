namespace Kerbside.Engine.Tests.Audio;

/// <summary>The click count: a cut in a smooth wave is one, the start of a burst of noise is none, wherever it falls.</summary>
public sealed class AudioAnalysisTests
{
    const int Frames = 4800;

    /// <summary>A quiet mono sine, with from <paramref name="at"/> on either a jump of its level or a burst of loud noise.</summary>
    static float[] Wave(int at, bool burst)
    {
        var random = new Random(7);
        var samples = new float[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var sine = 0.02f * MathF.Sin(i * 0.05f);
            samples[i] = i < at ? sine : burst ? (float)(random.NextDouble() * 2 - 1) * 0.3f : sine + 0.2f;
        }
        return samples;
    }

    [Theory]
    [InlineData(Frames / 2, false, 1)]
    [InlineData(Frames / 2, true, 0)]
    [InlineData(Frames - 1, true, 0)]
    [InlineData(Frames - 2, true, 0)]
    public void A_jump_in_a_smooth_wave_is_a_click_and_the_start_of_a_burst_is_none_even_at_the_end(int at, bool burst, int clicks) =>
        Assert.Equal(clicks, AudioAnalysis.Clicks(Wave(at, burst), 1));
}
