using System.Collections;
using _0.FerrowLib.Scripts.Common;
using _0.FerrowLib.Scripts.Loading;
using _0.FerrowLib.Splash.Scripts;
using _0.VorlinLib.Scripts.Ads;
using Kerbside.Engine;
using Skarn_Library.Common;
using Skarn_Library.NET;
using Skarn_Library.NET.Native_custom;

namespace _0.FerrowLib.Splash;

/// <summary>
/// The launch splash: a loading bar with a rolling status line while the remote configuration arrives, the loading
/// screen's native ad, then the onboarding steps in the configured order (or none), and the garage.
/// </summary>
public sealed class GameSplash : SingletonMono<GameSplash>
{
    // ---- tuning ----
    const float ConfigWaitBudget = 5f;
    const float UnconfiguredDuration = 15f;
    const float FinishFillSeconds = 0.5f;
    const float IntroFillSeconds = 0.2f;
    const float ExitWait = 1f;

    public static readonly string[] loadingTxt = Kerbside.Game.TrailingBar.loadingTxt;

    public List<BaseStepSplash> steps = new();
    public int currentStep;
    public BaseStepSplash? currentStepPanel;
    public NativeUIManager? native;
    /// <summary>The launch's default artwork for its native-ad views and tutorial pages.</summary>
    public SplashNativeSetup? splashNativeSetup;
    /// <summary>The full-screen native ads at the end of the onboarding.</summary>
    public _0.VorlinLib.Scripts.Ads.NativeInterManager? nativeEnd;

    /// <summary>The waiting indicator of the loading screen's ad is shown.</summary>
    public bool loading = true;
    /// <summary>The bar and its message.</summary>
    public readonly Kerbside.Game.TrailingBar bar = new();
    public float loadDuration { get => bar.loadDuration; set => bar.loadDuration = value; }
    public float currentTime => bar.currentTime;

    /// <summary>The scene to load when the launch scene has no loader of its own.</summary>
    public string menuScene = "Garage";

    // What the view shows.
    public float fill { get => bar.fill; set => bar.fill = value; }
    public string message { get => bar.message; set => bar.message = value; }
    public string percent { get => bar.percent; set => bar.percent = value; }
    public bool percentShown = true;
    public bool left;

    public event Action? changed;

    static SplashCustomConfigValue? fallback;

    /// <summary>
    /// The splash record; when it is missing or did not convert, its defaults, so that no configuration keeps the
    /// player from the garage.
    /// </summary>
    public static SplashCustomConfigValue Record =>
        (CommonRemoteConfig.IsNull ? null : CommonRemoteConfig.instance.splashConfig) ?? (fallback ??= SplashCustomConfigValue.CreateDefault());

    static bool Fetched => RemoteConfig.Ins.Alive() && RemoteConfig.Ins!.isDataFetched;

    protected override void OnStart()
    {
        SplashTracking.loading_duration.Restart();
        StartRoutine(AdsRoutine());
        StartRoutine(LoadRoutine());
        AppOpenCaller.OnCloseLaunchAO += SetLoadDuration;
    }

    protected override void OnDestroy() => AppOpenCaller.OnCloseLaunchAO -= SetLoadDuration;

    /// <summary>The launch app-open ad has closed: the bar ends at its next frame.</summary>
    public void SetLoadDuration() => loadDuration = 0;

    IEnumerator AdsRoutine()
    {
        while (CommonRemoteConfig.IsNull || !CommonRemoteConfig.instance.fetchComplete) yield return null;
        if (native is null) yield break;
        native.Request("loading");
        while (!native.isLoaded) yield return null;
        native.Show();
        loading = false;
        Changed();
    }

    IEnumerator LoadRoutine()
    {
        yield return new WaitEndOfFrame();
        var budget = ConfigWaitBudget;
        while (!Fetched)
        {
            budget -= Time.deltaTime;
            yield return null;
            if (budget <= 0) break;
        }
        loadDuration = Fetched ? SplashLimits.Seconds(Record.timeoutMin) : UnconfiguredDuration;
        fill = 0;
        percent = "0%";
        while (!bar.done)
        {
            HandleLoadingProgress();
            Changed();
            yield return null;
        }
        FinishLoadingPhase();
        AppOpenCaller.IgnoreAppOpenResume = true;
        SplashTracking.SetUserProperty();
        native?.FinishNative(true, null);
        if (Fetched && Record.loadIntro)
        {
            StartRoutine(FillTo(1, IntroFillSeconds));
            SetUpStep();
            yield return new WaitEndOfFrame();
            CallAdsManager.LoadInterByGroup("intro");
            CallAdsManager.LoadInterByGroup("complete_intro");
            SplashTracking.LoadingEnd();
            percentShown = false;
            Changed();
            if (steps.Count == 0) Finish();
            else EnterStep(currentStep);
        }
        else
        {
            CompleteAllStep();
            yield return new WaitSeconds(ExitWait);
        }
    }

    /// <summary>One frame of the bar.</summary>
    public void HandleLoadingProgress() => bar.Step();

    public void FinishLoadingPhase()
    {
        message = "Starting game...";
        StartRoutine(FillTo(1, FinishFillSeconds));
        percent = "100%";
        Changed();
    }

    IEnumerator FillTo(float to, float seconds)
    {
        var from = fill;
        for (var t = 0f; t < seconds; t += Time.unscaledDeltaTime)
        {
            fill = from + (to - from) * t / seconds;
            Changed();
            yield return null;
        }
        fill = to;
        Changed();
    }

    /// <summary>Puts the panels in the configured order; a type with no panel is skipped.</summary>
    public void SetUpStep()
    {
        var record = Record;
        var byType = new Dictionary<SplashType, BaseStepSplash>();
        foreach (var panel in steps) byType.TryAdd(panel.splashType, panel);
        steps.Clear();
        foreach (var type in record.splashConfigs)
            if (byType.TryGetValue(type, out var panel)) steps.Add(panel);
        if (steps.Exists(p => p.splashType == SplashType.Intro)) splashNativeSetup?.SetupTutorialView();
        if (record.completeAdsType == CompleteAdsType.NA) nativeEnd?.Load();
    }

    void EnterStep(int at)
    {
        currentStepPanel = steps[at];
        currentStepPanel.Enter();
        Changed();
    }

    /// <summary>Enters the current panel again.</summary>
    public void StartStep()
    {
        if (currentStepPanel is not null) currentStepPanel.Enter();
    }

    /// <summary>Called by a panel when it completes.</summary>
    public void NextStep()
    {
        currentStep += 1;
        if (currentStep >= steps.Count) Finish();
        else EnterStep(currentStep);
    }

    /// <summary>The end of the onboarding: its ad, then the garage.</summary>
    public void Finish()
    {
        if (Record.completeAdsType == CompleteAdsType.Inter)
        {
            CallAdsManager.ShowInter("complete_all_step", null);
            CompleteAllStep();
        }
        // Only the NA type loads native views, so for the others none is ready and the launch goes on at once.
        else if (nativeEnd is not null) nativeEnd.Show(CompleteAllStep);
        else CompleteAllStep();
    }

    public void CompleteAllStep()
    {
        if (left) return;
        left = true;
        AndroidMediation.AutoHideBanner = true;
        AdsManager.InitBannerManually();
        CallAdsManager.LoadInterByGroup("gameplay");
        CallAdsManager.LoadInterByGroup("break");
        if (currentStepPanel is not null) currentStepPanel.sceneObject.SetActive(false);
        AdsManager.HideMrec();
        if (!LoadingScene.IsNull) LoadingScene.instance.LoadMenu();
        else if (SceneManager.Exists(menuScene)) Kerbside.Game.AnimLoadScene.Load(menuScene);
        AppOpenCaller.IgnoreAppOpenResume = false;
        Changed();
    }

    void Changed() => changed?.Invoke();
}
