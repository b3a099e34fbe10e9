/*
 * Follows banners, medium rectangles, native ads and the ad inspector through the events they
 * raise and the slots and sheets the headless presenter holds. Watch sends a view's events to the
 * shared Recorder, and Slot fetches the one placed view. Since the services answer on other
 * threads, each test waits for an event or a state first and only then checks the details.
 */
using System.Collections.Concurrent;
using Kerbside.Engine;

namespace Kerbside.LocalServices.Tests;

/// <summary>
/// Tests of one collection do not run in parallel with each other, so none of them changes the
/// static Screen size while another is measuring.
/// </summary>
[Collection("screen")]
public sealed class ViewAdTests : ServicesTest
{
    readonly Recorder seen = new();

    /// <summary>
    /// Call this before LoadAd, or events raised early in the load could be missed.
    /// </summary>
    void Watch(BannerView view)
    {
        view.loaded += seen.Note("loaded");
        view.loadFailed += e => seen.Add($"failed {e.code}");
        view.impressionRecorded += seen.Note("impression");
        view.paid += _ => seen.Add("paid");
        view.clicked += seen.Note("clicked");
        view.fullScreenContentOpened += seen.Note("opened");
        view.fullScreenContentClosed += seen.Note("closed");
    }

    /// <summary>
    /// Fails unless exactly one view is placed, so it is of use only after a load has succeeded.
    /// </summary>
    AdViewSlot Slot() => Assert.Single(presenter.placedViews);

    [Fact]
    public void A_banner_appears_at_the_bottom_once_loaded_then_hides_shows_and_goes()
    {
        Screen.width = 1280;
        Screen.height = 720;
        // The fixture's density of 2 makes this screen 640 x 360 dp. 15 % of 360 is 54 dp, which
        // gives the 108 pixels of height expected below.
        var view = platform.ads.CreateBannerView("banner-1", AdSize.AnchoredAdaptive(platform.ads.screenWidthDp, platform.ads.screenHeightDp), AdPosition.Bottom);
        Watch(view);
        Assert.Empty(presenter.placedViews);

        view.LoadAd(new AdRequest());
        // "paid" is the last of the three events, so once it is there the whole list can be
        // compared.
        WaitFor(() => seen.Has("paid"), "the impression");
        Assert.Equal(["loaded", "impression", "paid"], seen.events);
        Assert.True(seen.AllOffThread(Environment.CurrentManagedThreadId));
        var slot = Slot();
        Assert.Equal(AdFormat.Banner, slot.format);
        Assert.True(slot.visible);
        // 640 dp across would make it 80 dp high; in landscape it keeps to 15 % of the 360 dp height.
        Assert.Equal(new AdRect(0, 0, 1280, 108), slot.pixels);

        view.Hide();
        WaitFor(() => !slot.visible, "the hide");
        // This click lands on a hidden banner and must not count; the single "clicked" checked
        // below belongs to the click after Show.
        slot.Click();
        view.Show();
        WaitFor(() => slot.visible, "the show");
        slot.Click();
        WaitFor(() => seen.Has("clicked"), "the click");
        Linger();
        Assert.Single(seen.events, e => e == "clicked");
        // Hiding the banner and showing it again must not record a second impression.
        Assert.Single(seen.events, e => e == "impression");

        Screen.width = 1920;
        Screen.height = 1080;
        platform.ads.OnScreenResized();
        // The banner was at x = 0 before, so any other value means it has moved. It keeps its 1280
        // pixels of width and is centred: (1920 - 1280) / 2 = 320.
        WaitFor(() => slot.pixels.x != 0, "the new place");
        Assert.Equal(new AdRect((1920 - 1280) / 2, 0, 1280, 108), slot.pixels);

        view.Destroy();
        WaitFor(() => presenter.placedViews.Count == 0, "the removal");
    }

    [Fact]
    public void A_medium_rectangle_is_placed_in_dp_from_the_top_left_and_drawn_in_pixels_from_the_bottom_left()
    {
        Screen.width = 1280;
        Screen.height = 720;
        var view = platform.ads.CreateBannerView("mrec-1", AdSize.MediumRectangle, 100, 50);
        Watch(view);
        view.LoadAd(new AdRequest());
        WaitFor(() => seen.Has("paid"), "the impression");

        var slot = Slot();
        Assert.Equal(AdFormat.MediumRectangle, slot.format);
        Assert.Equal(new AdRect(100, 50, 300, 250), slot.dp);
        // Lengths double at density 2 and y turns over: the top edge is 100 pixels down and the
        // height 500, so the bottom edge is 600 down, or 120 above the screen's bottom.
        Assert.Equal(new AdRect(200, 720 - 600, 600, 500), slot.pixels);

        // A position off the screen is kept as given, not clamped: -20 dp becomes -40 pixels.
        view.SetPosition(-20, 0);
        WaitFor(() => slot.dp.x == -20, "the move");
        Assert.Equal(new AdRect(-40, 720 - 500, 600, 500), slot.pixels);
    }

    [Fact]
    public void A_click_opens_the_ad_s_page_over_the_game_once_until_the_player_comes_back()
    {
        var covered = new List<bool>();
        // The handler can run on a service thread, so the list is locked both here and where it is
        // read.
        platform.cover.changed += c => { lock (covered) covered.Add(c); };
        presenter.sheetAnswer = null;
        var view = platform.ads.CreateBannerView("mrec-1", AdSize.MediumRectangle, 0, 0);
        Watch(view);
        view.LoadAd(new AdRequest());
        WaitFor(() => seen.Has("paid"), "the impression");
        var slot = Slot();

        slot.Click();
        WaitFor(() => presenter.sheet is not null, "the page");
        var page = presenter.sheet!;
        Assert.Equal(slot.creative!.headline, page.title);
        Assert.Contains("Nothing leaves this computer", page.body);
        // A click while the page is up still counts as "clicked", but opens no second page and
        // raises no second "opened".
        slot.Click();
        Linger();
        Assert.Same(page, presenter.sheet);
        Assert.Equal(["loaded", "impression", "paid", "clicked", "opened", "clicked"], seen.events);
        Assert.True(platform.cover.isCovered);

        page.Answer(0);
        WaitFor(() => seen.Has("closed"), "the way back");
        Assert.False(platform.cover.isCovered);
        lock (covered) Assert.Equal([true, false], covered);
    }

    [Fact]
    public void The_inspector_opens_only_on_a_started_network_and_holds_the_game_until_closed()
    {
        // Takes the outcome of each inspector call: an error for a refusal, null for a normal
        // close. As null is a real entry, the waits look at whether the queue is empty, and each
        // answer is dequeued before the next wait.
        var answers = new ConcurrentQueue<AdError?>();
        presenter.sheetAnswer = null;
        platform.ads.OpenAdInspector(answers.Enqueue);
        WaitFor(() => !answers.IsEmpty, "the refusal");
        Assert.True(answers.TryDequeue(out var early));
        Assert.Equal(AdErrorCode.NotReady, early!.code);
        Assert.Null(presenter.sheet);

        var started = false;
        platform.ads.Initialize(_ => started = true);
        WaitFor(() => started, "the start");
        // This view is never loaded, yet the inspector counts it among the medium rectangles.
        platform.ads.CreateBannerView("mrec-1", AdSize.MediumRectangle, 0, 0);
        platform.ads.OpenAdInspector(answers.Enqueue);
        WaitFor(() => presenter.sheet is not null, "the inspector");
        var sheet = presenter.sheet!;
        Assert.Contains("Medium rectangles: 1", sheet.body);
        Assert.True(platform.cover.isCovered);

        // A second one while the first is up is refused; the first stays.
        platform.ads.OpenAdInspector(answers.Enqueue);
        WaitFor(() => !answers.IsEmpty, "the second refusal");
        Assert.True(answers.TryDequeue(out var second));
        Assert.Equal(AdErrorCode.AlreadyShown, second!.code);
        Assert.True(platform.cover.isCovered);

        sheet.Answer(0);
        WaitFor(() => !answers.IsEmpty, "the close");
        Assert.True(answers.TryDequeue(out var closed));
        Assert.Null(closed);
        Assert.False(platform.cover.isCovered);
    }

    [Fact]
    public void A_view_that_fails_to_load_stays_unseen_until_a_load_succeeds()
    {
        // The fault is used up by the first load, so the second one on the same view succeeds.
        platform.faults.Load(AdFormat.MediumRectangle).Set(Fault.Fail, times: 1);
        var view = platform.ads.CreateBannerView("mrec-1", AdSize.MediumRectangle, 0, 0);
        Watch(view);
        view.LoadAd(new AdRequest());
        WaitFor(() => seen.count > 0, "the failure");
        Assert.Equal(["failed NoFill"], seen.events);
        Assert.Empty(presenter.placedViews);

        view.LoadAd(new AdRequest());
        WaitFor(() => seen.Has("paid"), "the second load");
        Assert.NotNull(Slot().creative);
    }

    [Fact]
    public void A_native_ad_records_one_impression_when_its_view_registers_and_counts_clicks_on_registered_pieces()
    {
        presenter.sheetAnswer = null;
        var loader = platform.ads.CreateNativeLoader("native-1");
        NativeAd? ad = null;
        loader.loaded += a => ad = a;
        loader.LoadAd(new AdRequest());
        WaitFor(() => ad is not null, "the native load");
        Assert.False(string.IsNullOrEmpty(ad!.headline));
        Assert.False(string.IsNullOrEmpty(ad.callToAction));
        // The handlers go on before any asset is registered, because registration is what records
        // the impression. Two assets are registered, yet only one impression is expected.
        ad.impressionRecorded += seen.Note("impression");
        ad.paid += v => seen.Add($"paid {v.valueMicros}");
        ad.clicked += seen.Note("clicked");

        object headline = new(), button = new(), elsewhere = new();
        Assert.True(ad.RegisterAsset(NativeAssetKind.Headline, headline));
        Assert.True(ad.RegisterAsset(NativeAssetKind.CallToAction, button));
        // This object was never registered, so clicking it has no effect; the one "clicked" comes
        // from the button.
        ad.PerformClick(elsewhere);
        ad.PerformClick(button);
        WaitFor(() => seen.Has("clicked"), "the click");
        Linger();

        Assert.Equal(["impression", $"paid {AdNetwork.Nominal(AdFormat.Native).valueMicros}", "clicked"], seen.events);
        // The click opens the advertiser's page, as a banner's does.
        WaitFor(() => presenter.sheet is not null, "the page");
        Assert.Equal(ad.headline, presenter.sheet!.title);
        Assert.True(platform.cover.isCovered);
        presenter.sheet.Answer(0);
        WaitFor(() => !platform.cover.isCovered, "the way back");
        ad.Destroy();
        // After Destroy the ad refuses new assets by returning false, without throwing.
        Assert.False(ad.RegisterAsset(NativeAssetKind.Body, new object()));
    }

    [Fact]
    public void A_native_load_can_fail()
    {
        platform.faults.Load(AdFormat.Native).Set(Fault.Fail);
        var loader = platform.ads.CreateNativeLoader("native-1");
        AdError? error = null;
        loader.failedToLoad += e => error = e;
        loader.LoadAd(new AdRequest());
        WaitFor(() => error is not null, "the failure");
        // The failure is marked as retryable, which tells a caller that another attempt may
        // succeed.
        Assert.True(error!.isRetryable);
    }
}
