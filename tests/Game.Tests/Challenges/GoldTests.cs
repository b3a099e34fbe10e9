/*
 * Checks that what a player has collected stays collected: a gold pickup until its cooldown ends,
 * even across a restart, and a diamond or item when the map is built again. The cooldown is tested
 * by moving Clock.offset instead of waiting, which is why the teardown sets the offset back to
 * zero. Build runs a frame before it returns, so that the pickups are set up before a test reads
 * them.
 */
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Kerbside.Game.Tests.Common2;

namespace Kerbside.Game.Tests.Challenges;

[Collection("engine")]
public sealed class GoldTests : LibraryTest
{
    protected override void TearDown() => Clock.offset = TimeSpan.Zero;

    (GoldManager manager, Gold[] golds) Build(int count)
    {
        var root = new SceneObject("Golds");
        var holder = new SceneObject("Holder", root.transform);
        var golds = new Gold[count];
        for (var i = 0; i < count; i++) golds[i] = new SceneObject("Gold", holder.transform).AddComponent(new Gold { _countDownTxt = new SceneObject("t").AddComponent<Label>() });
        // Added after the pickups, so they already exist under its root when it wakes.
        var manager = root.AddComponent<GoldManager>();
        Frames(1);
        return (manager, golds);
    }

    [Fact]
    public void A_collected_pickup_cools_down_for_thirty_minutes_of_the_local_clock_and_persists()
    {
        var (manager, golds) = Build(3);
        Assert.Equal(3, manager.GoldCount);
        Assert.All(golds, g => Assert.True(g.CanClaim));

        // The clock follows the machine's, so each move is set against the moment of the claim, not against a
        // fixed offset: a slow machine must not eat into the margins below.
        var before = DateTime.Now;
        UserGold.ClaimGold(golds[1].Id, Gold.TIME_DELAY);
        var after = DateTime.Now;
        // Half a second after the claim about 29 minutes 59.5 seconds remain, shown as 00:29:59
        // with a margin on both sides.
        Clock.offset = before + TimeSpan.FromSeconds(0.5) - DateTime.Now;
        Frames(61);
        Assert.False(golds[1].CanClaim);
        Assert.True(golds[0].CanClaim);
        Assert.Equal("00:29:59", golds[1].RemainingText());
        Assert.Equal(golds[1].RemainingText(), golds[1]._countDownTxt!.text);

        // The claim fell somewhere between before and after. Just short of thirty minutes from
        // before is therefore too early, and thirty minutes from after is late enough.
        Clock.offset = before + TimeSpan.FromMinutes(30) - TimeSpan.FromMilliseconds(50) - DateTime.Now;
        Assert.False(golds[1].CanClaim);
        Clock.offset = after + TimeSpan.FromMinutes(30) - DateTime.Now;
        Assert.True(golds[1].CanClaim);

        // The profile is saved when the game goes to the background; a new visit reads the cooldown back.
        UserGold.Save();
        Clock.offset = TimeSpan.FromMinutes(10);
        Restart();
        Runner.Launch("Start");
        var (_, again) = Build(3);
        // The cooldown is found again by Id, so a pickup must get the same Id each time the map is
        // built.
        Assert.False(again[1].CanClaim);
        Assert.Equal(3, again.Length);
    }

    [Fact]
    public void A_collected_diamond_or_item_is_gone_from_the_next_map_and_the_others_stay()
    {
        Store.SetInt(DiamondProperties.CollectedKey("d1"), 1);
        // The key joins type and id, so the Repair item below stays although it is also called i1.
        Store.SetInt(ItemProperties.Tire + "i1", 1);
        var taken = new SceneObject("Diamond");
        taken.AddComponent<DiamondProperties>().diamondID = "d1";
        var left = new SceneObject("Diamond");
        left.AddComponent<DiamondProperties>().diamondID = "d2";
        var item = new SceneObject("Tire");
        var p = item.AddComponent<ItemProperties>();
        p.itemType = ItemProperties.Tire;
        p.itemID = "i1";
        var other = new SceneObject("Repair");
        var q = other.AddComponent<ItemProperties>();
        q.itemType = ItemProperties.Repair;
        q.itemID = "i1";
        Frames(2);
        Assert.False(taken.Alive());
        Assert.True(left.Alive());
        Assert.False(item.Alive());
        Assert.True(other.Alive());
    }
}
