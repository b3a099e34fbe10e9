/*
 * Tests shared helpers for loading assets, drawing at random, telling the time and pooling
 * objects. Asset tests register loaders under a path and then check which object the cached
 * getters return. Draw and pool tests use small fixed inputs, so that each result or count can be
 * worked out by hand. The clock offset and the culture are shared state, which the date test puts
 * back when it ends. Builder, Course, Item and itemTemplate are the minimal components and
 * templates these tests need.
 */
using System.Globalization;
using _0.FerrowLib.Scripts.Common.Pool;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Kerbside.Game.Tests.common;

[Collection("engine")]
public sealed class DataTests : GameTest
{
    sealed class Builder : EventBuilderBase
    {
        public override void Initialized() { }
        public override void Reset() { }
        public override Transform GetStartTransform() => transform;
        public override int GetFinishCheckPoint() => 0;
    }

    /// <summary>
    /// The builder sits on a template's object, so GetEventBuilder has to make a copy and return
    /// the component found on it.
    /// </summary>
    static Template Course(string name) => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent<Builder>();
        return o;
    });

    [Fact]
    public void Assets_load_once_per_folder_and_name_and_a_missing_one_stays_missing()
    {
        var loads = 0;
        // The loader makes a new object on each call, so both the identity check and the counter
        // would expose a second load.
        Resources.Register("qualitysettings/Ultra", () => { loads++; return new GraphicData { QualityLevel = 3 }; });
        Assert.Same(ResourcesWarpper.GetGraphicData("Ultra"), ResourcesWarpper.GetGraphicData("Ultra"));
        Assert.Equal(1, loads);

        var icon = new Template("TimeTrial", () => new SceneObject("icon"));
        Resources.Register("gameevents/icons/TimeTrial", () => icon);
        Resources.Register("gameevents/builderevents/TimeTrial", () => Course("TimeTrial"));
        Assert.Same(icon, ResourcesWarpper.GetGameEventIcon("TimeTrial"));
        Assert.IsType<Builder>(ResourcesWarpper.GetEventBuilder("TimeTrial"));

        // The two skins share the name Skin_1 and differ only in folder; a cache keyed by name
        // alone would return the red one for both cars.
        var red = new CustomizeStats { Color = Color.red };
        var blue = new CustomizeStats { Color = Color.blue };
        Resources.Register("CustomizeData/Skins/carA/Skin_1", () => red);
        Resources.Register("CustomizeData/Skins/carB/Skin_1", () => blue);
        Assert.Same(red, ResourcesWarpper.GetCustomizeStats("Skins/carA", "Skin_1"));
        Assert.Same(blue, ResourcesWarpper.GetCustomizeStats("Skins/carB", "Skin_1"));

        Assert.Null(ResourcesWarpper.GetMissionMileageData(41));
        // The asset is registered only after the first lookup failed. The second lookup must still
        // give null, which shows that a miss is remembered like a hit.
        Resources.Register("missions/mileage/Mission mileage data 41", () => new MissionMileageData());
        Assert.Null(ResourcesWarpper.GetMissionMileageData(41));
    }

    [Fact]
    public void Folders_list_in_natural_order()
    {
        // Registered out of order, and with a 10 because plain text sorting would give 1, 10, 2.
        foreach (var n in new[] { 10, 2, 1 })
            Resources.Register($"missions/mileage/Mission mileage data {n}", () => new MissionMileageData { RequireKilometer = n });
        var all = ResourcesWarpper.GetAllMissionMileageData();
        Assert.Equal([1f, 2f, 10f], all.Select(m => m.RequireKilometer));
        // The loader sets only RequireKilometer, so the Id of 10 has to be filled in during
        // loading.
        Assert.Equal(10, all[2].Id);
    }

    /// <summary>
    /// Weights 20, 30 and 50 make bands ending at 20, 50 and 100, and a draw on a boundary belongs
    /// to the next band. A draw of 100 therefore gives 3, one past the last index, which a caller
    /// must not use to index the list.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(19.99f, 0)]
    [InlineData(20f, 1)]
    [InlineData(49.99f, 1)]
    [InlineData(50f, 2)]
    [InlineData(99.99f, 2)]
    [InlineData(100f, 3)]
    public void A_weighted_draw_picks_the_band_it_falls_in(float draw, int index) =>
        Assert.Equal(index, RandomMaster.RateIndex(draw, [20f, 30f, 50f]));

    [Fact]
    public void Draws_without_repeat_give_each_item_once_a_cycle()
    {
        Rng.Seed(7);
        var draw = new RandomNoRepeat<int>([0, 1, 2]);
        for (var cycle = 0; cycle < 5; cycle++)
        {
            // Three draws from three items make one cycle. Sorting them ignores the order within
            // the cycle but exposes a repeat or an omission.
            var seen = new[] { draw.Random(), draw.Random(), draw.Random() };
            Assert.Equal([0, 1, 2], seen.Order());
        }
        // Drawing from an empty collection does not throw: it gives the default of the type, 0 for
        // int and null for string.
        Assert.Equal(0, new RandomNoRepeat<int>([]).Random());
        Assert.Null(RandomMaster.RandomInList(new List<string>()));
        Assert.Equal(0, RandomMaster.RandomInList(Array.Empty<int>()));
    }

    [Fact]
    public void A_draw_that_excludes_everything_is_an_argument_error()
    {
        // The upper bound is exclusive: the range holds 0, 1 and 2, so excluding 0 and 1 leaves
        // only 2.
        Assert.Equal(2, RandomMaster.RandomRangeExcept(0, 3, [0, 1]));
        Assert.Throws<ArgumentException>(() => RandomMaster.RandomRangeExcept(0, 3, [0, 1, 2]));
    }

    [Fact]
    public void The_date_text_takes_the_cultures_separator()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // The offset moves the game clock to noon on 4 March 2031, far enough from midnight
            // that the date cannot change during the test.
            Clock.offset = new DateTime(2031, 3, 4, 12, 0, 0) - DateTime.Now;
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // The month comes first even under the German culture; only the separator follows the
            // culture.
            Assert.Equal("03.04.2031", TimeWrapper.GetCurrentDate());
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal("03/04/2031", TimeWrapper.GetCurrentDate());
            // There are 10,000 ticks in a millisecond. The range allows up to five seconds to have
            // passed since the offset was set.
            Assert.InRange(TimeWrapper.GetCurrentMilliseconds() - new DateTime(2031, 3, 4, 12, 0, 0).Ticks / 10_000, 0, 5_000);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
            Clock.offset = TimeSpan.Zero;
        }
    }

    sealed class Item : Component;

    static readonly Template itemTemplate = new("Item", () =>
    {
        var o = new SceneObject("Item");
        o.AddComponent<Item>();
        return o;
    });

    [Fact]
    public void The_object_pool_reuses_copies_and_gives_each_back_once()
    {
        var spawner = new SceneObject("Spawner").transform;
        var pool = new ObjectPool(itemTemplate, spawner);
        var removed = 0;
        pool.OnObjRemoved += _ => removed++;

        var first = pool.GetObjInPool();
        Assert.Single(pool.ListCurrent);
        Assert.Empty(pool.ListAvailable);
        pool.RemoveObj(first);
        // The second return of the same object must be ignored. Otherwise the event would fire
        // twice and the object could be handed out to two users.
        pool.RemoveObj(first);
        Assert.Equal(1, removed);
        Assert.Same(first, pool.GetObjInPool());

        pool.GetObjInPool();
        pool.GetObjInPool();
        pool.RemoveAllCurrentObj();
        // Three objects are out by now, the reused one and two new ones. Returning them raises the
        // event three times on top of the earlier one, and all three remain under the spawner.
        Assert.Equal(4, removed);
        Assert.Equal(3, pool.ListAvailable.Count);
        Assert.Equal(3, spawner.childCount);
    }

    [Fact]
    public void The_keyed_pool_names_new_copies_and_hands_back_returned_ones_active()
    {
        var parent = new SceneObject("Parent").transform;
        var waiting = new SceneObject("Waiting").transform;
        var pool = new PoolingObj<Item>();
        var item = pool.GetObject("Coin", itemTemplate, parent);
        // A new copy takes its name from the key, "Coin", and not from the template, which is
        // called "Item".
        Assert.Equal("Coin(Clone)", item.name);

        pool.ReturnObject("Coin", item, waiting);
        Assert.False(item.sceneObject.activeSelf);
        Assert.Same(waiting, item.transform.parent);

        var again = pool.GetObject("Coin", itemTemplate, parent);
        Assert.Same(item, again);
        // A returned object was switched off and moved to the waiting parent, so taking it out
        // again has to undo both.
        Assert.True(again.sceneObject.activeInHierarchy);
        Assert.Same(parent, again.transform.parent);
    }
}
