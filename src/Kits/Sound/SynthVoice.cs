/*
 * Synthesises one note, sample by sample, with a recipe for each instrument. Start overwrites the
 * whole state, so a slot can be reused while it still sounds; Next then reads the time since the
 * start, shapes oscillators and noise with it, and clears active when the note is over. Drums,
 * plucks and bells end at a fixed time whatever their gate, while bass, pad and lead go through
 * Sustained, which holds them for the gate and then fades them.
 */
namespace Kerbside.Kits.Sound;

/// <summary>One sounding note of a song: the instrument's oscillators, noise, filter and envelope.</summary>
internal struct SynthVoice
{
    /// <summary>
    /// Samples between two updates of a moving filter cutoff, which spares working it out for each
    /// sample.
    /// </summary>
    const int FilterEvery = 32;

    public bool active;
    public Instrument instrument;
    public float hz;
    public float velocity;
    public float gate;
    public float time;
    public float pan;
    Oscillator a, b, c;
    Biquad filter;
    Noise noise;
    int tick;
    float released;

    public void Start(Instrument instrument, float hz, float velocity, float gateSeconds, float pan, uint seed)
    {
        active = true;
        this.instrument = instrument;
        this.hz = hz;
        this.velocity = velocity;
        gate = gateSeconds;
        this.pan = pan;
        time = 0;
        tick = 0;
        // Negative means that the release has not begun; Sustained relies on it.
        released = -1;
        a = new Oscillator(0);
        b = new Oscillator(0.33f, 0.35f);
        c = new Oscillator(0.66f);
        noise = new Noise(seed);
        filter = instrument switch
        {
            Instrument.Snare => Biquad.Make(FilterKind.BandPass, 1900, 0.7f, 48000),
            Instrument.Clap => Biquad.Make(FilterKind.BandPass, 1300, 1.1f, 48000),
            Instrument.HatClosed or Instrument.HatOpen => Biquad.Make(FilterKind.HighPass, 7500, 0.8f, 48000),
            _ => Biquad.Make(FilterKind.LowPass, 2000, 0.8f, 48000),
        };
    }

    /// <summary>The next sample, mono; ends the voice when its sound has died.</summary>
    public float Next(int rate)
    {
        var t = time;
        time += 1f / rate;
        // True on the very first sample, so the moving filters replace the 2000 Hz setting from
        // Start before they are heard.
        var retune = tick++ % FilterEvery == 0;
        float s;
        switch (instrument)
        {
            case Instrument.Kick:
                {
                    // The pitch drops from 166 Hz towards 46 Hz, passing about 90 Hz after 28 ms;
                    // the short noise burst is the click of the beater.
                    var f = 46 + 120 * MathF.Exp(-t / 0.028f);
                    s = a.Next(Wave.Sine, f, rate) * Envelope.Hit(t, 0.002f, 0.26f) + noise.White() * 0.25f * MathF.Exp(-t / 0.003f);
                    s = Drive.Soft(s * 1.6f, 1.2f);
                    if (t > 0.7f) active = false;
                    break;
                }
            case Instrument.Snare:
                s = a.Next(Wave.Sine, 190 - 30 * MathF.Min(t * 20, 1), rate) * 0.45f * MathF.Exp(-t / 0.05f)
                    + filter.Process(noise.White()) * 1.3f * MathF.Exp(-t / 0.12f);
                if (t > 0.5f) active = false;
                break;
            case Instrument.Clap:
                {
                    // Three quick bursts, restarting at 0, 10 and 20 ms, then one longer tail from
                    // 30 ms. At 13 ms the remainder is 3 ms, so the level is about 0.37.
                    var burst = t < 0.03f ? MathF.Exp(-(t % 0.01f) / 0.003f) : MathF.Exp(-(t - 0.03f) / 0.09f);
                    s = filter.Process(noise.White()) * 1.4f * burst;
                    if (t > 0.5f) active = false;
                    break;
                }
            case Instrument.HatClosed:
            case Instrument.HatOpen:
                s = filter.Process(noise.White()) * 0.5f * MathF.Exp(-t / (instrument == Instrument.HatOpen ? 0.16f : 0.032f));
                if (t > 0.7f) active = false;
                break;
            case Instrument.Bass:
                // Harder notes open the filter further: at velocity 1 the cutoff falls from 1580
                // Hz to 180 Hz, at 0.5 from 880 Hz.
                if (retune) filter.Set(FilterKind.LowPass, 180 + 1400 * velocity * MathF.Exp(-t / 0.11f), 1.3f, rate);
                s = filter.Process(a.Next(Wave.Saw, hz, rate) * 0.55f + b.Next(Wave.Square, hz * 0.5f, rate) * 0.35f) * Sustained(t, 0.004f, 0.85f, 0.07f);
                break;
            case Instrument.Pad:
                if (retune) filter.Set(FilterKind.LowPass, 900 + 500 * MathF.Sin(t * 0.7f), 0.7f, rate);
                // The two saws lie about 12 cents either side of the note and beat slowly against
                // each other, some 3 times a second at 220 Hz.
                s = filter.Process(a.Next(Wave.Saw, hz * 0.9931f, rate) + b.Next(Wave.Saw, hz * 1.0069f, rate) + c.Next(Wave.Triangle, hz * 0.5f, rate) * 0.8f)
                    * 0.22f * Sustained(t, 0.35f, 1f, 0.8f);
                break;
            case Instrument.Lead:
                {
                    // Vibrato sets in after 0.15 s and reaches its full 0.6 % at 0.4 s, so short
                    // notes stay steady.
                    var vibrato = 1 + 0.006f * MathF.Sin(MathF.Tau * 5.5f * t) * MathF.Min(1, MathF.Max(0, t - 0.15f) * 4);
                    if (retune) filter.Set(FilterKind.LowPass, 2600 + 1500 * MathF.Exp(-t / 0.2f), 0.9f, rate);
                    s = filter.Process(b.Next(Wave.Pulse, hz * vibrato, rate) * 0.5f + a.Next(Wave.Triangle, hz * vibrato, rate) * 0.6f)
                        * 0.55f * Sustained(t, 0.01f, 0.8f, 0.18f);
                    break;
                }
            case Instrument.Pluck:
                if (retune) filter.Set(FilterKind.LowPass, 500 + 3500 * MathF.Exp(-t / 0.09f), 1.1f, rate);
                s = filter.Process(a.Next(Wave.Saw, hz, rate) * 0.5f + b.Next(Wave.Saw, hz * 1.005f, rate) * 0.4f) * 0.6f * Envelope.Hit(t, 0.003f, 0.3f);
                if (t > 1.5f) active = false;
                break;
            default:
                // The upper partial is no whole multiple of the note, which gives the metallic
                // ring, and its own decay makes it fade sooner.
                s = (a.Next(Wave.Sine, hz, rate) + 0.4f * b.Next(Wave.Sine, hz * 2.76f, rate) * MathF.Exp(-t / 0.15f)) * 0.4f * Envelope.Hit(t, 0.002f, 0.6f);
                if (t > 2.5f) active = false;
                break;
        }
        return s * velocity;
    }

    // Held for the gate, then released; the voice ends when the release is over.
    float Sustained(float t, float attack, float level, float release)
    {
        if (t < gate) return t < attack ? t / attack * level : level;
        // Caught once, at the first sample past the gate, so that the fade starts from the level
        // reached. A pad with a gate of 0.125 s has risen to about 0.36 of its 0.35 s attack;
        // fading from the full level would make it jump.
        if (released < 0) released = t < attack ? t / attack * level : level;
        var after = t - gate;
        if (after >= release) { active = false; return 0; }
        return released * (1 - after / release);
    }
}
