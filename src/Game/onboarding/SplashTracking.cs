using System.Diagnostics;
using System.Globalization;
using _0.FerrowLib.Scripts.Common;
using _0.VorlinLib.Scripts.Common;
using Kerbside.LocalServices;
using Skarn_Library.NET;

namespace _0.FerrowLib.Splash;

/// <summary>The onboarding funnel as analytics events with timings, the rating event, and the launch's user properties.</summary>
public static class SplashTracking
{
    const string CurrentGameKey = "CurrentGame";

    /// <summary>Launch to the start of the onboarding.</summary>
    public static readonly Stopwatch loading_duration = new();

    /// <summary>End of the bar to the home screen.</summary>
    public static readonly Stopwatch loadMenuDuration = new();

    /// <summary>The home screen has been reported in this process.</summary>
    public static bool isFirstTime;

    /// <summary>Launches that reached the end of the bar with the remote records read.</summary>
    public static int CurrentGame
    {
        get => PlayerPrefHelper.GetInt(CurrentGameKey);
        set => PlayerPrefHelper.SetInt(CurrentGameKey, value);
    }

    public static void SetUserProperty()
    {
        var config = CommonRemoteConfig.IsNull ? null : CommonRemoteConfig.instance;
        if (config is null || !config.fetchComplete) return;
        CurrentGame += 1;
        FirebaseEvent.SetUserProperty("current_game", Text(CurrentGame));
        FirebaseEvent.SetUserProperty("test_segment", Text(config.splashConfig?.testSegment ?? 0));
        LoadingStart();
    }

    public static void LoadingStart()
    {
        loadMenuDuration.Restart();
        Report("fn_loading_start");
    }

    public static void LoadingEnd()
    {
        loading_duration.Stop();
        var ms = (long)loading_duration.Elapsed.TotalMilliseconds;
        LogHelper.LogPurple("[TRACKING] fn_loading_end_" + Text(ms));
        FirebaseEvent.LogEvent("fn_loading_end", new AnalyticsParameter("loading_duration", Text(ms)));
    }

    public static void PolicyShow() => Report("fn_policy_show");

    public static void PolicyEnd(bool isAutoClose)
    {
        var flag = isAutoClose ? "1" : "0";
        LogHelper.LogPurple("[TRACKING] fn_policy_end_isAutoClose_" + flag);
        FirebaseEvent.LogEvent("fn_policy_end", new AnalyticsParameter("is_auto_close", flag));
    }

    public static void OnboardingShow(int step) => Report(string.Format(CultureInfo.InvariantCulture, "fn_onboarding_0{0}_show", step));

    public static void OnboardingNext(int step) => Report(string.Format(CultureInfo.InvariantCulture, "fn_onboarding_0{0}_next", step));

    public static void ShowNativeFull() => Report("fn_show_native_full");

    /// <summary>Reports the wait from the end of the bar to the home screen, once a process.</summary>
    public static void HomeShow()
    {
        if (isFirstTime) return;
        isFirstTime = true;
        loadMenuDuration.Stop();
        var ms = (long)loadMenuDuration.Elapsed.TotalMilliseconds;
        LogHelper.LogPurple("[TRACKING] fn_home_show_" + Text(ms));
        FirebaseEvent.LogEvent("fn_home_show", new AnalyticsParameter("duration", Text(ms)));
    }

    public static void SelectLanguageShow() => Report("fn_language_show");

    public static void SelectLanguageHide() => Report("fn_language_hide");

    public static void Rating(int star)
    {
        LogHelper.LogPurple("[TRACKING] game_rating");
        FirebaseEvent.LogEvent("game_rating", new AnalyticsParameter("value", Text(star)));
    }

    static void Report(string eventName)
    {
        LogHelper.LogPurple("[TRACKING] " + eventName);
        FirebaseEvent.LogEvent(eventName);
    }

    static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);
}
