/*
 * Assembles a playable car under one root object and returns its controller. Build is the way in:
 * it reads the design and tuning for an id, builds the model, moves its visible parts onto a
 * chassis, then adds colliders, a rigid body, the controller, wheels, lamps, tyre effects and
 * sounds. The order matters, because the later helpers take the finished controller or the model's
 * CarRig, and the layer is set last over the whole tree. Tyre marks, smoke and dust are the
 * exception, being made outside the root. After that a small component turns the cockpit's
 * steering wheel late in each frame.
 */
using System.Numerics;
using Kerbside.Content.Cars;
using Kerbside.Content.Sounds;
using Kerbside.Engine;
using Kerbside.Kits.Effects;
using Kerbside.Kits.Sound;
using Kerbside.Kits.Vehicle;

namespace Kerbside.Content.Vehicles;

/// <summary>
/// Makes a drivable car from a model: a body of its tuned mass, colliders for its shell, four wheel colliders where
/// its wheels are, the controller with its tuning, and its steering wheel turning with the road wheels.
/// </summary>
public static class PlayerCars
{
    /// <summary>The layer of the player's car, which its own chase camera looks through.</summary>
    public const int Layer = 8;
    public const string LayerName = "PlayerCar";
    /// <summary>Where the spring rests along its travel.</summary>
    const float SpringTarget = 0.5f;

    /// <summary>
    /// An id without a tuning throws ArgumentException from CarTunings.For, before the model is
    /// built. The position and rotation are applied to the root after it has joined the parent.
    /// Without a host the car gets a FreeHost and a drag of 0.1.
    /// </summary>
    public static VehicleController Build(string carId, Vector3 position, Quaternion rotation, IVehicleHost? host = null, Transform? parent = null)
    {
        Layers.Define(Layer, LayerName);
        var design = CarModels.Design(carId);
        var tuning = CarTunings.For(carId);
        // The tuning is a fresh copy, so the camera figures written here stay with this one car. A
        // car 1.5 m tall gets a view height of 1.4 + 0.45 = 1.85.
        tuning.viewDistance = design.viewDistance;
        tuning.viewHeight = 1.4f + design.height * 0.3f;
        var root = CarModels.Build(carId, parent);
        var rig = root.GetComponent<CarRig>()!;
        root.transform.SetPositionAndRotation(position, rotation);

        // The visible body sits on a chassis of its own, so that it can lean without moving the wheels.
        var chassis = new SceneObject("Chassis", root.transform);
        // The second argument keeps each part where it stands in the world while its parent
        // changes. The rig's wheel positions are not in this list, so only the parts named here
        // are handed to the chassis.
        foreach (var part in new Transform[] { rig.body.transform, rig.glass.transform, rig.lamps.transform, rig.cockpit.transform, rig.partsParent })
            part.SetParent(chassis.transform, true);

        Shell(root.transform, design);
        // The centre of mass lies midway between the axles plus 0.05 along z: axles at 1.4 and
        // -1.2 put it at 0.1 + 0.05 = 0.15. Its height comes from the tuning, not from the shape
        // of the colliders.
        var body = root.AddComponent(new Rigidbody
        {
            mass = tuning.mass,
            centerOfMass = new Vector3(0, tuning.centreHeight, (design.frontAxleZ + design.rearAxleZ) / 2 + 0.05f),
            interpolation = RigidbodyInterpolation.Interpolate,
            collisionDetectionMode = CollisionDetectionMode.Continuous,
            drag = host?.defaultRigidDrag ?? 0.1f,
            angularDrag = 0.1f,
        });
        var car = root.AddComponent(new VehicleController
        {
            tuning = tuning,
            host = host ?? new FreeHost(),
            chassis = chassis,
            damageRenderers = [rig.body, rig.glass, rig.lamps],
        });
        // The wheels need the tuning and the rig, and their order carries meaning: front left,
        // front right, rear left, rear right.
        car.wheels = Wheels(root.transform, design, tuning, rig);
        // Added after the rig and the controller, since it looks both up on this same object when
        // it is created.
        root.AddComponent<SteeringWheelTurner>();
        Lamps(car, rig);
        Effects(car, design);
        Sounds(car, carId);
        // This comes last because the walk reaches only what hangs under the root at this moment.
        // A child added later would keep its own layer and so not be treated as part of the
        // player's car.
        SetLayer(root.transform, Layer);
        return car;
    }

    static void Lamps(VehicleController car, CarRig rig)
    {
        var m = rig.materials;
        car.sceneObject.AddComponent(new VehicleLamps
        {
            car = car,
            brakeLight = m.brakeLight,
            reverseLamp = m.reverseLamp,
            headLamp = m.headLamp,
            tailLamp = m.tailLamp,
            brakePoints = rig.brakeLights,
            reversePoints = rig.reverseLights,
            headPoints = rig.headLights,
            tailPoints = rig.backLights,
        });
    }

    /// <summary>Marks, smoke and dust live in the world, not on the car, so that they stay where they were left.</summary>
    static void Effects(VehicleController car, CarDesign design)
    {
        // None of the three objects gets a parent here, so the car's movement does not carry them
        // along. TyreEffects, on the car, receives the references to them. The smoke keeps
        // ParticleCloud's default look; only the dust overrides it.
        var marks = new SceneObject(car.name + "_SkidMarks").AddComponent<SkidMarks>();
        var smoke = new SceneObject(car.name + "_TyreSmoke").AddComponent<ParticleCloud>();
        var dust = new SceneObject(car.name + "_Dust").AddComponent(new ParticleCloud
        {
            lifetime = 2.2f,
            startSize = 0.7f,
            endSize = 3.2f,
            buoyancy = 0.15f,
            startColor = new Color(0.62f, 0.5f, 0.36f, 0.5f),
            endColor = new Color(0.7f, 0.6f, 0.46f, 0f),
        });
        car.sceneObject.AddComponent(new TyreEffects { car = car, marks = marks, smoke = smoke, dust = dust, tyreWidth = design.tyreWidth });
    }

    static void Sounds(VehicleController car, string carId)
    {
        car.sceneObject.AddComponent(new VehicleSounds
        {
            car = car,
            engineProfile = EngineOf(carId),
            skid = Resources.Load<AudioClip>(SoundLibrary.TyreSqueal),
            wind = Resources.Load<AudioClip>(SoundLibrary.Wind),
            knock = Resources.Load<AudioClip>(SoundLibrary.ImpactLight),
            crash = Resources.Load<AudioClip>(SoundLibrary.Crash),
            group = SoundLibrary.Road,
        });
        // The loop starts at volume 0, so it is silent until its volume is raised. The controller
        // is given the source for that, and it sits on a child object, apart from the other car
        // sounds.
        var rough = new SceneObject("OffroadSound", car.transform).AddComponent(new AudioSource
        {
            clip = Resources.Load<AudioClip>(SoundLibrary.DirtSkid),
            loop = true,
            spatialBlend = 0.6f,
            volume = 0,
            outputGroup = SoundLibrary.Road,
        });
        car.offroadAudioSource = rough;
    }

    /// <summary>The engine each car sounds like, by its class.</summary>
    static EngineProfile EngineOf(string carId) => carId switch
    {
        "hatchback" => EngineSounds.Hatchback,
        "pickup" or "suv" => EngineSounds.Truck,
        "muscle" => EngineSounds.Muscle,
        "supercar" or "hypercar" => EngineSounds.Supercar,
        _ => EngineSounds.Sport,
    };

    /// <summary>Two boxes: the lower body between the wheels' tops and the belt, and the cabin above it.</summary>
    static void Shell(Transform root, CarDesign design)
    {
        // For a car 1.4 m tall with 0.15 clearance, the belt is at 0.84 and the lower box runs
        // from 0.19 to 0.84, centred at 0.515. The cabin box fills the rest, from 0.84 to 1.4, so
        // the two meet without a gap.
        var belt = design.height * 0.6f;
        var lowerBottom = design.clearance + 0.04f;
        var lower = new SceneObject("Shell", root);
        lower.AddComponent(new BoxCollider
        {
            size = new Vector3(design.width, belt - lowerBottom, design.length),
            center = new Vector3(0, (belt + lowerBottom) / 2, 0),
        });
        // The cabin box is at least 1 m long. Where the cowl and deck are closer than that, it
        // reaches equally past both, as its centre stays midway between them.
        var cabinLength = MathF.Max(design.cowlZ - design.deckZ, 1f);
        lower.AddComponent(new BoxCollider
        {
            size = new Vector3(design.width * 0.78f, design.height - belt, cabinLength),
            center = new Vector3(0, (design.height + belt) / 2, (design.cowlZ + design.deckZ) / 2),
        });
    }

    /// <summary>
    /// The rig's wheelPositions must follow the order of the names below, because front, left and
    /// grip are worked out from the index alone.
    /// </summary>
    static VehicleWheel[] Wheels(Transform root, CarDesign design, VehicleTuning tuning, CarRig rig)
    {
        var holder = new SceneObject("WheelColliders", root);
        var wheels = new VehicleWheel[4];
        string[] names = ["FL", "FR", "RL", "RR"];
        for (var i = 0; i < 4; i++)
        {
            var mount = rig.wheelPositions[i];
            var o = new SceneObject("WheelCollider_" + names[i], holder.transform);
            // Only x and z come from the model; the height is worked out so that the tyre touches
            // the root's zero level with the spring at rest. With a radius of 0.32 and a travel of
            // 0.18 the collider sits at 0.41, and the wheel hangs 0.09 below it, at its own
            // radius.
            o.transform.localPosition = new Vector3(mount.localPosition.X, design.wheelRadius + tuning.suspensionDistance * (1 - SpringTarget), mount.localPosition.Z);
            var collider = o.AddComponent(new WheelCollider
            {
                radius = design.wheelRadius,
                mass = 22f,
                suspensionDistance = tuning.suspensionDistance,
                suspensionSpring = new JointSpring(tuning.springRate, tuning.damperRate, SpringTarget),
                wheelDampingRate = 0.05f,
            });
            var front = i < 2;
            // One grip figure scales both friction curves of a wheel. On the hatchback that is
            // 1.25 in front and 1.3 behind, and its forward curve peaks at 0.9 and falls to 0.9 ×
            // 0.72 = 0.648 as the tyre slips further.
            var grip = front ? tuning.frontGrip : tuning.rearGrip;
            var wheel = o.AddComponent(new VehicleWheel
            {
                wheelCollider = collider,
                model = mount,
                front = front,
                left = i % 2 == 0,
                caliperIsLeft = i % 2 == 0,
                useCaliper = true,
                roadForward = new WheelFrictionCurve(0.2f, tuning.traction, 0.8f, tuning.traction * 0.72f, grip),
                roadSideways = new WheelFrictionCurve(0.16f, 1.2f, 0.6f, 0.95f, grip),
            });
            wheel.TakeCaliper(FindCaliper(mount));
            wheels[i] = wheel;
        }
        return wheels;
    }

    /// <summary>
    /// Searches depth first, testing the transform itself before its children, and returns the
    /// first one tagged "caliper". A wheel without one gives null, which is passed on to
    /// TakeCaliper.
    /// </summary>
    static Transform? FindCaliper(Transform t)
    {
        if (t.sceneObject.tag == "caliper") return t;
        for (var i = 0; i < t.childCount; i++)
            if (FindCaliper(t.GetChild(i)) is { } found) return found;
        return null;
    }

    static void SetLayer(Transform t, int layer)
    {
        t.sceneObject.layer = layer;
        for (var i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layer);
    }

    /// <summary>Turns the cockpit's steering wheel with the road wheels.</summary>
    sealed class SteeringWheelTurner : Component
    {
        CarRig rig = null!;
        VehicleController car = null!;

        protected internal override void OnCreate()
        {
            rig = GetComponent<CarRig>()!;
            car = GetComponent<VehicleController>()!;
        }

        protected internal override void OnLateFrame()
        {
            // Index 0 is the front left wheel. The length test skips the frame while the
            // controller does not hold its four wheels.
            if (car.wheels.Length == 4) rig.SetSteer(car.wheels[0].wheelCollider.steerAngle);
        }
    }
}
