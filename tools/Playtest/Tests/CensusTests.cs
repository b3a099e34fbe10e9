/*
 * Checks how one census reports its growth since an earlier one. Each test builds both through
 * Count and compares the texts GrowthSince returns, so their wording and order are fixed here too.
 */
namespace Kerbside.Playtest.Tests;

public sealed class CensusTests
{
    /// <summary>
    /// The cache size goes in twice, as the static_entries count and as the static that holds it,
    /// which is why 105 entries are reported under two names.
    /// </summary>
    static Census Count(long objects, double heapMb, long cache, params string[] dead)
    {
        var census = new Census { heapMb = heapMb };
        census.counts.Add(("objects", objects));
        census.counts.Add(("static_entries", cache));
        census.statics["Kerbside.Engine.Cache.entries"] = cache;
        census.dead.AddRange(dead);
        return census;
    }

    [Theory]
    [InlineData(750, 60.0, 100, "")]
    [InlineData(740, 75.0, 104, "")]
    [InlineData(751, 60.0, 100, "objects 750 -> 751")]
    [InlineData(750, 81.0, 100, "heap_mb 60.0 -> 81.0")]
    [InlineData(750, 60.0, 105, "static_entries 100 -> 105; Kerbside.Engine.Cache.entries 100 -> 105")]
    public void Growth_past_the_first_count_is_named_and_the_heap_and_caches_have_their_slack(long objects, double heapMb, long cache, string grown)
    {
        // Against 60.0 MB and 100 entries, 75.0 and 104 pass in silence while 81.0 and 105 are
        // named. Objects have no slack: 751 after 750 is growth.
        var first = Count(750, 60.0, 100);
        Assert.Equal(grown, string.Join("; ", Count(objects, heapMb, cache).GrowthSince(first)));
    }

    [Fact]
    public void A_subscriber_whose_object_was_destroyed_is_a_leak_even_when_nothing_grew()
    {
        var first = Count(750, 60.0, 100);
        var grown = Count(750, 60.0, 100, "LoadSceneManager.OnSceneReady -> Hud.Ready (destroyed Hud)").GrowthSince(first);
        Assert.Equal(["dead subscriber LoadSceneManager.OnSceneReady -> Hud.Ready (destroyed Hud)"], grown);
    }
}
