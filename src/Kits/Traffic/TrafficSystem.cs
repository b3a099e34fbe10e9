using System.Diagnostics;
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Roads;

namespace Kerbside.Kits.Traffic;

/// <summary>
/// Keeps a pool of cars driving the road graph around the player: they keep their lanes, take turns at junctions,
/// brake for each other and for the player, and appear and vanish only out of the camera's view. Cars are kinematic
/// until hit (see <see cref="TrafficCar"/>), and nothing is allocated once the pool is built.
/// </summary>
public sealed partial class TrafficSystem : Component
{
    // ---- tuning ----
    public int carCount = 24;
    /// <summary>Cars appear between these distances from the player, in metres, where the camera does not see.</summary>
    public float spawnMin = 70f, spawnMax = 210f;
    /// <summary>Unseen cars farther than this are taken back to the pool.</summary>
    public float despawnDistance = 260f;
    /// <summary>Seconds a knocked car tumbles before it may be recycled (once unseen).</summary>
    public float looseLife = 10f;
    /// <summary>Seconds a car may stand still before it is taken away (once unseen), so that no jam lasts.</summary>
    public float stuckLife = 25f;
    /// <summary>Seconds between two passes of spawning and despawning.</summary>
    public float poolInterval = 0.25f;
    public float carMass = 1200f;
    public int carLayer;

    // ---- wiring ----
    /// <summary>The player's car (or whatever the traffic gathers around).</summary>
    public Transform? player;
    /// <summary>The camera that must never see a car appear or vanish.</summary>
    public Camera? viewCamera;
    public RoadGraph roads = null!;
    /// <summary>Builds the model of car number i under the given parent; shapes and colours are the caller's.</summary>
    public Func<int, Transform, SceneObject> buildCar = null!;
    /// <summary>The parent of the pooled cars, hidden and shown with the area it drives in.</summary>
    public SceneObject trafficCars { get; private set; } = null!;

    /// <summary>The traffic of the running scene, if any.</summary>
    public static TrafficSystem? current;

    TrafficCar[] cars = [];
    readonly ViewFrustum view = new();
    readonly List<int> turns = new(8);
    float poolTimer;

    /// <summary>Microseconds spent in the last physics step, for the benchmark.</summary>
    public double lastStepMicroseconds { get; private set; }
    public IReadOnlyList<TrafficCar> Cars => cars;
    public int drivingCount { get; private set; }

    protected internal override void OnCreate() => current = this;

    protected internal override void OnStart()
    {
        trafficCars = new SceneObject("TrafficCars", transform);
        cars = new TrafficCar[carCount];
        for (var i = 0; i < carCount; i++) cars[i] = MakeCar(i);
        BuildSamples();
        BuildJunctions();
    }

    TrafficCar MakeCar(int i)
    {
        var model = buildCar(i, trafficCars.transform);
        model.layer = carLayer;
        var bounds = ModelBounds(model);
        var box = model.AddComponent(new BoxCollider
        {
            center = bounds.center + new Vector3(0, 0.08f, 0),
            size = new Vector3(bounds.size.X, MathF.Max(0.5f, bounds.size.Y - 0.16f), bounds.size.Z),
        });
        box.sceneObject.layer = carLayer;
        var rb = model.AddComponent(new Rigidbody { interpolation = RigidbodyInterpolation.Interpolate, drag = 0.05f, angularDrag = 0.3f });
        rb.mass = carMass;
        rb.isKinematic = true;
        var car = model.AddComponent<TrafficCar>();
        car.body = rb;
        car.index = i;
        car.length = MathF.Max(3f, bounds.size.Z);
        car.halfWidth = MathF.Max(0.7f, bounds.size.X * 0.5f);
        model.SetActive(false);
        return car;
    }

    static BoundingBox ModelBounds(SceneObject model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.mesh is null) continue;
            var b = r.mesh.bounds;
            var local = r.transform.localToWorldMatrix * model.transform.worldToLocalMatrix;
            for (var k = 0; k < 8; k++)
            {
                var corner = new Vector3((k & 1) == 0 ? b.min.X : b.max.X, (k & 2) == 0 ? b.min.Y : b.max.Y, (k & 4) == 0 ? b.min.Z : b.max.Z);
                var p = Vector3.Transform(corner, local);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X > max.X ? new BoundingBox(new Vector3(-0.9f, 0, -2.25f), new Vector3(0.9f, 1.5f, 2.25f)) : new BoundingBox(min, max);
    }

    protected internal override void OnPhysicsStep()
    {
        var clock = Stopwatch.GetTimestamp();
        view.Capture(viewCamera);
        var dt = Time.fixedDeltaTime;
        poolTimer -= dt;
        if (poolTimer <= 0f)
        {
            poolTimer = poolInterval;
            Recycle();
            SpawnSome();
        }
        var n = 0;
        foreach (var car in cars)
        {
            if (!car.driving) continue;
            if (car.loose) { Release(car); Tumble(car); continue; }
            Drive(car, dt);
            n++;
        }
        drivingCount = n;
        lastStepMicroseconds = Stopwatch.GetElapsedTime(clock).TotalMicroseconds;
    }

    protected internal override void OnDestroy()
    {
        if (current == this) current = null;
    }

    static void Tumble(TrafficCar car)
    {
        // Others keep braking for the wreck where it lies now.
        car.position = car.body.position;
        if (!car.kickPending) return;
        car.kickPending = false;
        car.body.velocity = car.kick;
        car.body.angularVelocity = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-2f, 2f), Rng.Range(-1f, 1f));
    }
}
