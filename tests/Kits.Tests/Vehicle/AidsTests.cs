using System.Numerics;
using Xunit.Abstractions;

namespace Kerbside.Kits.Tests.Vehicle;

/// <summary>The driving aids make a difference: traction control at a launch, ABS braking in a turn, ESP in a swerve.</summary>
[Collection("engine")]
public sealed class AidsTests(ITestOutputHelper output) : DriveTest
{
    /// <summary>The worst slip of a driven wheel, as a share of its tyre's peak slip, over two seconds of full gas, and the speed reached.</summary>
    (float worst, float kmh) Launch(string id, bool tcs)
    {
        Flat();
        Spawn(id);
        car.TCS = tcs;
        Inputs(gas: 1);
        var worst = 0f;
        for (var i = 0; i < 2 * 60; i++)
        {
            Run(1.0 / 60);
            for (var w = 0; w < 4; w++)
            {
                var wheel = car.wheels[w];
                if (wheel.wheelCollider.motorTorque == 0 || !wheel.grounded) continue;
                var peak = wheel.wheelCollider.forwardFriction.extremumSlip;
                worst = MathF.Max(worst, MathF.Abs(wheel.hit.forwardSlip) / peak);
            }
        }
        return (worst, Kmh);
    }

    [Theory]
    [MemberData(nameof(AllCars))]
    public void With_traction_control_a_full_throttle_launch_does_not_spin_the_driven_wheels(string id)
    {
        var (on, off) = WithAndWithout(tcs => Launch(id, tcs));
        output.WriteLine($"{id}: TCS on worst slip {on.worst:F2}× peak, {on.kmh:F0} km/h at 2 s; off {off.worst:F2}× peak, {off.kmh:F0} km/h");
        Assert.True(on.worst < 1.6f, $"spun to {on.worst:F2} × the tyre's peak slip");
        Assert.True(on.kmh > off.kmh, "gripping tyres pull harder than spinning ones");
    }

    /// <summary>Brakes hard from 100 km/h with the wheel turned: how far, in metres, the car went aside from its line before it stopped.</summary>
    float BrakeAndSteer(bool abs)
    {
        Flat();
        Spawn("hatchback");
        car.ABS = abs;
        Assert.True(ReachSpeed(100));
        var from = car.transform.position;
        var right = car.transform.right;
        Inputs(brake: 1, steer: 0.6f);
        RunUntil(() => car.speed < 3f, 10);
        return Vector3.Dot(car.transform.position - from, right);
    }

    [Fact]
    public void With_ABS_a_car_braking_hard_still_steers()
    {
        var (on, off) = WithAndWithout(BrakeAndSteer);
        output.WriteLine($"braking in a turn went {on:F1} m aside with ABS, {off:F1} m without");
        Assert.True(on > off * 1.25f, "the locked wheels slide on where the free ones steer");
    }

    /// <summary>A sharp swerve at speed with the helpers off: the worst slip angle, with or without ESP.</summary>
    float Swerve(bool esp)
    {
        Flat();
        Spawn("muscle");
        car.ESP = esp;
        car.steeringHelper = false;
        Assert.True(ReachSpeed(150));
        var worst = 0f;
        foreach (var (steer, seconds) in new[] { (1f, 0.6), (-1f, 0.8), (0f, 1.5) })
        {
            Inputs(gas: 0.5f, steer: steer);
            for (var i = 0; i < seconds * 60; i++) { Run(1.0 / 60); worst = MathF.Max(worst, MathF.Abs(car.slipAngle)); }
        }
        return worst;
    }

    /// <summary>The same drive with the aid on and then, in a fresh world, off.</summary>
    (T on, T off) WithAndWithout<T>(Func<bool, T> drive)
    {
        var on = drive(true);
        Engine.Runner.ResetAll();
        return (on, drive(false));
    }

    [Fact]
    public void ESP_keeps_a_swerve_at_speed_from_sliding_wide()
    {
        var (on, off) = WithAndWithout(Swerve);
        output.WriteLine($"worst slip {on:F1}° with ESP, {off:F1}° without");
        Assert.True(on < off * 0.8f, "the stability control holds the slide down");
    }
}
