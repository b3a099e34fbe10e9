using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Race;

namespace Kerbside.Playtest;

/// <summary>
/// `drive` on the race circuit: the player's race car follows the route with the keys to the named object's place on
/// it, braking for the bends ahead as a careful player would.
/// </summary>
public sealed partial class Driver
{
    /// <summary>Metres of route ahead that the steering aims at, at a standstill and per metre a second.</summary>
    const float RaceAimAhead = 7f, RaceAimPerSpeed = 0.3f;
    /// <summary>m/s²: the grip the pace is set by in a bend, and the braking counted on before one.</summary>
    const float RaceCornerGrip = 13f, RaceBraking = 8f;
    /// <summary>Metres of route looked over for bends, and the step of that look.</summary>
    const float RaceLookAhead = 160f, RaceLookStep = 5f;
    /// <summary>Metres past the target's place on the route that still count as arrived.</summary>
    const float RacePassed = 40f;

    Failure? DriveRace(DriveStep step, UiManager race)
    {
        var o = Target(step.target);
        if (o is null) return new Failure(step, $"an object \"{step.target}\"", "none");
        var car = race.Car(0);
        var route = race.Tracker(0)._waypointManager;
        var length = route.Length > 0 ? route.Length : Lap(route);
        var goal = Nearest(route, o.transform.position, 0f, length, length);
        var along = Nearest(route, car.transform.position, 0f, length, length);
        var held = new bool[4];
        Key[] keys = [Kerbside.Engine.Key.W, Kerbside.Engine.Key.S, Kerbside.Engine.Key.A, Kerbside.Engine.Key.D];
        var frames = FramesIn(step.seconds);
        for (var f = 0; f < frames; f++)
        {
            var p = car.transform.position;
            along = Nearest(route, p, along - 10f, along + 30f, length);
            var left = Wrap(goal - along, length);
            if (left < 0.5f || left > length - RacePassed)
            {
                Hold(keys, held, false, false, false, false);
                return null;
            }
            var speed = car.GetComponent<Rigidbody>()!.velocity.Length();
            var aim = Flat(route.GetRoutePosition(along + RaceAimAhead + RaceAimPerSpeed * speed) - p);
            var fwd = Flat(car.transform.forward);
            var angle = MathF.Atan2(Vector3.Cross(fwd, aim).Y, Vector3.Dot(fwd, aim)) * Rotations.Rad2Deg;
            var wanted = SafeSpeed(route, along, speed);
            Hold(keys, held, speed < wanted, speed > wanted + 2f, angle < -1f, angle > 1f);
            Frames(1);
        }
        Hold(keys, held, false, false, false, false);
        return new Failure(step, $"the car at \"{step.target}\" in {step.seconds} s",
            $"{Wrap(goal - along, length):0} m of route short");
    }

    /// <summary>The fastest speed from which every bend ahead can still be taken after braking for it, in m/s.</summary>
    static float SafeSpeed(WaypointManager route, float along, float speed)
    {
        var safe = float.MaxValue;
        for (var d = RaceLookStep; d <= RaceLookAhead; d += RaceLookStep)
        {
            var a = route.GetRoutePoint(along + d - RaceLookStep).direction;
            var b = route.GetRoutePoint(along + d).direction;
            var turn = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
            var curvature = turn / RaceLookStep;
            if (curvature < 1e-4f) continue;
            var corner = MathF.Sqrt(RaceCornerGrip / curvature);
            safe = MathF.Min(safe, MathF.Sqrt(corner * corner + 2f * RaceBraking * MathF.Max(0f, d - 8f)));
        }
        return safe;
    }

    /// <summary>The distance along the route nearest to a point, looked for between two distances.</summary>
    static float Nearest(WaypointManager route, Vector3 p, float from, float to, float length)
    {
        var best = from;
        var bestSq = float.MaxValue;
        var step = MathF.Max(1f, (to - from) / 400f);
        for (var d = from; d <= to; d += step)
        {
            var q = route.GetRoutePosition(d) - p;
            var sq = q.X * q.X + q.Z * q.Z;
            if (sq < bestSq) (bestSq, best) = (sq, d);
        }
        return Wrap(best, length);
    }

    static float Lap(WaypointManager route)
    {
        route.GetRoutePosition(0f);
        return route.Length;
    }

    static float Wrap(float d, float length) => d - length * MathF.Floor(d / length);
}
