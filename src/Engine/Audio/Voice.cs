namespace Kerbside.Engine;

internal enum VoiceState { Stopped, Playing, Paused }

/// <summary>
/// One slot of the mixer. The main thread writes the request fields under the mixer's lock; the audio thread copies them at the
/// start of a render and owns the playback fields; it publishes the position and the end of a play through volatile fields.
/// </summary>
internal sealed class Voice
{
    // ---- requests, main thread, under Mixer.gate ----
    public bool inUse;
    public AudioSource? owner;
    public bool oneShot;
    public float volumeScale = 1;
    public AudioClip? clip;
    public IAudioGenerator? generator;
    public bool loop;
    public float pitch = 1;
    public float gainL, gainR;
    public int group;
    public VoiceState state;
    public int serial;
    public double startFrame;
    public long delayFrames;

    // ---- playback, audio thread ----
    public int appliedSerial;
    public bool pendingStart;
    public bool sounding;
    public AudioClip? playClip;
    public IAudioGenerator? playGenerator;
    public bool playLoop;
    public float playPitch = 1;
    public float targetL, targetR;
    public float curL, curR;
    public VoiceState playState;
    public double pos;
    public long delay;
    double requestStart;
    long requestDelay;
    AudioClip? requestClip;
    IAudioGenerator? requestGenerator;

    // ---- published by the audio thread ----
    public volatile int endedSerial;
    double publishedPos;

    public double position => Volatile.Read(ref publishedPos);
    public bool ended => endedSerial == serial;

    /// <summary>Copies the requests into the playback fields; inside the lock, at the start of a render.</summary>
    public void TakeRequests(float groupGain)
    {
        targetL = gainL * groupGain;
        targetR = gainR * groupGain;
        playLoop = loop;
        playPitch = pitch;
        playState = state;
        if (serial != appliedSerial)
        {
            appliedSerial = serial;
            pendingStart = true;
            requestStart = startFrame;
            requestDelay = delayFrames;
            requestClip = clip;
            requestGenerator = generator;
        }
    }

    /// <summary>Begins the requested play once the last one is silent, so that a restart never jumps.</summary>
    public bool TryStart()
    {
        if (curL > 0 || curR > 0) return false;
        pendingStart = false;
        playClip = requestClip;
        playGenerator = requestGenerator;
        pos = requestStart;
        delay = requestDelay;
        sounding = playClip is not null || playGenerator is not null;
        if (!sounding) End();
        return true;
    }

    public void End()
    {
        sounding = false;
        curL = curR = 0;
        endedSerial = appliedSerial;
    }

    public void Publish() => Volatile.Write(ref publishedPos, pos);

    /// <summary>Back to a free slot; main thread, under the lock.</summary>
    public void Clear()
    {
        inUse = false;
        owner = null;
        oneShot = false;
        volumeScale = 1;
        clip = null;
        generator = null;
        state = VoiceState.Stopped;
        gainL = gainR = 0;
    }

    /// <summary>Forgets everything, both sides; only when no render runs.</summary>
    public void Wipe()
    {
        Clear();
        serial = appliedSerial = endedSerial = 0;
        pendingStart = sounding = false;
        playClip = null;
        playGenerator = null;
        requestClip = null;
        requestGenerator = null;
        curL = curR = targetL = targetR = 0;
        pos = 0;
        publishedPos = 0;
    }
}
