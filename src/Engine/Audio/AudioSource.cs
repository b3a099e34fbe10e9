using System.Numerics;

namespace Kerbside.Engine;

/// <summary>Plays a clip or a live generator on the mixer: volume, pitch, loop, a delay, one-shots, and a position heard from the listener.</summary>
public sealed class AudioSource : Component
{
    /// <summary>How far a fully positioned source pans toward the side it is on.</summary>
    const float MaxPan = 0.75f;

    public AudioClip? clip;
    /// <summary>A live generator (an engine): when set, Play sounds it instead of the clip.</summary>
    public IAudioGenerator? generator;
    public float volume = 1;
    /// <summary>Playback speed of a clip: 2 is an octave up and half as long.</summary>
    public float pitch = 1;
    public bool loop;
    public bool mute;
    /// <summary>Plays each time the component is enabled.</summary>
    public bool playOnCreate;
    /// <summary>0: flat, as the interface sounds; 1: placed in the world and heard from the listener.</summary>
    public float spatialBlend;
    /// <summary>-1 left … 1 right, for a flat source.</summary>
    public float panStereo;
    /// <summary>Metres within which a positioned source is at full volume; it halves with each doubling beyond.</summary>
    public float minDistance = 1;
    /// <summary>Metres beyond which it gets no quieter.</summary>
    public float maxDistance = 500;
    /// <summary>The group it plays into; Master when null.</summary>
    public MixerGroup? outputGroup;

    Voice? voice;
    bool paused;

    /// <summary>True from Play until Stop or the end of a clip that does not loop (also while a delayed play waits).</summary>
    public bool isPlaying => voice is { } v && v.owner == this && v.state == VoiceState.Playing && !v.ended;

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => voice is { } v && v.owner == this && clip is { } c ? (float)(v.position / c.frequency) : 0;
        set
        {
            if (voice is { } v && v.owner == this && clip is { } c && isPlaying)
                Mixer.Start(v, c.stream is null ? c : null, c.stream is null ? generator : c.stream(), Math.Clamp(value, 0, c.length) * c.frequency, 0);
        }
    }

    protected internal override void OnEnable()
    {
        if (playOnCreate) Play();
    }

    public void Play() => PlayAfter(0);

    /// <summary>Plays after so many seconds of real time.</summary>
    public void PlayDelayed(float seconds) => PlayAfter(Math.Max(0, seconds));

    void PlayAfter(float seconds)
    {
        if (!TakeVoice()) return;
        paused = false;
        var (c, g) = Sound(clip);
        Mixer.Start(voice!, c, g, 0, (long)(seconds * Mixer.SampleRate));
        MixNow(voice!);
    }

    public void Stop()
    {
        paused = false;
        Mixer.StopOwnedBy(this);
    }

    public void Pause()
    {
        if (voice is null || !isPlaying) return;
        paused = true;
        Mixer.SetState(voice, VoiceState.Paused);
    }

    public void UnPause()
    {
        if (voice is null || !paused) return;
        paused = false;
        Mixer.SetState(voice, VoiceState.Playing);
    }

    /// <summary>Plays a clip once over whatever this source plays, with its position, group and pitch.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1)
    {
        if (shot is null || !sceneObject.activeInHierarchy) return;
        if (Mixer.Acquire(this, oneShot: true) is not { } v) return;
        v.volumeScale = volumeScale;
        var (c, g) = Sound(shot);
        Mixer.Start(v, c, g, 0, 0);
        MixNow(v);
    }

    protected internal override void OnDisable()
    {
        paused = false;
        Mixer.StopOwnedBy(this);
    }

    protected internal override void OnDestroy() => voice = null;

    (AudioClip? clip, IAudioGenerator? generator) Sound(AudioClip? c)
    {
        if (c is null) return (null, generator);
        return c.stream is { } make ? (c, make()) : (c, null);
    }

    bool TakeVoice()
    {
        if (!sceneObject.activeInHierarchy || (clip is null && generator is null)) return false;
        if (voice is null || voice.owner != this) voice = Mixer.Acquire(this, oneShot: false);
        return voice is not null;
    }

    void MixNow(Voice v) => Mixer.MixNow(this, v);

    /// <summary>Writes this source's levels into a voice of its own; main thread, under the mixer's lock.</summary>
    internal void Mix(Voice v, AudioListener? listener)
    {
        v.loop = !v.oneShot && loop;
        v.pitch = Math.Max(0, pitch);
        v.group = (outputGroup ?? Mixer.master).index;
        var level = mute || !enabled ? 0 : Math.Max(0, volume) * v.volumeScale;
        var pan = Math.Clamp(panStereo, -1, 1);
        var blend = Math.Clamp(spatialBlend, 0, 1);
        if (blend > 0)
        {
            var ear = listener.Alive() ? listener.transform.position : Vector3.Zero;
            var right = listener.Alive() ? listener.transform.right : Vector3.UnitX;
            var offset = transform.position - ear;
            var distance = offset.Length();
            var near = Math.Max(0.01f, minDistance);
            var attenuation = near / Math.Clamp(distance, near, Math.Max(near, maxDistance));
            var side = distance > 1e-4f ? Vector3.Dot(offset / distance, right) * MaxPan : 0;
            level *= 1 - blend + blend * attenuation;
            pan = pan * (1 - blend) + side * blend;
        }
        // Balance: the far side is turned down, the near one is left alone.
        v.gainL = level * (pan > 0 ? 1 - pan : 1);
        v.gainR = level * (pan < 0 ? 1 + pan : 1);
    }
}
