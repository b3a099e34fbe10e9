using System.Numerics;

namespace Kerbside.Engine;

/// <summary>The sizes that layout groups and fitters read from an object, and the way a group sets a child.</summary>
internal static class LayoutEngine
{
    /// <summary>An active child with a rectangle that takes part in its parent's layout.</summary>
    public static bool Participates(Transform child, out RectTransform rt)
    {
        rt = null!;
        var o = child.sceneObject;
        if (!o.activeSelf || o.destroyed) return false;
        if (o.GetComponent<RectTransform>() is not { } r) return false;
        if (o.GetComponent<LayoutElement>() is { ignoreLayout: true } le && le.enabled) return false;
        rt = r;
        return true;
    }

    /// <summary>Minimum, preferred and flexible size of an object on an axis; its current size when the group does not control it.</summary>
    public static void Sizes(RectTransform rt, int axis, float otherSize, bool controlled, out float min, out float preferred, out float flexible)
    {
        if (!controlled)
        {
            min = preferred = CurrentSize(rt, axis);
            flexible = 0;
            return;
        }
        // Nested groups ask the same question many times a layout; the answer holds for the layout.
        ref var memo = ref rt.sizeMemo[axis];
        if (memo.frame == Interface.frame && memo.otherSize == otherSize)
        {
            min = memo.min; preferred = memo.preferred; flexible = memo.flexible;
            return;
        }
        min = preferred = flexible = 0;
        var o = rt.sceneObject;
        if (o.GetComponent<LayoutGroup>() is { } group && group.enabled)
            group.Measure(rt, axis, otherSize, out min, out preferred, out flexible);
        else
        {
            foreach (var c in o.components)
                if (c is Graphic g && g.enabled && !c.destroyed)
                {
                    var p = g.PreferredSize(axis == 1 ? otherSize : 0);
                    preferred = MathF.Max(preferred, axis == 0 ? p.X : p.Y);
                }
        }
        if (o.GetComponent<LayoutElement>() is { } le && le.enabled)
        {
            var lMin = axis == 0 ? le.minWidth : le.minHeight;
            var lPref = axis == 0 ? le.preferredWidth : le.preferredHeight;
            var lFlex = axis == 0 ? le.flexibleWidth : le.flexibleHeight;
            if (lMin >= 0) min = lMin;
            if (lPref >= 0) preferred = lPref;
            if (lFlex >= 0) flexible = lFlex;
        }
        preferred = MathF.Max(min, preferred);
        memo = new RectTransform.SizeMemo(Interface.frame, otherSize, min, preferred, flexible);
    }

    public static float Preferred(RectTransform rt, int axis, float otherSize)
    {
        Sizes(rt, axis, otherSize, true, out _, out var p, out _);
        return p;
    }

    public static float Minimum(RectTransform rt, int axis, float otherSize)
    {
        Sizes(rt, axis, otherSize, true, out var m, out _, out _);
        return m;
    }

    /// <summary>An object's size on an axis from its own anchors and size, against its parent's last size.</summary>
    public static float CurrentSize(RectTransform rt, int axis)
    {
        var parent = rt.parentRect;
        var parentSize = parent is null ? Vector2.Zero : parent.canvasMax - parent.canvasMin;
        var span = (rt.anchorMax - rt.anchorMin) * parentSize + rt.sizeDelta;
        return axis == 0 ? span.X : span.Y;
    }

    /// <summary>Places a child on one axis, <paramref name="start"/> units from its parent's left or top edge, as a group does.</summary>
    public static void SetChildAlongAxis(RectTransform rt, int axis, float start, float size)
    {
        if (axis == 0)
        {
            rt.anchorMin.X = rt.anchorMax.X = 0;
            rt.sizeDelta.X = size;
            rt.anchoredPosition.X = start + size * rt.pivot.X;
        }
        else
        {
            rt.anchorMin.Y = rt.anchorMax.Y = 1;
            rt.sizeDelta.Y = size;
            rt.anchoredPosition.Y = -start - size * (1 - rt.pivot.Y);
        }
    }
}
