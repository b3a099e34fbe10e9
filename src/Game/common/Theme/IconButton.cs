using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>A square button with one icon: pause, back, close, settings.</summary>
public sealed class IconButton : ButtonWidget
{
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
        i.rectTransform.anchoredPosition = key == Key.None ? System.Numerics.Vector2.Zero : new System.Numerics.Vector2(0, 8);
        if (key != Key.None)
        {
            i.rectTransform.sizeDelta = new System.Numerics.Vector2(Theme.IconSize * 0.75f);
            KeyCap.On(rt.transform, key, foreground, new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(0, -20));
        }
        return o;
    }
}
