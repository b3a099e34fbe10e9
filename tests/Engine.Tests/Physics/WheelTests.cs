/*
 * Puts a four-wheeled car through parking, accelerating, steering and crossing a kerb, and judges
 * the outcome by tolerances rather than exact poses. Each test lays the ground, places the car at
 * CarRestHeight, sets torques, angles or a velocity, and then steps the simulation. Motor torque
 * goes to wheels 2 and 3 and steering to wheels 0 and 1. The checks take +Z as forward and +X as
 * right.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Physics;

[Collection("engine")]
public sealed class WheelTests : PhysicsTest
{
    /// <summary>
    /// Clears the motor torque too, so that a wheel driven earlier in the test doesn't push against
    /// its brake.
    /// </summary>
    static void Brake(WheelCollider[] wheels, float torque)
    {
        foreach (var w in wheels) { w.brakeTorque = torque; w.motorTorque = 0; }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(6f)]
    public void A_braked_car_parked_for_ten_seconds_moves_less_than_a_centimetre(float slopeDegrees)
    {
        // A negative angle about X raises the +Z side, so the car is parked facing uphill.
        var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slopeDegrees * MathF.PI / 180f);
        var ground = Ground();
        // Turned about the origin, so that its top still passes through it.
        ground.transform.SetPositionAndRotation(Vector3.Transform(new Vector3(0, -0.5f, 0), slope), slope);
        // On the slope's surface, which passes through the origin.
        var (car, wheels) = Car(Vector3.Transform(new Vector3(0, CarRestHeight, 0), slope), slope);
        Brake(wheels, 2000f);

        // The start is read after one step, so a shift in that first step doesn't count as creep.
        Steps(1);
        var start = car.transform.position;
        StepSeconds(10f);

        var moved = Vector3.Distance(start, car.transform.position);
        Assert.True(moved < 0.01f, $"moved {moved * 100:F2} cm");
        Assert.All(wheels, w => Assert.True(w.isGrounded));
        Assert.All(wheels, w => Assert.InRange(w.sprungMass, CarMass / 4 - 1, CarMass / 4 + 1));
        Assert.All(wheels, w => Assert.InRange(w.compression, 0.45f, 0.55f));
    }

    [Fact]
    public void Motor_torque_drives_the_car_forward_and_brake_torque_stops_it()
    {
        Ground();
        var (car, wheels) = Car(new Vector3(0, CarRestHeight, 0));
        wheels[2].motorTorque = wheels[3].motorTorque = 600f;

        StepSeconds(3f);
        var speed = car.velocity.Z;
        Assert.True(speed > 5f, $"reached only {speed:F2} m/s");
        Assert.True(MathF.Abs(car.velocity.X) < 0.05f, "drives straight");
        // Wheel 0 gets no motor torque, so its positive rpm comes from rolling over the ground.
        Assert.True(wheels[2].rpm > 0 && wheels[0].rpm > 0, "the wheels roll forwards");
        Assert.True(wheels[2].GetGroundHit(out var hit) && hit.force > 0 && hit.forwardDir.Z > 0.99f);

        Brake(wheels, 3000f);
        StepSeconds(4f);
        Assert.True(car.velocity.Length() < 0.05f, $"still at {car.velocity.Length():F2} m/s");
        Assert.True(car.transform.position.Y > 0 && car.transform.position.Y < 0.3f);
    }

    [Fact]
    public void Steering_turns_the_car_towards_the_steered_side()
    {
        Ground();
        var (car, wheels) = Car(new Vector3(0, CarRestHeight, 0));
        wheels[2].motorTorque = wheels[3].motorTorque = 400f;
        wheels[0].steerAngle = wheels[1].steerAngle = 20f;

        StepSeconds(3f);

        Assert.True(car.transform.position.X > 1f, "positive steer turns right");
        // A left turn would fail the upper bound: -20 degrees reads as 340.
        Assert.True(car.transform.eulerAngles.Y is > 10f and < 180f);
        wheels[0].GetWorldPose(out var position, out var rotation);
        Assert.True(Vector3.Distance(position, wheels[0].transform.position) < 0.3f);
        // Rolling turns the wheel about its own X axis and leaves that axis alone, so the dot
        // product shows the steering: about -sin 20°, or -0.34.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitX, rotation), car.transform.forward) < -0.2f, "the drawn wheel is steered");
    }

    [Fact]
    public void A_car_driven_over_a_kerb_neither_launches_nor_sinks()
    {
        Ground();
        Box("Kerb", new Vector3(0, 0.075f, 15f), new Vector3(20f, 0.15f, 0.4f));
        var (car, _) = Car(new Vector3(0, CarRestHeight, 0));
        car.velocity = new Vector3(0, 0, 14f);

        var highest = 0f;
        var lowest = 1f;
        for (var i = 0; i < 150; i++)
        {
            // Single steps catch the extremes on the way, which a look at the final pose would
            // miss.
            Steps(1);
            highest = MathF.Max(highest, car.transform.position.Y);
            lowest = MathF.Min(lowest, car.transform.position.Y);
        }

        Assert.True(car.transform.position.Z > 25f, "the car crossed the kerb");
        Assert.True(highest < CarRestHeight + 0.4f, $"launched to {highest:F2} m");
        Assert.True(lowest > -0.1f, $"sank to {lowest:F2} m");
        Assert.True(car.angularVelocity.Length() < 0.5f, "settles afterwards");
    }
}
