using System.Numerics;
using Kerbside.Engine;

namespace Skarn_Library.DEBUG;

/// <summary>
/// The ads debug panel's open button: a tap opens the panel, a drag moves the button within its area, and a drop
/// puts it back against the area's top edge where it was let go.
/// </summary>
public sealed class DragNetBtn : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>The button's own rectangle, anchored at the centre of <see cref="dragArea"/>.</summary>
    public RectTransform? rectTransform;
    public RectTransform? dragArea;
    /// <summary>Opens the panel body.</summary>
    public Action? debugPanel;
    /// <summary>Told where the button came to rest, so that a redrawn button starts there.</summary>
    public Action<Vector2>? placed;
    public bool isDrag;
    /// <summary>At its first frame the button goes to the top edge, this far in from the right; off once it has a place of its own.</summary>
    public bool placeOnStart = true;
    public float insetRight;

    protected override void OnCreate() => rectTransform ??= GetComponent<RectTransform>();

    protected override void OnStart()
    {
        if (!placeOnStart || rectTransform is null) return;
        var x = AreaSize.X / 2 - insetRight - Size.X / 2;
        rectTransform.anchoredPosition = SnapToTopEdge(ClampToCanvas(new Vector2(x, 0)));
    }

    public void OnBeginDrag(PointerEventData e) => isDrag = true;

    public void OnDrag(PointerEventData e)
    {
        if (dragArea is null || rectTransform is null) return;
        // The pointer in the area's own units, from its centre (its pivot).
        rectTransform.anchoredPosition = ClampToCanvas(dragArea.FromScreen(e.position));
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (dragArea is not null && rectTransform is not null)
        {
            rectTransform.anchoredPosition = SnapToTopEdge(rectTransform.anchoredPosition);
            placed?.Invoke(rectTransform.anchoredPosition);
        }
        isDrag = false;
    }

    // The engine sends no click for a press that became a drag; the flag guards the rest.
    public void OnPointerClick(PointerEventData e)
    {
        if (!isDrag) debugPanel?.Invoke();
    }

    /// <summary>The position, moved so that the whole button lies inside the area.</summary>
    public Vector2 ClampToCanvas(Vector2 position) => Clamp(position, Size, AreaSize);

    /// <summary>The same x, with the button's top against the area's top edge.</summary>
    public Vector2 SnapToTopEdge(Vector2 position) => TopEdge(position, Size, AreaSize);

    Vector2 Size => rectTransform?.rect.size ?? Vector2.Zero;
    Vector2 AreaSize => dragArea?.rect.size ?? Vector2.Zero;

    public static Vector2 Clamp(Vector2 p, Vector2 button, Vector2 area)
    {
        var half = (area - button) / 2;
        return new Vector2(Bound(p.X, -half.X, half.X), Bound(p.Y, -half.Y, half.Y));
    }

    public static Vector2 TopEdge(Vector2 p, Vector2 button, Vector2 area) => new(p.X, area.Y / 2 - button.Y / 2);

    // Below the lower bound gives the lower bound, else above the upper gives the upper: never a throw on a tiny area.
    static float Bound(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;
}
