/*
 * Adds each drag event's movement to the rectangle's anchored position; without a rectangle or a
 * parent canvas, dragging does nothing.
 */
using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Drags its interface rectangle with the finger.</summary>
public sealed class UIDragHandler : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    RectTransform? rectTransform;
    Canvas? canvas;

    protected override void OnCreate()
    {
        rectTransform = GetComponent<RectTransform>();
        canvas = GetComponentInParent<Canvas>();
    }

    public void OnPointerDown(PointerEventData e) { }
    public void OnBeginDrag(PointerEventData e) { }
    public void OnEndDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (canvas is null || rectTransform is null) return;
        // Turns screen pixels into canvas units: at scale factor 2, a 10-pixel drag adds 5.
        rectTransform.anchoredPosition += e.delta / canvas.scaleFactor;
    }
}
