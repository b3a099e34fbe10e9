using System.Numerics;
using Kerbside.Engine;

namespace Caldor.Area;

/// <summary>
/// A trigger volume that says when a counted collider enters or leaves it. Both notifications carry layer numbers
/// (not bits): its own layer, and on leaving also the layer of the ground found straight below the one that left.
/// </summary>
public sealed class AreaTriggerEvent : Component
{
    /// <summary>The layers whose colliders count, as a mask.</summary>
    public int _layerOverride;
    public event Action<int>? OnEnter;
    public event Action<int, int>? OnExit;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Counts(other)) return;
        OnEnter?.Invoke(sceneObject.layer);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Counts(other)) return;
        // Leaving over a hole has no ground to tell of, so nothing is said. The ray passes through the counted
        // colliders (the car itself) and through triggers, so that it finds the ground.
        var ground = Physics.DefaultRaycastLayers & ~_layerOverride;
        if (!Physics.Raycast(other.transform.position, -Vector3.UnitY, out var hit, float.PositiveInfinity, ground, QueryTriggerInteraction.Ignore)) return;
        OnExit?.Invoke(sceneObject.layer, hit.collider.sceneObject.layer);
    }

    bool Counts(Collider other) => (_layerOverride & (1 << other.sceneObject.layer)) != 0;
}
