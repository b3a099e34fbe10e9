/*
 * Checks how routines advance as frames are stepped by hand, and what releases each kind of wait:
 * game time, real time, physics steps, a nested enumerator or another routine's handle. Routines
 * write to a local log whose order is the result, and Host only gives them a component to run on.
 */
using System.Collections;

namespace Kerbside.Engine.Tests.Core;

[Collection("engine")]
public sealed class RoutineTests : EngineTest
{
    sealed class Host : Component;

    [Fact]
    public void At_time_scale_zero_frames_run_real_waits_end_and_game_waits_and_steps_do_not()
    {
        Runner.Launch(null);
        var host = new SceneObject("H").AddComponent<Host>();
        var log = new List<string>();
        IEnumerator Real() { yield return new WaitRealSeconds(0.5f); log.Add("real"); }
        IEnumerator Game() { yield return new WaitSeconds(0.5f); log.Add("game"); }
        IEnumerator Steps() { while (true) { yield return WaitPhysicsStep.Instance; log.Add("step"); } }
        Time.timeScale = 0;
        host.StartRoutine(Real());
        host.StartRoutine(Game());
        host.StartRoutine(Steps());
        Seconds(1);
        Assert.Equal(["real"], log);
        // The second spent at scale zero counted nothing towards the game wait, so it still needs
        // its full 0.5 s, which the next 0.6 s covers.
        Time.timeScale = 1;
        Seconds(0.6);
        Assert.Contains("game", log);
        Assert.Contains("step", log);
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_nested_routines_and_handles_are_awaited()
    {
        Runner.Launch(null);
        var host = new SceneObject("H").AddComponent<Host>();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return new WaitSeconds(0.1f); log.Add("inner done"); }
        IEnumerator Outer() { log.Add("outer"); yield return Inner(); log.Add("outer done"); }
        var outer = host.StartRoutine(Outer());
        Assert.Equal(["outer", "inner"], log);
        // Yielding the handle waits for the routine already running; it does not run Outer again,
        // so "outer" is logged once.
        IEnumerator Waiter() { yield return outer; log.Add("waiter"); }
        host.StartRoutine(Waiter());
        Seconds(0.3);
        Assert.Equal(["outer", "inner", "inner done", "outer done", "waiter"], log);
    }

    [Fact]
    public void A_long_frame_is_clamped()
    {
        Runner.Launch(null);
        Runner.Frame(5.0);
        Assert.Equal(Time.maximumDeltaTime, Time.deltaTime, 5);
    }
}
