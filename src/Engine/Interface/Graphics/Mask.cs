namespace Kerbside.Engine;

/// <summary>Clips everything below it to its rectangle; its own graphic shows only when asked.</summary>
public sealed class Mask : Component
{
    public bool showMaskGraphic = true;
}
