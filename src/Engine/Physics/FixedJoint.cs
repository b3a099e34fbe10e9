/*
 * Builds a weld when Joint.ConnectAll asks for one, and splits its load into ball-socket force and
 * fixed-angle torque for Joint.BreakOverloaded to test.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Kerbside.Engine;

/// <summary>Holds two bodies together as one, until it breaks.</summary>
public sealed class FixedJoint : Joint
{
    internal override Jitter2.Dynamics.Constraints.Joint Make(JWorld world, RigidBody own, RigidBody other, JVector worldAnchor) =>
        new WeldJoint(world, own, other, worldAnchor);

    internal override void ReadLoad(float dt, out Vector3 force, out Vector3 torque)
    {
        // BreakOverloaded skips joints whose made is null, so the cast has a weld.
        var weld = (WeldJoint)made!;
        force = ToForce(weld.BallSocket.Impulse, dt);
        torque = ToForce(weld.FixedAngle.Impulse, dt);
    }
}
