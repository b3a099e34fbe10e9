using Kerbside.Engine;

namespace Kerbside.Kits.Traffic;

public sealed partial class TrafficSystem
{
    /// <summary>Seconds after which a junction's turn lapses, so that a stuck car never blocks it for good.</summary>
    public float claimTimeout = 8f;
    /// <summary>Seconds that the cars of one approach may keep going through a junction while another waits.</summary>
    public float turnLength = 5f;

    // Per node: the road whose cars have their turn, how many of them are crossing, since when, and who waited last.
    int[] turnRoad = [];
    int[] crossers = [];
    int[] generation = [];
    float[] turnSince = [];
    float[] waitedAt = [];

    void BuildJunctions()
    {
        var n = roads.Nodes.Count;
        turnRoad = new int[n];
        crossers = new int[n];
        generation = new int[n];
        turnSince = new float[n];
        waitedAt = new float[n];
        Array.Fill(turnRoad, -1);
        Array.Fill(waitedAt, float.MinValue);
    }

    /// <summary>
    /// Whether the car may cross that node now. At a junction the approaches take turns: the cars of one road go
    /// together, and the turn passes once the junction is empty and its time is up while another road waits.
    /// </summary>
    bool Claim(TrafficCar car, int node)
    {
        if (!roads.Node(node).isJunction || car.holds == node) return true;
        var now = Time.fixedTime;
        var road = roads.Lane(car.lane).road;
        if (crossers[node] > 0 && now - turnSince[node] > claimTimeout) { crossers[node] = 0; generation[node]++; }
        var mine = turnRoad[node] == road;
        var othersWaiting = now - waitedAt[node] < 0.5f;
        var allowed = crossers[node] == 0
            ? mine ? now - turnSince[node] < turnLength || !othersWaiting : true
            : mine && now - turnSince[node] < turnLength;
        if (!allowed || ExitBlocked(car))
        {
            if (!mine) waitedAt[node] = now;
            return false;
        }
        if (!mine || crossers[node] == 0 && now - turnSince[node] >= turnLength) { turnRoad[node] = road; turnSince[node] = now; }
        Release(car);
        crossers[node]++;
        car.holds = node;
        car.holdGeneration = generation[node];
        return true;
    }

    /// <summary>A car enters a junction only when there is room beyond it, so that it never stops inside and blocks the others.</summary>
    bool ExitBlocked(TrafficCar car)
    {
        foreach (var other in cars)
            if (other != car && other.driving && !other.crossing && other.lane == car.nextLane && other.along < car.entryTrim + car.length + other.length && other.speed < 3f)
                return true;
        return false;
    }

    void Release(TrafficCar car)
    {
        if (car.holds < 0) return;
        if (car.holdGeneration == generation[car.holds] && crossers[car.holds] > 0) crossers[car.holds]--;
        car.holds = -1;
    }
}
