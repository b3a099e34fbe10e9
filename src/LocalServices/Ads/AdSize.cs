namespace Kerbside.LocalServices;

/// <summary>The size of a banner view, in density-independent pixels.</summary>
public readonly record struct AdSize(int width, int height)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);

    const int adaptiveMinHeight = 50;
    const int adaptiveMaxHeight = 90;

    /// <summary>A banner across the given width whose height grows with it, within what a banner may take.</summary>
    public static AdSize AnchoredAdaptive(int widthDp) => new(widthDp, Math.Clamp(widthDp / 8, adaptiveMinHeight, adaptiveMaxHeight));
}
