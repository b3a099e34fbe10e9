/*
 * Keeps one ad slot on the screen and turns loads, moves and clicks into steps on the ad network's
 * worker. Public calls post their work there, so the layout fields and the slot change on one
 * thread without a lock; the destroyed flag alone is set straight from the caller. A load fills
 * the slot, places it through the presenter, raises loaded and then counts the impression. Later
 * changes repeat the placing and counting once something has loaded.
 */
using Kerbside.Engine;

namespace Kerbside.LocalServices;

/// <summary>
/// A banner or medium-rectangle view. It appears once an ad has loaded into it and stays, shown or hidden,
/// until destroyed. Calls come from the main thread; the view changes and its events are raised on the ad network's thread.
/// </summary>
public sealed class BannerView
{
    readonly AdNetwork network;
    readonly AdViewSlot slot;
    /// <summary>
    /// Null means that x and y give the corner; otherwise they are ignored.
    /// </summary>
    AdPosition? anchor;
    int x, y;
    bool hidden;
    bool placed;
    /// <summary>
    /// Set by each successful load and cleared when its impression is raised, so one load earns at
    /// most one.
    /// </summary>
    bool impressionDue;
    int destroyed;

    internal BannerView(AdNetwork network, string adUnitId, AdSize size, AdPosition? anchor, int x, int y)
    {
        this.network = network;
        this.adUnitId = adUnitId;
        this.size = size;
        this.anchor = anchor;
        this.x = x;
        this.y = y;
        // Sizes compare by value: any 300 x 250 view is a medium rectangle, every other size a
        // banner.
        format = size == AdSize.MediumRectangle ? AdFormat.MediumRectangle : AdFormat.Banner;
        slot = new AdViewSlot(format, adUnitId, _ => network.worker.Post(OnClicked));
    }

    public string adUnitId { get; }
    public AdSize size { get; }
    public AdFormat format { get; }
    public ResponseInfo? responseInfo { get; private set; }
    public bool isDestroyed => Volatile.Read(ref destroyed) != 0;
    public float widthInPixels => size.width * network.displayDensity;
    public float heightInPixels => size.height * network.displayDensity;

    public event Action? loaded;
    public event Action<AdError>? loadFailed;
    public event Action<AdValue>? paid;
    public event Action? impressionRecorded;
    public event Action? clicked;
    /// <summary>A click opened the ad's page over the game.</summary>
    public event Action? fullScreenContentOpened;
    /// <summary>The player came back from the ad's page.</summary>
    public event Action? fullScreenContentClosed;

    /// <summary>Loads a new ad into the view; a view already showing one shows the new one when it arrives.</summary>
    public void LoadAd(AdRequest request)
    {
        // Taken before the post, so the start given to ResponseInfo precedes the network's delay.
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        network.worker.Post(network.delay, () =>
        {
            if (isDestroyed) return;
            if (network.LoadFault(format, adUnitId, out var error) is { } stop)
            {
                // A failed load leaves the slot untouched, so an earlier ad stays up; a stalled
                // one raises no event at all.
                if (stop) Callbacks.Raise(loadFailed, error!, $"{format} load");
                return;
            }
            var creative = HouseAds.Next();
            responseInfo = new ResponseInfo(adUnitId, creative, started);
            slot.creative = creative;
            placed = true;
            impressionDue = true;
            Place();
            Callbacks.Raise(loaded, $"{format} loaded");
            RecordImpressionIfSeen();
        });
    }

    /// <summary>
    /// The flag is kept even before the first load: after Hide, an ad arrives placed but not
    /// visible, and its impression waits for Show.
    /// </summary>
    public void Show() => Change(() => hidden = false);
    public void Hide() => Change(() => hidden = true);

    /// <summary>Moves the view's top-left corner to (x, y) density-independent pixels from the screen's top-left corner.</summary>
    public void SetPosition(int x, int y) => Change(() => { anchor = null; this.x = x; this.y = y; });
    public void SetPosition(AdPosition position) => Change(() => anchor = position);

    /// <summary>
    /// The empty change still runs Place, which reads the screen size and density afresh.
    /// </summary>
    internal void Relayout() => Change(() => { });

    public void Destroy()
    {
        // The flag takes effect at once, so loads and changes still queued do nothing by the time
        // they run; a second call stops here.
        if (Interlocked.Exchange(ref destroyed, 1) != 0) return;
        network.worker.Post(() =>
        {
            if (placed) network.presenter?.RemoveView(slot);
            placed = false;
        });
    }

    void Change(Action change)
    {
        network.worker.Post(() =>
        {
            if (isDestroyed) return;
            change();
            if (!placed) return;
            Place();
            RecordImpressionIfSeen();
        });
    }

    void Place()
    {
        var d = network.displayDensity;
        var screenW = Screen.width / d;
        var screenH = Screen.height / d;
        var (left, top) = anchor switch
        {
            AdPosition.Top => ((screenW - size.width) / 2, 0f),
            AdPosition.Bottom => ((screenW - size.width) / 2, screenH - size.height),
            AdPosition.TopLeft => (0f, 0f),
            AdPosition.TopRight => (screenW - size.width, 0f),
            AdPosition.BottomLeft => (0f, screenH - size.height),
            AdPosition.BottomRight => (screenW - size.width, screenH - size.height),
            AdPosition.Center => ((screenW - size.width) / 2, (screenH - size.height) / 2),
            _ => ((float)x, (float)y),
        };
        slot.dp = new AdRect(left, top, size.width, size.height);
        // Flips y to count from the bottom. On a 1080 x 1920 screen at density 3, a 320 x 50
        // banner at Bottom has its dp corner at (20, 590), giving pixels (60, 0, 960, 150).
        slot.pixels = new AdRect(left * d, Screen.height - (top + size.height) * d, size.width * d, size.height * d);
        slot.visible = !hidden;
        try { network.presenter?.PlaceView(slot); }
        catch (Exception e) { Log.Exception(e, "ad presenter"); }
    }

    void RecordImpressionIfSeen()
    {
        // While the view is hidden or has no presenter the impression stays due, and a later
        // change that finds it visible raises it.
        if (!impressionDue || hidden || network.presenter is null) return;
        impressionDue = false;
        Callbacks.Raise(impressionRecorded, $"{format} impression");
        Callbacks.Raise(paid, AdNetwork.Nominal(format), $"{format} paid");
    }

    void OnClicked()
    {
        // Checked again here because the view may have been hidden or destroyed between the click
        // and this posted step.
        if (isDestroyed || hidden || !placed) return;
        Callbacks.Raise(clicked, $"{format} clicked");
        if (slot.creative is { } creative) OpenPage(creative);
    }

    /// <summary>
    /// Neither event is raised when ShowAdPage declines, as it does without a presenter or while
    /// another page is open, so clicked can come alone.
    /// </summary>
    void OpenPage(HouseCreative creative) => network.ShowAdPage(creative, format.ToString(),
        () => Callbacks.Raise(fullScreenContentOpened, $"{format} opened"),
        () => Callbacks.Raise(fullScreenContentClosed, $"{format} closed"));
}
