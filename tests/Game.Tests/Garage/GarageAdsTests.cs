using Kerbside.Engine;
using Kerbside.Game.Tests.Services;
using Kerbside.LocalServices;

namespace Kerbside.Game.Tests.Garage;

/// <summary>The garage with the ads running: what the player does while a full-screen ad is up.</summary>
[Collection("engine")]
public sealed class GarageAdsTests : AdsTest
{
    public GarageAdsTests() => GarageTest.Register();

    [Fact]
    public void TheCarDrivenIsTheOneShownWhenDriveWasPressedNotOneBrowsedToUnderTheAd()
    {
        StartReady();
        Runner.Launch("Garage");
        Seconds(5);
        var g = HomeGarage.Ins!;
        g.UnlockViewOK();
        Frames(2);
        var stats = GameStats.Ins;
        g.UpdateShowingCar(stats.GetCarIndexById(stats.defaultCar));

        // The interstitial before the drive stays up while the player browses on.
        presenter.close = HeadlessClose.Never;
        var shown = presenter.fullScreenCount;
        g.DriveButton();
        Until(() => presenter.fullScreenCount == shown + 1, "the interstitial on screen");
        Assert.Equal(AdFormat.Interstitial, presenter.current!.format);
        var locked = (stats.GetCarIndexById(stats.defaultCar) + 1) % g.CarCount;
        g.UpdateShowingCar(locked);
        Assert.False(HomeGarage.IsOwned(g.scp.carID));
        presenter.current!.Close();
        Until(() => g.driving, "the drive to start");

        Assert.Equal(stats.defaultCar, Store.GetString("CurrentCarID"));
        Assert.Equal(stats.defaultCar, TheManager.currentCarID);
    }
}
