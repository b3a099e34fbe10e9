namespace Kerbside.LocalServices;

/// <summary>
/// The local ad network: starts, loads our own house ads in every format and shows them through the game's
/// <see cref="IAdPresenter"/>. Every answer and ad event arrives after a short delay on the network's own thread,
/// never on the main thread; the game hands what it must to the main thread itself.
/// </summary>
public sealed class AdNetwork : IDisposable
{
    /// <summary>Nominal earnings of one impression of each format, in micros: house ads earn nothing, but revenue reports need a figure to carry.</summary>
    static readonly long[] nominalMicros = [4200, 9800, 3100, 350, 900, 1200, 5400];
    public const string currencyCode = "USD";
    public const string houseAdapterName = "kerbside.house";
    static readonly Reward videoReward = new("reward", 1);

    readonly ServiceFaults faults;
    readonly ScreenCover cover;
    readonly DeviceInfo device;
    readonly List<WeakReference<BannerView>> views = new();
    int initialized;

    internal AdNetwork(ServiceFaults faults, ScreenCover cover, DeviceInfo device, TimeSpan answerDelay, IAdPresenter? presenter)
    {
        this.faults = faults;
        this.cover = cover;
        this.device = device;
        delay = answerDelay;
        this.presenter = presenter;
    }

    internal ServiceWorker worker { get; } = new("ad network");
    internal TimeSpan delay { get; }

    /// <summary>Draws the ads. Without one, every full-screen show fails and views stay unseen.</summary>
    public IAdPresenter? presenter { get; set; }
    public RequestConfiguration requestConfiguration { get; set; } = new();
    /// <summary>The network has completed its start.</summary>
    public bool isInitialized => Volatile.Read(ref initialized) != 0;
    /// <summary>The thread on which the network calls back.</summary>
    public int callbackThreadId => worker.threadId;
    /// <summary>Pixels per density-independent pixel on this screen.</summary>
    public float displayDensity => device.displayDensity;
    /// <summary>The screen's width in density-independent pixels, for a banner across all of it.</summary>
    public int screenWidthDp => (int)(Engine.Screen.width / device.displayDensity);
    /// <summary>The screen's height in density-independent pixels.</summary>
    public int screenHeightDp => (int)(Engine.Screen.height / device.displayDensity);

    /// <summary>Starts the network; <paramref name="onComplete"/> gets the adapters' status, or null when the start failed.</summary>
    public void Initialize(Action<InitializationStatus?> onComplete)
    {
        worker.Post(delay, () =>
        {
            var fault = faults.adsStart.Take();
            if (fault == Fault.Stall) return;
            if (fault == Fault.Fail)
            {
                Callbacks.Raise(onComplete, null, "ad network start");
                return;
            }
            Volatile.Write(ref initialized, 1);
            var adapters = new Dictionary<string, AdapterStatus> { [houseAdapterName] = new(AdapterState.Ready, "House ads, drawn on this computer.", 0) };
            Callbacks.Raise(onComplete, new InitializationStatus(adapters), "ad network start");
        });
    }

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<FullScreenAd?, AdError?> onLoaded) => Load(AdFormat.Interstitial, adUnitId, onLoaded);
    public void LoadRewarded(string adUnitId, AdRequest request, Action<FullScreenAd?, AdError?> onLoaded) => Load(AdFormat.Rewarded, adUnitId, onLoaded);
    public void LoadAppOpen(string adUnitId, AdRequest request, Action<FullScreenAd?, AdError?> onLoaded) => Load(AdFormat.AppOpen, adUnitId, onLoaded);

    /// <summary>A banner or medium-rectangle view at one of the screen's anchors; it shows once an ad has loaded into it.</summary>
    public BannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position) => Keep(new BannerView(this, adUnitId, size, position, 0, 0));

    /// <summary>A view whose top-left corner sits at (x, y) density-independent pixels from the screen's top-left corner.</summary>
    public BannerView CreateBannerView(string adUnitId, AdSize size, int x, int y) => Keep(new BannerView(this, adUnitId, size, null, x, y));

    /// <summary>The window changed size: every view is placed again, an anchored one at its anchor.</summary>
    public void OnScreenResized()
    {
        lock (views)
        {
            views.RemoveAll(w => !w.TryGetTarget(out var v) || v.isDestroyed);
            foreach (var w in views)
                if (w.TryGetTarget(out var v)) v.Relayout();
        }
    }

    BannerView Keep(BannerView view)
    {
        lock (views) views.Add(new WeakReference<BannerView>(view));
        return view;
    }

    /// <summary>
    /// The network's inspector: a sheet over the game with its adapter and the views it has placed. <paramref name="onClosed"/>
    /// gets null once the player closes it, or the reason it could not open (the network has not started, there is no
    /// screen, another page is up).
    /// </summary>
    public void OpenAdInspector(Action<AdError?> onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        worker.Post(delay, () =>
        {
            if (!isInitialized)
            {
                Callbacks.Raise(onClosed, AdError.notStarted, "ad inspector");
                return;
            }
            if (presenter is not { } p)
            {
                Callbacks.Raise(onClosed, AdError.noPresenter, "ad inspector");
                return;
            }
            if (!OpenPage())
            {
                Callbacks.Raise(onClosed, AdError.pageOpen, "ad inspector");
                return;
            }
            var sheet = new SystemSheet("AD INSPECTOR", InspectorText(), inspectorButtons, _ => worker.Post(() =>
            {
                ClosePage();
                Callbacks.Raise(onClosed, null, "ad inspector");
            }));
            try { p.ShowSheet(sheet); }
            catch (Exception e)
            {
                Engine.Log.Exception(e, "ad inspector");
                sheet.Answer(0);
            }
        });
    }

    static readonly string[] inspectorButtons = ["CLOSE"];

    string InspectorText()
    {
        int banners = 0, rectangles = 0;
        lock (views)
        {
            views.RemoveAll(w => !w.TryGetTarget(out var v) || v.isDestroyed);
            foreach (var w in views)
                if (w.TryGetTarget(out var v))
                {
                    if (v.size == AdSize.MediumRectangle) rectangles++;
                    else banners++;
                }
        }
        return $"Adapter {houseAdapterName}: ready, house ads drawn on this computer.\n"
            + $"Banner views: {banners}. Medium rectangles: {rectangles}.\n"
            + $"Screen: {screenWidthDp} x {screenHeightDp} dp at density {displayDensity.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)}.\n"
            + "Nothing leaves this computer.";
    }

    /// <summary>A loader of in-layout native ads for one ad unit.</summary>
    public NativeAdLoader CreateNativeLoader(string adUnitId) => new(this, adUnitId);

    void Load(AdFormat format, string adUnitId, Action<FullScreenAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        worker.Post(delay, () =>
        {
            if (LoadFault(format, adUnitId, out var error) is { } stop)
            {
                if (stop) Callbacks.Raise(onLoaded, null, error, $"{format} load");
                return;
            }
            Callbacks.Raise(onLoaded, new FullScreenAd(this, format, adUnitId, HouseAds.Next(), started), null, $"{format} load");
        });
    }

    /// <summary>Null when the load goes ahead; true with an error to report; false when the load stalls.</summary>
    internal bool? LoadFault(AdFormat format, string adUnitId, out AdError? error)
    {
        error = null;
        if (string.IsNullOrEmpty(adUnitId))
        {
            error = AdError.emptyUnit;
            return true;
        }
        switch (faults.Load(format).Take())
        {
            case Fault.Stall: return false;
            case Fault.Fail: error = AdError.noFill; return true;
            default: return null;
        }
    }

    public static AdValue Nominal(AdFormat format) => new(nominalMicros[(int)format], currencyCode, AdValuePrecision.Estimated);

    internal Fault TakeShowFault(AdFormat format) => faults.Show(format).Take();

    /// <summary>Covers the game and puts a full-screen ad up through the presenter.</summary>
    internal void Present(IAdPresenter p, FullScreenAdSession session)
    {
        cover.Push();
        try { p.ShowFullScreen(session); }
        catch (Exception e)
        {
            Engine.Log.Exception(e, "ad presenter");
            session.Close();
        }
    }

    internal void Uncover() => cover.Pop();

    int pageOpen;

    /// <summary>Covers the game for an ad's page; false while another page is already open.</summary>
    internal bool OpenPage()
    {
        if (Interlocked.Exchange(ref pageOpen, 1) != 0) return false;
        cover.Push();
        return true;
    }

    internal void ClosePage()
    {
        if (Interlocked.Exchange(ref pageOpen, 0) == 0) return;
        cover.Pop();
    }

    static readonly string[] pageButtons = ["BACK TO THE GAME"];

    /// <summary>
    /// Where a network's ad would leave for its advertiser's page, ours says on a sheet over the game where it would
    /// have gone; the game waits behind it as it would behind a browser. Nothing opens while another page is up.
    /// </summary>
    internal void ShowAdPage(HouseCreative creative, string what, Action? opened = null, Action? closed = null)
    {
        if (presenter is not { } p || !OpenPage()) return;
        opened?.Invoke();
        var where = creative.store.Length > 0 ? "the " + creative.store : "its page in the game";
        var sheet = new SystemSheet(creative.headline, $"This ad by {creative.advertiser} would take you to {where}. Nothing leaves this computer.", pageButtons,
            _ => worker.Post(() =>
            {
                ClosePage();
                closed?.Invoke();
            }));
        try { p.ShowSheet(sheet); }
        catch (Exception e)
        {
            Engine.Log.Exception(e, what + " page");
            sheet.Answer(0);
        }
    }

    internal void ShowFullScreen(FullScreenAd ad, Action<Reward>? onReward)
    {
        worker.Post(delay, () =>
        {
            if (!ad.BeginShow(out var refused))
            {
                ad.RaiseFailed(refused!);
                return;
            }
            var fault = TakeShowFault(ad.format);
            if (fault == Fault.Stall) return;
            if (fault == Fault.Fail)
            {
                ad.EndShow();
                ad.RaiseFailed(AdError.cannotShow);
                return;
            }
            var countdown = ad.format == AdFormat.Rewarded ? FullScreenAdSession.rewardedVideoSeconds : 0f;
            var session = new FullScreenAdSession(ad.format, ad.adUnitId, ad.creative, countdown, null, 0f,
                (s, report) => worker.Post(() => OnReport(ad, onReward, report)));
            if (presenter is not { } p)
            {
                ad.EndShow();
                ad.RaiseFailed(AdError.noPresenter);
                return;
            }
            ad.RaiseOpened();
            // Closed before the presenter sees it, so that nothing the presenter reports can count.
            if (fault == Fault.CloseEarly) session.Close();
            Present(p, session);
            ad.RaiseImpression();
            ad.RaisePaid(Nominal(ad.format));
        });
    }

    void OnReport(FullScreenAd ad, Action<Reward>? onReward, FullScreenAdSession.Report report)
    {
        switch (report)
        {
            case FullScreenAdSession.Report.Click:
                ad.RaiseClicked();
                break;
            case FullScreenAdSession.Report.Reward:
                Callbacks.Raise(onReward, videoReward, "reward");
                break;
            case FullScreenAdSession.Report.Close:
                ad.EndShow();
                Uncover();
                ad.RaiseClosed();
                break;
        }
    }

    public void Dispose() => worker.Dispose();
}
