using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Traffic;

/// <summary>
/// The nearest few traffic cars heard: each a quiet engine hum whose pitch follows its speed, and a horn when the
/// player has held it up for a while. A handful of voices is shared among the cars, fading over when they change hands.
/// </summary>
public sealed class TrafficSounds : Component
{
    // ---- tuning ----
    /// <summary>How many cars are heard at once, nearest first.</summary>
    public int voices = 3;
    /// <summary>Metres within which a car is heard.</summary>
    public float hearDistance = 55f;
    public float humVolume = 0.2f, hornVolume = 0.55f;
    /// <summary>The hum's playback speed at a standstill, its rise per m/s and its highest.</summary>
    public float idlePitch = 0.75f, pitchPerSpeed = 0.05f, topPitch = 2f;
    /// <summary>Seconds held up by the player before a car sounds its horn, and between two horns while it still is.</summary>
    public float hornAfter = 2.5f, hornAgain = 6f;
    /// <summary>Volume gained or lost a second as a voice takes a car or lets it go, so that nothing clicks.</summary>
    const float FadePerSecond = 3f;
    /// <summary>How quickly the pitch follows the speed, per second.</summary>
    const float PitchFollow = 4f;

    // ---- wiring ----
    public TrafficSystem traffic = null!;
    public AudioClip? hum, horn;
    public MixerGroup? group;

    sealed class Voice
    {
        public required AudioSource hum, horn;
        public TrafficCar? car;
        public float level, pitch, hornAt;
    }

    /// <summary>Horns sounded since the scene began.</summary>
    public int hornsSounded { get; private set; }

    Voice[] slots = [];
    TrafficCar?[] nearest = [];
    float[] nearestDistance = [];

    protected internal override void OnStart()
    {
        slots = new Voice[voices];
        nearest = new TrafficCar?[voices];
        nearestDistance = new float[voices];
        for (var i = 0; i < voices; i++)
        {
            var o = new SceneObject("TrafficVoice", transform);
            slots[i] = new Voice
            {
                hum = o.AddComponent(new AudioSource { clip = hum, loop = true, volume = 0, spatialBlend = 1f, minDistance = 6f, maxDistance = hearDistance * 2, outputGroup = group }),
                horn = o.AddComponent(new AudioSource { clip = horn, volume = hornVolume, spatialBlend = 1f, minDistance = 8f, maxDistance = 200f, outputGroup = group }),
                pitch = idlePitch,
            };
        }
    }

    protected internal override void OnLateFrame()
    {
        if (!traffic.Alive()) return;
        var ear = AudioListener.current.Alive() ? AudioListener.current!.transform.position : traffic.player?.position ?? Vector3.Zero;
        FindNearest(ear);
        var dt = Time.unscaledDeltaTime;
        foreach (var v in slots)
        {
            // A voice fades out a car that is no longer among the nearest, and only then takes another.
            v.car ??= TakeNearest();
            if (v.car is not { } car) continue;
            var heard = Wanted(car);
            v.level = Math.Clamp(v.level + (heard ? FadePerSecond : -FadePerSecond) * dt, 0f, 1f);
            if (v.level <= 0f)
            {
                v.hum.Stop();
                v.car = null;
                continue;
            }
            Sound(v, car, dt);
        }
    }

    void Sound(Voice v, TrafficCar car, float dt)
    {
        v.hum.transform.position = car.position;
        var pitch = Math.Clamp(idlePitch + car.speed * pitchPerSpeed, idlePitch, topPitch);
        v.pitch += (pitch - v.pitch) * MathF.Min(1f, PitchFollow * dt);
        v.hum.pitch = v.pitch;
        v.hum.volume = humVolume * v.level;
        if (!v.hum.isPlaying) v.hum.Play();
        if (car.heldByPlayer < hornAfter) v.hornAt = hornAfter;
        else if (car.heldByPlayer >= v.hornAt)
        {
            v.horn.PlayOneShot(horn);
            hornsSounded++;
            v.hornAt = car.heldByPlayer + hornAgain;
        }
    }

    /// <summary>The nearest driving cars within hearing, nearest first, in arrays kept from frame to frame.</summary>
    void FindNearest(Vector3 ear)
    {
        var limit = hearDistance * hearDistance;
        Array.Clear(nearest);
        Array.Fill(nearestDistance, float.MaxValue);
        var cars = traffic.Cars;
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            // A hidden area's cars keep their places but are not heard.
            if (!car.driving || car.loose || !car.sceneObject.activeInHierarchy) continue;
            var d = Vector3.DistanceSquared(car.position, ear);
            if (d > limit || d >= nearestDistance[^1]) continue;
            var k = nearest.Length - 1;
            for (; k > 0 && nearestDistance[k - 1] > d; k--)
            {
                nearest[k] = nearest[k - 1];
                nearestDistance[k] = nearestDistance[k - 1];
            }
            nearest[k] = car;
            nearestDistance[k] = d;
        }
    }

    bool Wanted(TrafficCar car) => Array.IndexOf(nearest, car) >= 0;

    /// <summary>The nearest car that no voice has yet, or null.</summary>
    TrafficCar? TakeNearest()
    {
        foreach (var car in nearest)
        {
            if (car is null) break;
            var taken = false;
            foreach (var v in slots) taken |= v.car == car;
            if (!taken) return car;
        }
        return null;
    }
}
