using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Courses;

/// <summary>
/// Drives the player's car along a line with the keys alone, as a player would: it aims at a point a little way
/// along the line, holds the gas up to the pace that the bends ahead allow and brakes when it is above it.
/// </summary>
public sealed class Autopilot(CarPhysics car)
{
    /// <summary>Metres: spacing of the followed points, how far ahead the steering aims, how far ahead bends slow it.</summary>
    const float Spacing = 3f, LookAhead = 14f, BrakeAhead = 60f;
    /// <summary>Seconds of travel ahead that the steering aims at, once that is farther than the look-ahead.</summary>
    const float AheadSeconds = 0.7f;
    /// <summary>
    /// Points either side over which a bend's sharpness is read: as far as a course's own points lie apart (30 m), so
    /// that a joint of the line reads as the gentle curve it stands for and not as a corner with half its radius.
    /// </summary>
    const int Window = 10;
    /// <summary>Degrees of heading error that the steering keys leave alone.</summary>
    const float SteerDeadBand = 2f;
    /// <summary>km/h: the least pace through a bend, no limit at all, and how far above the pace the brake goes on.</summary>
    const float BendPace = 40f, FullPace = 1000f, BrakeMargin = 8f;
    /// <summary>m/s²: the sideways grip that sets the pace through a bend, and the braking counted on before one.</summary>
    const float Grip = 6f, Braking = 5f;

    static readonly Key[] keys = [Key.W, Key.S, Key.A, Key.D, Key.LeftShift];
    readonly bool[] held = new bool[5];

    /// <summary>
    /// Follows the line from the first point past which it runs away from the car, until done holds or the seconds run
    /// out; true if done. A loop that starts where the car stands is thus driven from its start, not its end.
    /// With nitro, the boost is held wherever nothing ahead calls for the brake.
    /// </summary>
    public bool Follow(IReadOnlyList<Vector3> line, Func<bool> done, float seconds, bool nitro = false)
    {
        var points = Dense(line);
        var at = 0;
        var p0 = Flat(car.transform.position);
        while (at < points.Count - 1 && Vector2.Distance(points[at + 1], p0) <= Vector2.Distance(points[at], p0)) at++;
        var frames = (int)(seconds * 60);
        for (var f = 0; f < frames; f++)
        {
            if (done()) { Release(); return true; }
            var p = Flat(car.transform.position);
            // On an open road it aims farther ahead the faster it goes, so that the keys' full lock does not weave the car
            // at speed; near a corner it aims close, so as not to cut it.
            var wanted = PaceAhead(points, at);
            var ahead = wanted >= FullPace ? MathF.Max(LookAhead, car.speed / 3.6f * AheadSeconds) : LookAhead;
            while (at < points.Count - 1 && Vector2.Distance(points[at], p) < ahead) at++;
            var forward = Flat(car.transform.forward);
            var aim = points[at] - p;
            var angle = Degrees(forward, aim);
            var speed = car.speed;
            Hold(speed < wanted, speed > wanted + BrakeMargin, angle < -SteerDeadBand, angle > SteerDeadBand, nitro && wanted >= FullPace);
            Runner.Frame(1 / 60.0);
        }
        Release();
        return done();
    }

    public void Release() => Hold(false, false, false, false, false);

    /// <summary>km/h: the pace that every bend within braking distance ahead allows, braking at a steady rate.</summary>
    static float PaceAhead(List<Vector2> points, int at)
    {
        var pace = FullPace;
        var steps = (int)(BrakeAhead / Spacing);
        for (var i = Math.Max(Window, at); i < Math.Min(points.Count - Window, at + steps); i++)
        {
            // The heading change over a window either side of the point, so that the joints of a coarse line read as
            // the gentle curve they approximate.
            var turn = MathF.Abs(Degrees(points[i] - points[i - Window], points[i + Window] - points[i])) * MathF.PI / 180f;
            if (turn < 1e-3f) continue;
            var bend = MathF.Max(BendPace / 3.6f, MathF.Sqrt(Grip * Window * Spacing / turn));
            var before = (i - at) * Spacing;
            pace = MathF.Min(pace, MathF.Sqrt(bend * bend + 2 * Braking * before) * 3.6f);
        }
        return pace;
    }

    void Hold(params bool[] want)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (held[i] == want[i]) continue;
            held[i] = want[i];
            Input.FeedKey(keys[i], want[i]);
        }
    }

    /// <summary>Signed degrees from a to b on the ground, positive to the right.</summary>
    static float Degrees(Vector2 a, Vector2 b) => MathF.Atan2(a.Y * b.X - a.X * b.Y, Vector2.Dot(a, b)) * 180f / MathF.PI;

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static List<Vector2> Dense(IReadOnlyList<Vector3> line)
    {
        var points = new List<Vector2> { Flat(line[0]) };
        for (var i = 1; i < line.Count; i++)
        {
            Vector2 a = Flat(line[i - 1]), b = Flat(line[i]);
            var n = Math.Max(1, (int)(Vector2.Distance(a, b) / Spacing));
            for (var s = 1; s <= n; s++) points.Add(Vector2.Lerp(a, b, (float)s / n));
        }
        return points;
    }
}
