using Xunit.Abstractions;

namespace Kerbside.Kits.Tests.Vehicle;

/// <summary>Traction control at a standing start: the driven tyres work near their peak rather than spinning up.</summary>
[Collection("engine")]
public sealed class LaunchTests(ITestOutputHelper output) : DriveTest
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
        var on = Launch(id, true);
        Engine.Runner.ResetAll();
        var off = Launch(id, false);
        output.WriteLine($"{id}: TCS on worst slip {on.worst:F2}× peak, {on.kmh:F0} km/h at 2 s; off {off.worst:F2}× peak, {off.kmh:F0} km/h");
        Assert.True(on.worst < 1.6f, $"spun to {on.worst:F2} × the tyre's peak slip");
    }
}
