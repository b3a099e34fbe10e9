using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Vehicle;

/// <summary>
/// Drives a car from the keyboard outside the game, the way the game's on-screen controls do: W/↑ gas, S/↓ brake and
/// reverse, A/D/←/→ steering that ramps up and falls back, Space handbrake (drift mode while held), Shift nitro,
/// C camera, R puts the car back on its wheels.
/// </summary>
public sealed class VehicleKeys : Component
{
    /// <summary>Per second: how fast the steering rises while a key is held and falls back when let go; the pedal's rise.</summary>
    public float steerRise = 2f, steerFall = 5f, gasRise = 8f, gasFall = 10f;

    public VehicleController car = null!;
    public ChaseCamera? chaseCamera;
    /// <summary>The car's inside camera point, for the first-person view.</summary>
    public Transform? insideCamera;

    float left, right, gas;

    protected internal override void OnFrame()
    {
        if (!car.Alive()) return;
        var dt = Time.deltaTime;
        left = Ramp(left, Input.GetKey(Key.A) || Input.GetKey(Key.Left), dt);
        right = Ramp(right, Input.GetKey(Key.D) || Input.GetKey(Key.Right), dt);
        var gasHeld = Input.GetKey(Key.W) || Input.GetKey(Key.Up);
        gas = Math.Clamp(gas + dt * (gasHeld ? gasRise : -gasFall), 0f, 1f);

        car.throttleInput = gas;
        car.steerInput = right - left;
        car.brakeInput = Input.GetKey(Key.S) || Input.GetKey(Key.Down) ? 1f : 0f;
        car.boostInput = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) ? 1.51f : 1f;
        Handbrake(Input.GetKey(Key.Space));

        if (Input.GetKeyDown(Key.C) && chaseCamera.Alive())
            chaseCamera!.SetMode(chaseCamera.cameraMode == CameraMode.TPS ? CameraMode.FPS : CameraMode.TPS, insideCamera);
        if (Input.GetKeyDown(Key.R)) PutBack();
    }

    float Ramp(float value, bool held, float dt) => Math.Clamp(value + dt * (held ? steerRise : -steerFall), 0f, 1f);

    /// <summary>As the game's handbrake control: drift mode while it is held, and until the drift it started has ended.</summary>
    void Handbrake(bool held)
    {
        car.handbrakeInput = held ? 1f : 0f;
        if (car.host is not FreeHost host || host.driftExtremeMode) return;
        var wanted = held || (host.driftMode && car.drifting);
        if (wanted == host.driftMode) return;
        host.driftMode = wanted;
        car.ApplyWheelBehaviour();
    }

    /// <summary>Stands the car on its wheels where it is, facing where it faced, at rest.</summary>
    public void PutBack()
    {
        var t = car.transform;
        var f = t.forward;
        var heading = MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
        car.rigid.velocity = Vector3.Zero;
        car.rigid.angularVelocity = Vector3.Zero;
        car.rigid.position = t.position + Vector3.UnitY * 1f;
        car.rigid.rotation = Rotations.AngleAxis(heading, Vector3.UnitY);
        if (chaseCamera.Alive() && chaseCamera!.cameraMode == CameraMode.TPS) chaseCamera.Follow(car, chaseCamera.target);
    }
}
