/*
 * Measures acceleration, top speed, braking, reversing, standing still and the effect of frame
 * rate, and holds the figures to set limits. Each drive lays the ground, spawns a car, writes
 * inputs that stay until changed, and steps the engine through the base class. RunUntil gives
 * infinity when its time runs out, so a speed never reached fails the limit on its time.
 */
using System.Numerics;
using Kerbside.Content.Vehicles;
using Xunit.Abstractions;

namespace Kerbside.Kits.Tests.Vehicle;

/// <summary>The handling figures of every car on a flat ground, on the virtual clock at 60 frames a second.</summary>
[Collection("engine")]
public sealed class HandlingTests(ITestOutputHelper output) : DriveTest
{
    [Theory]
    [MemberData(nameof(AllCars))]
    public void Each_car_accelerates_reaches_its_top_speed_and_stops_from_100_within_45_metres(string id)
    {
        Flat();
        Spawn(id);
        var top = CarTunings.For(id).topSpeed;

        Inputs(gas: 1);
        var to100 = RunUntil(() => Kmh >= 100, 20);
        var best = 0f;
        // The gas is still held from the run to 100, and the highest speed in 45 s is kept, so a
        // small drop at the end does not matter.
        for (var i = 0; i < 45 * 60; i++) { Run(1.0 / 60); best = MathF.Max(best, Kmh); }
        var share = best / top;

        Flat();
        // A second car, 200 m to the side of the first; from here car and host mean the new one.
        Spawn(id, new Vector3(200, 0, 0));
        Assert.True(ReachSpeed(100));
        var from = car.transform.position;
        Inputs(brake: 1);
        // Stops just short of standstill, because a brake held longer would put the car into
        // reverse and spoil the distance.
        RunUntil(() => car.forwardSpeed < 0.3f, 10);
        var stop = Vector3.Distance(from, car.transform.position);
        output.WriteLine($"{id}: 0-100 {to100:F2} s, top {best:F1} of {top} km/h ({share:P1}), 100-0 in {stop:F1} m");

        Assert.InRange(share, 0.95f, 1.02f);
        Assert.True(stop < 45f, $"stopped in {stop:F1} m");
        if (id == "hatchback") Assert.InRange(to100, 5.0, 8.0);
        else Assert.True(to100 < 10.5, $"0-100 in {to100:F2} s");
    }

    [Fact]
    public void The_fastest_car_does_0_to_100_in_about_three_seconds()
    {
        Flat();
        Spawn("hypercar");
        Inputs(gas: 1);
        var hyper = RunUntil(() => Kmh >= 100, 10);
        output.WriteLine($"hypercar 0-100 {hyper:F2} s");
        Assert.InRange(hyper, 2.6, 3.5);
    }

    [Fact]
    public void Braking_stops_the_car_before_it_reverses_and_then_the_brake_reverses()
    {
        Flat();
        Spawn("hatchback");
        Assert.True(ReachSpeed(40));
        Inputs(brake: 1);
        var lowest = float.MaxValue;
        // The condition runs before each frame and also records the lowest speed, including the
        // one at which the direction first turns negative. That lets the next check catch a car
        // pushed backwards too early.
        var stoppedAt = RunUntil(() => { lowest = MathF.Min(lowest, car.forwardSpeed); return car.direction < 0; }, 10);
        Assert.True(lowest > -0.7f, "the brake does not push the car backwards while it still rolls forward");
        Assert.False(double.IsInfinity(stoppedAt));
        Run(2);
        Assert.True(car.forwardSpeed < -2f, $"reversing at {car.forwardSpeed:F1} m/s");
    }

    [Theory]
    [MemberData(nameof(AllCars))]
    public void Parked_it_moves_less_than_a_centimetre_in_ten_seconds(string id)
    {
        Flat();
        Spawn(id);
        // Adds to the half second in Spawn, so that settling on the springs is not counted as
        // creeping.
        Run(1);
        var start = car.transform.position;
        Run(10);
        var moved = Vector3.Distance(start, car.transform.position);
        output.WriteLine($"{id}: parked, moved {moved * 1000:F2} mm in 10 s");
        Assert.True(moved < 0.01f, $"moved {moved * 100:F2} cm");
    }

    [Theory]
    [InlineData(30.0)]
    [InlineData(144.0)]
    public void The_same_keys_at_another_frame_rate_drive_the_same_within_two_percent(double rate)
    {
        (float path, float heading) Drive(double hz)
        {
            // Each drive needs a fresh world, or the car from the one before would still be there.
            Engine.Runner.ResetAll();
            fps = hz;
            Flat();
            Spawn("hatchback");
            var path = 0f;
            var last = car.transform.position;
            void Hold(double seconds)
            {
                // Durations become whole frames: 0.8 s is 24 frames at 30 Hz, but 115 at 144 Hz,
                // about 0.799 s. Adding up the distance frame by frame measures the curved path
                // and not the straight line.
                for (var i = 0; i < (int)Math.Round(seconds * fps); i++)
                {
                    Run(1.0 / fps);
                    path += Vector3.Distance(last, car.transform.position);
                    last = car.transform.position;
                }
            }
            Inputs(gas: 1);
            Hold(4);
            Inputs(gas: 1, steer: 0.5f);
            Hold(2);
            // Braked to a stop, so that the comparison does not hang on where a frame falls.
            Inputs(brake: 1);
            Hold(0.8);
            Inputs();
            Hold(3);
            var f = car.transform.forward;
            // Zero degrees is along +z, the way the car starts, and positive angles turn towards
            // +x.
            return (path, MathF.Atan2(f.X, f.Z) * Engine.Rotations.Rad2Deg);
        }

        var at60 = Drive(60);
        var other = Drive(rate);
        output.WriteLine($"60 Hz {at60.path:F2} m to {at60.heading:F1}°, {rate} Hz {other.path:F2} m to {other.heading:F1}°");
        Assert.InRange(other.path / at60.path, 0.98f, 1.02f);
        // The margin is two percent of the heading at 60 Hz, so a turn of 50 degrees allows 1
        // degree either way.
        Assert.InRange(other.heading - at60.heading, -0.02f * MathF.Abs(at60.heading), 0.02f * MathF.Abs(at60.heading));
    }
}
