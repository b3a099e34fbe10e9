using System.Collections;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace _0.FerrowLib.Splash;

/// <summary>
/// The launch canvas: made in the first scene and kept across the change into the garage, so that the garage comes up
/// under it; the garage fades it out and it destroys itself. While it stands the break advertisements keep still.
/// </summary>
public sealed class SplashScene : Component
{
    /// <summary>The last launch canvas made. Never cleared: test it with <c>Alive()</c>.</summary>
    public static SplashScene? Instance;

    public CanvasGroup _canvasGroup = null!;

    Routine? fade;

    protected override void OnCreate()
    {
        Instance = this;
        SceneObject.KeepAcrossScenes(sceneObject);
    }

    protected override void OnStart()
    {
        if (BreakAdsInterstitial.Ins is { } driver && driver.Alive()) driver.IsPause = true;
    }

    /// <summary>Fades the canvas out over <paramref name="duration"/> real seconds, then lets the pointer through and goes.</summary>
    public void Disable(float duration)
    {
        if (fade is not null) return;
        fade = StartRoutine(FadeOut(duration));
    }

    IEnumerator FadeOut(float duration)
    {
        var from = _canvasGroup.alpha;
        for (var t = 0f; t < duration; t += Time.unscaledDeltaTime)
        {
            _canvasGroup.alpha = from * (1 - t / duration);
            yield return null;
        }
        _canvasGroup.alpha = 0;
        _canvasGroup.blocksRaycasts = false;
        SceneObject.Destroy(sceneObject);
    }
}
