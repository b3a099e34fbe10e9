using Kerbside.Engine;
using Kerbside.Game.Tests.Services;
using Kerbside.LocalServices;

namespace Kerbside.Game.Tests.Garage;

/// <summary>The garage with the ads running: what the player does while a full-screen ad is up.</summary>
[Collection("engine")]
public sealed class GarageAdsTests : AdsTest
{
    public GarageAdsTests() => GarageTest.Register();

    /// <summary>The garage past its first-car presentation with the ads ready, showing the default car.</summary>
    HomeGarage OpenOnTheDefaultCar()
    {
        StartReady();
        Runner.Launch("Garage");
        Seconds(5);
        var g = HomeGarage.Ins!;
        g.UnlockViewOK();
        Frames(2);
        g.UpdateShowingCar(GameStats.Ins.GetCarIndexById(GameStats.Ins.defaultCar));
        return g;
    }

    /// <summary>Under the full-screen ad that the press brought up, the player steps on to a car not owned.</summary>
    void BrowseOnUnderTheAd(HomeGarage g, Action press, AdFormat format)
    {
        PressForAd(press, format);
        g.UpdateShowingCar((GameStats.Ins.GetCarIndexById(GameStats.Ins.defaultCar) + 1) % g.CarCount);
        Assert.False(HomeGarage.IsOwned(g.scp.carID));
    }

    [Fact]
    public void TheCarDrivenIsTheOneShownWhenDriveWasPressedNotOneBrowsedToUnderTheAd()
    {
        var g = OpenOnTheDefaultCar();
        BrowseOnUnderTheAd(g, g.DriveButton, AdFormat.Interstitial);
        presenter.current!.Close();
        Until(() => g.driving, "the drive to start");

        var car = GameStats.Ins.defaultCar;
        Assert.Equal(car, Store.GetString("CurrentCarID"));
        Assert.Equal(car, TheManager.currentCarID);
    }

    [Fact]
    public void TheRepairsRewardMendsTheCarItWasAskedForNotOneBrowsedToUnderTheVideo()
    {
        var car = GameStats.Ins.defaultCar;
        Store.SetInt(car + "_health", 40);
        CarDamage.Save(car, [-0.1f]);
        var g = OpenOnTheDefaultCar();
        Assert.True(g.NeedsRepair);
        BrowseOnUnderTheAd(g, g.Callback_RepaireCarButton, AdFormat.Rewarded);
        var browsed = g.scp.carID;
        presenter.current!.EarnReward();
        presenter.current!.Close();
        Until(() => Store.GetInt(car + "_health") == 99, "the repair");

        Assert.Null(CarDamage.Load(car));
        Assert.False(Store.HasKey(browsed + "_health"));
    }

    [Fact]
    public void ACarsVideosCountForTheCarTheyWereAskedForAndTheLastGrantsItEvenIfAnotherIsShown()
    {
        var g = OpenOnTheDefaultCar();
        var cars = GameStats.Ins.ListCarProperties;
        var asked = cars.First(c => c.buyMethob == BuyMethob.Ads && c.price > 1);
        var other = Array.FindIndex(cars, c => !HomeGarage.IsOwned(c.carID) && c != asked);
        HomeGarage.SetWatchedAds(asked.carID, asked.price - 2);
        g.UpdateShowingCar(GameStats.Ins.GetCarIndexById(asked.carID));

        WatchWhileBrowsing(g, other);
        Until(() => HomeGarage.GetWatchedAds(asked.carID) == asked.price - 1, "the video counted");
        Assert.False(HomeGarage.IsOwned(asked.carID));

        g.UpdateShowingCar(GameStats.Ins.GetCarIndexById(asked.carID));
        WatchWhileBrowsing(g, other);
        Until(() => HomeGarage.IsOwned(asked.carID), "the car granted");

        // The car granted is the one the videos were for, on show for its presentation; the one browsed to stays locked.
        Assert.Same(asked, g.scp);
        Assert.False(HomeGarage.IsOwned(cars[other].carID));
        Assert.Equal(asked.carID, Store.GetString("CurrentCarID"));
    }

    /// <summary>BUY for a video on the car shown, then the list stepped to another car before the reward comes.</summary>
    void WatchWhileBrowsing(HomeGarage g, int browseTo)
    {
        Until(() => Skarn_Library.NET.AdsManager.IsRewardedReady, "a video to be ready");
        PressForAd(g.OnClickBuyBtn, AdFormat.Rewarded);
        g.UpdateShowingCar(browseTo);
        presenter.current!.EarnReward();
        presenter.current!.Close();
    }

    [Fact]
    public void ACustomizeVideoUnlocksThePartItWasAskedForNotOneBrowsedToUnderTheVideo()
    {
        var g = OpenOnTheDefaultCar();
        g.OpenCustomize();
        var c = g.Customize;
        var byVideo = c.items.Where(s => !c.IsUnlocked(s) && s.BuyMethodOptionTwo == BuyMethob.Ads).ToArray();
        var (asked, browsed) = (byVideo[0], byVideo[1]);
        c.Select(asked);
        PressForAd(c.BuyOptionTwo, AdFormat.Rewarded);
        c.Select(browsed);
        presenter.current!.EarnReward();
        presenter.current!.Close();
        Until(() => c.VideosWatched(asked) == 1, "the video counted");

        Assert.Equal(0, c.VideosWatched(browsed));
        // The player still looks at the part browsed to, with its prices.
        Assert.Same(browsed, c._selectElement);
        Assert.True(c.buying);
    }
}
