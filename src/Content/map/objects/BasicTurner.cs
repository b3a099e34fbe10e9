using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>Turns about its own x axis by a fixed angle every physics step: wheels and windmills that keep the physics' pace.</summary>
public sealed class BasicTurner : Component
{
    /// <summary>Degrees a physics step.</summary>
    public float speed = 1f;

    protected internal override void OnPhysicsStep() => transform.rotation *= Rotations.FromEuler(speed, 0, 0);
}
