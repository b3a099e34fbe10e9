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
    const string No = "9";
    readonly MenuController m;
    readonly Transform map;

    public DriveInTests()
    {
        var gpm = new SceneObject("Gameplay");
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
        Resources.Register(DriveInStarters.CoursePath(0, DriveInStarters.DriftExtreme, No), () => new Template("Drift", () =>
        {
            var root = new SceneObject("Drift");
            root.AddComponent<CheckPointKeeper>().checkpoints = [Point(root, 80)];
            return root;
        }));
        Resources.Register(DriveInStarters.StarterPath(1, DriveInStarters.TimeTrial, No), () => new Template("Next", () => new SceneObject("NextLevel")));
    }

    static SceneObject Point(SceneObject root, float z)
    {
        var o = new SceneObject("cp", root.transform);
        o.transform.position = new Vector3(0, 0, z);
        return o;
    }

    EventProperties Starter(string type, int laps = 0, float seconds = 30, int points = 0, bool checkpointMode = false)
    {
        var starter = new SceneObject("Starter", map);
        var trigger = new SceneObject("Trigger", starter.transform);
        return trigger.AddComponent(new EventProperties { eventType = type, eventNo = No, eventName = "TEST", lap = laps, time = seconds, winCash = 500, requiredPointsToComplete = points, driftCheckpointMode = checkpointMode });
    }

    void Start(EventProperties props)
    {
        m.eventProperties = props;
        m.Event_Start();
        Seconds(3.5);
    }

    int Cash => UserInventory.GetCurrencyValue(CurrencyType.Cash);

    [Fact]
    public void A_lapped_time_trial_needs_every_lap_then_pays_once_and_its_next_level_takes_the_starters_place()
    {
        var props = Starter(DriveInStarters.TimeTrial, laps: 2);
        var cash = Cash;
        Start(props);
        Assert.True(m.playEvent);
        Assert.NotNull(m.timerClass);

        m.MoveCheckpointCollider();
        m.MoveCheckpointCollider();
        Assert.Equal((0, 1), (m.currentCheckpointNumber, m.currentLap));
        Assert.False(m.eventFinished);
        m.MoveCheckpointCollider();
        m.MoveCheckpointCollider();
        // The finish is crossed again by the car still in the gate: no second payment.
        m.MoveCheckpointCollider();
        m.FinishedEvent();

        Assert.Equal(cash + 500, Cash);
        Assert.Equal(1, Store.GetInt("TimeTrialLevel" + No));
        Assert.False(m.timerClass!.enabled);
        // The clock stopped with the win: it fails nothing later.
        Seconds(40);
        Assert.True(m.driveIn.resultParent!.activeSelf);
        Assert.Equal(cash + 500, Cash);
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
    public void Time_out_pays_nothing_and_keeps_the_starter_and_retry_runs_the_same_challenge_again()
    {
        var props = Starter(DriveInStarters.TimeTrial, seconds: 5);
        var cash = Cash;
        Start(props);
        Seconds(6);
        Assert.True(m.eventFinished);
        Assert.True(m.driveIn.resultParent!.activeSelf);
        Assert.Equal(cash, Cash);

        m.RetryEvent();
        Assert.False(m.driveIn.resultParent.activeSelf);
        Seconds(3.5);
        Assert.True(m.playEvent);
        Assert.False(m.eventFinished);
        Assert.Equal(0, m.currentCheckpointNumber);
        m.LeaveEvent();
        Frames(1);
        Assert.False(m.playEvent);
        Assert.Equal(["Starter"], Children());
        Assert.True(props.transform.parent!.sceneObject.activeSelf);
        Assert.Equal(0, Store.GetInt("TimeTrialLevel" + No));
    }

    [Theory]
    [InlineData(false, 60f, 1f, true)]
    [InlineData(false, 30f, 2f, true)]
    [InlineData(false, 30f, 1f, false)]
    [InlineData(true, 60f, 1f, false)]
    public void Drift_points_win_a_timed_run_the_moment_they_reach_the_goal_and_the_buff_doubles_them(bool checkpointMode, float slid, float multiplier, bool won)
    {
        var props = Starter(DriveInStarters.DriftExtreme, seconds: 60, points: 50, checkpointMode: checkpointMode);
        Start(props);
        m.driftMultiplier = multiplier;
        m.AddDriftPoints(slid);
        Assert.Equal(won, m.eventFinished);
        Assert.Equal(slid * multiplier, m.currentDriftPoints, 3);
    }

    [Fact]
    public void A_drift_route_that_reaches_its_finish_short_of_points_stops_without_reward()
    {
        var props = Starter(DriveInStarters.DriftExtreme, points: 50, checkpointMode: true);
        var cash = Cash;
        Start(props);
        m.AddDriftPoints(20);
        m.MoveCheckpointCollider();
        Assert.True(m.eventFinished);
        Assert.Equal(cash, Cash);
        Assert.Equal(0, Store.GetInt("DriftExtremeLevel" + No));
    }

    [Fact]
    public void The_time_buff_spends_one_diamond_and_adds_twenty_seconds_at_the_first_level()
    {
        var props = Starter(DriveInStarters.TimeTrial, seconds: 30);
        Start(props);
        UserInventory.SetCurrency(CurrencyType.Diamond, 1, true, false);
        var left = m.timerClass!.time;
        m.ExtraTime();
        Assert.Equal(left + 20, m.timerClass.time, 3);
        Assert.Equal(0, UserInventory.GetCurrencyValue(CurrencyType.Diamond));
    }
}
