/*
 * Puts a single heading label on the widget's own root object, cutting it with an ellipsis when it
 * is wider than its box.
 */
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>A heading: condensed extra-bold italic capitals.</summary>
public sealed class Title : Widget
{
    public string text;
    public float fontSize = Theme.TitleSize;
    public Color color = Theme.Text;
    public TextAlign align = TextAlign.Left;

    public Title(string text) => this.text = text;

    /// <summary>
    /// The zero height means none is given: Make then adds a fitter that takes the height from the
    /// text.
    /// </summary>
    protected override System.Numerics.Vector2 defaultSize => new(800, 0);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Title", parent);
        var label = Theme.AddLabel(rt.sceneObject, text, fontSize, FontFace.Heading, color, align);
        label.wrap = false;
        label.overflow = TextOverflow.Ellipsis;
        if (size.Y <= 0) rt.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        return rt.sceneObject;
    }
}
