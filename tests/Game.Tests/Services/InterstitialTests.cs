/*
 * Drives interstitial requests through AdsManager and checks when they are accepted, what happens
 * to the completion action and when another ad is loaded. The tests steer the outcome from two
 * sides: presenter.close decides how an ad on screen ends, and platform.faults makes a load or a
 * show go wrong. Group and placement settings travel in the texts built by Config, so they are
 * fixed before the ads start. Linger after a wait gives a stray second callback time to show
 * itself.
 */
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.Common;
using Skarn_Library.NET;

namespace Kerbside.Game.Tests.Services;

[Collection("engine")]
public sealed class InterstitialTests : AdsTest
{
    [Fact]
    public void Every_completion_action_runs_once_in_the_order_accepted()
    {
        StartReady();
        // Ads stay up until the test closes them, so two can be open together and their closing
        // order is chosen here.
        presenter.close = HeadlessClose.Never;
        var order = new List<string>();
        Assert.True(AdsManager.ShowInterstitial("menu_play", () => order.Add("first")));
        Until(() => presenter.fullScreenCount == 1, "the first ad on screen");
        var first = presenter.current!;
        Assert.True(AdsManager.ShowInterstitial("gameplay_finish", () => order.Add("second")));
        Until(() => presenter.fullScreenCount == 2, "the second ad on screen");
        var second = presenter.current!;
        // A refused request returns false and has already run its action by then, so a caller
        // waiting on the action is not left hanging.
        Assert.False(AdsManager.ShowInterstitial("menu_back", () => order.Add("refused")));
        Assert.Equal(["refused"], order);

        first.Close();
        second.Close();
        Until(() => order.Count == 3, "the closes");
        Linger();
        Assert.Equal(["refused", "first", "second"], order);
    }

    [Theory]
    [InlineData(Fault.Fail)]
    [InlineData(Fault.CloseEarly)]
    public void A_show_that_fails_or_closes_at_once_releases_the_caller_and_the_resume_ads(Fault fault)
    {
        StartReady();
        platform.faults.Show(AdFormat.Interstitial).Set(fault, 1);
        var done = 0;
        Assert.True(AdsManager.ShowInterstitial("menu_play", () => done++));
        Until(() => done == 1, "the completion action");
        var driver = SceneObject.FindObjectOfType<AppOpenCaller>()!;
        Assert.True(driver.AO_BlockAppOpenAfterAds);
        // The block outlasts the completion action: it still stands when done turns 1 and lifts
        // after some more game time.
        Until(() => !driver.AO_BlockAppOpenAfterAds, "the resume block to lift", dt: 0.05);
        Linger();
        Assert.Equal(1, done);
        Assert.False(platform.cover.isCovered);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(Fault.None)]
    [InlineData(Fault.Fail)]
    [InlineData(Fault.Stall)]
    public void A_group_that_does_not_reload_after_a_show_serves_one_ad_a_run(Fault fault)
    {
        StartReady(Config(c => c["ad_core_config_0"] = new
        {
            admob_idRW = "rw",
            interstitialInfos = new[]
            {
                new { groupName = "a", pos = new[] { "menu_play" }, id = "fa-a", reloadAfterShow = true },
                new { groupName = "b", pos = new[] { "gameplay_finish" }, id = "fa-b", reloadAfterShow = false },
            },
        }));
        // Counting begins after StartReady, so the load that filled the group is not included and
        // the expected number is 0.
        var requests = 0;
        Skarn_Event.AdmobMediation.Interstitial.OnAdRequest += id => { if (id == "fa-b") requests++; };
        presenter.close = HeadlessClose.AtOnce;
        if (fault != Fault.None) platform.faults.Show(AdFormat.Interstitial).Set(fault, 1);
        var done = 0;
        Assert.True(AdsManager.ShowInterstitial("gameplay_finish", () => done++));
        // A stalled show is given up only after ShowWatch.Patience, so the wait must be longer
        // than that; five seconds are added as a margin.
        Until(() => done == 1, "the completion action", dt: 0.1, wait: TimeSpan.FromSeconds(ShowWatch.Patience + 5));
        Linger();

        Assert.Equal(0, requests);
        Assert.False(Admob.IsInterstitialReady("gameplay_finish"));
        // Even a direct call to load the group sends no request once its ad for the run is used
        // up.
        Core.InitializeFAAds("b");
        Linger();
        Assert.Equal(0, requests);
        Assert.False(Admob.IsInterstitialReady("gameplay_finish"));
    }

    /// <summary>
    /// The interval is timeShow minus count times decrease, but at least min. With 60, 4 and 10
    /// that is 60 - 40 = 20, which the floor of 30 raises to 30. With a count of 0 the full 60
    /// applies, and in the last row the placement's own 10 is left.
    /// </summary>
    [Theory]
    [InlineData(30f, 60f, 10f, 4, 30f)]
    [InlineData(30f, 60f, 10f, 0, 60f)]
    [InlineData(0f, 10f, 0f, 0, 10f)]
    public void Spacing_is_the_placement_s_time_shortened_by_the_count_never_below_the_floor(float min, float timeShow, float decrease, int count, float interval)
    {
        var remote = Config(c => c["ads_config"] = new
        {
            typeMediation = 0,
            interstitial = new { isEnable = true, minTimeInterstitialShow = min, decreaseInterTPI = decrease, posInfos = new[] { new { pos = "menu_play", isShow = true, timeShow } } },
        });
        Store.SetInt("Interstitial count", count);
        StartAds(InitNetType.RemoteConfigs, remote);
        Until(() => Facade.IsCallInitMediation, "the ads");
        var status = new List<string>();
        Skarn_Event.Common.FA_UpdateStatus += status.Add;

        // Back-dating the last ad by half a second less than the interval leaves the request just
        // short of it. The checks below must finish within that half second, as the real clock
        // runs on.
        Facade.LastTimeAd = Time.realtimeSinceStartup - (interval - 0.5f);
        Assert.False(AdsManager.IsInterstitialReady("menu_play"));
        var ran = false;
        Assert.False(AdsManager.ShowInterstitial("menu_play", () => ran = true));
        Assert.True(ran);
        Assert.StartsWith("Show menu_play failed => Delta time: ", status[^1]);
        Assert.EndsWith($"< Interval: {interval.ToString(System.Globalization.CultureInfo.InvariantCulture)}", status[^1]);

        Facade.LastTimeAd = Time.realtimeSinceStartup - interval;
        Assert.True(AdsManager.IsInterstitialReady("menu_play"));
        // Placement names are matched with their case.
        Assert.False(AdsManager.IsInterstitialReady("Menu_Play"));
    }

    [Fact]
    public void The_break_placement_skips_placements_and_spacing_but_not_the_switches()
    {
        StartReady();
        var status = new List<string>();
        Skarn_Event.Common.FA_UpdateStatus += status.Add;
        Facade.LastTimeAd = Time.realtimeSinceStartup;
        // The readiness query says no for this name, yet ShowInterstitial accepts it right after,
        // with the last ad dated to this very moment.
        Assert.False(AdsManager.IsInterstitialReady(AdsManager.BreakPlacement));
        Assert.True(AdsManager.ShowInterstitial(AdsManager.BreakPlacement, null));
        Assert.Equal("Call skarn_break_ads => Success request || Ready: True", status[^1]);
        AdsManager.ignoreInterstitial = true;
        Assert.False(AdsManager.ShowInterstitial(AdsManager.BreakPlacement, null));
        Assert.Equal("Show skarn_break_ads failed => Ignore by script editor", status[^1]);
    }

    [Fact]
    public void Failed_loads_are_retried_after_2_4_8_16_32_then_64_seconds()
    {
        StartAds(InitNetType.RemoteConfigs, Config(), faults: f => f.Load(AdFormat.Rewarded).Set(Fault.Fail));
        var requests = new List<float>();
        var failures = 0;
        Skarn_Event.AdmobMediation.Rewarded.OnAdRequest += _ => requests.Add(Time.time);
        Skarn_Event.AdmobMediation.Rewarded.OnAdLoadFailed += (_, _) => failures++;
        var failedAt = new List<float>();
        // Each round notes the time of failure n, then steps the game by a hundredth of a second
        // until one more request than before has gone out.
        for (var n = 1; n <= 7; n++)
        {
            // The answer comes in real time; the game's clock stands still meanwhile, so only the retry's wait is measured.
            Until(() => failures == n, $"failure {n}", dt: 0);
            failedAt.Add(Time.time);
            var before = requests.Count;
            while (requests.Count == before) Runner.Frame(0.01);
        }
        // requests[0] is the first load, so the retry that follows failure i is requests[i + 1].
        // Rounding drops the overshoot of the 0.01 second steps. The wait doubles from 2 and stays
        // at 64 from the sixth failure on.
        var waits = failedAt.Select((t, i) => MathF.Round(requests[i + 1] - t)).ToArray();
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], waits);
        Assert.False(Admob.IsRWReady());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_screen_native_group_with_an_end_card_shows_it_when_it_loaded_and_goes_on_without_it_when_not(bool endCardFails)
    {
        var remote = Config(c => c["ad_core_config_0"] = new
        {
            admob_idRW = "rw",
            fsna_infos = new[] { new { groupName = "n", pos = new[] { "menu_play" }, idFSNA = "fsna", idFSNA2 = "card", useEndCard = true, adTime = 5, endCardTime = 3, reloadAfterShow = true } },
            interstitialInfos = new[] { new { groupName = "b", pos = new[] { "gameplay_finish" }, id = "fa-b", reloadAfterShow = true } },
        });
        var loadsFailed = 0;
        AndroidMediationEvent.FullScreenNative.OnAdLoadFailed += (_, _) => loadsFailed++;
        // The card is loaded before its ad: one failed load is the card's.
        StartAds(InitNetType.RemoteConfigs, remote, faults: f => f.Load(AdFormat.FullScreenNative).Set(endCardFails ? Fault.Fail : Fault.None, 1));
        var group = () => AndroidMediation.Ins?.listFSNA[0];
        // The ad and its card become ready separately: isReady stands for the ad and isReady2 for
        // the card. When the card is made to fail, its failed load is awaited instead.
        Until(() => group() is { isReady: true } g && (endCardFails ? loadsFailed > 0 : g.isReady2), "the group to be ready");
        presenter.close = HeadlessClose.Never;
        var done = 0;
        Assert.True(AdsManager.ShowInterstitial("menu_play", () => done++));
        Until(() => presenter.current is { format: AdFormat.FullScreenNative }, "the native ad on screen");
        Assert.Equal(endCardFails, presenter.current!.endCard is null);
        presenter.current.Close();
        Until(() => done == 1, "the completion");
        Until(() => group()!.isReady, "the next ad");
        Linger();
        Assert.Equal(1, done);
    }
}
