using Kerbside.LocalServices;

namespace Skarn_Library.Common;

/// <summary>The static notification hub of the ads services: status lines for the debug panels, full-screen open and close, and each format's ad events.</summary>
public static class Skarn_Event
{
    /// <summary>Status lines of the remote configuration.</summary>
    public static Action<string>? FB_UpdateStatus;

    public static class Common
    {
        public static Action<string>? FA_UpdateStatus;
        public static Action<string>? RW_UpdateStatus;
        public static Action<string>? AO_UpdateStatus;
        public static Action<string>? BN_UpdateStatus;
        public static Action<string>? MRec_UpdateStatus;
        /// <summary>A full-screen ad (interstitial, rewarded, app-open, full-screen native) is about to show.</summary>
        public static Action? FS_OnOpen;
        /// <summary>A full-screen ad closed.</summary>
        public static Action? FS_OnClose;
    }

    /// <summary>The ad events of the network's formats, each carrying the ad unit id.</summary>
    public static class AdmobMediation
    {
        public static class Interstitial
        {
            public static Action<string>? UpdateStatus;
            public static Action<string>? OnAdRequest;
            public static Action<string, ResponseInfo?>? OnAdLoaded;
            public static Action<string, AdError?>? OnAdLoadFailed;
            public static Action<string, AdValue>? OnAdPaid;
            public static Action<string>? OnAdImpressionRecorded;
            public static Action<string>? OnAdClicked;
            public static Action<string>? OnAdFullScreenContentOpened;
            public static Action<string>? OnAdFullScreenContentClosed;
            public static Action<string, AdError?>? OnAdFullScreenContentFailed;
        }

        public static class Rewarded
        {
            public static Action<string>? UpdateStatus;
            public static Action<string>? OnAdRequest;
            public static Action<string, ResponseInfo?>? OnAdLoaded;
            public static Action<string, AdError?>? OnAdLoadFailed;
            public static Action<string, AdValue>? OnAdPaid;
            public static Action<string>? OnAdImpressionRecorded;
            public static Action<string>? OnAdClicked;
            public static Action<string>? OnAdFullScreenContentOpened;
            public static Action<string>? OnAdFullScreenContentClosed;
            public static Action<string, AdError?>? OnAdFullScreenContentFailed;
            /// <summary>Raised on the network's thread, not the main thread.</summary>
            public static Action<string, Reward>? OnPlayerReceivedReward;
        }

        public static class AppOpen
        {
            public static Action<string>? UpdateStatus;
            public static Action<string>? OnAdRequest;
            public static Action<string, ResponseInfo?>? OnAdLoaded;
            public static Action<string, AdError?>? OnAdLoadFailed;
            public static Action<string, AdValue>? OnAdPaid;
            public static Action<string>? OnAdImpressionRecorded;
            public static Action<string>? OnAdClicked;
            public static Action<string>? OnAdFullScreenContentOpened;
            public static Action<string>? OnAdFullScreenContentClosed;
            public static Action<string, AdError?>? OnAdFullScreenContentFailed;
        }

        public static class Banner
        {
            public static Action<string>? UpdateStatus;
            public static Action<string>? OnAdRequest;
            public static Action<string, ResponseInfo?>? OnAdLoaded;
            public static Action<string, AdError?>? OnAdLoadFailed;
            public static Action<string, AdValue>? OnAdPaid;
            public static Action<string>? OnAdImpressionRecorded;
            public static Action<string>? OnAdClicked;
            public static Action<string>? OnAdFullScreenContentOpened;
            public static Action<string>? OnAdFullScreenContentClosed;
        }

        public static class Mrec
        {
            public static Action<string>? UpdateStatus;
            public static Action<string>? OnAdRequest;
            public static Action<string, ResponseInfo?>? OnAdLoaded;
            public static Action<string, AdError?>? OnAdLoadFailed;
            public static Action<string, AdValue>? OnAdPaid;
            public static Action<string>? OnAdImpressionRecorded;
            public static Action<string>? OnAdClicked;
            public static Action<string>? OnAdFullScreenContentOpened;
            public static Action<string>? OnAdFullScreenContentClosed;
        }

        public static class NativeAdvance
        {
            public static Action<string>? UpdateStatus;
            public static Action<string>? OnAdRequest;
            public static Action<string, ResponseInfo?>? OnAdLoaded;
            public static Action<string, AdError?>? OnAdLoadFailed;
            public static Action<string, AdValue>? OnAdPaid;
        }
    }
}
