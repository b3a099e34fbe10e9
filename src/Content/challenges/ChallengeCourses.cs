using System.Numerics;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Challenges;

/// <summary>
/// The map challenges, easiest first: eight time trials and six jump rows spread over downtown, the ring,
/// the port, the airport and the hills. Their cash grows with the distance and the skill they ask.
/// </summary>
public static class ChallengeCourses
{
    /// <summary>A time trial: the line it follows, the checkpoints laid on it, the seconds allowed and its cash.</summary>
    public sealed record TimeTrial(string Name, Vector3[] Line, int CheckPoints, int Seconds, int WinCash, int LoseCash);

    /// <summary>A jump row: where its run-up starts, where the row begins and which way it runs, its gates and cash.</summary>
    public sealed record JumpRow(string Name, Vector3 Start, Vector3 Row, float Yaw, int Gates, float Spacing, float Peak, float Rise, int Obstacles, int Seconds, int WinCash, int LoseCash);

    public static readonly TimeTrial[] TimeTrials =
    [
        new("Downtown Dash", Street(new(-200, 0, 0), new(220, 0, 0)), 3, 40, 500, 150),
        new("Block Run", Street(new(-240, 0, -200), new(-240, 0, 120), new(0, 0, 120), new(0, 0, -120), new(240, 0, -120)), 4, 60, 700, 200),
        new("Runway Sprint", Street(new(-440, 0, RunwayZ), new(440, 0, RunwayZ)), 4, 40, 900, 250),
        new("Ring Quarter", RingArc(0, MathF.PI / 2), 5, 45, 1100, 300),
        new("Harbour Run", Street(new(QuayLane, 0, -400), new(QuayLane, 0, 0), new(470, 0, 0)), 5, 40, 1400, 350),
        new("Ring Half", RingArc(MathF.PI / 2, 3 * MathF.PI / 2), 6, 80, 1800, 450),
        new("Hill Climb", TrackLoop(), 6, 95, 2400, 600),
        new("Grand Tour", RingArc(-MathF.PI / 2, 3 * MathF.PI / 2), 8, 145, 3500, 800),
    ];

    public static readonly JumpRow[] JumpRows =
    [
        new("First Hops", new(-550, 0, 590), new(-400, 0, 590), 0, 3, 22, 2.0f, 0f, 0, 30, 600, 150),
        new("Runway Steps", new(-290, 0, 590), new(-140, 0, 590), 0, 4, 23, 2.5f, 0.3f, 0, 30, 800, 200),
        new("Climber", new(10, 0, 590), new(160, 0, 590), 0, 5, 24, 4.0f, 0.6f, 1, 35, 1100, 300),
        new("South Field", new(-300, 0, -620), new(-190, 0, -620), 0, 5, 25, 3.5f, 0.4f, 2, 35, 1500, 400),
        new("Wave Row", new(0, 0, -620), new(150, 0, -620), 0, 6, 25, 4.5f, -0.5f, 2, 40, 2000, 500),
        new("Sky Line", new(-340, 0, 720), new(-190, 0, 720), 0, 6, 24, 6.0f, 0.8f, 3, 45, 3000, 700),
    ];

    /// <summary>The quay's open lane, seaward of the container rows and the floodlights, short of the crane legs.</summary>
    public const float QuayLane = 605f;

    /// <summary>Points every few metres along straight street legs, at road height.</summary>
    static Vector3[] Street(params Vector3[] corners)
    {
        const float Pitch = 30f;
        var points = new List<Vector3>();
        for (var i = 0; i + 1 < corners.Length; i++)
        {
            var a = corners[i]; var b = corners[i + 1];
            var steps = Math.Max(1, (int)(Vector3.Distance(a, b) / Pitch));
            for (var s = 0; s < steps; s++) points.Add(OnGround(Vector3.Lerp(a, b, (float)s / steps)));
        }
        points.Add(OnGround(corners[^1]));
        return points.ToArray();
    }

    static Vector3[] RingArc(float from, float to)
    {
        var steps = (int)(MathF.Abs(to - from) * RingRadius / 30f);
        var points = new Vector3[steps + 1];
        for (var s = 0; s <= steps; s++) points[s] = Ring(from + (to - from) * s / steps);
        return points;
    }

    static Vector3[] TrackLoop()
    {
        const int Steps = 32;
        var points = new Vector3[Steps + 1];
        for (var s = 0; s <= Steps; s++)
        {
            var p = Track(s * MathF.Tau / Steps);
            points[s] = OnGround(new Vector3(p.X, 0, p.Y));
        }
        return points;
    }

    static Vector3 OnGround(Vector3 p) => new(p.X, Height(p.X, p.Z) + RoadTop, p.Z);
}
