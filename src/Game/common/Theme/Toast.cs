using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>A one-line notice in a pill, sized to its text: nitro used, cash picked up, a mission done.</summary>
public sealed class Toast : Widget
{
    public string text;
    public string? icon;
    public Color accent = Theme.Amber;

    public Toast(string text, string? icon = null)
    {
        this.text = text;
        this.icon = icon;
        at = Place.Top.Offset(0, -160);
    }

    protected override Vec defaultSize => new(0, 72);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Toast", parent);
        Theme.AddImage(rt.sceneObject, Theme.Rounded, Theme.Panel).raycastTarget = false;
        var g = rt.sceneObject.AddComponent<HorizontalLayoutGroup>();
        g.padding = new RectOffset(24, 32, 12, 12);
        g.spacing = 12;
        g.childAlignment = TextAnchor.MiddleCenter;
        rt.sceneObject.AddComponent<ContentSizeFitter>().horizontalFit = FitMode.PreferredSize;
        if (icon is not null) Theme.Size(Theme.AddIcon(rt.transform, icon, 40, accent).sceneObject, 40, 40);
        var lrt = Theme.Node("Message", rt.transform);
        Theme.AddLabel(lrt.sceneObject, text, 32, FontFace.Body, Theme.Text).wrap = false;
        Theme.Size(lrt.sceneObject, -1, 48);
        return rt.sceneObject;
    }

    /// <summary>
    /// Puts other words, icon and accent in a pill that this widget built, so that one pill serves notice after
    /// notice; false when the pill has no icon to change.
    /// </summary>
    public static bool Refill(SceneObject pill, string text, string icon, Color accent)
    {
        var t = pill.transform;
        if (t.childCount < 2 || t.GetChild(0).sceneObject.GetComponent<Image>() is not { } image) return false;
        image.sprite = Theme.Icon(icon);
        image.color = accent;
        if (t.GetChild(1).sceneObject.GetComponent<Label>() is { } label) label.text = text;
        return true;
    }
}
