using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Dolly;

/// <summary>
/// A smooth camera track through waypoints in its object's local space. Positions along it are in waypoint units:
/// 0 at the first waypoint, n − 1 at the last; between two waypoints the track is a Catmull-Rom curve, so it passes
/// through every waypoint with no kink.
/// </summary>
public sealed class DollyPath : Component
{
    /// <summary>One point the track passes through, with the camera's roll there in degrees.</summary>
    public struct Waypoint
    {
        public Vector3 position;
        public float roll;
    }

    public Waypoint[] waypoints = [];

    public int waypointCount => waypoints.Length;

    /// <summary>The last position on the track.</summary>
    public float maxPosition => Math.Max(0, waypoints.Length - 1);

    /// <summary>The world position at a path position, clamped to the track.</summary>
    public Vector3 EvaluatePosition(float pathPosition) => transform.TransformPoint(EvaluateLocal(pathPosition));

    /// <summary>The local position at a path position, clamped to the track.</summary>
    public Vector3 EvaluateLocal(float pathPosition)
    {
        var n = waypoints.Length;
        if (n == 0) return Vector3.Zero;
        if (n == 1) return waypoints[0].position;
        var (i, t) = Segment(pathPosition);
        var p1 = waypoints[i].position;
        var p2 = waypoints[i + 1].position;
        // The ends are mirrored, so the track leaves its first and last waypoint heading straight for the next.
        var p0 = i > 0 ? waypoints[i - 1].position : 2 * p1 - p2;
        var p3 = i + 2 < n ? waypoints[i + 2].position : 2 * p2 - p1;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    /// <summary>The direction of travel in world space at a path position.</summary>
    public Vector3 EvaluateTangent(float pathPosition)
    {
        const float Step = 0.01f;
        var a = EvaluatePosition(Math.Max(0, pathPosition - Step));
        var b = EvaluatePosition(Math.Min(maxPosition, pathPosition + Step));
        var d = b - a;
        return d.LengthSquared() < 1e-10f ? transform.forward : Vector3.Normalize(d);
    }

    /// <summary>The roll in degrees at a path position, eased between waypoints.</summary>
    public float EvaluateRoll(float pathPosition)
    {
        if (waypoints.Length == 0) return 0;
        if (waypoints.Length == 1) return waypoints[0].roll;
        var (i, t) = Segment(pathPosition);
        return waypoints[i].roll + (waypoints[i + 1].roll - waypoints[i].roll) * t;
    }

    /// <summary>Moves one waypoint to a world position; its roll stays.</summary>
    public void SetWorldWaypoint(int index, Vector3 world) => waypoints[index].position = transform.InverseTransformPoint(world);

    (int index, float t) Segment(float pathPosition)
    {
        var p = Math.Clamp(pathPosition, 0, maxPosition);
        var i = Math.Min((int)p, waypoints.Length - 2);
        return (i, p - i);
    }
}
