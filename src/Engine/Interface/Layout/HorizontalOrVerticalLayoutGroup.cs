/*
 * Sizes and places children in one line. Measure adds up child sizes on mainAxis and takes the
 * largest on the other axis, giving the group's own size with padding. Arrange runs ArrangeAxis
 * for widths, then for heights, and the second pass relies on widths the first has set. Both paths
 * read sizes through LayoutEngine.Sizes and skip children that LayoutEngine.Participates rejects,
 * so an inactive or ignored child takes neither room nor spacing.
 */
using System.Numerics;

namespace Kerbside.Engine;

/// <summary>A row or a column of children, with spacing, and sizes that the group may control and stretch.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth = true, childControlHeight = true;
    public bool childForceExpandWidth, childForceExpandHeight;
    public bool reverseArrangement;

    protected abstract int mainAxis { get; }

    internal override void Measure(RectTransform self, int axis, float otherSize, out float min, out float preferred, out float flexible)
    {
        var along = axis == mainAxis;
        var pad = axis == 0 ? padding.horizontal : padding.vertical;
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        // The children's size on the other axis, as the group would give it.
        var inner = otherSize > 0 ? otherSize - (axis == 0 ? padding.vertical : padding.horizontal) : 0;
        min = preferred = flexible = 0;
        var n = 0;
        foreach (var child in self.transform.children)
        {
            if (!LayoutEngine.Participates(child, out var rt)) continue;
            LayoutEngine.Sizes(rt, axis, along ? inner : inner, control, out var cMin, out var cPref, out var cFlex);
            if (expand) cFlex = MathF.Max(cFlex, 1);
            if (along)
            {
                min += cMin; preferred += cPref; flexible += cFlex;
            }
            else
            {
                min = MathF.Max(min, cMin); preferred = MathF.Max(preferred, cPref); flexible = MathF.Max(flexible, cFlex);
            }
            n++;
        }
        // Spacing falls only between children, so three children at spacing 10 add 20 and a single
        // child adds none.
        if (along && n > 1) { min += spacing * (n - 1); preferred += spacing * (n - 1); }
        min += pad;
        preferred = MathF.Max(min, preferred + pad);
    }

    internal override void Arrange(RectTransform self)
    {
        var size = self.canvasMax - self.canvasMin;
        // Widths first, so that wrapped text knows its width before it says its height.
        ArrangeAxis(self, size, 0);
        ArrangeAxis(self, size, 1);
    }

    void ArrangeAxis(RectTransform self, Vector2 size, int axis)
    {
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var total = axis == 0 ? size.X : size.Y;
        var padStart = axis == 0 ? padding.left : padding.top;
        var inner = total - (axis == 0 ? padding.horizontal : padding.vertical);
        var alignment = AlignmentOn(axis);
        var other = axis == 0 ? size.Y - padding.vertical : size.X - padding.horizontal;

        if (axis != mainAxis)
        {
            foreach (var child in self.transform.children)
            {
                if (!LayoutEngine.Participates(child, out var rt)) continue;
                LayoutEngine.Sizes(rt, axis, ChildOther(rt, axis, other), control, out var cMin, out var cPref, out var cFlex);
                // A flexible or expanded child fills inner, and any other stops at its preferred
                // size: with inner 100, minimum 20 and preferred 60, that is 100 or 60. The upper
                // bound is raised to at least cMin because Math.Clamp throws when its bounds
                // cross.
                var childSize = control
                    ? Math.Clamp(inner, cMin, cFlex > 0 || expand ? MathF.Max(cMin, inner) : MathF.Max(cMin, cPref))
                    : LayoutEngine.CurrentSize(rt, axis);
                var start = padStart + (inner - childSize) * alignment;
                LayoutEngine.SetChildAlongAxis(rt, axis, start, childSize);
            }
            return;
        }

        float sumMin = 0, sumPref = 0, sumFlex = 0;
        var count = 0;
        foreach (var child in self.transform.children)
        {
            if (!LayoutEngine.Participates(child, out var rt)) continue;
            LayoutEngine.Sizes(rt, axis, ChildOther(rt, axis, other), control, out var cMin, out var cPref, out var cFlex);
            if (expand) cFlex = MathF.Max(cFlex, 1);
            sumMin += cMin; sumPref += cPref; sumFlex += cFlex;
            count++;
        }
        if (count == 0) return;
        var spaces = spacing * (count - 1);
        var available = inner - spaces;
        var lerp = 0f;
        var flexUnit = 0f;
        // Without room for the preferred sizes, controlled children grow from minimum toward
        // preferred by one shared fraction. With available 280, sumMin 100 and sumPref 400, lerp
        // is 180 / 300 = 0.6. Below sumMin it stays 0 and the children run past inner. Comparing
        // the sums first avoids a division by zero.
        if (available < sumPref) lerp = sumPref > sumMin ? Math.Clamp((available - sumMin) / (sumPref - sumMin), 0, 1) : 0;
        else
        {
            lerp = 1;
            // Room beyond the preferred sizes is split by flexible weight: 100 spare over weights
            // 1 and 3 gives 25 and 75.
            if (sumFlex > 0) flexUnit = (available - sumPref) / sumFlex;
        }
        // The children's total, to align a row that does not fill the group.
        var used = spaces;
        foreach (var child in self.transform.children)
        {
            if (!LayoutEngine.Participates(child, out var rt)) continue;
            used += ChildSize(rt, axis, control, expand, lerp, flexUnit, other);
        }
        // Alignment shifts the line only when no spare room was shared out as flexible size;
        // otherwise it starts at the padding.
        var pos = padStart + (used < inner && flexUnit == 0 ? (inner - used) * alignment : 0);
        var first = true;
        for (var k = 0; k < self.transform.children.Count; k++)
        {
            // Reversal changes only which child comes first; positions still grow from the left or
            // top edge.
            var child = self.transform.children[reverseArrangement ? self.transform.children.Count - 1 - k : k];
            if (!LayoutEngine.Participates(child, out var rt)) continue;
            if (!first) pos += spacing;
            first = false;
            var s = ChildSize(rt, axis, control, expand, lerp, flexUnit, other);
            LayoutEngine.SetChildAlongAxis(rt, axis, pos, s);
            pos += s;
        }
    }

    /// <summary>
    /// A height is asked for the child's width as already set, while a width is asked for the
    /// group's inner height.
    /// </summary>
    static float ChildOther(RectTransform rt, int axis, float other) => axis == 1 ? LayoutEngine.CurrentSize(rt, 0) : other;

    /// <summary>
    /// Called once to total the line and again to place it, so both passes must pass the same
    /// arguments or the alignment would be off.
    /// </summary>
    static float ChildSize(RectTransform rt, int axis, bool control, bool expand, float lerp, float flexUnit, float other)
    {
        if (!control) return LayoutEngine.CurrentSize(rt, axis);
        LayoutEngine.Sizes(rt, axis, ChildOther(rt, axis, other), control, out var cMin, out var cPref, out var cFlex);
        if (expand) cFlex = MathF.Max(cFlex, 1);
        return cMin + (cPref - cMin) * lerp + cFlex * flexUnit;
    }
}
