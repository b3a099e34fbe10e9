using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>
/// The showroom round the car: dark walls, light strips overhead and along the walls, a glossy floor and a turntable
/// ring under the car, lit like a product photograph by a warm key light and a cool fill.
/// </summary>
public static class Showroom
{
    // ---- tuning ----
    const float RoomHalf = 14f, RoomHeight = 7f;
    const float TurntableRadius = 3.4f, RingWidth = 0.08f;
    static readonly Color Wall = Color.Hex("#2B3242"), Floor = Color.Hex("#232833"), Strip = Color.Hex("#E8F1FF");
    /// <summary>
    /// The ring is a calm amber of its own, not lit from within: the boosted glow turned it into a road line that
    /// outshone the car and the screen's one amber button.
    /// </summary>
    static readonly Color Ring = Color.Hex("#C7920A"), Disc = Color.Hex("#2C323E"), WallGlow = Color.Hex("#4A5A7A");
    /// <summary>The room's "sky", which the glossy floor and the paint reflect: a dim slate, so the floor reads as dark polish, not as a blue plain.</summary>
    static readonly Color RoomZenith = Color.Hex("#46536E"), RoomHorizon = Color.Hex("#343B4C");
    /// <summary>The wall panels: metres wide, tall, apart, and the height of their middle; the skirting line's height.</summary>
    const float PanelWidth = 0.4f, PanelHeight = 4.2f, PanelSpacing = 8f, PanelCentre = 3.3f, SkirtingHeight = 0.3f;
    /// <summary>
    /// The glossy floor and the turntable draw after the car that stands on them (the disc before the floor it
    /// covers), so that the pixels hidden under the car are rejected by depth before their costly reflection is shaded.
    /// </summary>
    const int FloorQueue = 2450, DiscQueue = FloorQueue - 10;

    public static Transform Build() => Build(out _);

    /// <summary>Builds the showroom; <paramref name="keyLight"/> is its shadow-casting sun.</summary>
    public static Transform Build(out Light keyLight)
    {
        RenderSettings.skyZenith = RoomZenith;
        RenderSettings.skyHorizon = RoomHorizon;
        RenderSettings.groundColor = Color.Hex("#3A3F4A");
        RenderSettings.fogColor = Wall;
        RenderSettings.fogStart = 40f;
        RenderSettings.fogEnd = 120f;
        RenderSettings.cloudCover = 0;

        var key = new SceneObject("Key Light").AddComponent<Light>();
        key.type = LightType.Directional;
        key.color = Color.Hex("#FFE9CF");
        key.intensity = 1.9f;
        key.shadows = true;
        key.transform.eulerAngles = new Vector3(50, 205, 0);
        keyLight = key;

        var room = new SceneObject("Showroom").transform;
        Body(room, "Floor", b => b.Box(new Vector3(0, -0.05f, 0), new Vector3(RoomHalf * 2, 0.1f, RoomHalf * 2)),
            new Material("showroom floor", ShaderKind.Paint) { color = Floor, smoothness = 0.92f, renderQueue = FloorQueue }, false);
        var wall = new Material("showroom wall") { color = Wall, smoothness = 0.1f };
        Body(room, "Walls", b =>
        {
            b.Box(new Vector3(0, RoomHeight / 2, RoomHalf), new Vector3(RoomHalf * 2, RoomHeight, 0.2f));
            b.Box(new Vector3(0, RoomHeight / 2, -RoomHalf), new Vector3(RoomHalf * 2, RoomHeight, 0.2f));
            b.Box(new Vector3(RoomHalf, RoomHeight / 2, 0), new Vector3(0.2f, RoomHeight, RoomHalf * 2));
            b.Box(new Vector3(-RoomHalf, RoomHeight / 2, 0), new Vector3(0.2f, RoomHeight, RoomHalf * 2));
            b.Box(new Vector3(0, RoomHeight, 0), new Vector3(RoomHalf * 2, 0.2f, RoomHalf * 2));
            b.BakeOcclusion();
        }, wall, false);
        var glow = new Material("light strip", ShaderKind.Unlit) { color = Strip, emissionColor = Strip };
        Body(room, "Light Strips", b =>
        {
            for (var i = -2; i <= 2; i++) b.Box(new Vector3(i * 2.2f, RoomHeight - 0.15f, 0), new Vector3(0.18f, 0.06f, 12f));
        }, glow, false);
        // The walls glow softly: broad panels and a low skirting line, dimmer than the ceiling strips and wide enough
        // not to break into stairs, so the title in front of them stays the brightest thing on the screen.
        var soft = new Material("wall light", ShaderKind.Unlit) { color = WallGlow };
        Body(room, "Wall Lights", b =>
        {
            foreach (var z in new[] { RoomHalf - 0.12f, -RoomHalf + 0.12f })
            {
                b.Box(new Vector3(0, SkirtingHeight, z), new Vector3(RoomHalf * 2 - 0.5f, 0.14f, 0.04f));
                for (var k = -1; k <= 1; k++) b.Box(new Vector3(k * PanelSpacing, PanelCentre, z), new Vector3(PanelWidth, PanelHeight, 0.04f));
            }
            foreach (var x in new[] { RoomHalf - 0.12f, -RoomHalf + 0.12f })
            {
                b.Box(new Vector3(x, SkirtingHeight, 0), new Vector3(0.04f, 0.14f, RoomHalf * 2 - 0.5f));
                for (var k = -1; k <= 1; k++) b.Box(new Vector3(x, PanelCentre, k * PanelSpacing), new Vector3(0.04f, PanelHeight, PanelWidth));
            }
        }, soft, false);

        var turntable = new SceneObject("Turntable", room).transform;
        Body(turntable, "Turntable Disc", b => b.Cylinder(new Vector3(0, 0, 0), new Vector3(0, 0.04f, 0), TurntableRadius, 72),
            new Material("turntable", ShaderKind.Paint) { color = Disc, smoothness = 0.85f, renderQueue = DiscQueue }, false);
        Body(turntable, "Turntable Ring", b => b.Lathe(
            new Vector2[] { new(TurntableRadius, 0.001f), new(TurntableRadius + RingWidth, 0.001f), new(TurntableRadius + RingWidth, 0.05f), new(TurntableRadius, 0.05f) },
            128, closedProfile: true),
            new Material("turntable ring", ShaderKind.Unlit) { color = Ring }, false);
        var spot = new SceneObject("Car Spot", turntable).transform;
        spot.localPosition = new Vector3(0, 0.04f, 0);
        turntable.sceneObject.AddComponent<Turntable>();
        return spot;
    }

    static void Body(Transform parent, string name, Action<MeshBuilder> shape, Material material, bool shadows)
    {
        var b = new MeshBuilder();
        shape(b);
        var r = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        r.mesh = b.ToMesh(name);
        r.sharedMaterial = material;
        r.castShadows = shadows;
    }

    /// <summary>The showroom's orbit camera: a full-screen drag area behind the interface turns a pivot above the turntable.</summary>
    public static (SceneObject pivot, CameraRotateAround orbit, Camera camera, DragScreen drag) OrbitCamera(Vector3 angles, Vector3 view, float fov)
    {
        var dragCanvas = new UiCanvas("Drag Area") { sortingOrder = -1 }.Build();
        var area = Theme.Node("Drag", dragCanvas.transform);
        area.Stretch();
        Theme.AddImage(area.sceneObject, null, Color.clear);
        var drag = area.sceneObject.AddComponent<DragScreen>();
        var pivot = new SceneObject("Camera Pivot");
        pivot.transform.position = new Vector3(0, 0.6f, 0);
        pivot.transform.localEulerAngles = angles;
        var orbit = pivot.AddComponent(new CameraRotateAround { dragScreen = drag });
        var cam = new SceneObject("Main Camera", pivot.transform) { tag = "MainCamera" };
        cam.transform.localPosition = view;
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = fov;
        cam.AddComponent(new ShowroomLens { fieldOfView = fov });
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 200f;
        return (pivot, orbit, camera, drag);
    }
}
