/*
 * Exercises full-screen native ads through the platform's bridge, by class and method name. The
 * constructor gets the manager and initialises it with the current activity, which has to happen
 * before an ad can be created. Create and Loaded then build ads whose listeners write into one
 * Recorder. The tests wait for an event to appear there, then check the recorded order and the
 * state of the presenter and the cover.
 */
namespace Kerbside.LocalServices.Tests;

public sealed class NativeAdsPluginTests : ServicesTest
{
    const string managerClass = "fenmarrow.hostadmobnative.Core.NativeAdsManager";

    /// <summary>
    /// The name goes in front of each entry, so that an ad and its end card can share one recorder
    /// and still be told apart.
    /// </summary>
    sealed class AdListener(Recorder seen, string name) : ForeignProxy("fenmarrow.hostadmobnative.Adapter.AdCallbackListener")
    {
        public void onAdLoaded(string adUnit) => seen.Add($"{name} loaded {adUnit}");
        public void onPaidAdImpression(string adUnit, long adValue, string currencyCode, int precisionType, string mediationAdapterName) =>
            seen.Add($"{name} paid {adUnit} {adValue} {currencyCode}");
        public void onAdFailedToLoad(string adUnit, string error) => seen.Add($"{name} failed to load {adUnit}");
        public void onAdClicked(string adUnit) => seen.Add($"{name} clicked {adUnit}");
        public void onAdDisplayed(string adUnit) => seen.Add($"{name} displayed {adUnit}");
        public void onAdDisplayedFailed(string adUnit, string error) => seen.Add($"{name} display failed {adUnit}");
        public void onAdOpened(string adUnit) => seen.Add($"{name} opened {adUnit}");
        public void onAdSwipeGestureClicked(string adUnit) => seen.Add($"{name} swiped {adUnit}");
    }

    sealed class CloseListener(Recorder seen) : ForeignProxy("fenmarrow.hostadmobnative.Adapter.AdCloseListener")
    {
        public void onAdClosed() => seen.Add("closed");
    }

    readonly Recorder seen = new();
    readonly ForeignObject manager;

    public NativeAdsPluginTests()
    {
        manager = platform.bridge.FindClass(managerClass).CallStatic<ForeignObject>("getInstance")!;
        var activity = platform.bridge.GetStatic<ForeignObject>("kerbside.host.Host", "currentActivity");
        manager.Call("initializeSdk", activity);
    }

    /// <summary>
    /// The ad comes back not yet loaded. The timeLeft given here is what the presenter later holds
    /// as countdownSeconds.
    /// </summary>
    ForeignObject Create(string unit = "fsna-1", int timeLeft = 5) =>
        manager.Call<ForeignObject>("CreateNativeAdFullScreen", unit, new AdListener(seen, "ad"), new CloseListener(seen), timeLeft)!;

    /// <summary>
    /// On return the recorder already holds "ad loaded fsna-1", which later counts and slices have
    /// to allow for.
    /// </summary>
    ForeignObject Loaded()
    {
        var ad = Create();
        ad.Call("loadNativeAds");
        WaitFor(() => seen.Has("ad loaded fsna-1"), "the load");
        return ad;
    }

    [Fact]
    public void An_ad_loads_shows_with_its_countdown_and_reports_to_its_listeners_off_the_main_thread()
    {
        // Makes the headless presenter click the ad itself, which accounts for the "ad clicked"
        // entry before the close.
        presenter.clickFullScreen = true;
        var ad = Loaded();
        ad.Call("showNativeAds");
        WaitFor(() => seen.Has("closed"), "the close");

        var micros = AdNetwork.Nominal(AdFormat.FullScreenNative).valueMicros;
        Assert.Equal(["ad loaded fsna-1", "ad opened fsna-1", "ad displayed fsna-1", $"ad paid fsna-1 {micros} USD", "ad clicked fsna-1", "closed"], seen.events);
        Assert.True(seen.AllOffThread(Environment.CurrentManagedThreadId));
        Assert.Equal(AdFormat.FullScreenNative, presenter.current!.format);
        Assert.Equal(5, presenter.current.countdownSeconds);
        // Checked without a further wait: the cover must already be down by the time "closed" is
        // recorded.
        Assert.False(platform.cover.isCovered);
    }

    [Theory]
    [InlineData("load fails")]
    [InlineData("show fails")]
    [InlineData("shown before loaded")]
    [InlineData("shown twice")]
    public void A_failure_is_reported_and_a_failed_show_still_ends_in_the_close(string failure)
    {
        if (failure == "load fails")
        {
            platform.faults.Load(AdFormat.FullScreenNative).Set(Fault.Fail);
            Create().Call("loadNativeAds");
            // Waits for any event at all, so that a wrong one shows up in the comparison below and
            // not as a timeout.
            WaitFor(() => seen.count > 0, "the failure");
            Assert.Equal(["ad failed to load fsna-1"], seen.events);
            return;
        }
        var ad = failure == "shown before loaded" ? Create() : Loaded();
        if (failure == "show fails") platform.faults.Show(AdFormat.FullScreenNative).Set(Fault.Fail);
        if (failure == "shown twice")
        {
            ad.Call("showNativeAds");
            WaitFor(() => seen.Has("closed"), "the first show");
        }
        // Counting from here keeps earlier events out of the check. It is 0 when shown before
        // loaded and 1 after a plain load; in "shown twice" the first show has already left a
        // "closed", so waiting for that word would succeed at once.
        var before = seen.count;
        ad.Call("showNativeAds");
        WaitFor(() => seen.count >= before + 2, "the failure and the close");
        Assert.Equal(["ad display failed fsna-1", "closed"], seen.events[before..]);
        Assert.False(platform.cover.isCovered);
    }

    [Fact]
    public void An_ad_with_an_end_card_shows_the_card_when_it_has_loaded()
    {
        var ad = manager.Call<ForeignObject>("CreateNativeAdFullScreenWithEndCard", "fsna-1", "card-1", 5, true, 3,
            new AdListener(seen, "ad"), new AdListener(seen, "card"), new CloseListener(seen))!;
        ad.Call("loadNativeAds");
        ad.Call("loadNativeAdsEndCard");
        // The two loads are separate calls and may finish in either order, so both are awaited
        // before the show.
        WaitFor(() => seen.Has("ad loaded fsna-1") && seen.Has("card loaded card-1"), "both loads");

        ad.Call("showNativeAds");
        WaitFor(() => seen.Has("closed"), "the close");
        Assert.NotNull(presenter.current!.endCard);
        Assert.Equal(3, presenter.current.endCardSeconds);
        Assert.Contains("card displayed card-1", seen.events);
    }

    [Fact]
    public void An_ad_left_up_closes_when_the_game_closes_it()
    {
        // Keeps the presenter from closing the ad by itself, so that closeNative is what brings
        // the close.
        presenter.close = HeadlessClose.Never;
        var ad = Loaded();
        ad.Call("showNativeAds");
        WaitFor(() => seen.Has("ad displayed fsna-1"), "the display");
        Assert.True(platform.cover.isCovered);

        ad.Call("closeNative");
        WaitFor(() => seen.Has("closed"), "the close");
        Assert.False(platform.cover.isCovered);
    }

    [Fact]
    public void Ads_cannot_be_made_before_the_plugin_has_started()
    {
        // A second platform is needed because the constructor has already initialised the manager
        // of the first; this one's manager never gets initializeSdk.
        var fresh = Start();
        var other = fresh.bridge.FindClass(managerClass).CallStatic<ForeignObject>("getInstance")!;
        Assert.Throws<ForeignException>(() => other.Call<ForeignObject>("CreateNativeAdFullScreen", "fsna-1", new AdListener(seen, "ad"), new CloseListener(seen), 5));
    }
}
