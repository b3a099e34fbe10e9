using Kerbside.Engine;
using Kerbside.Kits.Sound;

namespace Kerbside.Content.Sounds;

/// <summary>Short, soft interface sounds: rounded sines and bells, nothing harsh.</summary>
public static class InterfaceSounds
{
    const float Soft = 0.35f;

    public static AudioClip Click() => Tone("Click", 0.06f, Soft, t => 1800 - 600 * t / 0.06f, t => Envelope.Hit(t, 0.001f, 0.012f));

    public static AudioClip Hover() => Tone("Hover", 0.05f, 0.18f, _ => 2400, t => Envelope.Hit(t, 0.004f, 0.012f));

    /// <summary>Two notes up a fifth.</summary>
    public static AudioClip Confirm() => Notes("Confirm", 0.45f, Soft, (76, 0f), (83, 0.08f));

    /// <summary>A coin: two quick bright notes.</summary>
    public static AudioClip Cash() => Notes("Cash", 0.5f, Soft, (83, 0f), (88, 0.07f));

    /// <summary>A sparkle: a quick arpeggio of bells, left to right.</summary>
    public static AudioClip Diamond() => Notes("Diamond", 0.9f, Soft, (88, 0f), (91, 0.05f), (95, 0.1f), (100, 0.15f));

    /// <summary>Two low notes down, a little buzzy.</summary>
    public static AudioClip Error() => ClipMaker.Mono("Error", 0.4f, Buzz(), Soft);

    /// <summary>A countdown's figure: one clear bell.</summary>
    public static AudioClip Count() => Notes("Count", 0.45f, Soft, (81, 0f));

    /// <summary>The start: the figure's bell an octave higher, over it.</summary>
    public static AudioClip Go() => Notes("Go", 0.6f, Soft, (81, 0f), (93, 0.02f));

    /// <summary>A soft pop as a panel opens: a sine that bends up.</summary>
    public static AudioClip Popup() => Tone("Popup", 0.14f, Soft, t => 380 + 700 * MathF.Min(1, t / 0.06f), t => Envelope.Hit(t, 0.003f, 0.035f));

    // A sine whose pitch and level follow functions of time.
    static AudioClip Tone(string name, float seconds, float peak, Func<float, float> hz, Func<float, float> level)
    {
        var phase = 0.0;
        return ClipMaker.Mono(name, seconds, t =>
        {
            phase += hz(t) / Mixer.SampleRate;
            return MathF.Sin(MathF.Tau * (float)(phase % 1.0)) * level(t);
        }, peak);
    }

    static AudioClip Notes(string name, float seconds, float peak, params (int midi, float at)[] notes) => ClipMaker.Make(name, seconds, 2, (d, rate) =>
    {
        for (var n = 0; n < notes.Length; n++)
        {
            var (midi, at) = notes[n];
            var hz = Oscillator.NoteHz(midi);
            var pan = notes.Length == 1 ? 0 : -0.4f + 0.8f * n / (notes.Length - 1);
            for (var f = (int)(at * rate); f < d.Length / 2; f++)
            {
                var t = f / (float)rate - at;
                var s = (MathF.Sin(MathF.Tau * hz * t) + 0.25f * MathF.Sin(MathF.Tau * hz * 2 * t) * MathF.Exp(-t / 0.05f)) * Envelope.Hit(t, 0.003f, 0.12f);
                d[2 * f] += s * (1 - pan);
                d[2 * f + 1] += s * (1 + pan);
            }
        }
    }, peak);

    static Func<float, float> Buzz()
    {
        var osc = new Oscillator();
        var soften = Biquad.Make(FilterKind.LowPass, 1200, 0.7f, Mixer.SampleRate);
        return t =>
        {
            var hz = t < 0.15f ? 330 : 262;
            var local = t < 0.15f ? t : t - 0.15f;
            return soften.Process(osc.Next(Wave.Square, hz, Mixer.SampleRate)) * Envelope.Hit(local, 0.004f, 0.07f);
        };
    }
}
