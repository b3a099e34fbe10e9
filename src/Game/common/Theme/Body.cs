/*
 * Builds a single node carrying a label, raising a font size below Theme.SmallSize to that floor
 * at build time.
 */
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Running text: semibold, wrapped, never under the theme's smallest size.</summary>
public sealed class Body : Widget
{
    public string text;
    public float fontSize = Theme.BodySize;
    public Color color = Theme.Text;
    public TextAlign align = TextAlign.Left;
    public FontFace face = FontFace.Body;

    public Body(string text) => this.text = text;

    protected override System.Numerics.Vector2 defaultSize => new(600, 0);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Body", parent);
        var label = Theme.AddLabel(rt.sceneObject, text, MathF.Max(Theme.SmallSize, fontSize), face, color, align);
        label.allCaps = false;
        // Without a positive height, as in the default size, the fitter takes the height from the
        // text; a positive height gets no fitter.
        if (size.Y <= 0) rt.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        return rt.sceneObject;
    }
}
