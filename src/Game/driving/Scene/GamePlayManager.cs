using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Traffic;
using Kerbside.Kits.Vehicle;
using Kerbside.LocalServices;
using Skarn_Library.Audio;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>A drivable car as its builder hands it over: the controller, the point the chase camera follows, and the seat and bonnet views.</summary>
public readonly record struct BuiltCar(VehicleController car, Transform chaseTarget, Transform? insideCamera, Transform? hoodCamera);

/// <summary>
/// Starts the driving scene: sets the game-wide state, builds the chosen car with its saved look and performance,
/// links the chase camera, and hands over to the scene controller.
/// </summary>
public sealed class GamePlayManager : Component
{
    public const string SceneTag = "Gameplay";
    /// <summary>Frames a second the driving scene asks for.</summary>
    const int TargetFrameRate = 80;
    /// <summary>Metres from the driver's eyes to the rear-view mirror: up, and ahead.</summary>
    const float MirrorRise = 0.12f, MirrorAhead = 0.45f;

    public static GamePlayManager? Ins;

    public CustomizeUpdate customizeUpdate = null!;
    public MenuController menuController = null!;
    public Transform carStartPositionMain = null!;
    public SceneObject? detailAreasParent, cashParent, eventsParent, allGatesLockedParent;
    public SceneObject? cityParent, offroadParent, airportParent, portParent;
    public SceneObject? cityAirportConnection, cityOffroadConnection, airportOffroadConnection, portCityConnection, cityDetailsParent;
    public SceneObject? trafficManager;
    /// <summary>The traffic's main component; it follows the player's car and keeps out of its camera's view.</summary>
    public TrafficSystem? trafficPlayerLink;
    public PlayListAudioChannelSO? bgMusic;
    /// <summary>Makes the drivable car (its model, body, wheels and controller) at the start point for the given host.</summary>
    public Func<string, Transform, IVehicleHost, BuiltCar> carBuilder = null!;
    public SceneObject[] nightObjects = [];

    /// <summary>The car's own controller, beneath <see cref="TheManager.vehicleController"/>.</summary>
    public VehicleController? car { get; private set; }
    public ChaseCamera? chase { get; private set; }
    public CarCollision? collision { get; private set; }

    protected override void OnCreate()
    {
        if (!Ins.Alive()) Ins = this;
        Application.multiTouchEnabled = true;
        Application.targetFrameRate = TargetFrameRate;
        nightObjects = SceneObject.FindAllWithTag("no");
        TheManager.currentScene = SceneTag;
        TheManager.menu = false;
        TheManager.driftExtremeMode = false;
        TheManager.driftMode = false;
        TheManager.boosting = false;
        TheManager.burnedTires = false;
        // A drive left while floating in a no-gravity zone never saw its exit.
        TheManager.dontApplyDownforce = false;
        TheManager.currentCarID = Store.GetString(TheManager.CurrentCarIdKey, GameStats.Ins.defaultCar);
        TimeHolds.ReleaseAll();
        BuildCar();
        if (trafficPlayerLink.Alive() && TheManager.carObject.Alive())
        {
            trafficPlayerLink.player = TheManager.carObject.transform;
            trafficPlayerLink.viewCamera = TheManager.mainGamePlayCam;
        }
        // Sounds a speed camera or a cut scene silenced on the way out of the last drive come back with the new car.
        menuController.EnableCarSounds(true);
        TheManager.RefillNOSTank();
        TheManager.menuController = menuController;
        menuController.gpm = this;
        if (!TheManager.trafficMode && trafficManager.Alive()) SceneObject.Destroy(trafficManager!);
        menuController.InitAwake();
    }

    protected override void OnStart()
    {
        if (!UserTracking.GetTrackFirstOpenGamePlay())
        {
            FirebaseEvent.LogEvent("gamestep_firstplay", new AnalyticsParameter("value", Store.GetInt("Interstitial count").ToString(System.Globalization.CultureInfo.InvariantCulture)));
            UserTracking.CompleteTrackFirstOpenGamePlay();
        }
        bgMusic?.Play();
        foreach (var o in nightObjects)
            if (o.Alive()) o.SetActive(false);
    }

    /// <summary>The car at the start point with its saved look, performance and camera, known to <see cref="TheManager"/>.</summary>
    void BuildCar()
    {
        var id = GameStats.Ins.KnownCarOrDefault(TheManager.currentCarID);
        TheManager.currentCarID = id;
        TheManager.GetMaterials();
        TheManager.GetCurrentCarValues(id);
        var host = new GameVehicleHost { controller = menuController };
        var built = carBuilder(id, carStartPositionMain, host);
        car = built.car;
        // The dents the car came in with.
        if (CarDamage.Load(id) is { } dents) car.LoadDamage(dents);
        var o = car.sceneObject;
        collision = o.AddComponent(new CarCollision { menuController = menuController, vehicleController = car });
        o.AddComponent<propcollision>();
        host.collision = collision;
        var physics = o.AddComponent(new CarPhysics { car = car });

        TheManager.carObject = o;
        TheManager.carProperties = GameStats.Ins.GetCarPropertiesById(id);
        TheManager.vehicleController = physics;
        TheManager.carCollision = collision;
        TheManager.carKeeper = o.GetComponentInChildren<CarKeeper>(true);
        TheManager.currentPartKeeperSimple = o.GetComponentInChildren<PartKeeperSimple>(true);
        TheManager.carStartTransform = carStartPositionMain;
        if (o.GetComponentInChildren<LensFlaresArray>(true) is { } flares)
        {
            TheManager.brakeLensFlares = flares.brakelights;
            TheManager.backLensFlares = flares.backlights;
            TheManager.reverseLensFlares = flares.reverselights;
            TheManager.headLensFlares = flares.headlights;
            TheManager.indicatorLensFlares = flares.indicators;
        }
        TheManager.InstantiateBodyParts(customizeUpdate);
        TheManager.SetCarPerformance();
        // Camber places each wheel out from the track this car was built with: without it the wheels meet on the centre line, inside the body.
        TheManager.stockFrontPositionX = car.wheels[1].transform.localPosition.X;
        TheManager.stockRearPositionX = car.wheels[3].transform.localPosition.X;
        TheManager.SetSuspension(Store.GetFloat(id + "CurrentCamberValue"), TheManager.ClampSuspension(Store.GetFloat(id + "CurrentSuspensionHeightValue")));

        chase = ChaseCamera.Create();
        chase.cam.sceneObject.AddComponent<CameraRegisterGraphic>();
        chase.TPSDistance = car.tuning.viewDistance;
        chase.TPSHeight = car.tuning.viewHeight;
        chase.minFOV = 60f;
        chase.maxFOV = 72f;
        chase.collisionMask = Physics.DefaultRaycastLayers & ~(1 << car.sceneObject.layer);
        chase.Follow(car, built.chaseTarget);
        chase.transform.rotation = carStartPositionMain.rotation;
        car.chaseCamera = chase;
        TheManager.chaseCamera = new ChaseCameraLink(chase);
        TheManager.mainGamePlayCam = chase.cam;
        TheManager.cameraPosition = chase.cam.transform;
        EventIconRotator.ct = chase.cam.transform;
        menuController.chase = chase;
        menuController.car = car;
        menuController.physics = physics;
        menuController.insideCameraTransform = built.insideCamera;
        if (built.insideCamera is { } seat && menuController.mirrorCam.Alive())
        {
            // The mirror hangs ahead of the driver's eyes and looks back over the cabin.
            var back = new SceneObject("MirrorTarget", seat).transform;
            back.localPosition = new Vector3(0, MirrorRise, MirrorAhead);
            back.localRotation = Rotations.FromEuler(0, 180, 0);
            menuController.mirrorCam!.mirrorTarget = back;
        }
        menuController.hoodCameraTransform = built.hoodCamera;
    }

    /// <summary>The <see cref="EventProperties"/> of the nearest drive-in challenge starter that is not a speed camera.</summary>
    public EventProperties? GetTargetMissionSignal()
    {
        if (!eventsParent.Alive() || TheManager.carObject is null) return null;
        var at = TheManager.carObject.transform.position;
        EventProperties? best = null;
        var closest = float.MaxValue;
        var children = eventsParent!.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // A starter won at its last level goes at the end of the frame: it is no longer a place to drive to.
            if (child.childCount == 0 || !child.Alive()) continue;
            var first = child.GetChild(0);
            var p = first.sceneObject.GetComponent<EventProperties>();
            if (!p.Alive() || p.eventType == DriveInStarters.SpeedCamera) continue;
            var d = Vector3.Distance(at, first.position);
            if (d < closest) { closest = d; best = p; }
        }
        return best;
    }

    public void SetActiveAllDetailAreas(bool on) { }

    protected override void OnDestroy()
    {
        // The meshes outlive the controller, which may already be gone as the scene ends.
        if (car is not null) CarDamage.Save(TheManager.currentCarID, car.SaveDamage());
        if (Ins == this) Ins = null;
    }
}
