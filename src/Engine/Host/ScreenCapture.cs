namespace Kerbside.Engine;

/// <summary>Writes the last drawn frame to a PNG file; the host that draws sets how. Without a window nothing is written.</summary>
public static class ScreenCapture
{
    /// <summary>Set by the host: writes the frame to the path, false when it cannot.</summary>
    public static Func<string, bool>? capture;

    public static bool CaptureScreenshot(string path) => capture?.Invoke(path) ?? false;
}
