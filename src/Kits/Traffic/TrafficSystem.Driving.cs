using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Roads;

namespace Kerbside.Kits.Traffic;

public sealed partial class TrafficSystem
{
    // ---- driving ----
    /// <summary>m/s² of speeding up, of easy braking (planned stops) and of the hardest braking.</summary>
    public float acceleration = 2.6f, comfortBraking = 4f, hardBraking = 9f;
    /// <summary>Metres a car keeps behind what is ahead of it when stopped.</summary>
    public float standstillGap = 2.5f;
    /// <summary>Metres ahead that a car looks for others and for the player.</summary>
    public float lookAhead = 40f;
    /// <summary>Sideways metres within which something ahead is in the car's way.</summary>
    public float laneHalfWidth = 1.7f;
    /// <summary>Slowest speed through a right-angle turn, m/s.</summary>
    public float turnSpeed = 5.5f;
    /// <summary>Metres from a node at which a lane hands over to the curve across the junction.</summary>
    public float junctionTrim = 7f;
    /// <summary>Metres before a junction where a car asks for it, and waits if another car holds it.</summary>
    public float junctionApproach = 14f;
    /// <summary>m/s under which a car with the player in its way counts as held up by the player.</summary>
    const float HeldSpeed = 0.5f;

    void Drive(TrafficCar car, float dt)
    {
        var lane = roads.Lane(car.lane);
        var limit = lane.speedLimit * car.cruise;
        var target = limit;

        if (!car.crossing)
        {
            var toTurn = MathF.Max(0f, lane.length - car.exitTrim - car.along);
            target = MathF.Min(target, MathF.Sqrt(car.cornerSpeed * car.cornerSpeed + 2f * comfortBraking * toTurn));
            if (toTurn < junctionApproach && !Claim(car, lane.to))
                target = MathF.Min(target, MathF.Sqrt(2f * comfortBraking * MathF.Max(0f, toTurn - 0.5f)));
        }
        else target = MathF.Min(target, car.cornerSpeed);

        var gap = GapAhead(car, out var playerInWay);
        if (gap < lookAhead) target = MathF.Min(target, MathF.Sqrt(2f * comfortBraking * MathF.Max(0f, gap - standstillGap)));

        car.speed = car.speed > target ? MathF.Max(target, car.speed - hardBraking * dt) : MathF.Min(target, car.speed + acceleration * dt);
        if (car.speed < 0.05f && target < 0.05f) car.speed = 0f;
        if (car.speed > 0.5f) car.movingSince = Time.fixedTime;
        car.heldByPlayer = playerInWay && car.speed < HeldSpeed ? car.heldByPlayer + dt : 0f;
        Advance(car, car.speed * dt);
        Pose(car, teleport: false);
    }

    /// <summary>Metres of free road ahead: to the nearest car or to the player in the car's path, and whether the player is the nearer.</summary>
    float GapAhead(TrafficCar car, out bool playerInWay)
    {
        playerInWay = false;
        var best = float.MaxValue;
        var f = car.forward;
        var right = new Vector3(f.Z, 0, -f.X);
        foreach (var other in cars)
        {
            if (other == car || !other.driving) continue;
            var d = other.position - car.position;
            var ahead = Vector3.Dot(d, f);
            if (ahead <= 0f || ahead > lookAhead) continue;
            if (MathF.Abs(Vector3.Dot(d, right)) > laneHalfWidth + other.halfWidth * 0.5f) continue;
            // Oncoming cars in the next lane over are not in the way; a wreck always is.
            var along = Vector3.Dot(other.forward, f);
            if (!other.loose && along < -0.3f) continue;
            // Two cars across each other's way would wait for each other for ever: the lower number goes first.
            if (!other.loose && along < 0.7f && Vector3.Dot(-d, other.forward) > 0f && other.index > car.index) continue;
            var g = ahead - (car.length + other.length) * 0.5f;
            if (g < best) best = g;
        }
        if (player.Alive())
        {
            var d = player!.position - car.position;
            var ahead = Vector3.Dot(d, f);
            if (ahead > 0f && ahead < lookAhead && MathF.Abs(Vector3.Dot(d, right)) < laneHalfWidth + 1f && MathF.Abs(d.Y) < 4f)
            {
                var g = ahead - (car.length + 4.5f) * 0.5f;
                if (g < best) { best = g; playerInWay = true; }
            }
        }
        return best;
    }

    void Advance(TrafficCar car, float distance)
    {
        for (var guard = 0; guard < 4 && distance > 0f; guard++)
        {
            if (!car.crossing)
            {
                var lane = roads.Lane(car.lane);
                var room = lane.length - car.exitTrim - car.along;
                if (distance < room) { car.along += distance; return; }
                distance -= MathF.Max(room, 0f);
                car.along = lane.length - car.exitTrim;
                BeginCrossing(car);
            }
            else
            {
                var remaining = car.crossLength * (1f - car.crossT);
                if (distance < remaining) { car.crossT += distance / car.crossLength; return; }
                distance -= remaining;
                Release(car);
                EnterLane(car, car.nextLane, car.entryTrim);
            }
        }
    }

    /// <summary>Puts the car on a lane at so many metres and picks the way it will go on at the lane's end.</summary>
    void EnterLane(TrafficCar car, int laneId, float along)
    {
        car.lane = laneId;
        car.along = along;
        car.crossing = false;
        roads.Turns(laneId, turns);
        car.nextLane = turns.Count == 0 ? laneId : turns[Rng.Range(0, turns.Count)];
        var lane = roads.Lane(laneId);
        var next = roads.Lane(car.nextLane);
        car.exitTrim = Trim(lane);
        car.entryTrim = Trim(next);
        var bend = Vector3.Dot(lane.DirectionAt(lane.length - car.exitTrim), next.DirectionAt(car.entryTrim));
        var sharpness = Math.Clamp((1f - bend) / 1f, 0f, 1f);
        car.cornerSpeed = MathF.Min(lane.speedLimit, next.speedLimit) * car.cruise * (1f - sharpness) + turnSpeed * sharpness;
    }

    float Trim(RoadLane lane) => MathF.Min(junctionTrim, lane.length * 0.3f);

    /// <summary>A smooth curve from the end of this lane to the start of the next one, across the node.</summary>
    void BeginCrossing(TrafficCar car)
    {
        var lane = roads.Lane(car.lane);
        var next = roads.Lane(car.nextLane);
        car.c0 = lane.PointAt(car.along);
        car.c3 = next.PointAt(car.entryTrim);
        var reach = Vector3.Distance(car.c0, car.c3) * 0.4f + 0.5f;
        car.c1 = car.c0 + lane.DirectionAt(car.along) * reach;
        car.c2 = car.c3 - next.DirectionAt(car.entryTrim) * reach;
        var chord = Vector3.Distance(car.c0, car.c3);
        var net = Vector3.Distance(car.c0, car.c1) + Vector3.Distance(car.c1, car.c2) + Vector3.Distance(car.c2, car.c3);
        car.crossLength = MathF.Max(0.5f, (chord + net) * 0.5f);
        car.crossT = 0f;
        car.crossing = true;
    }

    /// <summary>Moves the car's body to where its way puts it.</summary>
    void Pose(TrafficCar car, bool teleport)
    {
        Vector3 p, dir;
        if (car.crossing)
        {
            var t = car.crossT;
            var u = 1f - t;
            p = u * u * u * car.c0 + 3f * u * u * t * car.c1 + 3f * u * t * t * car.c2 + t * t * t * car.c3;
            dir = 3f * u * u * (car.c1 - car.c0) + 6f * u * t * (car.c2 - car.c1) + 3f * t * t * (car.c3 - car.c2);
            dir = dir.LengthSquared() > 1e-8f ? Vector3.Normalize(dir) : car.forward;
        }
        else
        {
            var lane = roads.Lane(car.lane);
            p = lane.PointAt(car.along);
            dir = lane.DirectionAt(car.along);
        }
        car.position = p;
        car.forward = dir;
        var rotation = Rotations.LookRotation(dir, Vector3.UnitY);
        if (teleport) car.body.transform.SetPositionAndRotation(p, rotation);
        else
        {
            car.body.MovePosition(p);
            car.body.MoveRotation(rotation);
        }
    }
}
