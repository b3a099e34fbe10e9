
namespace Kerbside.Kits.Vehicle;

public sealed partial class VehicleController
{
    /// <summary>Below this speed, m/s, the car counts as standing.</summary>
    const float StandSpeed = 0.6f;
    /// <summary>Seconds the car must stand with the pedal held before it changes between forward and reverse.</summary>
    const float SwapDelay = 0.2f;
    /// <summary>Share of the engine's torque that reaches the road.</summary>
    const float Driveline = 0.9f;

    /// <summary>Shares of the redline at which the box changes up, and of the lower gear's top speed below which it changes down.</summary>
    const float UpShift = 0.95f, DownShift = 0.72f;
    /// <summary>Drive torque a wheel may get over what its tyre carries at its peak: just under with traction control, so
    /// that the wheel settles short of the peak instead of spinning up, and a burnout without.</summary>
    const float TcsHeadroom = 0.95f, SpinHeadroom = 2.2f;
    /// <summary>Least share of a tyre's grip squared that traction control leaves for the drive in a hard turn.</summary>
    const float CorneringDriveFloor = 0.04f;

    float standTime;
    float sinceShift;
    float shiftTimer;
    float steer;

    /// <summary>Asks for a gear (0-based); the change cuts the drive for <see cref="gearShiftingDelay"/>.</summary>
    public void ChangeGear(int gear)
    {
        gear = Math.Clamp(gear, 0, totalGears - 1);
        if (direction < 0) { direction = 1; currentGear = 0; return; }
        if (gear == currentGear) return;
        currentGear = gear;
        shiftTimer = gearShiftingDelay;
        changingGear = shiftTimer > 0;
        host.GearChanging();
    }

    /// <summary>Engine torque as a share of the peak, by the share of the redline: full in the middle, softer at either end.</summary>
    public static float TorqueCurve(float rpmShare)
    {
        var x = rpmShare - 0.62f;
        return Math.Clamp(1f - 1.05f * x * x, 0.3f, 1f);
    }

    /// <summary>Engine turns per wheel turn in a gear: the redline comes at that gear's top speed.</summary>
    float Ratio(int gear)
    {
        var top = MathF.Max(orgMaxSpeed, 20f) / 3.6f * tuning.gearSpeeds[gear];
        var radius = wheels[2].wheelCollider.radius;
        return tuning.redlineRpm * MathF.Tau / 60f * radius / top;
    }

    void Steer(float dt)
    {
        // The lock narrows with the body's speed, not the wheels': spinning or locked wheels change nothing.
        var t = Math.Clamp(speed / tuning.lockSpeed, 0f, 1f);
        var shaped = 1f - (1f - t) * (1f - t);
        var lockDeg = tuning.lowSpeedLock + (tuning.highSpeedLock - tuning.lowSpeedLock) * shaped;
        var input = canControl ? Math.Clamp(steerInput, -1f, 1f) : 0f;
        var target = input * lockDeg;
        if (tractionHelper && !drifting) target = LimitToGrip(target, lockDeg);
        if (drifting) target = CounterSteer(target);
        var step = tuning.steerRate * dt;
        steer += Math.Clamp(target - steer, -step, step);
        wheels[0].wheelCollider.steerAngle = steer;
        wheels[1].wheelCollider.steerAngle = steer;
    }

    void Drive(float dt)
    {
        if (shiftTimer > 0)
        {
            shiftTimer -= dt;
            if (shiftTimer <= 0) changingGear = false;
        }
        var gas = canControl ? Math.Clamp(throttleInput, 0f, 1f) : 0f;
        var pedal = canControl ? Math.Clamp(brakeInput, 0f, 1f) : 0f;

        // Forward and reverse swap only once the car stands: the brake stops it first.
        var pushing = direction > 0 ? pedal > 0.1f : gas > 0.1f;
        if (MathF.Abs(forwardSpeed) < StandSpeed && pushing) standTime += dt;
        else standTime = 0f;
        if (standTime >= SwapDelay)
        {
            direction = -direction;
            currentGear = 0;
            standTime = 0f;
        }
        var drive = direction > 0 ? gas : pedal;
        var rolling = direction > 0 ? forwardSpeed > StandSpeed : forwardSpeed < -StandSpeed;
        braking = direction > 0 ? pedal > 0.1f && forwardSpeed > -StandSpeed : gas > 0.1f && forwardSpeed < StandSpeed;
        if (braking) drive = 0f;

        // Engine speed from the road, plus what spinning wheels add through the slipping converter.
        if (direction > 0) AutoShift(gas, EngineShare(Ratio(currentGear)), dt);
        var ratio = Ratio(currentGear);
        var share = EngineShare(ratio);
        var idle = tuning.idleRpm / tuning.redlineRpm;
        var clutch = currentGear == 0 ? idle + drive * 0.45f : idle;
        share = MathF.Max(share, rolling ? idle : clutch);
        engineRPM = Math.Min(share, 1.05f) * tuning.redlineRpm;

        var boost = host.boosting;
        var torque = (boost ? boostEngineTorque : maxEngineTorque) * tuning.torqueScale * TorqueCurve(MathF.Min(share, 1f));
        if (useTurbo) torque *= 1f + turboMultiplier * 0.25f;
        var cap = direction < 0 ? tuning.reverseSpeed : boost ? boostMaxSpeed : maxspeed;
        // A car with no top speed (its figures not read) gets no drive, rather than a torque of 0/0.
        var limit = cap > 0 ? Math.Clamp((cap - speed) / (cap * 0.025f), 0f, 1f) : 0f;
        if (share >= 1.04f && !boost) limit = 0f;
        if (changingGear || !engineRunning) limit = 0f;
        var wheelTorque = torque * drive * limit * ratio * Driveline * (direction < 0 ? -tuning.reverseTorque : 1f);
        Share(wheelTorque);
    }

    /// <summary>Up near the redline, down when the gear below has room; not down again straight after going up.</summary>
    void AutoShift(float gas, float share, float dt)
    {
        sinceShift += dt;
        if (changingGear) return;
        var gears = tuning.gearSpeeds;
        var kmh = MathF.Max(forwardSpeed, 0f) * 3.6f;
        if (currentGear < gears.Length - 1 && share > UpShift && gas > 0.05f) { ChangeGear(currentGear + 1); sinceShift = 0f; }
        else if (currentGear > 0 && sinceShift > 1f && kmh < gears[currentGear - 1] * orgMaxSpeed * DownShift) { ChangeGear(currentGear - 1); sinceShift = 0f; }
    }

    float EngineShare(float ratio)
    {
        var radius = wheels[2].wheelCollider.radius;
        var road = MathF.Abs(forwardSpeed) / radius * 60f / MathF.Tau;
        var wheel = MathF.Abs(DrivenRpm());
        var spin = Math.Clamp(wheel - road, 0f, road * 0.25f + 60f);
        return (road + spin) * ratio / tuning.redlineRpm;
    }

    float DrivenRpm()
    {
        float sum = 0;
        var n = 0;
        for (var i = 0; i < 4; i++)
            if (Driven(i)) { sum += wheels[i].wheelCollider.rpm; n++; }
        return n > 0 ? sum / n : 0f;
    }

    bool Driven(int wheel) => driveWheels == DriveWheels.All || (driveWheels == DriveWheels.Front) == (wheel < 2);

    /// <summary>Splits the drive among the driven wheels, none getting more than its tyre could ever put down.</summary>
    void Share(float total)
    {
        var n = driveWheels == DriveWheels.All ? 4 : 2;
        for (var i = 0; i < 4; i++)
        {
            var c = wheels[i].wheelCollider;
            if (!Driven(i)) { c.motorTorque = 0f; continue; }
            // Traction control's cut acts on what reaches the tyre, so that it bites however strong the engine is.
            var most = GripTorque(i) * (TCS ? TcsHeadroom * GripLeftToDrive(i) : SpinHeadroom);
            c.motorTorque = Math.Clamp(total / n, -most, most) * tractionCut[i];
        }
    }

    /// <summary>
    /// Share of a tyre's grip that cornering leaves for the drive: a tyre sliding at its peak sideways has little to
    /// push with, so that traction control holds the speed through a tight turn instead of pushing the tail wide.
    /// </summary>
    float GripLeftToDrive(int i)
    {
        var w = wheels[i];
        // A drift is held on the throttle: there the slide is wanted.
        if (!w.grounded || drifting) return 1f;
        var used = MathF.Abs(w.hit.sidewaysSlip) / w.wheelCollider.sidewaysFriction.extremumSlip;
        return MathF.Sqrt(MathF.Max(CorneringDriveFloor, 1f - used * used));
    }

    /// <summary>Newton-metres that a wheel's tyre carries at its peak grip on the load it now has.</summary>
    float GripTorque(int i)
    {
        var w = wheels[i];
        if (!w.grounded) return maxEngineTorque * tuning.torqueScale * 0.2f;
        var f = w.wheelCollider.forwardFriction;
        return w.hit.force * f.extremumValue * f.stiffness * w.wheelCollider.radius;
    }

    void Brake()
    {
        var amount = braking ? 1f : 0f;
        // A car left alone with no gas holds itself still, as an automatic does.
        var hold = !braking && MathF.Abs(forwardSpeed) < StandSpeed && throttleInput < 0.05f && brakeInput < 0.05f ? 0.5f : 0f;
        var hand = canControl ? Math.Clamp(handbrakeInput, 0f, 1f) : 0f;
        for (var i = 0; i < 4; i++)
        {
            var share = i < 2 ? 1f : tuning.rearBrakeShare;
            var torque = brakeTorque * share * MathF.Max(amount * absRelease[i], hold);
            if (i >= 2) torque += tuning.handbrakeTorque * hand;
            wheels[i].wheelCollider.brakeTorque = torque;
            if (i >= 2 && hand > 0) wheels[i].wheelCollider.motorTorque = 0f;
        }
    }
}
