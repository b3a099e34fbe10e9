using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Tests.DebugPanel;

/// <summary>The developer tools: the screenshot numbering, the ads switch and their absence outside development builds.</summary>
[Collection("engine")]
public sealed class DevToolsTests : GameTest
{
    protected override void TearDown()
    {
        AdsManager.ignoreInterstitial = AdsManager.ignoreReward = false;
        Application.isDevelopment = false;
    }

    [Fact]
    public void AScreenshotTakesTheFirstFreeNumber()
    {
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
        DevTools.Install();
        Frames(1);
        Assert.Equal(dev, SceneObject.Find(DevTools.ObjectName).Alive());
    }
}
