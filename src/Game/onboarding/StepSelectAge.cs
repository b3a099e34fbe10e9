using System.Collections;
using System.Globalization;
using _0.FerrowLib.Scripts.Common;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;

namespace _0.FerrowLib.Splash.Scripts;

/// <summary>
/// The age step: a birth-year picker with a policy toggle and a countdown "AUTO CLOSE LATER {0}S" that every touch
/// starts over. The chosen year is not kept.
/// </summary>
public partial class StepSelectAge : BaseStepSplash
{
    public bool policyOn;
    public int currentAge = 2012;
    public float cd;
    public bool isClick;
    public bool autoClose = true;
    public bool buttonShowed;

    // What the view shows.
    public string loadingText = "";
    public bool continueShown;

    public StepSelectAge() => splashType = SplashType.Age;

    public string ageText => Year(currentAge);
    public string leftAgeText => Year(currentAge - 1);
    public string rightAgeText => Year(currentAge + 1);

    static SelectAgeConfig Config => GameSplash.Record.selectAgeConfig ?? SelectAgeConfig.CreateDefault();

    protected override IEnumerator InitNA()
    {
        while (!RecordsRead) yield return null;
        KeepSlots(Config.adsPosition);
        if (CurrentSlot is { } first)
        {
            first.native?.Request(first.adsPosition);
            Log.Info("[Preload First] " + first.adsPosition);
        }
        if (!entered) sceneObject.SetActive(false);
    }

    public override void Enter()
    {
        base.Enter();
        SplashTracking.PolicyShow();
        StartRoutine(AutoClose());
    }

    IEnumerator AutoClose()
    {
        cd = SplashLimits.Seconds(Config.nextTime);
        LogHelper.CheckPoint(string.Format(CultureInfo.InvariantCulture, "next time {0}", cd));
        while (cd > 0)
        {
            var text = string.Format(CultureInfo.InvariantCulture, "AUTO CLOSE LATER {0}S", (int)cd);
            if (text != loadingText)
            {
                loadingText = text;
                Changed();
            }
            cd -= Time.deltaTime;
            yield return null;
        }
        loadingText = "";
        Changed();
        SplashTracking.PolicyEnd(autoClose);
        HideAds();
        Complete();
    }

    /// <summary>The year arrows.</summary>
    public void ChangeAge(int ageDelta)
    {
        AudioController.Instance?.PlayClickSound();
        isClick = true;
        currentAge += ageDelta;
        if (Config.nextType == NextType.ClickPolicy)
        {
            if (policyOn && !continueShown) PopIn(0);
            if (!policyOn) continueShown = false;
        }
        else if (!buttonShowed)
        {
            buttonShowed = true;
            PopIn(SplashLimits.Seconds(Config.delayShowButtonTime));
        }
        cd = SplashLimits.Seconds(Config.nextTime);
        Changed();
    }

    /// <summary>The policy toggle.</summary>
    public void ToggleOnChange(bool isOn)
    {
        AudioController.Instance?.PlayClickSound();
        policyOn = isOn;
        isClick = true;
        cd = SplashLimits.Seconds(Config.nextTime);
        if (Config.nextType == NextType.ClickPolicy && !isOn)
        {
            buttonShowed = false;
            continueShown = false;
        }
        else if (!buttonShowed)
        {
            buttonShowed = true;
            PopIn(SplashLimits.Seconds(Config.delayShowButtonTime));
        }
        Changed();
    }

    /// <summary>The continue control: the countdown ends at its next frame.</summary>
    public override void Next()
    {
        cd = 0;
        autoClose = false;
    }

    /// <summary>Shows the continue control after a delay of real time; a later toggle change does not cancel it.</summary>
    void PopIn(float delay) => StartRoutine(PopInAfter(delay));

    IEnumerator PopInAfter(float delay)
    {
        if (delay > 0) yield return new WaitRealSeconds(delay);
        continueShown = true;
        Changed();
    }

    public override void ShowAds()
    {
        if (!isClick) ShowAdNative();
    }

    public override void HideAds()
    {
        if (!isClick) OnAdClosed();
    }

    public override void ShowNativeFull() { }
    public override void HideNativeFull() { }

    static string Year(int y) => y.ToString(CultureInfo.InvariantCulture);
}
