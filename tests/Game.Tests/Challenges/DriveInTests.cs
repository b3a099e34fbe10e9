/*
 * Tests the challenges that start from a place on the map, with MenuController holding the state
 * of the run. The constructor registers the courses, the starters of the next level and the
 * checkpoint gate, so the controller can load them by path. Starter or Camera then makes the thing
 * the car would drive into; Start runs the countdown, and MoveCheckpointCollider, AddDriftPoints
 * or SpeedCameraAt stand in for what the car does. Results are read from the controller's fields,
 * its panels, the stored levels, the cash and the names of the objects under the map parent.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Challenges;

/// <summary>
/// The drive-in challenges on a scene controller with no car: a two-checkpoint course registered at level 0, its
/// starter under a parent that stands for the map, and the run driven by calling the contact hooks.
/// </summary>
[Collection("engine")]
public sealed class DriveInTests : ChallengeTest
{
    /// <summary>
    /// Part of the course and starter paths and of the stored level keys, so each of them has to
    /// use the same value.
    /// </summary>
    const string No = "9";
    readonly MenuController m;
    /// <summary>
    /// Parent of the starters; a win replaces a child here, which Children() makes visible.
    /// </summary>
    readonly Transform map;

    public DriveInTests()
    {
        var gpm = new SceneObject("Gameplay");
        // Switched off before the manager component is added, so the controller has one to refer
        // to on an inactive object.
        gpm.SetActive(false);
        m = new SceneObject("Controller").AddComponent<MenuController>();
        m.gpm = gpm.AddComponent<GamePlayManager>();
        m.driveIn.resultParent = new SceneObject("Result");
        m.driveIn.resultParent.SetActive(false);
        map = new SceneObject("Events").transform;
        Resources.Register(DriveInStarters.CoursePath(0, DriveInStarters.TimeTrial, No), () => new Template("Course", () =>
        {
            var root = new SceneObject("Course");
            root.AddComponent<CheckPointKeeper>().checkpoints = [Point(root, 50), Point(root, 100)];
            return root;
        }));
        // The single checkpoint is also the finish, so one contact ends a drift route.
        Resources.Register(DriveInStarters.CoursePath(0, DriveInStarters.DriftExtreme, No), () => new Template("Drift", () =>
        {
            var root = new SceneObject("Drift");
            root.AddComponent<CheckPointKeeper>().checkpoints = [Point(root, 80)];
            return root;
        }));
        // The platforms stand 4 and 6 m high, which gives the fall check a height to compare the
        // car with.
        Resources.Register(DriveInStarters.CoursePath(0, DriveInStarters.Parkour, No), () => new Template("Platforms", () =>
        {
            var root = new SceneObject("Platforms");
            root.AddComponent<CheckPointKeeper>().checkpoints = [Point(root, 50, 4), Point(root, 100, 6)];
            return root;
        }));
        // Registered one level up: winning at level 0 puts this starter on the map, and the test
        // knows it by its name.
        Resources.Register(DriveInStarters.StarterPath(1, DriveInStarters.TimeTrial, No), () => new Template("Next", () => new SceneObject("NextLevel")));
        Resources.Register("Events/CheckpointCollider", () => new Template("Gate", () =>
        {
            var gate = new SceneObject("Gate");
            var arch = new SceneObject("Arch", gate.transform).AddComponent<MeshRenderer>();
            // Any material other than Finish will do here; the tests only ask whether the arch
            // shows the finish one.
            arch.sharedMaterial = new Material("kind");
            gate.AddComponent(new CheckpointGate { arch = arch, finishMaterial = Finish });
            return gate;
        }));
    }

    /// <summary>
    /// One shared instance, since GateShowsFinish compares the arch's material with this one.
    /// </summary>
    static readonly Material Finish = new("finish");

    /// <summary>
    /// Can be read only after a run has started, when the gate exists.
    /// </summary>
    bool GateShowsFinish => m.checkpointCollider!.GetComponent<CheckpointGate>()!.arch!.sharedMaterial == Finish;

    static SceneObject Point(SceneObject root, float z, float y = 0)
    {
        var o = new SceneObject("cp", root.transform);
        o.transform.position = new Vector3(0, y, z);
        return o;
    }

    /// <summary>
    /// Makes a starter that is not yet running. The properties sit on the trigger, so the starter
    /// itself is their transform's parent, which is what the tests look at or hand to EventInfo.
    /// </summary>
    EventProperties Starter(string type, int laps = 0, float seconds = 30, int points = 0, bool checkpointMode = false)
    {
        var starter = new SceneObject("Starter", map);
        var trigger = new SceneObject("Trigger", starter.transform);
        return trigger.AddComponent(new EventProperties { eventType = type, eventNo = No, eventName = "TEST", lap = laps, time = seconds, winCash = 500, requiredPointsToComplete = points, driftCheckpointMode = checkpointMode });
    }

    /// <summary>
    /// Begins the challenge and waits 3.5 seconds, half a second more than the three-second
    /// countdown, so the run is on when this returns.
    /// </summary>
    void Start(EventProperties props)
    {
        m.eventProperties = props;
        m.Event_Start();
        Seconds(3.5);
    }

    /// <summary>
    /// Reads the inventory on each use, so a test has to keep the value from before the run to
    /// compare with.
    /// </summary>
    int Cash => UserInventory.GetCurrencyValue(CurrencyType.Cash);

    /// <summary>
    /// Two checkpoints and two laps make four contacts. After the second the run stands at
    /// checkpoint 0 of lap 1, after the third the gate is at the last finish, and the fourth wins.
    /// </summary>
    [Fact]
    public void A_lapped_time_trial_needs_every_lap_then_pays_once_and_its_next_level_takes_the_starters_place()
    {
        var props = Starter(DriveInStarters.TimeTrial, laps: 2);
        var cash = Cash;
        Start(props);
        Assert.True(m.playEvent);
        Assert.NotNull(m.timerClass);

        // The gate turns red only for the finish of the last lap.
        var finishShown = new List<bool> { GateShowsFinish };
        m.MoveCheckpointCollider();
        finishShown.Add(GateShowsFinish);
        m.MoveCheckpointCollider();
        finishShown.Add(GateShowsFinish);
        Assert.Equal((0, 1), (m.currentCheckpointNumber, m.currentLap));
        Assert.False(m.eventFinished);
        m.MoveCheckpointCollider();
        finishShown.Add(GateShowsFinish);
        Assert.Equal([false, false, false, true], finishShown);
        m.MoveCheckpointCollider();
        // The finish is crossed again by the car still in the gate: no second payment.
        m.MoveCheckpointCollider();
        // Finishing once more by a direct call must not pay again either.
        m.FinishedEvent();

        Assert.Equal(cash + 500, Cash);
        Assert.Equal(1, Store.GetInt("TimeTrialLevel" + No));
        // The clock is off from the moment of the win, so its 30 seconds can't run out behind the
        // result panel.
        Assert.False(m.timerClass!.enabled);
        // The clock stopped with the win: it fails nothing later.
        Seconds(40);
        Assert.True(m.driveIn.resultParent!.activeSelf);
        Assert.Equal(cash + 500, Cash);
        // The won starter is gone and the next level's stands in its place.
        Assert.Equal(["NextLevel"], Children());
        m.FinishedContinue();
        Assert.False(m.playEvent);
        Assert.Equal(1f, Time.timeScale);
    }

    string[] Children()
    {
        var names = new List<string>();
        foreach (var child in map.Children) names.Add(child.sceneObject.name);
        return names.ToArray();
    }

    [Fact]
    public void Time_out_pays_nothing_and_keeps_the_starter_retry_runs_the_same_challenge_again_and_the_traffic_waits_for_the_end()
    {
        var props = Starter(DriveInStarters.TimeTrial, seconds: 5);
        var cash = Cash;
        var traffic = m.gpm.trafficManager = new SceneObject("Traffic");
        var clock = m.driveIn.timerLabel = new SceneObject("Clock").AddComponent<Label>();
        Start(props);
        Assert.False(traffic.activeSelf);
        // The clock reads to the hundredth, as the map challenges' clocks do, and stops at nought.
        Frames(7);
        // Compares with the timer's own value, so the label must be up to date in the same frame.
        Assert.Equal(EventKindUI.FormatTime(m.timerClass!.time), clock.text);
        // Six seconds are more than the whole limit of five, so the run has certainly timed out
        // and the label must not go below zero.
        Seconds(6);
        Assert.Equal("00:00:00", clock.text);
        Assert.True(m.eventFinished);
        Assert.True(m.driveIn.resultParent!.activeSelf);
        Assert.Equal(cash, Cash);

        m.RetryEvent();
        Assert.False(m.driveIn.resultParent.activeSelf);
        // A retry has a countdown of its own, which has to pass before the run is on again.
        Seconds(3.5);
        Assert.True(m.playEvent);
        Assert.False(m.eventFinished);
        Assert.Equal(0, m.currentCheckpointNumber);
        m.LeaveEvent();
        Frames(1);
        Assert.False(m.playEvent);
        Assert.True(traffic.activeSelf);
        // Nothing was won, so the same starter stays on the map and can be driven into again.
        Assert.Equal(["Starter"], Children());
        Assert.True(props.transform.parent!.sceneObject.activeSelf);
        Assert.Equal(0, Store.GetInt("TimeTrialLevel" + No));
    }

    [Fact]
    public void The_course_comes_up_out_of_black_and_the_countdown_rings_for_each_figure_higher_at_the_start_and_no_more_once_left()
    {
        var sound = Skarn_Library.Audio.AudioPlayer.Ins.Setting.GetAudioType("SOUND")!;
        // Names of the clips playing at this moment, joined by a plus; empty when all is quiet.
        string Ringing() => string.Join("+", sound.listCurrentAud.Select(v => v.NameClip));
        var fader = m.driveIn.courseFader = new SceneObject("Fader").AddComponent(new CanvasGroup());
        fader.sceneObject.SetActive(false);
        m.eventProperties = Starter(DriveInStarters.TimeTrial);
        m.Event_Start();
        // Checked before any frame has run: the black has to be up at once, or the course would be
        // seen appearing.
        Assert.True(fader.sceneObject.activeSelf);
        Assert.True(fader.alpha > 0.9f);
        var heard = new List<string>();
        // Each turn lasts one second and listens 0.2 s into it, so it hears the three figures at
        // 0, 1 and 2 s and the start at 3 s.
        for (var i = 0; i < 4; i++)
        {
            Seconds(0.2);
            heard.Add(Ringing());
            Seconds(0.8);
            if (i == 0) Assert.False(fader.sceneObject.activeSelf);
        }
        Assert.Equal(["Count", "Count", "Count", "Go"], heard);

        // The retry starts counting afresh and is left 0.2 s later; the three seconds after that
        // would hold the remaining sounds if the countdown went on.
        m.RetryEvent();
        Seconds(0.2);
        Assert.Equal("Count", Ringing());
        m.LeaveEvent();
        Seconds(3);
        Assert.Equal("", Ringing());
    }

    [Fact]
    public void A_car_fallen_from_the_platform_it_last_reached_has_the_way_back_pulse_until_it_is_put_back()
    {
        var back = m.driveIn.returnParkourButton = new SceneObject("Back");
        Start(Starter(DriveInStarters.Parkour));
        back.SetActive(true);
        // The button counts as pulsing while a tween runs on its transform.
        bool Pulsing() => Engine.Tweens.IsTweening(back.transform);

        // On the ground before the first platform, the car is where it started: nothing to go back to.
        m.ParkourFallCheck(new Vector3(0, 0, 20));
        // Reaches the first platform, 4 m high, which becomes the height the next checks are
        // measured against.
        m.MoveCheckpointCollider();
        m.ParkourFallCheck(new Vector3(0, 3.9f, 52));
        // One metre below the platform is not yet a fall, while the ground, four metres below, is.
        m.ParkourFallCheck(new Vector3(0, 3f, 70));
        Assert.False(Pulsing());
        m.ParkourFallCheck(new Vector3(0, 0, 70));
        Assert.True(Pulsing());

        m.ReturnParkour();
        Assert.False(Pulsing());
        // Stopping the tween is not enough: the button could be left at whatever size the pulse
        // had reached, so its scale is set back to one.
        Assert.Equal(Vector3.One, back.transform.localScale);
        // Fallen again, and the run left: the button is still once more.
        m.ParkourFallCheck(new Vector3(0, 0, 70));
        Assert.True(Pulsing());
        m.LeaveEvent();
        Assert.False(Pulsing());
    }

    /// <summary>
    /// The goal is 50 points. 60 wins, 30 doubled to 60 wins and 30 alone does not; in checkpoint
    /// mode even 60 points leave the run going, because the finish has to be reached too.
    /// </summary>
    [Theory]
    [InlineData(false, 60f, 1f, true)]
    [InlineData(false, 30f, 2f, true)]
    [InlineData(false, 30f, 1f, false)]
    [InlineData(true, 60f, 1f, false)]
    public void Drift_points_win_a_timed_run_the_moment_they_reach_the_goal_and_the_buff_doubles_them(bool checkpointMode, float slid, float multiplier, bool won)
    {
        var props = Starter(DriveInStarters.DriftExtreme, seconds: 60, points: 50, checkpointMode: checkpointMode);
        var percent = m.driveIn.pointsPercentLabel = new SceneObject("Percent").AddComponent<Label>();
        Start(props);
        // The label has to show nought from the start, before any points are scored.
        Assert.Equal("0%", percent.text);
        m.driftMultiplier = multiplier;
        m.AddDriftPoints(slid);
        Assert.Equal(won, m.eventFinished);
        Assert.Equal(slid * multiplier, m.currentDriftPoints, 3);
        // The share is cut to a whole number and is not held at 100: 60 points of 50 read 120%,
        // and 30 read 60%.
        Assert.Equal((int)(slid * multiplier * 100 / 50) + "%", percent.text);
    }

    [Fact]
    public void A_drift_route_that_reaches_its_finish_short_of_points_stops_without_reward()
    {
        var props = Starter(DriveInStarters.DriftExtreme, points: 50, checkpointMode: true);
        var cash = Cash;
        Start(props);
        m.AddDriftPoints(20);
        // Reaches the finish with 20 of the 50 points, which ends the run but leaves the cash and
        // the level as they were.
        m.MoveCheckpointCollider();
        Assert.True(m.eventFinished);
        Assert.Equal(cash, Cash);
        Assert.Equal(0, Store.GetInt("DriftExtremeLevel" + No));
    }

    [Fact]
    public void Driving_on_away_from_a_drift_routes_next_checkpoint_warns_after_twelve_metres_and_counts_no_points_until_it_turns_back()
    {
        // The goal of 500 is far above the points scored here, so only the wrong-way rule decides
        // what is counted.
        Start(Starter(DriveInStarters.DriftExtreme, points: 500, checkpointMode: true));
        Assert.True(m.activateWrongWay);
        // The checkpoint stands at z 80: the car closes on it up to z 10, then drives back from z 5.
        foreach (var z in (float[])[0, 10, 5, -6.9f])
            m.WrongWayCheck(new Vector3(0, 0, z));
        // The twelve metres count from z 5, the first place farther off than before: z -6.9 is
        // 11.9 m back. Counted from the closest point at z 10, it would be 16.9 m and would have
        // warned already.
        Assert.False(m.wrongWay);
        // Now 12.1 m back from z 5, just over the limit.
        m.WrongWayCheck(new Vector3(0, 0, -7.1f));
        Assert.True(m.wrongWay);
        m.AddDriftPoints(30);
        Assert.Equal(0, m.currentDriftPoints);

        // At z 20 the car is 60 m from the checkpoint, nearer than at any time before, and the
        // warning goes.
        m.WrongWayCheck(new Vector3(0, 0, 20));
        Assert.False(m.wrongWay);
        m.AddDriftPoints(30);
        Assert.Equal(30, m.currentDriftPoints);
        m.LeaveEvent();
        Assert.False(m.activateWrongWay);
    }

    [Fact]
    public void A_speed_camera_crossed_while_an_offer_shows_leaves_the_offer_to_start()
    {
        var props = Starter(DriveInStarters.TimeTrial);
        m.EventInfo(props.transform.parent!.sceneObject);
        // Overwrites the current properties the way a camera contact does, while the offer for the
        // time trial is still open.
        m.eventProperties = Camera(100);
        m.Event_Start();
        Seconds(3.5);
        Assert.True(m.playEvent);
        // Two checkpoints belong to the time trial course, so it was the offer that started and
        // not the camera.
        Assert.Equal(2, m.checkpoints.Length);
    }

    [Fact]
    public void The_time_buff_spends_one_diamond_and_adds_twenty_seconds_at_the_first_level()
    {
        var props = Starter(DriveInStarters.TimeTrial, seconds: 30);
        Start(props);
        UserInventory.SetCurrency(CurrencyType.Diamond, 1, true, false);
        // No frame runs between this reading and the purchase, so the difference is exactly the
        // time added.
        var left = m.timerClass!.time;
        m.ExtraTime();
        Assert.Equal(left + 20, m.timerClass.time, 3);
        Assert.Equal(0, UserInventory.GetCurrencyValue(CurrencyType.Diamond));
    }

    /// <summary>
    /// Makes a camera starter with the required speed on a keeper beside the properties, because
    /// Cross looks for both on the same object.
    /// </summary>
    EventProperties Camera(float required)
    {
        var starter = new SceneObject("Camera", map);
        var trigger = new SceneObject("Capture", starter.transform);
        var props = trigger.AddComponent(new EventProperties { eventType = DriveInStarters.SpeedCamera, eventNo = No, eventName = "SpeedCamera", winCash = 400, cashReward = 400 });
        trigger.AddComponent<SpeedCameraKeeper>().requiredSpeed = required;
        return props;
    }

    /// <summary>
    /// Does what driving into a camera would: the properties and the required speed have to be set
    /// first, since SpeedCameraAt is given only the car's speed.
    /// </summary>
    void Cross(EventProperties props, float speed)
    {
        m.eventProperties = props;
        m.requiredSpeed = props.GetComponent<SpeedCameraKeeper>()!.requiredSpeed;
        m.SpeedCameraAt(speed);
    }

    /// <summary>
    /// With 100 required, 100 itself captures and 99.9 is too slow. The warning goes down to 30
    /// inclusive, and 29.9 is ignored.
    /// </summary>
    [Theory]
    [InlineData(100f, true, false)]
    [InlineData(99.9f, false, true)]
    [InlineData(30f, false, true)]
    [InlineData(29.9f, false, false)]
    public void A_speed_camera_captures_from_its_speed_warns_down_to_thirty_and_ignores_slower_cars(float speed, bool captured, bool tooSlow)
    {
        m.driveIn.speedCapturedParent = new SceneObject("Captured");
        // The panels start out hidden, so whichever shows afterwards was opened by the crossing.
        m.driveIn.speedCapturedParent.SetActive(false);
        m.driveIn.tooSlowParent = new SceneObject("TooSlow");
        m.driveIn.tooSlowParent.SetActive(false);
        m.driveIn.flash = new SceneObject("Flash");
        m.driveIn.flash.AddComponent<CanvasGroup>();
        m.driveIn.flash.SetActive(false);
        Resources.Register(DriveInStarters.StarterPath(1, DriveInStarters.SpeedCamera, No), () => new Template("NextCamera", () => new SceneObject("NextCamera")));
        var cash = Cash;
        var camera = Camera(100);
        Cross(camera, speed);
        // A second collider of the car touches the same camera in the same step.
        Cross(camera, speed);
        Assert.Equal(captured, m.driveIn.speedCapturedParent.activeSelf);
        Assert.Equal(tooSlow, m.driveIn.tooSlowParent.activeSelf);
        // The camera flashes whenever it takes notice of the car.
        Assert.Equal(captured || tooSlow, m.driveIn.flash.activeSelf);
        // Time is held only for a capture; the too-slow warning lets the game run on.
        Assert.Equal(captured, TimeHolds.IsHeld(TimeHolds.Capture));
        // Two contacts in one step still pay the 400 only once.
        Assert.Equal(captured ? cash + 400 : cash, Cash);
        Assert.Equal(captured ? 1 : 0, Store.GetInt("SpeedCameraLevel" + No));
        // The rest is about closing the capture panel, which the other cases never opened.
        if (!captured) return;

        // Closing the panel lets time run again and pays nothing more than the capture did.
        m.DisableCapturedSpeed();
        Frames(2);
        Assert.False(TimeHolds.IsHeld(TimeHolds.Capture));
        Assert.False(m.driveIn.speedCapturedParent.activeSelf);
        Assert.Equal(cash + 400, Cash);
        // Capturing moved the level on, so the next camera has taken this one's place.
        Assert.Equal(["NextCamera"], Children());
    }

    [Fact]
    public void The_too_slow_panel_speaks_the_players_unit_and_stored_steps_lower_a_camera_at_its_own_level()
    {
        m.driveIn.tooSlowParent = new SceneObject("TooSlow");
        m.driveIn.tooSlowRequiredLabel = new SceneObject("Required").AddComponent<Label>();
        m.driveIn.tooSlowCapturedLabel = new SceneObject("Captured").AddComponent<Label>();
        // In miles 120 km/h is 74.6 and 100 km/h is 62.1, so the labels read 75 and 62, rounded to
        // the nearest whole number.
        TheManager.mileMultiplier = 0.621371f;
        try
        {
            Cross(Camera(120), 100);
            Assert.Equal("75", m.driveIn.tooSlowRequiredLabel.text);
            Assert.Equal("62", m.driveIn.tooSlowCapturedLabel.text);
        }
        finally { TheManager.mileMultiplier = 1f; }

        // Two steps bought at the current level take 20 km/h off; steps kept for another level do nothing.
        Store.SetInt(SpeedCameraKeeper.LowerSpeedKey(TheManager.currentEventLevel(), No), 2);
        Store.SetInt(SpeedCameraKeeper.LowerSpeedKey(TheManager.currentEventLevel() + 1, No), 5);
        // Made after the steps are stored and then given one frame, so that its keeper can take
        // them into account.
        var lowered = Camera(120);
        Frames(1);
        // 120 less two steps of 10 is 100; the five steps of the other level would have lowered it
        // further.
        Assert.Equal(100f, lowered.GetComponent<SpeedCameraKeeper>()!.requiredSpeed);
    }
}
