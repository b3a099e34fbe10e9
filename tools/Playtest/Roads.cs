using System.Numerics;
using Kerbside.Content.Map;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Kerbside.Game.Race;
using Kerbside.Kits.Roads;

namespace Kerbside.Playtest;

/// <summary>
/// The lines that move the player's car: `place` puts it on the road short of a named object, facing it; `drive`
/// steers it there along the road graph with the keys, as a player would.
/// </summary>
public sealed partial class Driver
{
    /// <summary>Metres short of the target that `place` puts the car, and within which `drive` has arrived.</summary>
    const float PlaceShort = 20f, Arrived = 2.5f;
    /// <summary>Metres from the nearest lane beyond which a solid target stands off the roads.</summary>
    const float OffRoad = 30f;
    /// <summary>Metres aside within which a target that the car has just passed counts as reached.</summary>
    const float PassedBeside = 5f;
    /// <summary>Metres ahead the steering aims at; degrees of heading error that the steering keys leave alone.</summary>
    const float LookAhead = 14f, SteerDeadBand = 3f;
    /// <summary>Metres between the points that the way takes along part of a lane.</summary>
    const float PathStep = 5f;
    /// <summary>km/h: the pace on a straight, and in a tight turn.</summary>
    const float CruiseSpeed = 70f, TurnSpeed = 35f;

    Failure? Place(PlaceStep step)
    {
        if (Setting(step, step.target, out var map, out var car, out var target) is { } failure) return failure;
        var at = target.position;
        var road = map.roads.Nearest(at);
        Vector3 start, dir;
        var solid = target.sceneObject.GetComponent<Collider>() is { isTrigger: false };
        if (road is not { } near || (solid && near.distance > OffRoad))
        {
            // A solid thing off the roads (a ramp in the stunt park) is met on its own line, from the ground behind it.
            dir = Flat(target.forward);
            if (dir == Vector3.Zero) dir = Flat(at - car.transform.position);
            start = Ground(at - dir * PlaceShort);
        }
        else
        {
            var r = near;
            var lane = map.roads.Lane(r.lane);
            var along = MathF.Max(0, r.along - PlaceShort);
            start = lane.PointAt(along);
            dir = Flat(at - start);
            if (dir == Vector3.Zero) dir = r.direction;
        }
        MenuController.Ins!.StopAndTeleCar(start + Vector3.UnitY * 0.6f, Rotations.LookRotation(dir));
        Frames(2);
        return null;
    }

    Failure? Drive(DriveStep step)
    {
        if (UiManager.Ins is { } race && race.Alive()) return DriveRace(step, race);
        if (Setting(step, step.target, out var map, out var car, out var target) is { } failure) return failure;
        var path = PathTo(map.roads, car.transform.position, car.transform.forward, target.position);
        var held = new bool[4];
        Key[] keys = [Kerbside.Engine.Key.W, Kerbside.Engine.Key.S, Kerbside.Engine.Key.A, Kerbside.Engine.Key.D];
        var progress = 0;
        var frames = FramesIn(step.seconds);
        for (var f = 0; f < frames; f++)
        {
            var p = car.transform.position;
            var left = Flat3(target.position) - Flat3(p);
            // A car that runs past the target in its lane has arrived too: the steering cannot always close the
            // last metres across the road before a gate there takes the wheel.
            if (left.Length() < Arrived || (left.Length() < PassedBeside && Vector3.Dot(left, Flat(car.transform.forward)) < 0))
            {
                Hold(keys, held, false, false, false, false);
                return null;
            }
            while (progress < path.Count - 1 && Vector3.Distance(Flat3(path[progress]), Flat3(p)) < LookAhead) progress++;
            var aim = Flat(path[progress] - p);
            var fwd = Flat(car.transform.forward);
            // Positive when the aim lies to the right.
            var angle = MathF.Atan2(Vector3.Cross(fwd, aim).Y, Vector3.Dot(fwd, aim)) * Rotations.Rad2Deg;
            var speed = car.speed;
            var wanted = MathF.Abs(angle) > 30f ? TurnSpeed : CruiseSpeed;
            Hold(keys, held, speed < wanted, speed > wanted + 25f, angle < -SteerDeadBand, angle > SteerDeadBand);
            Frames(1);
        }
        Hold(keys, held, false, false, false, false);
        return new Failure(step, $"the car within {Arrived} m of \"{step.target}\" in {step.seconds} s",
            $"{Vector3.Distance(car.transform.position, target.position):0} m away");
    }

    static void Hold(Key[] keys, bool[] held, params bool[] want)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (held[i] == want[i]) continue;
            held[i] = want[i];
            Input.FeedKey(keys[i], want[i]);
        }
    }

    /// <summary>
    /// The way from here to there: on along the lane the car is on, in the way it faces, the centres of the route's
    /// lanes from that lane's end to the start of the target's lane, that lane up to the target, then the target itself.
    /// Routing between the nodes nearest to each end would turn the car round for a junction behind it.
    /// </summary>
    internal static List<Vector3> PathTo(RoadGraph roads, Vector3 from, Vector3 heading, Vector3 to)
    {
        var path = new List<Vector3>();
        if (roads.Nearest(from, Flat(heading)) is { } start && roads.Nearest(to) is { } end)
        {
            var first = roads.Lane(start.lane);
            var last = roads.Lane(end.lane);
            if (start.lane == end.lane && end.along >= start.along) Sample(path, first, start.along, end.along);
            else
            {
                Sample(path, first, start.along, first.length);
                foreach (var laneId in roads.Route(first.to, last.from)) path.AddRange(roads.Lane(laneId).points);
                Sample(path, last, 0, end.along);
            }
        }
        path.Add(to);
        return path;
    }

    /// <summary>Points along a lane from one distance to another, the first a step past the start.</summary>
    static void Sample(List<Vector3> path, RoadLane lane, float fromAlong, float toAlong)
    {
        for (var d = fromAlong + PathStep; d < toAlong; d += PathStep) path.Add(lane.PointAt(d));
        if (toAlong > fromAlong) path.Add(lane.PointAt(toAlong));
    }

    Failure? Setting(Step step, string name, out NewMap map, out CarPhysics car, out Transform target)
    {
        map = null!;
        car = null!;
        target = null!;
        if (NewMap.current is not { } m || !m.Alive()) return new Failure(step, "the open map", "no map in this scene");
        if (TheManager.vehicleController is not CarPhysics c || !MenuController.Ins.Alive()) return new Failure(step, "the player's car", "none");
        var o = Target(name);
        if (o is null) return new Failure(step, $"an object \"{name}\"", "none");
        (map, car, target) = (m, c, o.transform);
        return null;
    }

    /// <summary>The object of that name to drive to: one that can be touched (a pickup, a trigger) before a mere parent.</summary>
    static SceneObject? Target(string name)
    {
        var all = World.FindAll(o => o.name == name && o.activeInHierarchy);
        foreach (var o in all)
            if (o.GetComponent<Collider>() is not null) return o;
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>The first solid surface under p.</summary>
    static Vector3 Ground(Vector3 p)
    {
        var from = new Vector3(p.X, p.Y + 50f, p.Z);
        return Physics.Raycast(new Ray(from, -Vector3.UnitY), out var hit, 200f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore) ? hit.point : p;
    }

    static Vector3 Flat3(Vector3 v) => new(v.X, 0, v.Z);

    static Vector3 Flat(Vector3 v)
    {
        var f = Flat3(v);
        return f.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(f);
    }
}
