/*
 * Adds up driven distance in the physics step and compares it with the current mission's
 * requirement. A reached mission joins a queue and the next one becomes current at once, so
 * driving goes on counting while a reward is on screen. The head of the queue is shown by a
 * coroutine, first as a banner and then with a claim button, and ClaimReward pays it on a tap or
 * on timeout before starting the next. Whatever is still queued when the component is destroyed or
 * the game quits is paid by GrantPending without any display.
 */
using System.Collections;
using System.Globalization;
using Kerbside.Engine;
using Plumet.TweenAnimation;
using Skarn_Library.Common;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>
/// The distance missions: kilometres driven over all drives, outside the map challenges, reach one mission
/// after another; each pays cash or names a car that the garage then presents.
/// </summary>
public sealed class MissionMileage : Component
{
    public const string ShowingCarKey = "Showing Car";
    const string ClaimPlacement = "gameplay_taptoclaim";
    const string GarageScene = "Garage";
    const float BannerSeconds = 2f;
    const float ClaimSeconds = 10f;
    const float StartMessageSeconds = 5f;
    /// <summary>Speed samples per hour: km/h taken once a physics step of 0.02 s sums to true kilometres.</summary>
    const float StepsPerHour = 3600f / Time.fixedDeltaTime;

    // ---- scene data ----
    public GameEventManager? _gameEventManager;
    public EventPopup? _eventPopup;
    public TweenAnimationBase? _missionCompleteParent;
    public TweenAnimationBase? _missionRewardParent;
    public SceneObject? _missionView;
    public SceneObject? _performanceParent;
    public Button? _btnClaim;
    public Image? _carRewardIcon, _cashRewardIcon;
    public CustomText? _titleText;
    public Label? _descriptionText, _currentKilometerTxt, _notiTxt;
    public SceneObject? _notiObj;
    public Image? _missionFillImage;
    /// <summary>
    /// Divisor that turns one km/h sample into kilometres; a positive value in the remote
    /// configuration replaces the default.
    /// </summary>
    public float _kilometerDelta = StepsPerHour;

    /// <summary>
    /// True from the start of the banner until the claim; meanwhile the physics step keeps the
    /// progress view hidden.
    /// </summary>
    bool _isShowReward;
    /// <summary>
    /// The mission now being driven for; null when there is none, which also stops the distance
    /// count.
    /// </summary>
    MissionMileageData? _missionMileageData;
    /// <summary>Reached missions not yet paid, oldest first; the head is the one on screen.</summary>
    readonly Queue<MissionMileageData> _pending = new();
    Routine? _coroutineReward;
    Mileage _mileageData = new();

    public bool IsShowReward => _isShowReward;
    public float CurrentKilomter => _mileageData.Kilometer;
    public MissionMileageData? CurrentMission => _missionMileageData;

    protected override void OnCreate()
    {
        ReadConfig();
        // The remote configuration may arrive while the drive is on.
        GameManager.AfterConfigRead += ReadConfig;
        _mileageData = UserMission.GetMissionData().Mileage;
        _missionMileageData = ResourcesWarpper.GetMissionMileageData(UserMission.GetMissionMileageId());
        _missionCompleteParent?.sceneObject.SetActive(false);
        _missionRewardParent?.sceneObject.SetActive(false);
        _btnClaim?.sceneObject.SetActive(false);
        ReloadNoti();
    }

    void ReadConfig()
    {
        // Only a positive value is taken, since the physics step divides by it.
        if (GameManager.Ins?.remoteCustomConfig is { missionMileage_DeltaKM: > 0 } config) _kilometerDelta = config.missionMileage_DeltaKM;
    }

    protected override void OnStart()
    {
        if (_missionMileageData is { } mission)
            MessageBoard.ShowMessage("Drive " + (mission.RequireKilometer - _mileageData.Kilometer).ToString("0.0", CultureInfo.InvariantCulture) + " KM to unlock New Reward!", StartMessageSeconds);
    }

    protected override void OnPhysicsStep()
    {
        // During a challenge the method returns before the sum, so those kilometres don't count.
        if ((_gameEventManager is not null && _gameEventManager.IsPlayEvent()) || _missionMileageData is null)
        {
            _missionView?.SetActive(false);
            return;
        }
        // With the default divisor of 3600 / 0.02 = 180,000, a speed of 90 km/h adds 0.0005 km a
        // step, which is 25 m over the 50 steps of a second.
        _mileageData.Kilometer += ChallengeDriving.current.Speed / _kilometerDelta;
        var required = _missionMileageData.RequireKilometer;
        if (_currentKilometerTxt is not null)
            _currentKilometerTxt.text = _mileageData.Kilometer.ToString("0.00", CultureInfo.InvariantCulture) + "/" + (int)required + " KM";
        // A requirement of zero shows a full bar instead of dividing by zero.
        if (_missionFillImage is not null) _missionFillImage.fillAmount = required > 0 ? _mileageData.Kilometer / required : 1;
        _missionView?.SetActive(!_isShowReward);
        // While the event popup is active the distance still grows, but a reached mission is taken
        // up only on a later step, after the popup has gone.
        if (_eventPopup is null || !_eventPopup.event_IsActive) CheckRequireMission();
    }

    /// <summary>
    /// Takes at most one mission a call; if the distance covers several, the following physics
    /// steps take the others in turn.
    /// </summary>
    public void CheckRequireMission()
    {
        if (_missionMileageData is not { } reached || _mileageData.Kilometer < reached.RequireKilometer) return;
        _pending.Enqueue(reached);
        FirebaseEvent.LogEvent("mission_mileage_complete_" + reached.Id);
        UserMission.CompleteMissionMileage();
        // The id is read again after the completion call, so that this loads the following mission
        // and the same one isn't queued twice.
        _missionMileageData = ResourcesWarpper.GetMissionMileageData(UserMission.GetMissionMileageId());
        // A count of one means no other reward is waiting or showing. With more, ClaimReward
        // starts the next display when the head is claimed.
        if (_pending.Count == 1) _coroutineReward = StartRoutine(IEClaimReward(reached));
    }

    IEnumerator IEClaimReward(MissionMileageData mission)
    {
        if (_carRewardIcon is not null)
        {
            if (mission.CarReward.CarIcon.Length > 0 && Resources.Load<Sprite>(mission.CarReward.CarIcon) is { } picture) _carRewardIcon.sprite = picture;
            // Alpha alone selects the icon: the car's is opaque for a car reward and the cash one
            // for the rest.
            _carRewardIcon.color = _carRewardIcon.color with { a = mission.IsCarReward ? 1 : 0 };
        }
        if (_cashRewardIcon is not null) _cashRewardIcon.color = _cashRewardIcon.color with { a = mission.IsCarReward ? 0 : 1 };
        _isShowReward = true;
        _missionView?.SetActive(false);
        _performanceParent?.SetActive(false);
        _missionCompleteParent?.sceneObject.SetActive(true);
        _missionCompleteParent?.Show();
        _titleText?.SetText(mission.Title);
        if (_descriptionText is not null) _descriptionText.text = mission.Description;
        yield return new WaitSeconds(BannerSeconds);

        _missionCompleteParent?.sceneObject.SetActive(false);
        _btnClaim?.sceneObject.SetActive(true);
        _missionRewardParent?.sceneObject.SetActive(true);
        _missionRewardParent?.Show();
        yield return new WaitSeconds(ClaimSeconds);

        // Cleared first, so that ClaimReward doesn't try to stop the very routine that is calling
        // it.
        _coroutineReward = null;
        ClaimReward(false);
    }

    /// <summary>Pays or hands over the reached mission's reward; <paramref name="tap"/> when the player pressed claim.</summary>
    public void ClaimReward(bool tap)
    {
        _missionRewardParent?.sceneObject.SetActive(false);
        _missionView?.SetActive(true);
        _performanceParent?.SetActive(true);
        _btnClaim?.sceneObject.SetActive(false);
        // A tap comes while the routine is still waiting; left running, its timeout would claim
        // the next mission in the queue too early.
        StopRoutine(_coroutineReward);
        _coroutineReward = null;
        _isShowReward = false;
        if (_pending.TryDequeue(out var mission))
        {
            if (mission.IsCashReward)
            {
                var value = (int)mission.CashReward.Value;
                MagnetCoinControl.Ins?.Play(null, null, null);
                GoldFly.Show(value);
                MoreGold.ShowAdsMoreGold(value);
                UserInventory.ChangeCurrency(CurrencyType.Cash, value, true, false);
            }
            else
            {
                // Only the car's id is stored here, under the key for the garage; a tap also goes
                // there at once, while a timeout lets the drive continue.
                Store.SetString(ShowingCarKey, mission.CarReward.CarId);
                if (tap) LoadSceneManager.Instance.LoadScene(GarageScene);
            }
            if (tap)
            {
                FirebaseEvent.LogEvent("mileage_click_claim_" + mission.Id);
                AdsManager.ShowInterstitial(ClaimPlacement, null);
            }
        }
        ReloadNoti();
        // Peeked, not removed: the mission stays queued while it is displayed, so GrantPending can
        // still pay it if the scene ends first.
        if (_pending.TryPeek(out var next)) _coroutineReward = StartRoutine(IEClaimReward(next));
    }

    /// <summary>Pays every reached mission still waiting for its claim: leaving the scene or quitting loses none.</summary>
    public void GrantPending()
    {
        StopRoutine(_coroutineReward);
        _coroutineReward = null;
        // Emptying the queue makes a repeated call harmless: if both OnQuit and OnDestroy run, the
        // second finds nothing to pay.
        while (_pending.TryDequeue(out var mission))
        {
            if (mission.IsCashReward) UserInventory.ChangeCurrency(CurrencyType.Cash, (int)mission.CashReward.Value, true, false);
            else Store.SetString(ShowingCarKey, mission.CarReward.CarId);
        }
        _isShowReward = false;
    }

    protected override void OnQuit() => GrantPending();

    protected override void OnDestroy()
    {
        // Without this the event would keep a reference to the destroyed component and go on
        // calling its ReadConfig.
        GameManager.AfterConfigRead -= ReadConfig;
        GrantPending();
    }

    /// <summary>The badge counts reached car missions whose car is not owned yet.</summary>
    public void ReloadNoti()
    {
        var count = 0;
        // The test uses total distance, not the queue, so a car mission claimed earlier still
        // counts until the store holds 1 under its car id.
        foreach (var mission in ResourcesWarpper.GetAllMissionMileageData())
            if (_mileageData.Kilometer >= mission.RequireKilometer && mission.IsCarReward && Store.GetInt(mission.CarReward.CarId) != 1) count++;
        if (_notiTxt is not null) _notiTxt.text = count.ToString();
        _notiObj?.SetActive(count > 0);
    }
}
