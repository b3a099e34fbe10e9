using System.Numerics;
using Kerbside.Desktop.Rendering;
using Kerbside.Engine;
using Raylib_cs;

namespace Kerbside.Desktop;

/// <summary>Thrown when no window can be opened: no display, or no OpenGL 3.3.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);

/// <summary>The game's window: its GL context, its keys and mouse, its size, focus and full screen.</summary>
internal sealed class DesktopWindow : IDisposable
{
    const string Title = "Kerbside";
    const int MinWidth = 640, MinHeight = 360;

    readonly Renderer renderer;
    /// <summary>A frame has been drawn and not shown yet.</summary>
    bool pending;
    Vector2 lastMouse = new(float.NaN);
    readonly Key[] taps = new Key[16];
    int tapCount;
    bool wasFocused = true, wasMinimized;
    bool fullScreen;
    int windowedWidth, windowedHeight;

    public bool closeClicked => Raylib.WindowShouldClose();
    public Renderer Renderer => renderer;

    public DesktopWindow(int width, int height, bool startFullScreen)
    {
        if (DisplayCheck.Problem() is { } problem) throw new DisplayUnavailableException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) throw new DisplayUnavailableException("could not open a window with OpenGL 3.3 (is a GL 3.3 driver installed?)");
        if (!Gl.Load(out var missing))
        {
            Raylib.CloseWindow();
            throw new DisplayUnavailableException($"OpenGL 3.3 is not available: {missing} is missing");
        }
        var version = Gl.Text(Gl.VERSION);
        if (!AtLeast33(version))
        {
            Raylib.CloseWindow();
            throw new DisplayUnavailableException($"OpenGL 3.3 is needed; the driver offers '{version}'");
        }
        // Escape belongs to the game (pause, back), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        windowedWidth = width;
        windowedHeight = height;
        renderer = new Renderer();
        if (startFullScreen) SetFullScreen(true);
        SyncScreen();
    }

    static bool AtLeast33(string version)
    {
        var parts = version.Split(' ')[0].Split('.');
        return parts.Length >= 2 && int.TryParse(parts[0], out var major) && int.TryParse(parts[1], out var minor) && (major > 3 || (major == 3 && minor >= 3));
    }

    /// <summary>Passes this frame's keys, mouse, wheel and typed text to the engine; F11 toggles full screen.</summary>
    public void PumpInput()
    {
        // A tap that went down and up between two polls is in the press queue but was never down in a poll:
        // it is held for one frame, so that a quick key on a slow frame still presses.
        for (var i = 0; i < tapCount; i++) Input.FeedKey(taps[i], false);
        tapCount = 0;
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (k == KeyboardKey.F11) Screen.fullScreen = !Screen.fullScreen;
            if (!KeyMap.TryGet(k, out var key)) continue;
            Input.FeedKey(key, true);
            if (!Raylib.IsKeyDown(k) && tapCount < taps.Length) taps[tapCount++] = key;
        }
        foreach (var (raylib, key) in KeyMap.pairs)
            if (Raylib.IsKeyReleased(raylib)) Input.FeedKey(key, false);

        // Window coordinates from the top left become screen pixels from the bottom left.
        var m = Raylib.GetMousePosition();
        var scaleX = (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
        var scaleY = (float)Raylib.GetRenderHeight() / Math.Max(1, Raylib.GetScreenHeight());
        var p = new Vector2(m.X * scaleX, Raylib.GetRenderHeight() - m.Y * scaleY);
        if (p != lastMouse) { Input.FeedPointerMove(Input.MousePointerId, p); lastMouse = p; }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Input.FeedPointerDown(Input.MousePointerId, p);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Input.FeedPointerUp(Input.MousePointerId, p);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) Input.FeedScroll(wheel);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x10000) Input.FeedText((char)c);
            else
            {
                var s = char.ConvertFromUtf32(c);
                Input.FeedText(s[0]);
                Input.FeedText(s[1]);
            }
        }
    }

    /// <summary>Whether the window is in the background (unfocused or minimized); null when that has not changed.</summary>
    public bool? BackgroundChange()
    {
        var focused = Raylib.IsWindowFocused();
        var minimized = Raylib.IsWindowMinimized();
        if (focused == wasFocused && minimized == wasMinimized) return null;
        var wasBackground = !wasFocused || wasMinimized;
        wasFocused = focused;
        wasMinimized = minimized;
        var background = !focused || minimized;
        return background == wasBackground ? null : background;
    }

    /// <summary>Keeps the engine's screen size and the window's full-screen state in step.</summary>
    public void SyncScreen()
    {
        if (Screen.fullScreen != fullScreen) SetFullScreen(Screen.fullScreen);
        Screen.width = Math.Max(1, Raylib.GetRenderWidth());
        Screen.height = Math.Max(1, Raylib.GetRenderHeight());
    }

    void SetFullScreen(bool on)
    {
        if (on)
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
        }
        // Borderless on the desktop's own resolution: no mode switch, and alt-tab stays instant.
        Raylib.ToggleBorderlessWindowed();
        if (!on) Raylib.SetWindowSize(windowedWidth, windowedHeight);
        fullScreen = on;
        Screen.fullScreen = on;
    }

    /// <summary>
    /// Draws the frame that <see cref="RenderList"/> and <see cref="UiDrawList"/> hold, and hands it to GL without
    /// waiting for it: <see cref="Show"/> puts it on screen after the next update. Software GL fills the picture on
    /// threads of its own, so they work while the game's update runs.
    /// </summary>
    public void Draw()
    {
        Raylib.BeginDrawing();
        renderer.Draw(Screen.width, Screen.height);
        renderer.Submit();
        pending = true;
    }

    /// <summary>Shows the frame drawn last, once it is finished; nothing when it has been shown.</summary>
    public void Show()
    {
        if (!pending) return;
        pending = false;
        Raylib.EndDrawing();
    }

    /// <summary>Keeps the window answering while the game is in the background.</summary>
    public static void Idle() => Raylib.PollInputEvents();

    public static void SetVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public void Dispose()
    {
        Show();
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}
