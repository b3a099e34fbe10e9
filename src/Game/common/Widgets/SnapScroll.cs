/*
 * Scrolls a list of equally wide items to centre one of them, at once or with a tween. SetupList
 * must run first and again when the item count, sizes or viewport change, because TargetOf relies
 * on the lengths it stores. The caller keeps currentNumber up to date; scrolling to a given order
 * does not alter it.
 */
using Kerbside.Engine;
using Skarn_Library.Common;

/// <summary>A horizontal list that scrolls so that the chosen item is centred, with left and right step buttons.</summary>
public sealed class SnapScroll : Component
{
    const float ScrollSeconds = 0.5f;

    public RectTransform? listContent;
    public RectTransform? listViewPort;
    public ScrollRect? scroll;
    public Button? rightArrow, leftArrow;
    public int maxItem;
    public float itemLength;
    public int itemSpace;
    public int currentNumber;
    public float contentLength;
    public float viewPortLength;
    public float contentMoveLength;
    Tween? listTween;

    public void SetupList()
    {
        var width = itemLength * maxItem + itemSpace * (maxItem - 1);
        listContent!.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
        contentLength = width;
        viewPortLength = listViewPort!.rect.width;
        contentMoveLength = contentLength - viewPortLength;
    }

    public void UpdateScroll(bool isMove) => UpdateScroll(currentNumber, isMove);

    /// <summary>The normalised position that centres item <paramref name="order"/>, clamped at both ends.</summary>
    public float TargetOf(int order)
    {
        // With items of 200, gaps of 20, 10 items and a viewport of 800, the content is 2180 long.
        // Item 4 has its centre at 980, giving (980 - 400) / 1380, about 0.42. Content no longer
        // than the viewport meets one of the two clamps, so the division never sees a zero or
        // negative length.
        var centre = itemLength * 0.5f + (itemLength + itemSpace) * order;
        var half = viewPortLength * 0.5f;
        if (centre <= half) return 0;
        if (centre >= contentLength - half) return 1;
        return (centre - half) / contentMoveLength;
    }

    public void UpdateScroll(int order, bool isMove)
    {
        var target = TargetOf(order);
        // Stopped for both paths, or a running tween would overwrite a position set at once.
        MotionManager.Ins.KillTween(listTween);
        var s = scroll!;
        if (!isMove)
        {
            s.horizontalNormalizedPosition = target;
            return;
        }
        listTween = Tweens.To(() => s.horizontalNormalizedPosition, v => s.horizontalNormalizedPosition = v, target, ScrollSeconds)
            .SetEase(Ease.OutBack).SetTarget(s);
    }

    public void SetActiveArrowBtn(bool active)
    {
        if (rightArrow is not null) rightArrow.interactable = active && currentNumber + 1 != maxItem;
        if (leftArrow is not null) leftArrow.interactable = active && currentNumber != 0;
    }
}
