/*
 * Holds the manager's timers, number tweens, stop calls and ready-made effects, built on the
 * shared tween helpers. Where a handle is returned, the caller can add to it or stop it with
 * KillTween. ShakeFail and FallToGroundAnim also name the transform as the target of their
 * sequence, so that it can be found and stopped through the transform.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Skarn_Library.Common;

public sealed partial class MotionManager
{
    // ---- timers, numbers and control ----

    public Tween TweenDelay(float delayTime, Action callback, bool isUsingUnscaleTime = false) =>
        Tweens.DelayedCall(delayTime, callback, isUsingUnscaleTime);

    /// <summary>A plain number in game time, handed to <paramref name="onUpdate"/> on every update.</summary>
    public Tweener<float> TweenFloatTime(float from, float to, float duration, Action<float>? onUpdate) =>
        Tweens.Value(from, to, duration, v => onUpdate?.Invoke(v));

    /// <summary>
    /// Duration is distance over speed: 0 to 10 at 4 a second takes 2.5 s. The velocity must be
    /// above zero, whichever way the value runs.
    /// </summary>
    public Tweener<float> TweenFloatVelocity(float from, float to, float velocity, Action<float>? onUpdate) =>
        TweenFloatTime(from, to, MathF.Abs(from - to) / velocity, onUpdate);

    /// <summary>
    /// Computes a value and starts no tween: 10 to 20 with an eased share of 0.5 gives 15. The
    /// share is not clamped here, so an ease that overshoots, such as OutBack, passes the end.
    /// </summary>
    public float TweenEasedValue(float from, float to, float lifetimePercentage, Ease ease) =>
        from + (to - from) * Eases.Evaluate(ease, lifetimePercentage);

    public float TweenEasedValue(float from, float to, float lifetimePercentage, Func<float, float> easeCurve) =>
        from + (to - from) * easeCurve(lifetimePercentage);

    /// <summary>Stops a live tween without completing it; an empty or finished handle is ignored.</summary>
    public void KillTween(Tween? tween)
    {
        if (tween is null || !tween.isActive) return;
        tween.Pause();
        tween.Kill();
    }

    /// <summary>
    /// Reaches tweens started by other classes too, such as a playing TweenAnimation.
    /// </summary>
    public void KillAllTween() => Tweens.KillAll();

    // ---- canned effects (game time) ----

    public Tweener<Vector3> ScaleToShow(Transform obj) => TweenScaleTime(obj, Vector3.Zero, Vector3.One, 0.4f).SetEase(Ease.OutBack);

    public Tweener<Vector3> ScaleToHide(Transform obj) => TweenScaleTime(obj, Vector3.One, Vector3.Zero, 0.4f).SetEase(Ease.InBack);

    public Sequence ShakeFail(Transform trans)
    {
        // From a local rotation of zero the turn keeps to 150 degrees a second: 15 in 0.1 s, 30
        // back across in 0.2 s, 15 home in 0.1 s. It ends at zero whatever the rotation was
        // before.
        var s = Tweens.Sequence();
        s.Append(Motions.Rotate(trans, new Vector3(0, 0, 15), 0.1f, RotateMode.Fast, local: true));
        s.Append(Motions.Rotate(trans, new Vector3(0, 0, -15), 0.2f, RotateMode.Fast, local: true));
        s.Append(Motions.Rotate(trans, Vector3.Zero, 0.1f, RotateMode.Fast, local: true));
        return s.SetTarget(trans);
    }

    public void ScaleConfirm(Transform trans, Action? onComplete = null) =>
        TweenScale(trans, 1.35f, 0.2f).OnComplete(() => TweenScale(trans, 1f, 0.1f).OnComplete(onComplete));

    public Sequence JumpTo(Transform trans, Vector3 to) => TweenJumpTime(trans, to, 3, 1, 0.5f, isLocal: false);

    public void FallToGroundAnim(Transform trans)
    {
        // Ends tweens that already target this transform, so that they do not compete with the
        // squash for its scale.
        Tweens.Kill(trans);
        var s = Tweens.Sequence();
        s.Append(Motions.Scale(trans, new Vector3(1.1f, 0.9f, 1), 0.1f));
        s.Append(Motions.Scale(trans, new Vector3(0.9f, 1.1f, 1), 0.1f));
        s.Append(Motions.Scale(trans, Vector3.One, 0.05f));
        s.SetTarget(trans);
    }
}
