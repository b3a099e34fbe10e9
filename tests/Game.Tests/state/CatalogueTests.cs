/*
 * Checks the shipped catalogue of cars, options and skins against the car models and the
 * registered resources, and checks that GameStats.Check reports bad data. Most tests read the
 * loaded instance through Stats; the fault test builds a small catalogue of its own in code. The
 * special-offer test writes ownership into the store, because the pick depends on what the player
 * has.
 */
using Kerbside.Content.Cars;
using Kerbside.Engine;
using EOptionType = CustomizeStats.EOptionType;

namespace Kerbside.Game.Tests.state;

[Collection("engine")]
public sealed class CatalogueTests : CarContentTest
{
    [Fact]
    public void The_catalogue_loads_without_a_fault_and_lists_the_ten_models_in_garage_order()
    {
        Assert.Empty(Stats.Check());
        Assert.Equal("hatchback", Stats.defaultCar);
        // Comparing whole arrays catches a missing, extra or misplaced car, since both the order
        // and the length must match.
        Assert.Equal(Array.ConvertAll(CarModels.all, s => s.id), Array.ConvertAll(Stats.ListCarProperties, c => c.carID));
        foreach (var car in Stats.ListCarProperties)
        {
            var model = CarModels.Design(car.carID);
            Assert.InRange(car.stockTopSpeed, 165f, 345f);
            Assert.Equal(model.name, car.nameCar);
            Assert.Equal(model.tireSize, car.stockTireSizeID);
            // Both paths are put together from catalogue fields, so a mistyped id, tyre type or
            // tyre size shows up here as a null.
            Assert.NotNull(Resources.Load<Template>("CarPrefabs/" + car.carID + "_Car"));
            Assert.NotNull(Resources.Load<Template>($"Wheels/Tires/{car.stockTireType}/{car.stockTireSizeID}_Tire"));
        }
        Assert.Equal(340f, Stats.ListCarProperties.Max(c => c.stockTopSpeed));
        Assert.Equal(170f, Stats.ListCarProperties.Min(c => c.stockTopSpeed));
    }

    [Fact]
    public void Every_unlock_method_occurs_and_every_car_can_be_earned()
    {
        // Both sides are sorted and free of repeats, so they are equal only if each unlock method
        // is used by at least one car.
        Assert.Equal(Enum.GetValues<BuyMethob>().Order(), Stats.ListCarProperties.Select(c => c.buyMethob).Distinct().Order());
        foreach (var car in Stats.ListCarProperties.Where(c => c.IsUnlockWithMission))
        {
            var mission = car.UnlockWithMission;
            Assert.NotNull(mission);
            Assert.True(mission.IsCarReward);
            // The link must hold in both directions: the mission a car names has to reward that
            // same car.
            Assert.Equal(car.carID, mission.CarReward.CarId);
        }
        // The first entry is exempt. Each later car needs a price or a mission, or the player
        // could not get it; the id is passed as the failure message.
        foreach (var car in Stats.ListCarProperties.Skip(1))
            Assert.True(car.price > 0 || car.IsUnlockWithMission, car.carID);
    }

    [Theory]
    [InlineData(EOptionType.MainColor, 12)]
    [InlineData(EOptionType.Rim, 6)]
    [InlineData(EOptionType.RimColor, 8)]
    [InlineData(EOptionType.WindowColor, 5)]
    [InlineData(EOptionType.CaliperColor, 6)]
    public void Every_option_has_its_items_and_the_indexed_lists_follow_them(EOptionType option, int count)
    {
        // These options are shared between cars, so the car id is left empty. Skins belong to one
        // car and are asked for by id.
        var items = CustomizeCarManager.GetStatsForCarId(option, "");
        Assert.Equal(count, items.Length);
        Assert.All(items, i => Assert.Equal(option, i.OptionType));
        // A choice is stored by item name, so two items with the same name could not be told
        // apart.
        Assert.Equal(items.Length, items.Select(i => i.name).Distinct().Count());
        // Rims load a prefab and have no indexed list. The colours must match their list in order,
        // because the older colouring picks from it by index.
        if (option == EOptionType.Rim) Assert.All(items, i => Assert.NotNull(Resources.Load<Template>(i.Prefab)));
        else Assert.Equal(items.Select(i => i.Color), option switch
        {
            EOptionType.MainColor => Stats.ListMainColors,
            EOptionType.RimColor => Stats.ListRimColors,
            EOptionType.WindowColor => Stats.ListWindowColors,
            _ => Stats.ListCaliperColors,
        });
    }

    [Fact]
    public void Every_car_has_a_plain_skin_and_three_painted_ones()
    {
        foreach (var car in Stats.ListCarProperties)
        {
            var skins = CustomizeCarManager.GetStatsForCarId(EOptionType.Skin, car.carID);
            Assert.Equal(4, skins.Length);
            Assert.Equal("", skins[0].Skin);
            // The plain skin has to be the very object the car uses as its default, not just an
            // equal one.
            Assert.Same(skins[0], car.defaultCarSkinStats);
            foreach (var skin in skins.Skip(1))
            {
                var texture = Resources.Load<Texture2D>(skin.Skin);
                Assert.NotNull(texture);
                // A skin shades the paint: grey texels, clearly darker in places than in others.
                Assert.All(texture.pixels, p => Assert.True((p & 0xFF) == ((p >> 8) & 0xFF) && (p & 0xFF) == ((p >> 16) & 0xFF)));
                // One channel is enough here, since the check above makes all three equal. A
                // darkest texel of 100 needs a brightest of at least 180.
                Assert.True(texture.pixels.Max(p => p & 0xFF) - texture.pixels.Min(p => p & 0xFF) >= 80, skin.name);
            }
        }
    }

    [Fact]
    public void A_bad_catalogue_is_reported_with_its_file_and_field()
    {
        // The top speed is left at zero and the colour index 40 lies past the 12 main colours, so
        // each gives a fault.
        var stats = new GameStats
        {
            defaultCar = "nope",
            ListCarProperties = [new() { carID = "x", nameCar = "X", stockTorque = 100, stockCarViewDistance = 5, defaultMainColor = 40 }],
        };
        var faults = stats.Check();
        // A fault reads as file, field path, then reason. Matching just the start leaves most of
        // the wording free to change.
        Assert.Contains(faults, f => f.StartsWith("resources/Stats SO.json: defaultCar:", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("resources/Stats SO.json: ListCarProperties[0].stockTopSpeed:", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("resources/Stats SO.json: ListCarProperties[0].defaultMainColor: 40 is outside the 12", StringComparison.Ordinal));
    }

    [Fact]
    public void The_special_offer_picks_only_cars_the_player_lacks()
    {
        // A stored 1 under the car's id marks it as owned. With every car owned there is nothing
        // to offer, and the pick is -1.
        foreach (var car in Stats.ListCarProperties) Store.SetInt(car.carID, 1);
        Assert.Equal(-1, Stats.GetOrderSpecialCar());
        Store.SetInt("coupe", 0);
        // Repeated so that a pick that varies between calls would be noticed; with one car
        // lacking, the answer must stay the same.
        for (var i = 0; i < 5; i++) Assert.Equal(Stats.GetCarIndexById("coupe"), Stats.GetOrderSpecialCar());
        // Ids are case sensitive. A failed lookup gives null for the entry and -1 for the index.
        Assert.Null(Stats.GetCarPropertiesById("Coupe"));
        Assert.Equal(-1, Stats.GetCarIndexById("nope"));
    }
}
