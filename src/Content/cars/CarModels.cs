using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>
/// Builds the car models by id: the player's car with every named part and point (see <see cref="CarRig"/>), and
/// a traffic car of about a tenth of the triangles. Meshes are made once per car and shared by every copy.
/// </summary>
public static class CarModels
{
    /// <summary>The cars in garage order; the first is the default.</summary>
    public static readonly CarDesign[] all =
    [
        Hatchback.design, Saloon.design, Pickup.design, Suv.design, Rally.design, Muscle.design, Coupe.design, Roadster.design, Supercar.design, Hypercar.design,
    ];

    static readonly string[] wheelNames = ["Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR"];
    static readonly Dictionary<string, Built> built = new();
    static readonly Dictionary<string, Mesh> traffic = new();
    static Mesh? steeringWheel;

    sealed record Built(Mesh body, Mesh glass, Mesh lamps, Mesh cockpit, CarPoints points, CarShape shape);

    public static CarDesign Design(string carId)
    {
        foreach (var s in all)
            if (s.id == carId) return s;
        throw new ArgumentException($"No car has the id '{carId}'.", nameof(carId));
    }

    public static bool Has(string carId)
    {
        foreach (var s in all)
            if (s.id == carId) return true;
        return false;
    }

    /// <summary>The player's car: body, glass, lamps, cockpit, four wheel mounts with rim and tyre, and its points.</summary>
    public static SceneObject Build(string carId, Transform? parent = null)
    {
        var design = Design(carId);
        var m = Meshes(design);
        var mats = CarMaterials.Of(carId, design.paint);
        var root = new SceneObject(carId + "_Car", parent);
        var rig = new CarRig { carId = carId, design = design, materials = mats };

        rig.body = Renderer("Body", root.transform, m.body, [mats.paint, mats.trim, mats.chrome, mats.plate]);
        rig.glass = Renderer("Glass", root.transform, m.glass, [mats.glass]);
        rig.glass.castShadows = false;
        rig.lamps = Renderer("Lamps", root.transform, m.lamps, [mats.headLamp, mats.tailLamp, mats.brakeLight, mats.reverseLamp, mats.indicator]);
        rig.cockpit = Renderer("Cockpit", root.transform, m.cockpit, [mats.interior, mats.trim, mats.chrome, mats.lining]);
        var wheel = Renderer("SteeringWheel", rig.cockpit.transform, steeringWheel ??= Cockpit.SteeringWheel(), [mats.trim, mats.interior]);
        wheel.castShadows = false;
        rig.steeringWheel = wheel.transform;
        rig.steeringWheel.localPosition = m.points.steeringWheel;
        rig.steeringWheel.localRotation = Rotations.AngleAxis(m.points.steeringTilt, Vector3.UnitX);

        var wheels = new SceneObject("Wheels", root.transform).transform;
        var mounts = new Transform[4];
        var k = design.wheelRadius / TyreModels.Radius;
        for (var i = 0; i < 4; i++)
        {
            var x = (i % 2 == 0 ? -1 : 1) * design.track / 2;
            var z = i < 2 ? design.frontAxleZ : design.rearAxleZ;
            var mount = new SceneObject(wheelNames[i], wheels).transform;
            mount.localPosition = new Vector3(x, design.wheelRadius, z);
            mount.localScale = new Vector3(design.tyreWidth / TyreModels.Width, k, k);
            var tyre = TyreModels.Build(design.tireSize, design.tireType, mats, mount).transform;
            if (i % 2 == 1) tyre.localRotation = Rotations.AngleAxis(180, Vector3.UnitY);
            mounts[i] = mount;
        }
        rig.wheelPositions = mounts;

        rig.chaseTarget = Point("c", root.transform, new Vector3(0, design.height * 0.6f, 0));
        var parts = new SceneObject("Parts", root.transform).transform;
        rig.partsParent = parts;
        rig.hoodCamera = Point("HoodCamera", parts, new Vector3(0, m.shape.top[design.cowlZ] + 0.28f, design.cowlZ - 0.1f));
        rig.insideCamera = Point("InsideCamera", parts, m.points.insideCamera);
        rig.smoke = Point("Smoke", parts, new Vector3(0, m.shape.top[design.frontAxleZ] + 0.05f, design.frontAxleZ));
        rig.headLights = Group("HeadLights", parts, m.points.headLights);
        rig.brakeLights = Group("BrakeLights", parts, m.points.brakeLights);
        rig.backLights = Group("BackLights", parts, m.points.backLights);
        rig.reverseLights = Group("ReverseLights", parts, m.points.reverseLights);
        rig.indicators = Group("Indicators", parts, m.points.indicators);
        rig.exhausts = Group("Exhausts", parts, m.points.exhausts);
        foreach (var t in rig.exhausts.Children) t.localRotation = Rotations.AngleAxis(180, Vector3.UnitY);
        rig.views = Views(parts, design);

        root.AddComponent(rig);
        rig.MountRims(design.defaultRim);
        return root;
    }

    /// <summary>A traffic car: one body mesh of few sections, opaque glass, and four plain wheels.</summary>
    public static SceneObject BuildTraffic(string carId, Transform? parent = null)
    {
        var design = Design(carId);
        var mats = CarMaterials.Of(carId, design.paint);
        var root = new SceneObject(carId + "_Traffic", parent);
        Renderer("Body", root.transform, TrafficMesh(design), [mats.paint, mats.trafficGlass, mats.trafficLamps, mats.trafficDark]);
        return root;
    }

    /// <summary>Triangles of the full model with its default rims, and of the traffic model.</summary>
    public static (int full, int traffic) TriangleCounts(string carId)
    {
        var design = Design(carId);
        var m = Meshes(design);
        var wheel = TyreModels.Mesh(design.tireSize, design.tireType).triangleCount + RimModels.RimMesh(design.defaultRim % RimModels.Count).triangleCount + RimModels.DiscAndCaliperTriangles;
        var full = m.body.triangleCount + m.glass.triangleCount + m.lamps.triangleCount + m.cockpit.triangleCount + (steeringWheel ??= Cockpit.SteeringWheel()).triangleCount + 4 * wheel;
        return (full, TrafficMesh(design).triangleCount);
    }

    static Built Meshes(CarDesign design)
    {
        if (built.TryGetValue(design.id, out var m)) return m;
        var shape = new CarShape(design);
        var points = new CarPoints();
        var b = new MeshBuilder();
        CarBody.Build(shape, b);
        CarParts.Build(shape, b, points);
        CarExtras.Build(shape, b);
        b.BakeOcclusion(groundY: 0, groundFade: 0.9f, groundStrength: 0.35f, downStrength: 0.3f, cornerStrength: 0.35f);
        MapSkin(design, b);
        var inside = new MeshBuilder();
        Cockpit.Build(shape, inside, points);
        m = new Built(
            b.ToMesh(design.id + "_body", [(int)CarSlot.Paint, (int)CarSlot.Trim, (int)CarSlot.Chrome, (int)CarSlot.Plate]),
            b.ToMesh(design.id + "_glass", [(int)CarSlot.Glass]),
            b.ToMesh(design.id + "_lamps", [(int)CarSlot.HeadLamp, (int)CarSlot.TailLamp, (int)CarSlot.BrakeLight, (int)CarSlot.ReverseLamp, (int)CarSlot.Indicator]),
            inside.ToMesh(design.id + "_cockpit", [(int)CarSlot.Interior, (int)CarSlot.Trim, (int)CarSlot.Chrome, (int)CarSlot.Lining]),
            points, shape);
        built[design.id] = m;
        return m;
    }

    /// <summary>
    /// Paint takes its skin as seen from the side: u from tail (0) to nose (1), v from the ground (0) to the roof
    /// (1), the same on both flanks; the roof and bonnet take the texture's top rows.
    /// </summary>
    static void MapSkin(CarDesign design, MeshBuilder b)
    {
        var h = design.height;
        b.MapUv((int)CarSlot.Paint, (p, n) => new Vector2((p.Z - design.rearZ) / design.length, Math.Clamp(p.Y / h, 0, 1)));
    }

    /// <summary>The car as a template, for code that instantiates it by name ("CarPrefabs/" + id + "_Car").</summary>
    public static Template Template(string carId)
    {
        if (!templates.TryGetValue(carId, out var t))
        {
            Design(carId);
            templates[carId] = t = new Template(carId + "_Car", () => Build(carId));
        }
        return t;
    }

    static readonly Dictionary<string, Template> templates = new();

    /// <summary>
    /// The traffic car as one mesh, its wheels fixed in it: a traffic car never turns them, and twenty of them, each
    /// drawn part by part, would cost more draws than the whole city. It draws in four parts: paint, glass, the lamps,
    /// and the trim with the wheels last, the lamps and the dark parts coloured by their vertices.
    /// </summary>
    static Mesh TrafficMesh(CarDesign design)
    {
        if (traffic.TryGetValue(design.id, out var mesh)) return mesh;
        var shape = new CarShape(design);
        var b = new MeshBuilder();
        CarBody.Build(shape, b, traffic: true);
        TrafficLamps(shape, b);
        b.BakeOcclusion(groundY: 0, groundFade: 0.9f, groundStrength: 0.35f, downStrength: 0.3f, cornerStrength: 0f);
        var wheel = TrafficWheel(design);
        for (var i = 0; i < 4; i++)
        {
            // The right-hand wheels are the left-hand ones turned round, their rims outward.
            var at = new Vector3((i % 2 == 0 ? -1 : 1) * design.track / 2, design.wheelRadius, i < 2 ? design.frontAxleZ : design.rearAxleZ);
            b.transform = (i % 2 == 1 ? Matrix4x4.CreateRotationY(MathF.PI) : Matrix4x4.Identity) * Matrix4x4.CreateTranslation(at);
            b.Append(wheel, [TrafficRubber, TrafficRim]);
        }
        b.transform = Matrix4x4.Identity;
        mesh = b.ToMesh(design.id + "_traffic", [
            ((int)CarSlot.Paint, 0, Color.white), ((int)CarSlot.Glass, 1, Color.white),
            ((int)CarSlot.HeadLamp, 2, Color.Hex("#E8F0F6")), ((int)CarSlot.TailLamp, 2, Color.Hex("#B0121A")),
            ((int)CarSlot.Trim, 3, Color.Hex("#17191C")), (TrafficRubber, 3, Color.Hex("#1A1A1C")), (TrafficRim, 3, Color.Hex("#C9CDD2"))]);
        traffic[design.id] = mesh;
        return mesh;
    }

    /// <summary>Slots of the traffic car's wheels, past the player's car's own.</summary>
    const int TrafficRubber = (int)CarSlot.Count, TrafficRim = TrafficRubber + 1;

    static Mesh TrafficWheel(CarDesign design)
    {
        var w = new MeshBuilder();
        var hw = design.tyreWidth / 2;
        // Tread and both sidewalls in rubber (a car on its side shows the inner one), a flat rim on the outer wall.
        w.Cylinder(new Vector3(-hw, 0, 0), new Vector3(hw, 0, 0), design.wheelRadius, 8, caps: false);
        w.Disc(new Vector3(-hw, 0, 0), -Vector3.UnitX, design.wheelRadius, 8);
        w.Disc(new Vector3(hw, 0, 0), Vector3.UnitX, design.wheelRadius, 8);
        w.slot = 1;
        w.Disc(new Vector3(-hw - 0.004f, 0, 0), -Vector3.UnitX, design.wheelRadius * 0.62f, 8);
        return w.ToMesh(design.id + "_traffic_wheel");
    }

    static void TrafficLamps(CarShape shape, MeshBuilder b)
    {
        var s = shape.design;
        var f = CarParts.FrontFace(shape);
        var r = CarParts.RearFace(shape);
        var hw = f.halfWidth * s.headLampReach;
        var tw = r.halfWidth * s.tailLampReach;
        var first = b.vertexCount;
        b.slot = (int)CarSlot.HeadLamp;
        b.Box(new Vector3(f.halfWidth - 0.04f - hw / 2, f.top - 0.035f - s.headLampHeight / 2, f.z), new Vector3(hw, s.headLampHeight, 0.03f));
        b.slot = (int)CarSlot.TailLamp;
        b.Box(new Vector3(r.halfWidth - 0.03f - tw / 2, r.top - 0.04f - s.tailLampHeight / 2, r.z), new Vector3(tw, s.tailLampHeight, 0.03f));
        b.MirrorX(first);
    }

    static MeshRenderer Renderer(string name, Transform parent, Mesh mesh, Material[] materials)
    {
        var o = new SceneObject(name, parent);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterials = materials;
        return r;
    }

    static Transform Point(string name, Transform parent, Vector3 at)
    {
        var t = new SceneObject(name, parent).transform;
        t.localPosition = at;
        return t;
    }

    static Transform Group(string name, Transform parent, Vector3[] points)
    {
        var g = new SceneObject(name, parent).transform;
        for (var i = 0; i < points.Length; i++) Point(name + "_" + (points[i].X < 0 ? "L" : "R") + (points.Length > 2 ? i / 2 : ""), g, points[i]);
        return g;
    }

    /// <summary>Camera places round the car, each looking at its middle: the views a contact sheet and the garage use.</summary>
    static Transform Views(Transform parts, CarDesign design)
    {
        var views = new SceneObject("Views", parts).transform;
        var centre = new Vector3(0, design.height * 0.42f, 0);
        var d = design.length * 1.1f;
        void View(string name, Vector3 at)
        {
            var t = Point(name, views, at);
            t.LookAt(centre);
        }
        View("FrontQuarter", new Vector3(d * 0.62f, 1.5f, d * 0.8f));
        View("Side", new Vector3(d * 1.05f, 1.0f, 0));
        View("Rear", new Vector3(-d * 0.35f, 1.4f, -d * 0.95f));
        View("Chase", new Vector3(0, 1.6f + design.height * 0.3f, -design.viewDistance));
        return views;
    }
}
