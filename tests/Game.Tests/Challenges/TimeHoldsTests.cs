using Kerbside.Engine;

namespace Kerbside.Game.Tests.Challenges;

[Collection("engine")]
public sealed class TimeHoldsTests : GameTest
{
    [Fact]
    public void The_clock_runs_again_only_when_the_last_hold_lets_go_in_whatever_order_they_end()
    {
        // A pause made under a cover, the cover closing, then the consent answering late: the pause still holds.
        TimeHolds.Hold(TimeHolds.Consent);
        TimeHolds.Hold(TimeHolds.Cover);
        TimeHolds.Hold(TimeHolds.Pause);
        TimeHolds.Release(TimeHolds.Cover);
        TimeHolds.Release(TimeHolds.Consent);
        Assert.Equal(0, Time.timeScale);
        Assert.True(TimeHolds.IsHeld(TimeHolds.Pause));

        // Holding twice is one hold; letting go of one never held changes nothing.
        TimeHolds.Hold(TimeHolds.Pause);
        TimeHolds.Release(TimeHolds.Capture);
        Assert.Equal(0, Time.timeScale);
        TimeHolds.Release(TimeHolds.Pause);
        Assert.Equal(1, Time.timeScale);
        Assert.False(TimeHolds.Held);
    }

    [Fact]
    public void A_new_scene_lets_every_hold_go()
    {
        TimeHolds.Hold(TimeHolds.Pause);
        TimeHolds.Hold(TimeHolds.Capture);
        TimeHolds.ReleaseAll();
        Assert.Equal(1, Time.timeScale);
        TimeHolds.Hold(TimeHolds.Cover);
        TimeHolds.Release(TimeHolds.Cover);
        Assert.Equal(1, Time.timeScale);
    }
}
