using System.Numerics;
using Kerbside.Content;
using Kerbside.Content.Challenges;
using Kerbside.Content.DriveIn;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Skarn_Library.NET;
using Xunit.Abstractions;

namespace Kerbside.Game.Tests.Courses;

/// <summary>
/// Every map challenge, every level of every speed camera and of the drive-in time trials and parkour on the real
/// map, on the virtual clock, won in its time with the keys by the car that a new player starts with: the autopilot
/// drives the course's own line, and a camera's road from a long run-up.
/// </summary>
[Collection("engine")]
public sealed class WinnableTests : GameTest
{
    /// <summary>Metres a jump row's line runs on past its last gate.</summary>
    const float RunOut = 80f;
    /// <summary>Metres from the ring's middle within which a camera stands on it.</summary>
    const float MapRoadHalfWidth = 12f;
    const float ParkourSeconds = 90f;

    readonly ITestOutputHelper output;
    readonly List<bool> endings = new();
    readonly CarPhysics car;

    public WinnableTests(ITestOutputHelper output)
    {
        this.output = output;
        GameContent.Register();
        Runner.Launch("Freeroam_Newmap");
        Frames(60);
        car = (CarPhysics)TheManager.vehicleController!;
        FirebaseEvent.EventLogHandler += e =>
        {
            if (e.EventName.StartsWith("gamestep_endchallenge_", StringComparison.Ordinal)) endings.Add(e.Parameters[0].Value == "True");
        };
    }

    [Fact]
    public void Every_time_trial_jump_row_speed_camera_drive_in_time_trial_and_parkour_can_be_won_in_its_time()
    {
        var lost = new List<string>();
        foreach (var (course, no) in ChallengeCourses.TimeTrials.Select((c, i) => (c, i)))
        {
            var challenge = (TimeTrialEvent)Start(TimeTrialEvent.Kind, no);
            var ended = new Autopilot(car).Follow(course.Line, () => endings.Count > 0, course.Seconds + 5, nitro: true);
            output.WriteLine($"{course.Name,-14} {course.Seconds - challenge.CurrentTime,5:0.0} of {course.Seconds} s, {challenge.CurrentCheckPoint} of {course.CheckPoints} gates");
            if (!ended || !endings[0]) lost.Add(course.Name);
            Leave();
        }
        foreach (var (row, no) in ChallengeCourses.JumpRows.Select((r, i) => (r, i)))
        {
            var challenge = (JumpChallengerEvent)Start(JumpChallengerEvent.Kind, no);
            var along = Vector3.Normalize(row.Row - row.Start);
            Vector3[] line = [row.Start, row.Row, row.Row + along * (row.Gates * row.Spacing + RunOut)];
            var ended = new Autopilot(car).Follow(line, () => endings.Count > 0, row.Seconds + 5, nitro: true);
            output.WriteLine($"{row.Name,-14} {challenge.CurrentCheckPoint} of {row.Gates} gates");
            if (!ended || !endings[0]) lost.Add(row.Name);
            Leave();
        }
        lost.AddRange(MissedCameraLevels());
        lost.AddRange(LostDriveInCourses());
        Assert.Equal(Lost, lost);
    }

    /// <summary>Courses the starter car cannot yet be shown to win.</summary>
    static readonly List<string> Lost = [];

    /// <summary>Both levels of each drive-in time trial and parkour, started from its own starter; the levels that were lost.</summary>
    List<string> LostDriveInCourses()
    {
        var lost = new List<string>();
        var menu = MenuController.Ins!;
        foreach (var challenge in DriveInCourses.All)
        {
            if (challenge.Type is not ("TimeTrial" or "Parkour")) continue;
            var key = challenge.Type + "Level" + challenge.No;
            for (var level = 0; level < challenge.Levels.Length; level++)
            {
                var starter = World.FindAll(o => o.name == challenge.Name && o.activeInHierarchy)[0];
                SameNitro();
                menu.EventInfo(starter);
                menu.Event_Start();
                for (var f = 0; f < 20 * 60 && car.GetComponent<Rigidbody>()!.constraints != RigidbodyConstraints.None; f++) Frames(1);
                Frames(4 * 60);
                var l = challenge.Levels[level];
                var line = Route(challenge.Start, l.Checkpoints, Math.Max(1, l.Laps));
                // A parkour has no clock: a minute and a half over its platforms is more than any player takes.
                var seconds = l.Seconds > 0 ? l.Seconds : ParkourSeconds;
                var won = new Autopilot(car).Follow(line, () => Store.GetInt(key) > level || menu.eventFinished, seconds + 5, nitro: true) && Store.GetInt(key) > level;
                output.WriteLine($"{challenge.Title} level {level + 1}: {(won ? "won" : "lost")}" + (menu.timerClass is { } clock ? $" with {clock.time:0.0} s left" : ""));
                if (!won) lost.Add(challenge.Title + " " + (level + 1));
                menu.FinishedContinue();
                menu.LeaveEvent();
                Frames(60);
            }
        }
        return lost;
    }

    /// <summary>
    /// The line a player drives through a drive-in course's gates, lap after lap: along a map course's loop where the
    /// start and every gate lie on that loop's road, as on the hill track, else straight from gate to gate.
    /// </summary>
    static List<Vector3> Route(Vector3 start, Vector3[] gates, int laps)
    {
        var line = new List<Vector3> { start };
        Vector3[]? road = null;
        foreach (var course in ChallengeCourses.TimeTrials)
        {
            var onIt = Offset(course.Line, start) < MapRoadHalfWidth;
            foreach (var gate in gates) onIt &= Offset(course.Line, gate) < MapRoadHalfWidth;
            if (onIt && Vector3.Distance(course.Line[0], course.Line[^1]) < 1f && RunsAlong(course.Line, start, gates)) road = course.Line;
        }
        for (var lap = 0; lap < laps; lap++)
            foreach (var gate in gates)
            {
                if (road is not null)
                {
                    // The loop's points from past the last one reached up to the gate, the way round that the course runs.
                    var n = road.Length - 1;
                    var from = Nearest(road, line[^1]);
                    var to = Nearest(road, gate);
                    for (var i = (from + 1) % n; i != to; i = (i + 1) % n) line.Add(road[i]);
                }
                line.Add(gate);
            }
        return line;
    }

    /// <summary>
    /// Whether the gates come in the loop's own direction: no hop from one to the next goes more than half way round.
    /// A course that runs the other way on the same road is driven straight from gate to gate.
    /// </summary>
    static bool RunsAlong(Vector3[] road, Vector3 start, Vector3[] gates)
    {
        var n = road.Length - 1;
        var at = Nearest(road, start);
        foreach (var gate in gates)
        {
            var to = Nearest(road, gate);
            if ((to - at + n) % n > n / 2) return false;
            at = to;
        }
        return true;
    }

    /// <summary>Metres from a point to the nearest segment of a line, across the ground.</summary>
    static float Offset(Vector3[] line, Vector3 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i < line.Length - 1; i++)
        {
            var a = new Vector2(line[i].X, line[i].Z);
            var ab = new Vector2(line[i + 1].X, line[i + 1].Z) - a;
            var t = Math.Clamp(Vector2.Dot(new Vector2(p.X, p.Z) - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(new Vector2(p.X, p.Z), a + ab * t));
        }
        return best;
    }

    /// <summary>The index of a closed line's point nearest a point, not counting the repeated last one.</summary>
    static int Nearest(Vector3[] line, Vector3 p)
    {
        var nearest = 0;
        for (var i = 1; i < line.Length - 1; i++)
            if (Vector3.DistanceSquared(line[i], p) < Vector3.DistanceSquared(line[nearest], p)) nearest = i;
        return nearest;
    }

    /// <summary>Each level of each speed camera, driven at from a long run-up; the levels that were not captured.</summary>
    List<string> MissedCameraLevels()
    {
        var missed = new List<string>();
        var popup = GameEventManager.Ins!.GetComponent<EventPopup>()!;
        foreach (var camera in DriveInCourses.SpeedCameras)
        {
            var key = "SpeedCameraLevel" + camera.No;
            for (var level = 0; level < camera.Levels.Length; level++)
            {
                var line = RunUp(camera);
                SameNitro();
                MenuController.Ins!.StopAndTeleCar(line[0] + Vector3.UnitY * 0.6f, Rotations.LookRotation(line[1] - line[0]));
                Frames(30);
                var captured = new Autopilot(car).Follow(line, () =>
                {
                    // A map challenge offered on the way is declined, as a player on another errand would.
                    if (popup.event_IsActive) popup.Event_OnClickGiveUp();
                    return Store.GetInt(key) > level;
                }, 60, nitro: true);
                output.WriteLine($"{camera.Name} level {level + 1}: {camera.Levels[level].Speed} km/h asked, {MenuController.Ins.currentSpeed:0} at the end, car at {car.transform.position}");
                if (!captured) missed.Add(camera.Name + " " + (level + 1));
                MenuController.Ins.DisableCapturedSpeed();
                Frames(60);
            }
        }
        return missed;
    }

    /// <summary>The road to a camera: a long run-up along the road it watches, and on past it.</summary>
    static Vector3[] RunUp(DriveInCourses.SpeedCamera camera)
    {
        const float Before = 420f, After = 40f;
        var straight = new[] { camera.At - camera.Along * Before, camera.At + camera.Along * After };
        // A camera on the ring: the run-up is the ring's own line, which the longest tour follows.
        var ring = ChallengeCourses.TimeTrials[^1].Line;
        var nearest = 0;
        for (var i = 1; i < ring.Length; i++)
            if (Vector3.DistanceSquared(ring[i], camera.At) < Vector3.DistanceSquared(ring[nearest], camera.At)) nearest = i;
        if (Vector3.Distance(ring[nearest], camera.At) > MapRoadHalfWidth) return straight;
        var points = new List<Vector3>();
        var pitch = Vector3.Distance(ring[0], ring[1]);
        for (var k = -(int)(Before / pitch); k <= (int)(After / pitch) + 1; k++) points.Add(ring[(nearest + k + ring.Length - 1) % (ring.Length - 1)]);
        return points.ToArray();
    }

    /// <summary>Leaves the challenge as its result panel's way out does and waits until the car is back in free roam.</summary>
    void Leave()
    {
        var manager = GameEventManager.Ins!;
        manager.LeaveEvent();
        for (var f = 0; f < 10 * 60 && manager.IsPlayEvent(); f++) Frames(1);
        Frames(30);
        endings.Clear();
    }

    /// <summary>
    /// Every run begins with the nitro of a car that has used its charges and just begun to regain one: a charge comes back
    /// every 45 s of the game's clock, so without this a course's outcome would hang on how long everything before it took.
    /// </summary>
    static void SameNitro() => UserPlay.SetNitroData(TheManager.currentCarID, 0, NOS.RegenSeconds);

    /// <summary>Starts the challenge as its offer's GO! does and lets the countdown run out.</summary>
    GameEventBase Start(string kind, int no)
    {
        SameNitro();
        var manager = GameEventManager.Ins!;
        GameEventBase? challenge = null;
        foreach (var c in manager.AllEventIngames) if (c.EventId == kind + "_" + no) challenge = c;
        Assert.NotNull(challenge);
        manager.EventStart(challenge);
        for (var f = 0; f < 20 * 60 && car.GetComponent<Rigidbody>()!.constraints != RigidbodyConstraints.None; f++) Frames(1);
        // Again as the car is let go, so that the length of the intro's shots does not move the charge either.
        SameNitro();
        return challenge;
    }
}
