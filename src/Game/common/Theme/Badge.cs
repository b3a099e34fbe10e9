using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>A red count on the corner of a button or tab: something new to look at. With no text it is a plain dot.</summary>
public sealed class Badge : Widget
{
    const float DotSize = 24;

    public string text;

    /// <summary>A dot on the corner: something new behind this button, without a count.</summary>
    public static Badge Dot() => new("") { name = "Dot" };

    public Badge(string text)
    {
        this.text = text;
        at = new Place(new Vec(1, 1), new Vec(1, 1), new Vec(0.5f, 0.5f), new Vec(-8, -8));
    }

    protected override Vec defaultSize => new(0, 40);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Badge", parent);
        Theme.AddImage(rt.sceneObject, Theme.Pill, Theme.Danger).raycastTarget = false;
        rt.sceneObject.AddComponent<LayoutElement>().ignoreLayout = true;
        if (text.Length == 0)
        {
            size = new Vec(DotSize, DotSize);
            return rt.sceneObject;
        }
        var label = Theme.FillLabel(rt.transform, text, Theme.SmallSize, FontFace.Heading, Theme.Text);
        label.wrap = false;
        label.isCaption = false;
        var width = MathF.Max(40, label.GetPreferredValues(text, 0).X + 24);
        size = new Vec(width, 40);
        return rt.sceneObject;
    }
}
