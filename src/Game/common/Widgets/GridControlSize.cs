/*
 * Lays out the active children of a rectangle in lines of fixed length and then sizes the
 * rectangle to hold them. ResetAllItems does it in one pass: it anchors the grid itself, collects
 * the children, gets the first anchor and the step between items from Anchors, and then places
 * each child. The public real…, anchors… and last… fields receive the results of the latest pass.
 * Nothing here calls it, so a change of children or settings shows only after another call.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>A grid that anchors its active children in rows (vertical) or columns (horizontal) and sizes itself to them.</summary>
public sealed class GridControlSize : Component
{
    public bool isVertical = true;
    public int numberOfItemInRow = 3;
    public int numberOfItemInCol = 3;
    public float spaceOfRow, spaceOfCol;
    public float marginAnchor;
    public int topDistance, leftDistance, botDistance, rightDistance;
    public float heightItem = 100, widthItem = 100;
    public RectTransform? mainParent;
    public bool isConstWidth;
    public float widthOfContent;
    public bool isConstHeigh;
    public float heighOfContent;
    public bool isAlignmentCenter;

    RectTransform? rectTrans;
    public float realWidth, realHeigh;
    public float anchorsLeft, anchorsTop;
    public float anchorsLeftLastRow, anchorsTopLastCol;
    public float anchorsSpace;
    public int lastRow, lastCol;

    public RectTransform RectTrans => rectTrans ??= GetComponent<RectTransform>()!;

    public void ResetAllItems()
    {
        var rt = RectTrans;
        // The grid hangs from its parent's top edge and stretches across when vertical, or hangs
        // from the left edge and stretches down otherwise. Along the stretched axis sizeDelta is
        // therefore a difference from the parent's size, which is why the parent's size is
        // subtracted below for a constant width or height.
        rt.pivot = isVertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        rt.anchorMin = isVertical ? new Vector2(0, 1) : Vector2.Zero;
        rt.anchorMax = isVertical ? Vector2.One : new Vector2(0, 1);

        var active = new List<RectTransform>();
        foreach (var child in transform.Children)
            if (child.sceneObject.activeSelf && child.sceneObject.GetComponent<RectTransform>() is { } c) active.Add(c);
        var n = active.Count;
        if (n == 0)
        {
            rt.sizeDelta = Vector2.Zero;
            return;
        }

        var parentSize = mainParent?.sizeDelta ?? Vector2.Zero;
        var k = isVertical ? numberOfItemInRow : numberOfItemInCol;
        float first, space, lastFirst;
        if (isVertical)
        {
            realWidth = isConstWidth ? widthOfContent - parentSize.X : widthOfContent;
            (first, space) = Anchors(k, widthItem, parentSize.X - widthOfContent);
            anchorsLeft = first;
        }
        else
        {
            realHeigh = isConstHeigh ? heighOfContent - parentSize.Y : heighOfContent;
            (first, space) = Anchors(k, heightItem, parentSize.Y - heighOfContent);
            anchorsTop = first;
        }
        anchorsSpace = space;
        var last = k == 0 ? 0 : (n - 1) / k;
        // Counts the items in the last line; a remainder of 0 means a full one. The short line is
        // then centred on 0.5: with 8 items, 3 a line and a step of 0.4, two remain and start at
        // 0.5 - 0.4 * 0.5 = 0.3, so they sit at 0.3 and 0.7.
        var c2 = k == 0 ? n : n % k == 0 ? k : n % k;
        lastFirst = c2 < 2 ? 0.5f : 0.5f - space * (c2 - 1) * 0.5f;
        if (isVertical) { lastRow = last; anchorsLeftLastRow = lastFirst; }
        else { lastCol = last; anchorsTopLastCol = lastFirst; }

        for (var i = 0; i < n; i++)
        {
            var line = k == 0 ? 0 : i / k;
            var along = k == 0 ? i : i % k;
            var baseAnchor = isAlignmentCenter && line == last ? lastFirst : first;
            var f = space * along + baseAnchor;
            var child = active[i];
            if (isVertical)
            {
                // Rewritten for each child, so the last child's line decides the final size. Three
                // lines of height 100 with gaps of 10 give 110 * 3 - 10 = 320, plus the top and
                // bottom distances.
                rt.sizeDelta = new Vector2(realWidth, (spaceOfRow + heightItem) * (line + 1) - spaceOfRow + topDistance + botDistance);
                child.anchorMin = child.anchorMax = new Vector2(f, 1);
                child.anchoredPosition = new Vector2(0, -heightItem * 0.5f - (heightItem + spaceOfRow) * line - topDistance);
            }
            else
            {
                rt.sizeDelta = new Vector2((spaceOfCol + widthItem) * (line + 1) - spaceOfCol + leftDistance + rightDistance, realHeigh);
                // Anchors count upwards, so 1 - f puts the first item of a column at the top.
                child.anchorMin = child.anchorMax = new Vector2(0, 1 - f);
                child.anchoredPosition = new Vector2(widthItem * 0.5f + (widthItem + spaceOfCol) * line + leftDistance, 0);
            }
        }
    }

    (float first, float space) Anchors(int k, float item, float span)
    {
        // Returning early for fewer than two items also keeps k - 1 from being zero. For 3 items
        // of 100 in a span of 500 with no margin, first is 0.1 and the step 0.4: anchors 0.1, 0.5
        // and 0.9.
        if (k < 2) return (0.5f, 0);
        var first = marginAnchor + item * 0.5f / span;
        return (first, (1 - 2 * first) / (k - 1));
    }
}
