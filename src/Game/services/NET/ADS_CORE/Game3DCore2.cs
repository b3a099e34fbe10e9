/*
 * Turns the remote record into two mediations and forwards the AdsCore calls to them. InitStats
 * must come first: it parses the record, derives the placement map and builds both mediations;
 * until then shows do nothing and full-screen readiness is false. InitializeMediation then starts
 * the requested formats from the network's completion callback. A full-screen call looks its
 * placement up in useFSNA and goes to AndroidMediation or AdmobMediation, while rewarded, banner
 * and MREC calls go to AdmobMediation. Launch and resume ads take either the full-screen route or
 * the app-open route, depending on two flags in the record.
 */
using System.Numerics;
using System.Text.Json;
using Kerbside.Engine;

namespace Skarn_Library.NET;

/// <summary>
/// The ad core: reads its record "ad_core_config_{n}", builds the network's mediation and the native-ad plug-in's,
/// and routes each full-screen placement to the one whose group lists it.
/// </summary>
public sealed partial class Game3DCore2 : AdsCore
{
    /// <summary>
    /// Serves both as group name when loading and as placement when asking readiness or showing, so
    /// a group used for launch needs it in groupName and in pos alike. Fa_resume follows the same
    /// rule.
    /// </summary>
    public const string Fa_launch = "skarn_fa_launch";
    public const string Fa_resume = "skarn_fa_resume";

    public AdmobMediation? admobMediation;
    public AndroidMediation? androidCall;
    public bool isInitStats;
    public Configs configs = new();
    /// <summary>
    /// Computed once from configs in InitStats; later edits to configs.fsna_infos do not change the
    /// routing.
    /// </summary>
    public Dictionary<string, bool> useFSNA = new(StringComparer.Ordinal);

    /// <summary>The core's remote record.</summary>
    public sealed class Configs
    {
        public string admob_idAO = "";
        public string admob_idRW = "";
        public string admob_idBN = "";
        public string admob_idMREC = "";
        public bool fa_launch;
        public bool fa_resume;
        public List<FSNAInfo> fsna_infos = new();
        public List<InterstitialInfo> interstitialInfos = new();

        public static Configs CreateDefault() => new()
        {
            fsna_infos = [new FSNAInfo { pos = ["test"], useEndCard = true, adTime = 5, endCardTime = 3, reloadAfterShow = true }],
            interstitialInfos = [InterstitialInfo.CreateDefault()],
        };

        /// <summary>Every placement a group lists; true when some full-screen native group lists it.</summary>
        public Dictionary<string, bool> GetFSNAUsageMap()
        {
            // Native groups are written second and overwrite, so they win a shared placement:
            // interstitial [a, b] and native [b] give a = false, b = true. The null guards cover a
            // record that sets pos to null.
            var map = new Dictionary<string, bool>(StringComparer.Ordinal);
            foreach (var g in interstitialInfos)
                foreach (var p in g.pos ?? []) map.TryAdd(p, false);
            foreach (var g in fsna_infos)
                foreach (var p in g.pos ?? []) map[p] = true;
            return map;
        }
    }

    /// <summary>
    /// Subscribed here and removed in OnDestroy; the two must stay paired, or the close handler
    /// would go on running after the core is gone.
    /// </summary>
    protected override void OnCreate() => AndroidMediationEvent.FullScreenNative.OnAdFullScreenContentClosed += OnFullScreenNativeClosed;

    protected override void OnDestroy() => AndroidMediationEvent.FullScreenNative.OnAdFullScreenContentClosed -= OnFullScreenNativeClosed;

    /// <summary>
    /// The ad unit is ignored: LastAppOpenPos decides whether the launch or the resume callback
    /// hears of the close.
    /// </summary>
    static void OnFullScreenNativeClosed(string _)
    {
        AppOpenCaller.AO_ActiveBlockTimer = true;
        if (AdsManager.LastAppOpenPos == AppOpenCaller.OpenAppSt) AppOpenCaller.OnCloseLaunchAO?.Invoke();
        if (AdsManager.LastAppOpenPos == AppOpenCaller.ResumeAppSt) AppOpenCaller.OnCloseResumeAO?.Invoke();
    }

    public override void InitStats(string configSt)
    {
        // Only the first call counts, even if its text fails to parse, so a second record cannot
        // replace mediations already in use.
        if (isInitStats) return;
        isInitStats = true;
        Log.Info(configSt);
        // Blank or unreadable text ends in an empty record: no ids, no groups, both flags off.
        configs = Parse(configSt) ?? new Configs();
        // Has to follow the parse, because the map is read from the new configs.
        useFSNA = configs.GetFSNAUsageMap();
        admobMediation = new AdmobMediation(configs.interstitialInfos.ToArray(), configs.admob_idRW, configs.admob_idBN, configs.admob_idAO, configs.admob_idMREC);
        androidCall = new AndroidMediation(configs.fsna_infos);
        var banner = AdsManager.Ins.Alive() ? AdsManager.Ins.AdsConfig.banner : null;
        // Needs both banner flags; a missing manager or banner setting gives false through the
        // null pattern.
        admobMediation.BN_IsAutoShow = banner is { isEnable: true, isAutoShow: true };
    }

    /// <summary>The record of a text; a text that does not parse is reported and the built-in one is read instead.</summary>
    Configs? Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return Skarn_Library.Common.JsonTool.DeserializeObject<Configs>(text); }
        catch (JsonException e)
        {
            Log.Error($"[AdCore] ad_core_config_{(int)type} does not parse, the built-in one is used: {e.Message}");
            // The built-in record is tried once. If it equals the failed text it would fail the
            // same way, so null is returned without a second parse.
            var builtIn = NetConfigsSO.Ins.AdCoreConfigsDefault.ForCore((int)type);
            if (builtIn == text || string.IsNullOrWhiteSpace(builtIn)) return null;
            try { return Skarn_Library.Common.JsonTool.DeserializeObject<Configs>(builtIn); }
            catch (JsonException) { return null; }
        }
    }

    public override void InitializeMediation(bool initFA, bool initRW, bool initAO, bool initAR, bool initBN, bool initMRec)
    {
        admobMediation?.InitMediation(() =>
        {
            // The empty name asks for the default group, which on the native side is the first in
            // the list.
            if (initFA) InitializeFAAds("");
            if (initRW) admobMediation.InitializeRewarded();
            if (initAO) InitializeLaunchAOAds();
            if (initAR) InitializeResumeAOAds();
            if (initBN) admobMediation.InitializeBNAds();
            if (initMRec) InitializeMRECAds();
        });
    }

    public override void InitializeFAAds(string groupName)
    {
        // Both sides are asked, without short-circuiting, since groups of the same name may exist
        // in each. An error is logged only when neither knows the name.
        var native = androidCall?.InitializeInterstitial(groupName) ?? false;
        var network = admobMediation?.InitializeInterstitial(groupName) ?? false;
        if (!native && !network) Log.Error("[AdCore3] No fa found for group '" + groupName + "'");
    }

    /// <summary>
    /// A placement no group lists counts as not native, so it falls through to the network
    /// mediation.
    /// </summary>
    bool IsNative(string pos) => useFSNA.TryGetValue(pos, out var v) && v;

    public override bool IsFAReady(string pos) =>
        IsNative(pos) ? androidCall?.IsInterstitialReady(pos) ?? false : admobMediation?.IsInterstitialReady(pos) ?? false;

    public override void ShowFA(string pos)
    {
        if (IsNative(pos)) androidCall?.ShowInterstitial(pos);
        else admobMediation?.ShowInterstitial(pos);
    }

    public override void InitializeRWAds() => admobMediation?.InitializeRewarded();
    public override bool IsRWReady() => admobMediation?.IsRWReady() ?? false;
    public override void ShowRewarded() => admobMediation?.ShowRewarded();

    public override void InitializeBNAds() => admobMediation?.InitializeBNAds();
    /// <summary>
    /// Tells that a banner id is configured, not that a banner has loaded; IsMRECReady works the
    /// same way.
    /// </summary>
    public override bool IsBNReady() => configs.admob_idBN.Length > 0;
    public override void ShowBanner() => admobMediation?.ShowBannerAd();
    public override void HiddenBanner() => admobMediation?.HiddenBanner();
    public override void DestroyBanner() => admobMediation?.DestroyBnAd();

    public override void InitializeLaunchAOAds()
    {
        // With the flag off, launch and resume share the network's single app-open path, so
        // InitializeAppOpen can be called once for each.
        if (configs.fa_launch) InitializeFAAds(Fa_launch);
        else admobMediation?.InitializeAppOpen();
    }

    public override bool IsLaunchAOReady() => configs.fa_launch ? IsFAReady(Fa_launch) : AppOpenReady();

    public override void ShowLaunchAppOpen()
    {
        if (configs.fa_launch) ShowFA(Fa_launch);
        else admobMediation?.ShowAppOpen();
    }

    public override void InitializeResumeAOAds()
    {
        if (configs.fa_resume) InitializeFAAds(Fa_resume);
        else admobMediation?.InitializeAppOpen();
    }

    public override bool IsResumeAOReady() => configs.fa_resume ? IsFAReady(Fa_resume) : AppOpenReady();

    public override void ShowResumeAppOpen()
    {
        if (configs.fa_resume) ShowFA(Fa_resume);
        else admobMediation?.ShowAppOpen();
    }

    /// <summary>
    /// An app-open ad that has just been opened counts as not ready, even if the mediation reports
    /// one loaded.
    /// </summary>
    bool AppOpenReady() => admobMediation is { } m && !m.isOpenAdsJustOpened && m.IsAppOpenReady;

    public override void InitializeMRECAds() => admobMediation?.InitializeMRECAds();
    public override bool IsMRECReady() => configs.admob_idMREC.Length > 0;
    public override void ShowMrec(SceneObject targetObj, Camera? camera) => admobMediation?.ShowMrecAd(targetObj, camera);
    public override void ShowMrec(SceneObject targetObj) => admobMediation?.ShowMrecAd(targetObj, null);

    public override Vector2 GetMrecSize()
    {
        // Zero size before InitStats, so callers laying out around the MREC must accept an empty
        // vector.
        if (admobMediation is null) return Vector2.Zero;
        var (w, h) = admobMediation.GetMrecSize();
        return new Vector2(w, h);
    }

    public override void HiddenMrec() => admobMediation?.HiddenMrec();
    public override void DestroyMrec() => admobMediation?.DestroyMrecAd();
    public override void UpdateMrecPos(SceneObject targetObj, Camera? camera) => admobMediation?.UpdateMrecPos(targetObj, camera);
    public override void UpdateMrecPos(SceneObject targetObj) => admobMediation?.UpdateMrecPos(targetObj, null);
}
