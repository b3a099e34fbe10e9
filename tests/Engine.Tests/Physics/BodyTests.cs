/*
 * Checks how rigid bodies answer to forces, constraints, kinematic moves, sleep, joints and
 * collider shapes, and how interpolation separates the drawn pose from the simulated one. Each
 * test builds props with the PhysicsTest helpers, advances the world with Steps or StepSeconds,
 * and compares the body's state with a value worked out by hand. Pushes are given between steps,
 * so whether a change shows before or after the next step is part of what is tested. The
 * interpolation tests call Runner.Frame with half a step to stop between two physics steps.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Physics;

[Collection("engine")]
public sealed class BodyTests : PhysicsTest
{
    /// <summary>
    /// A body with no gravity and no angular drag, so that a change in its motion comes from what
    /// the test does to it.
    /// </summary>
    static Rigidbody Floating(float mass = 2f)
    {
        var body = Body("Body", new Vector3(0, 5, 0), Vector3.One, mass);
        body.useGravity = false;
        body.angularDrag = 0;
        return body;
    }

    /// <summary>
    /// The expected speed is force × time / mass for Force, the same without the mass for
    /// Acceleration, 10 / 2 = 5 for Impulse, and the plain 10 for VelocityChange.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, false, 10f * Step / 2f)]
    [InlineData(ForceMode.Acceleration, false, 10f * Step)]
    [InlineData(ForceMode.Impulse, true, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, true, 10f)]
    public void Forces_act_in_the_next_step_and_impulses_at_once(ForceMode mode, bool atOnce, float expected)
    {
        var body = Floating(mass: 2f);
        Steps(1);

        body.AddForce(new Vector3(10f, 0, 0), mode);
        Assert.Equal(atOnce ? expected : 0f, body.velocity.X, 4);
        Steps(1);
        Assert.Equal(expected, body.velocity.X, 4);
        // A further step without a new push must leave the speed alone: a force lasts for one step
        // and is not kept.
        Steps(1);
        Assert.Equal(expected, body.velocity.X, 4);
    }

    [Fact]
    public void A_force_off_the_centre_also_turns_the_body_and_point_velocity_follows()
    {
        var body = Floating();
        Steps(1);
        // The arm is +X and the push +Z, so the torque, arm × force, is (0, -100, 0) and the spin
        // about Y is negative.
        body.AddForceAtPosition(new Vector3(0, 0, 100f), body.position + Vector3.UnitX, ForceMode.Impulse);

        Assert.True(body.angularVelocity.Y < 0, "a push forwards on the right side turns the body left");
        var tip = body.GetPointVelocity(body.position + Vector3.UnitX);
        var centre = body.GetPointVelocity(body.position);
        // Point velocity adds spin × arm to the body's own velocity; with a negative Y spin and an
        // arm along +X that addition points to +Z.
        Assert.True(tip.Z > centre.Z);
    }

    [Fact]
    public void Frozen_axes_stay_put_whatever_pushes_the_body()
    {
        var body = Floating();
        body.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        body.useGravity = true;
        Steps(1);
        body.AddForce(new Vector3(500, 0, 500));
        body.AddTorque(new Vector3(50, 50, 50));
        // Half a second of free fall is about 1.2 m, from 5 down to roughly 3.8, well under the
        // 4.5 asked for below.
        StepSeconds(0.5f);

        Assert.Equal(0f, body.position.X, 4);
        Assert.Equal(0f, body.position.Z, 4);
        Assert.True(body.position.Y < 4.5f, "the free axis still falls");
        // Compared without a tolerance: frozen rotation must not drift at all.
        Assert.Equal(Quaternion.Identity, body.rotation);

        // The same push along X now moves the body, which shows that the constraints held it and
        // that they can be lifted in play.
        body.constraints = RigidbodyConstraints.None;
        body.AddForce(new Vector3(500, 0, 0));
        Steps(5);
        Assert.True(body.position.X > 0.01f);
    }

    [Fact]
    public void A_kinematic_body_moved_step_by_step_pushes_a_dynamic_one_and_ignores_gravity()
    {
        Ground();
        var crate = Body("Crate", new Vector3(0, 0.5f, 3f), Vector3.One, 50f);
        // Its underside is at 0.1, clear of the ground, so friction there plays no part and a drop
        // in Y would reveal gravity.
        var pusher = Body("Pusher", new Vector3(0, 0.6f, 0), new Vector3(2, 1, 1), 1000f);
        pusher.isKinematic = true;

        for (var i = 0; i < 100; i++)
        {
            // Advances 0.05 m a step; the faces meet when the pusher reaches z = 2, at i = 40, and
            // the last target is 99 × 0.05 = 4.95.
            pusher.MovePosition(new Vector3(0, 0.6f, i * 0.05f));
            Steps(1);
        }

        Assert.Equal(0.6f, pusher.position.Y, 3);
        Assert.Equal(99 * 0.05f, pusher.position.Z, 2);
        // Touching centres are 1 m apart, half a metre from each box; 0.9 allows for slight
        // overlap.
        Assert.True(crate.position.Z > pusher.position.Z + 0.9f, "the crate was pushed ahead");
    }

    [Fact]
    public void An_interpolated_body_is_drawn_between_its_last_two_steps()
    {
        var body = Floating();
        body.interpolation = RigidbodyInterpolation.Interpolate;
        body.velocity = new Vector3(0, 0, 10f);
        Steps(3);
        var drawn = body.transform.position;

        // Half a step is too little for a physics step, so the simulated position stays and just
        // the drawn one moves.
        Runner.Frame(Step * 0.5);

        // Half-way from the step before the last to the last: drawing runs one step behind.
        var at = body.transform.DrawMatrix.Translation;
        Assert.Equal(drawn.Z - 10f * Step * 0.5f, at.Z, 3);
        Assert.Equal(drawn.Z, body.transform.position.Z, 3);

        // The two halves make up a whole step: the simulation advances and drawing arrives at the
        // position it held before.
        Runner.Frame(Step * 0.5);
        Assert.Equal(drawn.Z + 10f * Step, body.transform.position.Z, 3);
        Assert.Equal(drawn.Z, body.transform.DrawMatrix.Translation.Z, 3);
    }

    [Fact]
    public void A_camera_riding_an_interpolated_body_sees_from_where_the_body_is_drawn()
    {
        var body = Floating();
        body.interpolation = RigidbodyInterpolation.Interpolate;
        body.velocity = new Vector3(0, 0, 10f);
        var eye = new SceneObject("Eye", body.transform);
        eye.transform.localPosition = new Vector3(0, 1, 0);
        var camera = eye.AddComponent<Camera>();
        Steps(3);
        Runner.Frame(Step * 0.5);

        // The inverse of the view matrix is the camera's own pose, whose translation is the point
        // it sees from.
        Matrix4x4.Invert(camera.worldToCameraMatrix, out var cameraToWorld);
        var drawnEye = eye.transform.DrawMatrix.Translation;
        Assert.Equal(drawnEye.Z, cameraToWorld.Translation.Z, 3);
        // Guards the check above: if the drawn and simulated positions were the same, it would
        // prove nothing about interpolation.
        Assert.NotEqual(eye.transform.position.Z, cameraToWorld.Translation.Z, 3);
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_wakes_when_pushed()
    {
        Ground();
        var box = Body("Box", new Vector3(0, 0.5f, 0), Vector3.One, 5f);
        StepSeconds(3f);
        Assert.True(box.IsSleeping());

        // 1000 N on 5 kg far outweighs gravity, so the box both wakes and leaves the ground.
        box.AddForce(new Vector3(0, 1000f, 0));
        Steps(2);
        Assert.False(box.IsSleeping());
        Assert.True(box.position.Y > 0.5f);
    }

    [Fact]
    public void Joints_hold_bodies_until_pulled_past_their_break_force()
    {
        var sign = Body("Sign", new Vector3(0, 3, 0), new Vector3(1, 1, 0.1f), 5f);
        // The anchor is in the sign's own space: (0, 1, 0) on a sign at height 3 is the world
        // point (0, 4, 0).
        var hinge = sign.sceneObject.AddComponent(new HingeJoint { anchor = new Vector3(0, 1, 0), axis = Vector3.UnitX });
        var weight = Body("Weight", new Vector3(5, 3, 0), Vector3.One, 10f);
        var weld = weight.sceneObject.AddComponent(new FixedJoint { breakForce = 1000f });

        StepSeconds(1f);
        // The 4 on both sides cancels out; what is tested is that the anchor's distance from its
        // starting point rounds to zero.
        Assert.Equal(4f, Vector3.Distance(sign.transform.TransformPoint(new Vector3(0, 1, 0)), new Vector3(0, 4, 0)) + 4f, 1);
        Assert.Equal(3f, weight.position.Y, 1);
        Assert.True(weld.Alive());
        // The weld carries the weight of 10 kg, about 98 N, far below its limit of 1000.
        Assert.InRange(weld.currentForce.Length(), 80f, 120f);

        // Stopping an impulse of 5000 within one step takes a force many times the break limit.
        weight.AddForce(new Vector3(0, -5000f, 0), ForceMode.Impulse);
        Steps(2);
        Assert.False(weld.Alive(), "the weld broke");
        StepSeconds(0.5f);
        Assert.True(weight.position.Y < 2f);
        Assert.True(hinge.Alive());
    }

    /// <summary>
    /// Each height is from the ground to the shape's centre: the capsule on its side rests on its
    /// radius, not its length, and the mesh is a cube of side 2.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box", 0.5f },
        { "sphere", 0.5f },
        { "capsule lying along x", 0.5f },
        { "convex mesh", 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_kind_of_collider_comes_to_rest_on_the_ground_at_its_own_height(string kind, float restHeight)
    {
        Ground();
        var o = new SceneObject(kind);
        o.transform.position = new Vector3(0, 3, 0);
        // The cast on the first arm gives the switch a common type, as the arms otherwise yield
        // different collider classes.
        _ = kind switch
        {
            "box" => (Collider)o.AddComponent(new BoxCollider()),
            "sphere" => o.AddComponent(new SphereCollider()),
            "capsule lying along x" => o.AddComponent(new CapsuleCollider { radius = 0.5f, height = 3f, direction = 0 }),
            _ => o.AddComponent(new MeshCollider { sharedMesh = Cube(2f), convex = true }),
        };
        // The angular drag damps rolling, so that the round shapes settle too.
        var body = o.AddComponent(new Rigidbody { mass = 10f, angularDrag = 2f });

        StepSeconds(4f);

        Assert.Equal(restHeight, body.position.Y, 1);
        Assert.True(body.GetComponent<Collider>()!.bounds.min.Y > -0.05f);
    }

    static Mesh Cube(float size)
    {
        var h = size / 2;
        var v = new Vector3[8];
        // The bits of i choose the signs of x, y and z: i = 5 is binary 101, giving (h, -h, h).
        for (var i = 0; i < 8; i++) v[i] = new Vector3((i & 1) != 0 ? h : -h, (i & 2) != 0 ? h : -h, (i & 4) != 0 ? h : -h);
        return new Mesh { vertices = v, triangles = [0, 1, 2, 1, 3, 2, 4, 6, 5, 5, 6, 7, 0, 4, 1, 1, 4, 5, 2, 3, 6, 3, 7, 6, 0, 2, 4, 2, 6, 4, 1, 5, 3, 3, 5, 7] };
    }
}

