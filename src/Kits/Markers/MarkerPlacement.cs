using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Markers;

/// <summary>Where an on-screen marker goes: on its target while the target is in view, else on the edge towards it.</summary>
public static class MarkerPlacement
{
    /// <summary>
    /// Places a marker for a point projected to the screen (pixels from the bottom left, z the depth in front of the
    /// camera) within a screen rectangle kept <paramref name="margin"/> pixels clear of its edges. Off screen, the
    /// marker goes to the edge on the line from the centre towards the point (mirrored when the point is behind),
    /// and <paramref name="arrowDegrees"/> is the way it points, counter-clockwise from the right.
    /// </summary>
    public static bool Place(Vector3 projected, Rect screen, float margin, out Vector2 position, out float arrowDegrees)
    {
        var min = screen.min + new Vector2(margin);
        var max = screen.max - new Vector2(margin);
        var p = new Vector2(projected.X, projected.Y);
        var behind = projected.Z <= 0f;
        if (!behind && p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y)
        {
            position = p;
            arrowDegrees = -90f;
            return true;
        }
        var centre = (min + max) * 0.5f;
        var half = Vector2.Max((max - min) * 0.5f, new Vector2(1f));
        var d = p - centre;
        if (behind)
        {
            d = -d;
            // Behind the camera is never above the horizon: such a target shows along the bottom.
            if (d.Y > 0f) d.Y = -d.Y;
        }
        if (d.LengthSquared() < 1e-6f) d = new Vector2(0f, -1f);
        var s = MathF.Min(MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue);
        position = centre + d * s;
        arrowDegrees = MathF.Atan2(d.Y, d.X) * Rotations.Rad2Deg;
        return false;
    }
}
