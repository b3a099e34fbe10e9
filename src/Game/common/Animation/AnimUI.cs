/*
 * Gives callers ready-made tweens for interface elements, with the durations and most end values
 * fixed here. Most calls go through MotionManager with a last argument of true, while ScaleBlink
 * uses Motions directly and sets no clock itself. Each method returns its tween, so a caller can
 * chain a completion callback or keep the handle to kill it.
 */
using System.Numerics;
using Kerbside.Engine;
using Skarn_Library.Common;

/// <summary>One-line fades, scales and slides of interface elements, mostly in real time so they also play over a pause.</summary>
public static class AnimUI
{
    public const float animTimeFast = 0.1f;
    public const float animTimeNormal = 0.2f;

    static MotionManager M => MotionManager.Ins;

    public static Tween ShowCg(CanvasGroup cvg) => M.TweenChangeAlphaCanvasGroup(cvg, 0, 1, animTimeFast, true);
    public static Tween HideCg(CanvasGroup cvg) => M.TweenChangeAlphaCanvasGroup(cvg, 1, 0, animTimeFast, true);
    public static Tween ShowImg(Graphic img, float to = 1) => M.TweenChangeAlphaImage(img, 0, to, animTimeFast, true);
    /// <summary>
    /// Names only the end alpha, unlike the other fades: a fixed start of 1 would not fit an image
    /// that ShowImg left at 0.6.
    /// </summary>
    public static Tween HideImg(Graphic img) => M.TweenChangeAlphaImage(img, 0, animTimeFast, true);
    public static Tween ShowTex(Label tex) => M.TweenChangeAlphaText(tex, 0, 1, animTimeFast, true);
    public static Tween HideTex(Label tex) => M.TweenChangeAlphaText(tex, 1, 0, animTimeFast, true);
    /// <summary>
    /// OutBack runs past its end before settling: at eased progress 1.1 the scale is 3 + (1 - 3) *
    /// 1.1 = 0.8, so the panel dips under full size and grows back.
    /// </summary>
    public static Tween ScaleIn(Transform panel) => M.TweenScaleTime(panel, new Vector3(3), Vector3.One, animTimeNormal, true).SetEase(Ease.OutBack);
    public static Tween ScaleOpenY(Transform panel) => M.TweenScaleTime(panel, new Vector3(1, 0, 1), Vector3.One, animTimeNormal, true);
    public static Tween ScaleBlink(Transform rect) => Motions.Scale(rect, new Vector3(1.2f), 0.15f).SetLoops(1, LoopType.Yoyo);
    public static Tween MoveX(RectTransform panel, float to) => M.TweenMoveAnchorTimeX(panel, to, animTimeNormal, true);
    public static Tween MoveX(RectTransform panel, float start, float to) => M.TweenMoveAnchorTimeX(panel, start, to, animTimeNormal, true);
    public static Tween MoveY(RectTransform panel, float to) => M.TweenMoveAnchorTimeY(panel, to, animTimeNormal, true);
    public static Tween MoveY(RectTransform panel, float start, float to) => M.TweenMoveAnchorTimeY(panel, start, to, animTimeNormal, true);
}
