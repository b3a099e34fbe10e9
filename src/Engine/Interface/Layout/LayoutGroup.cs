namespace Kerbside.Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Insets in units.</summary>
public struct RectOffset
{
    public float left, right, top, bottom;
    public RectOffset(float left, float right, float top, float bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }
    public RectOffset(float all) : this(all, all, all, all) { }
    public readonly float horizontal => left + right;
    public readonly float vertical => top + bottom;
}

/// <summary>Places its active children; each child's rectangle is then the group's to set.</summary>
public abstract class LayoutGroup : Component
{
    public RectOffset padding;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// <summary>Along x, 0 left, 0.5 centre, 1 right; along y, 0 top, 0.5 middle, 1 bottom.</summary>
    protected float AlignmentOn(int axis) => axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Minimum, preferred and flexible size on an axis, the other axis being <paramref name="otherSize"/> when known.</summary>
    internal abstract void Measure(RectTransform self, int axis, float otherSize, out float min, out float preferred, out float flexible);

    /// <summary>Sets the children's rectangles within its own.</summary>
    internal abstract void Arrange(RectTransform self);
}
