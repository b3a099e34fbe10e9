using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Kerbside.Kits.Effects;

namespace Kerbside.Content.Driving;

/// <summary>
/// A blast or a smash in one go: when it starts it lets out its puffs of fire and smoke at once and throws its loose
/// pieces outward and up; after a few seconds it is gone, pieces and all.
/// </summary>
public sealed class Burst : Component, IThrownBySpeed
{
    public ParticleCloud? fire, smoke;
    public int firePuffs = 28, smokePuffs = 22;
    /// <summary>Metres a second the puffs and the pieces fly out at.</summary>
    public float speed = 8f;
    public float lifeSeconds = 4f;
    /// <summary>Of a smash, the car's km/h that give a metre a second more of upward throw to the dust.</summary>
    const float KmhPerRise = 2.5f;
    float rise;
    float age;

    /// <summary>A faster car throws the dust of what it smashes higher.</summary>
    public void TakeCarSpeed(float kmh) => rise = MathF.Abs(kmh) / KmhPerRise;

    protected internal override void OnStart()
    {
        var at = transform.position;
        Puffs(fire, firePuffs, at, speed);
        Puffs(smoke, smokePuffs, at, speed * 0.4f, rise);
        foreach (var body in sceneObject.GetComponentsInChildren<Rigidbody>())
        {
            var out_ = body.position - at;
            out_.Y = 0;
            var side = out_.LengthSquared() > 1e-4f ? Vector3.Normalize(out_) : new Vector3(Rng.Range(-1f, 1f), 0, Rng.Range(-1f, 1f));
            body.velocity = side * speed * Rng.Range(0.4f, 0.8f) + Vector3.UnitY * speed * Rng.Range(0.4f, 0.7f);
            body.angularVelocity = new Vector3(Rng.Range(-6f, 6f), Rng.Range(-6f, 6f), Rng.Range(-6f, 6f));
        }
    }

    static void Puffs(ParticleCloud? cloud, int count, Vector3 at, float speed, float rise = 0f)
    {
        if (!cloud.Alive()) return;
        for (var i = 0; i < count; i++)
        {
            var d = new Vector3(Rng.Range(-1f, 1f), Rng.Range(0.1f, 1f), Rng.Range(-1f, 1f));
            cloud!.Emit(at + d * 0.6f, d * speed * Rng.Range(0.5f, 1f) + Vector3.UnitY * rise * d.Y, Rng.Range(0.7f, 1.2f), Rng.Range(0.8f, 1.3f));
        }
    }

    protected internal override void OnFrame()
    {
        age += Time.deltaTime;
        if (age > lifeSeconds) SceneObject.Destroy(sceneObject);
    }
}
