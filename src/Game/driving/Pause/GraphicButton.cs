namespace Kerbside.Game.Driving;

/// <summary>The settings panel's button for one graphics level.</summary>
public sealed class GraphicButton
{
    public required ButtonAnimtion ActivateButton;
    public EGrapgicType GrapgicType;
}
