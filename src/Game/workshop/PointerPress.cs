using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Passes a control's pointer down and up on, for widgets that follow the pointer while it is held.</summary>
public sealed class PointerPress : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? down, up;

    public void OnPointerDown(PointerEventData e) => down?.Invoke();
    public void OnPointerUp(PointerEventData e) => up?.Invoke();
}
