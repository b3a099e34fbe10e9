/*
 * Checks easing curves, tweens, sequences and object motions by moving a virtual clock forward and
 * reading the tweened values back. The constructor launches the runner, then a test creates
 * tweens, advances time with Frames, at 60 to the second, or with Seconds, and compares values and
 * callback logs. Values are often sampled halfway through a tween, where a wrong start, direction
 * or round shows up. The last test calls Tweens.Update directly to measure its allocation.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests;

[Collection("engine")]
public sealed class TweenTests : EngineTest
{
    public TweenTests() => Runner.Launch(null);

    [Theory]
    [InlineData(Ease.Linear), InlineData(Ease.InSine), InlineData(Ease.OutSine), InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad), InlineData(Ease.OutQuad), InlineData(Ease.InOutQuad), InlineData(Ease.InCubic), InlineData(Ease.OutCubic), InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InQuart), InlineData(Ease.OutQuart), InlineData(Ease.InOutQuart), InlineData(Ease.InQuint), InlineData(Ease.OutQuint), InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InExpo), InlineData(Ease.OutExpo), InlineData(Ease.InOutExpo), InlineData(Ease.InCirc), InlineData(Ease.OutCirc), InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InElastic), InlineData(Ease.OutElastic), InlineData(Ease.InOutElastic), InlineData(Ease.InBack), InlineData(Ease.OutBack), InlineData(Ease.InOutBack)]
    [InlineData(Ease.InBounce), InlineData(Ease.OutBounce), InlineData(Ease.InOutBounce), InlineData(Ease.Flash), InlineData(Ease.Spring)]
    public void Every_ease_starts_at_zero_ends_at_one_and_has_no_jump(Ease ease)
    {
        Assert.Equal(0, Eases.Evaluate(ease, 0, 1), 4);
        Assert.Equal(1, Eases.Evaluate(ease, 1, 1), 4);
        // Continuous: near the ends it is near its end values, and no step between 1000ths is large.
        Assert.Equal(0, Eases.Evaluate(ease, 1e-5f, 1), 2);
        Assert.Equal(1, Eases.Evaluate(ease, 1 - 1e-5f, 1), 2);
        // Begins at 0, the checked start of each curve, so that the first thousandth is compared
        // as well.
        var last = 0f;
        for (var i = 1; i <= 1000; i++)
        {
            var v = Eases.Evaluate(ease, i / 1000f, 1);
            // The limit allows a slope of up to 50, which leaves room for steep elastic and bounce
            // curves but still catches a break in the curve.
            Assert.True(MathF.Abs(v - last) < 0.05f, $"{ease} jumps at {i / 1000f}");
            last = v;
        }
    }

    [Fact]
    public void Named_eases_read_as_key_value_callers_spell_them()
    {
        // The "ease" prefix is optional and letter case is ignored; an unknown name makes TryParse
        // return false.
        Assert.Equal(Ease.InQuad, Eases.FromName("easeInQuad"));
        Assert.Equal(Ease.InOutBack, Eases.FromName("easeinoutback"));
        Assert.Equal(Ease.OutBack, Eases.FromName("OutBack"));
        Assert.Equal(Ease.Linear, Eases.FromName("linear"));
        Assert.Equal(Ease.Spring, Eases.FromName("spring"));
        Assert.False(Eases.TryParse("wobbly", out _));
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f) > 1, "out-back overshoots");
    }

    [Fact]
    public void A_tween_reaches_its_end_on_time_in_game_time_and_waits_at_time_scale_zero()
    {
        var x = 0f;
        var completedAt = -1f;
        Tweens.To(() => x, v => x = v, 10f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completedAt = Time.time);
        // Fifteen frames are 0.25 s, half of the tween, so a linear run from 0 to 10 stands at 5.
        Frames(15);
        Assert.Equal(5, x, 2);
        Time.timeScale = 0;
        Frames(60);
        Assert.Equal(5, x, 2);
        Time.timeScale = 1;
        Frames(15);
        // Compared without a tolerance: the last update has to land on the end value itself,
        // whatever the frame times add up to.
        Assert.Equal(10, x);
        // Time.time stood still during the pause, so the 60 frames at scale zero don't count
        // towards the 0.5 s.
        Assert.Equal(0.5f, completedAt, 3);
        Assert.Equal(0, Tweens.activeCount);
    }

    [Fact]
    public void Real_time_tweens_and_delayed_calls_run_at_time_scale_zero()
    {
        Time.timeScale = 0;
        var real = 0f;
        var game = 0f;
        var calls = new List<string>();
        // The tween and the call marked for real time have twins without the mark, which must stay
        // untouched while game time stands still.
        Tweens.To(() => real, v => real = v, 1f, 0.5f).SetUpdate(true);
        Tweens.To(() => game, v => game = v, 1f, 0.5f);
        Tweens.DelayedCall(0.25f, () => calls.Add("real"), unscaled: true);
        Tweens.DelayedCall(0.25f, () => calls.Add("game"));
        Seconds(1);
        Assert.Equal(1, real);
        Assert.Equal(0, game);
        Assert.Equal(["real"], calls);
    }

    [Fact]
    public void Delays_loops_and_callbacks_follow_the_virtual_clock()
    {
        var x = 0f;
        var log = new List<string>();
        // After the 0.1 s delay the rounds run forward from 0.1 to 0.3 s, back until 0.5 s and
        // forward again until 0.7 s.
        Tweens.To(() => x, v => x = v, 1f, 0.2f).SetEase(Ease.Linear).SetDelay(0.1f).SetLoops(3, LoopType.Yoyo)
            .OnStart(() => log.Add("start")).OnStepComplete(() => log.Add("step")).OnComplete(() => log.Add("done")).OnKill(() => log.Add("kill"));
        // Three frames are 0.05 s, still inside the delay, so not even OnStart may have run.
        Frames(3);
        Assert.Equal(0, x);
        Assert.Empty(log);
        // Takes off the 0.05 s already spent, which brings the clock to 0.4 s, the middle of the
        // backward round.
        Seconds(0.1 + 0.2 + 0.1 - 3 / 60.0);
        Assert.Equal(0.5f, x, 1);   // halfway back in the second (backward) round
        Assert.Equal(["start", "step"], log);
        Seconds(0.5);
        Assert.Equal(1, x);          // odd number of yoyo rounds ends at the end
        // The last round reports its own step before completion, and the kill callback comes last.
        Assert.Equal(["start", "step", "step", "step", "done", "kill"], log);
    }

    /// <summary>
    /// A round lasts 0.5 s and adds 10. At 0.25 s Restart is halfway at 5, and at 0.75 s Yoyo is
    /// halfway back at 5. Incremental keeps the ends of earlier rounds: 1.25 s gives 10 + 10 + 5 =
    /// 25, and 1.5 s ends at 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 0.25, 5)]
    [InlineData(LoopType.Yoyo, 2, 0.75, 5)]
    [InlineData(LoopType.Incremental, 3, 1.25, 25)]
    [InlineData(LoopType.Incremental, 3, 1.5, 30)]
    public void Loop_types_place_the_value_by_round(LoopType type, int loops, double at, float expected)
    {
        var x = 0f;
        Tweens.To(() => x, v => x = v, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type);
        Seconds(at, 0.05);
        Assert.Equal(expected, x, 1);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var x = 0f;
        var done = false;
        var t = Tweens.To(() => x, v => x = v, 1f, 0.1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done = true);
        // Ten seconds are about a hundred rounds of 0.1 s.
        Seconds(10);
        Assert.True(t.isPlaying);
        Assert.False(done);
    }

    [Fact]
    public void Sequences_lay_out_append_join_insert_intervals_and_callbacks()
    {
        float a = 0, b = 0, c = 0;
        var log = new List<string>();
        // Before the shift, a runs from 0 to 0.2 s, b joins it from 0 to 0.4 s, the interval lasts
        // until 0.5 s, where the callback fires, and c runs until 0.7 s. PrependInterval then
        // moves all of it by 0.1 s, which gives the duration of 0.8.
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1f, 0.2f))
            .Join(Tweens.To(() => b, v => b = v, 1f, 0.4f))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add($"cb a={a} b={b} c={c}"))
            .Append(Tweens.To(() => c, v => c = v, 1f, 0.2f))
            .Insert(0, Tweens.DelayedCall(0, () => log.Add("inserted")))
            .PrependInterval(0.1f)
            .OnComplete(() => log.Add("done"));
        Assert.Equal(0.8f, seq.duration, 4);
        // At 0.2 s, a is halfway through its time and b a quarter, while c waits for 0.6 s.
        Seconds(0.2, 0.01);
        Assert.True(a > 0.5f && b < 0.5f && c == 0, $"a={a} b={b} c={c}");
        Seconds(0.42, 0.01);
        // The callback and the start of c share one moment; c=0 in the text shows that the
        // callback, added first, runs first.
        Assert.Equal(["inserted", "cb a=1 b=1 c=0"], log);
        Seconds(0.2, 0.01);
        Assert.Equal(1, c);
        Assert.Equal(["inserted", "cb a=1 b=1 c=0", "done"], log);
    }

    [Fact]
    public void A_tween_in_a_sequence_starts_from_where_the_previous_one_left_it()
    {
        var obj = new SceneObject("Box");
        var seq = Tweens.Sequence()
            .Append(Motions.Move(obj.transform, new Vector3(1, 0, 0), 0.1f))
            .Append(Motions.Move(obj.transform, new Vector3(1, 2, 0), 0.1f).SetEase(Ease.Linear));
        Seconds(0.15, 0.01);
        // Halfway through the second move. Had it taken its start when the sequence was built, at
        // the origin, x would be 0.5 here instead of 1.
        Assert.Equal(new Vector3(1, 1, 0), obj.transform.position, new Vec3Near(0.05f));
        Seconds(0.1, 0.01);
        Assert.Equal(new Vector3(1, 2, 0), obj.transform.position);
        Assert.False(seq.isActive);
    }

    [Fact]
    public void A_looping_sequence_restarts_its_tweens_and_fires_its_callbacks_each_round()
    {
        var x = 0f;
        var rounds = 0;
        // From(0) fixes the start, so that each round runs from 0 again and not from the 1 left by
        // the round before. A round takes 0.1 + 0.05 = 0.15 s.
        Tweens.Sequence().Append(Tweens.To(() => x, v => x = v, 1f, 0.1f).From(0).SetEase(Ease.Linear)).AppendInterval(0.05f)
            .AppendCallback(() => rounds++).SetLoops(3);
        // At 0.2 s the second round is 0.05 s old: one callback has fired and x is halfway.
        Seconds(0.2, 0.005);
        Assert.Equal(1, rounds);
        Assert.Equal(0.5f, x, 1);
        Seconds(0.4, 0.005);
        Assert.Equal(3, rounds);
        Assert.Equal(1, x);
    }

    [Fact]
    public void Control_goto_pause_rewind_restart_and_complete()
    {
        var x = 0f;
        var completes = 0;
        // Without SetAutoKill(false) the tween would be gone after completing, and Rewind and
        // Restart would have nothing to act on.
        var t = Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completes++);
        Frames(1);
        t.Goto(0.5f);
        Assert.Equal(5, x, 3);
        // Goto leaves the tween paused, so the half second that follows must not move x.
        Assert.False(t.isPlaying);
        Seconds(0.5);
        Assert.Equal(5, x, 3);
        t.Play();
        Seconds(0.25);
        // Play resumes from the 0.5 s that Goto set, and a quarter second more gives 7.5.
        Assert.Equal(7.5f, x, 1);
        t.Complete();
        Assert.Equal(10, x);
        Assert.Equal(1, completes);
        Assert.True(t.isActive, "not auto-killed");
        t.Rewind();
        Assert.Equal(0, x);
        t.Restart();
        Seconds(1.1);
        Assert.Equal(2, completes);
        t.Kill();
        Assert.False(t.isActive);
        // Killing is final: a restart afterwards has no effect.
        t.Restart();
        Assert.False(t.isPlaying);
    }

    [Fact]
    public void Kill_by_target_stops_its_tweens_and_kill_complete_lands_them_at_the_end()
    {
        var box = new SceneObject("Box");
        var other = new SceneObject("Other");
        var ended = new List<string>();
        Motions.Move(box.transform, new Vector3(5, 0, 0), 1f).OnComplete(() => ended.Add("move"));
        Motions.Scale(box.transform, 2f, 1f).OnComplete(() => ended.Add("scale"));
        Motions.Move(other.transform, new Vector3(0, 5, 0), 1f);
        Seconds(0.5);
        var stopped = box.transform.position;
        Assert.True(Tweens.IsTweening(box.transform));
        // Kill returns how many tweens it stopped, here the move and the scale of this transform.
        Assert.Equal(2, Tweens.Kill(box.transform, complete: false));
        Assert.False(Tweens.IsTweening(box.transform));
        // Brings the total to 1.1 s, enough for the other object's tween to finish and so prove
        // that it was left alone.
        Seconds(0.6);
        Assert.Equal(stopped, box.transform.position);
        // Killing without completing skips OnComplete; with complete: true, below, the target
        // jumps to its end and the callback runs.
        Assert.Empty(ended);
        Assert.Equal(new Vector3(0, 5, 0), other.transform.position);

        Motions.Move(box.transform, new Vector3(9, 0, 0), 1f).OnComplete(() => ended.Add("move"));
        Frames(2);
        Tweens.Kill(box.transform, complete: true);
        Assert.Equal(new Vector3(9, 0, 0), box.transform.position);
        Assert.Equal(["move"], ended);
    }

    [Fact]
    public void A_tween_stops_quietly_when_its_target_dies_alone_or_inside_a_sequence()
    {
        var box = new SceneObject("Box");
        var keep = new SceneObject("Keep");
        var calls = 0;
        // Completion adds 100, so it can't pass for one of the single updates that the range check
        // below allows.
        Motions.Move(box.transform, new Vector3(5, 0, 0), 1f).OnUpdate(() => calls++).OnComplete(() => calls += 100);
        var seq = Tweens.Sequence()
            .Append(Motions.Scale(box.transform, 3f, 0.5f))
            .Append(Motions.Scale(keep.transform, 3f, 0.5f));
        Seconds(0.2);
        var before = calls;
        SceneObject.Destroy(box);
        Seconds(1.2);
        // One more update after Destroy is tolerated, but no more.
        Assert.InRange(calls - before, 0, 1);
        Assert.Equal(0, Log.ExceptionCount);
        // The sequence has to get past the step whose target died, or the second object would
        // never reach its full scale.
        Assert.Equal(new Vector3(3), keep.transform.localScale);
        Assert.False(seq.isActive);
    }

    [Fact]
    public void An_exception_in_a_callback_or_setter_is_recorded_and_the_frame_goes_on()
    {
        var x = 0f;
        var y = 0f;
        Tweens.To(() => x, v => x = v, 1f, 0.1f).OnUpdate(() => throw new InvalidOperationException("update"));
        // Throws once the value passes 0.5, so this tween fails partway, while the one above
        // throws in a callback and still has to reach its end.
        Tweens.To(() => y, v => { if (v > 0.5f) throw new InvalidOperationException("setter"); y = v; }, 1f, 0.2f);
        var after = false;
        // Falls due after both have begun throwing, so it runs only if their exceptions don't end
        // the frame's work.
        Tweens.DelayedCall(0.15f, () => after = true);
        Seconds(0.3);
        Assert.Equal(1, x);
        Assert.True(after);
        var exceptions = TakeExceptions();
        Assert.Contains(exceptions, e => e.Contains("update"));
        Assert.Contains(exceptions, e => e.Contains("setter"));
        // The tween with the failing setter must be gone as well, not left to throw each frame.
        Assert.Equal(0, Tweens.activeCount);
    }

    [Fact]
    public void Jump_shake_and_punch_come_home_and_the_jump_arcs()
    {
        var o = new SceneObject("Hop");
        var peak = 0f;
        Motions.Jump(o.transform, new Vector3(4, 0, 0), 3, 1, 0.5f).OnUpdate(() => peak = MathF.Max(peak, o.transform.position.Y));
        Seconds(0.6);
        Assert.Equal(new Vector3(4, 0, 0), o.transform.position, new Vec3Near(1e-4f));
        // The height is sampled once per update and may miss the very top, hence the room below 3.
        Assert.InRange(peak, 2.8f, 3.01f);

        var moved = 0f;
        Motions.ShakePosition(o.transform, 0.4f, 1).OnUpdate(() => moved = MathF.Max(moved, Vector3.Distance(o.transform.position, new Vector3(4, 0, 0))));
        Motions.PunchScale(o.transform, new Vector3(0.5f), 0.3f);
        Seconds(0.5);
        // The checks on the final pose would also pass if nothing had shaken, so the largest
        // distance has to prove the movement.
        Assert.True(moved > 0.2f);
        Assert.Equal(new Vector3(4, 0, 0), o.transform.position, new Vec3Near(1e-4f));
        Assert.Equal(Vector3.One, o.transform.localScale, new Vec3Near(1e-4f));
    }

    [Fact]
    public void Rotation_modes_take_the_short_way_or_add_turns()
    {
        var o = new SceneObject("Turn");
        // Going from 0 to 350 the short way means turning by -10 degrees, which is -5 at half time
        // and reads as 355.
        Motions.Rotate(o.transform, new Vector3(0, 350, 0), 0.2f, RotateMode.Fast).SetEase(Ease.Linear);
        Frames(1);
        Seconds(0.1, 0.01);
        var half = o.transform.eulerAngles.Y;
        Assert.InRange(half, 354, 356);   // -5 degrees: the short way round
        Seconds(0.2, 0.01);
        Motions.Rotate(o.transform, new Vector3(0, 90, 0), 0.2f, RotateMode.LocalAxisAdd);
        Seconds(0.3, 0.01);
        // 350 plus 90 is 440, a full turn and 80 degrees.
        Assert.Equal(80, o.transform.eulerAngles.Y, 1);
    }

    [Fact]
    public void A_steady_frame_of_tweens_allocates_nothing()
    {
        var values = new float[50];
        var o = new SceneObject("Many");
        for (var i = 0; i < values.Length; i++)
        {
            // All lambdas of a for loop share its one variable, which is 50 once the loop has
            // ended and would index past the array, so each pair gets its own copy.
            var k = i;
            Tweens.To(() => values[k], v => values[k] = v, 1f, 10f).SetLoops(-1, LoopType.Yoyo);
        }
        Tweens.Sequence().Append(Motions.Move(o.transform, Vector3.One, 5)).Append(Motions.Scale(o.transform, 2, 5)).SetLoops(-1);
        // Lets the tweens start and do their first-time work before the count is taken. With
        // endless loops, none of them finishes during the measurement.
        Frames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the tween update alone, so that the rest of the frame's work can't add to the
        // count.
        for (var i = 0; i < 100; i++) Tweens.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

/// <summary>
/// Lets Assert.Equal accept vectors whose distance is within the tolerance, a single bound on the
/// distance and not one per coordinate.
/// </summary>
sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal can differ in their coordinates, so a hash made from these would
    /// break the rule that equal items share a hash; a constant keeps it.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
