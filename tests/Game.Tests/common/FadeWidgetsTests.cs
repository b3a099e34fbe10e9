/*
 * Adds a fading or draining component to a live object, runs engine time forward and checks the
 * value midway and after the end. The midway bounds leave room for frame steps, while the final
 * alpha and fill are compared exactly. The label or image is set up before the component that
 * changes it.
 */
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Kerbside.Game.Tests.Common;

/// <summary>The widgets that change by themselves: a fade out that removes its object, a fade in that stays, a fill that drains.</summary>
[Collection("engine")]
public sealed class FadeWidgetsTests : GameTest
{
    [Fact]
    public void A_fade_out_takes_its_duration_and_then_removes_the_object()
    {
        var o = new SceneObject("Caption");
        var label = o.AddComponent<Label>();
        o.AddComponent(new StartAlphaFaderUpdate { duration = 2 });
        Seconds(1);
        Assert.InRange(label.alpha, 0.45f, 0.55f);
        Assert.True(o.Alive());
        // Brings the total to 2.1 s, just past the 2 s duration.
        Seconds(1.1);
        Assert.False(o.Alive());
    }

    [Fact]
    public void A_fade_in_starts_hidden_reaches_full_and_stays()
    {
        var o = new SceneObject("Tick");
        var image = o.AddComponent<Image>();
        o.AddComponent(new AlphaFaderClose { duration = 2 });
        Assert.Equal(0f, image.alpha);
        Seconds(1);
        Assert.InRange(image.alpha, 0.45f, 0.55f);
        Seconds(5);
        Assert.Equal(1f, image.alpha);
        Assert.True(o.Alive());
    }

    [Fact]
    public void A_full_bar_drains_in_its_time_stops_at_empty_and_waits_while_the_clock_is_stopped()
    {
        var image = new SceneObject("Bar").AddComponent(new Image { type = ImageType.Filled });
        image.sceneObject.AddComponent(new SliderDecreaseValueOverTime { slider = image, time = 4 });
        // One of four seconds drains a quarter, so a full bar reads about 0.75.
        Seconds(1);
        Assert.InRange(image.fillAmount, 0.73f, 0.77f);
        TimeHolds.Hold(TimeHolds.Pause);
        Frames(60);
        TimeHolds.Release(TimeHolds.Pause);
        Assert.InRange(image.fillAmount, 0.73f, 0.77f);
        // Makes 5 s of running time for a 4 s drain, so the fill must stop at zero and not go
        // below it.
        Seconds(4);
        Assert.Equal(0f, image.fillAmount);
    }
}
