namespace Kerbside.Engine;

/// <summary>
/// Runs frames: input, physics steps, frame hooks, routines and tweens, late hooks, end of frame, layout.
/// Needs no window, so the whole game can run headless on a virtual clock.
/// </summary>
public static class Runner
{
    static float physicsAccumulator;
    /// <summary>Seconds by which the summed frame times may fall short of a step and still take it.</summary>
    const float StepTolerance = 1e-5f;
    static bool launched;

    /// <summary>Fired once per frame after the late hooks, before the end of frame.</summary>
    public static event Action? frameEnded;

    /// <summary>Starts the engine on a data folder, with a seed, and loads the first scene.</summary>
    public static void Launch(string? firstScene)
    {
        launched = true;
        if (firstScene is not null) SceneManager.LoadScene(firstScene);
        SceneManager.Advance();
        // The one return notification that the platform sends at launch.
        Application.NotifyBackground(false);
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time.</summary>
    public static void Frame(double realSeconds)
    {
        Time.BeginFrame(realSeconds);
        Input.BeginFrame();
        Interface.ProcessInput();
        MainThread.RunQueued();
        World.RunStarts();

        physicsAccumulator += Time.deltaTime;
        // A frame that ends on a step's boundary takes that step, whatever the rounding of the frame times.
        while (physicsAccumulator >= Time.fixedDeltaTime - StepTolerance)
        {
            physicsAccumulator -= Time.fixedDeltaTime;
            Time.inPhysicsStep = true;
            World.RunHooks(World.physicsHooks, Hook.PhysicsStep);
            Physics.Step(Time.fixedDeltaTime);
            Time.AdvanceFixed();
            Time.inPhysicsStep = false;
            Routines.Resume(RoutineClock.PhysicsStep);
            World.RunStarts();
        }
        Time.physicsAlpha = Math.Clamp(physicsAccumulator / Time.fixedDeltaTime, 0f, 1f);

        World.RunStarts();
        World.RunHooks(World.frameHooks, Hook.Frame);
        Routines.Resume(RoutineClock.Frame);
        Tweens.Update();
        World.RunHooks(World.lateHooks, Hook.LateFrame);
        frameEnded?.Invoke();
        Routines.Resume(RoutineClock.EndOfFrame);
        World.FlushDestroyed();
        SceneManager.Advance();
        Physics.Interpolate(Time.physicsAlpha);
        Interface.Layout();
        Mixer.Update(Time.unscaledDeltaTime);
        Input.EndFrame();
    }

    /// <summary>Closes the game as closing the window does: background, quit, destroy the scenes.</summary>
    public static void Shutdown()
    {
        if (!launched) return;
        launched = false;
        if (!Application.isInBackground) Application.NotifyBackground(true);
        Application.NotifyQuit();
        World.UnloadScene(World.activeScene);
        World.UnloadScene(World.persistent);
        Store.Flush();
    }

    /// <summary>Clears every static of the engine, for a test that wants a fresh start.</summary>
    internal static void ResetAll()
    {
        World.Reset();
        Routines.Reset();
        Time.Reset();
        Input.Reset();
        SceneManager.Reset();
        Application.Reset();
        Tweens.Reset();
        Physics.Reset();
        Interface.Reset();
        Screen.bottomInset = 0;
        Mixer.Reset();
        MainThread.Reset();
        Log.ResetExceptions();
        Rng.Seed(Rng.DefaultSeed);
        physicsAccumulator = 0;
        frameEnded = null;
        launched = false;
    }
}
