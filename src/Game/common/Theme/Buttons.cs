/*
 * Builds clickable buttons from scene objects: an abstract base and three kinds that differ in
 * colour, caption size and shape. The base's Make puts icon, caption and key cap in a centred row,
 * and subclasses steer it through the overridden properties. IconButton has a Make of its own that
 * does not call the base one, so a change to the shared wiring has to be made in both. Make copies
 * the fields into engine components, so they are to be set before the widget is built.
 */
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>What every themed button shares: a rounded background that answers hover and press, a caption, a click.</summary>
public abstract class ButtonWidget : Widget
{
    public string caption = "";
    public Action? onClick;
    public bool interactable = true;
    /// <summary>The key that presses it; shown on it.</summary>
    public Key key;
    public Key altKey;
    public string? icon;

    protected abstract Color background { get; }
    protected abstract Color foreground { get; }
    protected virtual Sprite backgroundSprite => Theme.Rounded;
    protected virtual float captionSize => Theme.HeadingSize;
    protected virtual FontFace captionFace => FontFace.Heading;

    /// <summary>
    /// The caption's width plus 96, plus 64 with an icon and 96 with a key, but at least 280. A
    /// caption 200 wide with both gets 200 + 96 + 64 + 96 = 456; one 100 wide with neither comes to
    /// 196 and gets 280.
    /// </summary>
    protected override System.Numerics.Vector2 defaultSize => new(MathF.Max(280, CaptionWidth() + 96 + (icon is null ? 0 : 64) + (key == Key.None ? 0 : 96)), Theme.ButtonHeight);

    float CaptionWidth()
    {
        if (caption.Length == 0) return 0;
        // A throwaway label, so the width can be had without building the button. Its size and
        // face must stay the same as those of the caption in Make, or the default width no longer
        // fits the text.
        var probe = new Label { fontSize = captionSize, face = captionFace, allCaps = captionFace == FontFace.Heading };
        return probe.GetPreferredValues(caption, 0).X;
    }

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? caption, parent);
        var o = rt.sceneObject;
        // The background colour goes into the button's tints; the image stays white so that it
        // adds no colour of its own.
        var image = Theme.AddImage(o, backgroundSprite, Color.white);
        var button = o.AddComponent<Button>();
        button.targetGraphic = image;
        button.colors = Theme.Tints(background);
        button.pressScale = 0.96f;
        button.interactable = interactable;
        button.key = key;
        button.altKey = altKey;
        // Hands over the delegate as it is now: assigning onClick after the build does not reach
        // the button.
        if (onClick is { } click) button.onClick.AddListener(click);

        var row = Theme.Node("Content", rt.transform);
        row.Stretch(24, 0, 24, 0);
        var g = row.sceneObject.AddComponent<HorizontalLayoutGroup>();
        g.childAlignment = TextAnchor.MiddleCenter;
        g.spacing = 12;
        g.childControlWidth = g.childControlHeight = true;
        if (icon is not null)
        {
            var i = Theme.AddIcon(row.transform, icon, Theme.IconSize * 0.75f, foreground);
            Theme.Size(i.sceneObject, Theme.IconSize * 0.75f, Theme.IconSize * 0.75f);
        }
        if (caption.Length > 0)
        {
            var lrt = Theme.Node("Caption", row.transform);
            var label = Theme.AddLabel(lrt.sceneObject, caption, captionSize, captionFace, foreground, TextAlign.Center);
            label.wrap = false;
            label.overflow = TextOverflow.Ellipsis;
            // A long caption first shrinks from captionSize towards SmallSize, and ends in an
            // ellipsis only if that is not enough.
            label.autoSize = true;
            label.fontSizeMin = Theme.SmallSize;
            label.fontSizeMax = captionSize;
            Theme.Size(lrt.sceneObject, -1, captionSize * 1.4f);
        }
        if (key != Key.None)
        {
            var cap = new KeyCap(key) { color = foreground }.Build(row.transform);
            // The row controls its children's widths, so the width the cap measured for its key
            // name is passed on as the preferred one.
            cap.GetComponent<LayoutElement>()!.preferredWidth = cap.GetComponent<RectTransform>()!.sizeDelta.X;
        }
        return o;
    }
}

/// <summary>The one main action of a screen: amber, pressed by Enter.</summary>
public sealed class PrimaryButton : ButtonWidget
{
    public PrimaryButton(string caption, Action? onClick = null)
    {
        this.caption = caption;
        this.onClick = onClick;
        // Also widens the default size by the 96 kept for a cap.
        key = Key.Enter;
    }

    protected override Color background => Theme.Amber;
    protected override Color foreground => Theme.Ink;
}

/// <summary>Any other action: raised ink with white text.</summary>
public sealed class SecondaryButton : ButtonWidget
{
    public SecondaryButton(string caption, Action? onClick = null)
    {
        this.caption = caption;
        this.onClick = onClick;
    }

    protected override Color background => Theme.InkRaised;
    protected override Color foreground => Theme.Text;
    protected override float captionSize => 34;
}

/// <summary>A square button with one icon: pause, back, close, settings.</summary>
public sealed class IconButton : ButtonWidget
{
    public Color tint = Theme.Text;
    public Color fill = Theme.Panel;

    public IconButton(string icon, Action? onClick = null)
    {
        this.icon = icon;
        this.onClick = onClick;
    }

    protected override Color background => fill;
    protected override Color foreground => tint;
    protected override System.Numerics.Vector2 defaultSize => new(Theme.IconButtonSize, Theme.IconButtonSize);

    /// <summary>
    /// Draws only the icon and the cap: a caption is not shown, and icon must not be null.
    /// </summary>
    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? icon!, parent);
        var o = rt.sceneObject;
        var image = Theme.AddImage(o, Theme.Rounded, Color.white);
        var button = o.AddComponent<Button>();
        button.targetGraphic = image;
        button.colors = Theme.Tints(background);
        button.pressScale = 0.92f;
        button.interactable = interactable;
        button.key = key;
        button.altKey = altKey;
        if (onClick is { } click) button.onClick.AddListener(click);
        var i = Theme.AddIcon(rt.transform, icon!, Theme.IconSize, foreground);
        i.rectTransform.anchoredPosition = key == Key.None ? System.Numerics.Vector2.Zero : new System.Numerics.Vector2(0, 8);
        if (key != Key.None)
        {
            i.rectTransform.sizeDelta = new System.Numerics.Vector2(Theme.IconSize * 0.75f);
            // The point is anchor and pivot alike, so the 40 high cap, lowered by 20, lies half
            // inside the button and half below its bottom edge.
            KeyCap.On(rt.transform, key, foreground, new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(0, -20));
        }
        return o;
    }
}
