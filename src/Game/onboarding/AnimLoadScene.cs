using System.Collections;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Kerbside.Game;

/// <summary>
/// The loading screen of a scene change: it covers the old scene, its bar runs to 80 % over three seconds while the new
/// scene builds, and once that scene is ready (and the screen has stood at least two seconds) the bar fills and the
/// screen fades away. Real time throughout, so it also plays from a paused game.
/// </summary>
public sealed class AnimLoadScene : AnimLoadSceneBase
{
    // ---- tuning ----
    public const string TemplateName = "Load scene loading screen";
    public const float minTime = 2f;
    const float BarTarget = 0.8f, BarSeconds = 3f;
    const float FillSeconds = 0.3f, FadeSeconds = 0.35f;

    public CanvasGroup panelCanvas = null!;
    public BarFill loadingBar = null!;
    public Label loadingText = null!;
    /// <summary>Real time at which the load started.</summary>
    public float timer;
    /// <summary>The scene being loaded, for the screen's title.</summary>
    public string sceneName = "";

    /// <summary>Raised as a load starts, so that the screen can show where the player is going.</summary>
    public event Action<string>? started;

    Routine? bar;
    static readonly string[] percents = MakePercents();

    /// <summary>Loads a scene behind the loading screen; plainly when the game has no loading screen or loader.</summary>
    public static void Load(string sceneName)
    {
        var screen = Resources.Load<Template>(TemplateName);
        if (screen is null || !Resources.Exists(LoadSceneManager.TemplateName)) SceneManager.LoadScene(sceneName);
        else LoadSceneManager.Instance.LoadScene(sceneName, screen, null, LoadSceneManager.LoadType.LoadSceneAnim);
    }

    public override void StartLoad(string sceneName)
    {
        this.sceneName = sceneName;
        TimeHolds.ReleaseAll();
        timer = Time.realtimeSinceStartup;
        sceneObject.SetActive(true);
        panelCanvas.alpha = 1;
        GC.Collect();
        TheManager.GetCurrentCarValues(TheManager.currentCarID);
        started?.Invoke(sceneName);
        StopRoutine(bar);
        bar = StartRoutine(Fill(0, BarTarget, BarSeconds, label: true));
    }

    public override void EndLoad(string sceneName, Action onComplete) => StartRoutine(Finish(onComplete));

    IEnumerator Finish(Action onComplete)
    {
        var left = minTime - (Time.realtimeSinceStartup - timer);
        if (left > 0) yield return new WaitRealSeconds(left);
        StopRoutine(bar);
        // The label keeps the value it had: the fill runs on to the end on its own.
        yield return Fill(loadingBar.value, 1, FillSeconds, label: false);
        for (var t = 0f; t < FadeSeconds; t += Time.unscaledDeltaTime)
        {
            panelCanvas.alpha = 1 - t / FadeSeconds;
            yield return null;
        }
        panelCanvas.alpha = 0;
        // Last: deactivating the screen ends this routine.
        onComplete();
        sceneObject.SetActive(false);
    }

    IEnumerator Fill(float from, float to, float seconds, bool label)
    {
        for (var t = 0f; t < seconds; t += Time.unscaledDeltaTime)
        {
            Show(from + (to - from) * t / seconds, label);
            yield return null;
        }
        Show(to, label);
    }

    void Show(float fill, bool label)
    {
        loadingBar.value = fill;
        if (label) loadingText.text = percents[Math.Clamp((int)(fill * 100), 0, 100)];
    }

    static string[] MakePercents()
    {
        var p = new string[101];
        for (var i = 0; i <= 100; i++) p[i] = i + "%";
        return p;
    }
}
