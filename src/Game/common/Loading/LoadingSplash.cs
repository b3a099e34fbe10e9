using Kerbside.Engine;

/// <summary>A full-screen image that fades in to cover a change of content and out again, in real time.</summary>
public sealed class LoadingSplash : LoadingAnimationBase
{
    public float duration = 0.25f;
    public Image? _blockImage;

    public override void ShowLoading(Action? onShowComplete)
    {
        sceneObject.SetActive(true);
        Fade(1).OnComplete(onShowComplete);
    }

    public override void HideLoading(Action? onHideComplete)
    {
        Fade(0).OnComplete(() =>
        {
            onHideComplete?.Invoke();
            sceneObject.SetActive(false);
        });
    }

    Tween Fade(float to)
    {
        var image = _blockImage!;
        Tweens.Kill(image);
        return Tweens.To(() => image.alpha, v => image.alpha = v, to, duration).SetTarget(image).SetUpdate(true);
    }
}
