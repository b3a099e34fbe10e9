/*
 * Builds one toggle per caption in a horizontal layout and ties them together in a ToggleGroup, so
 * that choosing one turns the last one off. Each toggle's listener recolours its own caption, and
 * only the one turned on reports its index through onSelect. The selected field gives the starting
 * tab and is not updated afterwards.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>Tabs in a row, one selected: the selected tab is amber, the others ink.</summary>
public sealed class TabBar : Widget
{
    public string[] tabs;
    public int selected;
    public Action<int>? onSelect;
    /// <summary>Tabs that carry a dot: something new behind them.</summary>
    public bool[]? dots;

    public TabBar(params string[] tabs) => this.tabs = tabs;

    protected override Vec defaultSize => new(0, 80);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Tabs", parent);
        Theme.AddImage(rt.sceneObject, Theme.Rounded, Theme.Panel).raycastTarget = true;
        var g = rt.sceneObject.AddComponent<HorizontalLayoutGroup>();
        g.padding = new RectOffset(8);
        g.spacing = 8;
        g.childForceExpandWidth = true;
        // With no width given, the bar hugs its tabs; with one, the layout spreads them across it.
        if (size.X <= 0) rt.sceneObject.AddComponent<ContentSizeFitter>().horizontalFit = FitMode.PreferredSize;
        var group = rt.sceneObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < tabs.Length; i++)
        {
            // The listener needs its own copy: a for loop shares one i, which would equal
            // tabs.Length by the time a tab is pressed.
            var index = i;
            var trt = Theme.Node(tabs[i], rt.transform);
            var back = Theme.AddImage(trt.sceneObject, Theme.Rounded, Theme.Amber);
            var hit = trt.sceneObject.AddComponent<Image>();
            hit.color = Color.clear;
            var toggle = trt.sceneObject.AddComponent<Toggle>();
            toggle.targetGraphic = hit;
            toggle.graphic = back;
            toggle.colors = Theme.Tints(Color.white);
            var label = Theme.FillLabel(trt.transform, tabs[i], 32, FontFace.Heading, Theme.Text);
            label.wrap = false;
            var text = label.GetPreferredValues(label.text, 0).X;
            // A height of 64 plus the padding of 8 above and below makes the bar's default 80.
            var le = Theme.Size(trt.sceneObject, -1, 64);
            le.minWidth = text + 24;
            // A caption 100 wide prefers 156 and may shrink to 124; one 40 wide prefers the floor
            // of 120.
            le.preferredWidth = MathF.Max(120, text + 56);
            // Set before the listener is added and without notifying, so building does not call
            // onSelect; the caption colour is set by hand below. An index outside the tabs turns
            // none on.
            toggle.SetIsOnWithoutNotify(i == selected);
            toggle.group = group;
            toggle.onValueChanged.AddListener(on =>
            {
                label.color = on ? Theme.Ink : Theme.Text;
                if (on) onSelect?.Invoke(index);
            });
            label.color = i == selected ? Theme.Ink : Theme.Text;
            // The array may be null or shorter than tabs; tabs past its end get no dot.
            if (dots is not null && i < dots.Length && dots[i]) Badge.Dot().Build(trt.transform);
        }
        return rt.sceneObject;
    }
}
