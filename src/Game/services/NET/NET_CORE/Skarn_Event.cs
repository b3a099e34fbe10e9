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
        public sealed class Interstitial : FullScreenAdEvents<Interstitial>;

        public sealed class Rewarded : FullScreenAdEvents<Rewarded>
        {
            /// <summary>Raised on the network's thread, not the main thread.</summary>
            public static Action<string, Reward>? OnPlayerReceivedReward;
        }

        public sealed class AppOpen : FullScreenAdEvents<AppOpen>;

        public sealed class Banner : ShownAdEvents<Banner>;

        public sealed class Mrec : ShownAdEvents<Mrec>;

        public sealed class NativeAdvance : AdEvents<NativeAdvance>;
    }
}

/// <summary>
/// The events of one ad format <typeparamref name="TFormat"/> of the network, each carrying the ad unit id: a request,
/// its load or failure, and the paid value. Every format has a set of its own.
/// </summary>
public abstract class AdEvents<TFormat> where TFormat : AdEvents<TFormat>
{
    /// <summary>A status line for the debug panel; nothing raises it.</summary>
    public static Action<string>? UpdateStatus;
    public static Action<string>? OnAdRequest;
    public static Action<string, ResponseInfo?>? OnAdLoaded;
    public static Action<string, AdError?>? OnAdLoadFailed;
    public static Action<string, AdValue>? OnAdPaid;

    private protected AdEvents() { }
}

/// <summary>The events of a format that is put on screen: its impression, clicks, and the opening and closing of what it covers.</summary>
public abstract class ShownAdEvents<TFormat> : AdEvents<TFormat> where TFormat : ShownAdEvents<TFormat>
{
    public static Action<string>? OnAdImpressionRecorded;
    public static Action<string>? OnAdClicked;
    public static Action<string>? OnAdFullScreenContentOpened;
    public static Action<string>? OnAdFullScreenContentClosed;

    private protected ShownAdEvents() { }
}

/// <summary>The events of a full-screen format, which can also fail to show.</summary>
public abstract class FullScreenAdEvents<TFormat> : ShownAdEvents<TFormat> where TFormat : FullScreenAdEvents<TFormat>
{
    public static Action<string, AdError?>? OnAdFullScreenContentFailed;

    private protected FullScreenAdEvents() { }
}
