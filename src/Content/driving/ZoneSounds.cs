using Kerbside.Engine;
using Kerbside.Game.Driving;
using Kerbside.Kits.Sound;
using Skarn_Library.Audio;
using static Skarn_Library.Audio.AudioPlayer;

namespace Kerbside.Content.Driving;

/// <summary>
/// The sounds of the map's zones: the lift and the drop of the no-gravity zone with its floating hum, and the hollow
/// roar of the tunnel that plays while the car is inside it, with the echo of the road's sounds.
/// </summary>
public static class ZoneSounds
{
    public const string GravitySound = "Misc/GravitySound";
    /// <summary>Levels of the floating hum and of the tunnel's roar: under the engine, which stays the thing heard.</summary>
    const float HumVolume = 0.35f, TunnelVolume = 0.5f;

    static AudioClip? lift, drop, hum, tunnel;

    /// <summary>Hands the controller its zone sounds and makes the tunnel's sound object, hidden until the car enters.</summary>
    public static void Fit(MenuController controller, Transform parent)
    {
        if (!Resources.Exists(GravitySound)) Resources.Register(GravitySound, () => new Template("GravitySound", () => Looping("GravitySound", hum ??= Hum(), HumVolume)));
        if (Resources.Exists(AudioPlayer.TemplateName))
        {
            controller.gravityLoopSound = Effect(lift ??= Lift());
            controller.gravityDownSound = Effect(drop ??= Drop());
        }
        var room = Looping("TunnelReverb", tunnel ??= Tunnel(), TunnelVolume);
        room.transform.SetParent(parent, false);
        room.SetActive(false);
        // Added while hidden, so that the echo opens first when the car enters.
        room.AddComponent<TunnelEcho>();
        controller.audioReverbZone = room;
    }

    static PlayAudioChannelSO Effect(AudioClip clip) => new() { Clip = clip, Confs = [new AudCommonConf { ChannelType = "SOUND" }] };

    /// <summary>A flat looping source that starts each time its object is shown.</summary>
    static SceneObject Looping(string name, AudioClip clip, float volume)
    {
        var o = new SceneObject(name);
        o.AddComponent(new AudioSource { clip = clip, loop = true, volume = volume, playOnCreate = true });
        return o;
    }

    /// <summary>Air rushing upward: noise through a filter that opens and rises in pitch over a second.</summary>
    static AudioClip Lift() => ClipMaker.Make("GravityLift", 1.2f, 1, (d, rate) =>
    {
        var noise = new Noise(11);
        var low = 0f;
        for (var i = 0; i < d.Length; i++)
        {
            var t = i / (float)rate;
            var k = 0.02f + 0.25f * t / 1.2f;
            low += k * (noise.White() - low);
            var tone = MathF.Sin(2 * MathF.PI * (180f * t + 220f * t * t));
            d[i] = (low * 2.2f + tone * 0.25f) * MathF.Sin(MathF.PI * MathF.Min(1f, t / 1.2f));
        }
    });

    /// <summary>Falling back: a sweep that sinks, ending in a soft thump.</summary>
    static AudioClip Drop() => ClipMaker.Make("GravityDrop", 0.9f, 1, (d, rate) =>
    {
        var noise = new Noise(12);
        var low = 0f;
        for (var i = 0; i < d.Length; i++)
        {
            var t = i / (float)rate;
            low += 0.05f * (noise.White() - low);
            var sweep = MathF.Sin(2 * MathF.PI * (420f * t - 200f * t * t)) * MathF.Exp(-3f * t);
            var thump = t > 0.55f ? MathF.Sin(2 * MathF.PI * 60f * (t - 0.55f)) * MathF.Exp(-14f * (t - 0.55f)) : 0f;
            d[i] = sweep * 0.5f + low * 1.5f * MathF.Exp(-4f * t) + thump;
        }
    });

    /// <summary>A slow, wavering hum of two close tones, seamless over its length.</summary>
    static AudioClip Hum() => ClipMaker.Make("GravityHum", 4f, 1, (d, rate) =>
    {
        for (var i = 0; i < d.Length; i++)
        {
            var t = i / (float)rate;
            var wobble = 0.6f + 0.4f * MathF.Sin(2 * MathF.PI * 0.5f * t);
            d[i] = (MathF.Sin(2 * MathF.PI * 110f * t) + 0.6f * MathF.Sin(2 * MathF.PI * 111.5f * t) + 0.2f * MathF.Sin(2 * MathF.PI * 330f * t)) * wobble;
        }
    }, peak: 0.5f, loop: true);

    /// <summary>The tunnel's hollow roar: low rumble fed through a large room, stereo.</summary>
    static AudioClip Tunnel() => ClipMaker.Make("TunnelRoom", 6f, 2, (d, rate) =>
    {
        var noise = new Noise(13);
        var room = new Reverb(0.95f, 0.6f, rate);
        var low = 0f;
        for (var i = 0; i + 1 < d.Length; i += 2)
        {
            low += 0.01f * (noise.White() - low);
            var (l, r) = room.Process(low * 6f);
            d[i] = low * 2f + l;
            d[i + 1] = low * 2f + r;
        }
    }, peak: 0.5f, loop: true);
}
