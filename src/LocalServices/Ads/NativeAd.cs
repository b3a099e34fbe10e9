using Kerbside.Engine;

namespace Kerbside.LocalServices;

/// <summary>
/// A loaded in-layout native ad: its pieces for the game's own view to draw. The impression is recorded once the view
/// has registered a piece; a click on a registered piece counts as a click on the ad. Events arrive on the ad network's thread.
/// </summary>
public sealed class NativeAd
{
    /// <summary>Resource path of the small "Ad" mark that every native view carries.</summary>
    public const string adChoicesSprite = "ads/ad-mark";

    readonly AdNetwork network;
    readonly Dictionary<object, NativeAssetKind> registered = new(ReferenceEqualityComparer.Instance);
    readonly object gate = new();
    bool impressionRecordedOnce;
    int destroyed;

    internal NativeAd(AdNetwork network, string adUnitId, HouseCreative creative, long started)
    {
        this.network = network;
        this.adUnitId = adUnitId;
        this.creative = creative;
        responseInfo = new ResponseInfo(adUnitId, creative, started);
    }

    public string adUnitId { get; }
    public HouseCreative creative { get; }
    public ResponseInfo responseInfo { get; }
    public string headline => creative.headline;
    public string body => creative.body;
    public string callToAction => creative.callToAction;
    public string advertiser => creative.advertiser;
    public string price => creative.price;
    public string store => creative.store;
    /// <summary>Stars out of five; 0 when the ad has no rating.</summary>
    public double starRating => creative.starRating;
    /// <summary>The icon picture, or null when it is not among the resources. Main thread.</summary>
    public Texture2D? icon => Picture(creative.iconSprite);
    /// <summary>The wide pictures; empty when there are none. Main thread.</summary>
    public IReadOnlyList<Texture2D> images => Picture(creative.imageSprite) is { } t ? [t] : [];
    public Texture2D? adChoicesLogo => Picture(adChoicesSprite);
    public bool isDestroyed => Volatile.Read(ref destroyed) != 0;

    public event Action<AdValue>? paid;
    public event Action? impressionRecorded;
    public event Action? clicked;

    /// <summary>Makes a view of the game's the ad's piece of that kind, clickable; false once the ad is destroyed.</summary>
    public bool RegisterAsset(NativeAssetKind kind, object view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (isDestroyed) return false;
        bool first;
        lock (gate)
        {
            registered[view] = kind;
            first = !impressionRecordedOnce;
            impressionRecordedOnce = true;
        }
        if (first)
        {
            network.worker.Post(() =>
            {
                if (isDestroyed) return;
                Callbacks.Raise(impressionRecorded, "native impression");
                Callbacks.Raise(paid, AdNetwork.Nominal(AdFormat.Native), "native paid");
            });
        }
        return true;
    }

    /// <summary>Registers the views that show the ad's pictures.</summary>
    public bool RegisterImageAssets(IReadOnlyList<object> views)
    {
        var ok = views.Count > 0;
        foreach (var v in views) ok &= RegisterAsset(NativeAssetKind.Image, v);
        return ok;
    }

    /// <summary>The player clicked a view; counts when the view shows a registered piece of this ad.</summary>
    public void PerformClick(object view)
    {
        bool known;
        lock (gate) known = registered.ContainsKey(view);
        if (!known || isDestroyed) return;
        network.worker.Post(() =>
        {
            Callbacks.Raise(clicked, "native clicked");
            network.ShowAdPage(creative, "native");
        });
    }

    public void Destroy()
    {
        Volatile.Write(ref destroyed, 1);
        lock (gate) registered.Clear();
    }

    static Texture2D? Picture(string path) => path.Length == 0 ? null : Resources.Load<Texture2D>(path);
}
