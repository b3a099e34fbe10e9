using System.Collections;
using System.Globalization;
using _0.FerrowLib.Scripts.Common;
using _0.VorlinLib.Scripts.Ads;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;
using Skarn_Library.NET;
using Skarn_Library.NET.Native_custom;

namespace _0.FerrowLib.Splash.Scripts;

/// <summary>
/// The intro step: a carousel of tips. A countdown "Next in {0}s..." comes before each next control, every advance asks
/// for an interstitial, and one full-screen native ad may interrupt the tips once.
/// </summary>
public sealed class StepIntro : BaseStepSplash
{
    public ContentCarousel? contentCarousel;
    public NativeUIManager? nativeFull;
    public List<string> listTips = new();

    /// <summary>The tip being shown, from 0.</summary>
    public int index;
    public bool isShowNativeFull;

    // What the view shows.
    public string tipText = "";
    public string delayText = "";
    public bool nextShown;
    public bool carouselShown = true;
    public bool nativeFullShown;
    public bool closeShown;
    public float closeFill;
    public string closeTimeText = "";

    Routine? countdown;

    public StepIntro() => splashType = SplashType.Intro;

    static IntroConfig Config => GameSplash.Record.introConfig ?? IntroConfig.CreateDefault();

    protected override IEnumerator InitNA()
    {
        while (!RecordsRead) yield return null;
        var record = GameSplash.Record;
        KeepSlots(Config.adsPosition);
        if (record.splashConfigs.Contains(SplashType.Intro) && CurrentSlot is { } first)
        {
            first.native?.Request(first.adsPosition);
            LogHelper.CheckPoint("[Preload First] " + first.adsPosition);
        }
        if (!entered) sceneObject.SetActive(false);
    }

    public override void Enter()
    {
        base.Enter();
        carouselShown = true;
        SplashTracking.OnboardingShow(1);
        index = 0;
        tipText = GetTip(0);
        contentCarousel?.SetSnapTarget(0);
        StartCountdown(SplashLimits.Seconds(Config.delayShowButtonTime));
        Changed();
    }

    /// <summary>The tip text at an index; blank for a tip the record does not hold.</summary>
    public string GetTip(int i)
    {
        if (listTips.Count == 0 && Config.tipText is { } tips) listTips.AddRange(tips);
        return i >= 0 && i < listTips.Count ? listTips[i] : "";
    }

    /// <summary>The next control.</summary>
    public void NextOnClick()
    {
        AudioController.Instance?.PlayClickSound();
        NextStep();
        contentCarousel?.MoveToNextPage();
    }

    void StartCountdown(int seconds)
    {
        StopRoutine(countdown);
        countdown = StartRoutine(Countdown(seconds));
    }

    IEnumerator Countdown(int seconds)
    {
        nextShown = false;
        for (var n = seconds; n >= 1; n--)
        {
            delayText = string.Format(CultureInfo.InvariantCulture, "Next in {0}s...", n);
            Changed();
            yield return new WaitSeconds(1);
        }
        delayText = "";
        countdown = null;
        if (Config.isAutoNext) NextStep();
        else nextShown = !nativeFullShown;
        Changed();
    }

    void NextStep()
    {
        HideAds();
        ShowAds();
        if (!isShowNativeFull && CurrentSlot is { isNativeFull: true })
        {
            isShowNativeFull = true;
            if (nativeFullShown)
            {
                Changed();
                return;
            }
            // No full-screen ad to show: its slot is passed over, and this press moves on as any other would.
            HideAds();
            ShowAds();
        }
        CallAdsManager.ShowInter(string.Format(CultureInfo.InvariantCulture, "next_step_intro_{0}", index), null);
        carouselShown = true;
        nativeFullShown = false;
        index += 1;
        SplashTracking.OnboardingNext(index);
        StopRoutine(countdown);
        countdown = null;
        if (index < SplashLimits.Tips(Config.tutorialCount))
        {
            SplashTracking.OnboardingShow(index + 1);
            tipText = GetTip(index);
            StartCountdown(SplashLimits.Seconds(Config.nextTime));
        }
        else Complete();
        Changed();
    }

    /// <summary>The close control of the full-screen native: on to the next tip.</summary>
    public void CloseNativeFull()
    {
        nativeFullShown = false;
        closeShown = false;
        NextStep();
    }

    public override void ShowNativeFull()
    {
        if (nativeFull is null || !nativeFull.isLoaded) return;
        nativeFullShown = true;
        carouselShown = false;
        nextShown = false;
        delayText = "";
        AdsManager.HideMrec();
        StartRoutine(CloseCountdown(SplashLimits.Seconds(Config.delayShowClose)));
        Changed();
    }

    IEnumerator CloseCountdown(float total)
    {
        closeShown = false;
        for (var t = 0f; t < total; t += Time.deltaTime)
        {
            closeFill = total <= 0 ? 1 : t / total;
            closeTimeText = ((int)MathF.Max(0, MathF.Ceiling(total - t))).ToString(CultureInfo.InvariantCulture);
            Changed();
            yield return null;
        }
        closeTimeText = "";
        closeShown = true;
        Changed();
    }

    public override void HideNativeFull() { }
    public override void Next() { }
    public override void ShowAds() => ShowAdNative();
    public override void HideAds() => OnAdClosed();
}
