namespace Kerbside.Engine;

/// <summary>A bus of the mixer: sources route to it, its level is a decibel parameter ("V_" + name), and it feeds its parent.</summary>
public sealed class MixerGroup
{
    /// <summary>The level at or below which a group is silent.</summary>
    public const float SilentDb = -80f;

    public string name { get; }
    public MixerGroup? parent { get; }
    /// <summary>The exposed parameter that sets <see cref="volumeDb"/>.</summary>
    public string parameter { get; }
    internal readonly int index;

    float volumeDb_;
    bool mute_, reverb_;

    internal MixerGroup(string name, MixerGroup? parent, int index)
    {
        this.name = name;
        this.parent = parent;
        this.index = index;
        parameter = "V_" + name;
    }

    /// <summary>Level in decibels: 0 is as the sources play, -80 or below is silence, up to +20.</summary>
    public float volumeDb
    {
        get => volumeDb_;
        set { volumeDb_ = float.IsFinite(value) ? Math.Clamp(value, SilentDb, 20f) : 0f; Mixer.RefreshGroupGains(); }
    }

    public bool mute
    {
        get => mute_;
        set { mute_ = value; Mixer.RefreshGroupGains(); }
    }

    /// <summary>Its sounds, and those of the groups under it, ring in the mixer's room as far as <see cref="Mixer.reverbSend"/> is up.</summary>
    public bool reverb
    {
        get => reverb_;
        set { reverb_ = value; Mixer.RefreshGroupGains(); }
    }

    /// <summary>The linear gain of this group alone.</summary>
    internal float OwnGain => mute_ || volumeDb_ <= SilentDb ? 0f : MathF.Pow(10f, volumeDb_ / 20f);

    /// <summary>Decibels for a 0..1 volume: -80 at 0, else 20·log10(volume).</summary>
    public static float ToDecibels(float volume) => volume <= 0 ? SilentDb : 20f * MathF.Log10(volume);

    public override string ToString() => name;
}
