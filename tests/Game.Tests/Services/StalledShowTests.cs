/*
 * Stalls one show per ad format and checks that the time limit in ShowWatch clears what the show
 * was holding. The test waits until the format's ad is loaded, injects the stall, asks for the
 * show and first confirms that no completion has run. It then runs the game past the limit and
 * looks at the resume block, the clock, the cover and the completion count. A rewarded video shown
 * normally at the end checks that the stalled show left nothing behind.
 */
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.NET;

namespace Kerbside.Game.Tests.Services;

/// <summary>A show that the network never answers, neither opening nor failing, is given up: nothing stays held.</summary>
[Collection("engine")]
public sealed class StalledShowTests : AdsTest
{
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.AppOpen)]
    [InlineData(AdFormat.FullScreenNative)]
    public void A_show_with_no_answer_releases_the_game_the_caller_and_the_resume_ads(AdFormat format)
    {
        // The two placements belong to different groups, so the placement name alone decides
        // whether ShowInterstitial uses the full-screen native or the plain interstitial.
        StartReady(Config(c => c["ad_core_config_0"] = new
        {
            admob_idAO = "ao",
            admob_idRW = "rw",
            fsna_infos = new[] { new { groupName = "n", pos = new[] { "gameplay_finish" }, idFSNA = "fsna", reloadAfterShow = true } },
            interstitialInfos = new[] { new { groupName = "a", pos = new[] { "menu_play" }, id = "fa-a", reloadAfterShow = true } },
        }));
        Admob.InitializeAppOpen();
        Core.InitializeFAAds("n");
        bool Ready() => format switch
        {
            AdFormat.Rewarded => Admob.IsRWReady(),
            AdFormat.AppOpen => Admob.IsAppOpenReady,
            AdFormat.FullScreenNative => AndroidMediation.Ins!.listFSNA[0].isReady,
            _ => Admob.listFA[0].IsInterstitialReady(),
        };
        Until(Ready, "the ad to load");
        platform.faults.Show(format).Set(Fault.Stall, 1);
        var done = 0;
        var rewards = 0;
        switch (format)
        {
            case AdFormat.Rewarded: Assert.True(AdsManager.ShowRewardVideo("unlock", () => rewards++)); break;
            case AdFormat.AppOpen: AdsManager.ShowLaunchAppOpen(); break;
            case AdFormat.FullScreenNative: Assert.True(AdsManager.ShowInterstitial("gameplay_finish", () => done++)); break;
            default: Assert.True(AdsManager.ShowInterstitial("menu_play", () => done++)); break;
        }
        var driver = SceneObject.FindObjectOfType<AppOpenCaller>()!;
        Assert.True(driver.AO_BlockAppOpenAfterAds);
        Linger();
        Assert.Equal(0, done);

        // The game's time runs on in steps of a tenth of a second; the show is given up once the calendar's seconds have passed too.
        Until(() => !driver.AO_BlockAppOpenAfterAds, "the resume block to lift", dt: 0.1, wait: TimeSpan.FromSeconds(ShowWatch.Patience + 5));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(platform.cover.isCovered);
        // The completion action runs once for the two formats that were given one, though no ad
        // was seen. The rewarded and app-open calls were not handed it, so done stays 0 for them.
        Assert.Equal(format is AdFormat.Interstitial or AdFormat.FullScreenNative ? 1 : 0, done);
        Assert.Equal(0, presenter.fullScreenCount);
        Until(Ready, "a fresh ad");

        // The next show goes ahead, and the given-up one pays nothing on its behalf.
        presenter.close = HeadlessClose.AtOnce;
        Assert.True(AdsManager.ShowRewardVideo("unlock", () => rewards += 10));
        Until(() => rewards >= 10, "the next video's reward");
        Linger();
        // The stalled rewarded show would have added 1, so 11 here would mean it was paid after
        // all.
        Assert.Equal(10, rewards);
        Assert.Equal(format is AdFormat.Interstitial or AdFormat.FullScreenNative ? 1 : 0, done);
    }
}
