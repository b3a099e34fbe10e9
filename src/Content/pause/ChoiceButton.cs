using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Pause;

/// <summary>
/// One of a set of choices (a tab, a control type, a graphics level): raised ink with white text, amber with ink
/// text once chosen. The choice itself is the <see cref="ButtonAnimtion"/> on it; the button gives hover and press.
/// </summary>
public sealed class ChoiceButton : ButtonWidget
{
    public ChoiceButton(string caption, string? icon = null) : base(caption, icon, null) { }

    protected override Color background => Theme.InkRaised;
    protected override Color foreground => Theme.Text;
    protected override float captionSize => 32;

    protected override SceneObject Make(Transform parent)
    {
        var rt = MakeButton(parent, caption, 0.96f);
        var chosen = Face(rt.transform, "Chosen", Theme.Ink);
        var back = Theme.AddImage(chosen.sceneObject, Theme.Rounded, Theme.Amber);
        back.raycastTarget = false;
        chosen.transform.SetAsFirstSibling();
        var idle = Face(rt.transform, "Idle", Theme.Text);
        rt.sceneObject.AddComponent(new ButtonAnimtion { _activateObjects = [chosen.sceneObject], _deActivateObjects = [idle.sceneObject] });
        return rt.sceneObject;
    }

    /// <summary>The icon and caption in one colour; the chosen and the idle look each have their own.</summary>
    RectTransform Face(Transform parent, string name, Color color)
    {
        var face = Theme.Node(name, parent);
        face.Stretch();
        var row = Theme.Node("Content", face.transform);
        row.Stretch(16, 0, 16, 0);
        var g = row.sceneObject.AddComponent<HorizontalLayoutGroup>();
        g.childAlignment = TextAnchor.MiddleCenter;
        g.spacing = 12;
        g.childControlWidth = g.childControlHeight = true;
        if (icon is not null)
        {
            var i = Theme.AddIcon(row.transform, icon, Theme.IconSize * 0.75f, color);
            i.raycastTarget = false;
            Theme.Size(i.sceneObject, Theme.IconSize * 0.75f, Theme.IconSize * 0.75f);
        }
        var lrt = Theme.Node("Caption", row.transform);
        var label = Theme.AddLabel(lrt.sceneObject, caption, captionSize, FontFace.Heading, color, TextAlign.Center);
        label.wrap = false;
        label.autoSize = true;
        label.fontSizeMin = Theme.SmallSize;
        label.fontSizeMax = captionSize;
        Theme.Size(lrt.sceneObject, -1, captionSize * 1.4f);
        return face;
    }
}
