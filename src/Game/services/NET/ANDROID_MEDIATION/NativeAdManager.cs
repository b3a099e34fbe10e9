/*
 * Connects the game to a native-ad plug-in through the platform bridge, calling the plug-in's
 * methods by their string names. InitializeSdk has to succeed first: it finds the host activity,
 * then the manager class, then its instance, and keeps the instance in a static field. The two
 * factory methods test that field, create fresh listener proxies, hand them to the plug-in and
 * wrap the returned object together with them. The wrapper then forwards load, show, close and
 * layout calls to that object.
 */
using Kerbside.Engine;
using Kerbside.LocalServices;

namespace Skarn_Library.NET;

/// <summary>Starts the native-ad plug-in through the bridge and makes its full-screen ad objects.</summary>
public static class NativeAdManager
{
    public const string ManagerClassName = "fenmarrow.hostadmobnative.Core.NativeAdsManager";

    static ForeignObject? _hostActivity;
    static ForeignClass? _nativeAdsManagerClass;
    /// <summary>
    /// Doubles as the started flag: both factory methods return null while this is null.
    /// </summary>
    static ForeignObject? _nativeAdsManager;

    /// <summary>
    /// Each step needs the result of the one before, so a failure is logged and ends the method
    /// there. A missing activity is reported the same way whether HostActivity.Get throws a
    /// ForeignException or returns null.
    /// </summary>
    public static void InitializeSdk()
    {
        try { _hostActivity = HostActivity.Get(); }
        catch (ForeignException) { _hostActivity = null; }
        if (_hostActivity is null)
        {
            Log.Error("[FSNA Android] Can't get the host activity.");
            return;
        }
        // Comparing with true also covers a missing platform: the conditional call then yields
        // null, which is not true, so the error branch runs.
        if (Platform.current?.bridge.TryFindClass(ManagerClassName, out _nativeAdsManagerClass) != true || _nativeAdsManagerClass is null)
        {
            Log.Error("Can't get NativeAdsManagerClass.");
            return;
        }
        _nativeAdsManager = _nativeAdsManagerClass.CallStatic<ForeignObject>("getInstance");
        if (_nativeAdsManager is null)
        {
            Log.Error("Failed to initialize NativeAdsManager.");
            return;
        }
        _nativeAdsManager.Call("initializeSdk", _hostActivity);
        Log.Info("Native ads manager initialized!");
    }

    /// <summary>A new, unloaded full-screen ad bound to fresh listeners; null when the plug-in did not start.</summary>
    public static NativeAdFullScreen? CreateNativeAdFullScreenWithOutEndCard(string adUnitId, int timeLeft)
    {
        if (_nativeAdsManager is null) return null;
        var callback = new AdCallbackProxy();
        var close = new AdCloseProxy();
        // The plug-in call takes its arguments by position, with the ad listener before the close
        // listener. The wrapper's constructor takes those two in the opposite order.
        var ad = _nativeAdsManager.Call<ForeignObject>("CreateNativeAdFullScreen", adUnitId, callback, close, timeLeft);
        return ad is null ? null : new NativeAdFullScreen(ad, close, callback, null);
    }

    /// <summary>A new full-screen ad followed by an end card of its own ad unit, with the end card's own listener.</summary>
    public static NativeAdFullScreen? CreateNativeAdFullScreenWithEndCard(NativeAdsFullScreenConfig config)
    {
        if (_nativeAdsManager is null) return null;
        var callback = new AdCallbackProxy();
        // A second listener of the same type keeps the end card's callbacks apart from the main
        // ad's. The plug-in receives the main ad's listener first, then the end card's, then the
        // close listener.
        var endCard = new AdCallbackProxy();
        var close = new AdCloseProxy();
        var ad = _nativeAdsManager.Call<ForeignObject>("CreateNativeAdFullScreenWithEndCard", config.AdUnitId, config.AdUnitEndCard,
            config.TimeLeftNativeAds, config.IsUsingEndCardNativeAds, config.TimeLeftEndCardNativeAds, callback, endCard, close);
        return ad is null ? null : new NativeAdFullScreen(ad, close, callback, endCard);
    }
}

/// <summary>One plug-in full-screen ad object with its listeners.</summary>
public sealed class NativeAdFullScreen(ForeignObject nativeAdFullScreenObject, AdCloseProxy adCloseProxy, AdCallbackProxy nativeAdAdCallback, AdCallbackProxy? nativeAdEndCardAdCallback)
{
    public ForeignObject NativeAdFullScreenObject { get; } = nativeAdFullScreenObject;
    public AdCloseProxy AdCloseProxy { get; } = adCloseProxy;
    public AdCallbackProxy NativeAdAdCallback { get; } = nativeAdAdCallback;
    /// <summary>
    /// Null for an ad made without an end card, so test it before use.
    /// </summary>
    public AdCallbackProxy? NativeAdEndCardAdCallback { get; } = nativeAdEndCardAdCallback;

    /// <summary>
    /// This and the methods below return nothing and pass only a method name and its arguments; the
    /// quoted names must match the plug-in's own methods, whatever the C# names are.
    /// </summary>
    public void LoadNativeAds() => NativeAdFullScreenObject.Call("loadNativeAds");
    public void LoadNativeAdsEndCard() => NativeAdFullScreenObject.Call("loadNativeAdsEndCard");
    public void ShowNativeAds() => NativeAdFullScreenObject.Call("showNativeAds");
    public void CloseNative() => NativeAdFullScreenObject.Call("closeNative");
    public void SetIsUsingEndCardNativeAds(bool value) => NativeAdFullScreenObject.Call("setIsUsingEndCardNativeAds", value);
    public void SetShowingFakeNextView(bool value) => NativeAdFullScreenObject.Call("setShowingFakeNextView", value);
    public void SetNativeAdsLayout(string value) => NativeAdFullScreenObject.Call("setNativeAdsLayout", value);
}
