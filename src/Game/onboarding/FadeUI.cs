using System.Collections;
using Kerbside.Engine;

namespace _0.FerrowLib.Splash;

/// <summary>
/// A dip to the overlay's colour around a change of screen: the overlay fades in, the change is made while it covers
/// the screen, and it fades out again. It runs on real time, so a stopped clock does not leave the screen covered.
/// One dip runs at a time: a call during a dip is ignored, so that a second press of the same control does not act twice.
/// </summary>
public sealed class FadeUI : Component
{
    public CanvasGroup? cvg;
    public float fadeDuration = 0.15f;

    /// <summary>True from the start of a dip to its end.</summary>
    public bool fading { get; private set; }

    public void Fade(Action? onFadeComplete)
    {
        if (cvg is null)
        {
            onFadeComplete?.Invoke();
            return;
        }
        if (fading) return;
        StartRoutine(Dip(onFadeComplete));
    }

    IEnumerator Dip(Action? onFadeComplete)
    {
        fading = true;
        cvg!.sceneObject.SetActive(true);
        yield return To(1f);
        onFadeComplete?.Invoke();
        yield return To(0f);
        cvg.sceneObject.SetActive(false);
        fading = false;
    }

    IEnumerator To(float target)
    {
        var from = cvg!.alpha;
        for (var t = 0f; t < fadeDuration; t += Time.unscaledDeltaTime)
        {
            cvg.alpha = from + (target - from) * (t / fadeDuration);
            yield return null;
        }
        cvg.alpha = target;
    }
}
