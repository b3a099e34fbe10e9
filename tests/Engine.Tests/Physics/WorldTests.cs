/*
 * Steps whole physics scenes to check repeatability, allocation in a steady state and the handling
 * of a large mesh. Busy builds a mixed scene, and the static Run moves its pusher along a sine of
 * the step index, so that the input depends on the step count and not on a clock. The allocation
 * test builds a calmer scene with Counter hooks, warms it up and then measures. The mesh test
 * checks the triangle count and merely logs its timing.
 */
using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;

namespace Kerbside.Engine.Tests.Physics;

[Collection("engine")]
public sealed class WorldTests(ITestOutputHelper output) : PhysicsTest
{
    /// <summary>A busy little world: a car driving and turning, a tumbling pile, a trigger, a pushed kinematic.</summary>
    static (Rigidbody car, List<Rigidbody> pile, Rigidbody pusher) Busy()
    {
        Ground();
        var zone = Box("Zone", new Vector3(0, 1, 12), new Vector3(8, 2, 2));
        zone.isTrigger = true;
        zone.sceneObject.AddComponent<ContactLog>();
        var (car, wheels) = Car(new Vector3(0, CarRestHeight, 0));
        wheels[2].motorTorque = wheels[3].motorTorque = 500f;
        wheels[0].steerAngle = wheels[1].steerAngle = 8f;
        car.sceneObject.AddComponent<ContactLog>();
        var pile = new List<Rigidbody>();
        for (var i = 0; i < 12; i++)
        {
            // Crates are stacked 1.1 apart with small sideways offsets, so that the column is
            // uneven and topples. Crate 4, for example, starts at (6.3, 5.0, 0).
            var b = Body($"Crate{i}", new Vector3(6 + (i % 3) * 0.3f, 0.6f + i * 1.1f, (i % 2) * 0.4f), Vector3.One, 20f);
            b.sceneObject.AddComponent<ContactLog>();
            pile.Add(b);
        }
        var pusher = Body("Pusher", new Vector3(-6, 0.6f, 0), new Vector3(2, 1, 4), 1000f);
        pusher.isKinematic = true;
        return (car, pile, pusher);
    }

    static List<Vector3> Run(float seconds)
    {
        var (car, pile, pusher) = Busy();
        var steps = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < steps; i++)
        {
            pusher.MovePosition(new Vector3(-6 + MathF.Sin(i * 0.05f) * 3f, 0.6f, 0));
            Steps(1);
        }
        // The car's rotation goes in as the quaternion's X, Y and Z to fit the list of vectors; W
        // is dropped.
        var poses = new List<Vector3> { car.position, car.rotation.AsVector4().AsVector3(), pusher.position };
        foreach (var b in pile) poses.Add(b.position);
        return poses;
    }

    [Fact]
    public void The_same_inputs_give_the_same_positions()
    {
        var first = Run(4f);
        // Clears the first world, so that the second run starts from the same state instead of
        // adding to it.
        Runner.ResetAll();
        var second = Run(4f);
        // The lists are compared item by item without a tolerance, so a small drift between the
        // runs fails too.
        Assert.Equal(first, second);
    }

    /// <summary>Counts its contact hooks without writing anything down.</summary>
    sealed class Counter : Component
    {
        /// <summary>
        /// A plain integer, because recording the contacts would itself allocate and spoil the
        /// measurement.
        /// </summary>
        public int calls;
        protected internal override void OnTriggerStay(Collider other) => calls++;
        protected internal override void OnCollisionStay(Collision collision) => calls += collision.contactCount > 0 ? 1 : 0;
    }

    [Fact]
    public void A_steady_step_allocates_nothing()
    {
        // A car circling on its wheels, crates resting in a trigger, a kinematic body gliding: every kind of work, all steady.
        Ground();
        var zone = Box("Zone", new Vector3(20, 1, 0), new Vector3(6, 2, 6));
        zone.isTrigger = true;
        var zoneHooks = zone.sceneObject.AddComponent<Counter>();
        // The crates stand at x = 18, 19.2, 20.4 and 21.6, inside the zone's 17 to 23 and 0.2
        // apart, so they rest without touching each other.
        for (var i = 0; i < 4; i++) Body($"Crate{i}", new Vector3(18 + i * 1.2f, 0.5f, 0), Vector3.One, 20f).sceneObject.AddComponent<Counter>();
        var (car, wheels) = Car(new Vector3(0, CarRestHeight, 0));
        car.sceneObject.AddComponent<Counter>();
        wheels[2].motorTorque = wheels[3].motorTorque = 150f;
        wheels[0].steerAngle = wheels[1].steerAngle = 25f;
        var glider = Body("Glider", new Vector3(-20, 5, 0), Vector3.One, 100f);
        glider.isKinematic = true;
        var step = 0;
        // The step counter lives outside this function, so the second call carries on the glider's
        // path from step 300 instead of jumping back to its start.
        void Run(int n)
        {
            for (var i = 0; i < n; i++, step++)
            {
                glider.MovePosition(new Vector3(-20 + MathF.Sin(step * 0.02f) * 5f, 5, 0));
                Kerbside.Engine.Physics.Step(Step);
            }
        }
        // Gives the crates time to settle and lets one-time work, such as compiling methods and
        // growing buffers, happen before the count starts.
        Run(300);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a hollow pass: zero bytes would mean little if the hooks had not run or
        // the car had stopped.
        Assert.True(zoneHooks.calls > 100, "the trigger kept reporting its crates");
        Assert.True(car.velocity.Length() > 1f, "the car kept driving");
    }

    [Fact]
    public void Forty_kinematic_cars_step_on_a_large_mesh_ground()
    {
        var ground = new SceneObject("Ground").AddComponent(new MeshCollider { sharedMesh = Grid(160, 800f, (x, z) => MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.05f)) });
        var cars = new Rigidbody[40];
        for (var i = 0; i < cars.Length; i++)
        {
            cars[i] = Body($"Traffic{i}", new Vector3(i * 15f - 300f, 1.5f, 0), CarSize, CarMass);
            cars[i].isKinematic = true;
        }
        void Drive(int step)
        {
            for (var i = 0; i < cars.Length; i++)
            {
                // The angle grows by 0.01 radians a step, so the car on the radius of 100 covers
                // about 1 m a step and the one on 295 about 2.95 m.
                var a = step * 0.01f + i;
                cars[i].MovePosition(new Vector3(MathF.Cos(a) * (100 + i * 5), 1.5f, MathF.Sin(a) * (100 + i * 5)));
            }
        }
        for (var s = 0; s < 50; s++) { Drive(s); Kerbside.Engine.Physics.Step(Step); }
        // Two triangles for each cell of the 160 by 160 grid make 51,200.
        Assert.Equal(160 * 160 * 2, ground.shapes.Count);

        const int measured = 500;
        var clock = Stopwatch.StartNew();
        // Starts from step 50, where the warm-up ended, so that the cars don't jump in the first
        // measured step.
        for (var s = 0; s < measured; s++) { Drive(50 + s); Kerbside.Engine.Physics.Step(Step); }
        clock.Stop();

        var ms = clock.Elapsed.TotalMilliseconds / measured;
        // Reported, not judged: speed is the benchmark's to measure.
        output.WriteLine($"40 kinematic cars on {ground.shapes.Count} triangles: {ms:F3} ms a step");
    }
}
