using Kerbside.Content;
using Kerbside.Content.Workshop;
using Kerbside.Engine;
using Kerbside.Game.Tests.Services;
using Kerbside.LocalServices;

namespace Kerbside.Game.Tests.Workshop;

/// <summary>The workshop with the ads running: what the player does while a rewarded video is up.</summary>
[Collection("engine")]
public sealed class WorkshopAdsTests : AdsTest
{
    public WorkshopAdsTests()
    {
        Resources.AddAssembly(typeof(CarResources).Assembly);
        SvgSprites.Register();
        CarResources.Register();
        SceneManager.Register(new WorkshopScene());
    }

    [Fact]
    public void AnOptionsVideoUnlocksTheOptionItWasAskedForNotOneBrowsedToUnderTheVideo()
    {
        StartReady();
        Runner.Launch("Workshop");
        Seconds(6);
        var panel = SceneObject.Find("Workshop")!.GetComponent<CustomizeCar>()!;
        panel.OpenCustomize();
        var paint = (MainColorManager)Array.Find(panel.customModeManagers, m => m is MainColorManager)!;
        panel.Callback_OnClickModeBtn(Array.IndexOf(panel.customModeManagers, paint));
        UserInventory.SetCurrency(CurrencyType.Cash, 0, true, false);
        var (asked, browsed) = (paint.options.Length - 1, paint.options.Length - 2);
        paint.Callback_OnClickOption(asked);
        Assert.Equal(BuyKind.Ads, panel.buyKind);

        presenter.close = HeadlessClose.Never;
        var shown = presenter.fullScreenCount;
        panel.Callback_OnClickBuyBtn();
        Until(() => presenter.fullScreenCount == shown + 1, "the video on screen");
        Assert.Equal(AdFormat.Rewarded, presenter.current!.format);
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
