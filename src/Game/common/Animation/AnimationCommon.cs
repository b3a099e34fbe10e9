/*
 * Animates popups by setting the opening state at once and then tweening scale, and for fades
 * alpha, to the end state. The entrances run in real time and return nothing; the fade-out returns
 * its sequence for the caller to chain on.
 */
using System.Numerics;
using Kerbside.Engine;

namespace _0.FerrowLib.Scripts.Common;

/// <summary>Popup entrance and exit animations.</summary>
public static class AnimationCommon
{
    const float PopupSeconds = 0.3f;

    public static void ScaleInPopup(Transform obj)
    {
        obj.localScale = new Vector3(0.5f);
        Motions.Scale(obj, Vector3.One, PopupSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }

    public static void ScaleOutPopup() { }

    public static void FadeInPopup(CanvasGroup obj, float time = PopupSeconds)
    {
        obj.transform.localScale = new Vector3(1.05f);
        // Must be set here: the tween reads its start through the getter when it first runs, so an
        // alpha still at 1 would give no visible fade.
        obj.alpha = 0;
        Tweens.To(() => obj.alpha, v => obj.alpha = v, 1, time).SetTarget(obj).SetUpdate(true);
        Motions.Scale(obj.transform, Vector3.One, time).SetUpdate(true);
    }

    /// <summary>
    /// The sequence stays on game time unless the caller chains SetUpdate(true). Alpha starts from
    /// its current value, while scale is first put back to 1.
    /// </summary>
    public static Sequence FadeOutPopup(CanvasGroup obj, float time = PopupSeconds)
    {
        obj.transform.localScale = Vector3.One;
        var s = Tweens.Sequence();
        s.Append(Tweens.To(() => obj.alpha, v => obj.alpha = v, 0, time).SetTarget(obj));
        s.Join(Motions.Scale(obj.transform, new Vector3(0.9f), time));
        return s;
    }
}
