using System.Globalization;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.Common;

namespace Skarn_Library.NET;

public sealed partial class AdmobMediation
{
    /// <summary>The console lines of one full-screen format, each with its own tag and words.</summary>
    sealed record UnitLines(string loadFailed, string loaded, string paid, string impression, string clicked, string opened, string closed, Func<AdError, string> failed);

    /// <summary>
    /// One full-screen ad unit of the network (an interstitial group, the rewarded video, the app-open ad): its loads with
    /// their retries, timings and analytics, and the events of the ad it holds, published on the hub's holder
    /// <typeparamref name="TEvents"/>. Console lines and reloads happen on the network's thread; everything that touches
    /// the facade, the hub or analytics is handed to the main thread, in order.
    /// </summary>
    sealed class FullScreenUnit<TEvents> where TEvents : FullScreenAdEvents<TEvents>
    {
        readonly string format;
        readonly UnitLines lines;
        readonly Action<string, AdRequest, Action<FullScreenAd?, AdError?>> load;
        /// <summary>The facade's placement of the format's last show, reported with its impressions and clicks.</summary>
        readonly Func<string?> placement;
        volatile FullScreenAd? held;

        public readonly string id;
        public readonly ShowWatch watch;
        public int retryAttempt;
        public float startLoadTime;
        public int loadTime;
        /// <summary>A close or a failed show loads the next ad.</summary>
        public bool reloadAfterShow = true;
        /// <summary>Main thread, first of a close's steps: what the format itself changes.</summary>
        public Action? closing;
        /// <summary>Main thread, first of a failed (or unanswered) show's steps: what the format itself releases.</summary>
        public Action? failing;

        public FullScreenUnit(string format, string id, UnitLines lines, Func<string?> placement, Action<string, AdRequest, Action<FullScreenAd?, AdError?>> load)
        {
            this.format = format;
            this.id = id;
            this.lines = lines;
            this.placement = placement;
            this.load = load;
            watch = new ShowWatch(format);
        }

        public FullScreenAd? ad => held;

        /// <summary>An ad is loaded and no show of it is on its way: a second ask before the network answers the first would show it twice.</summary>
        public bool isReady => held is { } a && a.CanShowAd() && !watch.isWaiting;

        public void Load()
        {
            held?.Destroy();
            held = null;
            load(id, new AdRequest(), OnLoaded);
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                startLoadTime = Time.realtimeSinceStartup;
                FullScreenAdEvents<TEvents>.OnAdRequest?.Invoke(id);
            });
        }

        /// <summary>Shows the held ad, announced as a full-screen open; with none, the open ends as a failed show.</summary>
        public void Show(Action<FullScreenAd> show)
        {
            Skarn_Event.Common.FS_OnOpen?.Invoke();
            // The open was announced: without an ad to show it must end as a failed show, or resume ads stay blocked.
            if (held is not { } a)
            {
                GiveUp();
                return;
            }
            watch.Arm(a, GiveUp);
            show(a);
        }

        /// <summary>
        /// A show with no answer ends as a failed one: the caller goes on, resume ads are released, and a fresh ad is
        /// asked for where the unit reloads after a show.
        /// </summary>
        void GiveUp()
        {
            failing?.Invoke();
            FullScreenAdEvents<TEvents>.OnAdFullScreenContentFailed?.Invoke(id, ShowWatch.noAnswer);
            if (reloadAfterShow) Load();
        }

        void OnLoaded(FullScreenAd? loaded, AdError? error)
        {
            if (loaded is null || error is not null)
            {
                Log.Error(lines.loadFailed + error?.message);
                MainThreadDispatcher.EnqueueCallback(() =>
                {
                    retryAttempt++;
                    AdsManager.After(RetryDelay(retryAttempt), Load);
                    loadTime = LoadMillis(startLoadTime);
                    FullScreenAdEvents<TEvents>.OnAdLoadFailed?.Invoke(id, error);
                    FirebaseEvent.LogEventAdRequest(format, FirebaseEvent.AdMediation, "", id, false, loadTime);
                });
                return;
            }
            Log.Info(lines.loaded + loaded.responseInfo);
            held = loaded;
            Listen(loaded);
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                loadTime = LoadMillis(startLoadTime);
                FullScreenAdEvents<TEvents>.OnAdLoaded?.Invoke(id, loaded.responseInfo);
                FirebaseEvent.LogEventAdRequest(format, FirebaseEvent.AdMediation, loaded.responseInfo.adSourceName, id, true, loadTime);
            });
        }

        void Listen(FullScreenAd a)
        {
            var source = a.responseInfo.adSourceName;
            a.paid += value => MainThreadDispatcher.EnqueueCallback(() =>
            {
                var v = Value(value);
                FirebaseEvent.LogEventAdImpression(format, FirebaseEvent.AdMediation, source, id, placement() ?? "", true, v, value.currencyCode);
                Log.Info(lines.paid + v.ToString(CultureInfo.InvariantCulture));
                FullScreenAdEvents<TEvents>.OnAdPaid?.Invoke(id, value);
            });
            a.impressionRecorded += () =>
            {
                Log.Info(lines.impression);
                MainThreadDispatcher.EnqueueCallback(() => FullScreenAdEvents<TEvents>.OnAdImpressionRecorded?.Invoke(id));
            };
            a.clicked += () =>
            {
                Log.Info(lines.clicked);
                MainThreadDispatcher.EnqueueCallback(() =>
                {
                    FirebaseEvent.LogEventAdClick(format, FirebaseEvent.AdMediation, source, id, placement() ?? "");
                    FullScreenAdEvents<TEvents>.OnAdClicked?.Invoke(id);
                });
            };
            a.fullScreenContentOpened += () =>
            {
                watch.Settle(a);
                Log.Info(lines.opened);
                MainThreadDispatcher.EnqueueCallback(() => FullScreenAdEvents<TEvents>.OnAdFullScreenContentOpened?.Invoke(id));
            };
            a.fullScreenContentClosed += () =>
            {
                watch.Settle(a);
                Log.Info(lines.closed);
                if (reloadAfterShow) Load();
                MainThreadDispatcher.EnqueueCallback(() =>
                {
                    closing?.Invoke();
                    if (AdsManager.Ins is { } facade) facade.LastTimeAd = Time.realtimeSinceStartup;
                    FullScreenAdEvents<TEvents>.OnAdFullScreenContentClosed?.Invoke(id);
                    Skarn_Event.Common.FS_OnClose?.Invoke();
                });
            };
            a.fullScreenContentFailed += error =>
            {
                watch.Settle(a);
                Log.Info(lines.failed(error));
                if (reloadAfterShow) Load();
                MainThreadDispatcher.EnqueueCallback(() =>
                {
                    failing?.Invoke();
                    FullScreenAdEvents<TEvents>.OnAdFullScreenContentFailed?.Invoke(id, error);
                });
            };
        }
    }
}
