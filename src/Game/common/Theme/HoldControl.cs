using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>A control that is on while it is held: a pedal, a steering half, the handbrake.</summary>
public sealed class HoldControl : Selectable
{
    /// <summary>Runs each time it goes down (true) or up (false).</summary>
    public readonly UiEvent<bool> onHold = new();
    bool wasDown;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        Changed();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        Changed();
    }

    void Changed()
    {
        var down = isPressed;
        if (down == wasDown) return;
        wasDown = down;
        onHold.Invoke(down);
    }
}
