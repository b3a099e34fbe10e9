using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>The row and column layouts that panels, rows and columns share.</summary>
internal static class Stacks
{
    public static void Add(SceneObject o, Stack stack, float padding, float spacing, TextAnchor align)
    {
        HorizontalOrVerticalLayoutGroup? g = stack switch
        {
            Stack.Vertical => o.AddComponent<VerticalLayoutGroup>(),
            Stack.Horizontal => o.AddComponent<HorizontalLayoutGroup>(),
            _ => null,
        };
        if (g is null) return;
        g.padding = new RectOffset(padding);
        g.spacing = spacing;
        g.childAlignment = align;
        g.childControlWidth = g.childControlHeight = true;
        // A column stretches its children across; a row keeps their heights but centres them.
        g.childForceExpandWidth = stack == Stack.Vertical;
        g.childForceExpandHeight = false;
    }
}
