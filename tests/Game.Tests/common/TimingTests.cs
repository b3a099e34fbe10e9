/*
 * Checks behaviour that depends on time or order: the delay coroutines of DelayCallMaster, the
 * main-thread dispatcher, the transition rules of StateMachine and the tags LogHelper writes. A
 * coroutine needs a component to run on, so the delay tests start theirs on an empty Host and then
 * move the engine on with Seconds or Frames. What is asserted before the first such call must
 * already have happened inside the starting call itself.
 */
using _0.VorlinLib.Scripts.Common;
using _0.VorlinLib.Scripts.Machine;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Kerbside.Game.Tests.common;

[Collection("engine")]
public sealed class TimingTests : GameTest
{
    sealed class Host : Component;

    static Host NewHost() => new SceneObject("Host").AddComponent<Host>();

    [Fact]
    public void A_counted_repeat_on_real_time_runs_through_a_pause()
    {
        var host = NewHost();
        var calls = new List<(int n, float at)>();
        Time.timeScale = 0;
        // The final argument selects real time, so the zero time scale does not hold the repeat.
        // Call 0 comes inside StartRoutine; calls 1 and 2 follow at about 1 s and 2 s.
        var routine = host.StartRoutine(DelayCallMaster.RepeatCall(1, 3, n => calls.Add((n, Time.unscaledTime)), true));
        Assert.Equal([0], calls.Select(c => c.n));
        Seconds(2.5);
        Assert.Equal([0, 1, 2], calls.Select(c => c.n));
        Assert.InRange(calls[2].at, 1.95f, 2.05f);
        // The routine waits one more interval after its last call: at 2.5 s it is still running,
        // and by 3.1 s it has ended.
        Assert.False(routine.IsDone);
        Seconds(0.6);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_wait_on_game_time_holds_while_the_game_is_paused()
    {
        var host = NewHost();
        var called = false;
        Time.timeScale = 0;
        host.StartRoutine(DelayCallMaster.WaitAndDoIE(2, () => called = true, false));
        Seconds(5);
        Assert.False(called);
        Time.timeScale = 1;
        // The five paused seconds count for nothing, so the whole 2 s wait has to fit in here.
        Seconds(2.1);
        Assert.True(called);
    }

    [Fact]
    public void Frame_waits_count_frames_and_zero_calls_at_once()
    {
        var host = NewHost();
        var now = false;
        host.StartRoutine(DelayCallMaster.WaitForFrame(() => now = true, 0));
        Assert.True(now);

        var later = 0;
        host.StartRoutine(DelayCallMaster.WaitForFrame(() => later++, 2));
        // With a count of 2 the first frame must pass without a call; the second makes it.
        Frames(1);
        Assert.Equal(0, later);
        Frames(1);
        Assert.Equal(1, later);
    }

    [Fact]
    public void The_dispatcher_runs_main_thread_work_at_once_and_other_threads_work_next_frame_in_order()
    {
        MainThreadDispatcher.Bootstrap();
        var order = new List<string>();
        MainThreadDispatcher.EnqueueCallback(() => order.Add("main"));
        Assert.Equal(["main"], order);

        var worker = new Thread(() =>
        {
            MainThreadDispatcher.EnqueueCallback(() => order.Add("first"));
            MainThreadDispatcher.EnqueueCallback(() => throw new InvalidOperationException("broken"));
            MainThreadDispatcher.EnqueueCallback(() => order.Add("second"));
        });
        worker.Start();
        // Joining first means all three callbacks are queued before the check, so a list that
        // still holds one entry proves that none ran on the worker.
        worker.Join();
        Assert.Single(order);
        Frames(1);
        Assert.Equal(["main", "first", "second"], order);
        // The throwing callback is logged once and does not keep "second", queued behind it, from
        // running.
        Assert.Single(Log.Exceptions);
        Log.ResetExceptions();
    }

    [Fact]
    public void A_second_dispatcher_is_destroyed_at_once()
    {
        MainThreadDispatcher.Bootstrap();
        var extra = new SceneObject("Extra");
        extra.AddComponent<MainThreadDispatcher>();
        Assert.False(extra.Alive());
        Assert.Single(SceneObject.FindObjectsOfType<MainThreadDispatcher>());
    }

    sealed class Idle : MachineState
    {
        public int inits, enters, exits;
        public override void Init() => inits++;
        public override void Enter() { enters++; base.Enter(); }
        public override void Exit() { exits++; base.Exit(); }
    }

    sealed class Eager : MachineState
    {
        public StateMachine? machine;
        public override void Init() { }
        /// <summary>
        /// Asks for another state while the machine is still entering this one.
        /// </summary>
        public override void Enter() => machine!.ChangeState<Idle>();
    }

    [Fact]
    public void Transitions_are_guarded()
    {
        var machine = new SceneObject("Machine").AddComponent<StateMachine>();
        // The first request creates the state and runs Init; later requests return the same
        // instance.
        var idle = machine.GetState<Idle>();
        Assert.Same(idle, machine.GetState<Idle>());
        Assert.Equal(1, idle.inits);

        machine.ChangeState<Idle>();
        machine.ChangeState<Idle>();
        Assert.Equal(1, idle.enters);

        var eager = machine.GetState<Eager>();
        eager.machine = machine;
        // Eager's Enter requests Idle during this assignment. The machine stays in Eager, so a
        // request nested in a transition is dropped.
        machine.CurrentState = eager;
        Assert.True(machine.IsInState<Eager>());
        Assert.Equal(1, idle.exits);

        machine.CurrentState = idle;
        // Setting null still runs Exit on the state being left, which brings the count to 2.
        machine.CurrentState = null;
        Assert.Null(machine.CurrentState);
        Assert.Equal(2, idle.exits);
    }

    [Fact]
    public void Trace_lines_keep_their_tags()
    {
        LogHelper.LogLine("v", "Caller", 12);
        LogHelper.LogLine(memberName: "Caller", lineNumber: 3);
        LogHelper.CheckPoint("reset data");
        LogHelper.CheckPoint("shown", "show inter home");
        Assert.Equal(
        [
            "<color=yellow>[CHECK LINE]-[Caller] at line 12 : v</color>",
            "<color=yellow>[CHECK LINE]-[Caller] at line 3 : </color>",
            "<color=yellow>[CHECK POINT]-[reset data]</color>",
            "<color=yellow>[CHECK POINT]-[show inter home] - shown</color>",
        ], lines);
    }
}
