/*
 * Puts the vehicle kit's controller behind the interface the game drives through. Readings and
 * settings are passed straight to that controller, so a value set here takes effect there and
 * nothing is cached. The pedals, steering controls and handbrake write the inputs, while effects
 * such as the exhaust puffs read gear and direction back. The wheels are wrapped once, at
 * creation, in small views that forward in the same way. Creation must therefore have run before
 * the wheel list is read, as it is empty until then.
 */
using Kerbside.Engine;
using Kerbside.Kits.Vehicle;

namespace Kerbside.Game.Driving;

/// <summary>
/// The player's car as the game sees it: the vehicle kit's controller behind the game's <see cref="ICarPhysics"/>,
/// with the readings the driving screen and the test driver take from it (speed, gear, drifting).
/// </summary>
public sealed class CarPhysics : Component, ICarPhysics
{
    public VehicleController car = null!;
    Wheel[] wheelViews = [];

    protected override void OnCreate()
    {
        // A controller assigned beforehand is kept; otherwise it must sit on this same object, or
        // reading its wheels below throws.
        car ??= GetComponent<VehicleController>()!;
        wheelViews = new Wheel[car.wheels.Length];
        // Views keep the controller's wheel order, so index i means the same wheel in both lists.
        for (var i = 0; i < wheelViews.Length; i++) wheelViews[i] = new Wheel(car.wheels[i]);
    }

    // ---- what the game reads ----

    /// <summary>km/h, whatever the way of travel.</summary>
    public float speed => car.speed;
    public int direction => car.direction;
    public int currentGear => car.currentGear;
    public int totalGears => car.totalGears;
    public bool changingGear => car.changingGear;
    public bool drifting => car.drifting;
    public Rigidbody rigid => car.rigid;
    /// <summary>
    /// Falls back to the controller's own transform when no chassis is set, so callers such as the
    /// exhaust can parent to it without a null check.
    /// </summary>
    public Transform chassis => car.chassis?.transform ?? car.transform;
    public IReadOnlyList<ICarWheel> wheels => wheelViews;

    // ---- what the game writes ----

    public float engineTorque { get => car.maxEngineTorque; set => car.maxEngineTorque = value; }
    public float maxSpeed
    {
        get => car.maxspeed;
        // Both limits are written together so that the controller's original top speed agrees with
        // the new one; the getter reads only the current limit.
        set => car.maxspeed = car.orgMaxSpeed = value;
    }
    public float boostMaxSpeed { get => car.boostMaxSpeed; set => car.boostMaxSpeed = value; }
    public float boostEngineTorque { get => car.boostEngineTorque; set => car.boostEngineTorque = value; }
    public float gearShiftingDelay { get => car.gearShiftingDelay; set => car.gearShiftingDelay = value; }
    public float steerHelperLinearStrength { get => car.steerHelperLinearStrength; set => car.steerHelperLinearStrength = value; }
    public float steerHelperAngularStrength { get => car.steerHelperAngularStrength; set => car.steerHelperAngularStrength = value; }
    public float tractionHelperStrength { get => car.tractionHelperStrength; set => car.tractionHelperStrength = value; }
    public float turboMultiplier { get => car.turboMultiplier; set => car.turboMultiplier = value; }
    public float brakeTorque { get => car.brakeTorque; set => car.brakeTorque = value; }
    public bool useTurbo { get => car.useTurbo; set => car.useTurbo = value; }
    public bool useNitro { get => car.useNitro; set => car.useNitro = value; }
    public float nitroAmount { get => car.nitroTank; set => car.nitroTank = value; }
    public float maxEngineSoundPitch { get => car.maxEngineSoundPitch; set => car.maxEngineSoundPitch = value; }
    public float maxEngineSoundVolume { get => car.maxEngineSoundVolume; set => car.maxEngineSoundVolume = value; }
    public DrivenWheels drivenWheels
    {
        // The cast goes by number, not by name, so both enums must give the same number to the
        // same layout; renumbering one would silently pick other wheels.
        get => (DrivenWheels)(int)car.driveWheels;
        set => car.driveWheels = (DriveWheels)(int)value;
    }

    public float throttleInput { get => car.throttleInput; set => car.throttleInput = value; }
    public float brakeInput { get => car.brakeInput; set => car.brakeInput = value; }
    /// <summary>
    /// The last write in a frame wins: arrows, wheel and tilt each write this every frame while
    /// active.
    /// </summary>
    public float steerInput { get => car.steerInput; set => car.steerInput = value; }
    public float handbrakeInput { get => car.handbrakeInput; set => car.handbrakeInput = value; }
    public float boostInput { get => car.boostInput; set => car.boostInput = value; }

    public void RepairNow() => car.Repair();

    /// <summary>Re-applies the four wheels' behaviour settings, front left to rear right, after a drift mode change.</summary>
    public void ApplyWheelBehaviour() => car.ApplyWheelBehaviour();

    sealed class Wheel(VehicleWheel wheel) : ICarWheel
    {
        public Transform transform => wheel.transform;
        public float camber { get => wheel.camber; set => wheel.camber = value; }
        public SceneObject? caliper
        {
            get => wheel.caliper?.sceneObject;
            set => wheel.TakeCaliper(value?.transform);
        }
        public bool caliperIsLeft { get => wheel.caliperIsLeft; set => wheel.caliperIsLeft = value; }
        public bool useCaliper { get => wheel.useCaliper; set => wheel.useCaliper = value; }
        public float suspensionDistance { get => wheel.wheelCollider.suspensionDistance; set => wheel.wheelCollider.suspensionDistance = value; }
        public float suspensionDamper
        {
            get => wheel.wheelCollider.suspensionSpring.damper;
            set
            {
                // The spring is taken out, changed and assigned back whole, so its other settings
                // keep their values and only the damper differs.
                var s = wheel.wheelCollider.suspensionSpring;
                s.damper = value;
                wheel.wheelCollider.suspensionSpring = s;
            }
        }
    }
}
