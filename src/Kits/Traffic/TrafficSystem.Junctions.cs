using Kerbside.Engine;

namespace Kerbside.Kits.Traffic;

public sealed partial class TrafficSystem
{
    /// <summary>Seconds after which a claim on a junction lapses, so that a stuck car never blocks it for good.</summary>
    public float claimTimeout = 8f;

    // Per node: the car crossing it now (-1 for none) and since when.
    int[] holder = [];
    float[] heldSince = [];

    void BuildJunctions()
    {
        holder = new int[roads.Nodes.Count];
        heldSince = new float[roads.Nodes.Count];
        Array.Fill(holder, -1);
    }

    /// <summary>Whether the car may cross that node now. Only junctions are taken in turns, one car at a time.</summary>
    bool Claim(TrafficCar car, int node)
    {
        if (!roads.Node(node).isJunction || car.holds == node) return true;
        var now = Time.fixedTime;
        var h = holder[node];
        if (h >= 0 && (!cars[h].driving || cars[h].loose || cars[h].holds != node)) h = -1;
        if (h >= 0 && now - heldSince[node] < claimTimeout) return false;
        Release(car);
        holder[node] = car.index;
        heldSince[node] = now;
        car.holds = node;
        return true;
    }

    void Release(TrafficCar car)
    {
        if (car.holds < 0) return;
        if (holder[car.holds] >= 0 && cars[holder[car.holds]] == car) holder[car.holds] = -1;
        car.holds = -1;
    }
}
