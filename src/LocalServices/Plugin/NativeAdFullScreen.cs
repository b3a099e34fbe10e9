/*
 * Carries one ad through load, show and close. The load methods set creative and endCardLoaded;
 * showNativeAds checks them, builds a session and hands it to the network's presenter. The
 * session's reports are queued to OnReport, which forwards clicks and, on close, uncovers the game
 * and tells the close listener. After construction, the fields a show depends on are touched only
 * in work queued on the plug-in's worker, so they need no lock.
 */
namespace Kerbside.LocalServices;

/// <summary>
/// One full-screen native ad of the plug-in: it loads, shows over the game with its countdown (and end card), and
/// reports to its listeners on the plug-in's thread. A show that cannot happen reports the display failure and
/// then the close, so that the caller is never left waiting.
/// </summary>
sealed class NativeAdFullScreen
{
    const int precisionEstimated = 1;

    readonly NativeAdsPlugin plugin;
    readonly string adUnitId;
    readonly string endCardUnitId;
    readonly ForeignProxy callback;
    readonly ForeignProxy? endCardCallback;
    readonly ForeignProxy close;
    readonly int timeLeft;
    readonly int endCardTime;
    bool useEndCard;
    HouseCreative? creative;
    bool endCardLoaded;
    /// <summary>
    /// Set once a show gets past the stall check and never reset, so a show that then fails still
    /// uses up this object.
    /// </summary>
    bool shown;
    FullScreenAdSession? showing;

    internal NativeAdFullScreen(NativeAdsPlugin plugin, string adUnitId, string endCardUnitId, ForeignProxy callback, ForeignProxy? endCardCallback,
        ForeignProxy close, int timeLeft, bool useEndCard, int endCardTime)
    {
        this.plugin = plugin;
        this.adUnitId = adUnitId;
        this.endCardUnitId = endCardUnitId;
        this.callback = callback;
        this.endCardCallback = endCardCallback;
        this.close = close;
        this.timeLeft = timeLeft;
        this.useEndCard = useEndCard;
        this.endCardTime = endCardTime;
    }

    public string layout { get; private set; } = "native_ad";
    public bool showingFakeNextView { get; private set; }

    public void loadNativeAds() => Load(adUnitId, callback, loaded => creative = loaded);

    /// <summary>
    /// Only the fact of loading is kept; the creative is picked at show time. Without an end-card
    /// listener, the main callback gets these load reports, with endCardUnitId.
    /// </summary>
    public void loadNativeAdsEndCard() => Load(endCardUnitId, endCardCallback ?? callback, _ => endCardLoaded = true);

    public void showNativeAds()
    {
        // Loads wait the same delay and ties run in posting order, so a show requested right after
        // a load runs after it.
        plugin.worker.Post(plugin.delay, () =>
        {
            if (creative is null || shown)
            {
                FailShow(shown ? AdError.alreadyShown : new AdError(AdErrorCode.NotReady, "The ad is not loaded."));
                return;
            }
            var fault = plugin.network.TakeShowFault(AdFormat.FullScreenNative);
            if (fault == Fault.Stall) return;
            shown = true;
            if (fault == Fault.Fail)
            {
                FailShow(AdError.cannotShow);
                return;
            }
            // Needs both the option and a finished load: with useEndCard true, endCardLoaded false
            // and endCardTime 5, the session gets null and 0.
            var endCard = useEndCard && endCardLoaded ? HouseAds.Next() : null;
            var session = new FullScreenAdSession(AdFormat.FullScreenNative, adUnitId, creative, timeLeft, endCard, endCard is null ? 0 : endCardTime,
                (s, report) => plugin.worker.Post(() => OnReport(report)));
            if (plugin.network.presenter is not { } presenter)
            {
                FailShow(AdError.noPresenter);
                return;
            }
            // Reports are queued, so even a close made before Present reaches OnReport after this
            // block, once showing is set and the opening events are sent.
            if (fault == Fault.CloseEarly) session.Close();
            plugin.network.Present(presenter, session);
            showing = session;
            Tell("onAdOpened", adUnitId);
            Tell("onAdDisplayed", adUnitId);
            var value = AdNetwork.Nominal(AdFormat.FullScreenNative);
            Tell("onPaidAdImpression", adUnitId, value.valueMicros, value.currencyCode, precisionEstimated, ResponseInfo.houseSourceName);
            if (endCard is not null) NativeAdsPlugin.Tell(endCardCallback, NativeAdsPlugin.callbackInterface, "onAdDisplayed", endCardUnitId);
        });
    }

    /// <summary>Closes the ad that is showing, as its close control does.</summary>
    public void closeNative() => plugin.worker.Post(() => showing?.Close());

    /// <summary>
    /// Queued without delay, so with a 40 ms plugin.delay a value set just after showNativeAds
    /// still counts for that show.
    /// </summary>
    public void setIsUsingEndCardNativeAds(bool value) => plugin.worker.Post(() => useEndCard = value);
    public void setShowingFakeNextView(bool value) => showingFakeNextView = value;
    public void setNativeAdsLayout(string value) => layout = value;

    void Load(string unit, ForeignProxy listener, Action<HouseCreative> onLoaded)
    {
        plugin.worker.Post(plugin.delay, () =>
        {
            // Null lets the load go on, true reports the error to the listener, and false ends it
            // with no reply.
            if (plugin.network.LoadFault(AdFormat.FullScreenNative, unit, out var error) is { } stop)
            {
                if (stop) NativeAdsPlugin.Tell(listener, NativeAdsPlugin.callbackInterface, "onAdFailedToLoad", unit, error!.message);
                return;
            }
            onLoaded(HouseAds.Next());
            NativeAdsPlugin.Tell(listener, NativeAdsPlugin.callbackInterface, "onAdLoaded", unit);
        });
    }

    void OnReport(FullScreenAdSession.Report report)
    {
        switch (report)
        {
            case FullScreenAdSession.Report.Click:
                Tell("onAdClicked", adUnitId);
                break;
            case FullScreenAdSession.Report.Close:
                // From here closeNative does nothing.
                showing = null;
                plugin.network.Uncover();
                NativeAdsPlugin.Tell(close, NativeAdsPlugin.closeInterface, "onAdClosed");
                break;
        }
    }

    void FailShow(AdError error)
    {
        Tell("onAdDisplayedFailed", adUnitId, error.message);
        NativeAdsPlugin.Tell(close, NativeAdsPlugin.closeInterface, "onAdClosed");
    }

    void Tell(string method, params object?[] args) => NativeAdsPlugin.Tell(callback, NativeAdsPlugin.callbackInterface, method, args);
}
