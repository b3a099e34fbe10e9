using System.Collections;
using System.Globalization;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Skarn_Library.DEBUG;

/// <summary>
/// The break-ad line of the ads debug panel: the countdown of the timed break interstitial, refreshed twice a
/// second while it runs, and a button that pauses or resumes it.
/// </summary>
public sealed class BreakAdToggle : Component
{
    const float RefreshSeconds = 0.5f;
    public const string NoDriver = "Break Ad: not running";

    /// <summary>The line as last written, and the label that shows it while the panel is drawn.</summary>
    public string text = NoDriver;
    public Label? label;
    /// <summary>The driver's pause, as last copied.</summary>
    public bool isPause;
    Routine? updateTextCoroutine;
    readonly WaitSeconds refresh = new(RefreshSeconds);

    static BreakAdsInterstitial? Driver => BreakAdsInterstitial.Ins is { } d && d.Alive() ? d : null;

    protected override void OnEnable()
    {
        isPause = Driver?.isPause ?? true;
        UpdatePause();
    }

    protected override void OnDisable() => StopRefresh();

    /// <summary>The button: pauses a running countdown, resumes a paused one.</summary>
    public void Callback_OnClick()
    {
        if (Driver is not { } d) return;
        d.IsPause = !d.isPause;
        isPause = d.isPause;
        UpdatePause();
    }

    public void UpdatePause()
    {
        if (Driver is not { } d)
        {
            StopRefresh();
            Write(NoDriver);
            return;
        }
        if (isPause)
        {
            StopRefresh();
            Write(Line("Break Ad Off: {0:0.0}s", d.timer));
        }
        else if (updateTextCoroutine is null || updateTextCoroutine.IsDone) updateTextCoroutine = StartRoutine(UpdateTextRoutine());
    }

    IEnumerator UpdateTextRoutine()
    {
        while (true)
        {
            if (Driver is { } d) Write(Line("Break Ad On: {0:0.0}s", d.timer));
            yield return refresh;
        }
    }

    void StopRefresh()
    {
        updateTextCoroutine?.Stop();
        updateTextCoroutine = null;
    }

    void Write(string line)
    {
        text = line;
        if (label.Alive()) label.text = line;
    }

    static string Line(string format, float timer) => string.Format(CultureInfo.InvariantCulture, format, timer);
}
