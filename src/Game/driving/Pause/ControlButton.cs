namespace Kerbside.Game.Driving;

/// <summary>The settings panel's button for one way of steering.</summary>
public sealed class ControlButton
{
    public required ButtonAnimtion ActivateButton;
    public EControlType ControlType;
}
