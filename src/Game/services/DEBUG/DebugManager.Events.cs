using Skarn_Library.Common;
using Skarn_Library.NET;
using M = Skarn_Library.Common.Skarn_Event.AdmobMediation;
using Native = Skarn_Library.NET.AndroidMediationEvent.FullScreenNative;

namespace Skarn_Library.DEBUG;

public sealed partial class DebugManager
{
    /// <summary>Adds the panel's handlers to the ads services' notifications, or takes them away again.</summary>
    void Subscribe(bool on)
    {
        if (on)
        {
            Skarn_Event.Common.FA_UpdateStatus += interstitial.UpdateDebugText;
            Skarn_Event.Common.RW_UpdateStatus += reward.UpdateDebugText;
            Skarn_Event.Common.AO_UpdateStatus += appOpen.UpdateDebugText;
            Skarn_Event.Common.BN_UpdateStatus += banner.UpdateDebugText;
            Skarn_Event.Common.MRec_UpdateStatus += mrec.UpdateDebugText;
            Skarn_Event.FB_UpdateStatus += UpdateFirebaseText;
            RemoteConfig.OnAllJsonsComplete += ShowAllDocuments;
            RemoteConfig.OnFetchComplete += FetchComplete;
            AdjustManager.OnNetworkReady += NetworkReady;
        }
        else
        {
            Skarn_Event.Common.FA_UpdateStatus -= interstitial.UpdateDebugText;
            Skarn_Event.Common.RW_UpdateStatus -= reward.UpdateDebugText;
            Skarn_Event.Common.AO_UpdateStatus -= appOpen.UpdateDebugText;
            Skarn_Event.Common.BN_UpdateStatus -= banner.UpdateDebugText;
            Skarn_Event.Common.MRec_UpdateStatus -= mrec.UpdateDebugText;
            Skarn_Event.FB_UpdateStatus -= UpdateFirebaseText;
            RemoteConfig.OnAllJsonsComplete -= ShowAllDocuments;
            RemoteConfig.OnFetchComplete -= FetchComplete;
            AdjustManager.OnNetworkReady -= NetworkReady;
        }
        Wire(on, appOpen, ref M.AppOpen.UpdateStatus, ref M.AppOpen.OnAdRequest, ref M.AppOpen.OnAdLoaded, ref M.AppOpen.OnAdLoadFailed, ref M.AppOpen.OnAdPaid);
        Wire(on, interstitial, ref M.Interstitial.UpdateStatus, ref M.Interstitial.OnAdRequest, ref M.Interstitial.OnAdLoaded, ref M.Interstitial.OnAdLoadFailed, ref M.Interstitial.OnAdPaid);
        Wire(on, reward, ref M.Rewarded.UpdateStatus, ref M.Rewarded.OnAdRequest, ref M.Rewarded.OnAdLoaded, ref M.Rewarded.OnAdLoadFailed, ref M.Rewarded.OnAdPaid);
        Wire(on, banner, ref M.Banner.UpdateStatus, ref M.Banner.OnAdRequest, ref M.Banner.OnAdLoaded, ref M.Banner.OnAdLoadFailed, ref M.Banner.OnAdPaid);
        Wire(on, mrec, ref M.Mrec.UpdateStatus, ref M.Mrec.OnAdRequest, ref M.Mrec.OnAdLoaded, ref M.Mrec.OnAdLoadFailed, ref M.Mrec.OnAdPaid);
        Wire(on, native, ref M.NativeAdvance.UpdateStatus, ref M.NativeAdvance.OnAdRequest, ref M.NativeAdvance.OnAdLoaded, ref M.NativeAdvance.OnAdLoadFailed, ref M.NativeAdvance.OnAdPaid);
        Screen(on, appOpen, ref M.AppOpen.OnAdImpressionRecorded, ref M.AppOpen.OnAdClicked, ref M.AppOpen.OnAdFullScreenContentOpened, ref M.AppOpen.OnAdFullScreenContentClosed);
        Screen(on, interstitial, ref M.Interstitial.OnAdImpressionRecorded, ref M.Interstitial.OnAdClicked, ref M.Interstitial.OnAdFullScreenContentOpened, ref M.Interstitial.OnAdFullScreenContentClosed);
        Screen(on, reward, ref M.Rewarded.OnAdImpressionRecorded, ref M.Rewarded.OnAdClicked, ref M.Rewarded.OnAdFullScreenContentOpened, ref M.Rewarded.OnAdFullScreenContentClosed);
        Screen(on, banner, ref M.Banner.OnAdImpressionRecorded, ref M.Banner.OnAdClicked, ref M.Banner.OnAdFullScreenContentOpened, ref M.Banner.OnAdFullScreenContentClosed);
        Screen(on, mrec, ref M.Mrec.OnAdImpressionRecorded, ref M.Mrec.OnAdClicked, ref M.Mrec.OnAdFullScreenContentOpened, ref M.Mrec.OnAdFullScreenContentClosed);
        Toggle(on, ref M.AppOpen.OnAdFullScreenContentFailed, appOpen.Admob_OnFullScreenContentFailedEvent);
        Toggle(on, ref M.Interstitial.OnAdFullScreenContentFailed, interstitial.Admob_OnFullScreenContentFailedEvent);
        Toggle(on, ref M.Rewarded.OnAdFullScreenContentFailed, reward.Admob_OnFullScreenContentFailedEvent);
        Toggle(on, ref M.Rewarded.OnPlayerReceivedReward, reward.Admob_OnPlayerReceivedReward);
        Toggle(on, ref Native.UpdateStatus, interstitial.Android_UpdateDebugText);
        Toggle(on, ref Native.OnAdRequest, interstitial.Android_OnLoadEvent);
        Toggle(on, ref Native.OnAdLoaded, interstitial.Android_OnLoadedEvent);
        Toggle(on, ref Native.OnAdLoadFailed, interstitial.Android_OnLoadFailedEvent);
        Toggle(on, ref Native.OnAdPaid, interstitial.Android_OnPaidEvent);
        Toggle(on, ref Native.OnAdClicked, interstitial.Android_OnClickedEvent);
        Toggle(on, ref Native.OnAdFullScreenContentOpened, interstitial.Android_OnFullScreenContentOpenedEvent);
        Toggle(on, ref Native.OnAdFullScreenContentClosed, interstitial.Android_OnFullScreenContentClosedEvent);
        Toggle(on, ref Native.OnAdFullScreenContentFailed, interstitial.Android_OnFullScreenContentFailedEvent);
    }

    static void Wire(bool on, AdFormatViewManager v, ref Action<string>? status, ref Action<string>? request,
        ref Action<string, Kerbside.LocalServices.ResponseInfo?>? loaded, ref Action<string, Kerbside.LocalServices.AdError?>? failed,
        ref Action<string, Kerbside.LocalServices.AdValue>? paid)
    {
        Toggle(on, ref status, v.Admob_UpdateDebugText);
        Toggle(on, ref request, v.Admob_OnLoadEvent);
        Toggle(on, ref loaded, v.Admob_OnLoadedEvent);
        Toggle(on, ref failed, v.Admob_OnLoadFailedEvent);
        Toggle(on, ref paid, v.Admob_OnPaidEvent);
    }

    static void Screen(bool on, AdFormatViewManager v, ref Action<string>? impression, ref Action<string>? clicked, ref Action<string>? opened, ref Action<string>? closed)
    {
        Toggle(on, ref impression, v.Admob_OnImpressionRecordedEvent);
        Toggle(on, ref clicked, v.Admob_OnClickedEvent);
        Toggle(on, ref opened, v.Admob_OnFullScreenContentOpenedEvent);
        Toggle(on, ref closed, v.Admob_OnFullScreenContentClosedEvent);
    }

    static void Toggle<T>(bool on, ref T? holder, T handler) where T : Delegate =>
        holder = on ? (T?)Delegate.Combine(holder, handler) : (T?)Delegate.Remove(holder, handler);
}
