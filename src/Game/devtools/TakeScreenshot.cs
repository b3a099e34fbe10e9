using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>F9 writes the screen to "screenshot" + n + ".png" in the working folder, with the first n not yet taken.</summary>
public sealed class TakeScreenshot : Component
{
    public int screenshotCount;

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(Key.F9)) return;
        var path = NextPath(Directory.GetCurrentDirectory());
        if (ScreenCapture.CaptureScreenshot(path)) Log.Info("screenshot: " + path);
    }

    /// <summary>The next free file name, counting on from the last one taken.</summary>
    public string NextPath(string folder)
    {
        string path;
        do
        {
            screenshotCount++;
            path = Path.Combine(folder, "screenshot" + screenshotCount + ".png");
        } while (File.Exists(path));
        return path;
    }
}
