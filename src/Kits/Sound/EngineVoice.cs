using Kerbside.Engine;

namespace Kerbside.Kits.Sound;

/// <summary>
/// A live engine: harmonics of the firing frequency that follow the revs, brighter and rougher with load, with intake breath,
/// a whine and off-throttle crackle by profile. The car writes <see cref="rpm"/>, <see cref="throttle"/> and <see cref="load"/> each
/// frame from the main thread; the audio thread smooths them.
/// </summary>
public sealed class EngineVoice : IAudioGenerator
{
    const float ControlHz = 9;
    const int FilterEvery = 16;
    const float Nyquist = 20000;
    /// <summary>Below this the output is cut: the saturation of an uneven wave leaves an offset.</summary>
    const float DcHz = 15;

    public readonly EngineProfile profile;
    volatile float rpm_;
    volatile float throttle_;
    volatile float load_;

    OnePole smoothRpm, smoothThrottle, smoothLoad;
    Biquad tone, breathBand;
    OnePole jitter;
    OnePole dc;
    Noise noise = new(0xE1u);
    double crank;
    int tick;
    float pop;
    float lastCrankFraction;

    public EngineVoice(EngineProfile profile, int sampleRate = Mixer.SampleRate)
    {
        this.profile = profile;
        smoothRpm = new OnePole(ControlHz, sampleRate);
        smoothThrottle = new OnePole(ControlHz * 1.5f, sampleRate);
        smoothLoad = new OnePole(ControlHz, sampleRate);
        smoothRpm.Reset(profile.idleRpm);
        rpm_ = profile.idleRpm;
        jitter = new OnePole(40, sampleRate);
        dc = new OnePole(DcHz, sampleRate);
        tone = Biquad.Make(FilterKind.LowPass, profile.brightness, 0.9f, sampleRate);
        breathBand = Biquad.Make(FilterKind.BandPass, 600, 0.8f, sampleRate);
    }

    /// <summary>Engine speed, revolutions a minute; held between idle and a little past the redline.</summary>
    public float rpm { get => rpm_; set => rpm_ = Math.Clamp(value, profile.idleRpm * 0.8f, profile.redlineRpm * 1.05f); }
    /// <summary>Pedal, 0..1.</summary>
    public float throttle { get => throttle_; set => throttle_ = Math.Clamp(value, 0, 1); }
    /// <summary>How hard the engine works, 0..1: pulling up a hill is loud at low revs, coasting is quiet at high ones.</summary>
    public float load { get => load_; set => load_ = Math.Clamp(value, 0, 1); }

    public int channels => 1;

    public void Generate(Span<float> buffer, int sampleRate)
    {
        var p = profile;
        var harmonics = p.harmonics;
        var orders = p.crankOrders;
        var half = p.cylinders / 2f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var r = smoothRpm.Process(rpm_);
            var th = smoothThrottle.Process(throttle_);
            var ld = smoothLoad.Process(Math.Max(load_, th * 0.6f));
            var revs = Math.Clamp((r - p.idleRpm) / (p.redlineRpm - p.idleRpm), 0, 1.1f);
            var crankHz = r / 60f;
            var fireHz = crankHz * half;
            crank += crankHz / sampleRate;
            if (crank > 1 << 20) crank -= 1 << 20;
            var crankFraction = (float)(crank - Math.Floor(crank));
            var firePhase = (float)(crank * half - Math.Floor(crank * half));

            // Harmonic body: upper orders grow with load.
            var body = 0f;
            for (var k = 0; k < harmonics.Length; k++)
            {
                var hz = fireHz * (k + 1);
                if (hz > Nyquist) break;
                var tilt = 1 + p.loadTilt * ld * k / Math.Max(1, harmonics.Length - 1);
                body += harmonics[k] * tilt * MathF.Sin(MathF.Tau * firePhase * (k + 1));
            }
            for (var k = 0; k < orders.Length; k++)
                body += orders[k] * MathF.Sin(MathF.Tau * (float)((crank * (k + 1) * 0.5) % 1.0));

            // Each firing a little unlike the last.
            var wobble = 1 + p.roughness * jitter.Process(noise.White() * 3);
            body *= wobble;

            // Breath: noise pulsed by the firings, louder with the pedal.
            var pulse = MathF.Exp(-firePhase * 6);
            var breath = breathBand.Process(noise.Pink()) * p.breath * (0.25f + th) * (0.4f + pulse);

            if (tick++ % FilterEvery == 0)
            {
                tone.Set(FilterKind.LowPass, p.brightness + p.loadBrightness * ld * (0.3f + 0.7f * revs), 0.9f, sampleRate);
                breathBand.Set(FilterKind.BandPass, 300 + fireHz * 4, 0.7f, sampleRate);
            }
            // Saturate first, then filter, so that the rasp has no edges sharper than the tone allows.
            var note = tone.Process(Drive.Hard((body * 0.5f + breath) * (1 + p.drive * (0.3f + ld)), 1));

            // Whine of a turbo or supercharger, rising with the revs.
            if (p.whine > 0) note += p.whine * revs * revs * (0.3f + th) * MathF.Sin(MathF.Tau * (float)((crank * p.whineRatio) % 1.0));

            // Off the pedal at high revs: now and then a pop on a firing.
            if (p.crackle > 0)
            {
                if (crankFraction < lastCrankFraction && th < 0.1f && revs > 0.35f && noise.Unit() < p.crackle * 0.25f) pop = 1;
                note += pop * noise.White() * 0.6f;
                pop *= 0.9985f;
            }
            lastCrankFraction = crankFraction;

            buffer[i] = dc.HighPass(note) * p.level * (0.35f + 0.65f * Math.Max(ld, 0.2f + 0.3f * revs));
        }
    }
}
