using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>One customization item: a swatch of its colour or an icon of its kind, with its lock, in-use and new marks.</summary>
public sealed class ItemCell : Widget
{
    static readonly Color WindowBlack = new(48 / 255f, 48 / 255f, 48 / 255f, 1);
    /// <summary>A rim's picture has its own clear margin round the tyre, so it takes more of the cell than a swatch.</summary>
    const float RimInset = 4;

    public required CustomizeStats item;
    public bool locked, inUse, isNew, selected;
    public Action? onClick;

    protected override Vector2 defaultSize => new(112, 112);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(item.name, parent);
        var back = Theme.AddImage(rt.sceneObject, Theme.Rounded, Color.white);
        var button = rt.sceneObject.AddComponent<Button>();
        button.targetGraphic = back;
        button.colors = Theme.Tints(selected ? Theme.InkRaised : Theme.Panel);
        button.pressScale = 0.94f;
        if (onClick is { } click) button.onClick.AddListener(click);
        var swatch = Theme.Node("Swatch", rt.transform);
        swatch.Stretch();
        swatch.offsetMin = new Vector2(16, 16);
        swatch.offsetMax = new Vector2(-16, -16);
        if (item.IsColor)
        {
            // Pure black would vanish into the ink cell: paint shows a near-black, a window tint a dark grey.
            var c = item.Color != Color.black ? item.Color : item.OptionType == CustomizeStats.EOptionType.WindowColor ? WindowBlack : Color.Hex("#141414");
            Theme.AddImage(swatch.sceneObject, Theme.Rounded, c).raycastTarget = false;
        }
        // A skin shows its own pattern and a rim its rendered picture, so that each can be told apart before it is tried on.
        else if ((item.IsPrefab || item.IsSkin && item.Skin.Length > 0) && Thumbnails.Part(item.IsPrefab ? item.Prefab : item.Skin) is { } picture)
        {
            if (item.IsPrefab) swatch.Stretch(RimInset, RimInset, RimInset, RimInset);
            var raw = swatch.sceneObject.AddComponent<RawImage>();
            raw.texture = picture;
            raw.raycastTarget = false;
        }
        else Theme.AddIcon(swatch.transform, item.IsPrefab ? "rim" : "paint", 56, Theme.Text);
        if (selected || inUse)
        {
            var ring = Theme.Node("Ring", rt.transform);
            ring.Stretch();
            Theme.AddImage(ring.sceneObject, Theme.RoundedOutline, inUse ? Theme.Amber : Theme.Text).raycastTarget = false;
        }
        if (locked) Corner(rt, Theme.IconDisc(rt.transform, "lock", Theme.Text), new Vector2(1, 0), new Vector2(-6, 6));
        if (inUse) Corner(rt, Theme.IconDisc(rt.transform, "check", Theme.Amber), new Vector2(1, 0), new Vector2(-6, 6));
        // A new item gets the theme's small dot, as its tab does: a word on every cell of a fresh grid covered the swatches.
        if (isNew) Corner(rt, Badge.Dot().Build(rt.transform).GetComponent<RectTransform>()!, new Vector2(1, 1), new Vector2(-8, -8));
        return rt.sceneObject;
    }

    static void Corner(RectTransform parent, RectTransform rt, Vector2 anchor, Vector2 offset)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = offset;
    }
}
