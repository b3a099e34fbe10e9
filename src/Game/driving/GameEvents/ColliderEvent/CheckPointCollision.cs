/*
 * Filters solid contacts by layer and raises OnEnter or OnExit with this component as argument,
 * not the object that touched it.
 */
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A solid course object that reports the objects of its layers touching it.</summary>
public sealed class CheckPointCollision : Component
{
    public int _targetLayerMask = Layers.Everything;
    public event Action<CheckPointCollision>? OnEnter;
    public event Action<CheckPointCollision>? OnExit;

    /// <summary>
    /// Bit n of the mask admits layer n: layer 3 tests 1 &lt;&lt; 3 = 8, so a mask of 8 admits only
    /// layer 3.
    /// </summary>
    bool Counts(Collision collision) => (_targetLayerMask & (1 << collision.sceneObject.layer)) != 0;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Counts(collision)) OnEnter?.Invoke(this);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (Counts(collision)) OnExit?.Invoke(this);
    }
}
