using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Vehicle;

public enum CameraMode { TPS, FPS }

/// <summary>
/// Follows the player's car from behind: a little late, wider with speed and nitro, swung out in a drift, pulled in
/// before it would enter a wall, shaken by crashes. In first person it rides inside the car instead. Its camera hangs
/// under a child named "Pivot".
/// </summary>
public sealed class ChaseCamera : Component
{
    // ---- tuning ----

    /// <summary>Metres behind and above the target in third person.</summary>
    public float TPSDistance = 6f, TPSHeight = 1.8f;
    /// <summary>Field of view standing still and at top speed, degrees.</summary>
    public float minFOV = 60f, maxFOV = 72f;
    /// <summary>Degrees the camera tilts down toward the car.</summary>
    public float TPSPitch = 8f;
    /// <summary>How quickly the camera turns after the car and closes on its place, per second.</summary>
    public float yawLag = 4.5f, positionLag = 12f;
    /// <summary>Share of the drift angle by which the camera swings out, to look along the slide.</summary>
    public float driftSwing = 0.55f;
    /// <summary>Radius of the ball cast from the car to the camera, metres.</summary>
    public float wallMargin = 0.35f;
    /// <summary>Metres above the followed point at which the camera looks.</summary>
    public float lookRise = 0.2f;
    public int collisionMask = Physics.DefaultRaycastLayers;
    public float FPSFieldOfView = 70f;

    // ---- state ----

    public VehicleController? playerCar;
    /// <summary>The point to follow; the car itself when not given.</summary>
    public Transform? target;
    public CameraMode cameraMode { get; private set; } = CameraMode.TPS;
    /// <summary>Written by the game at take-off and landing: in the air the camera holds its heading.</summary>
    public bool grounded = true;
    public Camera cam = null!;
    public Transform pivot = null!;

    float yaw;
    float fovSpeed;
    float shake;
    bool placed;
    Vector3 position;

    /// <summary>Makes a chase camera: this object, a "Pivot" child and the camera under it.</summary>
    public static ChaseCamera Create(string name = "ChaseCamera", Transform? parent = null)
    {
        var root = new SceneObject(name, parent);
        var pivot = new SceneObject("Pivot", root.transform);
        var camObject = new SceneObject("Camera", pivot.transform) { tag = "MainCamera" };
        var cam = camObject.AddComponent<Camera>();
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 1200f;
        var chase = root.AddComponent<ChaseCamera>();
        chase.cam = cam;
        chase.pivot = pivot.transform;
        return chase;
    }

    protected internal override void OnCreate()
    {
        if (pivot is null) pivot = transform.Find("Pivot")!;
        cam ??= GetComponentInChildren<Camera>()!;
    }

    /// <summary>The point the camera looks at in third person.</summary>
    public Vector3 lookPoint => (target.Alive() ? target!.position : playerCar.Alive() ? playerCar!.transform.position : transform.position) + Vector3.UnitY * lookRise;

    /// <summary>Follows a car, from behind it at once.</summary>
    public void Follow(VehicleController car, Transform? point = null)
    {
        playerCar = car;
        target = point;
        car.chaseCamera = this;
        placed = false;
    }

    /// <summary>Third person, or first person riding at <paramref name="mount"/> (the car's inside camera point).</summary>
    public void SetMode(CameraMode mode, Transform? mount = null)
    {
        cameraMode = mode;
        if (mode == CameraMode.FPS && mount is not null)
        {
            transform.SetParent(mount, false);
            transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            pivot.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            cam.fieldOfView = FPSFieldOfView;
        }
        else
        {
            transform.SetParent(null, true);
            placed = false;
        }
    }

    /// <summary>Shakes the view; <paramref name="amount"/> about 1 for a hard crash. It dies away by itself.</summary>
    public void Shake(float amount) => shake = MathF.Min(MathF.Max(shake, amount), 1.5f);

    public void StopShake()
    {
        shake = 0;
        if (cam.Alive()) cam.transform.localPosition = Vector3.Zero;
    }

    protected internal override void OnLateFrame()
    {
        if (!playerCar.Alive()) return;
        var dt = Time.deltaTime;
        if (cameraMode == CameraMode.TPS) Chase(dt);
        Shaking(dt);
    }

    void Chase(float dt)
    {
        var car = playerCar!;
        var carT = car.transform;
        var focus = (target.Alive() ? target! : carT).position;
        var heading = Heading(carT.forward);
        // In a slide the camera looks partly along the motion, out of the turn.
        var wanted = heading + Math.Clamp(car.slipAngle, -50f, 50f) * (car.drifting ? driftSwing : 0.2f);
        if (car.reversing && car.forwardSpeed < -2f) wanted = heading;
        if (!placed) { yaw = wanted; position = Vector3.Zero; }
        var follow = grounded ? yawLag : yawLag * 0.25f;
        yaw += DeltaAngle(yaw, wanted) * (1f - MathF.Exp(-follow * dt));

        var turn = Rotations.AngleAxis(yaw, Vector3.UnitY);
        var back = Vector3.Transform(-Vector3.UnitZ, turn);
        var desired = focus + back * TPSDistance + Vector3.UnitY * TPSHeight;

        // Never inside a wall: cast from the car toward the camera and stop short of what it meets.
        var mask = collisionMask & ~(1 << car.sceneObject.layer);
        var toCamera = desired - focus;
        var reach = toCamera.Length();
        if (reach > 0.01f && Physics.SphereCast(focus, wallMargin, toCamera / reach, out var hit, reach, mask, QueryTriggerInteraction.Ignore))
            desired = focus + toCamera / reach * MathF.Max(hit.distance - 0.05f, 0.4f);

        position = !placed ? desired : Vector3.Lerp(position, desired, 1f - MathF.Exp(-positionLag * dt));
        // A wall that appears between frames wins over the lag.
        if (Vector3.DistanceSquared(position, focus) > Vector3.DistanceSquared(desired, focus) + 0.01f && reach > 0.01f
            && Vector3.Distance(desired, focus) < reach - 0.01f)
            position = desired;
        placed = true;

        var look = focus + Vector3.UnitY * lookRise - position;
        var rotation = look.LengthSquared() > 1e-6f ? Rotations.LookRotation(look, Vector3.UnitY) : turn;
        transform.SetPositionAndRotation(position, rotation);

        var share = Math.Clamp(car.speed / MathF.Max(car.orgMaxSpeed, 60f), 0f, 1.2f);
        fovSpeed += (share - fovSpeed) * (1f - MathF.Exp(-3f * dt));
        cam.fieldOfView = minFOV + (maxFOV - minFOV) * fovSpeed;
    }

    void Shaking(float dt)
    {
        if (shake <= 0.001f) { shake = 0; return; }
        var a = shake * shake * 0.25f;
        cam.transform.localPosition = new Vector3(Rng.Range(-a, a), Rng.Range(-a, a), 0);
        shake = MathF.Max(0, shake - dt * 1.8f);
        if (shake == 0) cam.transform.localPosition = Vector3.Zero;
    }

    static float Heading(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;

    static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
