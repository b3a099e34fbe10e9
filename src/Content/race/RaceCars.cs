using System.Numerics;
using Kerbside.Content.Cars;
using Kerbside.Content.Sounds;
using Kerbside.Engine;
using Kerbside.Game.Race;
using Kerbside.Kits.Effects;
using Kerbside.Kits.Sound;

namespace Kerbside.Content.Race;

/// <summary>
/// Makes a race car from a catalogue model: a body with its shell colliders, four wheel colliders under the wheel
/// mounts, the lap-race drive model wired to them, tyre effects, the engine's sound and a progress tracker with its target.
/// </summary>
public static class RaceCars
{
    const float Mass = 1350f;
    const float CentreHeight = 0.3f;

    /// <summary>Torque in newton-metres by rpm: a broad middle, falling off toward the top.</summary>
    static FloatCurve Torque() => new((1000f, 210f), (2500f, 265f), (4000f, 285f), (5000f, 265f), (5500f, 230f));

    public static CarEngine Build(string carId, Vector3 position, Quaternion rotation, WaypointManager route, Transform parent, bool player)
    {
        var design = CarModels.Design(carId);
        var root = CarModels.Build(carId, parent);
        var rig = root.GetComponent<CarRig>()!;
        root.transform.SetPositionAndRotation(position, rotation);
        Shell(root.transform, design);

        var com = new SceneObject("CentreOfMass", root.transform).transform;
        com.localPosition = new Vector3(0, CentreHeight, (design.frontAxleZ + design.rearAxleZ) / 2);
        root.AddComponent(new Rigidbody
        {
            mass = Mass,
            interpolation = RigidbodyInterpolation.Interpolate,
            collisionDetectionMode = CollisionDetectionMode.Continuous,
            angularDrag = 0.1f,
        });

        // Marks and smoke live in the world, not on the car, so that they stay where they were left.
        var marks = new SceneObject(carId + " SkidMarks", parent).AddComponent(new SkidMarks { capacity = 600 });
        var smoke = new SceneObject(carId + " TyreSmoke", parent).AddComponent(new ParticleCloud
        {
            capacity = 96,
            lifetime = 1.3f,
            startSize = 0.4f,
            endSize = 2.2f,
            startColor = new Color(0.86f, 0.86f, 0.88f, 0.42f),
            endColor = new Color(0.92f, 0.92f, 0.94f, 0f),
        });
        var squeal = Resources.Load<AudioClip>(SoundLibrary.TyreSqueal);
        var colliders = new WheelCollider[4];
        var effects = new WheelEffects[4];
        var holder = new SceneObject("WheelColliders", root.transform);
        string[] names = ["FL", "FR", "RL", "RR"];
        for (var i = 0; i < 4; i++)
        {
            var mount = rig.wheelPositions[i];
            var o = new SceneObject("WheelCollider_" + names[i], holder.transform);
            o.transform.localPosition = new Vector3(mount.localPosition.X, design.wheelRadius + 0.0125f, mount.localPosition.Z);
            colliders[i] = o.AddComponent(new WheelCollider { radius = design.wheelRadius });
            var sound = o.AddComponent(new AudioSource { clip = squeal, loop = true, volume = 0.45f, spatialBlend = 1f, minDistance = 5f, outputGroup = Mixer.sound });
            effects[i] = o.AddComponent(new WheelEffects { skidSound = sound, smoke = smoke, marks = marks, tyreWidth = design.tyreWidth });
        }

        var car = root.AddComponent(new CarEngine
        {
            _FLWheel = rig.wheelPositions[0],
            _FRWheel = rig.wheelPositions[1],
            _RLWheel = rig.wheelPositions[2],
            _RRWheel = rig.wheelPositions[3],
            _wheelCollider_Fl = colliders[0],
            _wheelCollider_Fr = colliders[1],
            _wheelCollider_Rl = colliders[2],
            _wheelCollider_Rr = colliders[3],
            _wheelEffects_Fl = effects[0],
            _wheelEffects_Fr = effects[1],
            _wheelEffects_Rl = effects[2],
            _wheelEffects_Rr = effects[3],
            _engineTorqueCurve = Torque(),
            _centerOfMass = com,
            steeringWheel = SteeringColumn(rig.steeringWheel),
            brakeEffects = Lights(rig.brakeLights, rig.materials.brakeLight),
            reverseEffect = Lights(rig.reverseLights, rig.materials.reverseLamp),
            _isPlayer = player,
            _topSpeed = 180f,
        });

        var target = new SceneObject(carId + " Target", parent).transform;
        target.SetPositionAndRotation(position + Vector3.Transform(Vector3.UnitZ * 10f, rotation), rotation);
        // Computer drivers look well ahead, so that they see a bend in time to brake for it.
        root.AddComponent(player
            ? new TrackManager { _waypointManager = route, _target = target, _cName = design.name }
            : new TrackManager { _waypointManager = route, _target = target, _cName = design.name, _lato = 8f, _latf = 0.2f, _laso = 20f, _lasf = 1.1f });

        if (player) root.AddComponent(new CarControl { car = car });
        else
        {
            root.AddComponent(new AiControl
            {
                _target = target,
                _brakeCondition = BrakeCondition.TargetDirectionDiference,
                _cautiousMaxAngle = 75f,
                _cautiousSpeedFactor = 0.05f,
                _steerSensitivity = 0.06f,
                _lateralWanderDistance = 1.5f,
                _start = true,
            });
        }
        root.AddComponent(new RaceEngineSound { car = car, profile = EngineProfileFor(carId), volume = player ? 0.7f : 0.45f });
        return car;
    }

    /// <summary>
    /// The drive model turns its steering wheel about the wheel's own z by the steering's sign, which seen from the seat
    /// is the wrong way round for our wheel, which faces the driver. A column turned half round about y carries it, tilted
    /// as before, so that a turn to the left turns the rim to the left.
    /// </summary>
    static Transform SteeringColumn(Transform wheel)
    {
        var column = new SceneObject("SteeringColumn", wheel.parent).transform;
        column.localPosition = wheel.localPosition;
        column.localEulerAngles = new Vector3(-wheel.localEulerAngles.X, 180, 0);
        wheel.SetParent(column, false);
        wheel.localPosition = Vector3.Zero;
        wheel.localRotation = Rotations.AngleAxis(180, Vector3.UnitY);
        return column;
    }

    static EngineProfile EngineProfileFor(string carId) => carId switch
    {
        "muscle" or "pickup" => EngineSounds.Muscle,
        "supercar" or "hypercar" => EngineSounds.Supercar,
        "coupe" or "roadster" or "rally" => EngineSounds.Sport,
        "suv" => EngineSounds.Truck,
        _ => EngineSounds.Hatchback,
    };

    /// <summary>Glowing lamp faces at a group of light points, off until the car lights them.</summary>
    static SceneObject Lights(Transform points, Material glow)
    {
        var group = new SceneObject(points.name + " Glow", points);
        var m = new MeshBuilder();
        for (var i = 0; i < points.childCount; i++) m.Sphere(points.GetChild(i).localPosition, 0.07f, 8, 4);
        var r = new SceneObject("Glow", group.transform).AddComponent<MeshRenderer>();
        r.mesh = m.ToMesh("lamp glow");
        r.sharedMaterial = new Material(glow) { emissionColor = glow.color * 3f };
        r.castShadows = false;
        return group;
    }

    /// <summary>Two boxes: the lower body between the wheels' tops and the belt, and the cabin above it.</summary>
    static void Shell(Transform root, CarDesign design)
    {
        var belt = design.height * 0.6f;
        var lowerBottom = design.clearance + 0.04f;
        var shell = new SceneObject("Shell", root);
        shell.AddComponent(new BoxCollider
        {
            size = new Vector3(design.width, belt - lowerBottom, design.length),
            center = new Vector3(0, (belt + lowerBottom) / 2, 0),
        });
        var cabinLength = MathF.Max(design.cowlZ - design.deckZ, 1f);
        shell.AddComponent(new BoxCollider
        {
            size = new Vector3(design.width * 0.78f, design.height - belt, cabinLength),
            center = new Vector3(0, (design.height + belt) / 2, (design.cowlZ + design.deckZ) / 2),
        });
    }
}
