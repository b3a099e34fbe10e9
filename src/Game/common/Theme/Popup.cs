/*
 * Builds a full-screen scrim with a window centred on it that grows with its content. Make stores
 * the window, and ContentOf returns it, so children are stacked under the title and not on the
 * scrim. Closing only calls onClose, and taking the popup off the screen is left to that callback.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>A dialog over the screen: a dim scrim that takes every touch, and a centred panel with a title and a close button (Escape).</summary>
public sealed class Popup : Widget
{
    public string title;
    public Action? onClose;

    public Popup(string title, Action? onClose = null)
    {
        this.title = title;
        this.onClose = onClose;
        at = Place.Fill();
    }

    protected override Vec defaultSize => new(880, 0);

    SceneObject? body;

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Popup " + title, parent);
        Theme.AddImage(rt.sceneObject, null, Theme.Scrim).raycastTarget = true;
        // A size given to the popup means the window's width, not the scrim's; the height stays 0
        // because the panel fits its children.
        var panelSize = new Vec(size.X > 0 ? size.X : 880, 0);
        var panel = new Panel("Window") { fit = true, size = panelSize, align = TextAnchor.UpperCenter, color = Theme.Ink.WithAlpha(0.96f), padding = 48, spacing = 24 }.Build(rt.transform);
        var prt = panel.GetComponent<RectTransform>()!;
        prt.sizeDelta = panelSize;
        new Title(title) { align = TextAlign.Center, fontSize = 56 }.Build(panel.transform);
        // The lambda reads onClose at the click, so it may be set after the build, and a null one
        // does nothing.
        var close = new IconButton("close", () => onClose?.Invoke()) { name = "Close", key = Key.Escape, size = new Vec(72, 72) }.Build(panel.transform);
        (close.GetComponent<LayoutElement>() ?? close.AddComponent<LayoutElement>()).ignoreLayout = true;
        var crt = close.GetComponent<RectTransform>()!;
        crt.anchorMin = crt.anchorMax = crt.pivot = new Vec(1, 1);
        crt.sizeDelta = new Vec(72, 72);
        crt.anchoredPosition = new Vec(-24, -24);
        body = panel;
        // The width has been spent on the window by now, and the root stretches over its parent,
        // so no size is left on the widget.
        size = Vec.Zero;
        return rt.sceneObject;
    }

    protected override Transform ContentOf(SceneObject root) => body!.transform;
}
