/*
 * Runs one routine from start to scene change: it steps the bar once a frame until that reports
 * done, eases the fill to full, then loads the named scene, raising changed after each update so
 * listeners can redraw.
 */
using System.Collections;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// The launch splash: a loading bar that trails the elapsed time with a rolling status message, then the menu scene.
/// </summary>
public sealed class BasicSplash : Component
{
    // ---- tuning ----
    const float SmoothSpeed = 0.02f;
    const float FinishTime = 0.2f;

    public static readonly string[] loadingTxt = TrailingBar.loadingTxt;

    public string sceneName = "Garage";
    public float loadDuration { get => bar.loadDuration; set => bar.loadDuration = value; }
    public float fill { get => bar.fill; set => bar.fill = value; }
    public string message { get => bar.message; set => bar.message = value; }
    public string percent { get => bar.percent; set => bar.percent = value; }
    public event Action? changed;

    readonly TrailingBar bar = new() { loadDuration = 3f, smoothSpeed = SmoothSpeed };

    protected override void OnStart() => StartRoutine(Load());

    IEnumerator Load()
    {
        while (!bar.done)
        {
            bar.Step();
            changed?.Invoke();
            yield return null;
        }
        message = "Starting game";
        // Starting from the fill the bar ended on avoids a jump: from 0.9, 0.1 s into the 0.2 s
        // gives 0.95.
        var from = fill;
        for (var t = 0f; t < FinishTime; t += Time.unscaledDeltaTime)
        {
            fill = from + (1 - from) * t / FinishTime;
            changed?.Invoke();
            yield return null;
        }
        // The loop stops before drawing a full bar, so the exact end value is set here.
        fill = 1;
        percent = "100%";
        changed?.Invoke();
        // When no such scene exists, the routine ends with the bar left full.
        if (SceneManager.Exists(sceneName)) SceneManager.LoadScene(sceneName);
    }
}
