using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Effects;

namespace Kerbside.Game.Driving;

/// <summary>One short grey puff thrown out of a tail pipe; it removes itself once it has faded.</summary>
public sealed class ExhaustPuff : Component
{
    public const int Puffs = 6;
    /// <summary>Metres per second out of the pipe.</summary>
    public const float Speed = 2.2f;

    public ParticleCloud? cloud;
    float age;

    protected override void OnStart()
    {
        if (cloud is null) return;
        var at = transform.position;
        var back = transform.forward;
        for (var i = 0; i < Puffs; i++)
            cloud.Emit(at + back * (0.05f * i), back * Speed * (0.6f + 0.1f * i) + Vector3.UnitY * 0.3f, 0.8f + 0.05f * i);
    }

    protected override void OnFrame()
    {
        age += Time.deltaTime;
        if (cloud is null || age > cloud.lifetime * 1.2f) SceneObject.Destroy(sceneObject);
    }
}
