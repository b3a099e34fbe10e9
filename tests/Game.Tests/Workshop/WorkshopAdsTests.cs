/*
 * Checks that the reward of a video goes to the item it was started for, even when the player
 * selects another one while the video is up. Each test empties the cash, selects an item offered
 * for a video, presses buy, changes the selection, then earns the reward and closes the ad. The
 * store and the current levels are read afterwards to see which item gained.
 */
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
        // The last two options serve as the pair, and both must still be locked for the final
        // checks to tell them apart.
        var (asked, browsed) = (paint.options.Length - 1, paint.options.Length - 2);
        paint.Callback_OnClickOption(asked);
        Assert.Equal(BuyKind.Ads, panel.buyKind);

        PressForAd(panel.Callback_OnClickBuyBtn, AdFormat.Rewarded);
        // The selection moves between the press and the reward, so an unlock that read the current
        // selection at reward time would hit the wrong option.
        paint.Callback_OnClickOption(browsed);
        presenter.current!.EarnReward();
        presenter.current!.Close();
        var car = TheManager.currentCarID;
        // The unlock is waited for, as it need not have landed by the time Close returns.
        Until(() => Store.GetInt(car + "MainColor" + asked) == 1, "the unlock");

        Assert.Equal(0, Store.GetInt(car + "MainColor" + browsed));
        // The reward must not pull the selection back: the player stays on the browsed option,
        // which is still locked.
        Assert.Equal(browsed, paint.currentNumber);
        Assert.True(paint.options[asked].isUnlock);
        Assert.False(paint.CurrentUnlocked);
    }

    [Fact]
    public void AnUpgradesVideoRaisesThePartItWasAskedForAndNeverPastTheTopLevel()
    {
        StartReady();
        var panel = WorkshopTests.Open();
        var upgrade = WorkshopTests.Tab<UpgradeCar>(panel);
        panel.Callback_OnClickModeBtn(Array.IndexOf(panel.customModeManagers, upgrade));
        UserInventory.SetCurrency(CurrencyType.Cash, 0, true, false);
        var car = TheManager.currentCarID;
        // The turbo is one level short of the top; the tyres picked under the video are already there.
        Store.SetInt(car + UpgradeCar.levelKeys[1], UpgradeCar.MaxLevel - 1);
        Store.SetInt(car + UpgradeCar.levelKeys[2], UpgradeCar.MaxLevel);
        // The levels were written straight to the store, so the tab is set up and opened again
        // before a part is selected.
        upgrade.Setup();
        upgrade.Open();
        upgrade.SetSelect(1);
        Assert.Equal(BuyKind.Ads, panel.buyKind);

        PressForAd(panel.Callback_OnClickBuyBtn, AdFormat.Rewarded);
        upgrade.SetSelect(2);
        presenter.current!.EarnReward();
        presenter.current!.Close();
        Until(() => TheManager.currentTurboLevel == UpgradeCar.MaxLevel, "the turbo raised");

        Assert.Equal(UpgradeCar.MaxLevel, Store.GetInt(car + UpgradeCar.levelKeys[1]));
        // A reward given to the selected part would push the tyres to MaxLevel + 1, both in memory
        // and in the store.
        Assert.Equal(UpgradeCar.MaxLevel, TheManager.currentTireLevel);
        Assert.Equal(UpgradeCar.MaxLevel, Store.GetInt(car + UpgradeCar.levelKeys[2]));
    }
}
