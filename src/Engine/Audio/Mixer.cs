namespace Kerbside.Engine;

/// <summary>Mixes every playing source into named groups. (Being built.)</summary>
public static class Mixer
{
    /// <summary>Samples per second of the output stream.</summary>
    public const int SampleRate = 48000;

    /// <summary>Per-frame work on the main thread: source positions, parameters.</summary>
    internal static void Update(float dt) { }

    /// <summary>Fills interleaved stereo samples in -1..1. The host's audio device pulls this; a test can record it.</summary>
    public static void Render(Span<float> stereo) => stereo.Clear();

    /// <summary>Silences the output (in the background, behind a full-screen ad).</summary>
    public static bool muted { get; set; }

    internal static void Reset() { }
}
