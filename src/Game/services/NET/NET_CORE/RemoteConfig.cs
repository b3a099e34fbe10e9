/*
 * Runs one chain from OnStart: dependency check, defaults, fetch, activation, then
 * RefrectProperties, which reads, stores and announces the documents. A failed dependency check
 * ends the chain before any event is raised, whereas a failed fetch still goes on to read what the
 * service already holds. The Store is both an end and a start: what SaveData writes becomes the
 * defaults that InitializeRemoteConfig registers on the next run. The list of ad cores comes from
 * AdsManager, which should exist before the defaults are built, or no core text is registered.
 */
using System.Globalization;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.Common;

namespace Skarn_Library.NET;

/// <summary>
/// Brings the JSON documents that tune the ads and the game from the remote configuration: registers defaults (the
/// copy stored last run, else the settings asset's), fetches with no cache, activates, reads and stores every key,
/// then starts the ads or leaves that to the attribution driver, by the asset's start-up mode. Every continuation runs
/// on the main thread.
/// </summary>
public sealed class RemoteConfig : Component
{
    public static RemoteConfig? Ins { get; private set; }
    /// <summary>Raised once per run when the configuration in force is known.</summary>
    public static Action? OnFetchComplete;
    /// <summary>Raised once, right after the documents have been read and before they are stored.</summary>
    public static Action? OnAllJsonsComplete;

    /// <summary>
    /// Still false while OnAllJsonsComplete runs, and already true when OnFetchComplete is raised.
    /// </summary>
    public bool isDataFetched;
    public bool isFirebaseInitialized;
    /// <summary>
    /// Starts as a failure value, so nobody reads the service as available before the check has
    /// answered.
    /// </summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public string ads_config = "";
    public string ads_config_google = "";
    public string ads_config_applovin = "";
    public string ads_config_mtg = "";
    public string ads_config_quorra = "";
    public AdCoreConfigs ad_core_configs = new();
    public string custom_config = "";
    public string custom_config_google = "";
    public string custom_config_applovin = "";
    public string custom_config_mtg = "";
    public string custom_config_quorra = "";
    public List<AdCoreType> listAdCores = new();
    /// <summary>
    /// The number of cores that had defaults registered; it limits how many RefrectProperties
    /// reads, and SaveData then sets it to the current count.
    /// </summary>
    public int adCoreLength;

    /// <summary>
    /// The newest component takes over without a check, which is why OnDestroy clears the reference
    /// only if it still points to itself.
    /// </summary>
    protected override void OnCreate() => Ins = this;

    protected override void OnStart() => InitFirebase();

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }

    /// <summary>
    /// Looked up on each use and null when no platform runs, so callers have to handle null each
    /// time.
    /// </summary>
    static RemoteConfigService? Service => Platform.current?.remoteConfig;

    public void InitFirebase()
    {
        Skarn_Event.FB_UpdateStatus?.Invoke("Init Firebase");
        var platform = Platform.current;
        if (platform is null)
        {
            // Takes the same path as a failed check, so the missing platform is recorded and
            // logged in one place.
            DependencyResult(DependencyStatus.UnavailableMissing);
            return;
        }
        platform.CheckDependenciesAsync().ContinueWithOnMainThread(task => DependencyResult(task.Result));
    }

    void DependencyResult(DependencyStatus status)
    {
        // The check may finish after the scene has gone, and destroying the component doesn't
        // cancel it. FetchOutcome and the activation step guard themselves for the same reason.
        if (!this.Alive()) return;
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all Firebase dependencies: " + status);
            return;
        }
        isFirebaseInitialized = true;
        InitializeRemoteConfig();
    }

    public void InitializeRemoteConfig()
    {
        var asset = NetConfigsSO.Ins;
        // Only the two main documents, the native one and the cores get defaults; the per-network
        // variants are read later without one from here.
        var defaults = new Dictionary<string, object?>
        {
            ["ads_config"] = Stored("ads_config", asset.adsConfigsAndroid),
            ["custom_config"] = Stored("custom_config", asset.customConfigsAndroid),
        };
        if (AdmobNativeConfigs.Ins is { } native && native.IsAble)
            defaults["admob_native_config"] = Stored("admob_native_config", asset.adCoreConfigsAndroid.admobNative);
        var cores = AdsManager.Ins.Alive() ? AdsManager.Ins.listAvailableAdCore : null;
        adCoreLength = cores?.Count ?? 0;
        if (cores is not null)
        {
            foreach (var core in cores)
            {
                var t = (int)core.type;
                // A type outside 0 to 3 is only warned about here and still gets an entry;
                // RefrectProperties later leaves it out, having just four slots.
                if (t is < 0 or > 3) Log.Warning(string.Format(CultureInfo.InvariantCulture, "No default config found for {0}", core.type));
                defaults[CoreKey(t)] = Stored(CoreKey(t), asset.adCoreConfigsAndroid.ForCore(t));
            }
        }
        Service?.SetDefaultsAsync(defaults);
        Skarn_Event.FB_UpdateStatus?.Invoke("RemoteConfig configured and ready, cache: " + "False");
        FetchDataAsync();
    }

    public void FetchDataAsync()
    {
        var service = Service;
        if (service is null)
        {
            RefrectProperties();
            return;
        }
        // A zero cache age makes the service ask the server instead of accepting an earlier fetch.
        // The service is captured so that the outcome is read from the one that fetched.
        service.FetchAsync(TimeSpan.Zero).ContinueWithOnMainThread(task => FetchOutcome(task, service));
    }

    void FetchOutcome(Task task, RemoteConfigService service)
    {
        if (!this.Alive()) return;
        if (task.IsCanceled || task.IsFaulted)
        {
            // Covers a faulted task as well as a cancelled one. Reading goes on, so the game still
            // gets the last activated values or the registered defaults.
            Status("Fetch canceled");
            RefrectProperties();
            return;
        }
        var info = service.info;
        switch (info.lastFetchStatus)
        {
            case LastFetchStatus.Success:
                // Fetched values come into force only on activation, so the read waits for it.
                // Hence the return below: a break would fall through to the read at the end,
                // giving the old values and raising the events twice.
                service.ActivateAsync().ContinueWithOnMainThread(_ => { if (this.Alive()) RefrectProperties(); });
                Status(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.fetchTime));
                return;
            case LastFetchStatus.Pending:
                Status("Latest Fetch call still pending.");
                break;
            case LastFetchStatus.Failure when info.lastFetchFailureReason == FetchFailureReason.Throttled:
                Status("Fetch throttled until " + info.throttledEndTime);
                break;
            case LastFetchStatus.Failure when info.lastFetchFailureReason == FetchFailureReason.Error:
                Status("Fetch failed for unknown reason");
                break;
        }
        // Reached by a pending or failed fetch, including failures for which no case above reports
        // a status.
        RefrectProperties();
    }

    /// <summary>Reads the documents into the fields, announces them, stores them and starts what the start-up mode says.</summary>
    void RefrectProperties()
    {
        ads_config = Value("ads_config");
        ads_config_google = Value("ads_config_google");
        ads_config_applovin = Value("ads_config_applovin");
        ads_config_mtg = Value("ads_config_mtg");
        ads_config_quorra = Value("ads_config_quorra");
        // Slots are indexed by core type, not by list position: a list holding Core2 and then
        // Core0 fills slots 2 and 0 and leaves 1 and 3 empty.
        var slots = new string[4] { "", "", "", "" };
        var cores = AdsManager.Ins.Alive() ? AdsManager.Ins.listAvailableAdCore : null;
        // Bounded by both the count at registration and the present one. With 2 cores registered
        // and 3 listed now, the third is skipped; with only 1 left, the loop stops in time.
        for (var i = 0; cores is not null && i < adCoreLength && i < cores.Count; i++)
        {
            var t = (int)cores[i].type;
            if (t is >= 0 and <= 3) slots[t] = Value(CoreKey(t));
        }
        var nativeAble = AdmobNativeConfigs.Ins is { } native && native.IsAble;
        ad_core_configs = new AdCoreConfigs(slots[0], slots[1], slots[2], slots[3], nativeAble ? Value("admob_native_config") : "");
        custom_config = Value("custom_config");
        custom_config_google = Value("custom_config_google");
        custom_config_applovin = Value("custom_config_applovin");
        custom_config_mtg = Value("custom_config_mtg");
        custom_config_quorra = Value("custom_config_quorra");
        // Handlers may still change the fields here, and both the stored copy and the ads started
        // below will use the change.
        OnAllJsonsComplete?.Invoke();
        SaveData();
        isDataFetched = true;
        switch (NetConfigsSO.Ins.SetupAdType)
        {
            case InitNetType.RemoteConfigs:
                // The order matters: listeners of OnFetchComplete, such as the break countdown,
                // read the ads configuration at once, so it has to be set before the event.
                AdsManager.InitAdsConfig(ads_config);
                AdsManager.InitMediation(ad_core_configs);
                OnFetchComplete?.Invoke();
                break;
            case InitNetType.Awake:
                // Only announces, without starting the ads here. The MMP mode matches no case, so
                // in that mode this method doesn't raise the event.
                OnFetchComplete?.Invoke();
                break;
        }
    }

    /// <summary>
    /// Uses the remote key names as store keys, which is how Stored finds the texts again. With no
    /// AdsManager alive, the core and native entries keep their earlier copies.
    /// </summary>
    public void SaveData()
    {
        Store.SetString("ads_config", ads_config);
        Store.SetString("ads_config_google", ads_config_google);
        Store.SetString("ads_config_applovin", ads_config_applovin);
        Store.SetString("ads_config_mtg", ads_config_mtg);
        Store.SetString("ads_config_quorra", ads_config_quorra);
        Store.SetString("custom_config", custom_config);
        Store.SetString("custom_config_google", custom_config_google);
        Store.SetString("custom_config_applovin", custom_config_applovin);
        Store.SetString("custom_config_mtg", custom_config_mtg);
        Store.SetString("custom_config_quorra", custom_config_quorra);
        var cores = AdsManager.Ins.Alive() ? AdsManager.Ins.listAvailableAdCore : null;
        if (ad_core_configs is not null && cores is not null)
        {
            adCoreLength = cores.Count;
            foreach (var core in cores)
            {
                var text = ad_core_configs.ForCore((int)core.type);
                // An empty text is not written, so a core that got nothing this time keeps the
                // copy from an earlier run.
                if (text.Length > 0) Store.SetString(CoreKey((int)core.type), text);
            }
            if (AdmobNativeConfigs.Ins is { } native && native.IsAble && ad_core_configs.admobNative.Length > 0)
                Store.SetString("admob_native_config", ad_core_configs.admobNative);
        }
        Store.Flush();
    }

    /// <summary>
    /// Registering, reading and storing all build the key here, so they can't drift apart. Type 2
    /// gives "ad_core_config_2", the key that the settings asset also looks up in the shipped
    /// configuration.
    /// </summary>
    static string CoreKey(int type) => string.Format(CultureInfo.InvariantCulture, "ad_core_config_{0}", type);

    /// <summary>
    /// Decided by whether the key exists, not by its content; the settings asset's text counts only
    /// until a first copy has been stored.
    /// </summary>
    static string Stored(string key, string fallback) => Store.HasKey(key) ? Store.GetString(key) : fallback;

    static string Value(string key) => Service?.GetValue(key).stringValue ?? "";

    static void Status(string line) => Skarn_Event.FB_UpdateStatus?.Invoke(line);

    /// <summary>The per-network variant of "ads_config" for a source order 0 to 3.</summary>
    internal string AdsVariant(int order) => order switch { 0 => ads_config_google, 1 => ads_config_applovin, 2 => ads_config_mtg, 3 => ads_config_quorra, _ => "" };

    /// <summary>
    /// Must keep the same order as AdsVariant, so that one index picks the same network in both: 2
    /// gives the mtg text. An order outside 0 to 3 gives empty text.
    /// </summary>
    internal string CustomVariant(int order) => order switch { 0 => custom_config_google, 1 => custom_config_applovin, 2 => custom_config_mtg, 3 => custom_config_quorra, _ => "" };
}
