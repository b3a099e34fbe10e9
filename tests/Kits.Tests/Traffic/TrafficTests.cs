/*
 * Puts cars on a small grid of roads and steps the engine frame by frame, checking lane keeping,
 * turns at junctions, stopping, spawning, crashes, step cost and sounds. Setup lays the ground,
 * builds the traffic and runs a few frames, and traffic.Cars is used only after it. A test then
 * either starts chosen cars at a place on a lane, or gives Setup a spawn ring round a player and
 * lets the traffic fill the town itself. Time moves only through Runner.Frame, so the durations
 * are simulated seconds.
 */
using System.Numerics;
using Kerbside.Content.Cars;
using Kerbside.Engine;
using Kerbside.Kits.Roads;
using Kerbside.Kits.Traffic;
using Xunit.Abstractions;

namespace Kerbside.Kits.Tests.Traffic;

/// <summary>
/// Traffic on a small town: a 3 × 3 grid of nodes 120 m apart, two-way roads of one lane each way, on flat ground.
/// The middle node is a four-way junction, the edge middles three-way ones.
/// </summary>
[Collection("engine")]
public sealed class TrafficTests(ITestOutputHelper output) : EngineTest
{
    const float Spacing = 120f, LaneWidth = 3.5f;
    const double Frame = 1.0 / 60.0;
    readonly RoadGraph roads = Grid();
    TrafficSystem traffic = null!;

    /// <summary>
    /// Nodes are added row by row, and the tests count on AddNode numbering them 0 to 8 in that
    /// order: node z * 3 + x. Node 5 is x = 2, z = 1, at (240, 0, 120), and node 4 is the middle.
    /// </summary>
    static RoadGraph Grid()
    {
        var g = new RoadGraph();
        for (var z = 0; z < 3; z++)
            for (var x = 0; x < 3; x++)
                g.AddNode(new Vector3(x * Spacing, 0, z * Spacing), $"{x}{z}");
        // A second pass, because Road reads the positions of both its nodes. Joining each node
        // only to its next in x and in z lays every road once: 12 roads, and with a lane each way
        // 24 lanes.
        for (var z = 0; z < 3; z++)
            for (var x = 0; x < 3; x++)
            {
                var n = z * 3 + x;
                if (x < 2) Road(g, n, n + 1);
                if (z < 2) Road(g, n, n + 3);
            }
        return g;
    }

    static void Road(RoadGraph g, int a, int b) => g.AddRoad(a, b, [g.Node(a).position, g.Node(b).position], 1, 1, LaneWidth, 50);

    /// <summary>A ground, and traffic that spawns only when told to (unless a player and ring are given).</summary>
    void Setup(int cars, Transform? player = null, Camera? camera = null, float spawnMax = 0f)
    {
        var ground = new SceneObject("Ground");
        // The slab is 2 m thick, so a centre at y = -1 puts its top at 0, level with the nodes. It
        // reaches from -180 to 420 in x and z, well past the grid's 0 to 240.
        ground.transform.position = new Vector3(120, -1, 120);
        ground.AddComponent(new BoxCollider { size = new Vector3(600, 2, 600) });
        // With spawnMax at 0 and spawnMin at 60 the ring is empty, so only Start puts cars on the
        // road, and the huge despawn distance keeps them there however far off the player is. With
        // a ring, despawnDistance must not fall below spawnMax, or new cars would go at once; the
        // tests use 170 and 200 against 200.
        traffic = new SceneObject("Traffic").AddComponent(new TrafficSystem
        {
            roads = roads,
            carCount = cars,
            player = player,
            viewCamera = camera,
            spawnMin = 60f,
            spawnMax = spawnMax,
            despawnDistance = spawnMax > 0 ? 200f : 1e6f,
            buildCar = (i, parent) => CarModels.BuildTraffic(CarModels.all[i % CarModels.all.Length].id, parent),
        });
        Run(0.1);
    }

    void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += Frame) Runner.Frame(Frame);
    }

    /// <summary>
    /// Turns a pair of node numbers into a lane id, which Start needs. With one lane each way a
    /// match is unique; a pair with no road between, such as 0 and 4, throws.
    /// </summary>
    int LaneFrom(int from, int to)
    {
        foreach (var lane in roads.Lanes) if (lane.from == from && lane.to == to) return lane.id;
        throw new InvalidOperationException();
    }

    [Fact]
    public void Cars_keep_their_lanes_and_turn_at_junctions_onto_roads_leaving_them()
    {
        Setup(3);
        var starts = new[] { LaneFrom(0, 1), LaneFrom(4, 5), LaneFrom(8, 7) };
        for (var i = 0; i < 3; i++) traffic.Start(traffic.Cars[i], starts[i], 10f);
        var last = (int[])starts.Clone();
        var turns = 0;
        for (var t = 0.0; t < 90; t += Frame)
        {
            Runner.Frame(Frame);
            for (var i = 0; i < 3; i++)
            {
                var car = traffic.Cars[i];
                Assert.True(car.driving && !car.loose);
                // Looking after every frame catches each change of lane, so the new lane must
                // begin at the node where the old one ended. At a junction, going back along the
                // same road fails the test.
                if (car.lane != last[i])
                {
                    var before = roads.Lane(last[i]);
                    var after = roads.Lane(car.lane);
                    Assert.Equal(before.to, after.from);
                    if (roads.Node(before.to).isJunction) { Assert.NotEqual(before.road, after.road); turns++; }
                    last[i] = car.lane;
                }
                // While crossing, a car is on its way between two lanes, so its line is judged
                // only outside junctions. The lanes are straight, so the direction at the middle
                // holds for the whole lane; a dot product of 0.99 allows about 8 degrees.
                if (!car.crossing)
                {
                    var lane = roads.Lane(car.lane);
                    Assert.True(lane.Nearest(car.position, out _, out _) < 0.05f, $"car {i} left {lane}");
                    Assert.True(Vector3.Dot(car.forward, lane.DirectionAt(lane.length / 2)) > 0.99f);
                }
            }
        }
        // Keeps the test from passing with cars that merely drive straight or stand still: two
        // junctions per car on average in 90 s.
        Assert.True(turns >= 6, $"only {turns} junctions crossed");
    }

    [Fact]
    public void Cars_from_different_roads_take_turns_at_a_junction()
    {
        Setup(4);
        // Four cars close to the middle junction from all four sides at once.
        int[] from = [1, 3, 5, 7];
        // All four start 90 m along lanes of 120 m, 30 m short of node 4, so that they arrive
        // together and have to give way.
        for (var i = 0; i < 4; i++) traffic.Start(traffic.Cars[i], LaneFrom(from[i], 4), Spacing - 30f);
        var crossings = 0;
        var wasCrossing = new bool[4];
        for (var t = 0.0; t < 30; t += Frame)
        {
            Runner.Frame(Frame);
            var inside = 0;
            for (var i = 0; i < 4; i++)
            {
                var car = traffic.Cars[i];
                // The junction a car is in is told by the end of its lane, so this relies on
                // car.lane remaining the lane it came in by until the crossing is over.
                var here = car.crossing && roads.Lane(car.lane).to == 4;
                if (here) inside++;
                // Counts only the frame in which a car enters, so a crossing of many frames counts
                // once and the final figure of 4 means that each car got its turn.
                if (here && !wasCrossing[i]) crossings++;
                wasCrossing[i] = here;
            }
            Assert.True(inside <= 1, $"{inside} cars in the junction at {t:0.00} s");
        }
        Assert.Equal(4, crossings);
    }

    [Theory]
    [InlineData("wreck")]
    [InlineData("player")]
    public void A_car_stops_behind_what_stands_in_its_lane(string obstacle)
    {
        // A bare transform with no collider: the car can stop for it only through traffic.player,
        // not by touching it. It waits far from the grid until it is put in the lane.
        var player = new SceneObject("Player").transform;
        player.position = new Vector3(-500, 0, -500);
        Setup(2, player);
        var lane = roads.Lane(LaneFrom(0, 1));
        var ahead = lane.PointAt(80f);
        if (obstacle == "player") player.position = ahead;
        else
        {
            // The wreck has to outlast the 25 s run below, or the lane would be free again before
            // the car is checked.
            traffic.looseLife = 1000f;
            traffic.Start(traffic.Cars[1], lane.id, 80f);
            Run(0.1);
            traffic.Cars[1].KnockLoose(Vector3.Zero);
        }
        var car = traffic.Cars[0];
        traffic.Start(car, lane.id, 5f);
        Run(25);
        Assert.Equal(0f, car.speed, 2);
        Assert.False(car.loose);
        var gap = Vector3.Distance(car.position, ahead);
        // The gap runs from the car's position to the obstacle's, so the least allowed is half the
        // car's length plus 2 m. A car 4 m long must stop between 4 and 15 m away.
        Assert.InRange(gap, car.GetComponent<BoxCollider>()!.size.Z * 0.5f + 2f, 15f);
    }

    [Fact]
    public void Cars_appear_and_vanish_only_out_of_view()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.farClipPlane = 1000f;
        camera.transform.SetPositionAndRotation(new Vector3(120, 8, 60), Rotations.LookRotation(new Vector3(0, -0.1f, 1)));
        Setup(16, camera.transform, camera, spawnMax: 170f);
        var frustum = new ViewFrustum();
        // Starts all false, so cars already spawned during Setup count as appearing in the first
        // frame and are held to the same rule.
        var was = new bool[16];
        var spawns = 0;
        for (var t = 0.0; t < 60; t += Frame)
        {
            // The view is captured before the frame and the camera turned after it, so each change
            // is judged by the view the traffic had during that frame. Turning first would test
            // against a view it never saw.
            frustum.Capture(camera);
            Runner.Frame(Frame);
            // A half turn a second sweeps the view across the town.
            camera.transform.rotation = Rotations.AngleAxis((float)t * 30f, Vector3.UnitY);
            for (var i = 0; i < 16; i++)
            {
                var car = traffic.Cars[i];
                if (car.driving != was[i])
                {
                    Assert.False(frustum.Sees(car.position + Vector3.UnitY, 2f), $"car {i} {(car.driving ? "appeared" : "vanished")} in view at {t:0.00} s");
                    if (car.driving) spawns++;
                }
                was[i] = car.driving;
            }
        }
        Assert.True(spawns >= 16, $"{spawns} spawns");
        Assert.True(traffic.drivingCount >= 12, $"{traffic.drivingCount} cars round the player");
    }

    [Fact]
    public void A_hard_hit_knocks_a_car_loose_and_it_tumbles()
    {
        Setup(1);
        var car = traffic.Cars[0];
        var lane = roads.Lane(LaneFrom(0, 1));
        traffic.Start(car, lane.id, 40f);
        Run(0.5);
        // A car in traffic is kinematic, moved by the traffic and not by forces; the same flag
        // turning false below shows that physics has taken over.
        Assert.True(car.body.isKinematic);
        var hitAt = car.position;
        // A heavy box thrown at its side at 20 m/s.
        var side = new Vector3(1, 0, 0);
        var ram = new SceneObject("Ram");
        // Lane 0 to 1 runs along +x, so the box starts 6 m back along the car's way and closes at
        // 20 m/s less the car's own speed. Without gravity it holds its height until the hit.
        ram.transform.position = car.position + new Vector3(0, 0.8f, 0) - side * 6f;
        ram.AddComponent(new BoxCollider { size = new Vector3(1.8f, 1.2f, 2f) });
        var rb = ram.AddComponent(new Rigidbody { useGravity = false });
        rb.mass = 1500f;
        rb.velocity = side * 20f;
        Run(1.5);
        Assert.True(car.loose);
        Assert.False(car.body.isKinematic);
        Assert.True(Vector3.Distance(car.transform.position, hitAt) > 1f, "the loose car stayed where it was hit");
    }

    [Fact]
    public void Twenty_four_cars_all_drive_and_report_their_step_cost()
    {
        var player = new SceneObject("Player").transform;
        player.position = new Vector3(120, 0, 120);
        // The farthest nodes are about 170 m from the player in the middle, inside the 200 m
        // despawn distance, so no car drives out of range and the count can stay at exactly 24.
        Setup(24, player, null, spawnMax: 200f);
        Run(5);
        Assert.Equal(24, traffic.drivingCount);
        var total = 0.0;
        var steps = 0;
        for (var t = 0.0; t < 10; t += Frame)
        {
            Runner.Frame(Frame);
            total += traffic.lastStepMicroseconds;
            steps++;
        }
        var perStep = total / (steps * Time.fixedDeltaTime / Frame);
        // The cost is reported for the benchmark's reader, not judged here: a test on a shared machine times the machine.
        output.WriteLine($"traffic step: {perStep:0.0} µs for {traffic.drivingCount} cars");
        Assert.Equal(24, traffic.drivingCount);
        Assert.True(double.IsFinite(perStep) && perStep > 0, "the traffic step was never timed");
    }

    /// <summary>
    /// Call it after Setup, since it takes the traffic field as it is at that moment. The clips are
    /// silent because the tests read the sources' state and not the mixed sound.
    /// </summary>
    TrafficSounds Sounds(Transform ear) => new SceneObject("Sounds").AddComponent(new TrafficSounds
    {
        traffic = traffic,
        hum = AudioClip.Create("hum", new float[4800], 1, Mixer.SampleRate),
        horn = AudioClip.Create("horn", new float[4800], 1, Mixer.SampleRate),
    });

    [Fact]
    public void Only_the_nearest_few_cars_hum_and_a_faster_one_hums_higher()
    {
        var player = new SceneObject("Player").transform;
        Setup(6, player);
        var sounds = Sounds(player);
        var lane = roads.Lane(LaneFrom(0, 1));
        float[] at = [5f, 20f, 35f, 50f, 100f, 115f];
        for (var i = 0; i < at.Length; i++) traffic.Start(traffic.Cars[i], lane.id, at[i]);
        // At the start the cars are about 16, 6, 16, 31, 80 and 95 m from the player, so the first
        // three are nearest. Standing 6 m aside keeps the player from blocking the lane.
        player.position = lane.PointAt(20f) + new Vector3(0, 0, 6);
        Run(2);
        var humming = sounds.sceneObject.GetComponentsInChildren<AudioSource>().Where(s => s.loop && s.isPlaying).ToArray();
        Assert.Equal(3, humming.Length);
        // The three nearest drive together behind one another; the far two are not heard.
        foreach (var s in humming)
            Assert.True(Vector3.Distance(s.transform.position, player.position) < 40f, $"a hum at {s.transform.position}");
        var front = traffic.Cars[2];
        // Picked once as the source nearest the third car and then followed for 2 s while that car
        // speeds up; the comparison needs the source to stay with the same car.
        var heard = humming.MinBy(s => Vector3.Distance(s.transform.position, front.position))!;
        var pitches = new List<float>();
        for (var t = 0; t < 4; t++) { Run(0.5); pitches.Add(heard.pitch); }
        Assert.True(front.speed > 3f && pitches[^1] > pitches[0], $"pitch {string.Join(", ", pitches)} at {front.speed:0.0} m/s");
    }

    [Fact]
    public void A_car_held_up_by_the_player_sounds_its_horn_after_a_while_and_again_later()
    {
        var player = new SceneObject("Player").transform;
        player.position = new Vector3(-500, 0, -500);
        Setup(1, player);
        var sounds = Sounds(player);
        var lane = roads.Lane(LaneFrom(0, 1));
        player.position = lane.PointAt(40f);
        traffic.Start(traffic.Cars[0], lane.id, 5f);
        // Waits up to 10 s for a full stop, so that the horn times below count from the stop and
        // not from the start of the drive.
        for (var t = 0; t < 100 && traffic.Cars[0].speed > 0f; t++) Run(0.1);
        Assert.Equal(0f, traffic.Cars[0].speed);
        // Nothing after 2 s, one horn by 3 s and a second by 9 s: the first wait lies between 2
        // and 3 s, and the repeat comes within the next 6 s but not twice.
        Run(2);
        Assert.Equal(0, sounds.hornsSounded);
        Run(1);
        Assert.Equal(1, sounds.hornsSounded);
        Run(6);
        Assert.Equal(2, sounds.hornsSounded);
        // Out of its way, it drives on and stops sounding.
        player.position = lane.PointAt(40f) + new Vector3(0, 0, 8);
        Run(10);
        Assert.True(traffic.Cars[0].speed > 1f);
        Assert.Equal(2, sounds.hornsSounded);
    }
}
