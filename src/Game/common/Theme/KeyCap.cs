/*
 * Builds an outlined cap as wide as its key's name needs, either as a child in a layout or,
 * through On, pinned to a point of a control.
 */
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>The key that presses a control, shown on it in a small outlined cap.</summary>
public sealed class KeyCap : Widget
{
    public Key key;
    public Color color = Theme.Text;

    public KeyCap(Key key) => this.key = key;

    protected override System.Numerics.Vector2 defaultSize => new(0, 40);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node("Key " + key, parent);
        var image = Theme.AddImage(rt.sceneObject, Theme.RoundedOutline, color.WithAlpha(0.55f));
        image.pixelsPerUnitMultiplier = 2f;
        image.raycastTarget = false;
        var label = Theme.FillLabel(rt.transform, Theme.KeyName(key), Theme.SmallSize, FontFace.Bold, color);
        label.wrap = false;
        label.isCaption = false;
        var text = label.GetPreferredValues(label.text, 0);
        // Text width plus 20, but never narrower than high: a name 12 wide gives a 40 by 40 cap,
        // one 50 wide gives 70 by 40.
        rt.sizeDelta = new System.Numerics.Vector2(MathF.Max(40, text.X + 20), 40);
        // The default width is zero, so the measured size is stored on the widget unless the
        // caller chose a width.
        if (size.X <= 0) size = rt.sizeDelta;
        return rt.sceneObject;
    }

    /// <summary>A cap in a corner of a control, when the control has a key.</summary>
    internal static void On(Transform control, Key key, Color color, System.Numerics.Vector2 anchor, System.Numerics.Vector2 offset)
    {
        if (key == Key.None) return;
        var cap = new KeyCap(key) { color = color }.Build(control);
        var rt = cap.GetComponent<RectTransform>()!;
        // One point serves as anchor and pivot, so the cap's own corner meets the same corner of
        // the control before the offset moves it.
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = offset;
        (cap.GetComponent<LayoutElement>() ?? cap.AddComponent<LayoutElement>()).ignoreLayout = true;
    }
}
