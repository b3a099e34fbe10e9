using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Effects;

namespace Kerbside.Game.Driving;

/// <summary>A course trigger that reports the objects of its layers entering and leaving it.</summary>
public sealed class CheckPointTrigger : Component
{
    public int _targetLayerMask = Layers.Everything;
    /// <summary>Effects played on each counted entry.</summary>
    public ParticleCloud[] _particles = [];
    const int BurstPuffs = 24;
    const float BurstSpeed = 4f;
    public event Action<CheckPointTrigger>? OnEnter;
    public event Action<CheckPointTrigger>? OnExit;
    /// <summary>Off: every contact is ignored.</summary>
    public bool IsEnable = true;

    static readonly List<CheckPointTrigger> active = new();

    /// <summary>The gates on the map now, for the minimap: a course's next gate shows its marker, its first child.</summary>
    public static IReadOnlyList<CheckPointTrigger> onMap => active;

    protected override void OnEnable() => active.Add(this);
    protected override void OnDisable() => active.Remove(this);

    bool Counts(Collider other) => IsEnable && (_targetLayerMask & (1 << other.sceneObject.layer)) != 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Counts(other)) return;
        OnEnter?.Invoke(this);
        foreach (var particle in _particles) Burst(particle);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Counts(other)) OnExit?.Invoke(this);
    }

    void Burst(ParticleCloud cloud)
    {
        var at = cloud.transform.position;
        for (var i = 0; i < BurstPuffs; i++)
        {
            var angle = i * MathF.Tau / BurstPuffs;
            cloud.Emit(at, new Vector3(MathF.Cos(angle), 1.5f, MathF.Sin(angle)) * BurstSpeed);
        }
    }
}
