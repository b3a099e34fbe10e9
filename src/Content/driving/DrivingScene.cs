using Kerbside.Content.Map;
using Kerbside.Content.Sounds;
using Kerbside.Content.Vehicles;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;
using Kerbside.Kits.Markers;
using Kerbside.Kits.Vehicle;
using Plumet.TweenAnimation;
using Skarn_Library.Audio;

namespace Kerbside.Content.Driving;

/// <summary>
/// Wires the driving onto the open map: the start-up with its car builder, the scene controller with the map's
/// areas and dirt, the look applier, the road music and the driving screen.
/// </summary>
public static class DrivingScene
{
    public static GamePlayManager Build(NewMap map)
    {
        if (!Resources.Exists(SoundLibrary.TyreSqueal)) SoundLibrary.Register();
        DrivingTemplates.Register();
        var o = new SceneObject("GamePlayManager");
        o.SetActive(false);
        var look = o.AddComponent<CustomizeUpdate>();
        var controller = new SceneObject("MenuController", o.transform).AddComponent(new MenuController
        {
            dirtRoadMaterial = map.dirtRoadMaterial,
        });
        var music = Resources.Load<AudioClip>(SoundLibrary.RoadMusic);
        var gpm = o.AddComponent(new GamePlayManager
        {
            customizeUpdate = look,
            menuController = controller,
            carStartPositionMain = map.carStartPositionMain,
            detailAreasParent = map.detailAreasParent,
            cashParent = map.cashParent,
            eventsParent = map.eventsParent,
            allGatesLockedParent = map.allGatesLockedParent,
            cityParent = map.cityParent,
            offroadParent = map.offroadParent,
            airportParent = map.airportParent,
            portParent = map.portParent,
            cityAirportConnection = map.cityAirportConnection,
            cityOffroadConnection = map.cityOffroadConnection,
            airportOffroadConnection = map.airportOffroadConnection,
            portCityConnection = map.portCityConnection,
            cityDetailsParent = map.cityDetailsParent,
            // The road music plays through the sound channels, where the game has set them up.
            bgMusic = music is null || !Resources.Exists(AudioPlayer.TemplateName) ? null : new PlayListAudioChannelSO { Clip = [music] },
            carBuilder = BuildCar,
        });
        var gps = map.gpsCam;
        controller.mirrorCam = Mirror(o.transform);
        ZoneSounds.Fit(controller, o.transform);
        var hud = DrivingHud.Build(controller, gps.Alive() ? gps!.sceneObject.GetComponent<Camera>()?.targetTexture : null,
            controller.mirrorCam.sceneObject.GetComponent<Camera>()!.targetTexture);
        ChallengeMarker(hud);
        BigMapView.Build(controller, hud, map.roads);
        if (gps.Alive() && gps!.sceneObject.GetComponent<Camera>() is { } mapCamera) BigMapView.MinimapMarks(hud, mapCamera);
        StandingViews.Build(hud.transform, controller);
        gps?.Show();
        o.SetActive(true);
        FlyView.Build(map);
        return gpm;
    }

    /// <summary>Metres above a challenge's start that its on-screen marker points at.</summary>
    const float MarkerHeight = 9f;
    /// <summary>About half the widest bubble's width in canvas units.</summary>
    const float BubbleHalfWidth = 170f;
    /// <summary>Canvas units from a side to the middle of an off-screen marker: past the widest column of controls there, the steering pair, by half an icon.</summary>
    const float ControlColumns = 420f;

    /// <summary>
    /// The on-screen marker of the nearest challenge, behind the controls, with a bubble that names it now and then;
    /// while the bubble shows, the marker's own icon and distance step aside.
    /// </summary>
    static void ChallengeMarker(SceneObject hud)
    {
        var layer = Theme.Node("Markers", hud.transform);
        layer.Stretch(0, 0, 0, 0);
        layer.transform.SetAsFirstSibling();
        var o = new SceneObject("ChallengeMarker");
        var distance = new SceneObject("Distance");
        var marker = o.AddComponent(new WaypointMarker
        {
            offset = new System.Numerics.Vector3(0, MarkerHeight, 0),
            canvasParent = layer,
            sprite = Theme.Icon("drift"),
            arrowSprite = Theme.Icon("arrow_up"),
            tint = Theme.Diamond,
            distanceLabel = false,
            attachedObject = distance,
            // Far enough in from the edges that the bubble, centred on the marker, is never cut off, and off the
            // columns of controls at the sides, so that an off-screen marker is never hidden under a button.
            edgeMargin = BubbleHalfWidth + 24f,
            sideClearance = ControlColumns,
        });
        distance.AddComponent(new RectTransform { sizeDelta = new System.Numerics.Vector2(200, marker.textSize * 1.4f), anchoredPosition = marker.DistanceOffset });
        var label = distance.AddComponent(new Label
        {
            fontSize = marker.textSize,
            face = FontFace.Heading,
            alignment = TextAlign.Center,
            wrap = false,
            color = Theme.Diamond,
            shadowColor = Theme.TextShadow,
        });
        var noti = o.AddComponent(new WaypointNoti
        {
            _waypointIndicator = marker,
            _notiPrefab = new Template("ChallengeBubble", ChallengeBubble),
            // Over the icon, so that a marker held to the bottom edge keeps its bubble clear of the pedals.
            _position = new System.Numerics.Vector2(0, 96),
            _duration = 3f,
            _replayDuration = 9f,
        });
        o.AddComponent(new ChallengeMarker { marker = marker, bubble = noti, distanceView = distance.AddComponent(new UIMarkView { m_DistanceLabel = label }) });
    }

    static SceneObject ChallengeBubble()
    {
        var o = new SceneObject("ChallengeBubble");
        o.AddComponent<RectTransform>();
        var pill = new Toast("Challenge") { accent = Theme.Diamond, at = Place.Center }.Build(o.transform);
        var group = pill.AddComponent<CanvasGroup>();
        pill.AddComponent(new TweenAnimation
        {
            _animation = EAnimation.Fade,
            _showOn = EShow.None,
            _canvasGroup = group,
            _canvasGroupOptions = new CanvasGroupOptions { From = 0 },
            _baseOptions = new BaseOptions { Duration = 0.3f, ShowEase = Ease.OutCubic, HideEase = Ease.InCubic },
        });
        return o;
    }

    /// <summary>The rear-view mirror's camera, drawn into the mirror on the driving screen while the cockpit view is on.</summary>
    static MirrorCam Mirror(Transform parent)
    {
        var o = new SceneObject("MirrorCam", parent);
        var cam = o.AddComponent<Camera>();
        cam.fieldOfView = 28f;
        cam.nearClipPlane = 0.5f;
        cam.farClipPlane = 400f;
        cam.depth = -5;
        cam.drawShadows = false;
        cam.targetTexture = new RenderTexture(DrivingHud.MirrorPixels.X, DrivingHud.MirrorPixels.Y);
        cam.enabled = false;
        return o.AddComponent<MirrorCam>();
    }

    /// <summary>The drivable car, dressed in the shared car materials so that the saved look shows on it.</summary>
    static BuiltCar BuildCar(string carId, Transform at, IVehicleHost host)
    {
        // A catalogue that names a car with no model drives the first model rather than none.
        if (Array.FindIndex(Cars.CarModels.all, s => s.id == carId) < 0) carId = Cars.CarModels.all[0].id;
        var car = PlayerCars.Build(carId, at.position + System.Numerics.Vector3.UnitY * 0.05f, at.rotation, host);
        CarResources.Dress(car.sceneObject);
        // On the road the game lights the brake lenses, resting glow and all (TheManager.SetBrakeMaterial): the
        // lamps' own component keeps only their glow at each lamp, which follows the brakes.
        if (car.GetComponent<VehicleLamps>() is { } lamps) lamps.brakeLight = null;
        var rig = car.GetComponent<Cars.CarRig>()!;
        return new BuiltCar(car, rig.chaseTarget, rig.insideCamera, rig.hoodCamera);
    }
}
