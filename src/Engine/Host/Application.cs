namespace Kerbside.Engine;

/// <summary>The running game as the platform sees it: folders, focus, quitting.</summary>
public static class Application
{
    public static string version { get; set; } = "0.1.0";
    /// <summary>The development build: debug and developer-tools switches on.</summary>
    public static bool isDevelopment { get; set; }
    /// <summary>The folder of store.json.</summary>
    public static string dataPath { get; set; } = Path.Combine(Path.GetTempPath(), "kerbside");
    public static string persistentDataPath => Path.Combine(dataPath, "files");
    public static string temporaryCachePath => Path.Combine(dataPath, "cache");
    public static int targetFrameRate { get; set; } = -1;
    public static bool multiTouchEnabled { get; set; } = true;
    public static bool isInBackground { get; private set; }
    public static bool quitRequested { get; private set; }
    /// <summary>Whether the network can be reached; a desktop is taken to be online.</summary>
    public static bool internetReachable { get; set; } = true;

    public static event Action<bool>? backgroundChanged;
    public static event Action? quitting;

    /// <summary>Asks the host to close the game as closing the window does.</summary>
    public static void Quit() => quitRequested = true;

    /// <summary>Going to the background (true) or coming back (false). The host calls it; frames stop while in the background.</summary>
    internal static void NotifyBackground(bool paused)
    {
        isInBackground = paused;
        World.RunBackground(paused);
        try { backgroundChanged?.Invoke(paused); }
        catch (Exception e) { Log.Exception(e, "background notification"); }
    }

    internal static void NotifyQuit()
    {
        World.RunHooks(World.quitHooks, Hook.Quit);
        try { quitting?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "quit notification"); }
    }

    internal static void Reset()
    {
        isInBackground = false;
        quitRequested = false;
        backgroundChanged = null;
        quitting = null;
        targetFrameRate = -1;
    }
}
