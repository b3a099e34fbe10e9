namespace Kerbside.Kits.Sound;

/// <summary>Attack, decay, sustain, release: the loudness of a note over its life, in seconds and 0..1.</summary>
public struct Envelope
{
    public float attack, decay, sustain, release;
    float level;
    float releaseFrom;
    float time;
    bool gate;

    public Envelope(float attack, float decay, float sustain, float release)
    {
        this.attack = attack;
        this.decay = decay;
        this.sustain = sustain;
        this.release = release;
    }

    public readonly bool isIdle => !gate && level <= 1e-5f;
    public readonly float value => level;

    public void NoteOn()
    {
        gate = true;
        time = 0;
    }

    public void NoteOff()
    {
        if (!gate) return;
        gate = false;
        releaseFrom = level;
        time = 0;
    }

    public float Next(int sampleRate)
    {
        var dt = 1f / sampleRate;
        time += dt;
        if (gate)
        {
            if (time < attack) level = time / attack;
            else if (time < attack + decay) level = 1 - (1 - sustain) * (time - attack) / Math.Max(decay, 1e-6f);
            else level = sustain;
        }
        else
        {
            level = release <= 0 ? 0 : releaseFrom * MathF.Max(0, 1 - time / release);
        }
        return level;
    }

    /// <summary>An exponential fall that reaches 1/e after <paramref name="tau"/> seconds.</summary>
    public static float Decay(float t, float tau) => t < 0 ? 0 : MathF.Exp(-t / tau);

    /// <summary>A quick rise and exponential fall, for hits: <paramref name="attack"/> to the peak, then <paramref name="tau"/>.</summary>
    public static float Hit(float t, float attack, float tau) => t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);
}
