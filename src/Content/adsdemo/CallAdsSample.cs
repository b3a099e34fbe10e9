using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.NET;

namespace Kerbside.Content.AdsDemo;

/// <summary>
/// The plug-in sample: starts the native plug-in and the ad network, opens the network's inspector, and loads and
/// shows one full-screen native ad without an end card, writing each of its callbacks to the console.
/// </summary>
public sealed class CallAdsSample : Component
{
    public const string AdUnitId = "house-native-full";
    const int TimeLeft = 5;

    public NativeAdFullScreen? nativeAdWithOutEndCard;
    public NativeAdFullScreen? nativeAdWithEndCard;

    protected internal override void OnStart()
    {
        Log.Info("Start initialize sdk!");
        NativeAdManager.InitializeSdk();
        Platform.current?.ads.Initialize(_ => MainThreadDispatcher.EnqueueCallback(() => Log.Info("Admob initialized!")));
    }

    public void ShowAdInSpector() =>
        Platform.current?.ads.OpenAdInspector(error => MainThreadDispatcher.EnqueueCallback(() => Log.Info(string.Format("Admob opened error: {0}", error?.ToString() ?? ""))));

    public void LoadNativeAds()
    {
        Log.Info("Start load native ads with out end card!");
        nativeAdWithOutEndCard = NativeAdManager.CreateNativeAdFullScreenWithOutEndCard(AdUnitId, TimeLeft);
        if (nativeAdWithOutEndCard is null) return;
        nativeAdWithOutEndCard.SetNativeAdsLayout("native_ad");
        Listen(nativeAdWithOutEndCard);
        nativeAdWithOutEndCard.LoadNativeAds();
    }

    public void ShowNativeAds() => nativeAdWithOutEndCard?.ShowNativeAds();

    /// <summary>Writes every callback of the ad's listeners to the console; they come on the plug-in's thread.</summary>
    static void Listen(NativeAdFullScreen ad)
    {
        var callback = ad.NativeAdAdCallback;
        callback.OnAdLoadedEvent += _ => Log.Info("OnAdLoadedEvent");
        callback.OnPaidAdImpressionEvent += info => Log.Info(string.Format("OnPaidAdImpressionEvent: adUnit:{0} | mediationAdapterName:{1} | adValue:{2}", info.adUnit, info.mediationAdapterName, info.adValue));
        callback.OnAdFailedToLoadEvent += (_, error) => Log.Info("OnAdFailedToLoadEvent: " + error);
        callback.OnAdClickedEvent += _ => Log.Info("OnAdsClicked");
        callback.OnAdDisplayedEvent += _ => Log.Info("OnAdImpressionEvent");
        callback.OnAdOpenedEvent += _ => Log.Info("OnAdOpenedEvent");
        callback.OnAdDisplayFailedEvent += (_, error) => Log.Info("OnAdDisplayFailedEvent: " + error);
        callback.OnAdSwipeGestureClickedEvent += _ => Log.Info("OnAdSwipeGestureClickedEvent!");
        ad.AdCloseProxy.OnAdClosedEvent += () => Log.Info("OnAdClosedEvent");
    }
}
