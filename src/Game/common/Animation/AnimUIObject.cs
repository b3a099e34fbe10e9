/*
 * Moves an element along one axis between two stored positions, and fades its image, label or
 * canvas group, each after a delay. The public methods only choose axis, ends and target; Slide
 * and Fade do the work. Both first cancel what is pending or running, then start a wait whose
 * callback runs the start action and makes the real tween through AnimUI. Slides share one wait
 * handle and fades share another, so a slide and a fade can overlap.
 */
using System.Numerics;
using Kerbside.Engine;
using Skarn_Library.Common;

/// <summary>Slides and fades one interface element between two positions set in scene data, after a delay in real time.</summary>
public sealed class AnimUIObject : Component
{
    public RectTransform? rect;
    public Vector2 start;
    public Vector2 to;
    public Image? img;
    /// <summary>
    /// Read when the wait of ShowImage ends, not when it is called, so a change made during the
    /// delay still counts.
    /// </summary>
    public float showAlpha = 1;
    public Label? tex;
    public CanvasGroup? cvg;
    /// <summary>
    /// Holds only the wait before a slide, not the slide itself; Slide reaches a running slide
    /// through the rect as tween target.
    /// </summary>
    Tween? delayMoveTween;
    /// <summary>
    /// One handle serves image, label and canvas group: a new fade of any of them cancels a fade of
    /// another that is still waiting.
    /// </summary>
    Tween? delayAlphaTween;

    public RectTransform? Rect => rect;
    public Image? Img => img;
    public Label? Tex => tex;
    public CanvasGroup? Cvg => cvg;

    public void AnimGoOutX(float delay) => AnimGoOutX(delay, null, null);
    public void AnimGoOutX(float delay, bool reverseDes) => AnimGoOutX(delay, null, null, reverseDes);
    /// <summary>
    /// The reverse flag mirrors only the destination: with start.X 0 and to.X 300 the element goes
    /// from 0 to -300.
    /// </summary>
    public void AnimGoOutX(float delay, Action? onStartAfterDelay, Action? onComplete, bool reverseDes = false) =>
        Slide(delay, onStartAfterDelay, onComplete, true, start.X, reverseDes ? -to.X : to.X);

    public void AnimGoInX(float delay) => AnimGoInX(delay, null, null);
    public void AnimGoInX(float delay, bool reverseDes) => AnimGoInX(delay, null, null, reverseDes);
    /// <summary>
    /// Runs from to.X back to start.X. The flag again negates just the destination: with start.X
    /// -50 and to.X 300 it goes from 300 to 50.
    /// </summary>
    public void AnimGoInX(float delay, Action? onStartAfterDelay, Action? onComplete, bool reverseDes = false) =>
        Slide(delay, onStartAfterDelay, onComplete, true, to.X, reverseDes ? -start.X : start.X);

    public void AnimGoOutY(float delay) => AnimGoOutY(delay, null, null);
    public void AnimGoOutY(float delay, bool reverseDes) => AnimGoOutY(delay, null, null, reverseDes);
    public void AnimGoOutY(float delay, Action? onStartAfterDelay, Action? onComplete, bool reverseDes = false) =>
        Slide(delay, onStartAfterDelay, onComplete, false, start.Y, reverseDes ? -to.Y : to.Y);

    public void AnimGoInY(float delay) => AnimGoInY(delay, null, null);
    public void AnimGoInY(float delay, bool reverseDes) => AnimGoInY(delay, null, null, reverseDes);
    public void AnimGoInY(float delay, Action? onStartAfterDelay, Action? onComplete, bool reverseDes = false) =>
        Slide(delay, onStartAfterDelay, onComplete, false, to.Y, reverseDes ? -start.Y : start.Y);

    public void ShowImage(float delay) => ShowImage(delay, null, null);
    public void ShowImage(float delay, Action? onStartAfterDelay, Action? onComplete) => Fade(delay, onStartAfterDelay, onComplete, img, () => AnimUI.ShowImg(img!, showAlpha));
    public void HideImage(float delay) => HideImage(delay, null, null);
    public void HideImage(float delay, Action? onStartAfterDelay, Action? onComplete) => Fade(delay, onStartAfterDelay, onComplete, img, () => AnimUI.HideImg(img!));
    public void ShowTex(float delay) => ShowTex(delay, null, null);
    public void ShowTex(float delay, Action? onStartAfterDelay, Action? onComplete) => Fade(delay, onStartAfterDelay, onComplete, tex, () => AnimUI.ShowTex(tex!));
    public void HideTex(float delay) => HideTex(delay, null, null);
    public void HideTex(float delay, Action? onStartAfterDelay, Action? onComplete) => Fade(delay, onStartAfterDelay, onComplete, tex, () => AnimUI.HideTex(tex!));
    public void ShowCvg(float delay) => ShowCvg(delay, null, null);
    public void ShowCvg(float delay, Action? onStartAfterDelay, Action? onComplete) => Fade(delay, onStartAfterDelay, onComplete, cvg, () => AnimUI.ShowCg(cvg!));
    public void HideCvg(float delay) => HideCvg(delay, null, null);
    public void HideCvg(float delay, Action? onStartAfterDelay, Action? onComplete) => Fade(delay, onStartAfterDelay, onComplete, cvg, () => AnimUI.HideCg(cvg!));

    /// <summary>
    /// A call with one argument binds here, because C# prefers an overload that needs no default
    /// filled in.
    /// </summary>
    public void SetValueX(bool isStart) => SetValueX(isStart, false);
    /// <summary>
    /// Places the element at once and needs rect to be set. It cancels no slide, so one that is
    /// waiting or running can still move the element afterwards.
    /// </summary>
    public void SetValueX(bool isStart, bool reverseDes = false)
    {
        var x = isStart ? start.X : to.X;
        rect!.anchoredPosition.X = reverseDes ? -x : x;
    }

    public void SetValueY(bool isStart) => SetValueY(isStart, false);
    public void SetValueY(bool isStart, bool reverseDes = false)
    {
        var y = isStart ? start.Y : to.Y;
        rect!.anchoredPosition.Y = reverseDes ? -y : y;
    }

    void Slide(float delay, Action? onStart, Action? onComplete, bool onX, float from, float dest)
    {
        MotionManager.Ins.KillTween(delayMoveTween);
        // Kills by target or id, so other tweens registered on this rect stop too. They stay where
        // they are and their completion callbacks do not run.
        if (rect is not null) Tweens.Kill(rect);
        // The ends were worked out by the caller, so changing start or to during the delay does
        // not alter this slide.
        delayMoveTween = MotionManager.Ins.TweenDelay(delay, () =>
        {
            // Runs before the tween exists, so the callback can prepare the element first.
            // OnComplete then replaces the completion callback of the new tween, even with null.
            onStart?.Invoke();
            (onX ? AnimUI.MoveX(rect!, from, dest) : AnimUI.MoveY(rect!, from, dest)).OnComplete(onComplete);
        }, true);
    }

    /// <summary>
    /// The target is used at once to kill running fades, while make is called only after the delay,
    /// so that the fade is built from the fields as they are then.
    /// </summary>
    void Fade(float delay, Action? onStart, Action? onComplete, object? target, Func<Tween> make)
    {
        MotionManager.Ins.KillTween(delayAlphaTween);
        if (target is not null) Tweens.Kill(target);
        delayAlphaTween = MotionManager.Ins.TweenDelay(delay, () =>
        {
            onStart?.Invoke();
            make().OnComplete(onComplete);
        }, true);
    }
}
