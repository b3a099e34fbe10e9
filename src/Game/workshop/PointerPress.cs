using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>A control that passes its pointer down and up on, for widgets that follow the pointer while it is held.</summary>
public sealed class PointerPress : Selectable
{
    public Action? down, up;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        down?.Invoke();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        up?.Invoke();
    }
}
