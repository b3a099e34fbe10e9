using System.Collections;
using System.Globalization;
using Kerbside.Engine;
using Skarn_Library.Audio;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

// The drive-in challenges: time trials (some over laps), parkours and drift extremes, started from their starters
// on the map. A run ends once, by a win, a failure, a leave or a retry, and its timer and buff end with it.
public sealed partial class MenuController
{
    /// <summary>Diamonds a buff costs; without them a rewarded video buys it.</summary>
    public const int eventBoostDiamond = 1;
    const float CountdownStep = 1f;
    const float OfferSeconds = 8f;
    const float ToastSeconds = 2f;
    const float DoubleDriftSeconds = 10f;
    const float CourseFadeSeconds = 0.6f;
    /// <summary>Metres under the platform last reached at which a parkour car has fallen; the platforms rise 2 m a step.</summary>
    const float FallMetres = 1.5f;
    const float ReturnPulse = 1.12f, ReturnPulseSeconds = 0.45f;
    const float ExtraSecondsPerLevel = 20f;
    /// <summary>Metres the car may drive on away from the next checkpoint of a drift route before the warning shows.</summary>
    const float WrongWayMetres = 12f;
    const float FarAway = 1_000_000f;
    const string CheckpointPlacement = "gameplay_checkpoint", ReturnPlacement = "gameplay_eventbtn";
    const string CheckpointTemplate = "Events/CheckpointCollider", ParkourCheckpointTemplate = "Events/CheckpointColliderParkour", DriftCheckpointTemplate = "Events/DriftCheckpoint";

    // ---- scene data ----
    public DriveInView driveIn = new();

    // ---- the running challenge ----
    public bool playEvent, eventFinished;
    public SceneObject[] checkpoints = [];
    public int currentCheckpointNumber, currentLap;
    public Transform? lastCheckpointPosition;
    public SceneObject? checkpointCollider, courseParent;
    public TimerObject? timerClass;
    public int requiredPointsToComplete;
    public float currentDriftPoints;
    public float driftMultiplier = 1;
    /// <summary>A drift route runs: the car must keep closing on its next checkpoint.</summary>
    public bool activateWrongWay;
    public float closestDistance = FarAway;
    bool wrongWayStarted, fellFromParkour;
    System.Numerics.Vector3 wrongWayStartedPosition;
    Routine? eventCo, doubleDriftCo, offerCo, toastCo;
    /// <summary>The challenge on offer: a speed camera crossed while the offer shows takes <see cref="eventProperties"/>, not this.</summary>
    EventProperties? offeredEvent;
    /// <summary>The properties of the challenge now running; a win keeps them after the starter is gone.</summary>
    EventProperties? runningEvent;
    string runningType = "";

    public int eventLevelNoZero => Math.Clamp(eventLevel, 1, 10);
    bool Timed => runningType == DriveInStarters.TimeTrial || (runningType == DriveInStarters.DriftExtreme && runningEvent is { driftCheckpointMode: false });

    // ---- the offer ----

    /// <summary>The car drove into a starter's trigger: a speed camera shows its sign, a challenge offers itself.</summary>
    public void EventInfo(SceneObject? starter)
    {
        var props = starter?.GetComponentInChildren<EventProperties>(true);
        if (props is null) return;
        if (props.eventType == DriveInStarters.SpeedCamera) { SpeedCameraInfo(props); return; }
        if (playEvent || paused || (GameEventManager.Ins.Alive() && GameEventManager.Ins!.IsPlayEvent())) return;
        if (MapPopup is { } popup && !popup.Withdraw()) return;
        eventProperties = offeredEvent = props;
        if (driveIn.offerTitle is not null) driveIn.offerTitle.text = props.eventName;
        if (driveIn.offerInfo is not null) driveIn.offerInfo.text = Describe(props);
        if (driveIn.offerReward is not null) driveIn.offerReward.text = "REWARD <sprite=0> " + props.winCash.ToString("N0", CultureInfo.InvariantCulture);
        driveIn.offerParent?.SetActive(true);
        StopRoutine(offerCo);
        offerCo = StartRoutine(HideOffer());
    }

    /// <summary>A drive-in challenge is on offer or running; the map challenges' offers wait for it.</summary>
    public bool DriveInBusy => playEvent || driveIn.offerParent is { activeSelf: true };

    static EventPopup? MapPopup => GameEventManager.Ins.Alive() && GameEventManager.Ins!.EventPopup.Alive() ? GameEventManager.Ins.EventPopup : null;

    /// <summary>What the run asks, in one line.</summary>
    public static string Describe(EventProperties p) => p.eventType switch
    {
        DriveInStarters.TimeTrial when p.lap > 1 => p.lap + " LAPS IN " + (int)p.time + " SECONDS",
        DriveInStarters.TimeTrial => "EVERY CHECKPOINT IN " + (int)p.time + " SECONDS",
        DriveInStarters.Parkour => "REACH EVERY PLATFORM",
        DriveInStarters.DriftExtreme when p.driftCheckpointMode => p.requiredPointsToComplete + " DRIFT POINTS BY THE FINISH",
        DriveInStarters.DriftExtreme => p.requiredPointsToComplete + " DRIFT POINTS IN " + (int)p.time + " SECONDS",
        _ => "",
    };

    /// <summary>An offer nobody takes goes by itself; it never starts the run.</summary>
    IEnumerator HideOffer()
    {
        yield return new WaitSeconds(OfferSeconds);
        driveIn.offerParent?.SetActive(false);
    }

    public void CloseOffer()
    {
        StopRoutine(offerCo);
        driveIn.offerParent?.SetActive(false);
    }

    // ---- starting ----

    /// <summary>Starts the offered challenge: the course is loaded, the car placed, and after the countdown it runs.</summary>
    public void Event_Start()
    {
        var props = eventProperties is { eventType: not DriveInStarters.SpeedCamera } chosen ? chosen : offeredEvent;
        if (props is null || !props.Alive() || props.eventType == DriveInStarters.SpeedCamera) return;
        CloseOffer();
        runningEvent = props;
        runningType = props.eventType;
        StopRoutine(eventCo);
        eventCo = StartRoutine(StartCourse(props));
        Store.SetInt("TotalLose", Store.GetInt("TotalLose") + 1);
    }

    IEnumerator StartCourse(EventProperties props)
    {
        playEvent = true;
        eventFinished = false;
        TimeHolds.Release(TimeHolds.Capture);
        if (gpm.cashParent.Alive()) gpm.cashParent!.SetActive(false);
        // The course is the player's alone while the run is on: the traffic stands down and comes back after.
        ShowTraffic(false);
        var level = DriveInStarters.Level(props.eventType, props.eventNo);
        courseParent = Resources.Load<Template>(DriveInStarters.CoursePath(level, props.eventType, props.eventNo))?.Instantiate();
        checkpoints = courseParent?.GetComponent<CheckPointKeeper>()?.checkpoints ?? [];
        if (checkpoints.Length == 0) { Log.Warning("[MenuController] the course of " + props.LevelKey + " has no checkpoints."); CleanUpEvent(); yield break; }

        var template = props.eventType switch
        {
            DriveInStarters.Parkour => ParkourCheckpointTemplate,
            DriveInStarters.DriftExtreme => DriftCheckpointTemplate,
            _ => CheckpointTemplate,
        };
        checkpointCollider = Resources.Load<Template>(template)?.Instantiate() ?? new SceneObject("Checkpoint");
        currentCheckpointNumber = currentLap = 0;
        currentDriftPoints = 0;
        driftMultiplier = 1;
        requiredPointsToComplete = props.requiredPointsToComplete;
        PlaceCheckpoint();
        lastCheckpointPosition = props.transform;

        if (props.eventType == DriveInStarters.DriftExtreme)
        {
            driftEventMode = true;
            TheManager.driftExtremeMode = TheManager.driftMode = true;
            physics?.ApplyWheelBehaviour();
        }
        ShowDashboard(props);
        // The starter makes way while its run is on; a win removes it, anything else brings it back.
        props.transform.parent?.sceneObject.SetActive(false);
        FadeInCourse();
        GameEventManager.TeleportCar(props.transform.position + System.Numerics.Vector3.UnitY * 0.5f, props.transform.rotation);
        // Every run starts on a full tank, whatever the drive there used.
        TheManager.RefillNOSTank();
        UseTPSCamera();
        if (physics is not null) physics.handbrakeInput = 1;

        foreach (var figure in (string[])["3", "2", "1"])
        {
            ShowCountdown(figure);
            yield return new WaitSeconds(CountdownStep);
        }
        ShowCountdown("GO!");
        GameEventManager.ReleaseCar();
        ResetCarInputs();
        if (Timed) timerClass = courseParent!.AddComponent(new TimerObject { time = props.time, mc = this, label = driveIn.timerLabel });
        if (props.eventType == DriveInStarters.DriftExtreme) courseParent!.AddComponent(new DriftPointsCounter { mc = this });
        activateWrongWay = props.eventType == DriveInStarters.DriftExtreme && props.driftCheckpointMode;
        ClearWrongWay();
        yield return new WaitSeconds(CountdownStep);
        ShowCountdown(null);
    }

    /// <summary>The course comes up out of black, in real time: the clock may stand still while it does.</summary>
    void FadeInCourse()
    {
        if (driveIn.courseFader is not { } group) return;
        Tweens.Kill(group.transform);
        group.alpha = 1;
        group.sceneObject.SetActive(true);
        Tweens.To(() => group.alpha, a => group.alpha = a, 0f, CourseFadeSeconds).SetTarget(group.transform).SetUpdate(true)
            .OnComplete(() => group.sceneObject.SetActive(false));
    }

    void ShowTraffic(bool on)
    {
        if (gpm.trafficManager.Alive()) gpm.trafficManager!.SetActive(on);
    }

    /// <summary>A figure of the countdown, with its bell: the start rings higher. Null takes the figure down.</summary>
    void ShowCountdown(string? figure)
    {
        if (figure is not null) UiSounds.Play(figure == "GO!" ? UiSounds.Go : UiSounds.Count);
        if (driveIn.countdownLabel is not { } label) return;
        label.sceneObject.SetActive(figure is not null);
        if (figure is null) return;
        label.text = figure;
        label.GetComponent<Plumet.TweenAnimation.TweenAnimation>()?.Show();
    }

    void ShowDashboard(EventProperties props)
    {
        driveIn.dashboard?.SetActive(true);
        if (driveIn.dashTitle is not null) driveIn.dashTitle.text = props.eventName;
        driveIn.timerParent?.SetActive(Timed);
        if (Timed && driveIn.timerLabel is not null) driveIn.timerLabel.text = EventKindUI.FormatTime(props.time);
        driveIn.pointsParent?.SetActive(props.eventType == DriveInStarters.DriftExtreme);
        ShowPoints();
        driveIn.extraTimeButton?.SetActive(props.eventType == DriveInStarters.TimeTrial);
        driveIn.nextCheckpointButton?.SetActive(props.eventType == DriveInStarters.Parkour);
        driveIn.returnParkourButton?.SetActive(props.eventType == DriveInStarters.Parkour);
        driveIn.doubleDriftButton?.SetActive(props.eventType == DriveInStarters.DriftExtreme);
        driveIn.doubleDriftParent?.SetActive(false);
        UpdateBuffButtons();
    }

    // ---- checkpoints ----

    void PlaceCheckpoint()
    {
        if (checkpointCollider is null || currentCheckpointNumber >= checkpoints.Length) return;
        var target = checkpoints[currentCheckpointNumber].transform;
        checkpointCollider.transform.SetPositionAndRotation(target.position, target.rotation);
        checkpointCollider.SetActive(true);
        // The finish shows red: the last checkpoint, on the last lap.
        var finish = currentCheckpointNumber == checkpoints.Length - 1 && (runningEvent is not { lap: > 1 } laps || currentLap == laps.lap - 1);
        checkpointCollider.GetComponent<CheckpointGate>()?.ShowFinish(finish);
        if (driveIn.counterLabel is not null)
            driveIn.counterLabel.text = currentCheckpointNumber + "<color=white>/" + checkpoints.Length + "</color>" + (runningEvent is { lap: > 1 } p ? "  LAP " + (currentLap + 1) + "/" + p.lap : "");
    }

    /// <summary>The car reached the checkpoint that is the next target: an interstitial may come first, then the run goes on.</summary>
    public void MoveCheckpointCollider()
    {
        if (!playEvent || eventFinished || checkpoints.Length == 0) return;
        // Contacts while the advertisement shows, and the run it belonged to being left or retried, count once at most.
        var (run, reached, lap) = (eventCo, currentCheckpointNumber, currentLap);
        AdsManager.ShowInterstitial(CheckpointPlacement, () =>
        {
            if (eventCo == run && currentCheckpointNumber == reached && currentLap == lap) ReachCheckpoint();
        });
    }

    void ReachCheckpoint()
    {
        if (!playEvent || eventFinished || runningEvent is not { } props || checkpoints.Length == 0) return;
        FirebaseEvent.LogEvent("gp_event_play_" + props.eventType.ToLowerInvariant() + "_" + props.eventNo + "_" + props.level + "_" + currentCheckpointNumber);
        lastCheckpointPosition = checkpoints[currentCheckpointNumber].transform;
        currentCheckpointNumber++;
        ClearWrongWay();
        if (currentCheckpointNumber < checkpoints.Length) { PlaceCheckpoint(); return; }

        if (props.eventType == DriveInStarters.TimeTrial && currentLap < props.lap - 1)
        {
            currentLap++;
            currentCheckpointNumber = 0;
            PlaceCheckpoint();
            return;
        }
        if (props.eventType == DriveInStarters.DriftExtreme && currentDriftPoints < requiredPointsToComplete) FailedEvent();
        else FinishedEvent();
    }

    // ---- drift points ----

    /// <summary>Metres drifted during a drift extreme count as points, doubled while the buff runs.</summary>
    public void AddDriftPoints(float score)
    {
        if (!playEvent || eventFinished || runningType != DriveInStarters.DriftExtreme || wrongWay) return;
        currentDriftPoints += score * driftMultiplier;
        ShowPoints();
        if (Timed && currentDriftPoints >= requiredPointsToComplete) FinishedEvent();
    }

    static readonly string[] percents = BuildPercents();

    static string[] BuildPercents()
    {
        var texts = new string[101];
        for (var i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return texts;
    }

    /// <summary>"42%": from a table up to a hundred, so that a steady drift writes no new string a frame.</summary>
    static string Percent(int whole) => whole is >= 0 and <= 100 ? percents[whole] : whole.ToString(CultureInfo.InvariantCulture) + "%";

    // ---- the wrong way round a drift route ----

    /// <summary>
    /// Every frame of a drift route, with the car where it is: while the car closes on its next checkpoint all is well; once it has driven
    /// more than 12 m on from where that distance began to grow, its drift is banked, the warning shows and no
    /// points count until it turns back.
    /// </summary>
    public void WrongWayCheck(System.Numerics.Vector3 at)
    {
        if (!activateWrongWay || !checkpointCollider.Alive()) return;
        var d = System.Numerics.Vector3.Distance(at, checkpointCollider!.transform.position);
        if (d < closestDistance)
        {
            closestDistance = d;
            wrongWayStarted = false;
            if (wrongWay) ShowWrongWay(false);
            return;
        }
        if (d > closestDistance && !wrongWayStarted)
        {
            wrongWayStarted = true;
            wrongWayStartedPosition = at;
        }
        if (!wrongWayStarted || wrongWay || System.Numerics.Vector3.Distance(at, wrongWayStartedPosition) <= WrongWayMetres) return;
        FinishedScore();
        ShowWrongWay(true);
        if (scorePopup.Alive()) scorePopup!.SetActive(false);
    }

    void ClearWrongWay()
    {
        closestDistance = FarAway;
        wrongWayStarted = false;
        ShowWrongWay(false);
    }

    /// <summary>The map challenges' sign serves the drift routes too: only one challenge runs at a time.</summary>
    void ShowWrongWay(bool on)
    {
        wrongWay = on;
        if (GameEventManager.Ins.Alive() && GameEventManager.Ins!.WrongWayParent is { } sign && (on || !GameEventManager.Ins.IsPlayEvent())) sign.SetActive(on);
    }

    void ShowPoints()
    {
        if (driveIn.pointsLabel is not null)
            driveIn.pointsLabel.text = ((int)currentDriftPoints).ToString(CultureInfo.InvariantCulture) + "<color=white>/" + requiredPointsToComplete + "</color>";
        var share = requiredPointsToComplete > 0 ? currentDriftPoints / requiredPointsToComplete : 0;
        if (driveIn.pointsFill is not null) driveIn.pointsFill.value = Math.Clamp(share, 0, 1);
        if (driveIn.pointsPercentLabel is not null) driveIn.pointsPercentLabel.text = Percent((int)(share * 100));
    }

    // ---- the end ----

    /// <summary>A win: pays once, raises the stored level, and puts the next level's starter in the place of this one.</summary>
    public void FinishedEvent()
    {
        if (eventFinished || runningEvent is not { } props) return;
        EndRun();
        SaveEvent(props);
        var starter = props.transform.parent?.sceneObject;
        var next = Resources.Load<Template>(DriveInStarters.StarterPath(DriveInStarters.Level(props.eventType, props.eventNo), props.eventType, props.eventNo));
        if (next is not null && starter?.transform.parent is { } parent) next.Instantiate(parent);
        if (starter is not null) SceneObject.Destroy(starter);
        Store.SetInt("CurrentCompletedEventCount", Store.GetInt("CurrentCompletedEventCount") + 1);
        Store.SetInt("TotalLose", Store.GetInt("TotalLose") - 1);
        Store.SetInt("TotalWin", Store.GetInt("TotalWin") + 1);
        ShowResult(true, props);
    }

    /// <summary>Time is up, or the finish came short of points: no reward, the starter stays.</summary>
    public void FailedEvent()
    {
        if (eventFinished || runningEvent is not { } props) return;
        EndRun();
        ShowResult(false, props);
    }

    /// <summary>Pays a win or a capture and raises the challenge's stored level.</summary>
    public static void SaveEvent(EventProperties props)
    {
        UserInventory.ChangeCurrency(CurrencyType.Cash, props.winCash, true, false);
        Store.SetInt(props.LevelKey, Store.GetInt(props.LevelKey) + 1);
    }

    /// <summary>The run is over: the clock and the buff stop with it and the car is held.</summary>
    void EndRun()
    {
        eventFinished = true;
        activateWrongWay = false;
        ClearWrongWay();
        if (timerClass.Alive()) timerClass!.enabled = false;
        StopDoubleDrift();
        StopRoutine(eventCo);
        ShowCountdown(null);
        driveIn.dashboard?.SetActive(false);
        HideBuffs();
        ResetCarInputs();
        if (physics is not null) physics.handbrakeInput = 1;
    }

    void HideBuffs()
    {
        StopReturnPulse();
        driveIn.extraTimeButton?.SetActive(false);
        driveIn.nextCheckpointButton?.SetActive(false);
        driveIn.returnParkourButton?.SetActive(false);
        driveIn.doubleDriftButton?.SetActive(false);
        driveIn.doubleDriftParent?.SetActive(false);
    }

    void ShowResult(bool won, EventProperties props)
    {
        if (driveIn.resultTitle is not null) driveIn.resultTitle.text = won ? "CHALLENGE COMPLETE" : "CHALLENGE FAILED";
        if (driveIn.resultTitle is not null) driveIn.resultTitle.color = won ? Theme.Cash : Theme.Danger;
        if (driveIn.resultInfo is not null) driveIn.resultInfo.text = props.eventName;
        if (driveIn.resultCash is not null) driveIn.resultCash.text = won ? "+" + props.winCash.ToString("N0", CultureInfo.InvariantCulture) : "NO REWARD";
        driveIn.winButtons?.SetActive(won);
        driveIn.failButtons?.SetActive(!won);
        driveIn.resultParent?.SetActive(true);
    }

    /// <summary>After a win: back to free roam.</summary>
    public void FinishedContinue()
    {
        MagnetCoinControl.Ins?.Play(null, null, null);
        CleanUpEvent();
    }

    /// <summary>Runs the same challenge again from its start; it acts on the drive-in run, never on a map challenge.</summary>
    public void RetryEvent()
    {
        if (runningEvent is not { } props || !props.Alive()) { CleanUpEvent(); return; }
        CleanUpEvent();
        eventProperties = props;
        Event_Start();
    }

    /// <summary>Gives up the running challenge; its starter stays on the map.</summary>
    public void LeaveEvent() => CleanUpEvent();

    public void CancelEvent() => CleanUpEvent();

    /// <summary>Free roam again, from any moment of a run: nothing of it is left, the clock runs, the car drives.</summary>
    void CleanUpEvent()
    {
        StopRoutine(eventCo);
        StopDoubleDrift();
        if (courseParent.Alive()) SceneObject.Destroy(courseParent!);
        if (checkpointCollider.Alive()) SceneObject.Destroy(checkpointCollider!);
        courseParent = checkpointCollider = null;
        timerClass = null;
        checkpoints = [];
        if (runningType == DriveInStarters.DriftExtreme)
        {
            driftEventMode = false;
            TheManager.driftExtremeMode = TheManager.driftMode = false;
            physics?.ApplyWheelBehaviour();
        }
        activateWrongWay = false;
        if (playEvent) ClearWrongWay();
        if (runningEvent.Alive() && runningEvent!.transform.parent is { } starter) starter.sceneObject.SetActive(true);
        // Back in free roam the map's offers keep off for a moment.
        if (playEvent) MapPopup?.DelayPopup();
        playEvent = eventFinished = false;
        runningType = "";
        HideBuffs();
        ShowCountdown(null);
        driveIn.dashboard?.SetActive(false);
        driveIn.resultParent?.SetActive(false);
        driveIn.buffToast?.SetActive(false);
        if (gpm.cashParent.Alive()) gpm.cashParent!.SetActive(true);
        ShowTraffic(true);
        GameEventManager.ReleaseCar();
        ResetCarInputs();
        if (physics is not null) physics.handbrakeInput = 0;
        TimeHolds.Release(TimeHolds.Capture);
        UseTPSCamera();
    }

    // ---- buffs ----

    /// <summary>A buff: a diamond when the player has one, else a rewarded video; nothing when no video is ready.</summary>
    void Buff(string placement, Action apply)
    {
        if (!playEvent || eventFinished || runningEvent is not { } props) return;
        var analytics = "gameplay_event_" + props.eventType.ToLowerInvariant() + "_" + props.eventNo;
        if (UserInventory.GetCurrencyValue(CurrencyType.Diamond) >= eventBoostDiamond)
        {
            UserInventory.ChangeCurrency(CurrencyType.Diamond, -eventBoostDiamond, true, false);
            apply();
            UpdateBuffButtons();
            FirebaseEvent.LogEvent(analytics + "_buff_diamond");
            return;
        }
        AdsManager.ShowRewardVideo(placement, () =>
        {
            if (!playEvent || eventFinished) return;
            apply();
            FirebaseEvent.LogEvent(analytics + "_buff_ads");
        });
    }

    public void ExtraTime() => Buff("gameplay_time_buff", () =>
    {
        var seconds = eventLevelNoZero * ExtraSecondsPerLevel;
        if (timerClass.Alive()) timerClass!.time += seconds;
        Toast("EXTRA TIME:  +" + seconds.ToString(CultureInfo.InvariantCulture) + " SECONDS!");
    });

    // Paid for already, the skip asks for no advertisement: the car is placed once the advance has taken effect.
    public void NextParkourCheckpoint() => Buff("gameplay_parkour_buff", () =>
    {
        ReachCheckpoint();
        if (!eventFinished) PlaceOnLastCheckpoint();
        Toast("MOVED TO THE NEXT CHECKPOINT!");
    });

    public void DoubleDrift() => Buff("gameplay_drift_buff", () =>
    {
        StopDoubleDrift();
        doubleDriftCo = StartRoutine(DoubleDriftPoints());
    });

    IEnumerator DoubleDriftPoints()
    {
        driftMultiplier = 2;
        driveIn.doubleDriftButton?.SetActive(false);
        driveIn.doubleDriftParent?.SetActive(true);
        var left = DoubleDriftSeconds;
        while (left > 0)
        {
            if (driveIn.doubleDriftFill is not null) driveIn.doubleDriftFill.value = left / DoubleDriftSeconds;
            yield return null;
            left -= Time.deltaTime;
        }
        StopDoubleDrift();
    }

    void StopDoubleDrift()
    {
        StopRoutine(doubleDriftCo);
        doubleDriftCo = null;
        driftMultiplier = 1;
        driveIn.doubleDriftParent?.SetActive(false);
        if (playEvent && !eventFinished && runningType == DriveInStarters.DriftExtreme) driveIn.doubleDriftButton?.SetActive(true);
    }

    /// <summary>The buttons show the diamond price while the player has a diamond, and the video otherwise.</summary>
    void UpdateBuffButtons()
    {
        var diamond = UserInventory.GetCurrencyValue(CurrencyType.Diamond) >= eventBoostDiamond;
        foreach (var button in (SceneObject?[])[driveIn.extraTimeButton, driveIn.nextCheckpointButton, driveIn.doubleDriftButton])
        {
            if (button is null || button.transform.childCount < 3) continue;
            button.transform.GetChild(1).sceneObject.SetActive(diamond);
            button.transform.GetChild(2).sceneObject.SetActive(!diamond);
        }
    }

    void Toast(string text)
    {
        if (driveIn.buffToastLabel is not null) driveIn.buffToastLabel.text = text;
        driveIn.buffToast?.SetActive(true);
        StopRoutine(toastCo);
        toastCo = StartRoutine(HideToast());
    }

    IEnumerator HideToast()
    {
        yield return new WaitSeconds(ToastSeconds);
        driveIn.buffToast?.SetActive(false);
    }

    /// <summary>Parkour: the car back on the last checkpoint reached, after an interstitial when one is due.</summary>
    public void ReturnParkour() => AdsManager.ShowInterstitial(ReturnPlacement, PlaceOnLastCheckpoint);

    void PlaceOnLastCheckpoint()
    {
        if (!playEvent || lastCheckpointPosition is not { } at || !at.Alive()) return;
        StopReturnPulse();
        resetingCar = true;
        StopAndTeleCar(at.position + System.Numerics.Vector3.UnitY, at.rotation);
    }

    /// <summary>
    /// Every frame of a run, with the car where it is: a parkour car that has dropped well below the platform it
    /// last reached has fallen off, and the way back to it pulses.
    /// </summary>
    public void ParkourFallCheck(System.Numerics.Vector3 at)
    {
        if (fellFromParkour || eventFinished || runningType != DriveInStarters.Parkour || lastCheckpointPosition is not { } last || !last.Alive()) return;
        if (at.Y < last.position.Y - FallMetres) FalledFromParkour();
    }

    /// <summary>The car fell from the platforms: the button that puts it back pulses until it is pressed.</summary>
    public void FalledFromParkour()
    {
        if (driveIn.returnParkourButton is not { activeSelf: true } button) return;
        fellFromParkour = true;
        Tweens.Kill(button.transform);
        button.transform.localScale = System.Numerics.Vector3.One;
        Motions.Scale(button.transform, new System.Numerics.Vector3(ReturnPulse), ReturnPulseSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    void StopReturnPulse()
    {
        fellFromParkour = false;
        if (driveIn.returnParkourButton is not { } button) return;
        Tweens.Kill(button.transform);
        button.transform.localScale = System.Numerics.Vector3.One;
    }
}
