using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>Turns a kinematic body about its own axes at <see cref="velocity"/> × 0.7 degrees a second: the stunt park's sweeping bars.</summary>
public sealed class RigidbodyRotator : Component
{
    public Rigidbody? rb;
    public Vector3 velocity;
    public Quaternion dr;

    protected internal override void OnPhysicsStep()
    {
        if (!rb.Alive()) return;
        dr = Rotations.FromEuler(velocity * (0.7f * Time.fixedDeltaTime));
        rb!.MoveRotation(rb.rotation * dr);
    }
}
