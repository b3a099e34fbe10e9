using System.Numerics;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.DriveIn;

/// <summary>
/// The drive-in challenges, each at two levels, and the five speed cameras at three: where they stand, what they ask
/// and what they pay. The second level asks more and pays more; a challenge won at its last level is gone.
/// </summary>
public static class DriveInCourses
{
    /// <summary>One level of a drive-in challenge: its limits, its reward and its checkpoints, in order.</summary>
    public sealed record Level(float Seconds, int Laps, int Points, int WinCash, Vector3[] Checkpoints);

    /// <summary>A drive-in challenge: its kind and number, its name, where it starts and which way, and its levels.</summary>
    public sealed record Challenge(string Name, string Type, string No, string Title, Vector3 Start, Vector3 Toward, bool CheckpointMode, Level[] Levels, Parkour? Platforms = null);

    /// <summary>A parkour's raised platforms: one rises from the ground to each checkpoint, the next from it.</summary>
    public sealed record Parkour(float[] Heights, float Width);

    /// <summary>One level of a speed camera: the speed to pass it at (km/h) and its cash.</summary>
    public sealed record CameraLevel(float Speed, int WinCash, int Cups);

    public sealed record SpeedCamera(string Name, string No, Vector3 At, Vector3 Along, CameraLevel[] Levels);

    public const int LevelCount = 2;

    public static readonly Challenge[] All =
    [
        new("LapRace", "TimeTrial", "0", "HILL LAPS", HillStart(), OnGround(Track(0.15f)), false,
        [
            new(200, 2, 0, 1800, HillLoop()),
            new(270, 3, 0, 3200, HillLoop()),
        ]),
        new("CityDash", "TimeTrial", "1", "CITY DASH", new(-240, RoadTop, 120), new(-120, RoadTop, 120), false,
        [
            new(45, 0, 0, 700, [new(-120, RoadTop, 120), new(0, RoadTop, 120), new(0, RoadTop, 0), new(0, RoadTop, -120), new(120, RoadTop, -120)]),
            new(48, 0, 0, 1200, [new(-120, RoadTop, 120), new(0, RoadTop, 120), new(0, RoadTop, 0), new(0, RoadTop, -120), new(120, RoadTop, -120), new(240, RoadTop, -120)]),
        ]),
        new("Parkour", "Parkour", "0", "RUNWAY PARKOUR", new(-160, RoadTop, RunwayZ), new(-100, RoadTop, RunwayZ), true,
        [
            new(0, 0, 0, 900, ParkourPoints(4)),
            new(0, 0, 0, 1600, ParkourPoints(5)),
        ], new Parkour([2f, 4f, 6f, 8f, 10f], 12f)),
        new("DriftTimed", "DriftExtreme", "0", "DRIFT ATTACK", new(-380, RoadTop, RunwayZ - 80), new(-300, RoadTop, RunwayZ - 80), false,
        [
            new(60, 0, 50, 800, [new(380, RoadTop, RunwayZ - 80)]),
            new(60, 0, 150, 1400, [new(380, RoadTop, RunwayZ - 80)]),
        ]),
        new("DriftRoute", "DriftExtreme", "1", "DRIFT ROUTE", Ring(1.05f * MathF.PI), Ring(1.08f * MathF.PI), true,
        [
            new(0, 0, 100, 900, RingPoints(1.1f, 1.6f, 5)),
            new(0, 0, 220, 1600, RingPoints(1.1f, 1.7f, 6)),
        ]),
    ];

    public static readonly SpeedCamera[] SpeedCameras =
    [
        new("SpeedCam0", "0", new(40, RoadTop, 0), Vector3.UnitX, [new(60, 250, 1), new(85, 400, 2), new(100, 600, 3)]),
        new("SpeedCam1", "1", Ring(1.15f * MathF.PI), RingAlong(1.15f), [new(90, 300, 1), new(110, 450, 2), new(125, 650, 3)]),
        new("SpeedCam2", "2", new(60, RoadTop, RunwayZ), Vector3.UnitX, [new(110, 400, 2), new(130, 600, 3), new(150, 900, 4)]),
        new("SpeedCam3", "3", new(Challenges.ChallengeCourses.QuayLane, RoadTop, -100), Vector3.UnitZ, [new(100, 350, 1), new(120, 500, 2), new(140, 750, 3)]),
        new("SpeedCam4", "4", Ring(1.8f * MathF.PI), RingAlong(1.8f), [new(100, 350, 1), new(120, 550, 2), new(140, 800, 3)]),
    ];

    static Vector3 HillStart() => OnGround(Track(0));

    static Vector3[] HillLoop()
    {
        const int Count = 6;
        var points = new Vector3[Count];
        for (var i = 0; i < Count; i++) points[i] = OnGround(Track((i + 1) * MathF.Tau / Count));
        return points;
    }

    static Vector3[] RingPoints(float from, float to, int count)
    {
        var points = new Vector3[count];
        for (var i = 0; i < count; i++) points[i] = Ring((from + (to - from) * i / (count - 1)) * MathF.PI);
        return points;
    }

    static Vector3 RingAlong(float at) => Vector3.Normalize(Ring((at + 0.01f) * MathF.PI) - Ring(at * MathF.PI));

    /// <summary>Checkpoints on top of the platforms of a parkour laid along the runway.</summary>
    static Vector3[] ParkourPoints(int count)
    {
        var points = new Vector3[count];
        for (var i = 0; i < count; i++) points[i] = new Vector3(ParkourFirst + i * ParkourPitch, RoadTop, RunwayZ);
        return points;
    }

    /// <summary>Metres: where the first platform's top lies along the runway, and from one top to the next.</summary>
    public const float ParkourFirst = -40, ParkourPitch = 70;

    static Vector3 OnGround(Vector2 p) => new(p.X, Height(p.X, p.Y) + RoadTop, p.Y);
}
