/*
 * Checks which contact hooks are called, on which objects and how often, and that collision
 * filtering, fast movers and destroyed colliders are handled. Tests put a ContactLog on each side
 * of a contact, step the world and compare the recorded lines exactly, so a repeated or missing
 * call fails as well as a wrong one. The logs are added before the first step, since a hook called
 * earlier would go unrecorded. Mover supplies bodies whose collider is on a child, and
 * TouchAndDestroy builds a scene that must leave nothing behind.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Physics;

[Collection("engine")]
public sealed class ContactTests : PhysicsTest
{
    /// <summary>A body whose collider sits on a child, so that the collider's object and the body's object differ.</summary>
    static (Rigidbody body, ContactLog bodyLog, ContactLog shapeLog) Mover(Vector3 position, Func<SceneObject, Collider> shape, float mass)
    {
        // The collider goes on the child and the body on the root, each with its own log, so a
        // test can see that both objects are told. Drag and gravity are off, so the speed holds.
        var root = new SceneObject("Mover");
        root.transform.position = position;
        var child = new SceneObject("Shape", root.transform);
        shape(child);
        var body = root.AddComponent(new Rigidbody { mass = mass, useGravity = false, drag = 0, angularDrag = 0 });
        return (body, root.AddComponent<ContactLog>(), child.AddComponent<ContactLog>());
    }

    public static TheoryData<string> FastMovers => new() { "car", "ball" };

    [Theory]
    [MemberData(nameof(FastMovers))]
    public void A_body_at_540_kmh_passing_a_thin_trigger_tells_both_of_its_objects_and_the_trigger(string kind)
    {
        var gate = Box("Gate", new Vector3(0, 1, 30), new Vector3(10, 4, 0.3f));
        gate.isTrigger = true;
        var gateLog = gate.sceneObject.AddComponent<ContactLog>();
        // The ball is far shorter than one step's travel of 3 m: only a sweep can see it cross.
        var (body, bodyLog, shapeLog) = kind == "car"
            ? Mover(new Vector3(0, 1, 0), o => o.AddComponent(new BoxCollider { size = CarSize }), CarMass)
            : Mover(new Vector3(0, 1, 0), o => o.AddComponent(new SphereCollider { radius = 0.1f }), 5f);
        // 540 km/h is 150 m/s, so after one second the body is far past the gate at z = 30.
        body.velocity = new Vector3(0, 0, 540f / 3.6f);

        StepSeconds(1f);

        Assert.True(body.transform.position.Z > 100f);
        string[] expected = ["trigger enter Gate", "trigger exit Gate"];
        Assert.Equal(expected, bodyLog.lines);
        Assert.Equal(expected, shapeLog.lines);
        // The gate is told of the child that carries the collider, not of the root with the body.
        Assert.Equal(["trigger enter Shape", "trigger exit Shape"], gateLog.lines);
    }

    [Fact]
    public void A_body_resting_in_a_trigger_stays_each_step_and_exits_when_it_leaves()
    {
        var zone = Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 4, 4));
        zone.isTrigger = true;
        var zoneLog = zone.sceneObject.AddComponent<ContactLog>();
        // Starts at the centre of the zone and has no gravity, so it stays inside until it is
        // moved.
        var (body, bodyLog, _) = Mover(new Vector3(0, 1, 0), o => o.AddComponent(new BoxCollider()), 1f);

        Steps(10);
        Assert.Equal(["trigger enter Zone"], bodyLog.lines);
        // The first step brings the enter, which leaves at most nine stays in ten steps; the range
        // gives one step of slack.
        Assert.InRange(zoneLog.stays, 8, 9);

        // Jumps 20 m, far outside a zone that reaches 2 m from its centre, and must still get its
        // exit.
        body.position = new Vector3(0, 1, 20);
        Steps(2);
        Assert.Equal(["trigger enter Zone", "trigger exit Zone"], bodyLog.lines);
    }

    [Fact]
    public void A_landing_reports_the_collision_to_both_sides_with_speed_normal_and_impulse()
    {
        var ground = Ground();
        var groundLog = ground.sceneObject.AddComponent<ContactLog>();
        // The underside is 2 m up, a fall of about 0.64 s, which leaves over 0.8 s of rest in
        // which stays add up.
        var box = Body("Box", new Vector3(0, 2.5f, 0), Vector3.One, 10f);
        var boxLog = box.sceneObject.AddComponent<ContactLog>();

        StepSeconds(1.5f);

        Assert.Equal(["collision enter Ground"], boxLog.lines);
        Assert.Equal(["collision enter Box"], groundLog.lines);
        Assert.True(boxLog.stays > 10);
        var hit = boxLog.lastCollision!;
        // A collision names the other side: the ground's collider, and a null body because the
        // ground has none.
        Assert.Same(ground, hit.collider);
        Assert.Null(hit.rigidbody);
        Assert.True(hit.contactCount > 0);
        Assert.True(hit.contacts[0].normal.Y > 0.9f, "normals point away from the other side");
        // The ground's top face is at y = 0, so contact points must lie there.
        Assert.InRange(hit.contacts[0].point.Y, -0.05f, 0.05f);
        Assert.True(hit.impulse.Y > 0, "the ground pushes the box up");

        // High enough that the box cannot land again within the three steps, which would add a
        // second enter.
        box.position = new Vector3(0, 10, 0);
        Steps(3);
        Assert.Equal(["collision enter Ground", "collision exit Ground"], boxLog.lines);
    }

    [Fact]
    public void Continuous_detection_stops_a_car_at_1500_kmh_before_a_thin_wall()
    {
        Box("Wall", new Vector3(0, 1, 40), new Vector3(10, 4, 0.3f));
        var car = Body("Car", new Vector3(0, 1, 0), CarSize, CarMass);
        car.useGravity = false;
        car.collisionDetectionMode = CollisionDetectionMode.Continuous;
        // About 417 m/s, many times the wall's 0.3 m in a single step, so testing just the end
        // positions could miss the wall.
        car.velocity = new Vector3(0, 0, 1500f / 3.6f);

        StepSeconds(1f);

        // The wall's near face is at 39.85 and the car reaches 2.2 ahead of its centre, so contact
        // is at z = 37.65; the limit of 37.9 leaves a little slack.
        Assert.True(car.transform.position.Z < 40f - CarSize.Z / 2 + 0.1f, $"the car went through, to z = {car.transform.position.Z}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ignored_layers_pass_through_each_other_and_the_matrix_can_change_in_play(bool ignore)
    {
        const int crates = 8, floor = 9;
        var ground = Ground();
        ground.sceneObject.layer = floor;
        var box = Body("Box", new Vector3(0, 1, 0), Vector3.One);
        box.sceneObject.layer = crates;
        // Set after both colliders exist, so the change has to reach shapes already in the world.
        Kerbside.Engine.Physics.IgnoreLayerCollision(crates, floor, ignore);
        // Read back with the layers swapped: the setting belongs to the pair, whatever the order.
        Assert.Equal(ignore, Kerbside.Engine.Physics.GetIgnoreLayerCollision(floor, crates));

        StepSeconds(1f);

        // Free fall takes the box nearly 5 m down in a second; if it is held, its centre rests at
        // half its height, 0.5.
        if (ignore) Assert.True(box.transform.position.Y < -1f);
        else Assert.InRange(box.transform.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_collider_on_a_child_belongs_to_the_body_above_and_a_static_one_moved_by_hand_is_synced()
    {
        // One metre thick around y = 0, so its top is at 0.5 and a crate of side 1 rests with its
        // centre at 1.
        var platform = Box("Platform", new Vector3(0, 0, 0), new Vector3(4, 1, 4));
        var root = new SceneObject("Crate");
        root.transform.position = new Vector3(0, 2, 0);
        var part = new SceneObject("Part", root.transform);
        part.transform.localPosition = new Vector3(0, 0, 0);
        var shape = part.AddComponent(new BoxCollider());
        var body = root.AddComponent(new Rigidbody { mass = 2f });

        Steps(1);
        // The collider finds its body on an ancestor; the platform has no body above it and gives
        // null.
        Assert.Same(body, shape.attachedRigidbody);
        Assert.Null(platform.attachedRigidbody);

        StepSeconds(1.5f);
        Assert.InRange(root.transform.position.Y, 0.95f, 1.05f);

        // The platform has no body, so its new place is known just from its transform, and a crate
        // already at rest on it must still start to fall.
        platform.transform.position = new Vector3(0, -20, 0);
        StepSeconds(1f);
        Assert.True(root.transform.position.Y < -1f, "the crate falls once its platform is moved away");
    }

    [Fact]
    public void Colliders_that_touched_and_were_destroyed_are_not_kept_alive_by_the_contacts()
    {
        // The scene lives in a separate method that is not inlined, so no local variable here can
        // keep the colliders reachable.
        var (gone, ground) = TouchAndDestroy();
        // Steps after the destruction, giving the physics the chance to let go of contacts that it
        // still remembers.
        Steps(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes objects that were waiting for their finalizers during the
        // first.
        GC.Collect();
        Assert.False(gone.TryGetTarget(out _), "the box that touched the ground");
        Assert.False(ground.TryGetTarget(out _), "the ground");
    }

    /// <summary>A box lands on the ground, a collision and a trigger both touch it, and then everything goes.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (WeakReference<Collider> box, WeakReference<Collider> ground) TouchAndDestroy()
    {
        var ground = Ground();
        var zone = Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 4, 4));
        zone.isTrigger = true;
        // Starts 0.1 above the ground and already inside the zone, so half a second is ample for
        // both contacts.
        var body = Body("Box", new Vector3(0, 0.6f, 0), Vector3.One);
        var log = body.sceneObject.AddComponent<ContactLog>();
        StepSeconds(0.5f);
        // Without these two checks the test could pass with contacts that never happened.
        Assert.Contains("collision enter Ground", log.lines);
        Assert.Contains("trigger enter Zone", log.lines);
        var box = body.GetComponent<Collider>()!;
        foreach (var o in (SceneObject[])[body.sceneObject, ground.sceneObject, zone.sceneObject]) SceneObject.DestroyNow(o);
        // Weak references let the caller ask whether the colliders are gone without holding on to
        // them.
        return (new WeakReference<Collider>(box), new WeakReference<Collider>(ground));
    }

    [Theory]
    [InlineData("wall")]
    [InlineData("post")]
    public void A_fast_car_whose_contact_begins_and_ends_within_a_step_is_told_of_it_as_an_enter_then_an_exit(string thing)
    {
        // A thin wall stops the car before it quite reaches it; a light post is knocked away within the step.
        var hit = thing == "wall"
            ? Box("Thing", new Vector3(0, 1, 10), new Vector3(10, 4, 0.3f))
            : Box("Thing", new Vector3(0, 1, 10), new Vector3(0.2f, 2f, 0.2f));
        // The post gets a light body and can be knocked away; the wall has none and cannot move.
        if (thing == "post") hit.sceneObject.AddComponent(new Rigidbody { mass = 5f, useGravity = false });
        var thingLog = hit.sceneObject.AddComponent<ContactLog>();
        var car = Body("Car", new Vector3(0, 1, 0), CarSize, CarMass);
        car.useGravity = false;
        car.collisionDetectionMode = CollisionDetectionMode.Continuous;
        // About 83 m/s; the car's nose starts 2.2 ahead of its centre and has some 7.7 m to go, so
        // the hit comes early in the second.
        car.velocity = new Vector3(0, 0, 300f / 3.6f);
        var carLog = car.sceneObject.AddComponent<ContactLog>();

        StepSeconds(1f);

        Assert.Equal(["collision enter Thing", "collision exit Thing"], carLog.lines);
        Assert.Equal(["collision enter Car", "collision exit Car"], thingLog.lines);
        // The impulse is seen from the side that receives it: the car drives towards +Z, so its
        // own is negative.
        Assert.True(carLog.lastCollision!.impulse.Z < 0, "the hit pushes the car back");
    }
}
