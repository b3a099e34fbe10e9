/*
 * Sets up the small world the challenge tests play in and gives them shortcuts through a run. The
 * constructor puts a fake car behind the static ChallengeDriving.current, starts recording logged
 * event names and registers the resources, so all of this exists before a manager is built. A test
 * then calls BuildManager, gets an offer to show, takes it with AcceptAndRunIntro and ends the run
 * with PassAllCheckpoints or by letting its time run out. The fake car has no physics: tests place
 * it and read back what the challenge code did to it.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Kerbside.Game.Tests.Common2;
using Transform = Kerbside.Engine.Transform;

namespace Kerbside.Game.Tests.Challenges;

/// <summary>
/// A driving scene reduced to what the challenges touch: a car that can be placed, the challenge manager with
/// its popup and result panel, and two small courses registered as resources ("TimeTrial_0", "TimeTrial_1").
/// </summary>
public abstract class ChallengeTest : LibraryTest
{
    protected readonly FakeDriving driving = new();
    protected GameEventManager manager = null!;
    protected EventPopup popup = null!;
    protected FinishEventGameplay panel = null!;
    protected FinishRewardUI success = null!, fail = null!;

    /// <summary>
    /// First knot of the course, which runs 100 m straight along +Z from here; a car with no
    /// rotation therefore faces the right way.
    /// </summary>
    protected static readonly Vector3 CourseStart = new(100, 0, 50);

    /// <summary>
    /// Names of the logged events in the order they came, filled by the handler the constructor
    /// adds.
    /// </summary>
    protected readonly List<string> events = new();

    protected ChallengeTest()
    {
        ChallengeDriving.current = driving;
        Skarn_Library.NET.FirebaseEvent.EventLogHandler += e => events.Add(e.EventName);
        for (var i = 0; i < 2; i++) RegisterTimeTrial(i);
    }

    /// <summary>
    /// The flag is static, so a test that sets it would otherwise let the next test claim video
    /// rewards without a video.
    /// </summary>
    protected override void TearDown() => Skarn_Library.NET.AdsManager.ignoreReward = false;

    /// <summary>
    /// Each number needs two resources under the same id: the challenge with its cash and time, and
    /// the builder that makes its course.
    /// </summary>
    static void RegisterTimeTrial(int no)
    {
        var id = "TimeTrial_" + no;
        Resources.Register("gameevents/events/" + id, () => new Template(id, () =>
        {
            var root = new SceneObject(id);
            var e = root.AddComponent<TimeTrialEvent>();
            e.EventDisplayName = "TIME TRIAL";
            // The number is added so that the two challenges can be told apart by their reward:
            // 1000 and 1001.
            e.WinCash = 1000 + no;
            e.LoseCash = 300;
            e.Time = 30;
            return root;
        }));
        Resources.Register("gameevents/builderevents/" + id, () => new Template(id, () =>
        {
            var root = new SceneObject(id);
            var b = root.AddComponent<TimeTrialEventBuilder>();
            b.CheckPointSessionPrefab = b.CheckPointEndPrefab = new Template("cp", () =>
            {
                var cp = new SceneObject("cp");
                // Has to be the first child, because the tests read GetChild(0) to see whether a
                // checkpoint is marked.
                new SceneObject("marker", cp.transform);
                cp.AddComponent<CheckPointTrigger>();
                return cp;
            });
            b.CheckPointCount = 2;
            b.SplineKnots.AddRange([CourseStart, CourseStart + new Vector3(0, 0, 50), CourseStart + new Vector3(0, 0, 100)]);
            // Comes after the prefabs, the count and the knots are set, since the checkpoints are
            // made from them.
            b.GeneratorCheckPoint();
            return root;
        }));
    }

    /// <summary>Registers the distance missions, in order: a car id makes a car mission, else it pays the cash.</summary>
    protected static void Missions(params (float km, string? car, float cash)[] missions)
    {
        for (var i = 0; i < missions.Length; i++)
        {
            // Declared inside the loop, so each registered factory captures the values of its own
            // mission and not those of the last.
            var (km, car, cash) = missions[i];
            Resources.Register("missions/mileage/Mission mileage data " + i, () => new MissionMileageData
            {
                Type = car is null ? RewardType.CASH : RewardType.CAR,
                RequireKilometer = km,
                CarReward = new CarReward { CarId = car ?? "" },
                CashReward = new CashReward { Value = cash },
            });
        }
    }

    /// <summary>Builds the manager's object in play; the scene data the tests read is filled in.</summary>
    protected void BuildManager(Action<SceneObject>? more = null)
    {
        var root = new SceneObject("GameEvents");
        new SceneObject("Events", root.transform);
        success = View("Success");
        fail = View("Fail");
        var finished = new SceneObject("Finished");
        panel = finished.AddComponent(new FinishEventGameplay { finishedParent = finished, successParent = success, failParent = fail });
        manager = root.AddComponent<GameEventManager>();
        // Panel and manager refer to each other; both links are set by hand before the first frame
        // runs.
        panel.gameEventManager = manager;
        manager._finishEventGameplay = panel;
        popup = root.AddComponent<EventPopup>();
        root.AddComponent<EventUIManager>();
        // Runs before the first frame, so what a test adds is in place when the components start.
        more?.Invoke(root);
        Frames(1);
    }

    static FinishRewardUI View(string name)
    {
        var o = new SceneObject(name);
        var view = o.AddComponent<FinishRewardUI>();
        // The order is the one the tests compare: base, bonus, total and the amount for the video
        // claim.
        view._rewardTexts = [o.AddComponent<Label>(), new SceneObject("b", o.transform).AddComponent<Label>(), new SceneObject("c", o.transform).AddComponent<Label>(), new SceneObject("d", o.transform).AddComponent<Label>()];
        return view;
    }

    protected static string[] Texts(FinishRewardUI view) => Array.ConvertAll(view._rewardTexts, l => l.text);

    /// <summary>
    /// Finds a placed challenge by its id and throws when there is none, so a test stops with the
    /// id in the message.
    /// </summary>
    protected GameEventBase Copy(string id)
    {
        foreach (var copy in manager.AllEventIngames)
            if (copy.EventId == id) return copy;
        throw new InvalidOperationException(id + " is not placed");
    }

    /// <summary>Accepts the offer showing and waits until the course is built and the intro has run.</summary>
    protected void AcceptAndRunIntro()
    {
        popup.Event_OnClickAccept();
        FramesUntil(() => manager.IsPlayEvent());
        Frames(2);
    }

    /// <summary>
    /// Of use only once a time trial's course is built, so after AcceptAndRunIntro.
    /// </summary>
    protected TimeTrialEventBuilder Course => (TimeTrialEventBuilder)manager.EventBuilderBase!;

    /// <summary>
    /// Calls the contact hook directly, in list order, because a checkpoint touched out of turn is
    /// not counted.
    /// </summary>
    protected void PassAllCheckpoints()
    {
        foreach (var cp in Course.CheckPointColliders) Course.CallBackCarEnterCheckPoint(cp.GetComponent<CheckPointTrigger>()!);
    }
}

/// <summary>The player car and the scene controller as a test sees them: a transform that can be placed and counters.</summary>
public sealed class FakeDriving : IChallengeDriving
{
    public readonly SceneObject car = new("Car");
    public readonly Camera chase = new SceneObject("Chase camera").AddComponent<Camera>();
    public int resets, tpsCameras, pauseCloses;
    public bool damage = true;

    public Transform? Car => car.transform;
    public Rigidbody? CarBody => null;
    public float Speed { get; set; }
    public bool Grounded => true;
    public bool SleepingBody { set { } }
    public Transform? ChassisParent => null;
    /// <summary>
    /// The interface can only write this, so the value is kept in a field the tests can read.
    /// </summary>
    public bool Damage { set => damage = value; }
    public float ThrottleInput { set { } }
    public float BrakeInput { set { } }
    public Transform? StartPose { get; set; }
    public Camera? ChaseCamera => chase;
    public Transform? ChaseCameraTransform => chase.transform;
    public bool DriveInBusy { get; set; }
    public void ResetCarInputs() => resets++;
    public void ChangeToTPSCamera() => tpsCameras++;
    public void CloseGamePauseNoInterAds() => pauseCloses++;
    public void OnExitAreaTrigger(int colliderLayerMask, int stayInLayerMask) { }
    public Routine? PlayVideo(int group, int videoId, float videoLength, bool deActivateOnDone, bool ignoreTimeScale) => null;
    /// <summary>
    /// With no video to play, the challenge code has to film with the chase camera.
    /// </summary>
    public bool HasVideo(int group, int videoId) => false;
    public void SetEndPathPosition(int group, int videoId, Vector3 worldPosition) { }
    public void StopVideo() { }
}
