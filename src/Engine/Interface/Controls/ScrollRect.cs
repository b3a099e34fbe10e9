using System.Numerics;

namespace Kerbside.Engine;

public enum ScrollMovement { Unrestricted, Elastic, Clamped }

/// <summary>
/// Moves its content inside its viewport: dragged with inertia, and by the mouse wheel. Positions are normalized:
/// 0 shows the left or bottom end of the content, 1 the right or top end.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    /// <summary>The visible window; its own rectangle when left empty.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovement movementType = ScrollMovement.Elastic;
    /// <summary>Seconds for an overshoot to spring back.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>The part of the speed left after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Units moved per step of the wheel.</summary>
    public float scrollSensitivity = 80f;
    public readonly UiEvent<Vector2> onValueChanged = new();

    /// <summary>Units per second.</summary>
    public Vector2 velocity;
    bool dragging;
    Vector2 dragStartContent, dragStartPointer;
    Vector2 lastPosition;
    float scale = 1f;

    RectTransform View => viewport ?? GetComponent<RectTransform>()!;

    protected internal override void OnEnable() => Interface.Register(this);
    protected internal override void OnDisable() => Interface.Unregister(this);

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>How far the content may move on each axis (content size less viewport size, at least zero).</summary>
    Vector2 Range(out Vector2 viewSize)
    {
        viewSize = View.canvasMax - View.canvasMin;
        if (content is null) return Vector2.Zero;
        var size = content.canvasMax - content.canvasMin;
        return Vector2.Max(Vector2.Zero, size - viewSize);
    }

    /// <summary>How far the content's edges stand past where they may be, in units (positive: too far right or up).</summary>
    Vector2 Overshoot(Vector2 extraOffset)
    {
        if (content is null) return Vector2.Zero;
        var view = View;
        var min = content.canvasMin + extraOffset;
        var max = content.canvasMax + extraOffset;
        var vMin = view.canvasMin;
        var vMax = view.canvasMax;
        var o = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            float cMin = axis == 0 ? min.X : min.Y, cMax = axis == 0 ? max.X : max.Y;
            float wMin = axis == 0 ? vMin.X : vMin.Y, wMax = axis == 0 ? vMax.X : vMax.Y;
            var d = 0f;
            if (cMax - cMin < wMax - wMin)
            {
                // Content smaller than the view: horizontally it keeps to the left, vertically to the top.
                d = axis == 0 ? cMin - wMin : cMax - wMax;
            }
            else if (cMin > wMin) d = cMin - wMin;
            else if (cMax < wMax) d = cMax - wMax;
            if (axis == 0) o.X = d; else o.Y = d;
        }
        return o;
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { horizontalNormalizedPosition = value.X; verticalNormalizedPosition = value.Y; }
    }

    public float horizontalNormalizedPosition
    {
        get
        {
            var range = Range(out _);
            if (content is null || range.X <= 0) return 0;
            return Math.Clamp((View.canvasMin.X - content.canvasMin.X) / range.X, 0, 1);
        }
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get
        {
            var range = Range(out _);
            if (content is null || range.Y <= 0) return 0;
            return Math.Clamp((View.canvasMin.Y - content.canvasMin.Y) / range.Y, 0, 1);
        }
        set => SetNormalized(1, value);
    }

    void SetNormalized(int axis, float t)
    {
        if (content is null) return;
        var range = Range(out _);
        var view = View;
        // Where the content's lower edge must stand, from the view's lower edge.
        var delta = axis == 0
            ? view.canvasMin.X - range.X * t - content.canvasMin.X
            : view.canvasMin.Y - range.Y * t - content.canvasMin.Y;
        Move(axis == 0 ? new Vector2(delta, 0) : new Vector2(0, delta));
    }

    void Move(Vector2 delta)
    {
        if (content is null || delta == Vector2.Zero) return;
        content.anchoredPosition += delta;
        // Keep the cached rectangle in step until the next layout.
        content.canvasMin += delta;
        content.canvasMax += delta;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (content is null) return;
        dragging = true;
        velocity = Vector2.Zero;
        scale = MathF.Max(1e-3f, MathF.Abs(View.screenScale.X));
        // From where the finger went down, so that the content stays under it.
        dragStartPointer = e.pressPosition;
        dragStartContent = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || content is null) return;
        var pointerDelta = (e.position - dragStartPointer) / scale;
        var target = dragStartContent + Mask(pointerDelta);
        var offset = target - content.anchoredPosition;
        if (movementType == ScrollMovement.Elastic)
        {
            // Past an end the content follows the finger less and less.
            var over = Overshoot(offset);
            var view = View.canvasMax - View.canvasMin;
            if (over.X != 0) offset.X -= over.X - Rubber(over.X, view.X);
            if (over.Y != 0) offset.Y -= over.Y - Rubber(over.Y, view.Y);
        }
        Move(offset);
        if (movementType == ScrollMovement.Clamped) Move(-Overshoot(Vector2.Zero));
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (content is null) return;
        var d = e.scrollDelta;
        // A vertical wheel scrolls a horizontal-only list sideways.
        if (!vertical && horizontal && d.X == 0) d = new Vector2(-d.Y, 0);
        var step = new Vector2(-d.X, -d.Y) * scrollSensitivity;
        Move(Mask(step));
        velocity = Vector2.Zero;
        if (movementType != ScrollMovement.Unrestricted) Move(-Overshoot(Vector2.Zero));
    }

    Vector2 Mask(Vector2 v) => new(horizontal ? v.X : 0, vertical ? v.Y : 0);

    static float Rubber(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / MathF.Max(1, viewSize) + 1)) * viewSize * MathF.Sign(overStretch);

    /// <summary>Inertia and the spring back, once a frame before layout, in real time.</summary>
    internal void Tick(float dt)
    {
        if (content is null || dt <= 0) return;
        var position = content.anchoredPosition;
        if (!dragging)
        {
            var over = Overshoot(Vector2.Zero);
            var offset = Vector2.Zero;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? over.X : over.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                float move;
                if (movementType == ScrollMovement.Elastic && o != 0)
                {
                    // A critically damped spring back to the edge.
                    var back = -o * Math.Clamp(dt / MathF.Max(1e-3f, elasticity) * 0.5f, 0f, 1f);
                    move = back;
                    v = 0;
                }
                else
                {
                    v *= inertia ? MathF.Pow(decelerationRate, dt) : 0f;
                    if (MathF.Abs(v) < 1f) v = 0;
                    move = v * dt;
                }
                if (axis == 0) { offset.X = move; velocity.X = v; } else { offset.Y = move; velocity.Y = v; }
            }
            Move(Mask(offset));
            if (movementType == ScrollMovement.Clamped) { Move(-Overshoot(Vector2.Zero)); }
        }
        else
        {
            // While dragging, the speed follows the finger, smoothed.
            var frameVelocity = (position - lastPosition) / dt;
            velocity = Vector2.Lerp(velocity, frameVelocity, Math.Clamp(dt * 10f, 0f, 1f));
        }
        if (content.anchoredPosition != lastPosition) onValueChanged.Invoke(normalizedPosition);
        lastPosition = content.anchoredPosition;
    }
}
