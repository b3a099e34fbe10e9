using Kerbside.Engine;
using Kerbside.Kits.Sound;

namespace Kerbside.Content.Sounds;

/// <summary>The sounds of driving: tyres, wind, dirt, knocks and crashes, nitro. Loops are made to be played with pitch and volume following the car.</summary>
public static class EffectSounds
{
    /// <summary>Tyres at the limit: a few resonant partials that wander, over a hiss of rubber.</summary>
    public static AudioClip TyreSqueal() => ClipMaker.Make("TyreSqueal", 3f, 1, (d, rate) =>
    {
        var noise = new Noise(11);
        var wander = new OnePole(1.5f, rate);
        var band = Biquad.Make(FilterKind.BandPass, 2200, 2f, rate);
        Oscillator a = new(), b = new(0.3f), c = new(0.6f);
        for (var i = 0; i < d.Length; i++)
        {
            var t = i / (float)rate;
            var drift = wander.Process(noise.White() * 40);
            var f = 1050 + 60 * MathF.Sin(t * 2.1f) + drift * 8;
            var chatter = 0.75f + 0.25f * MathF.Sin(MathF.Tau * 23 * t + MathF.Sin(t * 3));
            d[i] = (a.Next(Wave.Sine, f, rate) * 0.6f + b.Next(Wave.Sine, f * 1.51f, rate) * 0.3f + c.Next(Wave.Triangle, f * 2.02f, rate) * 0.12f) * chatter
                + band.Process(noise.White()) * 0.25f;
        }
    }, peak: 0.6f, loop: true);

    /// <summary>Air past the car: pink noise through a slowly moving band, with gusts.</summary>
    public static AudioClip Wind() => ClipMaker.Make("Wind", 6f, 2, (d, rate) =>
    {
        var noise = new Noise(21);
        var left = Biquad.Make(FilterKind.BandPass, 500, 0.6f, rate);
        var right = Biquad.Make(FilterKind.BandPass, 560, 0.6f, rate);
        for (var f = 0; f < d.Length / 2; f++)
        {
            var t = f / (float)rate;
            if (f % 32 == 0)
            {
                left.Set(FilterKind.BandPass, 420 + 220 * MathF.Sin(t * 0.9f), 0.6f, rate);
                right.Set(FilterKind.BandPass, 470 + 240 * MathF.Sin(t * 0.7f + 1), 0.6f, rate);
            }
            var gust = 0.7f + 0.3f * MathF.Sin(t * 1.3f) * MathF.Sin(t * 0.37f);
            d[2 * f] = left.Process(noise.Pink()) * gust;
            d[2 * f + 1] = right.Process(noise.Pink()) * gust;
        }
    }, peak: 0.5f, loop: true);

    /// <summary>Tyres on gravel: a low rumble and the crackle of stones.</summary>
    public static AudioClip DirtSkid() => ClipMaker.Make("DirtSkid", 3f, 1, (d, rate) =>
    {
        var noise = new Noise(31);
        var rumble = Biquad.Make(FilterKind.LowPass, 350, 0.8f, rate);
        var grit = Biquad.Make(FilterKind.BandPass, 2400, 1.2f, rate);
        var stone = 0f;
        for (var i = 0; i < d.Length; i++)
        {
            if (noise.Unit() < 0.004f) stone = 0.6f + noise.Unit() * 0.6f;
            stone *= 0.993f;
            d[i] = rumble.Process(noise.Brown()) * 0.8f + grit.Process(noise.White() * (0.15f + stone)) * 1.2f;
        }
    }, peak: 0.6f, loop: true);

    /// <summary>A knock: a thump, a short noise burst and body ringing, longer and lower when <paramref name="heavy"/>.</summary>
    public static AudioClip Impact(string name, bool heavy, uint seed) => ClipMaker.Mono(name, heavy ? 1.2f : 0.5f, Hit(heavy, seed), peak: heavy ? 0.9f : 0.7f);

    static Func<float, float> Hit(bool heavy, uint seed)
    {
        var noise = new Noise(seed);
        var body = Biquad.Make(FilterKind.LowPass, heavy ? 900 : 1800, 0.9f, Mixer.SampleRate);
        Oscillator thump = new(), ring1 = new(), ring2 = new();
        var scale = heavy ? 1f : 1.6f;
        return t =>
        {
            var thud = thump.Next(Wave.Sine, (heavy ? 55 : 90) + 80 * MathF.Exp(-t / 0.02f), Mixer.SampleRate) * Envelope.Hit(t, 0.001f, heavy ? 0.12f : 0.06f);
            var crunch = body.Process(noise.White()) * Envelope.Hit(t, 0.0005f, heavy ? 0.09f : 0.035f);
            var ring = (ring1.Next(Wave.Sine, 380 * scale, Mixer.SampleRate) * 0.5f + ring2.Next(Wave.Sine, 977 * scale, Mixer.SampleRate) * 0.3f)
                * Envelope.Hit(t, 0.001f, heavy ? 0.25f : 0.1f) * 0.35f;
            return Drive.Soft(thud * 1.2f + crunch * 0.9f + ring, 1.5f);
        };
    }

    /// <summary>A crash: a heavy hit, metal that rings and scrapes, glass that falls after.</summary>
    public static AudioClip Crash() => ClipMaker.Make("Crash", 2.5f, 2, (d, rate) =>
    {
        var hit = Hit(true, 41);
        var second = Hit(true, 43);
        var noise = new Noise(47);
        var scrape = Biquad.Make(FilterKind.BandPass, 1400, 3f, rate);
        var bells = new (float hz, float at, float pan)[12];
        for (var k = 0; k < bells.Length; k++) bells[k] = (3000 + noise.Unit() * 5000, 0.15f + noise.Unit() * 0.9f, noise.White() * 0.8f);
        for (var f = 0; f < d.Length / 2; f++)
        {
            var t = f / (float)rate;
            var s = hit(t) + (t > 0.09f ? second(t - 0.09f) * 0.6f : 0) + scrape.Process(noise.White()) * 0.5f * Envelope.Hit(t, 0.02f, 0.35f);
            float l = s, r = s;
            foreach (var (hz, at, pan) in bells)
            {
                if (t < at) continue;
                var g = MathF.Sin(MathF.Tau * hz * (t - at)) * MathF.Exp(-(t - at) / 0.07f) * 0.18f;
                l += g * (1 - pan);
                r += g * (1 + pan);
            }
            d[2 * f] = l;
            d[2 * f + 1] = r;
        }
    }, peak: 0.9f);

    /// <summary>Nitro firing: a rushing whoosh that rises, with a pop at its start.</summary>
    public static AudioClip Nitro() => ClipMaker.Make("Nitro", 1.6f, 2, (d, rate) =>
    {
        var noise = new Noise(51);
        var left = Biquad.Make(FilterKind.BandPass, 400, 1.2f, rate);
        var right = Biquad.Make(FilterKind.BandPass, 420, 1.2f, rate);
        for (var f = 0; f < d.Length / 2; f++)
        {
            var t = f / (float)rate;
            if (f % 32 == 0)
            {
                var hz = 300 + 2600 * MathF.Pow(MathF.Min(t / 1.1f, 1), 1.5f);
                left.Set(FilterKind.BandPass, hz, 1.2f, rate);
                right.Set(FilterKind.BandPass, hz * 1.08f, 1.2f, rate);
            }
            var env = Envelope.Hit(t, 0.25f, 0.5f);
            var pop = noise.White() * Envelope.Hit(t, 0.001f, 0.02f) * 0.8f;
            d[2 * f] = left.Process(noise.White()) * env + pop;
            d[2 * f + 1] = right.Process(noise.White()) * env + pop;
        }
    }, peak: 0.75f);

    /// <summary>The steady hiss while nitro burns.</summary>
    public static AudioClip NitroLoop() => ClipMaker.Make("NitroLoop", 3f, 2, (d, rate) =>
    {
        var noise = new Noise(53);
        var left = Biquad.Make(FilterKind.BandPass, 2600, 0.9f, rate);
        var right = Biquad.Make(FilterKind.BandPass, 2900, 0.9f, rate);
        var low = Biquad.Make(FilterKind.LowPass, 200, 0.7f, rate);
        for (var f = 0; f < d.Length / 2; f++)
        {
            var rumble = low.Process(noise.Brown()) * 0.6f;
            d[2 * f] = left.Process(noise.White()) + rumble;
            d[2 * f + 1] = right.Process(noise.White()) + rumble;
        }
    }, peak: 0.5f, loop: true);

    /// <summary>
    /// A passing car's engine, far off and quiet: a low firing note and its overtones with a slow throb, every partial a
    /// whole number of cycles in the clip so that the loop is seamless. Played with its pitch following the car's speed.
    /// </summary>
    public static AudioClip TrafficHum() => ClipMaker.Make("TrafficHum", 2f, 1, (d, rate) =>
    {
        const float Fire = 46f, Throb = 23f;
        float[] overtones = [1f, 0.7f, 0.45f, 0.32f, 0.18f, 0.1f, 0.05f];
        for (var i = 0; i < d.Length; i++)
        {
            var t = i / (float)rate;
            var body = 0f;
            for (var k = 0; k < overtones.Length; k++) body += overtones[k] * MathF.Sin(MathF.Tau * Fire * (k + 1) * t + k * 0.9f);
            d[i] = body * (0.8f + 0.2f * MathF.Sin(MathF.Tau * Throb * t));
        }
    }, peak: 0.5f, loop: true);

    /// <summary>A car horn: two bright reedy tones a third apart, with a soft start and end.</summary>
    public static AudioClip Horn() => ClipMaker.Mono("Horn", 0.75f, t =>
    {
        var reed = 0f;
        for (var k = 1; k <= 9; k += 2) reed += (MathF.Sin(MathF.Tau * 392f * k * t) + MathF.Sin(MathF.Tau * 494f * k * t)) / k;
        var envelope = MathF.Min(1f, t / 0.02f) * MathF.Min(1f, (0.75f - t) / 0.12f);
        return reed * envelope;
    }, peak: 0.6f);
}
