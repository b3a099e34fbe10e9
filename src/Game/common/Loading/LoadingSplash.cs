using Kerbside.Engine;

/// <summary>A full-screen image that fades in to cover a change of content and out again, in real time.</summary>
public sealed class LoadingSplash : LoadingAnimationBase
{
    public float duration = 0.25f;
    public Image? _blockImage;

    /// <summary>The fade out under way, if any: a show that comes during it keeps the cover up.</summary>
    Tween? hiding;

    public override void ShowLoading(Action? onShowComplete)
    {
        // Every show's callback runs, even when shows overlap: the caller does its work there.
        StopHiding();
        sceneObject.SetActive(true);
        Fade(1).OnComplete(onShowComplete);
    }

    public override void HideLoading(Action? onHideComplete)
    {
        StopHiding();
        var done = false;
        hiding = Fade(0)
            .OnComplete(() =>
            {
                done = true;
                hiding = null;
                onHideComplete?.Invoke();
                sceneObject.SetActive(false);
            })
            // Cut short by a show, the cover stays up and the hide still calls back, so that nothing waits on it for ever.
            .OnKill(() => { if (!done) onHideComplete?.Invoke(); });
    }

    void StopHiding()
    {
        hiding?.Kill();
        hiding = null;
    }

    Tween Fade(float to)
    {
        var image = _blockImage!;
        return Tweens.To(() => image.alpha, v => image.alpha = v, to, duration).SetTarget(image).SetUpdate(true);
    }
}
