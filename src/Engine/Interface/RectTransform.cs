using System.Numerics;

namespace Kerbside.Engine;

/// <summary>
/// An interface rectangle beside its object's transform: anchored to a part of its parent's rectangle, placed by its pivot.
/// Units are the canvas's reference units (1920 x 1080 at the reference size), y up.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    // Computed by the last layout: the rectangle in canvas units and the map from pivot-relative units to screen pixels.
    internal Vector2 canvasMin, canvasMax;
    internal Vector2 screenOrigin;
    internal Vector2 screenScale = Vector2.One;
    internal int laidOutFrame = -1;

    /// <summary>Layout sizes on one axis, remembered for one layout.</summary>
    internal readonly record struct SizeMemo(int frame, float otherSize, float min, float preferred, float flexible);
    internal readonly SizeMemo[] sizeMemo = [new(-1, 0, 0, 0, 0), new(-1, 0, 0, 0, 0)];

    /// <summary>The edge of the lower left corner from its anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - offsetMin;
            sizeDelta -= delta;
            anchoredPosition += delta * (Vector2.One - pivot);
        }
    }

    /// <summary>The edge of the upper right corner from its anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - offsetMax;
            sizeDelta += delta;
            anchoredPosition += delta * pivot;
        }
    }

    /// <summary>The rectangle in its own units, relative to its pivot, as of the last layout.</summary>
    public Rect rect
    {
        get
        {
            var size = canvasMax - canvasMin;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public RectTransform? parentRect => transform.parent?.sceneObject.GetComponent<RectTransform>();

    public enum Axis { Horizontal, Vertical }

    /// <summary>Where its pivot is on screen, in pixels, as of the last layout.</summary>
    public Vector3 position => new(screenOrigin, 0);

    /// <summary>Sets the size on one axis, keeping the anchors (as when they meet).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size) => SetSizeWithCurrentAnchors((int)axis, size);

    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize();
        var span = (anchorMax - anchorMin) * parentSize;
        if (axis == 0) sizeDelta.X = size - span.X; else sizeDelta.Y = size - span.Y;
    }

    /// <summary>Anchors at one point with this size and position, the way a layout group places a child.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = anchor;
        anchoredPosition = position;
        sizeDelta = size;
    }

    /// <summary>Stretches over the whole parent with these insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
    }

    Vector2 ParentSize() => parentRect is { } p ? p.canvasMax - p.canvasMin : canvasMax - canvasMin;

    /// <summary>The four corners in screen pixels (bottom left, top left, top right, bottom right), as of the last layout.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(ToScreen(new Vector2(r.xMin, r.yMin)), 0);
        corners[1] = new Vector3(ToScreen(new Vector2(r.xMin, r.yMax)), 0);
        corners[2] = new Vector3(ToScreen(new Vector2(r.xMax, r.yMax)), 0);
        corners[3] = new Vector3(ToScreen(new Vector2(r.xMax, r.yMin)), 0);
    }

    /// <summary>The rectangle on screen in pixels from the bottom left, as of the last layout.</summary>
    public Rect screenRect
    {
        get
        {
            var r = rect;
            var a = ToScreen(new Vector2(r.xMin, r.yMin));
            var b = ToScreen(new Vector2(r.xMax, r.yMax));
            return Rect.MinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>A point relative to the pivot, in own units, to screen pixels.</summary>
    public Vector2 ToScreen(Vector2 local) => screenOrigin + local * screenScale;

    /// <summary>A screen pixel to own units relative to the pivot.</summary>
    public Vector2 FromScreen(Vector2 screen) => (screen - screenOrigin) / Vector2.Max(screenScale, new Vector2(1e-6f));

    public bool ContainsScreenPoint(Vector2 screen) => screenRect.Contains(screen);
}
