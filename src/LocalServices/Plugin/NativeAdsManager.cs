namespace Kerbside.LocalServices;

/// <summary>
/// The native-ad plug-in's manager class, <c>fenmarrow.hostadmobnative.Core.NativeAdsManager</c>, as the bridge
/// serves it: its static <c>getInstance</c> gives the one manager, which starts the plug-in and makes full-screen native ads.
/// </summary>
sealed class NativeAdsManagerClass(NativeAdsPlugin plugin)
{
    public const string name = "fenmarrow.hostadmobnative.Core.NativeAdsManager";

    readonly NativeAdsManager instance = new(plugin);

    public NativeAdsManager getInstance() => instance;
}

sealed class NativeAdsManager(NativeAdsPlugin plugin)
{
    public void initializeSdk(object activity)
    {
        if (activity is not HostActivity) throw new ArgumentException("initializeSdk needs the host activity");
        plugin.started = true;
    }

    /// <summary>A new, unloaded full-screen ad bound to its two listeners.</summary>
    public NativeAdFullScreen CreateNativeAdFullScreen(string adUnitId, ForeignProxy adCallbackListener, ForeignProxy adCloseListener, int timeLeft) =>
        Create(adUnitId, "", adCallbackListener, null, adCloseListener, timeLeft, false, 0);

    /// <summary>A new full-screen ad that is followed by an end card of its own ad unit, with the end card's own listener.</summary>
    public NativeAdFullScreen CreateNativeAdFullScreenWithEndCard(string adUnitId, string adUnitEndCard, int timeLeft, bool isUsingEndCard,
        int timeLeftEndCard, ForeignProxy adCallbackListener, ForeignProxy endCardCallbackListener, ForeignProxy adCloseListener) =>
        Create(adUnitId, adUnitEndCard, adCallbackListener, endCardCallbackListener, adCloseListener, timeLeft, isUsingEndCard, timeLeftEndCard);

    NativeAdFullScreen Create(string adUnitId, string endCardUnitId, ForeignProxy callback, ForeignProxy? endCardCallback, ForeignProxy close,
        int timeLeft, bool useEndCard, int endCardTime)
    {
        if (!plugin.started) throw new InvalidOperationException("initializeSdk has not been called");
        NativeAdsPlugin.Check(callback, NativeAdsPlugin.callbackInterface);
        if (endCardCallback is not null) NativeAdsPlugin.Check(endCardCallback, NativeAdsPlugin.callbackInterface);
        NativeAdsPlugin.Check(close, NativeAdsPlugin.closeInterface);
        return new NativeAdFullScreen(plugin, adUnitId, endCardUnitId, callback, endCardCallback, close, timeLeft, useEndCard, endCardTime);
    }
}
