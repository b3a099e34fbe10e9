namespace Kerbside.LocalServices;

/// <summary>
/// A loaded interstitial, rewarded or app-open ad. It shows once; its events are raised on the ad network's thread,
/// in the order opened, impression, paid, clicks, closed (or failed to show alone).
/// </summary>
public sealed class FullScreenAd
{
    enum State { Loaded, Showing, Used, Destroyed }

    readonly AdNetwork network;
    int state;

    internal FullScreenAd(AdNetwork network, AdFormat format, string adUnitId, HouseCreative creative, long started)
    {
        this.network = network;
        this.format = format;
        this.adUnitId = adUnitId;
        this.creative = creative;
        responseInfo = new ResponseInfo(adUnitId, creative, started);
    }

    public AdFormat format { get; }
    public string adUnitId { get; }
    public HouseCreative creative { get; }
    public ResponseInfo responseInfo { get; }
    /// <summary>What the rewarded video pays.</summary>
    public Reward reward => new("reward", 1);

    public event Action<AdValue>? paid;
    public event Action? impressionRecorded;
    public event Action? clicked;
    public event Action? fullScreenContentOpened;
    public event Action? fullScreenContentClosed;
    public event Action<AdError>? fullScreenContentFailed;

    /// <summary>The ad is loaded, not yet shown and not destroyed.</summary>
    public bool CanShowAd() => Volatile.Read(ref state) == (int)State.Loaded;

    public void Show() => network.ShowFullScreen(this, null);

    /// <summary>Shows a rewarded video; <paramref name="onReward"/> runs on the network's thread when the reward is earned.</summary>
    public void Show(Action<Reward> onReward) => network.ShowFullScreen(this, onReward);

    public void Destroy() => Volatile.Write(ref state, (int)State.Destroyed);

    internal bool BeginShow(out AdError? refused)
    {
        var was = (State)Interlocked.CompareExchange(ref state, (int)State.Showing, (int)State.Loaded);
        refused = was switch
        {
            State.Loaded => null,
            State.Destroyed => AdError.destroyed,
            _ => AdError.alreadyShown,
        };
        return refused is null;
    }

    internal void EndShow() => Interlocked.CompareExchange(ref state, (int)State.Used, (int)State.Showing);

    internal void RaiseOpened() => Callbacks.Raise(fullScreenContentOpened, $"{format} opened");
    internal void RaiseImpression() => Callbacks.Raise(impressionRecorded, $"{format} impression");
    internal void RaisePaid(AdValue value) => Callbacks.Raise(paid, value, $"{format} paid");
    internal void RaiseClicked() => Callbacks.Raise(clicked, $"{format} clicked");
    internal void RaiseClosed() => Callbacks.Raise(fullScreenContentClosed, $"{format} closed");
    internal void RaiseFailed(AdError error) => Callbacks.Raise(fullScreenContentFailed, error, $"{format} failed to show");
}
