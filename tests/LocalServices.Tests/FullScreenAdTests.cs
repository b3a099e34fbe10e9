/*
 * Takes interstitial, rewarded and app-open ads through load, show and close against the local ad
 * network. Faults set on the platform and the presenter's close mode choose how each step goes
 * wrong. Watch writes an ad's events to a shared Recorder in the order they arrive, while covers
 * holds each change of the game's cover. Answers come from another thread, so tests wait for an
 * expected event, and use Linger before asserting that something did not happen.
 */
namespace Kerbside.LocalServices.Tests;

public sealed class FullScreenAdTests : ServicesTest
{
    readonly Recorder seen = new();
    /// <summary>
    /// Locked on each access, since the cover can change on a thread other than the test's.
    /// </summary>
    readonly List<bool> covers = new();

    public FullScreenAdTests() => platform.cover.changed += covered => { lock (covers) covers.Add(covered); };

    public static TheoryData<AdFormat> formats => new() { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.AppOpen };

    /// <summary>
    /// Blocks until the network answers and fails the test on an error, so callers get a loaded ad.
    /// A test that expects a failed load calls the network itself.
    /// </summary>
    FullScreenAd Load(AdFormat format, string unit = "unit-1")
    {
        FullScreenAd? loaded = null;
        AdError? error = null;
        var done = false;
        // Sets done last, with a volatile write, so the waiting thread sees the ad and the error
        // once it sees the flag.
        Action<FullScreenAd?, AdError?> onLoaded = (ad, e) => { loaded = ad; error = e; Volatile.Write(ref done, true); };
        var request = new AdRequest();
        switch (format)
        {
            case AdFormat.Interstitial: platform.ads.LoadInterstitial(unit, request, onLoaded); break;
            case AdFormat.Rewarded: platform.ads.LoadRewarded(unit, request, onLoaded); break;
            default: platform.ads.LoadAppOpen(unit, request, onLoaded); break;
        }
        WaitFor(() => Volatile.Read(ref done), $"{format} load");
        Assert.Null(error);
        return loaded!;
    }

    /// <summary>
    /// Has to be called before Show, or the first events could be missed.
    /// </summary>
    void Watch(FullScreenAd ad)
    {
        ad.fullScreenContentOpened += seen.Note("opened");
        ad.impressionRecorded += seen.Note("impression");
        ad.paid += v => seen.Add($"paid {v.valueMicros} {v.currencyCode}");
        ad.clicked += seen.Note("clicked");
        ad.fullScreenContentClosed += seen.Note("closed");
        ad.fullScreenContentFailed += e => seen.Add($"failed {e.code}");
    }

    /// <summary>
    /// Only a rewarded ad takes a callback for the reward, so its "reward" entry comes from here
    /// and not from Watch.
    /// </summary>
    void Show(FullScreenAd ad)
    {
        if (ad.format == AdFormat.Rewarded) ad.Show(r => seen.Add($"reward {r.amount}"));
        else ad.Show();
    }

    [Theory, MemberData(nameof(formats))]
    public void A_shown_ad_reports_in_order_off_the_main_thread_and_covers_the_game_while_up(AdFormat format)
    {
        presenter.clickFullScreen = true;
        var ad = Load(format);
        Assert.True(ad.CanShowAd());
        Assert.Equal(ResponseInfo.houseSourceName, ad.responseInfo.adSourceName);
        Assert.Equal("unit-1", ad.responseInfo.adUnitMapping["ad_unit_id"]);
        // The answer comes no sooner than the network's delay of 5 ms.
        Assert.InRange(ad.responseInfo.latencyMillis, 5, (long)patience.TotalMilliseconds);
        Watch(ad);

        Show(ad);
        WaitFor(() => seen.Has("closed"), "the close");

        // Asks the network for the format's nominal value, so the expected list follows a change
        // of price.
        var value = AdNetwork.Nominal(format).valueMicros;
        string[] expected = format == AdFormat.Rewarded
            ? ["opened", "impression", $"paid {value} USD", "clicked", "reward 1", "closed"]
            : ["opened", "impression", $"paid {value} USD", "clicked", "closed"];
        // Compares the whole list, so a missing, repeated or misplaced event fails. The reward
        // must come before the close.
        Assert.Equal(expected, seen.events);
        Assert.True(seen.AllOffThread(Environment.CurrentManagedThreadId));
        Assert.Equal(format, presenter.current!.format);
        // The wait above ends at "closed", so the cover must already be lifted when that event is
        // raised.
        lock (covers) Assert.Equal([true, false], covers);
        Assert.False(platform.cover.isCovered);
        // An ad can be shown once; another show needs a new load.
        Assert.False(ad.CanShowAd());
    }

    [Theory, MemberData(nameof(formats))]
    public void Failed_loads_carry_a_retryable_error_until_the_network_fills_again(AdFormat format)
    {
        // Two failures and three attempts: the first two loads add errors and the third fills.
        platform.faults.Load(format).Set(Fault.Fail, times: 2);
        var errors = new List<AdError>();
        FullScreenAd? filled = null;
        for (var attempt = 0; attempt < 3 && filled is null; attempt++)
        {
            // Declared inside the loop so that each attempt waits for its own answer and not for a
            // flag left set by the last.
            var done = false;
            Action<FullScreenAd?, AdError?> onLoaded = (ad, e) => { if (e is not null) errors.Add(e); filled = ad; Volatile.Write(ref done, true); };
            if (format == AdFormat.Interstitial) platform.ads.LoadInterstitial("unit-1", new AdRequest(), onLoaded);
            else if (format == AdFormat.Rewarded) platform.ads.LoadRewarded("unit-1", new AdRequest(), onLoaded);
            else platform.ads.LoadAppOpen("unit-1", new AdRequest(), onLoaded);
            WaitFor(() => Volatile.Read(ref done), "a load answer");
        }
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.True(e.isRetryable && e.code == AdErrorCode.NoFill));
        Assert.NotNull(filled);
    }

    [Fact]
    public void An_empty_ad_unit_is_a_bad_request_that_no_retry_mends()
    {
        AdError? error = null;
        platform.ads.LoadRewarded("", new AdRequest(), (_, e) => error = e);
        WaitFor(() => error is not null, "the refusal");
        Assert.Equal(AdErrorCode.InvalidRequest, error!.code);
        // Tells a caller not to try again, unlike the retryable NoFill of an empty network.
        Assert.False(error.isRetryable);
    }

    [Theory, MemberData(nameof(formats))]
    public void A_failed_show_reports_only_the_failure_and_never_covers_the_game(AdFormat format)
    {
        var ad = Load(format);
        Watch(ad);
        platform.faults.Show(format).Set(Fault.Fail, times: 1);

        Show(ad);
        WaitFor(() => seen.count > 0, "the failure");
        // Leaves time for stray events, so the next line shows that the failure came alone.
        Linger();

        Assert.Equal(["failed Internal"], seen.events);
        lock (covers) Assert.Empty(covers);
        Assert.False(ad.CanShowAd());
        // The failed attempt used the ad up: although the fault was set for one show only, this
        // one is refused as AlreadyShown.
        Show(ad);
        WaitFor(() => seen.count > 1, "the second refusal");
        Assert.Equal("failed AlreadyShown", seen.events[1]);
    }

    [Fact]
    public void Without_a_presenter_a_show_fails_rather_than_hanging()
    {
        // Loading does not need a presenter, so the lack of one comes to light at the show.
        platform.ads.presenter = null;
        var ad = Load(AdFormat.Interstitial);
        Watch(ad);
        ad.Show();
        WaitFor(() => seen.count > 0, "the failure");
        Assert.Equal(["failed NoPresenter"], seen.events);
    }

    /// <summary>
    /// Covers both causes of an early close: the presenter's own mode, and a fault that cuts short
    /// an ad the presenter would otherwise finish.
    /// </summary>
    [Theory]
    [InlineData(HeadlessClose.Early, Fault.None)]
    [InlineData(HeadlessClose.AtOnce, Fault.CloseEarly)]
    public void A_rewarded_video_closed_early_pays_nothing(HeadlessClose close, Fault fault)
    {
        presenter.close = close;
        platform.faults.Show(AdFormat.Rewarded).Set(fault);
        var ad = Load(AdFormat.Rewarded);
        Watch(ad);

        Show(ad);
        WaitFor(() => seen.Has("closed"), "the close");
        // A reward claimed after the close must be ignored, so "closed" stays the last event.
        presenter.current!.EarnReward();
        Linger();

        Assert.DoesNotContain(seen.events, e => e.StartsWith("reward"));
        Assert.Equal("closed", seen.events[^1]);
    }

    [Fact]
    public void An_ad_that_never_closes_keeps_the_game_covered_until_the_player_closes_it()
    {
        presenter.close = HeadlessClose.Never;
        var ad = Load(AdFormat.Rewarded);
        Watch(ad);

        Show(ad);
        // Three events are opened, impression and paid; no click is scripted here.
        WaitFor(() => seen.count >= 3, "the impression");
        Linger();
        Assert.True(platform.cover.isCovered);
        Assert.DoesNotContain("closed", seen.events);
        Assert.Equal(FullScreenAdSession.rewardedVideoSeconds, presenter.current!.countdownSeconds);

        // Both calls are made twice to show that a repeat does nothing: one reward and one close
        // are recorded.
        presenter.current.EarnReward();
        presenter.current.EarnReward();
        presenter.current.Close();
        presenter.current.Close();
        WaitFor(() => seen.Has("closed"), "the close");
        Linger();

        Assert.Single(seen.events, e => e.StartsWith("reward"));
        Assert.Single(seen.events, e => e == "closed");
        Assert.False(platform.cover.isCovered);
    }

    [Fact]
    public void A_stalled_load_or_show_never_answers()
    {
        // Limited to one load, so that the Load further down gets an ad to stall at the show.
        platform.faults.Load(AdFormat.Interstitial).Set(Fault.Stall, times: 1);
        var answered = false;
        platform.ads.LoadInterstitial("unit-1", new AdRequest(), (_, _) => answered = true);
        Linger();
        Assert.False(answered);

        var ad = Load(AdFormat.Interstitial);
        Watch(ad);
        platform.faults.Show(AdFormat.Interstitial).Set(Fault.Stall, times: 1);
        ad.Show();
        Linger();
        Assert.Empty(seen.events);
        // A stalled show must not leave the game covered, since no close would come to uncover it.
        Assert.False(platform.cover.isCovered);
    }

    [Fact]
    public void The_network_starts_off_the_main_thread_or_reports_a_failed_start()
    {
        InitializationStatus? status = null;
        var thread = 0;
        platform.ads.Initialize(s => { status = s; thread = Environment.CurrentManagedThreadId; });
        WaitFor(() => status is not null, "the start");
        Assert.Equal(AdapterState.Ready, status!.adapters[AdNetwork.houseAdapterName].state);
        // The start is reported on the same thread as the ad callbacks.
        Assert.Equal(platform.ads.callbackThreadId, thread);
        Assert.True(platform.ads.isInitialized);

        platform.faults.adsStart.Set(Fault.Fail, times: 1);
        var failed = false;
        // A failed start still calls back, with null in place of a status.
        platform.ads.Initialize(s => failed = s is null);
        WaitFor(() => failed, "the failed start");
    }
}
