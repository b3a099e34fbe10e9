/*
 * Builds a clickable button whose colours come from the subclass, which may also override the
 * sprite, caption size and caption face. Make calls MakeButton for the background and click
 * handling, then lays an optional icon, caption and key cap in a centred row on top. The fields
 * are read during the build, so they must be set before it. defaultSize estimates the width from
 * the same optional pieces, so a change to the row's contents needs a matching change there.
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

    protected ButtonWidget(string caption, string? icon, Action? onClick)
    {
        this.caption = caption;
        this.icon = icon;
        this.onClick = onClick;
    }

    protected abstract Color background { get; }
    protected abstract Color foreground { get; }
    protected virtual Sprite backgroundSprite => Theme.Rounded;
    protected virtual float captionSize => Theme.HeadingSize;
    protected virtual FontFace captionFace => FontFace.Heading;

    /// <summary>
    /// A caption 200 wide with an icon and no key gives 200 + 96 + 64 = 360; one 100 wide with
    /// neither gives 196 and is raised to the minimum of 280.
    /// </summary>
    protected override System.Numerics.Vector2 defaultSize => new(MathF.Max(280, CaptionWidth() + 96 + (icon is null ? 0 : 64) + (key == Key.None ? 0 : 96)), Theme.ButtonHeight);

    float CaptionWidth()
    {
        if (caption.Length == 0) return 0;
        // A throwaway label measures the text; it takes the caption's size and face, and capitals
        // for the heading face, because each affects the width.
        var probe = new Label { fontSize = captionSize, face = captionFace, allCaps = captionFace == FontFace.Heading };
        return probe.GetPreferredValues(caption, 0).X;
    }

    /// <summary>The button itself: its background, its tints, its key and its click.</summary>
    protected RectTransform MakeButton(Transform parent, string fallbackName, float pressScale)
    {
        var rt = Theme.Node(name ?? fallbackName, parent);
        var o = rt.sceneObject;
        // The image itself is white; the background colour arrives through the button's tints.
        var image = Theme.AddImage(o, backgroundSprite, Color.white);
        var button = o.AddComponent<Button>();
        button.targetGraphic = image;
        button.colors = Theme.Tints(background);
        button.pressScale = pressScale;
        button.interactable = interactable;
        button.key = key;
        button.altKey = altKey;
        if (onClick is { } click) button.onClick.AddListener(click);
        return rt;
    }

    protected override SceneObject Make(Transform parent)
    {
        var rt = MakeButton(parent, caption, 0.96f);
        var o = rt.sceneObject;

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
            // With wrapping off, a long caption can shrink from captionSize down to
            // Theme.SmallSize, and the ellipsis covers what still doesn't fit.
            label.autoSize = true;
            label.fontSizeMin = Theme.SmallSize;
            label.fontSizeMax = captionSize;
            Theme.Size(lrt.sceneObject, -1, captionSize * 1.4f);
        }
        if (key != Key.None)
        {
            var cap = new KeyCap(key) { color = foreground }.Build(row.transform);
            // The row controls its children's widths, so the cap's built width is copied to its
            // layout element; both components must exist on the cap.
            cap.GetComponent<LayoutElement>()!.preferredWidth = cap.GetComponent<RectTransform>()!.sizeDelta.X;
        }
        return o;
    }
}
