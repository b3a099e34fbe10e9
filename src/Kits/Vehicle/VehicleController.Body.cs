using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Vehicle;

public sealed partial class VehicleController
{
    /// <summary>A fall in horizontal speed beyond this, m/s in one step, is a crash; below the second the next one may be reported.</summary>
    const float CrashDrop = 5f, CrashRearm = 4f;
    /// <summary>Times gravity, along the car's own down, that pulls an airborne car back to the ground.</summary>
    const float AirDownforce = 600f;
    /// <summary>Stiffness and damping of the uprighting in the air, per second squared and per second.</summary>
    const float UprightStrength = 10f, UprightDamping = 3f;
    /// <summary>Nitro fuel under which the nitro will not start.</summary>
    const float NitroReserve = 3f;
    /// <summary>Field of view added to the camera's minimum and maximum while the nitro burns.</summary>
    public const float NitroMinFov = 7f, NitroMaxFov = 9f;
    /// <summary>Degrees the body leans per m/s² of sideways and lengthways acceleration, as drawn.</summary>
    const float RollPerAccel = 0.55f, PitchPerAccel = 0.45f, LeanLimit = 5f;

    float lastHorizontal;
    bool stepped;
    bool crashArmed = true;
    Vector3 lastStepVelocity;
    Vector3 smoothedAccel;
    Vector3 chassisRest;
    bool chassisTaken;

    /// <summary>Stops the car dead, as a put-back does: the speed it loses is no crash and no impact.</summary>
    public void Halt()
    {
        rigid.velocity = Vector3.Zero;
        rigid.angularVelocity = Vector3.Zero;
        lastHorizontal = 0f;
        lastStepVelocity = Vector3.Zero;
    }

    void CheckCrash()
    {
        if (stepped) SenseImpact(velocity - lastStepVelocity - Physics.gravity * Time.fixedDeltaTime);
        stepped = true;
        var horizontal = new Vector2(velocity.X, velocity.Z).Length();
        var drop = lastHorizontal - horizontal;
        lastHorizontal = horizontal;
        if (drop > CrashDrop && crashArmed)
        {
            crashArmed = false;
            host.Crashed(drop);
            if (chaseCamera.Alive()) chaseCamera!.Shake(drop / 12f);
        }
        else if (drop < CrashRearm) crashArmed = true;
    }

    void Ground(float dt)
    {
        // Rough ground drags the car back; the game's off-road ability softens it.
        var ability = host.currentOffroadAbility > 0 ? host.currentOffroadAbility : 1f;
        rigid.drag = host.defaultRigidDrag + (offroadAmount > 0 ? offroadAmount / 5f / ability : 0f);
        if (offroadAudioSource.Alive())
        {
            var volume = offroadAmount * MathF.Min(speed / 50f, 1f);
            offroadAudioSource!.volume = volume;
            if (volume > 0.01f && !offroadAudioSource.isPlaying) offroadAudioSource.Play();
            else if (volume <= 0.01f && offroadAudioSource.isPlaying) offroadAudioSource.Stop();
        }

        var t = transform;
        if (!host.grounded)
        {
            Upright();
            if (!host.dontApplyDownforce) rigid.AddRelativeForce(Physics.gravity * AirDownforce);
        }
        if (WheelsOnGround() > 0)
        {
            var v2 = velocity.LengthSquared();
            rigid.AddForce(-t.up * (tuning.downforce * v2));
            AntiRoll(0, 1);
            AntiRoll(2, 3);
        }
        lastStepVelocity = velocity;
        if (velocity.LengthSquared() > 0.25f) lastVelocityDir = Vector3.Normalize(velocity);
    }

    /// <summary>Turns an airborne car's roof back up, leaving its heading alone.</summary>
    void Upright()
    {
        var t = transform;
        var up = t.up;
        var axis = Vector3.Cross(up, Vector3.UnitY);
        var w = rigid.angularVelocity;
        var yawPart = Vector3.Dot(w, Vector3.UnitY) * Vector3.UnitY;
        var spin = w - yawPart;
        var accel = axis * UprightStrength - spin * UprightDamping;
        rigid.AddTorque(accel * (tuning.mass * 1.2f));
    }

    /// <summary>An anti-roll bar: the more compressed wheel of an axle lifts the other's side of the body with it.</summary>
    void AntiRoll(int a, int b)
    {
        var wa = wheels[a].wheelCollider;
        var wb = wheels[b].wheelCollider;
        var ca = wa.isGrounded ? wa.compression : 0f;
        var cb = wb.isGrounded ? wb.compression : 0f;
        var force = (ca - cb) * tuning.antiRoll;
        var up = transform.up;
        if (wa.isGrounded) rigid.AddForceAtPosition(up * force, wa.transform.position);
        if (wb.isGrounded) rigid.AddForceAtPosition(-up * force, wb.transform.position);
    }

    void Nitro(float dt)
    {
        var running = useNitro && boostInput > 1.5f && throttleInput >= 0.8f && nitroTank > NitroReserve && canControl;
        if (running) nitroTank = MathF.Max(0f, nitroTank - tuning.nitroBurn * dt);
        if (running == nitroRunning) return;
        nitroRunning = running;
        host.NitroChanged(running);
        if (chaseCamera.Alive())
        {
            chaseCamera!.minFOV = host.defMinFOV + (running ? NitroMinFov : 0f);
            chaseCamera.maxFOV = host.defMaxFOV + (running ? NitroMaxFov : 0f);
        }
    }

    /// <summary>The visible body rolls out of corners and dives under braking, a little more than the springs show.</summary>
    void LeanChassis(float dt)
    {
        if (!chassis.Alive() || dt <= 0) return;
        var ct = chassis!.transform;
        if (!chassisTaken) { chassisRest = ct.localPosition; chassisTaken = true; }
        var t = transform;
        var accel = (velocity - lastStepVelocity) / Time.fixedDeltaTime;
        var local = new Vector3(Vector3.Dot(accel, t.right), 0f, Vector3.Dot(accel, t.forward));
        smoothedAccel = Vector3.Lerp(smoothedAccel, local, 1f - MathF.Exp(-dt * 6f));
        var roll = Math.Clamp(smoothedAccel.X * RollPerAccel, -LeanLimit, LeanLimit);
        var pitch = Math.Clamp(-smoothedAccel.Z * PitchPerAccel, -LeanLimit, LeanLimit);
        ct.localRotation = Rotations.AngleAxis(pitch, Vector3.UnitX) * Rotations.AngleAxis(roll, Vector3.UnitZ);
        ct.localPosition = chassisRest;
    }
}
