/*
 * Describes a rectangle by corner and size, with edges and corners derived on demand and tests for
 * points and other rectangles.
 */
using System.Numerics;

namespace Kerbside.Engine;

/// <summary>An axis-aligned rectangle: position of the lower left corner and size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    public static Rect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    /// <summary>
    /// Points on an edge count as inside, whereas Overlaps is false for rectangles that merely
    /// touch.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
    public bool Overlaps(Rect o) => o.xMin < xMax && o.xMax > xMin && o.yMin < yMax && o.yMax > yMin;

    public Rect Intersect(Rect o)
    {
        var min = Vector2.Max(this.min, o.min);
        // Keeps max from falling below min, so disjoint rectangles give zero size, not a negative
        // one.
        var max = Vector2.Max(min, Vector2.Min(this.max, o.max));
        return MinMax(min, max);
    }

    public static readonly Rect infinite = new(-1e7f, -1e7f, 2e7f, 2e7f);
    /// <summary>
    /// The threshold is half the width of infinite, well above ordinary sizes.
    /// </summary>
    public bool isInfinite => width >= 1e7f;
}
