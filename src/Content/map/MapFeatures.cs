using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Map;

/// <summary>
/// The moving and helping things of the map: wind turbines on the hills, a speed camera that turns to watch the car,
/// the beacon and arrow of the challenges' checkpoint, the landmark over the drift challenge's start and a rocky island off the port.
/// </summary>
static class MapFeatures
{
    /// <summary>Degrees a physics step that a turbine's rotor turns (about 25 turns a minute).</summary>
    const float RotorDegreesPerStep = 3f;

    public static void Place(NewMap map, Transform root)
    {
        Turbines(map.offroadParent.transform);
        SpeedCameraHead(map.eventsParent.transform);
        CheckpointBeacon(map.eventsParent.transform);
        ChallengeLandmark.Dress(map.eventsParent.transform.Find("DriftChallenge")!);
        Island(root);
    }

    static readonly Material TowerWhite = new("turbine") { color = Color.Hex("#E9ECEF"), smoothness = 0.4f };
    static readonly Material Amber = new("beacon", ShaderKind.Additive) { color = new Color(1f, 0.78f, 0.03f, 0.55f), doubleSided = true };
    static readonly Material Rock = new("island rock") { color = Color.Hex("#8A8070") };


    static SceneObject BuildTurbine()
    {
        var o = new SceneObject("WindTurbine");
        var tower = new MeshBuilder();
        tower.Cylinder(Vector3.Zero, new Vector3(0, 34, 0), 1.1f, 10, caps: false);
        tower.RoundedBox(new Vector3(0, 35, -0.6f), new Vector3(2.2f, 2.2f, 5f), 0.6f, 2);
        Renderer(o, "Tower", tower, TowerWhite);
        // The rotor faces along z, so that its own x axis, about which it turns, is the hub's axis after the quarter turn.
        var hub = new SceneObject("Rotor", o.transform);
        hub.transform.localPosition = new Vector3(0, 35, 2.2f);
        hub.transform.localRotation = Rotations.FromEuler(0, 90, 0);
        var blades = new MeshBuilder();
        blades.Sphere(Vector3.Zero, 0.9f, 8, 4);
        for (var k = 0; k < 3; k++)
        {
            var a = k * MathF.Tau / 3;
            using (blades.Place(Matrix4x4.CreateRotationX(-a)))
                blades.Box(new Vector3(0, 8.5f, 0.2f), new Vector3(0.25f, 16f, 1.1f));
        }
        Renderer(hub, "Blades", blades, TowerWhite);
        hub.AddComponent<Kerbside.Content.Map.BasicTurner>().speed = RotorDegreesPerStep;
        return o;
    }

    static void Turbines(Transform parent)
    {
        // A turbine is a template, copied where each one stands; one for each map built, as a template belongs to its world.
        var turbine = new Template("WindTurbine", BuildTurbine);
        foreach (var a in new[] { 0.4f, 2.1f, 3.6f, 5.2f })
        {
            var p = Track(a) * 1.35f - new Vector2(-560, -470) * 0.35f;
            if (p.X < -MapHalf + 20 || p.Y < -MapHalf + 20) p = Vector2.Clamp(p, new Vector2(-MapHalf + 30), new Vector2(MapHalf - 30));
            var o = new SceneObject("TurbineSpot", parent);
            o.transform.position = new Vector3(p.X, Height(p.X, p.Y) - 0.5f, p.Y);
            o.transform.rotation = Rotations.FromEuler(0, 35, 0);
            o.AddComponent(new InstantiatorAwake { prefab = turbine });
        }
    }

    /// <summary>The speed camera's head on its pole turns to watch the car go by.</summary>
    static void SpeedCameraHead(Transform parent)
    {
        var at = Ring(0.4f * MathF.PI);
        var outward = Vector3.Normalize(at with { Y = 0 }) * (RingWidth * 0.5f + 2f);
        var pole = new SceneObject("SpeedCameraPole", parent);
        pole.transform.position = at + outward;
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, new Vector3(0, 5.2f, 0), 0.12f, 8);
        Renderer(pole, "Pole", b, new Material("pole") { color = Color.Hex("#3A4048"), metallic = 0.6f });
        var head = new SceneObject("Head", pole.transform);
        head.transform.localPosition = new Vector3(0, 5.5f, 0);
        var h = new MeshBuilder();
        h.RoundedBox(Vector3.Zero, new Vector3(0.5f, 0.45f, 0.9f), 0.08f, 2);
        h.Disc(new Vector3(0, 0, 0.46f), Vector3.UnitZ, 0.16f, 10);
        Renderer(head, "Housing", h, new Material("speed camera") { color = Color.Hex("#F2C230"), smoothness = 0.5f });
        head.AddComponent(new StaticCam { TrackTarget = true, trackPlayer = true });
    }

    /// <summary>A column of amber light, fading upward, over the checkpoint with an arrow over the car pointing at it; both live under the checkpoint, so they show only while a course uses it.</summary>
    static void CheckpointBeacon(Transform parent)
    {
        var checkpoint = parent.Find("Checkpoint")!;
        var beacon = new SceneObject("Beacon", checkpoint);
        beacon.transform.localPosition = new Vector3(0, 1, 0);
        var line = new SceneObject("Line", beacon.transform);
        var b = new MeshBuilder();
        Challenges.ChallengeMeshes.Column(b, 1, 0.5f);
        var r = Renderer(line, "Column", b, new Material(Amber));
        // It grows with distance; fading toward its top keeps it from standing up behind the mission bar.
        Challenges.ChallengeMeshes.FadeUp(r.mesh!, 1);
        line.transform.localScale = new Vector3(4, 20, 4);
        beacon.AddComponent(new CheckPointOverLay { _line = r });

        var arrow = new SceneObject("NavArrow", checkpoint);
        var a = new MeshBuilder();
        a.Box(new Vector3(0, 0, -0.35f), new Vector3(0.35f, 0.12f, 0.8f));
        using (a.Place(Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 0, 0.2f)))
            a.Box(Vector3.Zero, new Vector3(0.75f, 0.12f, 0.75f));
        Renderer(arrow, "Arrow", a, new Material("nav arrow", ShaderKind.Unlit) { color = Color.Hex("#FFC708") });
        arrow.AddComponent(new NavArrow { target = checkpoint, above = new Vector3(0, 2.4f, 0) });
    }

    /// <summary>Pixels a side of the island's height map, and its greatest height in metres.</summary>
    const int IslandPixels = 40;
    const float IslandHeight = 14f;
    /// <summary>Beyond this the island is lost in the haze and is not drawn.</summary>
    const float IslandDrawMetres = 500f;

    /// <summary>A rocky island out in the water east of the quays, raised from a drawn height map; the sea around it resets the car long before it.</summary>
    static void Island(Transform root)
    {
        var map = new Texture2D(IslandPixels, IslandPixels);
        for (var y = 0; y < IslandPixels; y++)
            for (var x = 0; x < IslandPixels; x++)
            {
                var d = Vector2.Distance(new Vector2(x, y), new Vector2(IslandPixels / 2f)) / (IslandPixels / 2f);
                var n = MapRandom.Noise(x / 7f, y / 7f, Seed + 7);
                var h = Math.Clamp((1 - d) * 1.4f, 0, 1) * (0.55f + 0.45f * n) - 0.08f;
                map.SetPixel(x, y, new Color(Math.Clamp(h, 0, 1), 0, 0, 1));
            }
        // The terrain's vertices are laid out round its own world position, and then drawn from it once more: standing
        // at half the place puts the island at the place.
        var place = new Vector3(QuayEdge + 90, WaterLevel - 1.5f, -120);
        var o = new SceneObject("Island", root);
        o.transform.position = new Vector3(place.X * 0.5f, place.Y, place.Z * 0.5f);
        o.AddComponent(new MeshRenderer { sharedMaterial = Rock, drawDistance = IslandDrawMetres });
        // Built now as well as when it starts, so that the map is whole before its first frame.
        o.AddComponent(new MeshFromHeightMap { HeightMap = map, MaxHeight = IslandHeight }).Build();
    }

    static MeshRenderer Renderer(SceneObject o, string name, MeshBuilder b, Material m)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = b.ToMesh(name);
        r.sharedMaterial = m;
        return r;
    }
}
