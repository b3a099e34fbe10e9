using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.LocalServices;
using Skarn_Library.Common;
using Skarn_Library.UMP;

namespace Skarn_Library.NET;

/// <summary>
/// The ad network's side of the ad core: consent, the one-time start of the network, interstitial groups, rewarded,
/// app-open, banner and medium rectangle. The network reports on its own thread: console lines and reloads happen
/// there, and everything that touches the facade, the hub or analytics is handed to the main thread.
/// </summary>
public sealed partial class AdmobMediation
{
    /// <summary>The longest wait between retries of a failed load: 2^6 s.</summary>
    const int MaxRetryExponent = 6;

    public static AdmobMediation? Ins { get; private set; }
    public static bool IsInitComplete;
    public static bool IsCollapsibleBanner;
    static bool? _isInitialized;

    public string idAO = "";
    public string idRW = "";
    public string idBN = "";
    public string idMrec = "";
    public bool isInit;
    public bool isInitAO, isInitRW, isInitBN, isInitMrec;
    public volatile bool isOpenAdsJustOpened;
    public volatile bool isOpenAdsClose;
    GoogleMobileAdsConsentController? _consentController;
    public InterstitialControl[] listFA = [];

    public AdmobMediation(InterstitialInfo[]? faInfos, string idRW, string idBN, string idAO, string idMrec)
    {
        Ins = this;
        listFA = new InterstitialControl[faInfos?.Length ?? 0];
        for (var i = 0; i < listFA.Length; i++) listFA[i] = new InterstitialControl(faInfos![i]);
        this.idRW = idRW ?? "";
        this.idBN = idBN ?? "";
        this.idAO = idAO ?? "";
        this.idMrec = idMrec ?? "";
    }

    public AdmobMediation(string idAO, string idMrec)
    {
        Ins = this;
        this.idAO = idAO ?? "";
        this.idMrec = idMrec ?? "";
    }

    internal static AdNetwork? Network => Platform.current?.ads;

    /// <summary>2, 4, 8, 16, 32, then 64 s after the n-th failed load.</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2, Math.Min(MaxRetryExponent, failures));

    internal static int LoadMillis(float start) => (int)((Time.realtimeSinceStartup - start) * 1000);

    /// <summary>The paid value in currency units, as the single-precision quotient of its micros.</summary>
    internal static double Value(AdValue v) => (float)v.valueMicros / 1000000f;

    // ---- start ----

    public void InitMediation(Action? onComplete)
    {
        if (IsInitComplete || isInit) return;
        isInit = true;
        _consentController = new GoogleMobileAdsConsentController();
        if (Skarn_SETUP.Ins.Alive() && Skarn_SETUP.Ins.useAdmobTestID && Network is { } network)
        {
            var id = GetDeviceId();
            Log.Info("[AdMob] Your test device ID: " + id);
            network.requestConfiguration = new RequestConfiguration
            {
                testDeviceIds = [id, "SIMULATOR"],
                maxAdContentRating = MaxAdContentRating.T,
                tagForChildDirectedTreatment = null,
                tagForUnderAgeOfConsent = false,
            };
        }
        if (_consentController.CanRequestAds) InitializeGoogleMobileAds(onComplete);
        InitializeGoogleMobileAdsConsent(onComplete);
    }

    void InitializeGoogleMobileAdsConsent(Action? onComplete)
    {
        Log.Info("[Admob Mediation] Google Mobile Ads gathering consent.");
        // The game stands still while consent is asked.
        TimeHolds.Hold(TimeHolds.Consent);
        _consentController!.GatherConsent(error => MainThreadDispatcher.EnqueueCallback(() =>
        {
            if (error is not null) Log.Error("[Admob Mediation] Failed to gather consent with error: " + error);
            else Log.Info("[Admob Mediation] Google Mobile Ads consent updated: " + (Platform.current?.consent.status ?? ConsentStatus.Unknown));
            TimeHolds.Release(TimeHolds.Consent);
            if (_consentController.CanRequestAds) InitializeGoogleMobileAds(onComplete);
            else onComplete?.Invoke();
        }));
    }

    void InitializeGoogleMobileAds(Action? onComplete)
    {
        if (_isInitialized.HasValue) return;
        _isInitialized = false;
        Log.Info("[Admob Mediation] Google Mobile Ads Initializing.");
        var network = Network;
        if (network is null)
        {
            InitDone(null, onComplete);
            return;
        }
        network.Initialize(status => MainThreadDispatcher.EnqueueCallback(() => InitDone(status, onComplete)));
    }

    static void InitDone(InitializationStatus? status, Action? onComplete)
    {
        IsInitComplete = true;
        onComplete?.Invoke();
        if (status is null)
        {
            Log.Error("[Admob Mediation] Google Mobile Ads initialization failed.");
            _isInitialized = null;
            return;
        }
        foreach (var (adapter, state) in status.adapters)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[Admob Mediation] Adapter {0} is {1}", adapter, state.state));
        Log.Info("[Admob Mediation] Google Mobile Ads initialization complete.");
        _isInitialized = true;
    }

    /// <summary>The test-device id of this device: the MD5 of its id as 32 upper-case hexadecimal digits; "UNKNOWN" when it cannot be read.</summary>
    public static string GetDeviceId()
    {
        try
        {
            var activity = HostActivity.Get() ?? throw new InvalidOperationException("no current activity");
            var androidId = activity.Call<string>("getDeviceId") ?? "";
            var hash = MD5.HashData(Encoding.ASCII.GetBytes(androidId));
            var sb = new StringBuilder(32);
            foreach (var b in hash) sb.Append(b.ToString("X2", CultureInfo.InvariantCulture));
            return sb.ToString();
        }
        catch (Exception e)
        {
            Log.Error("[AdMob] Failed to get device ID: " + e.Message);
            return "UNKNOWN";
        }
    }

    // ---- interstitial groups ----

    public bool InitializeInterstitial(string groupName)
    {
        var group = GetInterstitialByGroup(groupName);
        group?.InitializeInterstitial();
        return group is not null;
    }

    public bool IsInterstitialReady(string pos)
    {
        var group = GetInterstitialByPos(pos);
        if (group is null)
        {
            Log.Error("[FA Admob] IsInterstitialReady: No interstitial found for position '" + pos + "'");
            return false;
        }
        return group.IsInterstitialReady();
    }

    public void ShowInterstitial(string pos)
    {
        var group = GetInterstitialByPos(pos);
        if (group is null)
        {
            Log.Error("[FA Admob] ShowInterstitial: No interstitial available to show for position '" + pos + "'");
            return;
        }
        group.ShowInterstitial();
    }

    InterstitialControl? GetInterstitialByGroup(string groupName)
    {
        if (listFA.Length == 0) return null;
        if (groupName.Length == 0) return listFA[0];
        foreach (var c in listFA)
            if (c.groupName.Length > 0 && c.groupName == groupName) return c;
        return null;
    }

    InterstitialControl? GetInterstitialByPos(string pos)
    {
        foreach (var c in listFA)
            if (Array.IndexOf(c.pos, pos) >= 0) return c;
        return null;
    }

    /// <summary>One interstitial ad unit, a group, with the placements it serves.</summary>
    public sealed class InterstitialControl
    {
        public bool isInit;
        volatile FullScreenAd? _interstitialAd;
        public int fa_RetryAttempt;
        public float fa_StartLoadTime;
        public int fa_LoadTime;
        public string groupName = "";
        public string id = "";
        public string[] pos = [];
        public bool reloadAfterShow;
        readonly ShowWatch watch = new("Interstitial");

        public InterstitialControl(InterstitialInfo info)
        {
            groupName = info.groupName ?? "";
            id = info.id ?? "";
            pos = info.pos ?? [];
            reloadAfterShow = info.reloadAfterShow;
        }

        public InterstitialControl(string id, string[] pos, bool reloadAfterShow)
        {
            this.id = id;
            this.pos = pos;
            this.reloadAfterShow = reloadAfterShow;
        }

        public string GroupName => groupName;
        public string[] Pos => pos;

        public void InitializeInterstitial()
        {
            if (id.Length == 0 || isInit || pos.Length == 0) return;
            isInit = true;
            LoadInterstitial();
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[FA Admob] Initialize Interstitial: {0}", string.Join(", ", pos)));
        }

        public bool IsInterstitialReady() => _interstitialAd is { } ad && ad.CanShowAd() && !watch.isWaiting;

        public void ShowInterstitial()
        {
            Skarn_Event.Common.FS_OnOpen?.Invoke();
            // The open was announced: without an ad to show it must end as a failed show, or resume ads stay blocked.
            if (_interstitialAd is not { } ad)
            {
                GiveUpShow();
                return;
            }
            watch.Arm(ad, GiveUpShow);
            ad.Show();
        }

        /// <summary>A show with no answer ends as a failed one: the caller goes on, resume ads are released, and a fresh ad is asked for.</summary>
        void GiveUpShow()
        {
            if (AdsManager.Ins is { } facade) facade.isFAHidden = true;
            Skarn_Event.AdmobMediation.Interstitial.OnAdFullScreenContentFailed?.Invoke(id, ShowWatch.noAnswer);
            LoadInterstitial();
        }

        void LoadInterstitial()
        {
            _interstitialAd?.Destroy();
            _interstitialAd = null;
            Network?.LoadInterstitial(id, new AdRequest(), OnLoaded);
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                fa_StartLoadTime = Time.realtimeSinceStartup;
                Skarn_Event.AdmobMediation.Interstitial.OnAdRequest?.Invoke(id);
            });
        }

        void OnLoaded(FullScreenAd? ad, AdError? error)
        {
            if (ad is null || error is not null)
            {
                Log.Error("[FA Admob] Interstitial ad failed to load an ad with error : " + error?.message);
                MainThreadDispatcher.EnqueueCallback(() =>
                {
                    fa_RetryAttempt++;
                    AdsManager.After(RetryDelay(fa_RetryAttempt), LoadInterstitial);
                    fa_LoadTime = LoadMillis(fa_StartLoadTime);
                    Skarn_Event.AdmobMediation.Interstitial.OnAdLoadFailed?.Invoke(id, error);
                    FirebaseEvent.LogEventAdRequest("INTER", FirebaseEvent.AdMediation, "", id, false, fa_LoadTime);
                });
                return;
            }
            Log.Info("[FA Admob] Interstitial ad loaded with response : " + ad.responseInfo);
            _interstitialAd = ad;
            RegisterEventHandlers(ad);
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                fa_LoadTime = LoadMillis(fa_StartLoadTime);
                Skarn_Event.AdmobMediation.Interstitial.OnAdLoaded?.Invoke(id, ad.responseInfo);
                FirebaseEvent.LogEventAdRequest("INTER", FirebaseEvent.AdMediation, ad.responseInfo.adSourceName, id, true, fa_LoadTime);
            });
        }

        void RegisterEventHandlers(FullScreenAd ad)
        {
            var source = ad.responseInfo.adSourceName;
            ad.paid += value => MainThreadDispatcher.EnqueueCallback(() =>
            {
                var v = Value(value);
                FirebaseEvent.LogEventAdImpression("INTER", FirebaseEvent.AdMediation, source, id, AdsManager.LastInterstitialPos ?? "", true, v, value.currencyCode);
                Log.Info("[FA Admob] Revenue Paid: " + v.ToString(CultureInfo.InvariantCulture));
                Skarn_Event.AdmobMediation.Interstitial.OnAdPaid?.Invoke(id, value);
            });
            ad.impressionRecorded += () =>
            {
                Log.Info("[FA Admob] recorded an impression.");
                MainThreadDispatcher.EnqueueCallback(() => Skarn_Event.AdmobMediation.Interstitial.OnAdImpressionRecorded?.Invoke(id));
            };
            ad.clicked += () =>
            {
                Log.Info("[FA Admob] was clicked.");
                MainThreadDispatcher.EnqueueCallback(() =>
                {
                    FirebaseEvent.LogEventAdClick("INTER", FirebaseEvent.AdMediation, source, id, AdsManager.LastInterstitialPos ?? "");
                    Skarn_Event.AdmobMediation.Interstitial.OnAdClicked?.Invoke(id);
                });
            };
            ad.fullScreenContentOpened += () =>
            {
                watch.Settle(ad);
                Log.Info("[FA Admob] full screen content opened.");
                MainThreadDispatcher.EnqueueCallback(() => Skarn_Event.AdmobMediation.Interstitial.OnAdFullScreenContentOpened?.Invoke(id));
            };
            ad.fullScreenContentClosed += () =>
            {
                watch.Settle(ad);
                Log.Info("[FA Admob] full screen content closed.");
                if (reloadAfterShow) LoadInterstitial();
                MainThreadDispatcher.EnqueueCallback(() =>
                {
                    if (AdsManager.Ins is { } facade)
                    {
                        facade.isFAHidden = true;
                        facade.LastTimeAd = Time.realtimeSinceStartup;
                    }
                    Skarn_Event.AdmobMediation.Interstitial.OnAdFullScreenContentClosed?.Invoke(id);
                    Skarn_Event.Common.FS_OnClose?.Invoke();
                });
            };
            ad.fullScreenContentFailed += error =>
            {
                watch.Settle(ad);
                Log.Info("[FA Admob] failed to open full screen content.");
                if (reloadAfterShow) LoadInterstitial();
                MainThreadDispatcher.EnqueueCallback(() =>
                {
                    if (AdsManager.Ins is { } facade) facade.isFAHidden = true;
                    Skarn_Event.AdmobMediation.Interstitial.OnAdFullScreenContentFailed?.Invoke(id, error);
                });
            };
        }
    }
}
