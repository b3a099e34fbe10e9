using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Traffic;

public sealed partial class TrafficSystem
{
    /// <summary>Metres between the places along lanes where a car may appear.</summary>
    const float SampleSpacing = 20f;
    /// <summary>Most places looked at in one spawn attempt, to bound its cost.</summary>
    const int SamplesPerAttempt = 256;
    /// <summary>Radius in metres that stands for a car in the view test.</summary>
    const float CarRadius = 3.5f;
    /// <summary>No car appears nearer than this to another.</summary>
    const float SpawnClearance = 18f;
    const int SpawnsPerPass = 3;

    int[] sampleLane = [];
    float[] sampleAlong = [];
    Vector3[] samplePoint = [];
    Vector3[] sampleDirection = [];

    void BuildSamples()
    {
        var n = 0;
        foreach (var lane in roads.Lanes) n += Math.Max(1, (int)(lane.length / SampleSpacing));
        sampleLane = new int[n];
        sampleAlong = new float[n];
        samplePoint = new Vector3[n];
        sampleDirection = new Vector3[n];
        var i = 0;
        foreach (var lane in roads.Lanes)
        {
            var count = Math.Max(1, (int)(lane.length / SampleSpacing));
            for (var k = 0; k < count; k++, i++)
            {
                sampleLane[i] = lane.id;
                sampleAlong[i] = lane.length * (k + 0.5f) / count;
                samplePoint[i] = lane.PointAt(sampleAlong[i]);
                sampleDirection[i] = lane.DirectionAt(sampleAlong[i]);
            }
        }
    }

    /// <summary>Takes back the cars that are far and unseen, and the wrecks that have lain long enough out of sight.</summary>
    void Recycle()
    {
        if (!player.Alive()) return;
        var centre = player!.position;
        foreach (var car in cars)
        {
            if (!car.driving) continue;
            var p = car.loose ? car.transform.position : car.position;
            if (view.Sees(p + Vector3.UnitY, CarRadius)) continue;
            var far = Vector3.DistanceSquared(p, centre) > despawnDistance * despawnDistance;
            var stuck = !car.loose && Time.fixedTime - car.movingSince > stuckLife;
            if (far || stuck || (car.loose && Time.fixedTime - car.looseSince > looseLife)) Park(car);
        }
    }

    void Park(TrafficCar car)
    {
        Release(car);
        car.driving = false;
        car.loose = false;
        car.kickPending = false;
        car.speed = 0f;
        car.body.isKinematic = true;
        car.sceneObject.SetActive(false);
    }

    void SpawnSome()
    {
        if (!player.Alive() || sampleLane.Length == 0) return;
        var made = 0;
        foreach (var car in cars)
        {
            if (car.driving) continue;
            if (!TryPlace(car)) return;
            if (++made == SpawnsPerPass) return;
        }
    }

    /// <summary>
    /// Finds an unseen place in the ring round the player, clear of other cars, and starts the car there. Places on
    /// lanes heading towards the player come first, so that the cars drive into view rather than away.
    /// </summary>
    bool TryPlace(TrafficCar car)
    {
        var centre = player!.position;
        var start = Rng.Range(0, sampleLane.Length);
        var tries = Math.Min(SamplesPerAttempt, sampleLane.Length);
        for (var pass = 0; pass < 2; pass++)
            for (var k = 0; k < tries; k++)
            {
                var i = (start + k * 7919) % sampleLane.Length;
                var p = samplePoint[i];
                var toPlayer = centre - p;
                toPlayer.Y = 0f;
                var d = toPlayer.LengthSquared();
                if (d < spawnMin * spawnMin || d > spawnMax * spawnMax) continue;
                if (pass == 0 && Vector3.Dot(sampleDirection[i], toPlayer) < 0.3f * MathF.Sqrt(d)) continue;
                if (view.Sees(p + Vector3.UnitY, CarRadius) || Crowded(p)) continue;
                Start(car, sampleLane[i], sampleAlong[i]);
                return true;
            }
        return false;
    }

    bool Crowded(Vector3 p)
    {
        foreach (var other in cars)
            if (other.driving && Vector3.DistanceSquared(other.position, p) < SpawnClearance * SpawnClearance) return true;
        return false;
    }

    /// <summary>Starts a parked car on a lane, at a cruising speed of its own.</summary>
    public void Start(TrafficCar car, int laneId, float along)
    {
        car.cruise = Rng.Range(0.75f, 0.95f);
        car.loose = false;
        car.driving = true;
        car.holds = -1;
        car.movingSince = Time.fixedTime;
        EnterLane(car, laneId, along);
        car.speed = roads.Lane(laneId).speedLimit * car.cruise * 0.8f;
        car.sceneObject.SetActive(true);
        car.body.isKinematic = true;
        Pose(car, teleport: true);
    }
}
