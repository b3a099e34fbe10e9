using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// Keeps a pedal or arrow on its control's state: after the inputs are reset under a finger (or a key) that is still
/// down, the control presses again at once rather than waiting to be let go and pressed anew.
/// </summary>
public sealed class HeldState : Component
{
    public Selectable control = null!;
    public Action<bool> press = null!;
    bool held;

    /// <summary>Marks the control as let go, as the input reset does, so that a finger still on it presses it again.</summary>
    public void Forget() => held = false;

    protected override void OnFrame()
    {
        var down = control.isPressed;
        if (down == held) return;
        held = down;
        press(down);
    }
}
