using System.Collections;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Skarn_Library.NET;

/// <summary>
/// Decides when an app-open ad shows: once at launch within a time window after the ads have started, and on each
/// return to the game unless a full-screen ad was just up, a screen asked to skip the next one, or resume ads are off.
/// </summary>
public sealed class AppOpenCaller : Component
{
    /// <summary>How long after a full-screen close resume app-opens stay blocked, in seconds of game time.</summary>
    const float BlockAfterFullScreen = 4f;
    const string FirstTimeKey = "AppOpenFirstTime";
    public const string OpenAppSt = "open_app";
    public const string ResumeAppSt = "resume_app";

    public static Action? OnCallLaunchAO;
    public static Action? OnCloseLaunchAO;
    public static Action? OnBeforeCallResumeAO;
    public static Action? OnCloseResumeAO;
    public static bool AO_ActiveBlockTimer;
    public static bool IgnoreAppOpenAction;
    public static bool IgnoreAppOpenResume;
    /// <summary>The process has seen its first return notification, the one that arrives at launch.</summary>
    static bool sawFirstReturn;

    /// <summary>The driver is made after the engine's launch, whose one return notification has then already gone by (set in scene data).</summary>
    public bool madeAfterLaunch { init => sawFirstReturn |= value; }

    public float AO_BlockTimer;
    public bool AO_BlockAppOpenAfterAds;
    public float waitAdTimer;

    static bool firstTimeOpenApp => !sawFirstReturn;

    public float WaitAppOpenMin => Config?.waitTimeMin ?? 0;
    public float WaitAppOpenTimer => Config?.waitTimeOut ?? 0;

    static AdsManager.AppOpenInfor? Config => AdsManager.Ins.Alive() ? AdsManager.Ins.AdsConfig.openApp : null;

    protected override void OnCreate()
    {
        Skarn_Event.Common.FS_OnOpen += () => AO_BlockAppOpenAfterAds = true;
        Skarn_Event.AdmobMediation.Interstitial.OnAdFullScreenContentClosed += _ => AO_ActiveBlockTimer = true;
        Skarn_Event.AdmobMediation.Rewarded.OnAdFullScreenContentClosed += _ => AO_ActiveBlockTimer = true;
        Skarn_Event.AdmobMediation.AppOpen.OnAdFullScreenContentClosed += _ => OnAppOpenClosed();
        // A show that fails has opened the block too: it is released as after a close, or resume ads would stay off for good.
        Skarn_Event.AdmobMediation.Interstitial.OnAdFullScreenContentFailed += (_, _) => AO_ActiveBlockTimer = true;
        Skarn_Event.AdmobMediation.Rewarded.OnAdFullScreenContentFailed += (_, _) => AO_ActiveBlockTimer = true;
        Skarn_Event.AdmobMediation.AppOpen.OnAdFullScreenContentFailed += (_, _) => AO_ActiveBlockTimer = true;
    }

    static void OnAppOpenClosed()
    {
        AO_ActiveBlockTimer = true;
        if (AdsManager.LastAppOpenPos == OpenAppSt) OnCloseLaunchAO?.Invoke();
        else if (AdsManager.LastAppOpenPos == ResumeAppSt) OnCloseResumeAO?.Invoke();
    }

    protected override void OnStart() => StartRoutine(Launch());

    protected override void OnFrame()
    {
        if (!AO_ActiveBlockTimer) return;
        AO_BlockTimer += Time.deltaTime;
        if (AO_BlockTimer < BlockAfterFullScreen) return;
        AO_BlockAppOpenAfterAds = false;
        AO_ActiveBlockTimer = false;
        AO_BlockTimer = 0;
        Log.Info("[AO AD] Timeout block AO after fullscreen ads");
    }

    IEnumerator Launch()
    {
        var firstLaunch = Store.GetInt(FirstTimeKey) == 0;
        if (firstLaunch) Store.SetInt(FirstTimeKey, 1);
        while (!(AdsManager.Ins.Alive() && AdsManager.Ins.IsCallInitMediation)) yield return null;
        if (Config is not { isShowWhenLaunch: true }) yield break;
        while (!AdmobMediation.IsInitComplete) yield return null;
        if (firstLaunch && Config!.ignoreFirstTimeLaunch)
        {
            AdsManager.AOStatus("[AO AD] Ignore First Time!");
            yield break;
        }
        yield return LaunchWait();
    }

    IEnumerator LaunchWait()
    {
        waitAdTimer = 0;
        while (true)
        {
            waitAdTimer += Time.deltaTime;
            if (waitAdTimer > WaitAppOpenTimer)
            {
                Log.Info("⏳ App Open Admob timeout");
                AdsManager.AOStatus(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Time out, wait time : {0}s", WaitAppOpenTimer));
                yield break;
            }
            if (waitAdTimer >= WaitAppOpenMin && AdsManager.IsLaunchAppOpenReady())
            {
                AdsManager.ShowLaunchAppOpen();
                yield break;
            }
            yield return null;
        }
    }

    protected override void OnBackground(bool paused)
    {
        if (paused) return;
        if (firstTimeOpenApp)
        {
            Log.Info("Ignore AO launch app, On Application Pause");
            sawFirstReturn = true;
            return;
        }
        if (Config is not { isShowWhenResume: true } config || AO_BlockAppOpenAfterAds) return;
        if (IgnoreAppOpenAction) Skarn_SETUP.OpenAdAction = EOAAction.NONE;
        else if (Skarn_SETUP.OpenAdAction != EOAAction.NONE)
        {
            AdsManager.AOStatus("Open ads ignore by " + Skarn_SETUP.OpenAdAction);
            Skarn_SETUP.OpenAdAction = EOAAction.NONE;
            return;
        }
        if (IgnoreAppOpenResume)
        {
            AdsManager.AOStatus("[AO AD] Ignore App Open when Resume By Script");
            return;
        }
        AdsManager.ShowResumeAppOpen(config.delayAfterResume);
    }
}
