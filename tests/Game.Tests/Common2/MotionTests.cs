/*
 * Checks the tween helpers of MotionManager: delays, speed-based durations, scaling, typed text
 * and killing. Each test starts tweens through the shared Ins, then either steps the clock and
 * reads the target or a flag, or reads the duration from the returned handle without running a
 * frame.
 */
using System.Numerics;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Kerbside.Game.Tests.Common2;

[Collection("engine")]
public sealed class MotionTests : LibraryTest
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_delay_in_real_time_fires_while_paused_and_one_in_game_time_waits(bool unscaled, bool fires)
    {
        Time.timeScale = 0;
        var fired = false;
        MotionManager.Ins.TweenDelay(0.5f, () => fired = true, unscaled);
        Seconds(1);
        Assert.Equal(fires, fired);
        // The game-time delay made no progress while paused, so it fires only in this second
        // second.
        Time.timeScale = 1;
        Seconds(1);
        Assert.True(fired);
    }

    [Fact]
    public void Velocity_forms_take_their_duration_from_the_distance_and_start_values_are_written_first()
    {
        var t = new SceneObject("T").transform;
        // From 4 to 1 is a distance of 3, which at speed 2 takes 1.5 s. The reverse direction
        // below gives the same positive duration, and a move to where the object already stands
        // takes 0.
        Assert.Equal(1.5f, MotionManager.Ins.TweenScaleVelocity(t, 4, 1, 2).duration, 4);
        Assert.Equal(4, t.localScale.X);
        Assert.Equal(1.5f, MotionManager.Ins.TweenScaleVelocity(t, 1, 4, 2).duration, 4);
        Assert.Equal(0, MotionManager.Ins.TweenMoveVelocity(t, t.localPosition, 3).duration);
        var text = new SceneObject("Text").AddComponent<Label>();
        // The last argument is seconds per letter: ten letters at 0.05 make 0.5 s.
        Assert.Equal(0.5f, MotionManager.Ins.TweenRunTextVelocity(text, "0123456789", 0.05f).duration, 4);
    }

    [Fact]
    public void Scale_y_keeps_the_other_axes_and_confirm_completes_after_three_tenths()
    {
        var t = new SceneObject("T").transform;
        t.localScale = new Vector3(3, 1, 3);
        MotionManager.Ins.TweenScaleY(t, 2, 0.2f);
        Seconds(0.3);
        Assert.Equal(new Vector3(3, 2, 3), t.localScale);

        var done = false;
        MotionManager.Ins.ScaleConfirm(t, () => done = true);
        // The checks at 0.25 and 0.35 s bracket the end at 0.3 s.
        Seconds(0.25);
        Assert.False(done);
        Seconds(0.1);
        Assert.True(done);
        // The confirm ends at scale one, not at the (3, 2, 3) it started from.
        Assert.Equal(Vector3.One, t.localScale);
    }

    [Fact]
    public void Typing_reveals_letters_and_keeps_tags_whole()
    {
        var text = new SceneObject("Text").AddComponent<Label>();
        // Only the four letters count towards the 0.4 s, so half the time shows two of them. The
        // opening tag appears whole with the first letters, and the closing tag is there at the
        // end.
        MotionManager.Ins.TweenRunTextTime(text, "<color=red>abcd</color>", 0.4f);
        Seconds(0.2);
        Assert.Equal("<color=red>ab", text.text);
        Seconds(0.3);
        Assert.Equal("<color=red>abcd</color>", text.text);
    }

    [Fact]
    public void A_killed_tween_never_completes_and_an_empty_handle_is_ignored()
    {
        var t = new SceneObject("T").transform;
        var done = false;
        var tween = MotionManager.Ins.TweenScale(t, 2, 0.2f).OnComplete(() => done = true);
        MotionManager.Ins.KillTween(tween);
        MotionManager.Ins.KillTween(null);
        Seconds(0.3);
        Assert.False(done);
    }
}
