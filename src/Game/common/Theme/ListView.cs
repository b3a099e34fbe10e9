/*
 * Builds a clipped frame with a content node inside that grows along one axis and is moved by a
 * ScrollRect. Make stores that node, and ContentOf returns it as the parent for children, so they
 * land in the moving part and not in the frame. ContentOf therefore needs Make to have run.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>A scrolling list of widgets: dragged with inertia, scrolled by the wheel, clipped to its frame.</summary>
public sealed class ListView : Widget
{
    public bool horizontal = true;
    public float spacing = Theme.Gap;

    protected override Vec defaultSize => new(1200, 260);

    SceneObject? content;

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "List", parent);
        var hit = rt.sceneObject.AddComponent<Image>();
        // Invisible, but it gives the frame a surface to be hit on between and beside the
        // children.
        hit.color = Color.clear;
        rt.sceneObject.AddComponent<RectMask2D>();
        var c = Theme.Node("Content", rt.transform);
        if (horizontal)
        {
            // Pinned to the left edge and as high as the frame, so the content grows to the right
            // from its start. The vertical case is the same, turned: pinned to the top, as wide as
            // the frame, growing down.
            c.anchorMin = new Vec(0, 0); c.anchorMax = new Vec(0, 1); c.pivot = new Vec(0, 0.5f);
            c.sizeDelta = Vec.Zero;
        }
        else
        {
            c.anchorMin = new Vec(0, 1); c.anchorMax = new Vec(1, 1); c.pivot = new Vec(0.5f, 1);
            c.sizeDelta = Vec.Zero;
        }
        HorizontalOrVerticalLayoutGroup g = horizontal ? c.sceneObject.AddComponent<HorizontalLayoutGroup>() : c.sceneObject.AddComponent<VerticalLayoutGroup>();
        g.spacing = spacing;
        g.childControlWidth = g.childControlHeight = true;
        // Children are stretched only across the scroll direction; along it they keep the size
        // they ask for, which is what the fitter adds up.
        g.childForceExpandWidth = !horizontal;
        g.childForceExpandHeight = horizontal;
        var fitter = c.sceneObject.AddComponent<ContentSizeFitter>();
        if (horizontal) fitter.horizontalFit = FitMode.PreferredSize; else fitter.verticalFit = FitMode.PreferredSize;
        var scroll = rt.sceneObject.AddComponent<ScrollRect>();
        scroll.content = c;
        scroll.horizontal = horizontal;
        scroll.vertical = !horizontal;
        content = c.sceneObject;
        return rt.sceneObject;
    }

    protected override Transform ContentOf(SceneObject root) => content!.transform;
}
