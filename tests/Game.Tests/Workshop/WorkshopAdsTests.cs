using Kerbside.Engine;
using Kerbside.Game.Tests.Services;
using Kerbside.LocalServices;

namespace Kerbside.Game.Tests.Workshop;

/// <summary>The workshop with the ads running: what the player does while a rewarded video is up.</summary>
[Collection("engine")]
public sealed class WorkshopAdsTests : AdsTest
{
    public WorkshopAdsTests() => WorkshopTests.Register();

    [Fact]
    public void AnOptionsVideoUnlocksTheOptionItWasAskedForNotOneBrowsedToUnderTheVideo()
    {
        StartReady();
        var panel = WorkshopTests.Open();
        var paint = WorkshopTests.Tab<MainColorManager>(panel);
        panel.Callback_OnClickModeBtn(Array.IndexOf(panel.customModeManagers, paint));
        UserInventory.SetCurrency(CurrencyType.Cash, 0, true, false);
        var (asked, browsed) = (paint.options.Length - 1, paint.options.Length - 2);
        paint.Callback_OnClickOption(asked);
        Assert.Equal(BuyKind.Ads, panel.buyKind);

        PressForAd(panel.Callback_OnClickBuyBtn, AdFormat.Rewarded);
        paint.Callback_OnClickOption(browsed);
        presenter.current!.EarnReward();
        presenter.current!.Close();
        var car = TheManager.currentCarID;
        Until(() => Store.GetInt(car + "MainColor" + asked) == 1, "the unlock");

        Assert.Equal(0, Store.GetInt(car + "MainColor" + browsed));
        Assert.Equal(browsed, paint.currentNumber);
        Assert.True(paint.options[asked].isUnlock);
        Assert.False(paint.CurrentUnlocked);
    }
}
