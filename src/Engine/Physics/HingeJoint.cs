using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Kerbside.Engine;

/// <summary>Lets two bodies turn about one axis through the anchor, as a door or a swinging sign.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>The hinge axis, in this object's space.</summary>
    public Vector3 axis = Vector3.UnitX;
    public bool useLimits;
    /// <summary>Degrees either side of the pose at which the joint was made.</summary>
    public float minAngle = -90f, maxAngle = 90f;

    internal override Jitter2.Dynamics.Constraints.Joint Make(JWorld world, RigidBody own, RigidBody other, JVector worldAnchor)
    {
        var worldAxis = Vector3.Normalize(transform.TransformDirection(axis)).J();
        var limit = useLimits ? new AngularLimit(JAngle.FromDegree(minAngle), JAngle.FromDegree(maxAngle)) : AngularLimit.Full;
        return new Jitter2.Dynamics.Constraints.HingeJoint(world, own, other, worldAnchor, worldAxis, limit, JointDrive.None);
    }

    internal override void ReadLoad(float dt, out Vector3 force, out Vector3 torque)
    {
        var hinge = (Jitter2.Dynamics.Constraints.HingeJoint)made!;
        force = ToForce(hinge.BallSocket.Impulse, dt);
        torque = Vector3.Zero;
    }
}
