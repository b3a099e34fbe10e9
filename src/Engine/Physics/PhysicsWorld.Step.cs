/*
 * Carries one fixed step from the scene through the solver and back. Step has Prepare copy the
 * scene into the solver, turns each mover's queued forces and moves into velocities, lets the
 * wheels adjust those, records the result and runs the solver. AfterStep writes the solved poses
 * to the transforms and stamps them, so that the next sync can tell the engine's own writes from
 * moves by the game. Record and AfterStep also leave the two poses between which Interpolate
 * blends for drawing.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Kerbside.Engine;

internal static partial class PhysicsWorld
{
    /// <summary>One physics step: sync, forces, wheels, solve, write back, contacts.</summary>
    internal static void Step(float dt)
    {
        var w = world;
        w.Gravity = Physics.gravity.J();
        Prepare();
        Joint.ConnectAll();

        // The order matters: SolveWheels starts from the velocity BeforeStep has written, and
        // Record must come last so that preVelocity includes forces and wheel impulses.
        for (var i = 0; i < movers.Count; i++) BeforeStep(movers[i], dt);
        for (var i = 0; i < wheels.Count; i++) wheels[i].Attach();
        for (var i = 0; i < movers.Count; i++) if (movers[i].wheels.Count > 0) SolveWheels(movers[i], dt);
        for (var i = 0; i < movers.Count; i++) Record(movers[i]);

        w.Step(dt, false);

        for (var i = 0; i < movers.Count; i++) AfterStep(movers[i]);
        for (var i = 0; i < wheels.Count; i++) wheels[i].AfterStep(dt);
        Joint.BreakOverloaded(dt);
        Contacts.Gather(dt);
        Contacts.Dispatch();
    }

    static void BeforeStep(PhysicsBody b, float dt)
    {
        var rb = b.rigidbody!;
        var jb = b.jitter;
        if (rb.isKinematic)
        {
            var target = rb.hasMovePosition ? rb.movePosition : b.transform.position;
            var targetRotation = rb.hasMoveRotation ? rb.moveRotation : b.transform.rotation;
            if (rb.hasMovePosition || rb.hasMoveRotation)
            {
                var bodyTarget = target + Vector3.Transform(b.comOffset, targetRotation);
                // The solver moves a kinematic body by its velocity, so the gap becomes the speed
                // that closes it in one step: 0.1 m in 0.02 s gives 5 m/s.
                jb.Velocity = ((bodyTarget - jb.Position.V()) / dt).J();
                jb.AngularVelocity = TurnRate(jb.Orientation.Q(), targetRotation, dt).J();
            }
            else if (jb.IsActive && (jb.Velocity != JVector.Zero || jb.AngularVelocity != JVector.Zero))
            {
                jb.Velocity = JVector.Zero;
                jb.AngularVelocity = JVector.Zero;
            }
            ClearPending(rb);
            return;
        }

        if (rb.hasMovePosition || rb.hasMoveRotation)
        {
            var rot = rb.hasMoveRotation ? rb.moveRotation : jb.Orientation.Q();
            // For a rotation alone the transform's origin stays put and the centre of mass swings
            // round it, hence the old orientation here and the new one below.
            var pos = rb.hasMovePosition ? rb.movePosition : b.OriginFor(jb.Position.V(), jb.Orientation.Q());
            jb.Orientation = rot.J();
            jb.Position = (pos + Vector3.Transform(b.comOffset, rot)).J();
        }

        var pushed = rb.pendingForce != Vector3.Zero || rb.pendingTorque != Vector3.Zero || rb.pendingVelocity != Vector3.Zero || rb.pendingAngular != Vector3.Zero;
        if (!jb.IsActive && !pushed) { ClearPending(rb); return; }

        var v = jb.Velocity.V();
        var av = jb.AngularVelocity.V();
        var inverseMass = 1f / rb.mass;
        // Forces are spread over the step and velocities go in whole: 10 N on 2 kg for 0.02 s adds
        // 0.1 m/s.
        v += rb.pendingForce * (inverseMass * dt) + rb.pendingVelocity;
        av += jb.Data.InverseInertiaWorld.Times(rb.pendingTorque * dt) + rb.pendingAngular;
        // Dividing rather than subtracting keeps the factor above zero, so heavy drag cannot
        // reverse the motion: drag 50 at 0.02 s halves the speed.
        if (rb.drag > 0) v *= 1f / (1f + rb.drag * dt);
        if (rb.angularDrag > 0) av *= 1f / (1f + rb.angularDrag * dt);
        av = ClampSpin(av, rb.maxAngularVelocity);
        jb.Velocity = v.J();
        jb.AngularVelocity = av.J();
        ClearPending(rb);
    }

    static void ClearPending(Rigidbody rb)
    {
        rb.pendingForce = rb.pendingTorque = rb.pendingVelocity = rb.pendingAngular = Vector3.Zero;
        rb.hasMovePosition = rb.hasMoveRotation = false;
    }

    /// <summary>
    /// A negative max means no limit, and zero stops the spin altogether.
    /// </summary>
    static Vector3 ClampSpin(Vector3 av, float max)
    {
        var l2 = av.LengthSquared();
        return max >= 0 && l2 > max * max ? av * (max / MathF.Sqrt(l2)) : av;
    }

    /// <summary>The angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in one step.</summary>
    static Vector3 TurnRate(Quaternion from, Quaternion to, float dt)
    {
        var d = to * Quaternion.Conjugate(from);
        // Both signs of a quaternion give the same rotation; a positive W picks the shorter way,
        // so 350 degrees becomes 10 the other way.
        if (d.W < 0) d = -d;
        var s = MathF.Sqrt(MathF.Max(0f, 1f - d.W * d.W));
        if (s < 1e-6f) return Vector3.Zero;
        var angle = 2f * MathF.Acos(Math.Clamp(d.W, -1f, 1f));
        return new Vector3(d.X, d.Y, d.Z) / s * (angle / dt);
    }

    static void Record(PhysicsBody b)
    {
        var jb = b.jitter;
        b.prePosition = jb.Position.V();
        b.preOrientation = jb.Orientation;
        b.preVelocity = jb.Velocity.V();
        var rb = b.rigidbody!;
        var t = b.transform;
        // Place clears drawValid, so after a teleport the blend starts at the new place instead of
        // sweeping across from the old one.
        rb.drawFrom = rb.drawValid ? rb.drawTo : t.position;
        rb.drawFromRotation = rb.drawValid ? rb.drawToRotation : t.rotation;
    }

    static void AfterStep(PhysicsBody b)
    {
        var rb = b.rigidbody!;
        var jb = b.jitter;
        var t = b.transform;
        // SolveWheels switches the solver's gravity off for the step; the setting is restored
        // before the early return below.
        if (b.wheels.Count > 0) jb.AffectedByGravity = rb.useGravity;
        if (!jb.IsActive && t.moveStamp == b.writtenStamp)
        {
            rb.drawTo = rb.drawFrom;
            rb.drawToRotation = rb.drawFromRotation;
            rb.drawValid = true;
            return;
        }
        if (!rb.isKinematic)
        {
            var av = jb.AngularVelocity.V();
            var clamped = ClampSpin(av, rb.maxAngularVelocity);
            if (clamped != av) jb.AngularVelocity = clamped.J();
        }
        var rot = jb.Orientation.Q();
        var pos = b.OriginFor(jb.Position.V(), rot);
        t.SetPositionAndRotation(pos, rot);
        // Taken after the write, or the next SyncPose would take this move for a teleport and
        // reset the drawn poses.
        b.writtenStamp = t.moveStamp;
        foreach (var c in b.colliders) c.seenStamp = c.transform.moveStamp;
        rb.drawTo = t.position;
        rb.drawToRotation = t.rotation;
        rb.drawValid = true;
    }

    /// <summary>Draws interpolated bodies part of the way from their last pose to their current one.</summary>
    internal static void Interpolate(float alpha)
    {
        for (var i = 0; i < movers.Count; i++)
        {
            var b = movers[i];
            var rb = b.rigidbody!;
            var t = b.transform;
            if (rb.interpolation == RigidbodyInterpolation.None || !rb.drawValid || t.moveStamp != b.writtenStamp || alpha >= 0.999f)
            {
                t.drawDelta = null;
                continue;
            }
            // From x = 0 to x = 1, alpha 0.25 draws at 0.25, a shift of -0.75 from the transform's
            // actual pose.
            var pos = Vector3.Lerp(rb.drawFrom, rb.drawTo, alpha);
            var rot = Quaternion.Slerp(rb.drawFromRotation, rb.drawToRotation, alpha);
            if (pos == rb.drawTo && rot == rb.drawToRotation) { t.drawDelta = null; continue; }
            // Undo the current pose, then apply the drawn one: a world-space correction for everything under the body.
            t.drawDelta = Matrix4x4.CreateTranslation(-rb.drawTo)
                * Matrix4x4.CreateFromQuaternion(rot * Quaternion.Conjugate(rb.drawToRotation))
                * Matrix4x4.CreateTranslation(pos);
        }
    }
}
