/*
 * Turns a score into endless interleaved stereo, one pair of samples at a time. Generate counts
 * down to the next sixteenth step, where Advance finds the notes due and Trigger starts each on a
 * voice from a fixed pool. The active voices are then summed, sent to reverb and echo, and
 * saturated. The score must be sealed first, because Advance walks its notes forward with a single
 * index and skips one that is out of order.
 */
using Kerbside.Engine;

namespace Kerbside.Kits.Sound;

/// <summary>Plays a score live, for ever: a pool of voices, a reverb and an echo, and a soft saturation at the output. Stereo.</summary>
public sealed class Song : IAudioGenerator
{
    const int MaxVoices = 40;
    const float HatPan = 0.25f;
    /// <summary>Below this the output is cut, so that no offset builds up.</summary>
    const float DcHz = 15;

    readonly Score score;
    readonly SynthVoice[] voices = new SynthVoice[MaxVoices];
    readonly Reverb reverb;
    readonly Echo echoLeft, echoRight;
    readonly int sampleRate;
    /// <summary>
    /// Not readonly, because HighPass changes the struct and a call through a readonly field would
    /// change only a copy.
    /// </summary>
    OnePole dcLeft, dcRight;
    readonly double samplesPerStep;
    double stepClock;
    int step = -1;
    int next;
    uint seeds = 1;
    int spread;

    public Song(Score score, int sampleRate = Mixer.SampleRate)
    {
        this.score = score;
        this.sampleRate = sampleRate;
        samplesPerStep = score.secondsPerStep * (double)sampleRate;
        reverb = new Reverb(score.reverbSize, 0.5f, sampleRate);
        var echo = score.echoBeats * 60f / score.bpm;
        echoLeft = new Echo(echo, 0.35f, 0.3f, sampleRate);
        echoRight = new Echo(echo * 1.5f, 0.3f, 0.25f, sampleRate);
        dcLeft = new OnePole(DcHz, sampleRate);
        dcRight = new OnePole(DcHz, sampleRate);
    }

    public int channels => 2;

    public void Generate(Span<float> buffer, int rate)
    {
        for (var i = 0; i + 1 < buffer.Length; i += 2)
        {
            // The clock starts at 0, so the first sample plays step 0. Adding to the remainder
            // keeps the fraction of a step: at 130 bpm and 48000 Hz a step is about 5538.46
            // samples, and rounding does not pile up.
            if (--stepClock < 0)
            {
                stepClock += samplesPerStep;
                Advance();
            }
            float l = 0, r = 0, wet = 0, lead = 0;
            for (var v = 0; v < voices.Length; v++)
            {
                // By reference, since Next moves the voice's own state on.
                ref var voice = ref voices[v];
                if (!voice.active) continue;
                var s = voice.Next(sampleRate);
                l += s * (1 - voice.pan);
                r += s * (1 + voice.pan);
                wet += s * Send(voice.instrument);
                if (voice.instrument == Instrument.Lead) lead += s;
            }
            // Reverb and echo run even when no voice is active, so that their tails ring out.
            var (rl, rr) = reverb.Process(wet * score.reverbSend);
            l += rl + echoLeft.Process(lead);
            r += rr + echoRight.Process(lead);
            buffer[i] = Drive.Soft(dcLeft.HighPass(l) * score.gain, 1.1f);
            buffer[i + 1] = Drive.Soft(dcRight.HighPass(r) * score.gain, 1.1f);
        }
    }

    static float Send(Instrument i) => i switch
    {
        Instrument.Pad or Instrument.Lead or Instrument.Bell => 1f,
        Instrument.Snare or Instrument.Clap or Instrument.Pluck => 0.6f,
        Instrument.HatOpen => 0.3f,
        _ => 0f,
    };

    void Advance()
    {
        step++;
        if (step >= score.steps) { step = 0; next = 0; }
        var notes = score.Notes;
        while (next < notes.Count && notes[next].step < step) next++;
        while (next < notes.Count && notes[next].step == step) Trigger(notes[next++]);
    }

    void Trigger(in Note n)
    {
        // Takes the first free slot; with none free, the voice that has sounded longest is cut
        // off.
        var slot = 0;
        var oldest = -1f;
        for (var v = 0; v < voices.Length; v++)
        {
            if (!voices[v].active) { slot = v; oldest = float.MaxValue; break; }
            if (voices[v].time > oldest) { oldest = voices[v].time; slot = v; }
        }
        // Pads and plucks go round left, centre and right: -0.45, 0, 0.45.
        var pan = n.instrument switch
        {
            Instrument.HatClosed or Instrument.HatOpen => HatPan,
            Instrument.Pad or Instrument.Pluck => (spread++ % 3 - 1) * 0.45f,
            Instrument.Bell => 0.3f,
            Instrument.Clap => -0.1f,
            _ => 0f,
        };
        voices[slot].Start(n.instrument, Oscillator.NoteHz(n.midi), n.velocity, n.length * score.secondsPerStep, pan, seeds++ * 2654435761u);
    }
}
