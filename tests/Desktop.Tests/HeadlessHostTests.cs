/*
 * Runs the whole game host without a window and checks scene loading, background handling,
 * shutdown and memory use. Each test starts a host through Start, steps it with fixed 1/60 s
 * frames through Frames, and then reads the engine's static state, such as Time, Mixer and Input.
 * That state is shared by the process, so the class joins the "engine" collection, whose tests do
 * not run in parallel with each other, and resets the runner before and after each test.
 */
using Kerbside.Engine;

namespace Kerbside.Desktop.Tests;

/// <summary>The host with no window, as the playtest runs it, on the developer scene.</summary>
[Collection("engine")]
public sealed class HeadlessHostTests : IDisposable
{
    const double Frame60 = 1.0 / 60.0;
    /// <summary>
    /// 1500 frames, or 25 s of game time at 60 frames a second, which leaves a margin over the 16 s
    /// or so that the physics pools need to stop growing.
    /// </summary>
    const int SteadyAfterFrames = 25 * 60;
    /// <summary>
    /// xUnit makes a new instance for each test, so the fresh GUID gives each one its own data
    /// folder and no saves carry over.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "kerbside-host-" + Guid.NewGuid().ToString("N"));

    public HeadlessHostTests()
    {
        Runner.ResetAll();
        Log.consoleEnabled = false;
    }

    public void Dispose()
    {
        Runner.ResetAll();
        if (Directory.Exists(data)) Directory.Delete(data, true);
    }

    GameHost Start(string? scene = null) => GameHost.Start(new GameOptions { DataDir = data, Scene = scene, Seed = 7, Dev = true });

    static void Frames(GameHost host, int n)
    {
        for (var i = 0; i < n; i++) host.Frame(Frame60);
    }

    [Fact]
    public void An_unknown_scene_is_refused_by_name()
    {
        var e = Assert.Throws<ArgumentException>(() => Start("Nowhere"));
        Assert.Contains("'Nowhere'", e.Message);
        Assert.Contains("Gallery", e.Message);
    }

    [Fact]
    public void The_gallery_stands_lit_and_counted_without_a_window()
    {
        using var host = Start("Gallery");
        Frames(host, 10);
        Assert.Equal(("Gallery", data, true, 7), (SceneManager.activeScene.name, Application.dataPath, Application.isDevelopment, Rng.seed));
        Assert.NotNull(Camera.main);
        var sun = Light.sun!;
        Assert.True(sun.shadows);
        // About 30 degrees up: the sun's rays fall at that angle.
        Assert.InRange(MathF.Asin(-sun.transform.forward.Y) * 180 / MathF.PI, 25f, 35f);
        Assert.True(host.LastFrame.triangles > 1000 && host.LastFrame.draws > 20, host.LastFrame.ToString());
        // With no window there is no picture to save: the call must return false, not throw.
        Assert.False(host.SaveScreenshot(Path.Combine(data, "x.png")));
        Assert.Equal(0, Log.ExceptionCount);
    }

    [Fact]
    public void In_the_background_frames_stop_and_sound_mutes_until_focus_returns()
    {
        using var host = Start();
        var backgrounds = new List<bool>();
        Application.backgroundChanged += backgrounds.Add;
        Frames(host, 3);
        Input.FeedKey(Key.W, true);
        Frames(host, 1);
        Assert.True(Input.GetKey(Key.W));

        host.Background(true);
        var frame = Time.frameCount;
        // These five calls must not advance the frame count, which is compared with the value
        // taken just after the switch.
        Frames(host, 5);
        Assert.Equal((frame, true, true), (Time.frameCount, Mixer.muted, Application.isInBackground));

        host.Background(false);
        Frames(host, 1);
        // A key held when focus went is released, not stuck down.
        Assert.Equal((frame + 1, false, false), (Time.frameCount, Mixer.muted, Input.GetKey(Key.W)));
        Assert.Equal([true, false], backgrounds);
    }

    [Fact]
    public void Closing_goes_to_the_background_then_quits_once()
    {
        // Not a using declaration, because the test disposes the host itself, twice; the second
        // call must add no further events to the list.
        var host = Start();
        var order = new List<string>();
        Application.backgroundChanged += b => order.Add(b ? "background" : "back");
        Application.quitting += () => order.Add("quit");
        Frames(host, 2);
        host.Dispose();
        host.Dispose();
        Assert.Equal(["background", "quit"], order);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var host = Start("Gallery");
        // Steady means every tumbler has dropped, landed and been thrown back more than once: the physics
        // pools grow until each pair of bodies has met, about 16 s in.
        Frames(host, SteadyAfterFrames);
        // The counter covers only the calling thread, the one that steps the host. The 600 frames
        // that follow are 10 s of play, and a single allocated byte fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(host, 600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
