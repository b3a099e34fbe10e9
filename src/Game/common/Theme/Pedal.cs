/*
 * Builds a translucent control around a HoldControl, which does the pressing and reports it; this
 * widget only sets its looks and its keys. No listener is attached here, so the game has to find
 * the HoldControl on the built object and read it or subscribe to onHold.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>
/// A driving control held down with a finger or its key: gas, brake, nitro, steering. Translucent so the road shows
/// through, with its icon and its key. The game reads <see cref="Selectable.isPressed"/> through <see cref="HoldControl"/>.
/// </summary>
public sealed class Pedal : Widget
{
    public string icon;
    public Key key;
    public Key altKey;
    public Color accent = Theme.Text;

    public Pedal(string icon, Key key, Key altKey = Key.None)
    {
        this.icon = icon;
        this.key = key;
        this.altKey = altKey;
    }

    protected override Vec defaultSize => new(144, 144);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? icon, parent);
        var image = Theme.AddImage(rt.sceneObject, Theme.Rounded, Color.white);
        var hold = rt.sceneObject.AddComponent<HoldControl>();
        hold.targetGraphic = image;
        // Written out rather than taken from Theme.Tints, as each state needs its own alpha: more
        // solid under the pointer, half the accent when pressed, fainter when disabled.
        hold.colors = new ColorBlock
        {
            normalColor = Theme.Translucent,
            highlightedColor = Theme.Translucent with { a = 0.55f },
            pressedColor = accent.WithAlpha(0.5f),
            disabledColor = Theme.Translucent with { a = 0.2f },
        };
        hold.pressScale = 0.94f;
        hold.key = key;
        hold.altKey = altKey;
        var i = Theme.AddIcon(rt.transform, icon, 64, accent);
        // Raised to clear the key names. In the default 144 height the icon spans 52 to 116, and
        // the label below spans 8 to 48.
        i.rectTransform.anchoredPosition = new Vec(0, 12);
        var keys = altKey == Key.None ? Theme.KeyName(key) : Theme.KeyName(key) + " " + Theme.KeyName(altKey);
        var label = Theme.FillLabel(rt.transform, keys, Theme.SmallSize, FontFace.Bold, Theme.Text.WithAlpha(0.8f));
        label.rectTransform.anchorMax = new Vec(1, 0);
        label.rectTransform.pivot = new Vec(0.5f, 0);
        label.rectTransform.sizeDelta = new Vec(0, 40);
        label.rectTransform.anchoredPosition = new Vec(0, 8);
        label.wrap = false;
        label.isCaption = false;
        return rt.sceneObject;
    }
}
