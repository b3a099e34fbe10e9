using Kerbside.Engine;

namespace Kerbside.Game.Tests.Garage;

[Collection("engine")]
public sealed class PopInTurnTests : GameTest
{
    [Fact]
    public void Cards_pop_in_one_after_another_when_the_calendar_opens_and_a_redrawn_card_stands_still()
    {
        Frames(1);
        var opened = Time.realtimeSinceStartup;
        Transform Card(int place) => new SceneObject("Reward " + place).AddComponent(new PopInTurn { startedAt = opened, turn = place }).transform;
        var first = Card(0);
        var last = Card(6);
        Assert.Equal(0, last.localScale.X);

        Seconds(0.15);
        Assert.True(first.localScale.X > 0.5f);
        Assert.Equal(0, last.localScale.X);
        Seconds(0.6);
        Assert.Equal(1, first.localScale.X);
        Assert.Equal(1, last.localScale.X);

        // The screen draws its cards again on every change; a card past its turn does not pop again.
        Assert.Equal(1, Card(0).localScale.X);
    }
}
