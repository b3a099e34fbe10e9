namespace Kerbside.Engine;

/// <summary>Clips everything below it to its rectangle, with no graphic of its own; scroll views use it.</summary>
public sealed class RectMask2D : Component
{
    /// <summary>Insets of the clip from the rectangle: left, bottom, right, top.</summary>
    public System.Numerics.Vector4 padding;
}
