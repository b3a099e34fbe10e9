using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Vehicle;

/// <summary>Which wheels the engine turns.</summary>
public enum DriveWheels { Front, Rear, All }

/// <summary>
/// The car's physics: engine and automatic gears, brakes and handbrake, the driving aids, drift, nitro, grip on
/// road and dirt, uprighting in the air and crash reports, on a <see cref="Rigidbody"/> with four
/// <see cref="VehicleWheel"/>s. The game writes the inputs every frame and reads the readouts; the mode flags come
/// from its <see cref="IVehicleHost"/>. Split by subject: engine, aids, body, damage.
/// </summary>
public sealed partial class VehicleController : Component
{
    // ---- inputs (written by the game every frame) ----

    /// <summary>Gas pedal, 0..1.</summary>
    public float throttleInput;
    /// <summary>Brake pedal, 0 or 1: brakes while the car rolls forward, then reverses.</summary>
    public float brakeInput;
    /// <summary>Steering, -1 full left .. 1 full right.</summary>
    public float steerInput;
    /// <summary>Handbrake, 0 or 1.</summary>
    public float handbrakeInput;
    /// <summary>Above 1.5 the nitro burns (with the gas at least 0.8 and fuel in the tank).</summary>
    public float boostInput = 1f;

    // ---- switches ----

    /// <summary>Takes the inputs; off, the car coasts with its brakes released.</summary>
    public bool canControl = true;
    public bool ABS = true, ESP = true, TCS = true;
    public bool steeringHelper = true, tractionHelper = true;
    /// <summary>Impacts dent the body.</summary>
    public bool useDamage = true;
    public bool useNitro = true, useTurbo;

    // ---- performance (set by the game from its catalogue and upgrades) ----

    /// <summary>Peak engine torque as the catalogue rates it; the tuning's scale makes newton-metres of it.</summary>
    public float maxEngineTorque;
    /// <summary>Top speed, km/h, and its cached copy, from which the gearing is worked out.</summary>
    public float maxspeed, orgMaxSpeed;
    /// <summary>Top speed and engine torque while the game's boost runs.</summary>
    public float boostMaxSpeed, boostEngineTorque;
    /// <summary>Seconds the drive is cut at each gear change.</summary>
    public float gearShiftingDelay;
    /// <summary>Strengths of the steering helper (sideways slide, yaw) and of the traction helper, 0..1.</summary>
    public float steerHelperLinearStrength = 1f, steerHelperAngularStrength = 1f, tractionHelperStrength = 1f;
    public float turboMultiplier;
    /// <summary>Newton-metres per front wheel at full brake.</summary>
    public float brakeTorque;
    public DriveWheels driveWheels = DriveWheels.Rear;
    /// <summary>Nitro in the tank; the game fills it.</summary>
    public float nitroTank;
    /// <summary>How high the engine's note climbs at the redline, and how loud it gets.</summary>
    public float maxEngineSoundPitch = 1f, maxEngineSoundVolume = 1f;
    /// <summary>Multiplies the speed shown, for miles.</summary>
    public float distanceUnitMultiplier = 1f;

    // ---- parts ----

    public VehicleTuning tuning = new();
    public IVehicleHost host = new FreeHost();
    /// <summary>Front left, front right, rear left, rear right.</summary>
    public VehicleWheel[] wheels = [];
    /// <summary>The body's visible parts, which lean with the car's motion.</summary>
    public SceneObject? chassis;
    public ChaseCamera? chaseCamera;
    /// <summary>Plays on rough ground, louder with speed; the game gives it.</summary>
    public AudioSource? offroadAudioSource;

    // ---- readouts ----

    public Rigidbody rigid = null!;
    /// <summary>km/h, always positive.</summary>
    public float speed { get; private set; }
    /// <summary>1 forwards, -1 in reverse.</summary>
    public int direction { get; private set; } = 1;
    /// <summary>0-based.</summary>
    public int currentGear { get; private set; }
    public int totalGears => tuning.gearSpeeds.Length;
    public bool changingGear { get; private set; }
    /// <summary>The tail is out: the car slides at an angle to where it goes.</summary>
    public bool drifting { get; private set; }
    public float engineRPM { get; private set; }
    public bool engineRunning { get; private set; } = true;
    public bool nitroRunning { get; private set; }
    /// <summary>Degrees between the car's heading and its motion, positive when it slides to its right.</summary>
    public float slipAngle { get; private set; }
    /// <summary>Share of the wheels on the ground that stand on rough ground.</summary>
    public float offroadAmount { get; private set; }
    /// <summary>How much the tyres slide, 0..1 and more: smoke, marks and squeal follow it.</summary>
    public float tyreSlide { get; private set; }
    /// <summary>Signed speed along the car's heading, m/s.</summary>
    public float forwardSpeed { get; private set; }
    public bool braking { get; private set; }
    public bool reversing => direction < 0;

    Vector3 velocity;

    protected internal override void OnCreate()
    {
        rigid = GetComponent<Rigidbody>()!;
        if (host is FreeHost free) free.car ??= this;
        if (maxEngineTorque <= 0) maxEngineTorque = tuning.engineTorque;
        if (maxspeed <= 0) maxspeed = tuning.topSpeed;
        if (orgMaxSpeed <= 0) orgMaxSpeed = maxspeed;
        if (boostMaxSpeed <= 0) boostMaxSpeed = maxspeed * 1.3f;
        if (boostEngineTorque <= 0) boostEngineTorque = maxEngineTorque * 2.51f;
        if (brakeTorque <= 0) brakeTorque = tuning.brakeTorque;
        gearShiftingDelay = tuning.shiftTime;
        CreateDamage();
    }

    protected internal override void OnStart() => ApplyWheelBehaviour();

    /// <summary>Re-applies every wheel's behaviour settings, front left to rear right, as after a drift mode change.</summary>
    public void ApplyWheelBehaviour()
    {
        foreach (var w in wheels) w.ApplyBehaviour();
    }

    protected internal override void OnPhysicsStep()
    {
        if (host.menu || wheels.Length < 4) return;
        var dt = Time.fixedDeltaTime;
        Measure();
        CheckCrash();
        Ground(dt);
        Steer(dt);
        Drive(dt);
        Brake();
        Aids(dt);
        Nitro(dt);
    }

    protected internal override void OnLateFrame()
    {
        if (host.menu) return;
        LeanChassis(Time.deltaTime);
    }

    /// <summary>How many wheels touch the ground.</summary>
    public int WheelsOnGround()
    {
        var n = 0;
        foreach (var w in wheels) if (w.wheelCollider.isGrounded) n++;
        return n;
    }

    public void StartEngine() => engineRunning = true;

    public void KillEngine()
    {
        engineRunning = false;
        foreach (var w in wheels) w.wheelCollider.motorTorque = 0;
    }

    void Measure()
    {
        velocity = rigid.velocity;
        var t = transform;
        forwardSpeed = Vector3.Dot(velocity, t.forward);
        speed = velocity.Length() * 3.6f;
        var lateral = Vector3.Dot(velocity, t.right);
        slipAngle = MathF.Abs(forwardSpeed) > 1.5f || MathF.Abs(lateral) > 1.5f
            ? MathF.Atan2(lateral, MathF.Abs(forwardSpeed)) * Rotations.Rad2Deg
            : 0f;
        var dirt = host.dirtRoadMaterial;
        int down = 0, rough = 0;
        var slide = 0f;
        foreach (var w in wheels)
        {
            w.Sense(dirt);
            if (!w.grounded) continue;
            down++;
            if (w.onDirt) rough++;
            slide = MathF.Max(slide, w.slide);
        }
        offroadAmount = down > 0 ? rough / (float)down : 0f;
        tyreSlide = down > 0 && speed > 8f ? slide : 0f;
        drifting = down >= 2 && speed > 18f && MathF.Abs(slipAngle) > 12f;
    }
}
