/*
 * Holds the shared instance, the common last step of the tweens, and the tweens for image fill,
 * alpha, colour and typed text. A caller goes through Ins, and the method it picks builds a tween
 * from a getter and a setter on the widget, then passes it to Time. Overloads with a start write
 * that value first and continue in the one without; velocity overloads turn the remaining distance
 * into a duration, so the start must already be in place. The label methods reuse those for
 * graphics.
 */
using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>
/// The one entry point through which game code makes short tweens: fades, fills, scales, moves, jumps, rotations, shakes,
/// numbers, timers and a few canned effects. Each call hands back the engine's tween so the caller can chain its own settings.
/// </summary>
public sealed partial class MotionManager : Asset
{
    public const string AssetName = "MotionManager";

    static MotionManager? ins;

    /// <summary>The facade, loaded from the resources folder on first access; null (with an error line) while it is missing.</summary>
    public static MotionManager Ins
    {
        get
        {
            // Only a successful load is kept. After a failed one the field is still null, so the
            // next access tries again and logs again.
            if (ins is not null) return ins;
            ins = LoadSource.LoadObject<MotionManager>(AssetName);
            if (ins is null) Log.Error($"MotionManager: the asset \"{AssetName}\" is missing; create it in the resources folder.");
            return ins!;
        }
    }

    /// <summary>
    /// Passes the clock choice to SetUpdate and ties the tween to the object it changes. Being
    /// generic, it returns the caller's own tween type, so a Sequence stays a Sequence. Inside this
    /// class the name hides the engine's Time class.
    /// </summary>
    static T Time<T>(T tween, bool unscaled, object? target) where T : Tween => tween.SetUpdate(unscaled).SetTarget(target);

    // ---- fades, fills and colours ----

    public Tweener<float> TweenFillImageTime(Image image, float to, float duration, bool isUsingUnscaleTime = false) =>
        Time(Tweens.To(() => image.fillAmount, v => image.fillAmount = v, to, duration), isUsingUnscaleTime, image);

    public Tweener<float> TweenFillImageTime(Image image, float start, float to, float duration, bool isUsingUnscaleTime = false)
    {
        image.fillAmount = start;
        return TweenFillImageTime(image, to, duration, isUsingUnscaleTime);
    }

    /// <summary>
    /// The fill still missing sets the duration: from 0.25 to 1 at velocity 0.5 takes 1.5 seconds.
    /// Velocity must be above zero.
    /// </summary>
    public Tweener<float> TweenFillImageVelocity(Image image, float to, float velocity, bool isUsingUnscaleTime = false) =>
        TweenFillImageTime(image, to, MathF.Abs(to - image.fillAmount) / velocity, isUsingUnscaleTime);

    public Tweener<float> TweenFillImageVelocity(Image image, float start, float to, float velocity, bool isUsingUnscaleTime = false)
    {
        // Comes first because the next call measures from fillAmount.
        image.fillAmount = start;
        return TweenFillImageVelocity(image, to, velocity, isUsingUnscaleTime);
    }

    public Tweener<float> TweenChangeAlphaImage(Graphic image, float to, float duration, bool isUsingUnscaleTime = false) =>
        Time(Tweens.To(() => image.alpha, v => image.alpha = v, to, duration), isUsingUnscaleTime, image);

    public Tweener<float> TweenChangeAlphaImage(Graphic image, float start, float to, float duration, bool isUsingUnscaleTime = false)
    {
        image.alpha = start;
        return TweenChangeAlphaImage(image, to, duration, isUsingUnscaleTime);
    }

    public Tweener<Color> TweenColorImage(Graphic image, Color to, float duration, bool isUsingUnscaleTime = false) =>
        Time(Tweens.To(() => image.color, v => image.color = v, to, duration), isUsingUnscaleTime, image);

    public Tweener<Color> TweenColorImage(Graphic image, Color start, Color to, float duration, bool isUsingUnscaleTime = false)
    {
        image.color = start;
        return TweenColorImage(image, to, duration, isUsingUnscaleTime);
    }

    /// <summary>
    /// A Label is passed on as a Graphic, so a change to TweenColorImage affects texts too.
    /// </summary>
    public Tweener<Color> TweenerColorText(Label text, Color to, float duration, bool isUsingUnscaleTime = false) =>
        TweenColorImage(text, to, duration, isUsingUnscaleTime);

    public Tweener<Color> TweenerColorText(Label text, Color start, Color to, float duration, bool isUsingUnscaleTime = false) =>
        TweenColorImage(text, start, to, duration, isUsingUnscaleTime);

    public Tweener<float> TweenChangeAlphaText(Label text, float to, float duration, bool isUsingUnscaleTime = false) =>
        TweenChangeAlphaImage(text, to, duration, isUsingUnscaleTime);

    public Tweener<float> TweenChangeAlphaText(Label text, float start, float to, float duration, bool isUsingUnscaleTime = false) =>
        TweenChangeAlphaImage(text, start, to, duration, isUsingUnscaleTime);

    /// <summary>Types <paramref name="st"/> in letter by letter, linearly; rich-text tags appear whole.</summary>
    public Tweener<float> TweenRunTextTime(Label text, string st, float duration, bool isUsingUnscaleTime = false)
    {
        // Clears the old text at once, so it doesn't linger until the first update.
        text.text = "";
        // The tween counts letters, not characters, and the cast drops the fraction, so a letter
        // appears only when its count is fully reached. Linear easing, set last, keeps the letters
        // evenly spaced in time.
        return Time(Tweens.Value(0, TypedPrefixLength(st), duration, v => text.text = TypedPrefix(st, (int)v)), isUsingUnscaleTime, text)
            .SetEase(Ease.Linear);
    }

    /// <summary>
    /// The rate is seconds per letter, so a larger number types more slowly: 10 plain letters at
    /// 0.05 take 0.5 seconds.
    /// </summary>
    public Tweener<float> TweenRunTextVelocity(Label text, string st, float secondPerLetter, bool isUsingUnscaleTime = false) =>
        TweenRunTextTime(text, st, st.Length * secondPerLetter, isUsingUnscaleTime);

    public Tweener<float> TweenChangeAlphaCanvasGroup(CanvasGroup cvg, float to, float duration, bool isUsingUnscaleTime = false) =>
        Time(Tweens.To(() => cvg.alpha, v => cvg.alpha = v, to, duration), isUsingUnscaleTime, cvg);

    public Tweener<float> TweenChangeAlphaCanvasGroup(CanvasGroup cvg, float start, float to, float duration, bool isUsingUnscaleTime = false)
    {
        cvg.alpha = start;
        return TweenChangeAlphaCanvasGroup(cvg, to, duration, isUsingUnscaleTime);
    }

    /// <summary>
    /// Counts what TypedPrefix can reveal, so both must agree on what a tag is; otherwise typing
    /// would stop short or idle at the end. "&lt;b&gt;Hi&lt;/b&gt;" gives 2.
    /// </summary>
    static int TypedPrefixLength(string st)
    {
        var letters = 0;
        for (var i = 0; i < st.Length; i++)
        {
            // Jumps to the closing bracket, and the loop steps past it. A "<" with no ">" after it
            // counts as a letter.
            if (st[i] == '<' && st.IndexOf('>', i) is var close and > 0) i = close;
            else letters++;
        }
        return letters;
    }

    /// <summary>The first <paramref name="letters"/> characters of <paramref name="st"/>, counting a tag as no letters.</summary>
    static string TypedPrefix(string st, int letters)
    {
        var shown = 0;
        for (var i = 0; i < st.Length; i++)
        {
            if (st[i] == '<' && st.IndexOf('>', i) is var close and > 0)
            {
                i = close;
                continue;
            }
            // Tested after tags are skipped, so tags ahead of the next letter are included: for
            // "<b>Hi</b>", 0 gives "<b>", 1 gives "<b>H", and 2 runs off the end and returns
            // everything.
            if (shown == letters) return st[..i];
            shown++;
        }
        return st;
    }
}
