using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Vehicle;

public sealed partial class VehicleController
{
    /// <summary>Forward slip beyond which a braked wheel counts as locking.</summary>
    const float LockSlip = 0.3f;
    /// <summary>Share of the tyre's peak slip that traction control holds a driven wheel to, and the least drive it leaves.</summary>
    const float TcsSlip = 1.5f, TcsFloor = 0.3f;
    /// <summary>Share of the drive that traction control gives back per step while the wheel grips.</summary>
    const float TcsRecover = 0.06f;
    /// <summary>Sideways grip left to a wheel locked by the brake, whose tyre spends its grip on stopping: it slides on.</summary>
    const float LockedSideGrip = 0.2f;
    /// <summary>Sideways grip left to a rear wheel held by the handbrake: enough to swing the tail out, not to spin.</summary>
    const float HandbrakeSideGrip = 0.45f;
    /// <summary>Radians per second by which the yaw may exceed what the steering asks before ESP steps in.</summary>
    const float EspMargin = 0.12f;
    /// <summary>Slip angle, degrees, that a held drift settles at, and how far steering into it adds.</summary>
    const float DriftAngle = 24f, DriftSteerAngle = 14f;
    /// <summary>Yaw rate, radians per second, that a pull of the handbrake with full steering asks for.</summary>
    const float DriftKick = 1.4f;
    /// <summary>Per second: how quickly that pull brings the yaw to what it asks.</summary>
    const float DriftKickRate = 3f;
    /// <summary>m/s² with which the gas keeps a drift at the speed it began with.</summary>
    const float DriftPace = 3.2f;
    /// <summary>Per second: how quickly the steering helper brings the yaw to what the steering asks.</summary>
    const float HelperYawRate = 5f;

    readonly float[] tractionCut = [1f, 1f, 1f, 1f];
    readonly float[] absRelease = [1f, 1f, 1f, 1f];
    float driftHold, driftEntrySpeed;

    /// <summary>Keeps the front tyres near their peak slip rather than past it, where they only scrub.</summary>
    float LimitToGrip(float target, float lockDeg)
    {
        if (speed < 25f) return target;
        var peak = wheels[0].wheelCollider.sidewaysFriction.extremumSlip * Rotations.Rad2Deg;
        // The front axle already moves at this angle to the car; steering more than the peak beyond it is wasted.
        var v = rigid.GetPointVelocity(wheels[0].transform.position);
        var t = transform;
        var along = Vector3.Dot(v, t.forward);
        if (along < 1f) return target;
        var travel = MathF.Atan2(Vector3.Dot(v, t.right), along) * Rotations.Rad2Deg;
        var reach = peak * 1.6f * tractionHelperStrength + lockDeg * (1f - tractionHelperStrength);
        return Math.Clamp(target, travel - reach, travel + reach);
    }

    /// <summary>In a slide the front wheels point where the car goes, plus what the player asks.</summary>
    float CounterSteer(float target)
    {
        var lockDeg = tuning.lowSpeedLock;
        return Math.Clamp(slipAngle * 0.8f + target * 0.6f, -lockDeg, lockDeg);
    }

    void Aids(float dt)
    {
        var grounded = WheelsOnGround() >= 2;
        // How much the front tyres can steer: locked, they slide on, and the steering helper cannot turn the car either.
        var steerable = 0f;
        for (var i = 0; i < 4; i++)
        {
            var w = wheels[i];
            var c = w.wheelCollider;
            var slip = w.grounded ? w.hit.forwardSlip : 0f;

            // ABS lets a locking wheel roll again, so that it keeps steering.
            var locking = braking && slip > LockSlip;
            absRelease[i] = ABS && locking ? MathF.Max(0.25f, absRelease[i] - 0.5f) : MathF.Min(1f, absRelease[i] + 0.25f);

            // TCS holds a driven wheel just short of its tyre's peak slip, where it pushes hardest: past it the drive
            // is cut in proportion to the overshoot, and it comes back while the tyre grips.
            var target = c.forwardFriction.extremumSlip * TcsSlip;
            var spinning = c.motorTorque != 0 && MathF.Abs(slip) > target && MathF.Sign(slip) != MathF.Sign(c.motorTorque);
            tractionCut[i] = TCS && spinning
                ? MathF.Max(TcsFloor, tractionCut[i] * target / MathF.Abs(slip))
                : MathF.Min(1f, tractionCut[i] + TcsRecover);

            var sideways = i >= 2 && handbrakeInput > 0.5f && canControl ? HandbrakeSideGrip : slip > 0.5f ? LockedSideGrip : 1f;
            w.SetGrip(1f, sideways);
            if (i < 2) steerable += sideways / 2f;
        }
        if (!grounded) return;

        var up = transform.up;
        var yaw = Vector3.Dot(rigid.angularVelocity, up);
        var desired = DesiredYaw();
        var inertia = tuning.mass * 1.6f;

        var driftModes = host.driftMode || host.driftExtremeMode;
        if (drifting && driftModes) { HoldDrift(dt, yaw, inertia); return; }
        driftHold = 0f;

        // A pull of the handbrake while steering throws the tail out; the aids stand back meanwhile.
        var hand = canControl && handbrakeInput > 0.5f;
        if (hand && speed > 20f)
        {
            var kick = Math.Clamp(steerInput, -1f, 1f) * (driftModes ? DriftKick : DriftKick * 0.5f);
            // As a turn rate, so that a long, heavy body swings out as readily as a short one.
            rigid.AddTorque(up * ((kick - yaw) * DriftKickRate), ForceMode.Acceleration);
            return;
        }

        // ESP: a car that turns more than it is steered is turned back, gently, and braked on the outside front.
        if (ESP && MathF.Abs(yaw) > MathF.Abs(desired) + EspMargin && speed > 20f)
        {
            var excess = yaw - Math.Clamp(yaw, -MathF.Abs(desired) - EspMargin, MathF.Abs(desired) + EspMargin);
            rigid.AddTorque(-up * (excess * inertia * 6f));
            var outer = yaw > 0 ? 0 : 1;
            wheels[outer].wheelCollider.brakeTorque += MathF.Min(MathF.Abs(excess) * brakeTorque, brakeTorque * 0.5f);
        }

        if (!steeringHelper || speed < 8f) return;
        // Steering helper: the sideways slide is bled off and the yaw follows the steering.
        var t = transform;
        var lateral = Vector3.Dot(velocity, t.right);
        var bleed = Math.Clamp(steerHelperLinearStrength * 1.2f * dt, 0f, 1f);
        rigid.AddForce(-t.right * (lateral * bleed * tuning.mass / dt));
        var yawError = desired - yaw;
        rigid.AddTorque(up * (yawError * inertia * HelperYawRate * steerHelperAngularStrength * steerable * steerable));
    }

    /// <summary>The yaw rate, radians per second, that the steering asks for at this speed and grip.</summary>
    float DesiredYaw()
    {
        var wheelbase = MathF.Abs(wheels[0].transform.localPosition.Z - wheels[2].transform.localPosition.Z);
        var v = forwardSpeed;
        var rate = v * MathF.Tan(steer * Rotations.Deg2Rad) / MathF.Max(wheelbase, 1f);
        var most = 9.81f * tuning.frontGrip / MathF.Max(MathF.Abs(v), 3f);
        return Math.Clamp(rate, -most, most);
    }

    /// <summary>
    /// A drift that the keys can hold: steering into it keeps the tail out at a steady angle, letting go or steering
    /// against it straightens the car, and the throttle keeps the pace that the sideways tyres would bleed away.
    /// </summary>
    void HoldDrift(float dt, float yaw, float inertia)
    {
        var t = transform;
        var side = MathF.Sign(slipAngle);
        // Steering into the turn is steering away from the slide: with the tail out to the left the car turns right.
        var into = canControl ? -side * steerInput : 0f;
        var target = into > 0.05f ? DriftAngle + DriftSteerAngle * (into - 0.5f) : 0f;
        var error = target - MathF.Abs(slipAngle);
        // Turning the nose away from the motion widens the angle.
        var turn = -side * error * 0.09f;
        var pathYaw = Vector3.Dot(Vector3.Cross(lastVelocityDir, Vector3.Normalize(velocity)), t.up) / dt;
        var wanted = pathYaw + turn;
        rigid.AddTorque(t.up * ((wanted - yaw) * inertia * 4f));
        // The pace: the throttle keeps the car moving along its path.
        if (driftHold == 0f) driftEntrySpeed = speed;
        var gas = canControl ? throttleInput : 0f;
        if (gas > 0.1f && speed < driftEntrySpeed)
            rigid.AddForce(Vector3.Normalize(velocity) * (gas * tuning.mass * DriftPace));
        driftHold += dt;
    }

    Vector3 lastVelocityDir = Vector3.UnitZ;
}
