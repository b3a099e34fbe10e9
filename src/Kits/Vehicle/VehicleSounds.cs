using Kerbside.Engine;
using Kerbside.Kits.Sound;

namespace Kerbside.Kits.Vehicle;

/// <summary>
/// The car heard: its engine following the revs and the load, the tyres squealing as they slide, the wind rising with
/// speed, and a knock or a crash on impact.
/// </summary>
public sealed class VehicleSounds : Component
{
    /// <summary>Speed, km/h, at which the wind is at full volume.</summary>
    public float windSpeed = 220f;
    /// <summary>Impact speeds, m/s, of a light knock and of a heavy crash.</summary>
    public float knockSpeed = 3f, crashSpeed = 9f;

    public VehicleController car = null!;
    public EngineProfile? engineProfile;
    public AudioClip? skid, wind, knock, crash;
    public MixerGroup? group;

    AudioSource? engineSource, skidSource, windSource, impactSource;
    EngineVoice? voice;
    AudioClip? playingSkid;

    protected internal override void OnCreate()
    {
        if (engineProfile is not null)
        {
            voice = new EngineVoice(engineProfile);
            engineSource = Source("EngineSound", null, loop: true);
            engineSource.generator = voice;
            engineSource.Play();
        }
        skidSource = Source("SkidSound", skid, loop: true);
        windSource = Source("WindSound", wind, loop: true);
        impactSource = Source("ImpactSound", null, loop: false);
        car.dented += Impact;
    }

    protected internal override void OnDestroy()
    {
        if (car.Alive()) car.dented -= Impact;
    }

    AudioSource Source(string label, AudioClip? clip, bool loop)
    {
        var o = new SceneObject(label, transform);
        var s = o.AddComponent(new AudioSource { clip = clip, loop = loop, spatialBlend = 0.6f, minDistance = 6f, volume = 0, outputGroup = group });
        return s;
    }

    protected internal override void OnLateFrame()
    {
        if (!car.Alive()) return;
        if (voice is not null && engineSource is not null)
        {
            var p = voice.profile;
            var share = car.engineRPM / car.tuning.redlineRpm;
            voice.rpm = p.idleRpm + (p.redlineRpm - p.idleRpm) * Math.Clamp(share * car.maxEngineSoundPitch, 0f, 1.05f);
            voice.throttle = car.engineRunning ? car.throttleInput : 0f;
            voice.load = car.changingGear ? 0.1f : car.throttleInput * (car.braking ? 0.2f : 1f);
            engineSource.volume = car.engineRunning ? car.maxEngineSoundVolume : 0f;
        }

        // The squeal of bare rims replaces the tyres' when the game says they are gone.
        var squeal = car.host.burnedTires && car.host.rimSparkleAudio is { } rims ? rims : skid;
        if (skidSource is not null && squeal is not null)
        {
            if (playingSkid != squeal) { skidSource.Stop(); skidSource.clip = squeal; playingSkid = squeal; }
            var loud = Math.Clamp((car.tyreSlide - 0.4f) / 0.8f, 0f, 1f) * (car.offroadAmount > 0.5f ? 0.2f : 1f);
            Loop(skidSource, loud, 0.9f + 0.2f * loud);
        }
        if (windSource is not null && wind is not null)
        {
            var share = Math.Clamp(car.speed / windSpeed, 0f, 1f);
            Loop(windSource, share * share * 0.7f, 0.8f + 0.4f * share);
        }
    }

    static void Loop(AudioSource s, float volume, float pitch)
    {
        s.volume = volume;
        s.pitch = pitch;
        if (volume > 0.01f && !s.isPlaying) s.Play();
        else if (volume <= 0.01f && s.isPlaying) s.Stop();
    }

    void Impact(float speed)
    {
        if (impactSource is null) return;
        var clip = speed >= crashSpeed && crash is not null ? crash : knock;
        if (clip is null) return;
        impactSource.PlayOneShot(clip, Math.Clamp(speed / (crashSpeed * 2f), 0.3f, 1f));
    }
}
