/*
 * Checks the developer tools by making each component on a bare scene object, calling its handlers
 * as a click would, and reading back its public text or the static switches. The ads switches and
 * the development flag are static, so they outlive a test and TearDown puts them back. Tests of
 * live readouts change a value and then run frames or seconds, because the text is only expected
 * to catch up as time passes. The clamp test needs no scene, since it calls static functions with
 * plain vectors.
 */
using System.Numerics;
using Kerbside.Engine;
using Skarn_Library.DEBUG;
using Skarn_Library.NET;
using Skarn_Library.NET.Native_custom;

namespace Kerbside.Game.Tests.DebugPanel;

/// <summary>
/// The developer tools: the screenshot numbering, the ads switches, the debug panel's open button, break-ad line and
/// native readout, and their absence outside development builds.
/// </summary>
[Collection("engine")]
public sealed class DevToolsTests : GameTest
{
    protected override void TearDown()
    {
        // Statics survive the new test object that xUnit makes for each case, so a switch left on
        // would reach the next test in the collection.
        AdsManager.ignoreInterstitial = AdsManager.ignoreReward = false;
        Application.isDevelopment = false;
    }

    [Fact]
    public void AScreenshotTakesTheFirstFreeNumber()
    {
        // Numbers 1 and 2 are taken on disk, so the first call gives 3. The second call gives 4
        // although the test writes no file in between: a path once handed out counts as used.
        File.WriteAllText(Path.Combine(dataFolder, "screenshot1.png"), "");
        File.WriteAllText(Path.Combine(dataFolder, "screenshot2.png"), "");
        var shots = new SceneObject("Shots").AddComponent<TakeScreenshot>();
        Assert.Equal(Path.Combine(dataFolder, "screenshot3.png"), shots.NextPath(dataFolder));
        Assert.Equal(Path.Combine(dataFolder, "screenshot4.png"), shots.NextPath(dataFolder));
    }

    [Fact]
    public void TheAdsSwitchSaysWhetherAdsNowRun()
    {
        var menu = new SceneObject("Menu").AddComponent<DebugMenu>();
        // The label tells whether ads run, the reverse of the ignore flags: with both flags false
        // it reads True, and one toggle sets both and turns it to False.
        Assert.Equal("Toggle Ads (True)", menu._toggleAds);
        menu.ToggleAds();
        Assert.True(AdsManager.ignoreInterstitial && AdsManager.ignoreReward);
        Assert.Equal("Toggle Ads (False)", menu._toggleAds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheToolsExistOnlyInDevelopmentBuilds(bool dev)
    {
        Application.isDevelopment = dev;
        // A launch sets the library's switches first, and the tools are kept only when they allow it.
        Kerbside.Content.GameContent.Boot();
        DevTools.Install();
        Frames(1);
        // Alive() is asked straight of what Find returns, so the same line covers the case where
        // no tools object should exist.
        Assert.Equal(dev, SceneObject.Find(DevTools.ObjectName).Alive());
    }

    // A 96 x 72 button in a 1920 x 1080 area: its centre keeps 48 and 36 units from every edge.
    [Theory]
    [InlineData(100, -50, 100, -50)]
    [InlineData(-5000, 0, -912, 0)]
    [InlineData(5000, 5000, 912, 504)]
    [InlineData(0, -5000, 0, -504)]
    public void TheOpenButtonStaysWhollyInsideItsArea(float x, float y, float ex, float ey)
    {
        // Positions are measured from the middle of the area, so the limits are 960 - 48 = 912
        // across and 540 - 36 = 504 up or down. An x of -5000 therefore stops at -912, while (100,
        // -50) passes unchanged.
        var at = DragNetBtn.Clamp(new Vector2(x, y), new Vector2(96, 72), new Vector2(1920, 1080));
        Assert.Equal(new Vector2(ex, ey), at);
        // TopEdge keeps the x it is given and puts y at the upper limit of 504, whatever y was.
        Assert.Equal(new Vector2(ex, 504), DragNetBtn.TopEdge(at, new Vector2(96, 72), new Vector2(1920, 1080)));
    }

    [Fact]
    public void TheSwitchesSkipTheirFormatAndARewardedTestPaysAtOnce()
    {
        // The argument says whether the format runs, so false raises the ignore flag. The reward
        // flag must stay down, as the two formats switch separately.
        ToggleFA.OnValueChanged(false);
        Assert.True(AdsManager.ignoreInterstitial);
        Assert.False(AdsManager.ignoreReward);
        ToggleRW.OnValueChanged(false);
        Assert.False(ToggleRW.isOn);
        var view = new AdFormatViewManager("REWARDED");
        view.ShowRwAd();
        // No frame runs between the call and this check, so the reward text has to be set inside
        // ShowRwAd itself.
        Assert.Equal("Earn Reward!", view.showAdText);
        ToggleFA.OnValueChanged(true);
        Assert.True(ToggleFA.isOn);
    }

    [Fact]
    public void TheBreakAdLineFollowsTheCountdownAndItsButtonPausesIt()
    {
        var driver = new SceneObject("Break").AddComponent<BreakAdsInterstitial>();
        // 12.34 has a second decimal so that the line's rounding to one, 12.3, can be seen.
        driver.timer = 12.34f;
        var line = new SceneObject("Line").AddComponent<BreakAdToggle>();
        Assert.Equal("Break Ad Off: 12.3s", line.text);
        // The click clears the driver's pause and rewrites the text at once, with no frame in
        // between.
        line.Callback_OnClick();
        Assert.False(driver.isPause);
        Assert.Equal("Break Ad On: 12.3s", line.text);
        driver.timer = 20;
        // Nothing is clicked here, so the line must pick up the new timer by itself within 0.6
        // seconds.
        Seconds(0.6);
        Assert.Equal("Break Ad On: 20.0s", line.text);
        line.Callback_OnClick();
        // After the second click the line is off and no longer follows the timer: 25 is set, yet
        // the text keeps 20.0.
        driver.timer = 25;
        Seconds(0.6);
        Assert.Equal("Break Ad Off: 20.0s", line.text);
    }

    [Fact]
    public void TheNativeReadoutWatchesTheViewAtThePlacementUntilStopped()
    {
        var view = new SceneObject("Native").AddComponent(new NativeUIManager { pos = "loading" });
        var readout = new SceneObject("Readout").AddComponent<NADebugRealtime>();
        Assert.Equal(NADebugRealtime.Off, readout.debugText);
        // No view stands at this placement, so the readout reports the name it looked for instead
        // of failing.
        readout.nativePos = "menu";
        readout.Callback_OnClickEnableDebugBtn();
        Assert.Equal(NADebugRealtime.NotFound + "menu", readout.debugText);
        readout.nativePos = "loading";
        readout.Callback_OnClickEnableDebugBtn();
        // The timer changes after the readout was enabled, so the 7 can only appear if the text is
        // read anew on a later frame.
        view.refreshTimer = 7;
        Frames(1);
        Assert.StartsWith("RefreshTimer: 7\nRefreshFlag: False", readout.debugText);
        Assert.Contains("Loaded: False", readout.debugText);
        readout.Callback_OnClickDisableDebugBtn();
        // A change after stopping must leave no trace: a readout still running would replace the
        // Off text on the next frame.
        view.refreshTimer = 9;
        Frames(1);
        Assert.Equal(NADebugRealtime.Off, readout.debugText);
    }
}
