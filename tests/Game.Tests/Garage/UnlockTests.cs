/*
 * Buys cars by cash, diamonds, videos and distance, then covers the remote video unlock, the rate
 * popup and the upgrade row. Each test shows a car with UpdateShowingCar, sets the player's means
 * and presses the buy button, which acts on the car shown. Rewarded videos pay at once here
 * because Open sets ignoreReward. A granted car is followed by its presentation, so tests that
 * look at the unlock screen must first let that run.
 */
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Garage;

/// <summary>The four ways to unlock a car, with and without the means.</summary>
[Collection("engine")]
public sealed class UnlockTests : GarageTest
{
    /// <summary>
    /// The second value is added to the price: -1 leaves the player one unit short and 0 gives the
    /// exact price.
    /// </summary>
    [Theory]
    [InlineData(BuyMethob.Cash, -1, false)]
    [InlineData(BuyMethob.Cash, 0, true)]
    [InlineData(BuyMethob.Diamond, -1, false)]
    [InlineData(BuyMethob.Diamond, 0, true)]
    public void PricesArePaidOnlyInFull(BuyMethob method, int beyondPrice, bool granted)
    {
        var g = OpenPastFirstCar();
        var shortOfCash = 0;
        g.shortOfCash += () => shortOfCash++;
        g.UpdateShowingCar(IndexOf(method));
        var type = method == BuyMethob.Cash ? CurrencyType.Cash : CurrencyType.Diamond;
        UserInventory.SetCurrency(type, g.currentPrice + beyondPrice, false, false);
        g.OnClickBuyBtn();
        Assert.Equal(granted, HomeGarage.IsOwned(g.scp.carID));
        // A purchase empties the balance, and a refused one leaves it untouched at one below the
        // price.
        Assert.Equal(granted ? 0 : g.currentPrice - 1, UserInventory.GetCurrencyValue(type));
        // The shortfall event belongs to cash alone; being short of diamonds must not raise it.
        Assert.Equal(method == BuyMethob.Cash && !granted ? 1 : 0, shortOfCash);
        if (granted)
        {
            Assert.Equal(g.scp.carID, Store.GetString("CurrentCarID"));
            Assert.True(g.presenting);
            Seconds(12);
            Assert.Equal(EUIName.UNLOCK_CAR, g.screen);
        }
    }

    [Fact]
    public void DriveDoesNothingBetweenAPurchaseAndTheNewCarsPresentation()
    {
        var g = OpenPastFirstCar();
        g.UpdateShowingCar(IndexOf(BuyMethob.Cash));
        UserInventory.SetCurrency(CurrencyType.Cash, g.currentPrice, false, false);
        // Enter presses BUY, and at once the DRIVE that the bought car brings.
        g.OnClickBuyBtn();
        // The car is already owned at this point, so ownership alone would let it drive; the
        // pending presentation has to block the press.
        g.DriveButton();
        Frames(1);
        Assert.False(g.driving);
        Seconds(12);
        Assert.Equal(EUIName.UNLOCK_CAR, g.screen);
    }

    [Fact]
    public void TheFreeCashOfferMakesUpAShortfall()
    {
        var g = OpenPastFirstCar();
        g.UpdateShowingCar(IndexOf(BuyMethob.Cash));
        UserInventory.SetCurrency(CurrencyType.Cash, g.currentPrice - 1, false, false);
        g.OnClickBuyBtn();
        g.ClaimFreeCash();
        g.OnClickBuyBtn();
        Assert.True(HomeGarage.IsOwned(g.scp.carID));
        // The balance was price - 1, the offer added FreeCash and the car took the price, which
        // leaves FreeCash - 1.
        Assert.Equal(HomeGarage.FreeCash - 1, Cash);
    }

    [Fact]
    public void VideosCountTowardsTheCarAcrossVisits()
    {
        var g = OpenPastFirstCar();
        var index = IndexOf(BuyMethob.Ads);
        var id = Stats.ListCarProperties[index].carID;
        var needed = Stats.ListCarProperties[index].price;
        g.UpdateShowingCar(index);
        g.OnClickBuyBtn();
        Assert.Equal(1, HomeGarage.GetWatchedAds(id));
        Restart();
        g = Open();
        g.UpdateShowingCar(index);
        // Starts at 1 because one video was counted before the restart.
        for (var i = 1; i < needed; i++) g.OnClickBuyBtn();
        Assert.True(HomeGarage.IsOwned(id));
        // The last video grants the car without being added to the count: for a car of 3 videos
        // the stored number stops at 2.
        Assert.Equal(needed - 1, HomeGarage.GetWatchedAds(id));
    }

    [Fact]
    public void ADistanceCarIsClaimedOnceItsKilometresAreDriven()
    {
        var g = OpenPastFirstCar();
        g.UpdateShowingCar(IndexOf(BuyMethob.DistanceKM));
        var need = g.currentPrice;
        Assert.True(need > 0);
        // Half a kilometre short is not enough, so the distance is not rounded up in the player's
        // favour.
        UserMission.GetMissionData().Mileage.Kilometer = need - 0.5f;
        Assert.False(g.CanClaimDistance);
        g.OnClickBuyBtn();
        Assert.False(HomeGarage.IsOwned(g.scp.carID));
        UserMission.GetMissionData().Mileage.Kilometer = need + 3;
        // The distance shown is capped at what the car needs, though 3 km more were driven.
        Assert.Equal(need, g.DistanceDone);
        g.OnClickBuyBtn();
        Assert.True(HomeGarage.IsOwned(g.scp.carID));
    }

    [Fact]
    public void TheRemoteVideoUnlockCountsBesideTheCarsOwnMethodAndGrantsAtItsCount()
    {
        var g = OpenPastFirstCar();
        var car = Stats.ListCarProperties[IndexOf(BuyMethob.Diamond)];
        // The remote configuration is read through GameManager.Ins, so the test puts one there
        // that lists only the diamond car, at 3 videos.
        GameManager.Ins = new SceneObject("GameManager").AddComponent(new GameManager
        {
            remoteCustomConfig = new CustomConfig { carUnlockByRewards = [new() { carId = car.carID, rewardUnlockCount = 3 }] },
        });
        // The cash car has no remote entry, so its count is 0, and a count of 0 must mean no offer
        // rather than an unlock already earned.
        g.UpdateShowingCar(IndexOf(BuyMethob.Cash));
        Assert.Equal(0, g.RewardUnlockCount);
        g.CallBuyByAdFb();
        Assert.False(HomeGarage.IsOwned(g.scp.carID));

        g.UpdateShowingCar(IndexOf(BuyMethob.Diamond));
        // Kept to show at the end that the videos replaced the diamond price and nothing was
        // charged.
        var diamonds = Diamonds;
        Assert.Equal(3, g.RewardUnlockCount);
        g.CallBuyByAdFb();
        g.CallBuyByAdFb();
        // Two of three videos are counted and the car stays locked; the third call grants it.
        Assert.Equal(2, HomeGarage.GetWatchedAdCurrent(car.carID));
        Assert.False(HomeGarage.IsOwned(car.carID));
        g.CallBuyByAdFb();
        Assert.True(HomeGarage.IsOwned(car.carID));
        Assert.Equal(diamonds, Diamonds);
    }

    [Fact]
    public void TheRatePopupComesOnceTheUnlockScreenHasFadedInAndOnlyUntilRated()
    {
        var g = OpenPastFirstCar();
        GameManager.Ins = new SceneObject("GameManager").AddComponent(new GameManager { remoteCustomConfig = new CustomConfig { rate = true } });
        var rate = SceneObject.FindObjectOfType<RatePopup>()!;
        // Enough cash for both purchases, so neither ends in a shortfall instead of a
        // presentation.
        UserInventory.SetCurrency(CurrencyType.Cash, 1_000_000, false, false);
        g.UpdateShowingCar(IndexOf(BuyMethob.Cash));
        g.OnClickBuyBtn();
        while (g.presenting) Frames(1);
        Assert.Equal(EUIName.UNLOCK_CAR, g.screen);
        // The unlock screen is up but still fading in, so the popup must wait; half a second later
        // it is open.
        Assert.False(rate.open);
        Seconds(0.5);
        Assert.True(rate.open);
        rate.RateStar(5);
        Assert.False(rate.open);

        g.UnlockViewOK();
        // A second car is unlocked after the rating, to show that the same screen no longer brings
        // the popup.
        var next = Array.FindIndex(Stats.ListCarProperties, c => c.buyMethob == BuyMethob.Cash && !HomeGarage.IsOwned(c.carID));
        g.UpdateShowingCar(next);
        g.OnClickBuyBtn();
        Seconds(12);
        Assert.Equal(EUIName.UNLOCK_CAR, g.screen);
        Assert.False(rate.open);
    }

    [Fact]
    public void TheHiddenUpgradeChargesMoreEachLevelAndStopsAtTheCarsMaximum()
    {
        var g = OpenPastFirstCar();
        var offers = 0;
        g.shortOfCash += () => offers++;
        var row = new CarUpgradeElement(UpgradeType.ENGINE, g.scp);
        var max = row._maxLevel;
        Assert.True(max > 0);
        UserInventory.SetCurrency(CurrencyType.Cash, 1_000_000, true, true);
        // The cost grows by 10 after the first level, from 300 to 310.
        Assert.Equal(300, row.GetUpgradeCost());
        row.OnClickUpgrade(g);
        Assert.Equal(1, row.GetUpgradeLevel());
        Assert.Equal(310, row.GetUpgradeCost());
        // With one level already bought, max + 3 more presses go past the limit, and the surplus
        // ones must leave the level at max.
        for (var i = 0; i < max + 3; i++) row.OnClickUpgrade(g);
        Assert.Equal(max, row.GetUpgradeLevel());
        var paid = 1_000_000 - Cash;
        // One more press at the maximum must cost nothing, so the amount paid is compared before
        // and after it.
        row.OnClickUpgrade(g);
        Assert.Equal(paid, 1_000_000 - Cash);

        UserInventory.SetCurrency(CurrencyType.Cash, 0, true, true);
        var speed = new CarUpgradeElement(UpgradeType.TOP_SEEED, g.scp);
        speed.OnClickUpgrade(g);
        Assert.Equal(0, speed.GetUpgradeLevel());
        // Exactly one offer over the whole test: the press without cash raised it, and the presses
        // at the maximum level did not.
        Assert.Equal(1, offers);
    }
}
