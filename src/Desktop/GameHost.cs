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

/// <summary>Runs the game in a window or headless: the desktop program and the playtest driver both start it here. (Being built.)</summary>
public sealed class GameHost : IDisposable
{
    public GameOptions Options { get; }

    GameHost(GameOptions options) => Options = options;

    /// <summary>Registers the content, opens the store, launches the first scene; opens the window when asked.</summary>
    public static GameHost Start(GameOptions options) => new(options);

    /// <summary>One frame of so many real seconds; draws when there is a window.</summary>
    public void Frame(double seconds) => Engine.Runner.Frame(seconds);

    /// <summary>The window lost (true) or regained (false) focus.</summary>
    public void Background(bool lost) { }

    /// <summary>Writes the last drawn frame as PNG; false without a window.</summary>
    public bool SaveScreenshot(string path) => false;

    /// <summary>True once the player closed the window or the game asked to quit.</summary>
    public bool CloseRequested => Engine.Application.quitRequested;

    /// <summary>Closes as closing the window does: background, quit, destroy the scenes, flush.</summary>
    public void Dispose() => Engine.Runner.Shutdown();
}
