using System.Numerics;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Plumet.TweenAnimation;
using Skarn_Library.NET;
using Transform = Kerbside.Engine.Transform;

namespace Kerbside.Game.Driving;

/// <summary>
/// Runs the map challenges: places one copy of every challenge, builds the course of the accepted one,
/// plays the camera intro, spins the car to a stop at the end and hands the outcome to the result panel.
/// </summary>
public sealed partial class GameEventManager : Component
{
    const string EventCountKey = "event_count";
    const string PlayerLayer = "PlayerCar";
    const string TrafficLayer = "Traffic AI";
    const int IntroViewPath = 3;
    const float IntroViewLength = 0.5f;
    const float CountdownShotLength = 0.65f;
    const float EndShotLength = 0.65f;
    const float FinishBrakeDelay = 0.1f;
    const float SpinSeconds = 0.75f;
    const float SpinDegrees = 145f;
    const float FinishRestSeconds = 1f;
    const float GoSeconds = 1f;

    // ---- scene data ----
    public CanvasGroup? _gamePlayParent;
    public CanvasGroup? _wayPointParent;
    public FinishEventGameplay? _finishEventGameplay;
    public SceneObject? _wrongWayParent;
    public SceneObject? _goldParent;
    public int _startEventTargetLayers = Layers.Everything;
    public TweenAnimationBase? _infoTweenAnimation;
    public Label? _eventNameTxt, _eventDescriptionTxt;
    public TweenAnimationBase? _goAnimation;
    public TweenAnimationBase[] _cooldowns = [];
    /// <summary>The cinematic camera of the intro and the end shots; none leaves the chase camera on throughout.</summary>
    public VideoCameraManager? _videoCameraManager;

    // ---- state ----
    EventPopup? _eventPopup;
    GameEventBase? _currentGameEvent;
    EventBuilderBase? _eventBuilderBase;
    EventUIManager? _eventUIManager;
    readonly List<GameEventBase> _allEventIngames = new();
    bool _eventComplete;
    bool _teleportOldPosition;
    Vector3 _cachePosition;
    Quaternion _cacheRotation = Quaternion.Identity;
    Routine? _rotationCoroutine, _videoLoopCoroutine, _countDownCoroutine, _videoFinishEvent;
    int _cullingMask = Layers.Everything;

    static IChallengeDriving Driving => ChallengeDriving.current;

    public EventUIManager? EventUIManager => _eventUIManager;
    public EventBuilderBase? EventBuilderBase => _eventBuilderBase;
    public SceneObject? WrongWayParent => _wrongWayParent;
    public IReadOnlyList<GameEventBase> AllEventIngames => _allEventIngames;
    public bool TeleportOldPosition { get => _teleportOldPosition; set => _teleportOldPosition = value; }
    public EventPopup? EventPopup => _eventPopup;

    /// <summary>The manager of the loaded driving scene.</summary>
    public static GameEventManager? Ins { get; private set; }

    /// <summary>The first child holds every challenge copy; it is made when the scene data has none.</summary>
    Transform EventsParent
    {
        get
        {
            if (transform.childCount == 0) new SceneObject("Events", transform);
            return transform.GetChild(0);
        }
    }

    protected override void OnCreate() => Ins = this;

    protected override void OnStart()
    {
        _eventPopup = GetComponent<EventPopup>();
        _eventUIManager = GetComponent<EventUIManager>();
        var parent = EventsParent;
        foreach (var template in ResourcesWarpper.GetAllGameEvent())
        {
            var source = template.sceneObject;
            var copy = Resources.Load<Template>(EventsFolder + source.name)?.Instantiate(parent);
            var copyEvent = copy?.GetComponentInChildren<GameEventBase>(true);
            if (copy is null || copyEvent is null) continue;
            copy.transform.localPosition = source.transform.localPosition;
            copy.transform.localRotation = source.transform.localRotation;
            copyEvent.Initialized(this, source.name);
            _allEventIngames.Add(copyEvent);
            if (UserEvent.GetEventNo(copyEvent.GetEventType()) != copyEvent.GetEventNo()) copy.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (_currentGameEvent.Alive()) _currentGameEvent!.EventUpdate();
    }

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }

    const string EventsFolder = "gameevents/events/";
    const string BuildersFolder = "gameevents/builderevents/";

    /// <summary>True from the acceptance of a challenge until the car is back in free roam.</summary>
    public bool IsPlayEvent() => _currentGameEvent is not null;

    /// <summary>The car drove into a challenge's trigger.</summary>
    public void ActiveEventPopup(GameEventBase gameEventBase)
    {
        _teleportOldPosition = false;
        _eventPopup?.ActivateEventTriggerParent(gameEventBase, false);
    }

    /// <summary>The car left a challenge's trigger: the offer hides itself after a while.</summary>
    public void DeActiveEventPopup() => _eventPopup?.CallDelayDisable();

    // ---- starting ----

    public void EventStart(GameEventBase gameEventBase)
    {
        _currentGameEvent = gameEventBase;
        var course = Resources.Load<Template>(BuildersFolder + gameEventBase.EventId)?.Instantiate();
        _eventBuilderBase = course?.GetComponentInChildren<EventBuilderBase>(true);

        if (Driving.Car is { } car)
        {
            _cachePosition = car.position;
            _cacheRotation = car.rotation;
        }
        if (Driving.ChaseCamera is { } chase)
        {
            _cullingMask = chase.cullingMask;
            chase.cullingMask = _startEventTargetLayers;
        }
        Driving.Damage = false;
        IgnoreTraffic(true);
        Driving.ResetCarInputs();
        Driving.ChangeToTPSCamera();
        ToggleParentWayPoint(false);
        if (_eventBuilderBase?.GetStartTransform() is { } start) TeleportCar(start.position, start.rotation);
        _goldParent?.SetActive(false);
        EventsParent.sceneObject.SetActive(false);

        gameEventBase.EventStart();
        _eventBuilderBase?.Initialized();

        if (_eventNameTxt is not null) _eventNameTxt.text = gameEventBase.EventDisplayName;
        if (_eventDescriptionTxt is not null)
            _eventDescriptionTxt.text = "FINISH WHEN COMPLETING " + (_eventBuilderBase?.GetFinishCheckPoint() ?? 0) + " CHECK POINTS";

        var n = Store.GetInt(EventCountKey, 0);
        FirebaseEvent.LogEvent("gamestep_startchallenge_" + n, new AnalyticsParameter("value", gameEventBase.GetEventType().ToLowerInvariant()));
        Store.SetInt(EventCountKey, n + 1);
    }

    /// <summary>Stops the player car and puts it at the pose, frozen along X and Z until its caller releases it.</summary>
    public static void TeleportCar(Vector3 position, Quaternion rotation)
    {
        var driving = Driving;
        driving.SleepingBody = true;
        driving.ResetCarInputs();
        driving.Speed = 0;
        if (driving.CarBody is { } body)
        {
            body.angularVelocity = Vector3.Zero;
            body.velocity = Vector3.Zero;
        }
        if (driving.Car is not { } car) return;
        car.sceneObject.SetActive(false);
        if (driving.ChassisParent is { } chassisParent) chassisParent.localRotation = Quaternion.Identity;
        car.position = position;
        car.rotation = rotation;
        if (driving.ChaseCameraTransform is { } chase) chase.rotation = rotation;
        driving.SleepingBody = false;
        car.sceneObject.SetActive(true);
        if (driving.CarBody is { } frozen) frozen.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
        if (Physics.Raycast(position, -Vector3.UnitY, out var hit))
            driving.OnExitAreaTrigger(Layers.NameToLayer("Default"), hit.collider.sceneObject.layer);
    }

    /// <summary>Lets the car move freely again after a teleport or the finish.</summary>
    public static void ReleaseCar()
    {
        if (Driving.CarBody is { } body) body.constraints = RigidbodyConstraints.None;
    }

    static void IgnoreTraffic(bool ignore)
    {
        int player = Layers.NameToLayer(PlayerLayer), traffic = Layers.NameToLayer(TrafficLayer);
        if (player >= 0 && traffic >= 0) Physics.IgnoreLayerCollision(player, traffic, ignore);
    }

    void ToggleParentGamePlay(bool toggle) => ToggleGroup(_gamePlayParent, toggle);
    void ToggleParentWayPoint(bool toggle) => ToggleGroup(_wayPointParent, toggle);

    /// <summary>Under the pause or the big map, the group takes this state once they let it go.</summary>
    internal static void ToggleGroup(CanvasGroup? group, bool toggle)
    {
        if (group is null) return;
        ScreenHolds.Set(group, toggle);
    }

    static void SetChaseCamera(bool on)
    {
        if (Driving.ChaseCamera is { } chase) chase.enabled = on;
    }
}
