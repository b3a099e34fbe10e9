using System.Numerics;
using Kerbside.Content.Garage;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Workshop;

/// <summary>
/// One option of a workshop tab: its swatch, or the picture of the part it puts on the car (a rim, a decal on the
/// body's paint), a lock while the car lacks it, a ring while it is chosen.
/// </summary>
public sealed class SwatchCell : Widget
{
    /// <summary>A rim's picture has its own clear margin round the tyre, so it takes more of the cell than a swatch.</summary>
    const float SwatchInset = 16, RimInset = 4;
    /// <summary>The share of a decal's tile, across and up, that its cell shows.</summary>
    const float DecalPart = 0.5f;

    public required ColorOptionUI option;
    public bool selected;
    public Action? onClick;

    protected override Vector2 defaultSize => new(112, 112);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node("Option", parent);
        var back = Theme.AddImage(rt.sceneObject, Theme.Rounded, Color.white);
        var button = rt.sceneObject.AddComponent<Button>();
        button.targetGraphic = back;
        button.colors = Theme.Tints(selected ? Theme.InkRaised : Theme.Panel);
        button.pressScale = 0.94f;
        if (onClick is { } click) button.onClick.AddListener(click);
        var swatch = Theme.Node("Swatch", rt.transform);
        var picture = option.part is { } part ? Thumbnails.Part(part) : null;
        if (picture is RenderTexture)
        {
            // A rendered rim stands on the cell's own ink.
            swatch.Stretch(RimInset, RimInset, RimInset, RimInset);
            Raw(swatch, picture, Color.white);
        }
        else if (picture is not null)
        {
            // A decal's grey tile multiplies the paint, as it does on the body; a part of the tile shows its pattern
            // at about the size it has on a door, where the whole tile would blur its finer patterns into a moiré.
            swatch.Stretch(SwatchInset, SwatchInset, SwatchInset, SwatchInset);
            Raw(swatch, picture, option.img).uvRect = new Rect(0, 0, DecalPart, DecalPart);
        }
        else
        {
            swatch.Stretch(SwatchInset, SwatchInset, SwatchInset, SwatchInset);
            Theme.AddImage(swatch.sceneObject, Theme.Rounded, option.img).raycastTarget = false;
            if (option.icon is { } icon) Theme.AddIcon(swatch.transform, icon, 48, Theme.Ink.WithAlpha(0.8f)).raycastTarget = false;
        }
        if (selected)
        {
            var ring = Theme.Node("Ring", rt.transform);
            ring.Stretch();
            Theme.AddImage(ring.sceneObject, Theme.RoundedOutline, Theme.Amber).raycastTarget = false;
        }
        if (option.lockObj)
        {
            var lockBadge = Theme.IconDisc(rt.transform, "lock", Theme.Text);
            lockBadge.anchorMin = lockBadge.anchorMax = lockBadge.pivot = new Vector2(1, 0);
            lockBadge.anchoredPosition = new Vector2(-6, 6);
        }
        return rt.sceneObject;
    }

    static RawImage Raw(RectTransform at, Texture picture, Color tint)
    {
        var raw = at.sceneObject.AddComponent<RawImage>();
        raw.texture = picture;
        raw.color = tint;
        raw.raycastTarget = false;
        return raw;
    }
}
