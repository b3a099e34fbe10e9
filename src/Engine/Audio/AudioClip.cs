namespace Kerbside.Engine;

/// <summary>
/// A sound: PCM samples in -1..1 (mono or interleaved stereo) at a sample rate, made by code; or a stream whose samples
/// a fresh generator makes while it plays (music, endless loops).
/// </summary>
public sealed class AudioClip : Asset
{
    internal readonly float[]? data;
    internal readonly Func<IAudioGenerator>? stream;

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int channels { get; }
    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }
    /// <summary>Length in sample frames.</summary>
    public int samples { get; }
    /// <summary>Length in seconds at pitch 1.</summary>
    public float length => samples / (float)frequency;
    public bool isStream => stream is not null;

    AudioClip(string name, float[]? data, Func<IAudioGenerator>? stream, int frames, int channels, int frequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        this.name = name;
        this.data = data;
        this.stream = stream;
        this.channels = channels;
        this.frequency = frequency;
        samples = frames;
    }

    /// <summary>A clip of interleaved samples; the array is kept, not copied.</summary>
    public static AudioClip Create(string name, float[] interleaved, int channels, int frequency)
    {
        if (interleaved.Length % channels != 0) throw new ArgumentException("The samples are not whole frames.", nameof(interleaved));
        return new AudioClip(name, interleaved, null, interleaved.Length / channels, channels, frequency);
    }

    /// <summary>A clip whose samples a new generator makes at each play; <paramref name="lengthSeconds"/> is where a non-looping play ends.</summary>
    public static AudioClip CreateStream(string name, float lengthSeconds, int channels, Func<IAudioGenerator> generator) =>
        new(name, null, generator, (int)(lengthSeconds * Mixer.SampleRate), channels, Mixer.SampleRate);

    /// <summary>Copies interleaved samples from a frame on; false for a stream.</summary>
    public bool GetData(Span<float> into, int offsetFrames)
    {
        if (data is null) return false;
        var from = Math.Clamp(offsetFrames * channels, 0, data.Length);
        var n = Math.Min(into.Length, data.Length - from);
        data.AsSpan(from, n).CopyTo(into);
        into[n..].Clear();
        return true;
    }

    /// <summary>The sample of a channel at a frame (0 past the end).</summary>
    internal float At(int frame, int channel) =>
        (uint)frame < (uint)samples ? data![frame * channels + (channels == 1 ? 0 : channel)] : 0;
}

/// <summary>Makes samples on the audio thread: a live engine, a music sequencer. Must not allocate or lock.</summary>
public interface IAudioGenerator
{
    /// <summary>1 or 2: how many interleaved channels <see cref="Generate"/> writes.</summary>
    int channels { get; }

    /// <summary>Fills the whole buffer with the next frames, at <paramref name="sampleRate"/> frames a second.</summary>
    void Generate(Span<float> buffer, int sampleRate);
}
