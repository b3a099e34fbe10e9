using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Race;

/// <summary>The waypoints of a closed route, in order, and the route they belong to.</summary>
public sealed class WaypointNodes
{
    public WaypointManager? track;
    public Transform[] waypoints = [];
}

/// <summary>
/// A closed route through waypoint objects: a distance along it gives a position and direction, on a Catmull-Rom
/// curve through the waypoints or straight from one to the next. Distances wrap round the circuit.
/// </summary>
public sealed class WaypointManager : Component
{
    public bool smoothNodes = true;
    public int editorVisualisationSubsteps = 100;
    public WaypointNodes listWaypointNodes = new();

    int numNodes;
    Vector3[] nodes = [];
    float[] distances = [];
    Vector3 prev2OffSet = new(-10, 0, 0);
    int p0n, p1n, p2n, p3n;
    float i;
    Vector3 P0, P1, P2, P3;

    /// <summary>The circuit's length; 0 until first worked out.</summary>
    public float Length { get; set; }
    public Transform[] Waypoints => listWaypointNodes.waypoints;
    /// <summary>Where the editor's second line is drawn, beside the route.</summary>
    public Vector3 secondLineOffset => prev2OffSet;

    protected override void OnCreate()
    {
        listWaypointNodes.track = this;
        if (Waypoints.Length > 1) CachePositionsAndDistances();
        numNodes = Waypoints.Length;
    }

    void CachePositionsAndDistances()
    {
        var n = Waypoints.Length;
        nodes = new Vector3[n + 1];
        distances = new float[n + 1];
        var total = 0f;
        for (var k = 0; k <= n; k++)
        {
            var a = Waypoints[k % n];
            var b = Waypoints[(k + 1) % n];
            if (!a.Alive() || !b.Alive()) continue;
            nodes[k] = a.position;
            distances[k] = total;
            total += Vector3.Distance(a.position, b.position);
        }
    }

    public RoutePoint GetRoutePoint(float dist)
    {
        var p = GetRoutePosition(dist);
        var delta = GetRoutePosition(dist + 0.1f) - p;
        var direction = delta.Length() > 1e-5f ? Vector3.Normalize(delta) : Vector3.Zero;
        return new RoutePoint(p, direction);
    }

    public Vector3 GetRoutePosition(float dist)
    {
        if (nodes.Length == 0 && Waypoints.Length > 1)
        {
            CachePositionsAndDistances();
            numNodes = Waypoints.Length;
        }
        if (Length == 0) Length = distances[^1];
        dist -= Length * MathF.Floor(dist / Length);
        dist = Math.Clamp(dist, 0f, Length);

        var point = 0;
        while (point < distances.Length - 1 && distances[point] < dist) point++;

        p1n = (point - 1 + numNodes) % numNodes;
        p2n = point;
        var span = distances[point] - distances[p1n];
        i = span == 0f ? 0f : Math.Clamp((dist - distances[p1n]) / span, 0f, 1f);

        if (smoothNodes)
        {
            p0n = (point - 2 + numNodes) % numNodes;
            p2n = point % numNodes;
            p3n = (point + 1) % numNodes;
            P0 = nodes[p0n];
            P1 = nodes[p1n];
            P2 = nodes[p2n];
            P3 = nodes[p3n];
            return CatmullRom(P0, P1, P2, P3, i);
        }
        return nodes[p1n] + (nodes[point] - nodes[p1n]) * i;
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-p0 + 3f * p1 - 3f * p2 + p3) * t3);
    }
}
