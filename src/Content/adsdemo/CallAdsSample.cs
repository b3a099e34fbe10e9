using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Content.AdsDemo;

/// <summary>The plug-in sample: starts the native plug-in, then loads and shows one full-screen native ad without an end card.</summary>
public sealed class CallAdsSample : Component
{
    public const string AdUnitId = "house-native-full";
    const int TimeLeft = 5;

    public NativeAdFullScreen? nativeAdWithOutEndCard;

    protected internal override void OnStart()
    {
        Log.Info("Start initialize sdk!");
        NativeAdManager.InitializeSdk();
        Log.Info("Admob initialized!");
    }

    public void LoadNativeAds()
    {
        Log.Info("Start load native ads with out end card!");
        nativeAdWithOutEndCard = NativeAdManager.CreateNativeAdFullScreenWithOutEndCard(AdUnitId, TimeLeft);
        if (nativeAdWithOutEndCard is null) return;
        nativeAdWithOutEndCard.SetNativeAdsLayout("native_ad");
        nativeAdWithOutEndCard.LoadNativeAds();
    }

    public void ShowNativeAds() => nativeAdWithOutEndCard?.ShowNativeAds();
}
