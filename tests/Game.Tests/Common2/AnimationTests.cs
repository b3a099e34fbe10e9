/*
 * Drives TweenAnimation, its group and sequence forms and the screen toggles through simulated
 * time, and checks positions, alpha, angles and callbacks. The tests set _showOn to None, start
 * each run by a call such as Show, Hide or Toggle, and then step the clock with Seconds or Frames.
 * Many checks fall between two steps, so the waits are chosen against the durations: a changed
 * duration or delay needs its waits worked out again. The base class supplies the running scene in
 * which the objects are made.
 */
using System.Numerics;
using Kerbside.Engine;
using Plumet.TweenAnimation;

namespace Kerbside.Game.Tests.Common2;

[Collection("engine")]
public sealed class AnimationTests : LibraryTest
{
    /// <summary>
    /// The rect keeps its default position, so the authored place is zero: a show runs from 800
    /// below up to zero, and a hide runs the other way. The rect is added before the animation that
    /// moves it.
    /// </summary>
    static TweenAnimation Slide(string name, float duration = 0.1925f, float delay = 0, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>();
        return o.AddComponent(new TweenAnimation
        {
            _animation = EAnimation.MoveArchors,
            _showOn = EShow.None,
            _vector3Options = new Vector3Options { From = new Vector3(0, -800, 0) },
            _baseOptions = new BaseOptions { Duration = duration, StartDelay = delay },
        });
    }

    [Fact]
    public void A_panel_slides_up_to_where_it_was_authored_and_back_down_on_hide()
    {
        var panel = Slide("Panel");
        var rt = panel.GetComponent<RectTransform>()!;
        panel.Show();
        // Show writes the From value itself; no frame has run yet.
        Assert.Equal(new Vector2(0, -800), rt.anchoredPosition);
        // 0.1 s falls inside the 0.1925 s slide, and the next 0.2 s carries it past the end.
        Seconds(0.1);
        Assert.True(rt.anchoredPosition.Y > -800, "it moves at once");
        Seconds(0.2);
        Assert.Equal(Vector2.Zero, rt.anchoredPosition);
        // EndTo holds the place the panel had when authored, which is where the show stops.
        Assert.Equal(Vector3.Zero, panel.Vector3Options.EndTo);

        var hidden = false;
        panel.Hide(() => hidden = true);
        Seconds(0.3);
        Assert.True(hidden);
        Assert.Equal(new Vector2(0, -800), rt.anchoredPosition);

        var shown = false;
        panel.Show(() => shown = true);
        // Complete comes before any frame has run. It runs the callback but doesn't move the panel
        // to its end, so the rect is still at the start value that Show wrote.
        panel.Complete();
        Assert.True(shown);
        Assert.Equal(new Vector2(0, -800), rt.anchoredPosition);
    }

    [Fact]
    public void A_looping_show_completes_once_after_its_last_pause()
    {
        // Three runs of 0.2 s, each followed by a 0.5 s pause, make 2.1 s. At 2.0 s the last pause
        // is still running, so nothing is reported; at 2.2 s the callback has run once, not once
        // for each loop.
        var panel = Slide("Loop", 0.2f);
        panel.BaseOptions.LoopTime = 3;
        panel.BaseOptions.DelayPerOneTimeLoop = 0.5f;
        var done = 0;
        panel.Show(() => done++);
        Seconds(2.0);
        Assert.Equal(0, done);
        Seconds(0.2);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_group_reports_from_its_longest_entry_and_a_sequence_runs_steps_in_turn()
    {
        var o = new SceneObject("Group");
        o.AddComponent<RectTransform>();
        // The entries last 0.3, 0.5 and 0.5 s, so two tie for the longest. At 0.4 s the short one
        // has ended but the group must not report yet; at 0.6 s it must have.
        var a = o.AddComponent(new TweenAnimation { _animation = EAnimation.Scale, _showOn = EShow.None, _baseOptions = new BaseOptions { Duration = 0.3f } });
        var b = o.AddComponent(new TweenAnimation { _animation = EAnimation.MoveArchors, _showOn = EShow.None, _baseOptions = new BaseOptions { Duration = 0.5f } });
        o.AddComponent(new TweenAnimation { _animation = EAnimation.SizeDelta, _showOn = EShow.None, _baseOptions = new BaseOptions { Duration = 0.5f } });
        var group = o.AddComponent<TweenAnimationObject>();
        var done = false;
        group.Show(() => done = true);
        Assert.Equal(group.OnShowComplete, group.OnShowComplete);
        Seconds(0.4);
        Assert.False(done);
        Seconds(0.2);
        Assert.True(done);

        var stepA = Slide("A", 0.2f);
        var stepB = Slide("B", 0.3f);
        // A starts after the 0.5 s delay and ends at 0.7 s, then B runs until 1.0 s. The checks
        // below fall at 0, 0.45, 0.6 and 1.2 s.
        var seq = new SceneObject("Sequence").AddComponent(new TweenSequenceAnimation
        {
            _startDelay = 0.5f,
            _showOption = new SequenceOption { Sequences = [new() { tweenAnimation = stepA }, new() { tweenAnimation = stepB }] },
        });
        var finished = false;
        seq.Show(() => finished = true);
        // Show turns the step objects off, though they were made active; each one comes on only
        // when its turn starts.
        Assert.False(stepA.sceneObject.activeSelf);
        Seconds(0.45);
        Assert.False(stepA.sceneObject.activeSelf);
        Seconds(0.15);
        Assert.True(stepA.sceneObject.activeSelf);
        Assert.False(stepB.sceneObject.activeSelf);
        Seconds(0.6);
        Assert.True(finished);
        Assert.Throws<NotImplementedException>(seq.Kill);
    }

    [Fact]
    public void Screen_toggles_hide_active_screens_only_and_ignore_animations_that_were_inactive()
    {
        var shown = new SceneObject("Shown");
        var inactiveChild = Slide("Late", parent: shown.transform);
        // Switched off before the toggle is added, so the toggle doesn't pick this animation up,
        // even though it is active again by the time Toggle is called.
        inactiveChild.sceneObject.SetActive(false);
        var visible = Slide("Visible", parent: shown.transform);
        shown.AddComponent<ScreenToggle>();
        var hiddenScreen = new SceneObject("Hidden");
        var other = Slide("Other", parent: hiddenScreen.transform);
        hiddenScreen.AddComponent<ScreenToggle>();
        visible.Show();
        other.Show();
        inactiveChild.sceneObject.SetActive(true);
        // Only the screen's object goes inactive; its animation was already shown. Toggle(false)
        // passes over the inactive screen, so IsShow stays true there.
        hiddenScreen.SetActive(false);

        ScreenToggleManager.Toggle(false);
        Assert.False(visible.IsShow);
        Assert.True(other.IsShow);
        Assert.False(inactiveChild.IsShow);
        // The one entry is the animation that was active when the toggle was set up.
        Assert.Single(shown.GetComponent<ScreenToggle>()!._tweenAnimations);
    }

    [Fact]
    public void A_screen_built_hidden_finds_its_active_animations_when_it_first_shows()
    {
        // As a scene page that starts hidden: the toggle is made with the page, when the page is first shown.
        var page = new SceneObject("Page");
        // The page goes inactive before it has children, so Panel and Deep are inactive only
        // through their parent, while Off is inactive in its own right. That difference decides
        // which ones the toggle lists.
        page.SetActive(false);
        var panel = Slide("Panel", parent: page.transform);
        var deep = Slide("Deep", parent: new SceneObject("Group", page.transform).transform);
        var off = Slide("Off", parent: page.transform);
        off.sceneObject.SetActive(false);
        var toggle = page.AddComponent<ScreenToggle>();
        page.SetActive(true);

        // The list follows the hierarchy and reaches into nested objects: Panel first, then Deep
        // under its group.
        Assert.Equal([panel, deep], toggle._tweenAnimations);
        ScreenToggleManager.Toggle(false);
        Seconds(0.3);
        // The panel had no Show call, yet hiding still slides it to its From position.
        Assert.Equal(new Vector2(0, -800), panel.GetComponent<RectTransform>()!.anchoredPosition);
    }

    [Fact]
    public void A_fade_blocks_the_pointer_only_while_it_is_visible()
    {
        var o = new SceneObject("Fader");
        var group = o.AddComponent<CanvasGroup>();
        // Set before the animation is added, because the authored alpha is the value the show
        // fades up to.
        group.alpha = 0.8f;
        var fade = o.AddComponent(new TweenAnimation
        {
            _animation = EAnimation.Fade,
            _showOn = EShow.None,
            _canvasGroup = group,
            _canvasGroupOptions = new CanvasGroupOptions { From = 0 },
            _baseOptions = new BaseOptions { Duration = 0.2f },
        });
        fade.Show();
        // Show writes the start alpha at once, and at zero the group lets the pointer through from
        // that same call.
        Assert.Equal(0f, group.alpha);
        Assert.False(group.blocksRaycasts);
        Seconds(0.3);
        Assert.Equal(0.8f, group.alpha, 3);
        Assert.True(group.blocksRaycasts);

        fade.Hide();
        Assert.True(group.blocksRaycasts, "still visible as the hide starts");
        Seconds(0.3);
        Assert.Equal(0f, group.alpha);
        Assert.False(group.blocksRaycasts);
    }

    [Fact]
    public void A_turn_goes_the_short_way_round_to_the_authored_angle_and_back()
    {
        var o = new SceneObject("Needle");
        o.transform.eulerAngles = new Vector3(0, 0, 10);
        // From 350 to 10 degrees is 20 degrees through straight up, or 340 the other way. Both
        // ways end at the same angle, so the loops check each frame: the short way stays within 10
        // degrees of up, while the long way passes 180. The extra 0.1 leaves room for rounding.
        var turn = o.AddComponent(new TweenAnimation
        {
            _animation = EAnimation.Rotation,
            _showOn = EShow.None,
            _vector3Options = new Vector3Options { From = new Vector3(0, 0, 350) },
            _baseOptions = new BaseOptions { Duration = 0.3f, ShowEase = Ease.Linear, HideEase = Ease.Linear },
        });
        // Degrees between the needle and straight up, whichever way round.
        float OffUp() => MathF.Min(o.transform.eulerAngles.Z, 360 - o.transform.eulerAngles.Z);

        turn.Show();
        // At sixty frames a second the 0.3 s turn takes 18 frames, so 24 see it finished.
        for (var i = 0; i < 24; i++)
        {
            Frames(1);
            Assert.True(OffUp() <= 10.1f, $"{o.transform.eulerAngles.Z} degrees: the long way round");
        }
        Assert.Equal(10, o.transform.eulerAngles.Z, 1);

        turn.Hide();
        for (var i = 0; i < 24; i++)
        {
            Frames(1);
            Assert.True(OffUp() <= 10.1f, $"{o.transform.eulerAngles.Z} degrees: the long way round");
        }
        Assert.Equal(350, o.transform.eulerAngles.Z, 1);
    }
}
