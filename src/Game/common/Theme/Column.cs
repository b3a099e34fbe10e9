/*
 * Builds a bare node that stacks its children vertically through Stacks, and fits its height to
 * them unless one is given.
 */
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Children one above the other with the theme's gap, and no background.</summary>
public sealed class Column : Widget
{
    public float spacing = Theme.Gap;
    public TextAnchor align = TextAnchor.UpperLeft;
    public float padding;

    protected override System.Numerics.Vector2 defaultSize => System.Numerics.Vector2.Zero;

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Column", parent);
        Stacks.Add(rt.sceneObject, Stack.Vertical, padding, spacing, align);
        // The default size is zero, so fitting is the rule; a positive height stays fixed.
        if (size.Y <= 0) rt.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        return rt.sceneObject;
    }
}
