namespace Kerbside.LocalServices;

/// <summary>The size of a banner view, in density-independent pixels.</summary>
public readonly record struct AdSize(int width, int height)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);

    const int adaptiveMinHeight = 50;
    const int adaptiveMaxHeight = 90;

    /// <summary>The share of the screen's height that a banner may take at most.</summary>
    const int adaptiveMaxScreenPercent = 15;

    /// <summary>
    /// A banner across the given width whose height grows with it, within what a banner may take: never more than
    /// 15 % of the screen's height, so that a wide screen in landscape keeps most of its height for the game.
    /// </summary>
    public static AdSize AnchoredAdaptive(int widthDp, int screenHeightDp = int.MaxValue) =>
        new(widthDp, Math.Clamp(Math.Min(widthDp / 8, (int)Math.Min(int.MaxValue, (long)screenHeightDp * adaptiveMaxScreenPercent / 100)), adaptiveMinHeight, adaptiveMaxHeight));
}
