namespace Skarn_Library.NET;

/// <summary>The system-wide notifications of the native-ad plug-in's full-screen ads, raised on the main thread.</summary>
public static class AndroidMediationEvent
{
    public static class FullScreenNative
    {
        public static Action<string>? UpdateStatus;
        public static Action<string>? OnAdRequest;
        public static Action<string>? OnAdLoaded;
        public static Action<string, string>? OnAdLoadFailed;
        public static Action<string, NativeAdsInfo>? OnAdPaid;
        public static Action<string>? OnAdClicked;
        public static Action<string>? OnAdFullScreenContentOpened;
        public static Action<string>? OnAdFullScreenContentClosed;
        public static Action<string, string>? OnAdFullScreenContentFailed;
    }
}

/// <summary>A paid impression as the plug-in reports it; the value is in millionths of the currency unit.</summary>
public sealed record NativeAdsInfo(string adUnit, long adValue, string currencyCode, int precisionType, string mediationAdapterName);

/// <summary>The five values of a full-screen native ad followed by an end card.</summary>
public sealed class NativeAdsFullScreenConfig(string adUnitId, string adUnitEndCard, int timeLeftNativeAds, bool isUsingEndCardNativeAds, int timeLeftEndCardNativeAds)
{
    public string AdUnitId { get; } = adUnitId;
    public string AdUnitEndCard { get; } = adUnitEndCard;
    public int TimeLeftNativeAds { get; } = timeLeftNativeAds;
    public bool IsUsingEndCardNativeAds { get; } = isUsingEndCardNativeAds;
    public int TimeLeftEndCardNativeAds { get; } = timeLeftEndCardNativeAds;
}
