using System.Numerics;

namespace Kerbside.Kits.Roads;

/// <summary>One lane of a road, driven one way from node <see cref="from"/> to node <see cref="to"/> along its points.</summary>
public sealed class RoadLane
{
    public int id { get; }
    public int from { get; }
    public int to { get; }
    /// <summary>The road it belongs to; its twin lanes share it.</summary>
    public int road { get; }
    /// <summary>0 is the lane next to the centre line, counting outwards.</summary>
    public int index { get; }
    /// <summary>Metres per second.</summary>
    public float speedLimit { get; }
    public float width { get; }
    public Vector3[] points { get; }
    public float length { get; }
    readonly float[] distances;

    internal RoadLane(int id, int from, int to, int road, int index, float speedLimit, float width, Vector3[] points)
    {
        this.id = id;
        this.from = from;
        this.to = to;
        this.road = road;
        this.index = index;
        this.speedLimit = speedLimit;
        this.width = width;
        this.points = points;
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++) distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        length = distances[^1];
    }

    /// <summary>The point at so many metres from the lane's start, clamped to its ends.</summary>
    public Vector3 PointAt(float distance) { Sample(distance, out var p, out _); return p; }

    /// <summary>The unit direction of travel at so many metres from the start.</summary>
    public Vector3 DirectionAt(float distance) { Sample(distance, out _, out var d); return d; }

    void Sample(float distance, out Vector3 point, out Vector3 direction)
    {
        distance = Math.Clamp(distance, 0f, length);
        var i = Array.BinarySearch(distances, distance);
        if (i < 0) i = ~i - 1;
        i = Math.Clamp(i, 0, points.Length - 2);
        var span = distances[i + 1] - distances[i];
        var t = span > 1e-6f ? (distance - distances[i]) / span : 0f;
        point = Vector3.Lerp(points[i], points[i + 1], t);
        var d = points[i + 1] - points[i];
        direction = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>The nearest point of the lane to p, with its distance along the lane, measured flat (ignoring height).</summary>
    public float Nearest(Vector3 p, out Vector3 point, out float along)
    {
        var best = float.MaxValue;
        point = points[0];
        along = 0f;
        for (var i = 0; i < points.Length - 1; i++)
        {
            var a = points[i];
            var ab = points[i + 1] - a;
            var flat = new Vector2(ab.X, ab.Z);
            var lengthSquared = flat.LengthSquared();
            var t = lengthSquared > 1e-9f ? Math.Clamp(Vector2.Dot(new Vector2(p.X - a.X, p.Z - a.Z), flat) / lengthSquared, 0f, 1f) : 0f;
            var q = a + ab * t;
            var dx = p.X - q.X;
            var dz = p.Z - q.Z;
            var d = dx * dx + dz * dz;
            if (d < best) { best = d; point = q; along = distances[i] + (distances[i + 1] - distances[i]) * t; }
        }
        return MathF.Sqrt(best);
    }

    public override string ToString() => $"lane {id} ({from}->{to})";
}
