/*
 * Runs the seven-day calendar inside the real garage by moving the clock's offset or by writing
 * the user's day and claims directly. After either change the test lets 1.5 s pass, so the manager
 * can catch up, and then claims. Claims go to the earliest unclaimed day that is open, so each
 * test sets up which days are left before it starts.
 */
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Garage;

/// <summary>The calendar: days count distinct dates, claims pay once, a car day grants the car.</summary>
[Collection("engine")]
public sealed class DailyLoginTests : GarageTest
{
    /// <summary>
    /// The offset is static and the fixture does not reset it, so a shifted date would otherwise
    /// reach the next test.
    /// </summary>
    protected override void TearDown() => Clock.offset = TimeSpan.Zero;

    static DailyLoginStats Day(DailyLoginManager c, int n) => Array.Find(c.days, d => d.Day() == n)!;

    [Fact]
    public void DaysOpenOneADateAndAreClaimedInOrder()
    {
        var g = OpenPastFirstCar();
        var c = g.DailyLoginManager;
        Assert.Equal(7, c.days.Length);
        Assert.Equal("TODAY", DailyLoginManager.TitleOf(Day(c, 1)));
        Assert.Equal("TOMORROW", DailyLoginManager.TitleOf(Day(c, 2)));
        Assert.Equal("DAY 3", DailyLoginManager.TitleOf(Day(c, 3)));

        Clock.offset = TimeSpan.FromDays(1);
        Seconds(1.5);
        Assert.Equal(2, UserDaily.GetCurrentDay());
        Assert.Same(Day(c, 1), c._claimStats);
        c.ClaimReward();
        Assert.Equal(Day(c, 1).gold, Cash);
        Assert.Same(Day(c, 2), c._claimStats);
        // The double claim pays day 2 twice: with 100 for day 1 and 200 for day 2, the cash would
        // go from 100 to 500.
        c.ClaimX2Reward();
        Assert.Equal(Day(c, 1).gold + 2 * Day(c, 2).gold, Cash);
        Assert.False(c.CanClaim());
        c.ClaimReward();
        Assert.Equal(Day(c, 1).gold + 2 * Day(c, 2).gold, Cash);
    }

    [Fact]
    public void TheSkinAndCarDaysGiveWhatTheySay()
    {
        var g = OpenPastFirstCar();
        var c = g.DailyLoginManager;
        // Only days 3 and 7 stay unclaimed, so the first claim must give the skin and the second
        // the car.
        for (var n = 1; n <= 7; n++) if (n != 3 && n != 7) UserDaily.Claim(n);
        UserDaily.GetData().day = 7;
        Seconds(1.5);
        var skin = Day(c, 3);
        Assert.True(HomeGarage.IsOwned(skin.carId));
        c.ClaimReward();
        Assert.Equal(EUIName.CUSTOMIZE, g.screen);
        Assert.True(UserCustomize.IsUse(skin.carId, CustomizeStats.EOptionType.Skin, skin.carSkin));
        var car = Day(c, 7);
        c.ClaimReward();
        Assert.True(HomeGarage.IsOwned(car.carId));
        Assert.Equal(car.carId, g.scp.carID);
    }

    [Fact]
    public void ACarDayForACarAlreadyOwnedKeepsTheStanceItWasSetTo()
    {
        var g = OpenPastFirstCar();
        var c = g.DailyLoginManager;
        for (var n = 1; n <= 6; n++) UserDaily.Claim(n);
        UserDaily.GetData().day = 7;
        var car = Day(c, 7).carId;
        // The car is owned before its day is claimed, with a stance unlike a fresh one; the claim
        // must still be recorded without writing over these values.
        Store.SetInt(car, 1);
        Store.SetFloat(car + "CurrentCamberValue", 9.5f);
        Store.SetFloat(car + "CurrentSuspensionHeightValue", 0.07f);
        Seconds(1.5);
        c.ClaimReward();
        Assert.True(UserDaily.IsClaim(7));
        Assert.Equal(9.5f, Store.GetFloat(car + "CurrentCamberValue"));
        Assert.Equal(0.07f, Store.GetFloat(car + "CurrentSuspensionHeightValue"));
    }
}
