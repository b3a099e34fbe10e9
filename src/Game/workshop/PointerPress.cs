using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>A control that passes its pointer down and up on, for widgets that follow the pointer while it is held.</summary>
public sealed class PointerPress : Selectable
{
    public Action? down, up;
    /// <summary>The pointer of the last press, for widgets that follow that one pointer.</summary>
    public int pointerId;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        pointerId = e.pointerId;
        down?.Invoke();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        up?.Invoke();
    }
}
