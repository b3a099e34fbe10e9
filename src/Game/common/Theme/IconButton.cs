using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>A square button with one icon: pause, back, close, settings.</summary>
public sealed class IconButton : ButtonWidget
{
    // With a key, the icon rises and shrinks so that the key's cap sits inside the button, not over its edge.
    const float KeyedIconRise = 16;
    const float KeyedIconSize = 32;
    const float KeyCapInset = 4;

    public Color tint = Theme.Text;
    public Color fill = Theme.Panel;

    public IconButton(string icon, Action? onClick = null) : base("", icon, onClick) { }

    protected override Color background => fill;
    protected override Color foreground => tint;
    protected override System.Numerics.Vector2 defaultSize => new(Theme.IconButtonSize, Theme.IconButtonSize);

    protected override SceneObject Make(Transform parent)
    {
        var rt = MakeButton(parent, icon!, 0.92f);
        var o = rt.sceneObject;
        var i = Theme.AddIcon(rt.transform, icon!, Theme.IconSize, foreground);
        i.rectTransform.anchoredPosition = key == Key.None ? System.Numerics.Vector2.Zero : new System.Numerics.Vector2(0, KeyedIconRise);
        if (key != Key.None)
        {
            i.rectTransform.sizeDelta = new System.Numerics.Vector2(KeyedIconSize);
            KeyCap.On(rt.transform, key, foreground, new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(0, KeyCapInset));
        }
        return o;
    }
}
