/*
 * Builds one engine voice from the profile, plays it through a looping, fully spatial source on
 * the same scene object, and each frame copies the car's revs and throttle into it. The profile
 * must be set before creation.
 */
using Kerbside.Engine;
using Kerbside.Kits.Sound;

namespace Kerbside.Game.Race;

/// <summary>A race car's engine note: harmonics that follow its revs and throttle, heard from the car.</summary>
public sealed class RaceEngineSound : Component
{
    public CarEngine car = null!;
    public EngineProfile profile = null!;
    public float volume = 0.6f;

    EngineVoice voice = null!;
    AudioSource source = null!;

    protected override void OnCreate()
    {
        voice = new EngineVoice(profile);
        source = sceneObject.AddComponent<AudioSource>();
        source.generator = voice;
        source.loop = true;
        source.volume = volume;
        source.spatialBlend = 1f;
        source.minDistance = 6f;
        source.maxDistance = 250f;
        source.outputGroup = Mixer.sound;
    }

    protected override void OnStart() => source.Play();

    protected override void OnFrame()
    {
        voice.rpm = MathF.Max(profile.idleRpm, car.GetCurrentRPM());
        var throttle = Math.Clamp(car._throttle, 0f, 1f);
        voice.throttle = throttle;
        // Until the race controller sets _start, load stays at 0.2, so revving on the grid changes
        // only revs and throttle.
        voice.load = car._start ? throttle : 0.2f;
    }
}
