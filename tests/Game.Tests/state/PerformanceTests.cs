/*
 * Checks how a car's driving figures are worked out from its stock values and its stored upgrade
 * levels, along with lookups for rim size and engine pitch. Levels go into the store first, then
 * the stock values are loaded, and only then are the upgraded values computed from both. Results
 * land in static fields of TheManager, which the asserts read.
 */
namespace Kerbside.Game.Tests.state;

[Collection("engine")]
public sealed class PerformanceTests : CarContentTest
{
    /// <summary>
    /// Growth is linear, not compound: 400 at 1.15 and level 3 gives 400 × (1 + 3 × 0.15) = 580,
    /// where compounding would give about 608.
    /// </summary>
    [Theory]
    [InlineData(200f, 1.05f, 2, 220f)]
    [InlineData(200f, 1.05f, 0, 200f)]
    [InlineData(400f, 1.15f, 3, 580f)]
    public void Each_level_adds_the_same_share_of_the_stock_value(float stock, float factor, int level, float upgraded) =>
        Assert.Equal(upgraded, TheManager.Upgraded(stock, factor, level), 2);

    [Fact]
    public void Upgraded_values_follow_the_stored_levels_and_the_boost_top_speed_is_the_same_for_every_car()
    {
        TheManager.currentCarID = "saloon";
        UserCar.SetUpgradeEngineLevel("saloon", 2);
        UserCar.SetUpgradeHandlingLevel("saloon", 1);
        TheManager.GetStockPerformanceValues();
        TheManager.GetPerformanceValues();
        var entry = Stats.GetCarPropertiesById("saloon")!;
        Assert.Equal(entry.stockTopSpeed, TheManager.maxSpeedToSet);
        Assert.Equal(entry.stockTorque * 1.3f, TheManager.engineTorqueToSet, 2);
        Assert.Equal(entry.defaultHandlingValue * 1.08f, TheManager.handlingToSet, 4);
        Assert.Equal(1506f, TheManager.nitroMaxSpeedToSet, 2);
        // The boost torque multiplies the upgraded torque, not the stock one, so engine levels
        // carry over into it.
        Assert.Equal(TheManager.engineTorqueToSet * 2.51f, TheManager.nitroMaxEngineTorqueToSet, 2);
        Assert.Equal("FWD", TheManager.defaultDrivelineTransmission());
    }

    [Theory]
    [InlineData("010", 1.21f)]
    [InlineData("030", 1.09f)]
    [InlineData("035", 1f)]
    [InlineData("", 1f)]
    [InlineData("070", 0.75f)]
    public void Rims_scale_with_the_tyre_size(string size, float scale) => Assert.Equal(scale, TheManager.RimSize(size));

    [Fact]
    public void An_engine_level_beyond_the_pitch_table_takes_its_last_entry()
    {
        var keeper = new CarKeeper { enginePitch = [1f, 1.2f, 1.4f] };
        Assert.Equal(1.4f, keeper.EnginePitchFor(2));
        Assert.Equal(1.4f, keeper.EnginePitchFor(9));
        Assert.Equal(1f, new CarKeeper().EnginePitchFor(3));
    }
}
