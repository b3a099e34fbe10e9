/*
 * Keeps one live instance in Ins, through which the static methods reach the settings and the
 * core. InitAdsConfig has to run before InitMediation, which picks the core named by the settings
 * and starts the enabled formats. Later requests pass the checks here and go on to that core.
 * Results come back as the flags isGetReward and isFAHidden, which OnFrame turns into the waiting
 * actions, so callers' code does not run inside an ad callback.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Skarn_Library.NET;

/// <summary>
/// The one door through which the game asks for ads: it owns the parsed "ads_config", decides whether a placement may
/// show an interstitial, starts the one ad core and forwards every format to it, and runs completion and reward
/// actions on the main thread. The formats only set flags; this component's frame step turns them into calls.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>
    /// This placement skips the placement list and the spacing check in ShowInterstitial, but still
    /// needs the format enabled, a core and a ready ad.
    /// </summary>
    public const string BreakPlacement = "skarn_break_ads";
    const string InterCountKey = "Interstitial count";
    const string RewardCountKey = "Reward count";

    public List<AdsCore> listAvailableAdCore = new();
    public StructAdsConfig adsConfig = new();
    /// <summary>Real seconds since start-up at which the last full-screen ad closed.</summary>
    public volatile float LastTimeAd;
    /// <summary>Set by the rewarded format when the reward is earned.</summary>
    public volatile bool isGetReward;
    /// <summary>Set by the interstitial formats when a shown interstitial closed or failed to show.</summary>
    public volatile bool isFAHidden;
    /// <summary>
    /// Holds the latest request only: a new rewarded request replaces it, whereas faAction adds up.
    /// The action of a video closed early stays here until then.
    /// </summary>
    public Action? rwAction;
    /// <summary>The completion actions of the accepted interstitial requests still waiting for a close, in the order accepted.</summary>
    public Action? faAction;
    /// <summary>
    /// Set once InitMediation gets past its guards, even if no core matches; AppOpenCaller waits
    /// for it before its launch ad.
    /// </summary>
    bool isCallInitMediation;
    public bool debuggable;

    public static AdsManager? Ins { get; private set; }
    public static string? ScreenName;
    public static string? LastInterstitialPos;
    public static string? LastRewardedPos;
    public static string? LastAppOpenPos;
    public static bool ignoreInterstitial;
    public static bool ignoreReward;
    public static Routine? delayResumeAppOpenIE;

    public AdsCore? AdsCoreIns { get; private set; }
    public List<AdsCore> ListAvailableAdCore => listAvailableAdCore;
    public StructAdsConfig AdsConfig => adsConfig;
    public bool IsCallInitMediation => isCallInitMediation;

    // ---- life ----

    protected override void OnCreate()
    {
        // Ins has to be set before the two calls below, since both find the component through it.
        if (!Ins.Alive()) Ins = this;
        else SceneObject.Destroy(sceneObject);
        var asset = NetConfigsSO.Ins;
        // In the other start-up modes the start comes from elsewhere; in the MMP mode
        // AdjustManager makes these two calls after it has chosen the variant.
        if (asset.SetupAdType == InitNetType.Awake)
        {
            InitAdsConfig(asset.adsConfigsAndroid);
            InitMediation(asset.adCoreConfigsAndroid);
        }
    }

    protected override void OnStart()
    {
        var setup = Skarn_SETUP.Ins;
        if (setup.Alive()) Log.consoleEnabled = setup.isDebug;
    }

    protected override void OnFrame()
    {
        if (isGetReward)
        {
            // The flag is cleared and the action taken out of its field before anything runs, so
            // an action that requests another ad can store a new one without its being wiped or
            // run in this pass.
            isGetReward = false;
            var reward = rwAction;
            rwAction = null;
            RunEach(reward, "reward action");
        }
        if (isFAHidden)
        {
            isFAHidden = false;
            var done = faAction;
            // Emptied before the run for the same reason: a completion that shows another
            // interstitial queues its action for the next close.
            faAction = null;
            RunEach(done, "interstitial completion");
        }
    }

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }

    /// <summary>Runs every action of a chain in its order; one that throws is recorded and the rest still run.</summary>
    static void RunEach(Action? chain, string what)
    {
        if (chain is null) return;
        // The chain is split because a plain call of a combined delegate stops at the first
        // exception and would drop the remaining actions.
        foreach (var d in chain.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Log.Exception(e, what); }
        }
    }

    // ---- configuration and start ----

    public static void InitAdsConfig(string? adsConfigJson)
    {
        var ins = Ins;
        if (!ins.Alive()) return;
        Log.Info(adsConfigJson ?? "");
        // A null result, from blank text or a failed parse, becomes a fresh record in which each
        // format is off. Calling this again after the mediation start changes switches and spacing
        // but not the chosen core.
        ins.adsConfig = ParseAdsConfig(adsConfigJson) ?? new StructAdsConfig();
    }

    /// <summary>The record of a text; a text that does not parse is reported and the built-in one is read instead.</summary>
    static StructAdsConfig? ParseAdsConfig(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return JsonTool.DeserializeObject<StructAdsConfig>(text); }
        catch (JsonException e)
        {
            Log.Error("[Skarn AD] ads_config does not parse, the built-in one is used: " + e.Message);
            var builtIn = NetConfigsSO.Ins.AdsConfigsDefault;
            // When the failed text is the built-in one itself, a second parse would only fail
            // again.
            if (builtIn == text || string.IsNullOrWhiteSpace(builtIn)) return null;
            try { return JsonTool.DeserializeObject<StructAdsConfig>(builtIn); }
            catch (JsonException inner)
            {
                Log.Error("[Skarn AD] the built-in ads_config does not parse either: " + inner.Message);
                return null;
            }
        }
    }

    public static void InitMediation(AdCoreConfigs? adCoreConfigs)
    {
        var ins = Ins;
        if (!ins.Alive()) return;
        var asset = NetConfigsSO.Ins;
        if (asset.IsMediationManually) return;
        if (ins.isCallInitMediation) return;
        // Set before the core is looked up, so a start without a matching core is not tried again
        // by a later call.
        ins.isCallInitMediation = true;
        var cfg = ins.adsConfig;
        foreach (var core in ins.listAvailableAdCore)
        {
            if (core.Alive() && (int)core.type == cfg.typeMediation)
            {
                ins.AdsCoreIns = core;
                break;
            }
        }
        var chosen = ins.AdsCoreIns;
        if (!chosen.Alive())
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[Skarn AD] No Ad Core Setup: {0}", cfg.typeMediation));
            return;
        }
        // A missing bundle becomes empty texts, so the core and the native part get "" rather than
        // null.
        adCoreConfigs ??= new AdCoreConfigs();
        // InitStats comes before InitializeMediation, so the core has its configuration text
        // before any format starts.
        chosen.InitStats(adCoreConfigs.ForCore(cfg.typeMediation));
        // A format starts here only if it is enabled and not marked for a manual start; a marked
        // one waits for its Manual call below. Launch and resume app-opens share one enable switch
        // but have separate manual switches.
        chosen.InitializeMediation(
            cfg.interstitial.isEnable && !asset.IsInitFAManually,
            cfg.rewarded.isEnable && !asset.IsInitRWManually,
            cfg.openApp.isEnable && !asset.IsInitAOManually,
            cfg.openApp.isEnable && !asset.IsInitARManually,
            cfg.banner.isEnable && !asset.IsInitBNManually,
            cfg.mrec.isEnable && !asset.IsInitMRECManually);
        var native = ins.GetComponent<AdmobNativeConfigs>();
        if (native is not null && native.IsAble) native.InitConfigs(adCoreConfigs.admobNative);
    }

    // ---- interstitials ----

    /// <summary>An interstitial at a placement: the action runs at once when refused, in the frame after the close when shown.</summary>
    public static bool ShowInterstitial(string pos, Action? actionDone)
    {
        // The checks run from cheap to specific: script switch, format switch, placement, spacing,
        // core, ready ad. Each refusal runs the action before returning false, so a caller can put
        // its next step in the action whatever the outcome; true means that the request went to
        // the core.
        var ins = Ins;
        if (ignoreInterstitial) return RefuseFA("Show " + pos + " failed => Ignore by script editor", actionDone);
        var cfg = ins.Alive() ? ins.adsConfig : null;
        if (cfg is null || !cfg.interstitial.isEnable) return RefuseFA("Show " + pos + " failed => Interstitial is disabled", actionDone);
        if (pos != BreakPlacement)
        {
            var info = FindPos(cfg, pos);
            if (info is null || !info.isShow) return RefuseFA("Show " + pos + " failed=> Struct ads disable", actionDone);
            // Measured in real time, so pausing or slowing the game does not stretch the spacing.
            // While LastTimeAd is still 0, the time counts from start-up.
            var elapsed = Time.realtimeSinceStartup - ins!.LastTimeAd;
            var interval = Interval(cfg, info);
            // An elapsed time equal to the interval is allowed.
            if (elapsed < interval)
                return RefuseFA(string.Format(CultureInfo.InvariantCulture, "Show {0} failed => Delta time: {1} < Interval: {2}", pos, elapsed, interval), actionDone);
        }
        var core = ins!.AdsCoreIns;
        if (!core.Alive()) return RefuseFA("Show " + pos + " failed => AdCore null", actionDone);
        var ready = core.IsFAReady(pos);
        FAStatus(string.Format(CultureInfo.InvariantCulture, "Call {0} => Success request || Ready: {1}", pos, ready ? "True" : "False"));
        if (!ready)
        {
            // With no ad to close there will be no flag for OnFrame, so the action has to run
            // here.
            actionDone?.Invoke();
            return false;
        }
        // Every accepted request keeps its own action: they run once each, in order, at the close.
        ins.faAction += actionDone;
        // Reached with the action already queued, so a close or failure flagged during ShowFA
        // still finds it. The placement is likewise recorded before the show.
        LastInterstitialPos = pos;
        core.ShowFA(pos);
        return true;
    }

    /// <summary>
    /// Tests the switches, the placement and the spacing but does not ask the core for a loaded ad,
    /// so ShowInterstitial can still refuse after a true. The break placement gets false here.
    /// </summary>
    public static bool IsInterstitialReady(string pos)
    {
        var ins = Ins;
        if (ignoreInterstitial || !ins.Alive() || !ins.adsConfig.interstitial.isEnable || pos == BreakPlacement) return false;
        var info = FindPos(ins.adsConfig, pos);
        if (info is null || !info.isShow) return false;
        return Time.realtimeSinceStartup - ins.LastTimeAd >= Interval(ins.adsConfig, info);
    }

    static InterstitialInfor.PosInfo? FindPos(StructAdsConfig cfg, string pos)
    {
        foreach (var p in cfg.interstitial.posInfos)
            if (string.Equals(p.pos, pos, StringComparison.Ordinal)) return p;
        return null;
    }

    /// <summary>
    /// The interval shrinks with the stored interstitial count down to the minimum. With timeShow
    /// 40, decreaseInterTPI 2 and a minimum of 20, a count of 5 gives 40 - 10 = 30, and a count of
    /// 12 gives 16, which is raised to 20.
    /// </summary>
    static float Interval(StructAdsConfig cfg, InterstitialInfor.PosInfo info) =>
        MathF.Max(cfg.interstitial.minTimeInterstitialShow, info.timeShow - cfg.interstitial.decreaseInterTPI * GetInterstitialCount);

    static bool RefuseFA(string line, Action? actionDone)
    {
        FAStatus(line);
        actionDone?.Invoke();
        return false;
    }

    // ---- rewarded ----

    /// <summary>A rewarded video; the action runs on the main thread once the reward is earned, and never for a video closed early.</summary>
    public static bool ShowRewardVideo(string pos, Action? onRewardSuccess)
    {
        // With rewards ignored the action runs at once and the call counts as a success, without
        // touching the core.
        if (ignoreReward)
        {
            RWStatus("Request " + pos + " => Ignore by script editor");
            onRewardSuccess?.Invoke();
            return true;
        }
        var ins = Ins;
        var core = ins.Alive() ? ins.AdsCoreIns : null;
        // Unlike a refused interstitial, a refused reward does not run the action: the caller
        // learns of it from the false result only.
        if (!core.Alive())
        {
            RWStatus("AdsCore null");
            return false;
        }
        if (!core.IsRWReady())
        {
            RWStatus("Rewarded is not ready");
            return false;
        }
        // Stored before the show, so a reward flagged during ShowRewarded finds its action.
        ins!.rwAction = onRewardSuccess;
        LastRewardedPos = pos;
        core.ShowRewarded();
        return true;
    }

    public static bool IsRewardedReady
    {
        get
        {
            // Agrees with ShowRewardVideo, which grants the reward at once under this switch.
            if (ignoreReward) return true;
            var core = Core;
            if (!core.Alive())
            {
                RWStatus("AdsCore null");
                return false;
            }
            return core.IsRWReady();
        }
    }

    // ---- manual starts ----

    public static void InitInterstitialManually(string pos) =>
        Manual(NetConfigsSO.Ins.IsInitFAManually, c => c.interstitial.isEnable, "FA", FAStatus, core => core.InitializeFAAds(pos));

    public static void InitRewardManually() =>
        Manual(NetConfigsSO.Ins.IsInitRWManually, c => c.rewarded.isEnable, "RW", RWStatus, core => core.InitializeRWAds());

    public static void InitBannerManually() =>
        Manual(NetConfigsSO.Ins.IsInitBNManually, c => c.banner.isEnable, "BN", BNStatus, core => core.InitializeBNAds());

    public static void InitMrecManually() =>
        Manual(NetConfigsSO.Ins.IsInitMRECManually, c => c.mrec.isEnable, "MREC", MRecStatus, core => core.InitializeMRECAds());

    public static void InitResumeAppOpenManually() =>
        Manual(NetConfigsSO.Ins.IsInitARManually, c => c.openApp.isEnable, "AO", AOStatus, core => core.InitializeResumeAOAds());

    /// <summary>
    /// The counterpart of the switches passed in InitMediation: a format may start here only if the
    /// asset marks it for a manual start, so it is not started by both ways. It must also be
    /// enabled and a core must have been chosen; each refusal goes out as a status line, not an
    /// exception.
    /// </summary>
    static void Manual(bool assetSwitch, Func<StructAdsConfig, bool> formatOn, string format, Action<string> status, Action<AdsCore> start)
    {
        if (!assetSwitch)
        {
            status("Reject init " + format + " manually, please check setup");
            return;
        }
        var ins = Ins;
        if (!ins.Alive() || !formatOn(ins.adsConfig))
        {
            status("Reject init " + format + " manually, " + format + " is not enable");
            return;
        }
        var core = ins.AdsCoreIns;
        if (!core.Alive())
        {
            status("AdsCore null");
            return;
        }
        start(core);
    }

    // ---- banner and medium rectangle ----

    public static void ShowBanner() => Banner(c => c.ShowBanner());
    public static void HideBanner() => Banner(c => c.HiddenBanner());
    public static void DestroyBanner() => Banner(c => c.DestroyBanner());

    /// <summary>
    /// A disabled format is ignored silently, while an enabled one without a core is reported.
    /// Calls made before InitMediation has chosen a core are dropped, not kept for later.
    /// </summary>
    static void Banner(Action<AdsCore> call)
    {
        var ins = Ins;
        if (!ins.Alive() || !ins.adsConfig.banner.isEnable) return;
        if (!ins.AdsCoreIns.Alive()) BNStatus("AdsCore null");
        else call(ins.AdsCoreIns);
    }

    public static void ShowMrec(SceneObject targetObj) => Mrec(c => c.ShowMrec(targetObj));
    public static void ShowMrec(SceneObject targetObj, Camera? camera) => Mrec(c => c.ShowMrec(targetObj, camera));
    public static void HideMrec() => Mrec(c => c.HiddenMrec());
    public static void DestroyMrec() => Mrec(c => c.DestroyMrec());

    static void Mrec(Action<AdsCore> call)
    {
        var ins = Ins;
        if (!ins.Alive() || !ins.adsConfig.mrec.isEnable) return;
        if (!ins.AdsCoreIns.Alive()) BNStatus("AdsCore null");
        else call(ins.AdsCoreIns);
    }

    /// <summary>
    /// Goes to the core without looking at the medium rectangle's enable switch, unlike the show,
    /// hide and destroy calls.
    /// </summary>
    public static void UpdatePos(SceneObject targetObj)
    {
        if (Core is { } c && c.Alive()) c.UpdateMrecPos(targetObj);
        else BNStatus("AdsCore null");
    }

    public static void UpdatePos(SceneObject targetObj, Camera? camera)
    {
        if (Core is { } c && c.Alive()) c.UpdateMrecPos(targetObj, camera);
        else BNStatus("AdsCore null");
    }

    public static bool IsMrecReady
    {
        get
        {
            var ins = Ins;
            if (!ins.Alive() || !ins.adsConfig.mrec.isEnable) return false;
            if (!ins.AdsCoreIns.Alive())
            {
                BNStatus("AdsCore null");
                return false;
            }
            return ins.AdsCoreIns.IsMRECReady();
        }
    }

    /// <summary>The medium rectangle's size in pixels; zero with no core.</summary>
    public static Vector2 GetSizeMrec => Core is { } c && c.Alive() ? c.GetMrecSize() : Vector2.Zero;

    // ---- app-open ----

    public static bool IsLaunchAppOpenReady()
    {
        var core = Core;
        if (core.Alive()) return core.IsLaunchAOReady();
        AOStatus("AdsCore null");
        return false;
    }

    public static void ShowLaunchAppOpen()
    {
        // Passing this check also proves that a core exists, which the Core! below relies on.
        if (!IsLaunchAppOpenReady()) return;
        AppOpenCaller.OnCallLaunchAO?.Invoke();
        AOStatus("🎬 Show AO AdMob When Launch");
        // Set before the show, because AppOpenCaller compares it at the close to decide whether
        // the launch or the resume listeners are told.
        LastAppOpenPos = AppOpenCaller.OpenAppSt;
        Core!.ShowLaunchAppOpen();
    }

    public static bool IsResumeAppOpenReady()
    {
        var core = Core;
        if (core.Alive()) return core.IsResumeAOReady();
        AOStatus("AdsCore null");
        return false;
    }

    public static void ShowResumeAppOpen(float delayTime)
    {
        // Readiness is checked only now; after the delay the core is asked to show without a
        // second check.
        if (!IsResumeAppOpenReady()) return;
        AppOpenCaller.OnBeforeCallResumeAO?.Invoke();
        // A show still waiting from an earlier return is cancelled, so two returns within the
        // delay lead to one ad, timed from the later return.
        delayResumeAppOpenIE?.Stop();
        delayResumeAppOpenIE = Ins!.StartRoutine(DelayResumeAppOpen(delayTime));
    }

    static IEnumerator DelayResumeAppOpen(float delayTime)
    {
        yield return new WaitSeconds(delayTime);
        AOStatus("🎬 Show AO AdMob When Resume");
        LastAppOpenPos = AppOpenCaller.ResumeAppSt;
        // The core is looked up again because it or the facade may have gone during the wait.
        if (Core is { } core && core.Alive()) core.ShowResumeAppOpen();
    }

    // ---- native and counters ----

    public static bool IsNativeAble => Ins.Alive() && Ins.adsConfig.native.isEnable;

    /// <summary>
    /// Read from the store on each call; Interval uses it to shorten the spacing.
    /// </summary>
    public static int GetInterstitialCount => Store.GetInt(InterCountKey);

    public static void SetInterstitialCount()
    {
        // Adds one to the stored count, so the new total both shortens later intervals and goes
        // out as the user property.
        var n = GetInterstitialCount + 1;
        Store.SetInt(InterCountKey, n);
        FirebaseEvent.SetUserProperty("inter_count", n.ToString(CultureInfo.InvariantCulture));
    }

    public static int GetRewardCount => Store.GetInt(RewardCountKey);

    public static void SetRewardCount()
    {
        var n = GetRewardCount + 1;
        Store.SetInt(RewardCountKey, n);
        FirebaseEvent.SetUserProperty("reward_count", n.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Folds a missing facade and a missing core into one null, so callers need a single test.
    /// </summary>
    static AdsCore? Core => Ins.Alive() ? Ins.AdsCoreIns : null;

    // ---- status lines, raised only to listeners ----

    static void FAStatus(string line) => Skarn_Event.Common.FA_UpdateStatus?.Invoke(line);
    static void RWStatus(string line) => Skarn_Event.Common.RW_UpdateStatus?.Invoke(line);
    internal static void AOStatus(string line) => Skarn_Event.Common.AO_UpdateStatus?.Invoke(line);
    static void BNStatus(string line) => Skarn_Event.Common.BN_UpdateStatus?.Invoke(line);
    static void MRecStatus(string line) => Skarn_Event.Common.MRec_UpdateStatus?.Invoke(line);

    /// <summary>Runs an action after so many seconds of game time on the facade's component; nothing when there is no facade.</summary>
    internal static void After(float seconds, Action action)
    {
        var ins = Ins;
        // With the object inactive the action is dropped, not postponed.
        if (ins.Alive() && ins.sceneObject.activeInHierarchy) ins.StartRoutine(DelayCallMaster.WaitAndDoIE(seconds, action));
    }
}
