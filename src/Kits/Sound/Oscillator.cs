namespace Kerbside.Kits.Sound;

/// <summary>The shape an oscillator makes.</summary>
public enum Wave { Sine, Triangle, Saw, Square, Pulse }

/// <summary>A band-limited oscillator (saw and square corrected at their edges), stepped one sample at a time.</summary>
public struct Oscillator
{
    /// <summary>0..1 through the cycle.</summary>
    public float phase;
    /// <summary>Pulse width for <see cref="Wave.Pulse"/>, 0..1.</summary>
    public float width;

    public Oscillator(float startPhase = 0, float width = 0.5f)
    {
        phase = startPhase;
        this.width = width;
    }

    /// <summary>The next sample at <paramref name="hz"/>, in -1..1.</summary>
    public float Next(Wave wave, float hz, int sampleRate)
    {
        var dt = hz / sampleRate;
        var p = phase;
        phase += dt;
        if (phase >= 1) phase -= MathF.Floor(phase);
        switch (wave)
        {
            case Wave.Sine: return MathF.Sin(MathF.Tau * p);
            case Wave.Triangle: return 1 - 4 * MathF.Abs(p - 0.5f);
            case Wave.Saw: return 2 * p - 1 - Blep(p, dt);
            case Wave.Square: return (p < 0.5f ? 1 : -1) + Blep(p, dt) - Blep(Wrap(p + 0.5f), dt);
            default:
                {
                    var w = Math.Clamp(width, 0.05f, 0.95f);
                    return (p < w ? 1 : -1) + Blep(p, dt) - Blep(Wrap(p + 1 - w), dt);
                }
        }
    }

    static float Wrap(float p) => p >= 1 ? p - 1 : p;

    // The polynomial correction of a step, which keeps the harmonics of an edge under the Nyquist frequency.
    static float Blep(float t, float dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    /// <summary>Hertz of a MIDI note (69 = A 440).</summary>
    public static float NoteHz(float midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
}
