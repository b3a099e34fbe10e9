using System.Numerics;
using Kerbside.Content.Cars;
using Kerbside.Content.Sounds;
using Kerbside.Engine;
using Kerbside.Game.Race;
using Skarn_Library.Audio;

namespace Kerbside.Content.Race;

/// <summary>
/// "Race": a three-lap race of four cars on the circuit. The grid camera glides in, the start lights count down, and
/// the player (at the back of the grid) races three computer drivers; C cycles the chase, trackside and driver's views.
/// </summary>
public sealed class RaceScene : SceneDefinition
{
    public const string SceneName = "Race";
    public const int TotalLaps = 3;
    /// <summary>The player's car first, then the computer cars from pole.</summary>
    public static readonly string[] carIds = ["coupe", "supercar", "muscle", "rally"];

    /// <summary>Degrees below the middle of the driver's view at which the dials sit: low, and clear of the frame's edge.</summary>
    const float DialsBelowCentre = 15f;
    /// <summary>The middle of the two cockpit dials from the steering wheel's centre.</summary>
    static readonly Vector3 DialsFromWheel = new(0, -0.03f, 0.092f);
    /// <summary>The song's level under the engines, before the player's music setting.</summary>
    const float MusicVolume = 0.6f;

    public override string Name => SceneName;

    public override IEnumerable<float> Build(Scene scene)
    {
        RenderSettings.fogStart = 220f;
        RenderSettings.fogEnd = 1100f;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Color.Hex("#FFE2B8");
        sun.intensity = 1.25f;
        sun.shadows = true;
        sun.transform.eulerAngles = new Vector3(30, 140, 0);

        var circuit = new SceneObject("Circuit").transform;
        var built = CircuitScenery.Build(circuit);
        yield return 0.4f;

        var route = Route();
        yield return 0.5f;

        var f = CircuitLayout.Forward(0);
        var facing = Rotations.LookRotation(f);
        var cars = new CarEngine[4];
        var field = new SceneObject("Cars").transform;
        cars[0] = RaceCars.Build(carIds[0], CircuitScenery.GridSlot(3) + Vector3.UnitY * 0.05f, facing, route, field, player: true);
        for (var k = 1; k < 4; k++)
        {
            cars[k] = RaceCars.Build(carIds[k], CircuitScenery.GridSlot(k - 1) + Vector3.UnitY * 0.05f, facing, route, field, player: false);
            yield return 0.5f + k * 0.1f;
        }
        Needles(cars[0]);

        // The menu maker comes first on the controller's object, so that the controller finds its copy made.
        var control = new SceneObject("RaceControl");
        control.AddComponent(new Menu { menuTemplate = RaceMenu.template });
        var ui = control.AddComponent(new UiManager { car = cars, totalLaps = TotalLaps });
        StartLights(ui, built.gantry);
        Cameras(ui, cars[0], built);
        RaceHud.Build(ui, TotalLaps);
        Music();
        yield return 1f;
    }

    /// <summary>The road's song for the whole race, on the music group, so that the player's music setting holds here too.</summary>
    static void Music()
    {
        if (!Resources.Exists(SoundLibrary.RoadMusic)) SoundLibrary.Register();
        var o = new SceneObject("Music");
        o.AddComponent(new AudioSource { outputGroup = Mixer.music, volume = MusicVolume });
        o.AddComponent(new MusicPlayer { loop = Resources.Load<AudioClip>(SoundLibrary.RoadMusic) });
    }

    /// <summary>The route's waypoints, one object each, every sample of the centreline.</summary>
    static WaypointManager Route()
    {
        var o = new SceneObject("Route");
        var route = o.AddComponent<WaypointManager>();
        var c = CircuitLayout.Centre;
        var points = new Transform[c.Length];
        for (var i = 0; i < c.Length; i++)
        {
            points[i] = new SceneObject("Waypoint " + i, o.transform).transform;
            points[i].position = c[i];
        }
        route.listWaypointNodes.waypoints = points;
        return route;
    }

    /// <summary>Three lamps on the gantry, lit one by one (red, amber, amber: the last stays lit through the race, so
    /// none of them may read as "go"), above a panel that turns from red to green at the start.</summary>
    static void StartLights(UiManager ui, Vector3 gantry)
    {
        var f = CircuitLayout.Forward(0);
        var r = CircuitLayout.Right(0);
        var red = new Material("start red") { color = Color.Hex("#FF1A0D"), emissionColor = Color.Hex("#E01008"), smoothness = 0.8f };
        var green = new Material("start green") { color = Color.Hex("#1FE05A"), emissionColor = Color.Hex("#0FB83C"), smoothness = 0.8f };
        var amber = new Material("start amber") { color = Color.Hex("#FFA40D"), emissionColor = Color.Hex("#E08A08"), smoothness = 0.8f };
        Material[] lampColours = [red, amber, amber];
        var dark = new Material("start off") { color = Color.Hex("#3A1010"), emissionColor = Color.Hex("#3A1010"), smoothness = 0.8f };
        var lamp = new MeshBuilder();
        lamp.Sphere(Vector3.Zero, 0.32f, 12, 6);
        var lampMesh = lamp.ToMesh("start lamp");
        var lamps = new SceneObject[3];
        for (var k = 0; k < 3; k++)
        {
            var at = gantry + Vector3.UnitY * 5.9f + r * ((k - 1) * 1.05f) - f * 0.4f;
            var unlit = new SceneObject("StartLampBase " + (k + 1)).AddComponent<MeshRenderer>();
            unlit.mesh = lampMesh;
            unlit.sharedMaterial = dark;
            unlit.transform.position = at;
            unlit.castShadows = false;
            var lit = new SceneObject("StartLamp " + (k + 1)).AddComponent<MeshRenderer>();
            lit.mesh = lampMesh;
            lit.sharedMaterial = lampColours[k];
            lit.transform.position = at - f * 0.02f;
            lit.transform.localScale = new Vector3(1.05f);
            lit.castShadows = false;
            lamps[k] = lit.sceneObject;
        }
        var panel = new MeshBuilder();
        panel.Box(Vector3.Zero, new Vector3(3.4f, 0.25f, 0.1f));
        var light = new SceneObject("StartLight").AddComponent<MeshRenderer>();
        light.mesh = panel.ToMesh("start light");
        light.transform.SetPositionAndRotation(gantry + Vector3.UnitY * 5.25f - f * 0.38f, Rotations.LookRotation(f));
        light.castShadows = false;
        ui.startLights = lamps;
        ui.rendStartLight = light;
        ui.lightTextureR = red;
        ui.lightTextureG = green;
    }

    static void Cameras(UiManager ui, CarEngine player, CircuitScenery.Built built)
    {
        var rig = player.GetComponent<CarRig>()!;

        var chase = Camera("Chase Camera", 55f, 0.2f);
        chase.AddComponent(new ChaseView { car = player });

        var posts = new List<Vector3>();
        var c = CircuitLayout.Centre;
        for (var i = 8; i < c.Length; i += 24)
            posts.Add(c[i] + CircuitLayout.Right(i) * (built.rightOffset[i] + 4f) + Vector3.UnitY * 5.5f);
        var trackside = Camera("Trackside Camera", 30f, 0.5f);
        trackside.AddComponent(new TracksideView { car = player, posts = posts.ToArray() });

        // The eye sits a little behind and above the seat's camera point, tipped down so that the dials and the top of
        // the wheel fill the lower part of the view and the road the rest.
        var car = player.transform;
        var eye = new SceneObject("DriverEye", car).transform;
        eye.position = rig.insideCamera.position + car.TransformDirection(new Vector3(0, 0.07f, -0.18f));
        var dials = car.InverseTransformPoint(rig.steeringWheel.position) + DialsFromWheel;
        var fromEye = dials - car.InverseTransformPoint(eye.position);
        var down = MathF.Atan2(-fromEye.Y, fromEye.Z) * Rotations.Rad2Deg;
        eye.localEulerAngles = new Vector3(down - DialsBelowCentre, 0, 0);
        var driver = Camera("Driver Camera", 40f, 0.05f);
        driver.transform.SetPositionAndRotation(eye.position, eye.rotation);
        // The camera rides in the car, so that it sees from where the car is drawn: between two physics steps the car
        // is drawn part of the way from its last pose to its newest, which at racing speed is most of a metre.
        driver.transform.SetParent(eye, true);
        driver.AddComponent(new DriverCam { _car = player, _target = eye });

        var final = Camera("Finish Camera", 30f, 0.5f);
        final.AddComponent(new TracksideView { car = player, posts = posts.ToArray(), frameMetres = 10f });

        // The opening shot starts high over the grandstand and glides down behind the player.
        var grid = Camera("Grid Camera", 50f, 0.2f);
        var f = CircuitLayout.Forward(0);
        var startAt = player.transform.position + f * 26f + Vector3.UnitY * 9f - CircuitLayout.Right(0) * 14f;
        grid.transform.SetPositionAndRotation(startAt, Rotations.LookRotation(player.transform.position - startAt));
        grid.AddComponent(new StartingGridDollyCam
        {
            target = player.transform,
            camManager = ui,
            speed = 6f,
            stopDistance = 3f,
            lookDistance = 60f,
            targetOffSet = new Vector3(0, 2.2f, -6.5f),
        });
        grid.SetActive(true);

        ui.cameras = [chase, trackside, driver];
        ui.finalCam = final;
    }

    static SceneObject Camera(string name, float fieldOfView, float near)
    {
        var o = new SceneObject(name);
        var cam = o.AddComponent<Camera>();
        cam.fieldOfView = fieldOfView;
        cam.nearClipPlane = near;
        cam.farClipPlane = 1200f;
        o.AddComponent<AudioListener>();
        o.SetActive(false);
        return o;
    }

    /// <summary>Red needles over the two cockpit dials: speed on the left, revs on the right.</summary>
    static void Needles(CarEngine car)
    {
        var rig = car.GetComponent<CarRig>()!;
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.018f, 0), new Vector3(0.004f, 0.036f, 0.002f));
        var mesh = b.ToMesh("needle");
        var material = new Material("needle") { color = Color.Hex("#FF3B2F"), emissionColor = Color.Hex("#FF3B2F") * 1.5f };
        var wheel = car.steeringWheel!.localPosition;
        Transform Needle(string name, float dx)
        {
            var pivot = new SceneObject(name, rig.cockpit.transform).transform;
            pivot.localPosition = wheel + DialsFromWheel + new Vector3(dx, 0, 0);
            pivot.localEulerAngles = new Vector3(0, 0, 120);
            var r = new SceneObject("Needle", pivot).AddComponent<MeshRenderer>();
            r.mesh = mesh;
            r.sharedMaterial = material;
            r.castShadows = false;
            return pivot;
        }
        car.SpeedNeedle = Needle("SpeedNeedle", -0.065f);
        car.RpmNeedle = Needle("RpmNeedle", 0.065f);
        car.SpeedNeedleRotateRange = new Vector2(120, -120);
        car.RpmNeedleRotateRange = new Vector2(120, -120);
        car._NeedleSmoothing = 8f;
    }
}
