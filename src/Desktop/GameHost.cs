using System.Diagnostics;
using System.Runtime.InteropServices;
using Kerbside.Content;
using Kerbside.Engine;

namespace Kerbside.Desktop;

/// <summary>How to start the game: the options of the command line.</summary>
public sealed record GameOptions
{
    public required string DataDir { get; init; }
    public string? Scene { get; init; }
    public bool Dev { get; init; }
    public string? RemoteConfig { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>Open the real window; otherwise run headless.</summary>
    public bool Window { get; init; }
}

/// <summary>Runs the game in a window or headless: the desktop program and the playtest driver both start it here.</summary>
public sealed class GameHost : IDisposable
{
    /// <summary>In the background the window is only kept answering, this often.</summary>
    const int BackgroundPollMs = 50;

    public GameOptions Options { get; }

    readonly DesktopWindow? window;
    readonly AudioOut? audio;
    bool closing;
    bool disposed;

    /// <summary>Set by SIGINT or SIGTERM, from the moment the store is open: a stop that comes while the game is still
    /// starting is kept, and the game closes in order (and saves) as soon as it can.</summary>
    static volatile bool stopSignalled;
    PosixSignalRegistration[] signals = [];

    /// <summary>What the renderer did in the last drawn frame; headless, the counts that would have been drawn.</summary>
    public FrameStats LastFrame { get; private set; }

    /// <summary>Seconds the last frame spent in the game's own work, drawing aside.</summary>
    public double LastSimSeconds { get; private set; }

    /// <summary>A scene's loading, and a new graphics level's programs, leave their garbage in the C heap: the heap is
    /// trimmed at these seconds after a scene comes up or the level changes, once its first frames have compiled what
    /// they draw and again when the rest of the scene has come into view.</summary>
    static readonly double[] TrimAfterChangeSeconds = [1.5, 5];
    (Scene scene, int level)? timedFor;
    long timedSince;
    int trimsDone;

    /// <summary>Whether frames are drawn (a window is open).</summary>
    public bool HasWindow => window is not null;

    GameHost(GameOptions options, DesktopWindow? window, AudioOut? audio)
    {
        Options = options;
        this.window = window;
        this.audio = audio;
        ScreenCapture.capture = SaveScreenshot;
    }

    /// <summary>Registers the content, opens the store, launches the first scene; opens the window when asked.</summary>
    /// <exception cref="ArgumentException">The scene is not known.</exception>
    /// <exception cref="IOException">Another game holds the data folder.</exception>
    /// <exception cref="DisplayUnavailableException">A window was asked for and none can be opened.</exception>
    public static GameHost Start(GameOptions options)
    {
        MainThread.Claim();
        NativeHeap.Configure();
        GameContent.Register();
        var scene = options.Scene ?? GameContent.FirstScene;
        if (!SceneManager.Exists(scene))
            throw new ArgumentException($"unknown scene '{scene}' (known: {string.Join(", ", SceneManager.Names.Order(StringComparer.Ordinal))})");
        Directory.CreateDirectory(options.DataDir);
        Application.dataPath = options.DataDir;
        // A second game on the same folder is refused here, before a window opens.
        if (!Store.Open(options.DataDir)) throw new IOException(Store.lastError);
        stopSignalled = false;
        PosixSignalRegistration[] signals = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop)];
        Application.isDevelopment = options.Dev;
        Rng.Seed(options.Seed);
        Screen.width = options.Width;
        Screen.height = options.Height;
        Screen.fullScreen = options.Fullscreen;

        DesktopWindow? window = null;
        AudioOut? audio = null;
        if (options.Window)
        {
            try { window = new DesktopWindow(options.Width, options.Height, options.Fullscreen); }
            catch
            {
                foreach (var signal in signals) signal.Dispose();
                throw;
            }
            audio = new AudioOut();
        }
        var host = new GameHost(options, window, audio) { signals = signals };
        GameContent.Boot();
        Runner.Launch(scene);
        GameContent.StartServices(options.DataDir, options.RemoteConfig);
        return host;
    }

    /// <summary>One frame of so many real seconds; draws when there is a window.</summary>
    public void Frame(double seconds)
    {
        if (window is not null)
        {
            if (window.BackgroundChange() is { } lost) Background(lost);
            window.SyncScreen();
            if (window.closeClicked) closing = true;
            if (Application.isInBackground) { DesktopWindow.Idle(); return; }
            window.PumpInput();
        }
        else if (Application.isInBackground) return;

        var start = Stopwatch.GetTimestamp();
        Runner.Frame(seconds);
        RenderList.Build();
        LastSimSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        TrimAfterChange();
        if (window is not null)
        {
            // The last frame goes up only now, after this frame's update, which ran while GL finished it.
            window.Show();
            window.Draw();
            LastFrame = window.Renderer.stats;
        }
        else LastFrame = new FrameStats(RenderList.triangles, RenderList.draws, 0, UiDrawList.batches.Count, 0, 0);
    }

    void TrimAfterChange()
    {
        var now = (SceneManager.activeScene, QualitySettings.GetQualityLevel());
        if (timedFor != now) (timedFor, timedSince, trimsDone) = (now, Stopwatch.GetTimestamp(), 0);
        if (trimsDone == TrimAfterChangeSeconds.Length || Stopwatch.GetElapsedTime(timedSince).TotalSeconds < TrimAfterChangeSeconds[trimsDone]) return;
        NativeHeap.Trim();
        trimsDone++;
    }

    /// <summary>The window lost (true) or regained (false) focus.</summary>
    public void Background(bool lost)
    {
        if (lost == Application.isInBackground) return;
        if (lost) Input.ReleaseAll();
        Mixer.muted = lost;
        Application.NotifyBackground(lost);
    }

    /// <summary>Writes the last drawn frame as PNG; false without a window.</summary>
    public bool SaveScreenshot(string path)
    {
        if (window is null) return false;
        window.Renderer.SaveScreenshot(path);
        return true;
    }

    /// <summary>True once the player closed the window or the game asked to quit.</summary>
    public bool CloseRequested => closing || stopSignalled || Engine.Application.quitRequested;

    /// <summary>Plays until the window is closed, the game quits, or the process is told to stop (SIGINT, SIGTERM).</summary>
    public void Run()
    {
        if (window is not null) DesktopWindow.SetVSync(true);
        var last = Stopwatch.GetTimestamp();
        while (!CloseRequested)
        {
            var now = Stopwatch.GetTimestamp();
            var dt = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            Frame(dt);
            if (window is null || Application.isInBackground) { Thread.Sleep(window is null ? 16 : BackgroundPollMs); continue; }
            // A frame-rate cap that the game asks for, on top of the display's own pace.
            if (Application.targetFrameRate > 0)
            {
                var spare = 1.0 / Application.targetFrameRate - Stopwatch.GetElapsedTime(now).TotalSeconds;
                if (spare > 0.001) Thread.Sleep(TimeSpan.FromSeconds(spare));
            }
        }
    }

    static void Stop(PosixSignalContext context)
    {
        // The frame loop notices and closes in order; the process is not killed mid-frame.
        context.Cancel = true;
        stopSignalled = true;
    }

    /// <summary>Closes as closing the window does: background, quit, destroy the scenes, flush.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Mixer.muted = true;
        Runner.Shutdown();
        GameContent.StopServices();
        Store.Close();
        audio?.Dispose();
        window?.Dispose();
        foreach (var signal in signals) signal.Dispose();
    }
}
