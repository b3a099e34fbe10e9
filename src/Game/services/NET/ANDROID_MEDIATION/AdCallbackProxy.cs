/*
 * Receives the native-ad plug-in's calls and passes them on as C# delegates. AndroidMediation
 * subscribes to them and moves the work to the main thread; with no subscriber a call does
 * nothing. Load, display and click events name their ad unit, which lets one handler serve both
 * the main ad and its end card, while closing has a listener of its own.
 */
using Kerbside.LocalServices;

namespace Skarn_Library.NET;

/// <summary>The plug-in's ad listener, called on the plug-in's own thread; each callback only raises its notification.</summary>
public sealed class AdCallbackProxy() : ForeignProxy("fenmarrow.hostadmobnative.Adapter.AdCallbackListener")
{
    public Action<string>? OnAdLoadedEvent;
    public Action<NativeAdsInfo>? OnPaidAdImpressionEvent;
    public Action<string, string>? OnAdFailedToLoadEvent;
    public Action<string>? OnAdClickedEvent;
    public Action<string>? OnAdDisplayedEvent;
    public Action<string>? OnAdOpenedEvent;
    public Action<string, string>? OnAdDisplayFailedEvent;
    public Action<string>? OnAdSwipeGestureClickedEvent;

    public void onAdLoaded(string adUnit) => OnAdLoadedEvent?.Invoke(adUnit);

    /// <summary>
    /// Packs the five values into one object; adValue stays in millionths of the currency unit and
    /// is divided only by the subscriber.
    /// </summary>
    public void onPaidAdImpression(string adUnit, long adValue, string currencyCode, int precisionType, string mediationAdapterName) =>
        OnPaidAdImpressionEvent?.Invoke(new NativeAdsInfo(adUnit, adValue, currencyCode, precisionType, mediationAdapterName));

    public void onAdFailedToLoad(string adUnit, string error) => OnAdFailedToLoadEvent?.Invoke(adUnit, error);
    public void onAdClicked(string adUnit) => OnAdClickedEvent?.Invoke(adUnit);
    public void onAdDisplayed(string adUnit) => OnAdDisplayedEvent?.Invoke(adUnit);
    public void onAdDisplayedFailed(string adUnit, string error) => OnAdDisplayFailedEvent?.Invoke(adUnit, error);
    public void onAdOpened(string adUnit) => OnAdOpenedEvent?.Invoke(adUnit);
    public void onAdSwipeGestureClicked(string adUnit) => OnAdSwipeGestureClickedEvent?.Invoke(adUnit);
}

/// <summary>The plug-in's close listener.</summary>
public sealed class AdCloseProxy() : ForeignProxy("fenmarrow.hostadmobnative.Adapter.AdCloseListener")
{
    /// <summary>
    /// Carries no ad unit, so a subscriber must capture the ad it belongs to, as LoadAd does.
    /// </summary>
    public Action? OnAdClosedEvent;

    public void onAdClosed() => OnAdClosedEvent?.Invoke();
}
