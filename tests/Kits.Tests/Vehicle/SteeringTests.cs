/*
 * Drives cars over flat ground by simulated input and checks slip, tilt, heading and wheel
 * contact. A test lays the ground, adds any obstacle, spawns the car and brings it to speed before
 * the manoeuvre under test. Inputs stay in force until the next call to Inputs, while Run and
 * RunUntil advance the time. RunUntil returns the seconds it took, or infinity when its limit
 * passes first, so a comparison such as "under 4" also fails on a timeout.
 */
using System.Numerics;
using Kerbside.Engine;
using Xunit.Abstractions;

namespace Kerbside.Kits.Tests.Vehicle;

/// <summary>Steering, drifting and jumping with the keys alone, as the arrow controls write them.</summary>
[Collection("engine")]
public sealed class SteeringTests(ITestOutputHelper output) : DriveTest
{
    /// <summary>
    /// Degrees from the world's +Z axis towards +X: facing +Z gives 0, facing +X gives 90. The
    /// value jumps between 180 and -180 when the car faces -Z.
    /// </summary>
    float Heading => MathF.Atan2(car.transform.forward.X, car.transform.forward.Z) * Rotations.Rad2Deg;

    /// <summary>Every car at a town speed, and at a third, two thirds and nine tenths of its top speed.</summary>
    public static IEnumerable<object[]> CarsAndSpeeds()
    {
        foreach (var id in Content.Vehicles.CarTunings.ids)
        {
            // A share of 0 stands for the fixed 50 km/h. A top speed of 200 would give runs at 50,
            // 66, 132 and 180.
            var top = Content.Vehicles.CarTunings.For(id).topSpeed;
            foreach (var share in new[] { 0f, 0.33f, 0.66f, 0.9f }) yield return [id, share == 0 ? 50f : MathF.Round(top * share)];
        }
    }

    [Theory]
    [MemberData(nameof(CarsAndSpeeds))]
    public void A_held_steering_key_neither_spins_nor_rolls_and_letting_go_runs_straight(string id, float kmh)
    {
        Flat();
        Spawn(id);
        Assert.True(ReachSpeed(kmh));
        var worstSlip = 0f;
        var worstTilt = 0f;
        Inputs(gas: 0.6f, steer: 1);
        // Samples all 240 frames, because a slide or lean that recovers before the four seconds
        // are up would not show in the final state.
        for (var i = 0; i < 4 * 60; i++)
        {
            Run(1.0 / 60);
            worstSlip = MathF.Max(worstSlip, MathF.Abs(car.slipAngle));
            worstTilt = MathF.Max(worstTilt, Tilt);
        }
        Inputs(gas: 0.6f);
        Run(4);
        var yawRate = MathF.Abs(car.rigid.angularVelocity.Y) * Rotations.Rad2Deg;
        output.WriteLine($"{id} at {kmh}: worst slip {worstSlip:F1}°, worst tilt {worstTilt:F1}°, yaw after {yawRate:F2}°/s, slip after {car.slipAngle:F1}°");
        Assert.True(worstSlip < 20f, $"slid at {worstSlip:F1}°");
        Assert.True(worstTilt < 12f, $"leant {worstTilt:F1}°");
        Assert.True(yawRate < 2f && MathF.Abs(car.slipAngle) < 3f, "runs straight again");
    }

    [Fact]
    public void At_50_kmh_it_takes_a_city_corner()
    {
        Flat();
        Spawn("hatchback");
        Assert.True(ReachSpeed(50));
        var start = Heading;
        var from = car.transform.position;
        Inputs(gas: 0.3f, steer: 1);
        // Crossing the jump in Heading can make a turn of 90° read as -270, which the wrap turns
        // back into 90. The upper bound stops a slight swing the other way, wrapped to just under
        // 360, from passing as a finished corner.
        var took = RunUntil(() => MathF.Abs(Rotations.Wrap360(Heading - start)) is > 88f and < 180f, 6);
        var travelled = car.transform.position - from;
        output.WriteLine($"90° in {took:F2} s, {travelled.Z:F1} m ahead and {travelled.X:F1} m across, at {Kmh:F0} km/h");
        Assert.True(took < 4, "turned through a right angle");
        // A corner of two 8 m lanes: the turn fits within about 20 m.
        Assert.True(travelled.Z < 22f && travelled.X < 22f, "within a city corner");
    }

    [Theory]
    [MemberData(nameof(AllCars))]
    public void A_tap_of_the_handbrake_starts_a_drift_that_the_keys_hold_for_three_seconds_and_fifty_metres_and_leave(string id)
    {
        Flat();
        Spawn(id);
        Assert.True(ReachSpeed(75));
        // The game's handbrake control: drift mode on while pressed.
        host.driftMode = true;
        // Has to follow the change of driftMode, since this call is what applies the wheel
        // behaviour for the new mode.
        car.ApplyWheelBehaviour();
        Inputs(gas: 1, steer: 1, handbrake: 1);
        Run(0.3);
        Inputs(gas: 1, steer: 1);
        Assert.False(double.IsInfinity(RunUntil(() => car.drifting, 1)), "a drift starts");
        var start = car.transform.position;
        var held = 0.0;
        var distance = 0f;
        var last = start;
        // Stops at the first frame without a drift, so held and distance describe one unbroken
        // slide, capped at 6 s.
        for (var i = 0; i < 6 * 60 && car.drifting; i++)
        {
            Run(1.0 / 60);
            held += 1.0 / 60;
            // Adds up the path frame by frame, because a drift curves and the straight line from
            // its start would understate the distance.
            distance += Vector3.Distance(last, car.transform.position);
            last = car.transform.position;
        }
        output.WriteLine($"{id}: drift held {held:F2} s over {distance:F1} m, at {Kmh:F0} km/h, slip {car.slipAngle:F1}°");
        Assert.True(held >= 3, $"held only {held:F2} s");
        Assert.True(distance >= 50, $"over only {distance:F1} m");

        Inputs(gas: 0.5f);
        var left = RunUntil(() => !car.drifting, 3);
        Run(2);
        output.WriteLine($"{id}: left the drift in {left:F2} s; slip {car.slipAngle:F1}°");
        Assert.True(left < 3, "the drift ends when the keys let go");
        Assert.True(MathF.Abs(car.slipAngle) < 5f);
        Assert.True(Tilt < 10f);
    }

    [Theory]
    [MemberData(nameof(AllCars))]
    public void It_lands_a_ramp_jump_at_100_kmh_on_its_wheels(string id)
    {
        Flat();
        // The negative angle raises the far end. The top of the near edge lies at about 1.2 + 0.24
        // - 1.45 = -0.01 m, level with the ground, so the wheels meet no step; the far edge is
        // about 2.9 m up.
        var ramp = Rotations.AngleAxis(-14f, Vector3.UnitX);
        Box("Ramp", new Vector3(0, 1.2f, 300), new Vector3(8, 0.5f, 12), ramp);
        Spawn(id);
        Assert.True(ReachSpeed(100));
        Inputs(gas: 1);
        var flew = RunUntil(() => !host.grounded, 20);
        Assert.False(double.IsInfinity(flew), "took off");
        var landed = RunUntil(() => host.grounded, 10);
        Assert.False(double.IsInfinity(landed), "landed");
        // Lets go of the controls after touchdown, so the final check sees a car that has had
        // three seconds to settle.
        Inputs();
        Run(3);
        output.WriteLine($"{id}: airborne {landed:F2} s; tilt after {Tilt:F1}°, {car.WheelsOnGround()} wheels down");
        Assert.Equal(4, car.WheelsOnGround());
        Assert.True(Tilt < 5f);
    }

    [Fact]
    public void At_full_nitro_it_passes_through_no_wall_and_no_ground()
    {
        Flat();
        // Thin on purpose for the speed: at 360 km/h a car covers about 1.7 m in a frame of 1/60
        // s, over five times the wall's thickness, so a check of positions alone could step across
        // it.
        Box("Wall", new Vector3(0, 2, 900), new Vector3(40, 4, 0.3f));
        Spawn("hypercar");
        car.nitroTank = 1000;
        Inputs(gas: 1, boost: 1.51f);
        var fastest = 0f;
        for (var i = 0; i < 40 * 60 && car.transform.position.Z < 899; i++)
        {
            Run(1.0 / 60);
            fastest = MathF.Max(fastest, Kmh);
            // Checked each frame, so a fall is caught when it happens and not only at the end of
            // the run.
            Assert.True(car.transform.position.Y > -0.5f, "fell through the ground");
        }
        Run(2);
        output.WriteLine($"fastest {fastest:F0} km/h, crashes {host.crashes}, last drop {host.lastCrash:F1} m/s, z {car.transform.position.Z:F1}");
        Assert.True(car.nitroRunning || car.nitroTank < 1000);
        Assert.True(car.transform.position.Z < 900, "stayed on this side of the wall");
        Assert.True(host.crashes >= 1, "the crash was reported");
    }
}
