/*
 * Starts the ad network and routes interstitial requests to the group that serves them.
 * InitMediation sets up test devices, gathers consent while game time is held, and initializes the
 * network once consent allows it; the outcome arrives in InitDone. The static flags describe the
 * network for the whole process, while ids and groups belong to the instance last stored in Ins.
 * Each InterstitialControl wraps one full-screen unit, found by group name for loading and by
 * placement for readiness and showing.
 */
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
    /// <summary>
    /// Set once the network's start has ended, even if it failed; it means that nothing more is to
    /// be waited for, not that ads are available.
    /// </summary>
    public static bool IsInitComplete;
    public static bool IsCollapsibleBanner;
    /// <summary>
    /// Null means not started, or failed and free to start again; false means the start is under
    /// way; true means it succeeded.
    /// </summary>
    static bool? _isInitialized;

    public string idAO = "";
    public string idRW = "";
    public string idBN = "";
    public string idMrec = "";
    public bool isInit;
    public bool isInitAO, isInitRW, isInitBN, isInitMrec;
    /// <summary>
    /// Raised when an app-open show starts and lowered some seconds after its close, or at once if
    /// it fails.
    /// </summary>
    public volatile bool isOpenAdsJustOpened;
    /// <summary>
    /// Ends the coroutine that holds game time during an app-open ad.
    /// </summary>
    public volatile bool isOpenAdsClose;
    GoogleMobileAdsConsentController? _consentController;
    /// <summary>
    /// Order matters: when two groups list the same placement, the earlier one serves it.
    /// </summary>
    public InterstitialControl[] listFA = [];

    public AdmobMediation(InterstitialInfo[]? faInfos, string idRW, string idBN, string idAO, string idMrec)
    {
        // The newest instance replaces the previous one.
        Ins = this;
        // A null list gives an empty array, so the lookups below find nothing instead of failing.
        listFA = new InterstitialControl[faInfos?.Length ?? 0];
        for (var i = 0; i < listFA.Length; i++) listFA[i] = new InterstitialControl(faInfos![i]);
        this.idRW = idRW ?? "";
        this.idBN = idBN ?? "";
        this.idAO = idAO ?? "";
        this.idMrec = idMrec ?? "";
    }

    /// <summary>
    /// Sets up app-open and rectangle only. The other ids stay empty, which makes their
    /// initializers return without doing anything.
    /// </summary>
    public AdmobMediation(string idAO, string idMrec)
    {
        Ins = this;
        this.idAO = idAO ?? "";
        this.idMrec = idMrec ?? "";
    }

    /// <summary>
    /// Looked up at every use, so it follows a platform that is set after this object was created.
    /// </summary>
    internal static AdNetwork? Network => Platform.current?.ads;

    /// <summary>2, 4, 8, 16, 32, then 64 s after the n-th failed load.</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2, Math.Min(MaxRetryExponent, failures));

    /// <summary>
    /// Seconds since start as whole milliseconds, fraction dropped: from 10.0 to 11.25 gives 1250.
    /// </summary>
    internal static int LoadMillis(float start) => (int)((Time.realtimeSinceStartup - start) * 1000);

    /// <summary>The paid value in currency units, as the single-precision quotient of its micros.</summary>
    internal static double Value(AdValue v) => (float)v.valueMicros / 1000000f;

    // ---- start ----

    public void InitMediation(Action? onComplete)
    {
        // isInit blocks a second call on this instance while the first is still waiting;
        // IsInitComplete also blocks new instances once the start has ended. A blocked call does
        // not run its onComplete.
        if (IsInitComplete || isInit) return;
        isInit = true;
        _consentController = new GoogleMobileAdsConsentController();
        if (Skarn_SETUP.Ins.Alive() && Skarn_SETUP.Ins.useAdmobTestID && Network is { } network)
        {
            var id = GetDeviceId();
            Log.Info("[AdMob] Your test device ID: " + id);
            // Has to be set before the network is initialized below, so that the first requests
            // already count as coming from a test device.
            network.requestConfiguration = new RequestConfiguration
            {
                testDeviceIds = [id, "SIMULATOR"],
                maxAdContentRating = MaxAdContentRating.T,
                tagForChildDirectedTreatment = null,
                tagForUnderAgeOfConsent = false,
            };
        }
        // Consent already on record lets the network start without waiting for the form. Consent
        // is still gathered afterwards, and the second attempt from there is stopped by
        // _isInitialized.
        if (_consentController.CanRequestAds) InitializeGoogleMobileAds(onComplete);
        InitializeGoogleMobileAdsConsent(onComplete);
    }

    void InitializeGoogleMobileAdsConsent(Action? onComplete)
    {
        Log.Info("[Admob Mediation] Google Mobile Ads gathering consent.");
        // The game stands still while consent is asked.
        TimeHolds.Hold(TimeHolds.Consent);
        // The time hold is released in this callback, with or without an error, before the network
        // starts.
        _consentController!.GatherConsent(error => MainThreadDispatcher.EnqueueCallback(() =>
        {
            if (error is not null) Log.Error("[Admob Mediation] Failed to gather consent with error: " + error);
            else Log.Info("[Admob Mediation] Google Mobile Ads consent updated: " + (Platform.current?.consent.status ?? ConsentStatus.Unknown));
            TimeHolds.Release(TimeHolds.Consent);
            // An error does not decide the outcome: CanRequestAds may still be true from earlier
            // consent. If it is false, the caller goes on without ads and IsInitComplete stays
            // false.
            if (_consentController.CanRequestAds) InitializeGoogleMobileAds(onComplete);
            else onComplete?.Invoke();
        }));
    }

    void InitializeGoogleMobileAds(Action? onComplete)
    {
        // Lets one start through at a time. Both callers reach this on a normal run, and setting
        // the value to false right away turns the later one back.
        if (_isInitialized.HasValue) return;
        _isInitialized = false;
        Log.Info("[Admob Mediation] Google Mobile Ads Initializing.");
        var network = Network;
        if (network is null)
        {
            // No network counts as a failed start, reported without delay so that the caller is
            // not left waiting.
            InitDone(null, onComplete);
            return;
        }
        network.Initialize(status => MainThreadDispatcher.EnqueueCallback(() => InitDone(status, onComplete)));
    }

    static void InitDone(InitializationStatus? status, Action? onComplete)
    {
        // Set before onComplete runs, so code called from there already sees the start as ended.
        IsInitComplete = true;
        onComplete?.Invoke();
        if (status is null)
        {
            Log.Error("[Admob Mediation] Google Mobile Ads initialization failed.");
            // Back to null, which allows the attempt that follows consent to start the network
            // again.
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
            // A null id becomes empty text and is hashed like any other; only an exception leads
            // to "UNKNOWN".
            var androidId = activity.Call<string>("getDeviceId") ?? "";
            var hash = MD5.HashData(Encoding.ASCII.GetBytes(androidId));
            var sb = new StringBuilder(32);
            // X2 pads each of the 16 bytes to two digits, for example 10 to "0A", which keeps the
            // length at 32.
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
        // The result says whether the group exists, not whether a load began: a group that is
        // already initialized also returns true.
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
        // An empty name selects the first group. Any other name needs an exact, case-sensitive
        // match, and an unknown one gives null.
        if (groupName.Length == 0) return listFA[0];
        foreach (var c in listFA)
            if (c.groupName.Length > 0 && c.groupName == groupName) return c;
        return null;
    }

    InterstitialControl? GetInterstitialByPos(string pos)
    {
        // The first group listing the placement wins, even if its ad is not ready and a later
        // group's is. With groups serving "home, end" and "end", a request for "end" goes to the
        // first.
        foreach (var c in listFA)
            if (Array.IndexOf(c.pos, pos) >= 0) return c;
        return null;
    }

    /// <summary>One interstitial ad unit, a group, with the placements it serves.</summary>
    public sealed class InterstitialControl
    {
        static readonly UnitLines lines = new(
            "[FA Admob] Interstitial ad failed to load an ad with error : ",
            "[FA Admob] Interstitial ad loaded with response : ",
            "[FA Admob] Revenue Paid: ",
            "[FA Admob] recorded an impression.",
            "[FA Admob] was clicked.",
            "[FA Admob] full screen content opened.",
            "[FA Admob] full screen content closed.",
            _ => "[FA Admob] failed to open full screen content.");

        public bool isInit;
        public string groupName = "";
        public string[] pos = [];
        /// <summary>
        /// Holds the ad, its retries and its timings; the properties below only read from it.
        /// </summary>
        readonly FullScreenUnit<Skarn_Event.AdmobMediation.Interstitial> unit;

        /// <summary>
        /// Null parts of the info become empty, and InitializeInterstitial then refuses a group
        /// without an id or placements.
        /// </summary>
        public InterstitialControl(InterstitialInfo info) : this(info.id ?? "", info.pos ?? [], info.reloadAfterShow) => groupName = info.groupName ?? "";

        public InterstitialControl(string id, string[] pos, bool reloadAfterShow)
        {
            this.pos = pos;
            // The placement is read through a lambda when an impression or click is reported, so
            // it names the last show rather than a value fixed here.
            unit = new FullScreenUnit<Skarn_Event.AdmobMediation.Interstitial>("INTER", id, lines, () => AdsManager.LastInterstitialPos, (i, r, done) => Network?.LoadInterstitial(i, r, done))
            {
                reloadAfterShow = reloadAfterShow,
                // A close or a failed show lets the caller's completion run in the facade's next frame.
                closing = ReleaseCaller,
                failing = ReleaseCaller,
            };
        }

        static void ReleaseCaller()
        {
            // Only a flag is set here, on both endings, so a caller waiting for its interstitial
            // is released after a failure too.
            if (AdsManager.Ins is { } facade) facade.isFAHidden = true;
        }

        public string id => unit.id;
        public bool reloadAfterShow => unit.reloadAfterShow;
        public int fa_RetryAttempt => unit.retryAttempt;
        public float fa_StartLoadTime => unit.startLoadTime;
        public int fa_LoadTime => unit.loadTime;
        public string GroupName => groupName;
        public string[] Pos => pos;

        public void InitializeInterstitial()
        {
            // isInit is set only past these checks, so a refused group can be tried again after
            // pos has been filled.
            if (id.Length == 0 || isInit || pos.Length == 0) return;
            isInit = true;
            unit.Load();
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[FA Admob] Initialize Interstitial: {0}", string.Join(", ", pos)));
        }

        public bool IsInterstitialReady() => unit.isReady;

        /// <summary>
        /// Callers should check IsInterstitialReady first: without a held ad the unit still
        /// announces an open and then ends it as a failed show.
        /// </summary>
        public void ShowInterstitial() => unit.Show(ad => ad.Show());
    }
}
