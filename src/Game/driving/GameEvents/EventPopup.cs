using System.Collections;
using Kerbside.Engine;
using Plumet.TweenAnimation;
using Skarn_Library.Common;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>
/// The challenge offer: opens when the car drives into a challenge or after a spell of idle driving,
/// hides itself when left unanswered, and on acceptance shows an interstitial and starts the challenge.
/// </summary>
public sealed class EventPopup : Component
{
    const string Placement = "gameplay_event_archievement";
    const float SuspendSeconds = 2f;
    const int AutoAcceptSeconds = 3;

    // ---- scene data ----
    public MissionMileage? MissionMileage;
    public CanvasGroup? topParent;
    public TweenSequenceCustom? _eventPopupAnim;
    public Label? event_TitleLabel, event_CountDownText, event_RewardText;
    public Image? event_Icon;
    public Button? event_GiveUpBtn, event_AcceptBtn;

    // ---- state ----
    public bool event_Eventable = true;
    public bool event_IsActive;
    public int event_Time;
    Routine? event_CountDownCoRou;
    public float noEventTime;
    public int autoEventTime = 20;
    public int timeDisable = 5;
    public string currentEventType = "";
    public string currentEventNo = "";
    public int currentEventLv;
    public string _startEventId = "TimeTrial_0";
    bool _isPlayerJoinFirstTimeTrial;
    Routine? _delayDisableCoroutine;
    GameEventManager? _gameEventManager;
    GameEventBase? _selectedGameEvent;
    /// <summary>Accepted, and waiting for the overlay and the interstitial before the challenge starts.</summary>
    bool _accepting;

    public GameEventBase? SelectedGameEvent => _selectedGameEvent;

    protected override void OnCreate()
    {
        _gameEventManager = GetComponent<GameEventManager>();
        if (GameManager.Ins?.remoteCustomConfig is { } config)
        {
            if (config.eventPopup_AutoEventTime > 0) autoEventTime = (int)config.eventPopup_AutoEventTime;
            if (config.eventPopup_TimeDisable > 0) timeDisable = (int)config.eventPopup_TimeDisable;
        }
    }

    protected override void OnFrame()
    {
        var manager = _gameEventManager;
        // A drive-in challenge on offer or running counts as a challenge: the idle time waits with it.
        if (manager is null || event_IsActive || manager.IsPlayEvent() || ChallengeDriving.current.DriveInBusy) return;
        noEventTime += Time.deltaTime;
        if (noEventTime < autoEventTime || (MissionMileage is not null && MissionMileage.IsShowReward)) return;
        // While offers are suspended the attempt opens nothing, and so it starts no auto-hide either:
        // a stray auto-hide would close a later offer early.
        if (!event_Eventable) return;

        var candidates = 0;
        foreach (var copy in manager.AllEventIngames)
            if (copy.sceneObject.activeInHierarchy) candidates++;
        if (candidates == 0) return;

        var drawn = Rng.Range(0, candidates);
        manager.TeleportOldPosition = true;
        GameEventBase? offered = null;
        if (UserEvent.GetEventNo("TimeTrial") == 0 && !_isPlayerJoinFirstTimeTrial)
        {
            _isPlayerJoinFirstTimeTrial = true;
            foreach (var copy in manager.AllEventIngames)
                if (copy.EventId == _startEventId) offered = copy;
        }
        if (offered is null)
            foreach (var copy in manager.AllEventIngames)
                if (copy.sceneObject.activeInHierarchy && drawn-- == 0) { offered = copy; break; }
        if (offered is null) return;
        ActivateEventTriggerParent(offered, false);
        CallDelayDisable();
    }

    /// <summary>Opens the offer of a challenge; a second offer while one shows only keeps the first one open.</summary>
    public void ActivateEventTriggerParent(GameEventBase gameEventBase, bool slow)
    {
        if (!event_Eventable || event_IsActive)
        {
            if (gameEventBase == _selectedGameEvent) StopRoutine(_delayDisableCoroutine);
            return;
        }
        // One challenge at a time: none is offered over a drive-in run or its offer.
        if (ChallengeDriving.current.DriveInBusy) return;
        _selectedGameEvent = gameEventBase;
        event_IsActive = true;
        currentEventType = gameEventBase.GetEventType();
        currentEventNo = gameEventBase.GetEventNo().ToString();
        currentEventLv = 0;

        if (event_RewardText is not null) event_RewardText.text = "REWARD <sprite=0> " + gameEventBase.WinCash;
        if (event_Icon is not null && gameEventBase.EventIcon.Length > 0) event_Icon.sprite = Resources.Load<Sprite>(gameEventBase.EventIcon);
        if (event_TitleLabel is not null) event_TitleLabel.text = gameEventBase.EventDisplayName + " " + (gameEventBase.GetEventNo() + 1);
        Event_SetCountDownText(AutoAcceptSeconds);

        _eventPopupAnim?.Show();
        SetButtons(true);
        GameEventManager.ToggleGroup(topParent, false);
        StopRoutine(_delayDisableCoroutine);
        FirebaseEvent.LogEvent("gp_event_show" + AnalyticsSuffix());
    }

    /// <summary>Starts the auto-hide; each start replaces the kept handle.</summary>
    public void CallDelayDisable() => _delayDisableCoroutine = StartRoutine(IEDelayDisablePopup());

    public IEnumerator IEDelayDisablePopup()
    {
        yield return new WaitSeconds(timeDisable);
        HideOffer();
    }

    /// <summary>
    /// The car drove into a drive-in challenge's starter while an offer shows: the offer makes way for that one.
    /// An offer already accepted goes on; false then, and the drive-in challenge is not offered.
    /// </summary>
    public bool Withdraw()
    {
        if (_accepting) return false;
        if (!event_IsActive) return true;
        StopRoutine(_delayDisableCoroutine);
        HideOffer();
        return true;
    }

    void HideOffer()
    {
        SetButtons(false);
        noEventTime = 0;
        GameEventManager.ToggleGroup(topParent, true);
        event_IsActive = false;
        _eventPopupAnim?.Hide();
    }

    public void Event_SetCountDownText(int second)
    {
        if (event_CountDownText is not null) event_CountDownText.text = "AUTOMATICAL ACCEPT QUEST IN <color=red>" + second + " SECONDS</color>";
    }

    /// <summary>Starts the automatic acceptance; the game leaves it off, so unanswered offers hide instead.</summary>
    public void StartAutoAccept() => event_CountDownCoRou = StartRoutine(Event_CountDown());

    /// <summary>Counts down and accepts the offer by itself.</summary>
    public IEnumerator Event_CountDown()
    {
        event_Time = AutoAcceptSeconds;
        while (event_Time > 0)
        {
            yield return new WaitRealSeconds(1);
            event_Time--;
            Event_SetCountDownText(event_Time);
        }
        Event_OnClickAccept();
    }

    public void Event_OnClickGiveUp()
    {
        SetButtons(false);
        noEventTime = 0;
        StopRoutine(event_CountDownCoRou);
        StopRoutine(_delayDisableCoroutine);
        AdsManager.ShowInterstitial(Placement, () =>
        {
            event_IsActive = false;
            GameEventManager.ToggleGroup(topParent, true);
            _eventPopupAnim?.Hide();
        });
        FirebaseEvent.LogEvent("gp_event_show" + AnalyticsSuffix() + "_no");
    }

    public void Event_OnClickAccept()
    {
        SetButtons(false);
        noEventTime = 0;
        StopRoutine(event_CountDownCoRou);
        StopRoutine(_delayDisableCoroutine);
        FirebaseEvent.LogEvent("gp_event_show" + AnalyticsSuffix() + "_yes");
        _accepting = true;
        LoadingManager.ShowLoading(LoadingConst.SPLASH, () =>
        {
            AdsManager.ShowInterstitial(Placement, () =>
            {
                _accepting = false;
                _eventPopupAnim?.Hide();
                event_IsActive = false;
                GameEventManager.ToggleGroup(topParent, true);
                if (_selectedGameEvent is { } selected) _gameEventManager?.EventStart(selected);
            });
            LoadingManager.HideLoading(LoadingConst.SPLASH, null);
        });
    }

    /// <summary>No offer opens for the next 2 s of game time.</summary>
    public void DelayPopup()
    {
        event_Eventable = false;
        MotionManager.Ins.TweenDelay(SuspendSeconds, () => event_Eventable = true);
    }

    /// <summary>Kept for the callers that still place the popup; the popup no longer moves.</summary>
    public void SetPosPopup(bool isShow) { }

    string AnalyticsSuffix() => "_" + currentEventType.ToLowerInvariant() + "_" + currentEventNo + "_" + currentEventLv;

    void SetButtons(bool interactable)
    {
        if (event_GiveUpBtn is not null) event_GiveUpBtn.interactable = interactable;
        if (event_AcceptBtn is not null) event_AcceptBtn.interactable = interactable;
    }
}
