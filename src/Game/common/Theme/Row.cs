/*
 * Lays out its children through the shared horizontal stack; Widget.Build adds them once Make has
 * returned the root.
 */
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Children side by side with the theme's gap, and no background.</summary>
public sealed class Row : Widget
{
    public float spacing = Theme.Gap;
    public TextAnchor align = TextAnchor.MiddleLeft;
    public float padding;

    protected override System.Numerics.Vector2 defaultSize => System.Numerics.Vector2.Zero;

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Row", parent);
        Stacks.Add(rt.sceneObject, Stack.Horizontal, padding, spacing, align);
        var fitter = rt.sceneObject.AddComponent<ContentSizeFitter>();
        // The row shrinks to its content only where no size is given; a flexible row leaves its
        // width to the parent group's share.
        if (size.X <= 0 && flexible < 0) fitter.horizontalFit = FitMode.PreferredSize;
        if (size.Y <= 0) fitter.verticalFit = FitMode.PreferredSize;
        return rt.sceneObject;
    }
}
