using System.Numerics;
using Kerbside.Content.Cars;
using Kerbside.Engine;

namespace Kerbside.Content.Scenes;

/// <summary>
/// A developer scene for judging the car models: all ten in a line on a floor under a late-afternoon sun, with a
/// camera that goes to any car's front-quarter, side, rear, chase or driver's view (C for the next view, ←/→ for the next
/// car, T to swap in the traffic models), so that a contact sheet can be shot. The sun turns with the camera, so
/// that every view is lit from over the photographer's shoulder and the rear views are not all shade.
/// </summary>
public sealed class CarSheet : SceneDefinition
{
    /// <summary>Metres between neighbouring cars, nose to tail, so that no view sees a neighbour close by.</summary>
    const float Spacing = 24f;
    /// <summary>The sun's height, and how far round from the camera's own heading it stands (degrees).</summary>
    const float SunPitch = 32f, SunFromCamera = -35f;
    /// <summary>Field of view outside, and from the driver's seat, where the pillars and roof must show.</summary>
    const float OutsideFov = 45f, InsideFov = 68f;
    public static readonly string[] viewNames = ["FrontQuarter", "Side", "Rear", "Chase", "Inside"];

    public override string Name => "CarSheet";

    public override IEnumerable<float> Build(Scene scene)
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Color.Hex("#FFE2B8");
        sun.intensity = 1.25f;
        sun.shadows = true;
        sun.transform.eulerAngles = new Vector3(30, 215, 0);

        var floor = new SceneObject("Floor").AddComponent<MeshRenderer>();
        var b = new MeshBuilder();
        b.Box(new Vector3(0, -0.05f, 0), new Vector3(800, 0.1f, 800));
        floor.mesh = b.ToMesh("floor");
        floor.sharedMaterial = new Material("floor") { color = Color.Hex("#8C8A86"), smoothness = 0.15f };
        floor.castShadows = false;

        var rows = new Transform[2];
        rows[0] = new SceneObject("Models").transform;
        rows[1] = new SceneObject("Traffic").transform;
        for (var i = 0; i < CarModels.all.Length; i++)
        {
            var at = new Vector3(0, 0, (i - (CarModels.all.Length - 1) / 2f) * Spacing);
            CarModels.Build(CarModels.all[i].id, rows[0]).transform.localPosition = at;
            CarModels.BuildTraffic(CarModels.all[i].id, rows[1]).transform.localPosition = at;
            yield return (i + 1f) / CarModels.all.Length;
        }
        rows[1].sceneObject.SetActive(false);

        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.fieldOfView = OutsideFov;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 400;
        var viewer = cam.sceneObject.AddComponent<Viewer>();
        viewer.models = rows[0];
        viewer.traffic = rows[1];
        viewer.sun = sun;
    }

    /// <summary>Puts the camera at one car's named view; the keys step through cars and views.</summary>
    public sealed class Viewer : Component
    {
        public Transform models = null!, traffic = null!;
        public Light sun = null!;
        public int car, view;

        static Viewer? current;

        protected internal override void OnCreate() => current = this;
        protected internal override void OnStart() => Place();

        protected internal override void OnFrame()
        {
            if (Input.GetKeyDown(Key.C)) { view = (view + 1) % viewNames.Length; Place(); }
            if (Input.GetKeyDown(Key.Right)) { car = (car + 1) % models.childCount; Place(); }
            if (Input.GetKeyDown(Key.Left)) { car = (car + models.childCount - 1) % models.childCount; Place(); }
            if (Input.GetKeyDown(Key.T)) ShowTraffic(!traffic.sceneObject.activeSelf);
        }

        /// <summary>Shows car i (garage order) from the named view: FrontQuarter, Side, Rear or Chase.</summary>
        public static void Show(int carIndex, string viewName)
        {
            if (!current.Alive()) return;
            current.car = Math.Clamp(carIndex, 0, current.models.childCount - 1);
            current.view = Math.Max(0, Array.IndexOf(viewNames, viewName));
            current.Place();
        }

        public static void ShowTraffic(bool on)
        {
            if (!current.Alive()) return;
            current.traffic.sceneObject.SetActive(on);
            current.models.sceneObject.SetActive(!on);
        }

        void Place()
        {
            var rig = models.GetChild(car).sceneObject.GetComponent<CarRig>();
            if (rig is null) return;
            var inside = viewNames[view] == "Inside";
            var point = inside ? rig.insideCamera : rig.views.Find(viewNames[view]);
            if (point is null) return;
            if (GetComponent<Camera>() is { } cam) cam.fieldOfView = inside ? InsideFov : OutsideFov;
            transform.SetPositionAndRotation(point.position, point.rotation);
            if (sun.Alive()) sun.transform.eulerAngles = new Vector3(SunPitch, transform.eulerAngles.Y + SunFromCamera, 0);
        }
    }
}
