using Kerbside.Engine;

namespace Kerbside.Game;

public enum Stack { Vertical, Horizontal, None }

/// <summary>An ink panel at 85 % with the theme's corner, stacking its children with the theme's padding and gap.</summary>
public class Panel : Widget
{
    public Stack stack = Stack.Vertical;
    public float padding = Theme.PanelPadding;
    public float spacing = Theme.Gap;
    public TextAnchor align = TextAnchor.UpperLeft;
    public Color color = Theme.Panel;
    /// <summary>Grows to fit its children instead of keeping its size.</summary>
    public bool fit;

    public Panel(string name = "Panel") => this.name = name;

    protected override System.Numerics.Vector2 defaultSize => new(640, 480);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Panel", parent);
        var image = Theme.AddImage(rt.sceneObject, Theme.Rounded, color);
        image.raycastTarget = true;
        Stacks.Add(rt.sceneObject, stack, padding, spacing, align);
        if (fit)
        {
            var f = rt.sceneObject.AddComponent<ContentSizeFitter>();
            if (stack == Stack.Vertical) f.verticalFit = FitMode.PreferredSize;
            else if (stack == Stack.Horizontal) f.horizontalFit = FitMode.PreferredSize;
        }
        return rt.sceneObject;
    }
}
