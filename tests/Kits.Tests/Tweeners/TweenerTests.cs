/*
 * Plays tweeners on scene objects and checks the value they have reached after a given time, for
 * each loop style, with delay, restart, fades and key tables. Where a test first runs a frame of
 * zero length, the tweener can start without using up any time, and Run then counts its seconds
 * from the true beginning. Expected values follow from the ease applied to the share of the
 * duration played.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Tweeners;

namespace Kerbside.Kits.Tests.Tweeners;

/// <summary>Widget tweeners played on a 60 Hz virtual clock.</summary>
[Collection("engine")]
public sealed class TweenerTests : EngineTest
{
    const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Rounds to whole frames instead of adding up times, so 0.5 s is exactly 30 frames with no
    /// stray one from rounding error.
    /// </summary>
    static void Run(double seconds)
    {
        var n = (int)Math.Round(seconds / Frame);
        for (var i = 0; i < n; i++) Runner.Frame(Frame);
    }

    static PositionTweener Mover(LoopStyle style, string ease = "linear", float delay = 0f)
    {
        var o = new SceneObject("Mover");
        return o.AddComponent(new PositionTweener { from = Vector3.Zero, to = new Vector3(10, 0, 0), duration = 1f, style = style, ease = ease, delay = delay });
    }

    [Theory]
    // style, ease, seconds played, x expected
    [InlineData(LoopStyle.Once, "linear", 0.5, 5f)]
    [InlineData(LoopStyle.Once, "linear", 3.0, 10f)]
    [InlineData(LoopStyle.Once, "easeInQuad", 0.5, 2.5f)]
    [InlineData(LoopStyle.Loop, "linear", 1.25, 2.5f)]
    [InlineData(LoopStyle.Loop, "linear", 3.5, 5f)]
    [InlineData(LoopStyle.PingPong, "linear", 1.25, 7.5f)]
    [InlineData(LoopStyle.PingPong, "linear", 2.0, 0f)]
    [InlineData(LoopStyle.PingPong, "linear", 2.5, 5f)]
    public void Tweeners_reach_their_ends_and_loop(LoopStyle style, string ease, double seconds, float x)
    {
        var tween = Mover(style, ease);
        Runner.Frame(0);
        Run(seconds);
        // Ping-pong after 1.25 s has gone out for 1 s and back for a quarter, giving 7.5; a loop
        // after 3.5 s is halfway through its fourth pass, giving 5; easeInQuad at half time gives
        // 0.5² × 10 = 2.5.
        Assert.Equal(x, tween.transform.localPosition.X, 1);
        // Only a tween played once stops, and only at its end.
        Assert.Equal(style != LoopStyle.Once || seconds < 1, tween.enabled);
    }

    [Fact]
    public void A_delay_holds_the_start_and_a_restart_plays_it_again_from_the_beginning()
    {
        var tween = Mover(LoopStyle.Once, delay: 0.5f);
        Runner.Frame(0);
        Run(0.4);
        Assert.Equal(0f, tween.transform.localPosition.X, 2);
        Run(1.5);
        Assert.Equal(10f, tween.transform.localPosition.X, 3);
        Assert.False(tween.enabled);

        Assert.Same(tween, WidgetTweener.Restart<PositionTweener>(tween.sceneObject));
        Assert.Equal(0f, tween.transform.localPosition.X, 3);
        // The restart waits out its delay again: of this second 0.5 s is delay and 0.5 s movement,
        // half of the way to 10.
        Run(1.0);
        Assert.Equal(5f, tween.transform.localPosition.X, 1);
        // Restart finds a tweener of the given type on the object, and gives null when there is
        // none.
        Assert.Null(WidgetTweener.Restart<ScaleTweener>(tween.sceneObject));
    }

    [Fact]
    public void Alpha_fades_the_group_and_colour_tints_the_graphic()
    {
        var o = new SceneObject("Panel");
        var group = o.AddComponent<CanvasGroup>();
        var image = o.AddComponent<Image>();
        o.AddComponent(new AlphaTweener { from = 0f, to = 1f, duration = 0.5f });
        o.AddComponent(new ColorTweener { from = Color.white, to = new Color(1, 0, 0, 1), duration = 0.5f });
        Runner.Frame(0);
        Run(1);
        Assert.Equal(1f, group.alpha, 3);
        Assert.Equal(0f, image.color.g, 3);
    }

    [Fact]
    public void Key_tables_scale_back_and_forth_along_a_named_ease()
    {
        var o = new SceneObject("Pedal");
        KeyTweens.ScaleTo(o, new Dictionary<string, object> { ["scale"] = 1.2f, ["time"] = 0.5f, ["easetype"] = "easeInQuad", ["looptype"] = "pingPong" });
        Run(0.25);
        // Halfway through the 0.5 s the quadratic ease stands at 0.25, so the scale is 1 + 0.25 ×
        // 0.2 = 1.05. It peaks at 1.2 after 0.5 s and is back at 1 after a full second.
        Assert.Equal(1.05f, o.transform.localScale.X, 2);
        Run(0.25);
        Assert.Equal(1.2f, o.transform.localScale.Y, 2);
        Run(0.5);
        Assert.Equal(1f, o.transform.localScale.Z, 2);
    }
}
