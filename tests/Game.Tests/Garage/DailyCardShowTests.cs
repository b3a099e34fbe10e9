/*
 * Drives the reward cards of a bare DailyLoginManager on the virtual clock, without opening the
 * garage scene. Each card gets the manager, its place and its own transform as the content to
 * scale, and the test reads that scale as time passes since the manager's showStartedAt.
 */
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Garage;

[Collection("engine")]
public sealed class DailyCardShowTests : GameTest
{
    [Fact]
    public void Cards_pop_in_one_after_another_when_the_calendar_opens_and_a_redrawn_card_stands_still()
    {
        var calendar = new SceneObject("Calendar").AddComponent<DailyLoginManager>();
        // Disabled so that the manager's own frame updates stay out of the test; the cards need
        // only its start time.
        calendar.enabled = false;
        Frames(1);
        calendar.showStartedAt = Time.realtimeSinceStartup;
        DailyLoginElement Card(int place)
        {
            var o = new SceneObject("Reward " + place);
            return o.AddComponent(new DailyLoginElement { _dailyLoginManager = calendar, _dailyDay = place, _contentReward = o.transform });
        }
        var first = Card(0);
        var last = Card(6);
        Assert.Equal(0, last._contentReward.localScale.X);

        // Nine frames in, place 0 is past half size while place 6 has not begun.
        Seconds(0.15);
        Assert.True(first._contentReward.localScale.X > 0.5f);
        Assert.Equal(0, last._contentReward.localScale.X);
        Seconds(0.6);
        Assert.Equal(1, first._contentReward.localScale.X);
        Assert.Equal(1, last._contentReward.localScale.X);

        // The screen draws its cards again on every change; a card past its turn does not pop again.
        Assert.Equal(1, Card(0)._contentReward.localScale.X);
    }
}
