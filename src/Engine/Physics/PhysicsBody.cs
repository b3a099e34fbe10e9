using System.Numerics;
using Jitter2.Dynamics;

namespace Kerbside.Engine;

/// <summary>One solver body: a <see cref="Rigidbody"/> with its colliders, or one static collider alone.</summary>
internal sealed class PhysicsBody
{
    public readonly RigidBody jitter;
    public readonly Rigidbody? rigidbody;
    public readonly Transform transform;
    public readonly List<Collider> colliders = new(2);
    public readonly List<WheelCollider> wheels = new(0);
    public bool shapesChanged = true;
    /// <summary>The transform's move stamp when the engine last put it where the body is, or the body where it is.</summary>
    public int writtenStamp = -1;
    public Vector3 builtScale;
    /// <summary>The solver's origin (the centre of mass) in the transform's unscaled frame.</summary>
    public Vector3 comOffset;

    // The pose and velocity before the current step: for trigger sweeps and contact speeds.
    public Vector3 prePosition, preVelocity;
    public Jitter2.LinearMath.JQuaternion preOrientation;

    public PhysicsBody(RigidBody jitter, Rigidbody? rigidbody, Transform transform)
    {
        this.jitter = jitter;
        this.rigidbody = rigidbody;
        this.transform = transform;
        jitter.Tag = this;
    }

    public bool isStatic => rigidbody is null;
    public bool isDynamic => rigidbody is { isKinematic: false };

    /// <summary>The centre of mass in the transform's own (scaled) space.</summary>
    public Vector3 centerOfMass => transform.InverseTransformPoint(jitter.Position.V());

    /// <summary>Where the transform's origin is for the body's current pose.</summary>
    public Vector3 OriginFor(Vector3 bodyPosition, Quaternion orientation) => bodyPosition - Vector3.Transform(comOffset, orientation);
}
