/*
 * Steps the break-ad driver through game time on a 90 s break with a 5 s warning. Both tests start
 * the ads through the base class and read the countdown from BreakAdsInterstitial.Ins. One builds
 * the overlay after the ads are running and follows the break through its warning, a pause and the
 * ad; the other builds it first and checks that the driver still starts counting.
 */
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Tests.Services;

[Collection("engine")]
public sealed class BreakAdsTests : AdsTest
{
    [Fact]
    public void The_break_warns_before_it_shows_counts_only_with_an_overlay_and_resumes_where_it_paused()
    {
        // The placement list is empty here; the break is served by group a of the base
        // configuration, which lists skarn_break_ads.
        var remote = Config(c => c["ads_config"] = new
        {
            typeMediation = 0,
            interstitial = new { isEnable = true, posInfos = Array.Empty<object>(), breakAd = new { isUse = true, notiTimeBeforeBreakAd = 5, breakTime = 90 } },
        });
        StartAds(InitNetType.RemoteConfigs, remote, asset: a => { a.breakAdsIgnoreTimeScale = false; return a; });
        Until(() => AdmobMediation.Ins?.listFA[0].IsInterstitialReady() == true, "the break group");
        presenter.close = Kerbside.LocalServices.HeadlessClose.Never;
        var driver = BreakAdsInterstitial.Ins!;
        var warnings = new List<(int seconds, float at)>();
        var resumes = new List<(bool given, float left)>();
        BreakAdsInterstitial.OnBreakAdsFAComing += s => warnings.Add((s, driver.Timer));
        BreakAdsInterstitial.OnResume += (g, l) => resumes.Add((g, l));

        // With no overlay built yet, twenty seconds must leave the countdown at zero.
        Seconds(20, 0.05);
        Assert.Equal(0, driver.Timer);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var overlay = AdBreakDisplay.Build(canvas.transform);
        // The warning is due at 90 - 5 = 85 s; running to 87 s leaves 3 s, which the overlay then
        // shows.
        Seconds(87, 0.05);
        Assert.Equal([5], warnings.Select(w => w.seconds));
        Assert.InRange(warnings[0].at, 85f, 85.1f);
        Assert.True(overlay._animation!.activeSelf);
        Assert.Equal("3", overlay._timeTxt!.text);

        driver.IsPause = true;
        Assert.False(overlay._animation.activeSelf);
        // Ten seconds pass while paused, and the 3 s that were left must still be left on
        // resuming.
        Seconds(10, 0.05);
        driver.IsPause = false;
        Assert.True(resumes[^1].given);
        Assert.InRange(resumes[^1].left, 2.9f, 3.1f);
        // This outlasts the remaining 3 s by about 0.2 s, hence the 0.3 bound on the restarted
        // timer.
        Seconds(3.2, 0.05);
        // The next countdown starts as the break ad is asked for.
        Assert.InRange(driver.Timer, 0f, 0.3f);
        Until(() => presenter.fullScreenCount == 1, "the break ad");
        Assert.Equal(AdsManager.BreakPlacement, AdsManager.LastInterstitialPos);
    }

    [Fact]
    public void An_overlay_made_before_the_ads_start_still_lets_the_break_count()
    {
        // A scene started on its own builds its screen, and with it the overlay, before the ads object exists.
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        AdBreakDisplay.Build(canvas.transform);
        var remote = Config(c => c["ads_config"] = new
        {
            typeMediation = 0,
            interstitial = new { isEnable = true, posInfos = Array.Empty<object>(), breakAd = new { isUse = true, notiTimeBeforeBreakAd = 5, breakTime = 90 } },
        });
        StartAds(InitNetType.RemoteConfigs, remote, asset: a => { a.breakAdsIgnoreTimeScale = false; return a; });
        var driver = BreakAdsInterstitial.Ins!;
        Assert.False(driver.IsPause);
        Until(() => driver.Timer > 0, "the countdown");
    }
}
