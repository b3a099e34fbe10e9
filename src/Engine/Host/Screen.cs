namespace Kerbside.Engine;

/// <summary>The size of the window's drawing area, in pixels.</summary>
public static class Screen
{
    public static int width { get; set; } = 1280;
    public static int height { get; set; } = 720;
    public static bool fullScreen { get; set; }
    /// <summary>Pixels per inch; used to size touch controls.</summary>
    public static float dpi { get; set; } = 96f;
    /// <summary>
    /// Pixels along the bottom edge that something drawn above the game covers (a banner ad): the screen canvases
    /// lay out above them, so that no button of the game sits under it.
    /// </summary>
    public static float bottomInset { get; set; }
    public static float aspect => height == 0 ? 1f : (float)width / height;
}
