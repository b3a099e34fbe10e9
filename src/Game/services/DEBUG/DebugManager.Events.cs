/*
 * Connects the panel's format views to the static events of the ads services, and disconnects them
 * again. Subscribe runs with true from OnCreate and with false from OnDestroy; its two directions
 * must cover the same handlers. Some events are joined with += and -=, the others go through
 * Toggle, directly or by way of Wire and Screen. The holders are static and outlive the panel, so
 * a handler left behind would keep a destroyed panel reachable and still be called.
 */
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
        // Must run once per direction: a second call with true would add each handler twice, and
        // every payment would then be counted double. A line added to this branch needs its twin
        // in the other.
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
            // Removal works although each method group makes a new delegate, because delegates
            // compare by target and method.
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
        Wire<M.AppOpen>(on, appOpen);
        Wire<M.Interstitial>(on, interstitial);
        Wire<M.Rewarded>(on, reward);
        Wire<M.Banner>(on, banner);
        Wire<M.Mrec>(on, mrec);
        // The native format gets the load and paid handlers only; there is no matching Screen call
        // for it below.
        Wire<M.NativeAdvance>(on, native);
        Screen<M.AppOpen>(on, appOpen);
        Screen<M.Interstitial>(on, interstitial);
        Screen<M.Rewarded>(on, reward);
        Screen<M.Banner>(on, banner);
        Screen<M.Mrec>(on, mrec);
        // Failure to show is wired by hand for these three formats; banner and mrec get no such
        // handler.
        Toggle(on, ref M.AppOpen.OnAdFullScreenContentFailed, appOpen.Admob_OnFullScreenContentFailedEvent);
        Toggle(on, ref M.Interstitial.OnAdFullScreenContentFailed, interstitial.Admob_OnFullScreenContentFailedEvent);
        Toggle(on, ref M.Rewarded.OnAdFullScreenContentFailed, reward.Admob_OnFullScreenContentFailedEvent);
        Toggle(on, ref M.Rewarded.OnPlayerReceivedReward, reward.Admob_OnPlayerReceivedReward);
        // The plug-in's full-screen natives report to the interstitial view, on its Android row,
        // so that view shows two sources side by side. The `native` view takes no part in this.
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

    /// <summary>
    /// Each closed AdEvents type has its own static fields, so the type argument alone selects the
    /// format's events. The compiler can't check that `v` is the view of that same format; the
    /// caller must pair them.
    /// </summary>
    static void Wire<TFormat>(bool on, AdFormatViewManager v) where TFormat : AdEvents<TFormat>
    {
        Toggle(on, ref AdEvents<TFormat>.UpdateStatus, v.Admob_UpdateDebugText);
        Toggle(on, ref AdEvents<TFormat>.OnAdRequest, v.Admob_OnLoadEvent);
        Toggle(on, ref AdEvents<TFormat>.OnAdLoaded, v.Admob_OnLoadedEvent);
        Toggle(on, ref AdEvents<TFormat>.OnAdLoadFailed, v.Admob_OnLoadFailedEvent);
        Toggle(on, ref AdEvents<TFormat>.OnAdPaid, v.Admob_OnPaidEvent);
    }

    /// <summary>
    /// The constraint admits only formats that derive from ShownAdEvents.
    /// </summary>
    static void Screen<TFormat>(bool on, AdFormatViewManager v) where TFormat : ShownAdEvents<TFormat>
    {
        Toggle(on, ref ShownAdEvents<TFormat>.OnAdImpressionRecorded, v.Admob_OnImpressionRecordedEvent);
        Toggle(on, ref ShownAdEvents<TFormat>.OnAdClicked, v.Admob_OnClickedEvent);
        Toggle(on, ref ShownAdEvents<TFormat>.OnAdFullScreenContentOpened, v.Admob_OnFullScreenContentOpenedEvent);
        Toggle(on, ref ShownAdEvents<TFormat>.OnAdFullScreenContentClosed, v.Admob_OnFullScreenContentClosedEvent);
    }

    /// <summary>
    /// Delegates are immutable, so Combine and Remove return a new one that has to be written back
    /// through `ref`. A null holder takes the handler as its first, removing the last handler
    /// leaves null, and removing an absent one changes nothing.
    /// </summary>
    static void Toggle<T>(bool on, ref T? holder, T handler) where T : Delegate =>
        holder = on ? (T?)Delegate.Combine(holder, handler) : (T?)Delegate.Remove(holder, handler);
}
