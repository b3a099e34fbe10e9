using System.Numerics;

namespace Kerbside.Kits.Roads;

/// <summary>
/// The drivable roads of a map as lanes between nodes: traffic follows it, courses are laid on it and the test
/// driver finds its way with it. A road between two nodes gets lanes both ways (or one way), each lane offset to
/// the right of its direction of travel; at a node a lane may turn into any lane leaving it but its own twin,
/// unless the node is a dead end, where turning back is the only way on.
/// </summary>
public sealed class RoadGraph
{
    readonly List<RoadNode> nodes = new();
    readonly List<RoadLane> lanes = new();
    int roadCount;

    public IReadOnlyList<RoadNode> Nodes => nodes;
    public IReadOnlyList<RoadLane> Lanes => lanes;
    public int RoadCount => roadCount;

    public RoadNode Node(int id) => nodes[id];
    public RoadLane Lane(int id) => lanes[id];

    public int AddNode(Vector3 position, string name = "")
    {
        nodes.Add(new RoadNode(nodes.Count, position, name));
        return nodes.Count - 1;
    }

    /// <summary>The first node of that name, or -1.</summary>
    public int FindNode(string name)
    {
        foreach (var n in nodes) if (n.name == name) return n.id;
        return -1;
    }

    /// <summary>
    /// Adds a road from node a to node b along its centre line (which should start at a and end at b), with so many
    /// lanes each way (backward 0 makes it one-way) and a speed limit in km/h. Returns the road's number.
    /// </summary>
    public int AddRoad(int a, int b, IReadOnlyList<Vector3> centre, int forwardLanes, int backwardLanes, float laneWidth, float speedLimitKmh)
    {
        if (centre.Count < 2) throw new ArgumentException("A road needs two points or more.", nameof(centre));
        if (forwardLanes + backwardLanes < 1) throw new ArgumentException("A road needs a lane.");
        var road = roadCount++;
        nodes[a].roads.Add(road);
        nodes[b].roads.Add(road);
        var speed = speedLimitKmh / 3.6f;
        for (var k = 0; k < forwardLanes; k++) AddLane(a, b, road, k, speed, laneWidth, Offset(centre, (k + 0.5f) * laneWidth, false));
        for (var k = 0; k < backwardLanes; k++) AddLane(b, a, road, k, speed, laneWidth, Offset(centre, (k + 0.5f) * laneWidth, true));
        return road;
    }

    void AddLane(int from, int to, int road, int index, float speed, float width, Vector3[] points)
    {
        var lane = new RoadLane(lanes.Count, from, to, road, index, speed, width, points);
        lanes.Add(lane);
        nodes[from].lanesOut.Add(lane.id);
        nodes[to].lanesIn.Add(lane.id);
    }

    /// <summary>The centre line moved sideways to the right of the way of travel (reversed first when backward).</summary>
    static Vector3[] Offset(IReadOnlyList<Vector3> centre, float right, bool backward)
    {
        var n = centre.Count;
        var result = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var k = backward ? n - 1 - i : i;
            var prev = centre[backward ? Math.Min(k + 1, n - 1) : Math.Max(k - 1, 0)];
            var next = centre[backward ? Math.Max(k - 1, 0) : Math.Min(k + 1, n - 1)];
            var f = next - prev;
            f.Y = 0;
            f = f.LengthSquared() > 1e-12f ? Vector3.Normalize(f) : Vector3.UnitZ;
            var side = Vector3.Cross(Vector3.UnitY, f);
            result[i] = centre[k] + side * right;
        }
        return result;
    }

    /// <summary>The lanes a car at the end of a lane may go on to: every lane leaving its end node but its twin back, unless that is all there is.</summary>
    public void Turns(int laneId, List<int> into)
    {
        into.Clear();
        var lane = lanes[laneId];
        var node = nodes[lane.to];
        foreach (var next in node.lanesOut)
            if (lanes[next].road != lane.road || node.isDeadEnd) into.Add(next);
        if (into.Count == 0) foreach (var next in node.lanesOut) into.Add(next);
    }

    /// <summary>The point of any lane nearest to p (measured flat), or null for an empty graph. Pass a direction to prefer lanes that run that way.</summary>
    public RoadPoint? Nearest(Vector3 p, Vector3 heading = default)
    {
        RoadPoint? best = null;
        var bestScore = float.MaxValue;
        var flatHeading = new Vector3(heading.X, 0, heading.Z);
        var hasHeading = flatHeading.LengthSquared() > 1e-6f;
        if (hasHeading) flatHeading = Vector3.Normalize(flatHeading);
        foreach (var lane in lanes)
        {
            var d = lane.Nearest(p, out var q, out var along);
            var dir = lane.DirectionAt(along);
            // A lane that runs against the heading counts as a lane width farther away, so the right side wins a tie.
            var score = hasHeading && Vector3.Dot(dir, flatHeading) < 0 ? d + lane.width * 2f : d;
            if (score < bestScore) { bestScore = score; best = new RoadPoint(lane.id, along, q, dir, d); }
        }
        return best;
    }

    /// <summary>The nearest node to p, or -1 for an empty graph.</summary>
    public int NearestNode(Vector3 p)
    {
        var best = -1;
        var bestD = float.MaxValue;
        foreach (var n in nodes)
        {
            var d = Vector3.DistanceSquared(n.position, p);
            if (d < bestD) { bestD = d; best = n.id; }
        }
        return best;
    }

    /// <summary>The shortest way by lane length from one node to another, as lane ids in driving order; empty when there is none or they are the same.</summary>
    public List<int> Route(int fromNode, int toNode)
    {
        var route = new List<int>();
        if (fromNode == toNode) return route;
        var cost = new float[nodes.Count];
        var via = new int[nodes.Count];
        Array.Fill(cost, float.MaxValue);
        Array.Fill(via, -1);
        cost[fromNode] = 0;
        var open = new PriorityQueue<int, float>();
        open.Enqueue(fromNode, Vector3.Distance(nodes[fromNode].position, nodes[toNode].position));
        var goal = nodes[toNode].position;
        while (open.TryDequeue(out var n, out _))
        {
            if (n == toNode) break;
            foreach (var laneId in nodes[n].lanesOut)
            {
                // Turning back onto the same road is left out, except at a dead end.
                if (via[n] >= 0 && lanes[laneId].road == lanes[via[n]].road && !nodes[n].isDeadEnd) continue;
                var lane = lanes[laneId];
                var c = cost[n] + lane.length;
                if (c >= cost[lane.to]) continue;
                cost[lane.to] = c;
                via[lane.to] = laneId;
                open.Enqueue(lane.to, c + Vector3.Distance(nodes[lane.to].position, goal));
            }
        }
        if (via[toNode] < 0) return route;
        for (var n = toNode; n != fromNode; n = lanes[via[n]].from) route.Add(via[n]);
        route.Reverse();
        return route;
    }
}
