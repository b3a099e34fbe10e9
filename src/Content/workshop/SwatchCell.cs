using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Workshop;

/// <summary>One option of a workshop tab: its swatch or icon, a lock while the car lacks it, a ring while it is chosen.</summary>
public sealed class SwatchCell : Widget
{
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
        swatch.Stretch(16, 16, 16, 16);
        Theme.AddImage(swatch.sceneObject, Theme.Rounded, option.img).raycastTarget = false;
        if (option.icon is { } icon) Theme.AddIcon(swatch.transform, icon, 48, Theme.Ink.WithAlpha(0.8f)).raycastTarget = false;
        if (selected)
        {
            var ring = Theme.Node("Ring", rt.transform);
            ring.Stretch();
            Theme.AddImage(ring.sceneObject, Theme.RoundedOutline, Theme.Amber).raycastTarget = false;
        }
        if (option.lockObj)
        {
            var lockIcon = Theme.AddIcon(rt.transform, "lock", 28, Theme.Text).rectTransform;
            lockIcon.anchorMin = lockIcon.anchorMax = lockIcon.pivot = new Vector2(1, 0);
            lockIcon.anchoredPosition = new Vector2(-8, 8);
        }
        return rt.sceneObject;
    }
}
