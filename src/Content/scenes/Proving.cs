using System.Numerics;
using Kerbside.Content.Sounds;
using Kerbside.Content.Vehicles;
using Kerbside.Engine;
using Kerbside.Kits.Vehicle;

namespace Kerbside.Content.Scenes;

/// <summary>
/// A developer scene for judging how the cars drive: a long straight, a skid pad, a slalom of cones, two ramps, a
/// wall and a dirt field, with the default car on the keys and its chase camera, under a late-afternoon sun.
/// </summary>
public sealed class Proving : SceneDefinition
{
    public const string CarId = "hatchback";
    /// <summary>Metres: the length and width of the straight, the skid pad's radius.</summary>
    const float StraightLength = 1400f, StraightWidth = 24f, PadRadius = 40f;

    public override string Name => "Proving";

    /// <summary>The dirt field's surface: the car treats it as a dirt road.</summary>
    public static readonly PhysicMaterial dirt = new("Dirt") { dynamicFriction = 0.5f, staticFriction = 0.5f };

    public override IEnumerable<float> Build(Scene scene)
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Color.Hex("#FFE2B8");
        sun.intensity = 1.3f;
        sun.shadows = true;
        sun.transform.eulerAngles = new Vector3(30, 215, 0);

        var grass = new Material("grass") { color = Color.Hex("#6E8F4A"), smoothness = 0.1f };
        var asphalt = new Material("asphalt") { color = Color.Hex("#3A3C40"), smoothness = 0.25f };
        var paint = new Material("road_paint") { color = Color.Hex("#E9E6DC"), smoothness = 0.3f, depthBias = 1f };
        var earth = new Material("dirt") { color = Color.Hex("#9A7650"), smoothness = 0.05f };
        var concrete = new Material("concrete") { color = Color.Hex("#B8B4AC"), smoothness = 0.2f };
        var cone = new Material("cone") { color = Color.Hex("#FF6A1A"), smoothness = 0.4f };
        var ramp = new Material("ramp") { color = Color.Hex("#FFC708"), smoothness = 0.35f };

        // The ground: grass all round, one box to stand on.
        Slab("Ground", new Vector3(0, -1, 500), new Vector3(1600, 2, 2600), grass);
        yield return 0.2f;

        // The straight, with a centre line and edge lines.
        Flat("Straight", new Vector3(0, 0.01f, StraightLength / 2 - 100), new Vector2(StraightWidth, StraightLength), asphalt);
        for (var z = -90f; z < StraightLength - 110; z += 12f) Flat("Dash", new Vector3(0, 0.02f, z), new Vector2(0.25f, 5f), paint);
        Flat("EdgeL", new Vector3(-StraightWidth / 2 + 0.6f, 0.02f, StraightLength / 2 - 100), new Vector2(0.3f, StraightLength), paint);
        Flat("EdgeR", new Vector3(StraightWidth / 2 - 0.6f, 0.02f, StraightLength / 2 - 100), new Vector2(0.3f, StraightLength), paint);
        yield return 0.4f;

        // The skid pad beside the start: an asphalt disc with a painted circle.
        var pad = new MeshBuilder();
        pad.Disc(new Vector3(-110, 0.012f, 60), Vector3.UnitY, PadRadius + 12, 64);
        Renderer("SkidPad", pad.ToMesh("skid_pad"), asphalt);
        var ring = new MeshBuilder();
        ring.Torus(new Vector3(-110, 0.02f, 60), Vector3.UnitY, PadRadius, 0.15f, 96, 4);
        Renderer("SkidPadRing", ring.ToMesh("skid_pad_ring"), paint);

        // The slalom: cones every 18 m on a lane of its own.
        for (var i = 0; i < 10; i++)
        {
            var at = new Vector3(60 + (i % 2 == 0 ? -2f : 2f), 0.35f, 40 + i * 18f);
            var c = Slab("Cone", at, new Vector3(0.45f, 0.7f, 0.45f), cone);
            c.sceneObject.AddComponent(new Rigidbody { mass = 4f });
        }
        Flat("SlalomLane", new Vector3(60, 0.01f, 120), new Vector2(12, 220), asphalt);
        yield return 0.6f;

        // Ramps on the straight: a small kicker and a long jump, each meeting the road without a lip.
        Ramp("Kicker", new Vector3(0, 0, 420), 8f, 10f, 10f, ramp);
        Ramp("Jump", new Vector3(0, 0, 780), 10f, 16f, 14f, ramp);

        // The wall across the end of the straight.
        Slab("Wall", new Vector3(0, 1.5f, StraightLength - 90), new Vector3(StraightWidth + 10, 3f, 1f), concrete);

        // The dirt field: loose, dusty and slower.
        var field = Slab("Dirt", new Vector3(130, -0.49f, 420), new Vector3(140, 1f, 260), earth);
        field.sharedMaterial = dirt;
        yield return 0.8f;

        if (!Resources.Exists(SoundLibrary.TyreSqueal)) SoundLibrary.Register();
        var host = new FreeHost { dirtRoadMaterial = dirt };
        var car = PlayerCars.Build(CarId, new Vector3(0, 0.05f, -60), Quaternion.Identity, host);
        car.nitroTank = 100f;
        var chase = ChaseCamera.Create();
        chase.TPSDistance = car.tuning.viewDistance;
        chase.TPSHeight = car.tuning.viewHeight;
        chase.minFOV = host.defMinFOV;
        chase.maxFOV = host.defMaxFOV;
        chase.collisionMask = Physics.DefaultRaycastLayers & ~(1 << PlayerCars.Layer);
        var rig = car.GetComponent<Cars.CarRig>()!;
        chase.Follow(car, rig.chaseTarget);
        car.sceneObject.AddComponent(new VehicleKeys { car = car, chaseCamera = chase, insideCamera = rig.insideCamera });
        yield return 1f;
    }

    static BoxCollider Slab(string name, Vector3 centre, Vector3 size, Material material)
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, size);
        var r = Renderer(name, b.ToMesh(name), material);
        r.transform.position = centre;
        return r.sceneObject.AddComponent(new BoxCollider { size = size });
    }

    /// <summary>A painted or surfaced rectangle lying on the ground, drawn only.</summary>
    static void Flat(string name, Vector3 centre, Vector2 size, Material material)
    {
        var b = new MeshBuilder();
        b.Box(centre, new Vector3(size.X, 0.01f, size.Y));
        var r = Renderer(name, b.ToMesh(name), material);
        r.castShadows = false;
    }

    /// <summary>A wedge rising at so many degrees over <paramref name="length"/> metres, with a drop behind it.</summary>
    static void Ramp(string name, Vector3 foot, float width, float length, float degrees, Material material)
    {
        var angle = degrees * Rotations.Deg2Rad;
        var height = length * MathF.Tan(angle);
        var slope = MathF.Sqrt(length * length + height * height);
        const float thickness = 0.6f;
        var tilt = Rotations.AngleAxis(-degrees, Vector3.UnitX);
        // The slab's top face runs from the foot, on the road, up to the lip.
        var centre = foot + new Vector3(0, height / 2, length / 2) + Vector3.Transform(new Vector3(0, -thickness / 2, 0), tilt);
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, new Vector3(width, thickness, slope));
        var r = Renderer(name, b.ToMesh(name), material);
        r.transform.SetPositionAndRotation(centre, tilt);
        r.sceneObject.AddComponent(new BoxCollider { size = new Vector3(width, thickness, slope) });
        // A block under the high end, so that the ramp reads as solid.
        Slab(name + "Base", foot + new Vector3(0, height / 2 - 0.1f, length - 0.6f), new Vector3(width, height - 0.2f, 1.2f), material);
    }

    static MeshRenderer Renderer(string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(name);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return r;
    }
}
