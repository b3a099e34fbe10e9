namespace Kerbside.Engine;

/// <summary>
/// Mixes every playing source into named groups (Master, MUSIC, SOUND and any the game adds), each with a decibel parameter
/// "V_" + name, through a soft limiter into one stereo stream. The host's audio device pulls <see cref="Render"/> from its own
/// thread; with no device the voices run on a virtual clock in <see cref="Update"/>, so that plays still end.
/// </summary>
public static partial class Mixer
{
    /// <summary>Samples per second of the output stream.</summary>
    public const int SampleRate = 48000;
    /// <summary>Voices that can sound at once; a play beyond them is dropped with a warning.</summary>
    public const int MaxVoices = 128;
    const int MaxGroups = 32;

    static readonly object gate = new();
    static readonly Voice[] voices = MakeVoices();
    static readonly List<MixerGroup> groups = new(MaxGroups);
    static readonly Dictionary<string, MixerGroup> byName = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, MixerGroup> byParameter = new(StringComparer.OrdinalIgnoreCase);
    static readonly float[] groupGains = new float[MaxGroups];
    /// <summary>Whether a group's voices feed the room: it or a group above it has <see cref="MixerGroup.reverb"/>.</summary>
    static readonly bool[] groupSends = new bool[MaxGroups];
    static bool warnedFull;
    static double virtualFrames;

    public static MixerGroup master { get; private set; } = null!;
    public static MixerGroup music { get; private set; } = null!;
    public static MixerGroup sound { get; private set; } = null!;

    static Mixer() => MakeDefaultGroups();

    /// <summary>Silences the output (in the background, behind a full-screen ad); the voices go on.</summary>
    public static bool muted { get; set; }

    /// <summary>
    /// 0..1: how much of the reverb groups' sound is sent into the room (a tunnel's echo). The send glides to a new
    /// value over half a second, and the room rings out after it closes, so turning it on or off never clicks.
    /// </summary>
    public static float reverbSend
    {
        get => reverbSend_;
        set => reverbSend_ = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
    static float reverbSend_;

    /// <summary>Set by the host while a device pulls <see cref="Render"/>; otherwise the voices run on the virtual clock.</summary>
    public static bool deviceAttached { get; set; }

    /// <summary>Voices now taken.</summary>
    public static int voiceCount
    {
        get
        {
            var n = 0;
            lock (gate) foreach (var v in voices) if (v.inUse) n++;
            return n;
        }
    }

    // ---- groups and parameters ----

    /// <summary>The group of this name, or null.</summary>
    public static MixerGroup? FindGroup(string name) => byName.GetValueOrDefault(name);

    /// <summary>The group of this name, made under <paramref name="parent"/> (Master) when it is new.</summary>
    public static MixerGroup Group(string name, MixerGroup? parent = null)
    {
        if (byName.TryGetValue(name, out var found)) return found;
        if (groups.Count >= MaxGroups) throw new InvalidOperationException($"The mixer has no room for group '{name}'.");
        var group = new MixerGroup(name, parent ?? master, groups.Count);
        groups.Add(group);
        byName[name] = group;
        byParameter[group.parameter] = group;
        RefreshGroupGains();
        return group;
    }

    /// <summary>Sets an exposed parameter ("V_MUSIC") in decibels; false when there is no such parameter.</summary>
    public static bool SetFloat(string parameter, float value)
    {
        if (!byParameter.TryGetValue(parameter, out var group)) return false;
        group.volumeDb = value;
        return true;
    }

    public static bool GetFloat(string parameter, out float value)
    {
        value = 0;
        if (!byParameter.TryGetValue(parameter, out var group)) return false;
        value = group.volumeDb;
        return true;
    }

    /// <summary>Puts a parameter back to 0 dB.</summary>
    public static bool ClearFloat(string parameter) => SetFloat(parameter, 0);

    internal static void RefreshGroupGains()
    {
        foreach (var g in groups)
        {
            var gain = 1f;
            var sends = false;
            for (var at = g; at is not null; at = at.parent) { gain *= at.OwnGain; sends |= at.reverb; }
            groupGains[g.index] = gain;
            groupSends[g.index] = sends;
        }
    }

    static void MakeDefaultGroups()
    {
        groups.Clear();
        byName.Clear();
        byParameter.Clear();
        master = null!;
        master = Group("Master");
        music = Group("MUSIC");
        sound = Group("SOUND");
    }

    // ---- voices, main thread ----

    static Voice[] MakeVoices()
    {
        var v = new Voice[MaxVoices];
        for (var i = 0; i < v.Length; i++) v[i] = new Voice();
        return v;
    }

    /// <summary>A free voice, taken for <paramref name="owner"/>; null when all are sounding.</summary>
    internal static Voice? Acquire(AudioSource owner, bool oneShot)
    {
        lock (gate)
        {
            foreach (var v in voices)
            {
                if (v.inUse || v.sounding || v.pendingStart) continue;
                v.inUse = true;
                v.owner = owner;
                v.oneShot = oneShot;
                return v;
            }
        }
        if (!warnedFull)
        {
            warnedFull = true;
            Log.Warning($"All {MaxVoices} voices are sounding; a play of {owner} was dropped.");
        }
        return null;
    }

    /// <summary>Starts a play on a voice: clip or generator, from a frame, after a delay in output frames.</summary>
    internal static void Start(Voice v, AudioClip? clip, IAudioGenerator? generator, double startFrame, long delayFrames)
    {
        lock (gate)
        {
            v.clip = clip;
            v.generator = generator;
            v.startFrame = startFrame;
            v.delayFrames = delayFrames;
            v.state = VoiceState.Playing;
            v.serial++;
        }
    }

    internal static void SetState(Voice v, VoiceState state)
    {
        lock (gate) v.state = state;
    }

    /// <summary>Stops every voice of a source, its one-shots too; they fade out.</summary>
    internal static void StopOwnedBy(AudioSource owner)
    {
        lock (gate)
        {
            foreach (var v in voices)
            {
                if (!v.inUse || v.owner != owner) continue;
                v.state = VoiceState.Stopped;
            }
        }
    }

    /// <summary>Levels of a new play at once, so that it sounds before the next frame.</summary>
    internal static void MixNow(AudioSource owner, Voice v)
    {
        var listener = AudioListener.current;
        lock (gate) owner.Mix(v, listener);
    }

    /// <summary>Per-frame work on the main thread: the virtual clock, the end of plays, source levels and positions.</summary>
    internal static void Update(float dt)
    {
        if (!deviceAttached)
        {
            virtualFrames += dt * (double)SampleRate;
            var frames = (int)virtualFrames;
            virtualFrames -= frames;
            if (frames > 0) AdvanceSilently(frames);
        }
        var listener = AudioListener.current;
        lock (gate)
        {
            foreach (var v in voices)
            {
                if (!v.inUse) continue;
                if (v.ended && v.state != VoiceState.Stopped) v.state = VoiceState.Stopped;
                if (v.state == VoiceState.Stopped && v.ended && v.oneShot)
                {
                    v.Clear();
                    continue;
                }
                if (v.owner is { } owner)
                {
                    if (!owner.Alive()) { v.state = VoiceState.Stopped; v.oneShot = true; v.owner = null; v.gainL = v.gainR = 0; continue; }
                    owner.Mix(v, listener);
                }
            }
        }
    }

    internal static void Reset()
    {
        lock (gate)
        {
            foreach (var v in voices) v.Wipe();
            MakeDefaultGroups();
            muted = false;
            deviceAttached = false;
            outputGain = 1;
            limiterEnvelope = 0;
            reverbSend_ = 0;
            ClearRoom();
            warnedFull = false;
            virtualFrames = 0;
        }
        AudioListener.current = null;
    }
}
