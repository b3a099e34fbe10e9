using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>A full-screen transparent area behind the screens that takes the drags which orbit the camera.</summary>
public sealed class DragScreen : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    const float UnitPixels = 500f;

    public event Action? Event_OnBeginDrag, Event_OnPointerDown, Event_OnPointerUp;
    public bool touching;
    public Vector2 currentPointer;

    public void OnPointerDown(PointerEventData e)
    {
        touching = true;
        currentPointer = ConvertCurrentPos(e.position);
        Event_OnPointerDown?.Invoke();
    }

    public void OnPointerUp(PointerEventData e)
    {
        touching = false;
        Event_OnPointerUp?.Invoke();
    }

    public void OnBeginDrag(PointerEventData e) => Event_OnBeginDrag?.Invoke();

    public void OnDrag(PointerEventData e) => currentPointer = ConvertCurrentPos(e.position);

    /// <summary>The pointer in units of 500 pixels from the screen's centre.</summary>
    public static Vector2 ConvertCurrentPos(Vector2 p) => new((p.X - Screen.width / 2) / UnitPixels, (p.Y - Screen.height / 2) / UnitPixels);
}
