/*
 * Tests how a race car answers input, read from its wheel colliders after a step or so. Car builds
 * the ground, a route and the car, and lets it settle; a test then sets the body's velocity, gives
 * input and runs frames. Player cars are driven with keys. For computer cars AiControl is mostly
 * switched off first, because it would give input of its own over that of the test.
 */
using System.Numerics;
using Kerbside.Content;
using Kerbside.Content.Race;
using Kerbside.Engine;
using Kerbside.Game.Race;

namespace Kerbside.Game.Tests.Race;

/// <summary>One race car on a flat ground, on the virtual clock, with a straight route ahead of it.</summary>
[Collection("engine")]
public sealed class RaceCarTests : GameTest
{
    /// <summary>Metres a second for a speed in the race's speed units.</summary>
    static float Mps(float speedUnits) => speedUnits / CarEngine.MphFactor;

    static CarEngine Car(bool player, bool start = true)
    {
        GameContent.Register();
        var ground = new SceneObject("Ground");
        // The box is 2 high and centred at -1, which puts its top at height 0.
        ground.transform.position = new Vector3(0, -1, 0);
        ground.AddComponent(new BoxCollider { size = new Vector3(2000, 2, 2000) });
        var o = new SceneObject("Route");
        var points = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            points[i] = new SceneObject("W" + i, o.transform).transform;
            points[i].position = new Vector3(0, 0, i * 500);
        }
        var route = o.AddComponent(new WaypointManager { smoothNodes = false });
        route.listWaypointNodes.waypoints = points;
        var car = RaceCars.Build("coupe", new Vector3(0, 0.05f, 0), Quaternion.Identity, route, new SceneObject("Cars").transform, player);
        car._start = start;
        // Lets the car drop onto its wheels. A started computer car may already be driving in
        // these frames, so tests that need a known speed set it afterwards.
        Frames(30);
        return car;
    }

    static Rigidbody Body(CarEngine car) => car.GetComponent<Rigidbody>()!;

    /// <summary>
    /// A straight line from 30 degrees at 0 to 3 at 100 would give 28.65 at 5. The 30 expected
    /// there shows that low speeds keep the full lock. A computer driver keeps it at 100 as well.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 30f)]
    [InlineData(true, 100f, 3f)]
    [InlineData(true, 5f, 30f)]
    [InlineData(false, 100f, 30f)]
    public void The_players_lock_narrows_with_speed(bool player, float speed, float lockDegrees)
    {
        var car = Car(player);
        car._start = false;
        Body(car).velocity = new Vector3(0, 0, Mps(speed));
        // Sets the steering at once, even on a held car, so no frame is run before the wheels are
        // read. Wheels 0 and 1 steer; wheel 2 stays straight.
        car.GetInput(1f, 0f, 0f, 0f);
        Assert.Equal(lockDegrees, car.steerAngle, 1);
        Assert.Equal(lockDegrees, car._wheelColliers[0].steerAngle, 1);
        Assert.Equal(lockDegrees, car._wheelColliers[1].steerAngle, 1);
        Assert.Equal(0f, car._wheelColliers[2].steerAngle);
    }

    [Fact]
    public void A_held_car_shows_its_throttle_as_revs_and_gets_no_torque()
    {
        var car = Car(player: false, start: false);
        car.GetComponent<AiControl>()!.enabled = false;
        for (var i = 0; i < 10; i++)
        {
            car.GetInput(0f, 0.5f, 0.5f, 0f);
            // A frame as long as the fixed step, so each input is followed by one physics step.
            Runner.Frame(Time.fixedDeltaTime);
        }
        // With the car held, the revs follow the throttle and not the wheels: half throttle
        // settles at 2250.
        Assert.Equal(2250f, car.GetCurrentRPM());
        Assert.All(car._wheelColliers, w => Assert.Equal(0f, w.motorTorque));
        Assert.Equal(0, car._currentGear);
    }

    [Fact]
    public void Full_throttle_climbs_the_gears_one_at_a_time_and_a_shift_cuts_the_throttle()
    {
        var car = Car(player: true);
        Input.FeedKey(Key.W, true);
        var gear = 0;
        var sawCut = false;
        // 25 s at 60 frames a second.
        for (var i = 0; i < 60 * 25; i++)
        {
            Runner.Frame(Frame60);
            var now = car._currentGear;
            // Compared frame by frame, so a shift that skipped a gear could not hide between two
            // readings.
            Assert.InRange(now - gear, -1, 1);
            // W stays down throughout, so a throttle below 1 in the frame of an up-shift is the
            // shift's own doing.
            if (now > gear) sawCut |= car._throttle < 1f;
            gear = now;
        }
        Input.FeedKey(Key.W, false);
        // Gears count from 0: index 4 is the fifth, which is why the message adds 1.
        Assert.True(gear >= 4, $"only gear {gear + 1} after 25 s, at {car.GetCurrentKPH():0}");
        Assert.True(sawCut, "an up-shift left the throttle as it was");
        Assert.InRange(gear, 0, 5);
    }

    [Fact]
    public void Reversing_while_rolling_forward_brakes_on_the_brake_grip()
    {
        var car = Car(player: false);
        car.GetComponent<AiControl>()!.enabled = false;
        Body(car).velocity = new Vector3(0, 0, 15f);
        car.GetInput(0f, -1f, -1f, 0f);
        Runner.Frame(Time.fixedDeltaTime);
        car.GetInput(0f, -1f, -1f, 0f);
        Runner.Frame(Time.fixedDeltaTime);
        var w = car._wheelColliers[0];
        Assert.Equal(1.1f, w.forwardFriction.extremumSlip);
        Assert.True(w.brakeTorque >= 1000f, $"brake torque {w.brakeTorque}");
        // Brake and drive work together here: the wheels are braked while the negative motor
        // torque already pulls backwards.
        Assert.True(w.motorTorque < 0f, "the reverse drive still acts");
        Assert.Equal(1f, car.BrakeInput);
    }

    [Fact]
    public void A_sideways_stiffness_override_lasts_one_step()
    {
        var car = Car(player: false);
        car.GetComponent<AiControl>()!.enabled = false;
        // Set once and used up by the next step. The second step, with the same input, is back at
        // the stiffness worked out from _slipfactor, so a caller that wants the override to last
        // must set it before each step.
        car.SetSidewaysStiffnessOverride(0.4f);
        car.GetInput(0f, 0f, 0f, 0f);
        Runner.Frame(Time.fixedDeltaTime);
        Assert.Equal(0.4f, car._wheelColliers[3].sidewaysFriction.stiffness);
        car.GetInput(0f, 0f, 0f, 0f);
        Runner.Frame(Time.fixedDeltaTime);
        Assert.Equal(car._slipfactor * 2.5f, car._wheelColliers[3].sidewaysFriction.stiffness);
    }

    [Fact]
    public void The_handbrake_locks_the_wheels_and_lets_the_tail_slide()
    {
        var car = Car(player: true);
        Body(car).velocity = new Vector3(0, 0, 15f);
        Input.FeedKey(Key.Space, true);
        Frames(4);
        Input.FeedKey(Key.Space, false);
        // Space is already released, but no frame has run since, so the wheel still holds the
        // values of the last handbrake step. Wheel 2 is one that does not steer.
        var w = car._wheelColliers[2];
        Assert.Equal(10000f, w.brakeTorque);
        Assert.Equal(0.2f, w.sidewaysFriction.stiffness);
    }

    [Theory]
    [InlineData(50f, 100f, true)]
    [InlineData(50f, 80f, false)]
    [InlineData(120f, 150f, false)]
    public void A_computer_driver_slows_as_its_target_comes_near(float targetAhead, float speed, bool brakes)
    {
        // 50 m off, caution is half: 180 - 0.5 x (180 - 9) = 94.5 speed units; past 100 m there is none.
        var car = Car(player: false);
        var ai = car.GetComponent<AiControl>()!;
        // With TrackManager off, the target stays where the test puts it.
        car.GetComponent<TrackManager>()!.enabled = false;
        ai._brakeCondition = BrakeCondition.TargetDistance;
        // Wander and, below, spin are set to zero, so that distance and speed alone decide. At 50
        // m the allowed speed is 94.5: 100 brakes and 80 does not.
        ai._lateralWanderDistance = 0f;
        ai._target!.SetPositionAndRotation(car.transform.position + new Vector3(0, 0, targetAhead), Quaternion.Identity);
        Body(car).velocity = new Vector3(0, 0, Mps(speed));
        Body(car).angularVelocity = Vector3.Zero;
        Runner.Frame(Time.fixedDeltaTime);
        Assert.Equal(brakes, car.BrakeInput > 0f);
    }
}
