using System.Collections;
using System.Numerics;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Plumet.TweenAnimation;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>
/// The checkpoint missions: after a stretch of driving a target appears on the map; reaching it plays a
/// short camera flight and pays cash. While any remains, the challenge offer makes no idle offers.
/// </summary>
public sealed class MissionProgression : Component
{
    const int LastMissionId = 2;
    /// <summary>Divisor of a km/h speed sample per physics step; close to true kilometres.</summary>
    const float SpeedDivisor = 200_000f;
    const float ContinueDelay = 0.5f;
    /// <summary>How long the completion panel stays when the scene has no flight for the mission.</summary>
    const float FlightSeconds = 3f;

    // ---- scene data ----
    public CanvasGroup? _gamePlayCanvas, _eventPopupParent;
    public GameEventManager? _gameEventManager;
    public EventPopup? _eventPopup;
    public TweenAnimationBase? _tweenAnimationGroup;
    public SceneObject? _continueBtn;
    public Label? _titleText, _descriptionText;
    public float _requireCompleteMisison = 20f;
    public float _requireStartMisison = 10f;
    public float _requireMisison = 10f;
    public float _delayPlayFirstEvent = 10f;
    public string _startEventId = "TimeTrial_0";

    const float RetrySeconds = 1f;
    float _retry;
    bool _reachedThisDrive;
    float _currentKilometer;
    MissionProgressionData? _missionProgressionData;
    MissionProgressionData? _missionProgressionDataCache;
    Routine? _coroutineComplete;
    SceneObject? _wayPoint;

    /// <summary>The checkpoint missions of the loaded driving scene.</summary>
    public static MissionProgression? Ins { get; private set; }

    /// <summary>The card of a reached checkpoint is up, or going.</summary>
    public bool CheckpointShown => _tweenAnimationGroup is { } card && card.sceneObject.activeSelf;

    public MissionProgressionData? CurrentMission => _missionProgressionData;
    public SceneObject? WayPoint => _wayPoint;
    public float CurrentKilometer => _currentKilometer;

    protected override void OnCreate()
    {
        Ins = this;
        ReadConfig();
        // The remote configuration may arrive while the drive is on.
        GameManager.AfterConfigRead += ReadConfig;
    }

    void ReadConfig()
    {
        if (GameManager.Ins?.remoteCustomConfig is not { } config) return;
        if (config.missionProgression_FirstRequireKM > 0 && !_reachedThisDrive) _requireStartMisison = config.missionProgression_FirstRequireKM;
        if (config.missionProgression_RequireKM > 0) _requireMisison = config.missionProgression_RequireKM;
    }

    protected override void OnStart()
    {
        LoadNextMissionProgression();
        if (_missionProgressionData is not null && _eventPopup is not null) _eventPopup.enabled = false;
    }

    public void LoadNextMissionProgression()
    {
        _missionProgressionData = null;
        var i = UserMission.GetMissionProgressionId();
        if (i > LastMissionId) return;
        var entries = GameManager.Ins?.remoteCustomConfig?.missionProgressions;
        if (entries is null || i >= entries.Length) return;
        _missionProgressionData = ResourcesWarpper.GetMissionProgressionData(entries[i].missionId);
    }

    protected override void OnPhysicsStep()
    {
        // The mission list comes with the remote configuration, which may arrive after the scene starts.
        if (_missionProgressionData is null && UserMission.GetMissionProgressionId() <= LastMissionId && (_retry -= Time.fixedDeltaTime) <= 0)
        {
            _retry = RetrySeconds;
            LoadNextMissionProgression();
            if (_missionProgressionData is not null && _eventPopup is not null) _eventPopup.enabled = false;
        }
        CheckRequireStartMission();
        CheckRequireMission();
    }

    void CheckRequireStartMission()
    {
        _currentKilometer += ChallengeDriving.current.Speed / SpeedDivisor;
        if (_missionProgressionData is null || _wayPoint is not null || _currentKilometer < _requireStartMisison) return;
        _wayPoint = Resources.Load<Template>(_missionProgressionData.TargetMission)?.Instantiate();
    }

    void CheckRequireMission()
    {
        if (!_wayPoint.Alive() || _missionProgressionData is not { } reached || ChallengeDriving.current.Car is not { } car) return;
        // A challenge's course may pass the target: it waits until the run is over, for the flight moves the car.
        if ((GameEventManager.Ins.Alive() && GameEventManager.Ins!.IsPlayEvent()) || ChallengeDriving.current.DriveInBusy) return;
        if (Vector3.Distance(_wayPoint!.transform.position, car.position) > _requireCompleteMisison) return;
        _coroutineComplete = StartRoutine(IEVideoCompleteMission(_wayPoint.transform.position, _wayPoint.transform.rotation, reached));
        _currentKilometer = 0;
        _requireStartMisison = _requireMisison;
        _reachedThisDrive = true;
        FirebaseEvent.LogEvent("gamestep_checkpoint_" + reached.Id, new AnalyticsParameter("value", AdsManager.GetInterstitialCount.ToString()));
        UserMission.CompleteMissionProgression();
        _missionProgressionDataCache = reached;
        LoadNextMissionProgression();
        SceneObject.Destroy(_wayPoint);
        _wayPoint = null;
    }

    IEnumerator IEVideoCompleteMission(Vector3 position, Quaternion rotation, MissionProgressionData mission)
    {
        var driving = ChallengeDriving.current;
        GameEventManager.TeleportCar(position, rotation);
        if (driving.ChaseCamera is { } chase) chase.enabled = false;
        driving.ResetCarInputs();
        GameEventManager.ToggleGroup(_gamePlayCanvas, false);
        GameEventManager.ToggleGroup(_eventPopupParent, false);
        if (_titleText is not null) _titleText.text = mission.Title;
        if (_descriptionText is not null) _descriptionText.text = mission.Description;
        if (MenuController.Ins.Alive()) MenuController.Ins!.HideSpeedCameraInfo();
        _tweenAnimationGroup?.sceneObject.SetActive(true);
        _tweenAnimationGroup?.Show();
        StartRoutine(IEDelayShowButton());
        if (driving.PlayVideo(ChallengeDriving.VIEW, mission.Id, 1, true, true) is { } flight) yield return flight;
        else yield return new WaitRealSeconds(FlightSeconds);
        _coroutineComplete = null;
        StopVideo();
    }

    IEnumerator IEDelayShowButton()
    {
        yield return new WaitRealSeconds(ContinueDelay);
        _continueBtn?.SetActive(true);
    }

    /// <summary>Ends the camera flight and pays the mission; also the continue button.</summary>
    public void StopVideo()
    {
        var driving = ChallengeDriving.current;
        if (driving.ChaseCamera is { } chase) chase.enabled = true;
        _continueBtn?.SetActive(false);
        GameEventManager.ToggleGroup(_gamePlayCanvas, true);
        GameEventManager.ToggleGroup(_eventPopupParent, true);
        GameEventManager.ReleaseCar();
        if (_tweenAnimationGroup is { } card) card.Hide(() => card.sceneObject.SetActive(false));
        driving.StopVideo();
        var reward = PayReached();
        if (reward > 0)
        {
            MagnetCoinControl.Ins?.Play(null, null, null);
            MoreGold.ShowAdsMoreGold(reward);
            GoldFly.Show(reward);
        }
        StopRoutine(_coroutineComplete);
        if (_missionProgressionData is null) CompleteAllMission();
    }

    /// <summary>Pays the mission just reached, once; what it paid.</summary>
    int PayReached()
    {
        var reward = (int)(_missionProgressionDataCache?.CashReward ?? 0);
        _missionProgressionDataCache = null;
        if (reward > 0) UserInventory.ChangeCurrency(CurrencyType.Cash, reward, true, false);
        return reward;
    }

    /// <summary>A mission reached is counted done at once: quitting or leaving during its flight pays it all the same.</summary>
    protected override void OnQuit() => PayReached();

    protected override void OnDestroy()
    {
        PayReached();
        GameManager.AfterConfigRead -= ReadConfig;
        if (Ins == this) Ins = null;
    }

    public void CompleteAllMission()
    {
        if (_eventPopup is not null) _eventPopup.enabled = true;
    }
}
