using System.Collections;
using System.Globalization;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Services;

/// <summary>
/// What the two break overlays share: while one exists the break countdown runs, and a few seconds before the break
/// it counts down on real time with a shrinking ring and the whole seconds left.
/// </summary>
public abstract class BreakOverlay : Component
{
    public Image? _fillCountDown;
    public Label? _timeTxt;
    Routine? display;

    protected abstract void ShowOverlay();
    protected abstract void HideOverlay();

    protected override void OnCreate()
    {
        if (BreakAdsInterstitial.Ins is { } driver && driver.Alive()) driver.IsPause = false;
        BreakAdsInterstitial.OnBreakAdsFAComing += Warning;
        BreakAdsInterstitial.OnStartCountdown += ResetOverlay;
        BreakAdsInterstitial.OnPause += ResetOverlay;
        BreakAdsInterstitial.OnResume += Resume;
    }

    protected override void OnDestroy()
    {
        BreakAdsInterstitial.OnBreakAdsFAComing -= Warning;
        BreakAdsInterstitial.OnStartCountdown -= ResetOverlay;
        BreakAdsInterstitial.OnPause -= ResetOverlay;
        BreakAdsInterstitial.OnResume -= Resume;
        if (BreakAdsInterstitial.Ins is { } driver && driver.Alive()) driver.IsPause = true;
    }

    void Warning(int seconds) => Display(seconds);

    void Resume(bool given, float seconds)
    {
        if (given) Display(seconds);
    }

    void ResetOverlay()
    {
        display?.Stop();
        display = null;
        HideOverlay();
    }

    void Display(float seconds)
    {
        display?.Stop();
        display = StartRoutine(Countdown(seconds));
    }

    IEnumerator Countdown(float seconds)
    {
        ShowOverlay();
        var end = Time.realtimeSinceStartup + seconds;
        while (true)
        {
            var left = end - Time.realtimeSinceStartup;
            if (left <= 0)
            {
                HideOverlay();
                yield break;
            }
            if (_fillCountDown is not null) _fillCountDown.fillAmount = seconds <= 0 ? 0 : left / seconds;
            if (_timeTxt is not null) _timeTxt.text = string.Format(CultureInfo.InvariantCulture, "{0}", (int)left);
            yield return null;
        }
    }
}
