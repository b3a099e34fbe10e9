/*
 * Builds a row whose whole area is one Toggle, with a switch drawn from a track, a coloured "on"
 * layer and a knob. The toggle shows and hides the "on" layer itself, but the knob is moved by the
 * local Place function, once at build and again on each change. The isOn field is only the
 * starting state and is not written back.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>A setting that is on or off: its caption on the left, a switch on the right.</summary>
public sealed class ToggleRow : Widget
{
    public string caption;
    public bool isOn;
    public Action<bool>? onChanged;
    public bool interactable = true;

    public ToggleRow(string caption, bool isOn, Action<bool>? onChanged = null)
    {
        this.caption = caption;
        this.isOn = isOn;
        this.onChanged = onChanged;
    }

    protected override Vec defaultSize => new(560, 72);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? caption, parent);
        var hit = rt.sceneObject.AddComponent<Image>();
        // Invisible, but it spans the row, so a press on the caption works the switch too.
        hit.color = Color.clear;
        var label = Theme.FillLabel(rt.transform, caption, Theme.BodySize, FontFace.Body, Theme.Text, TextAlign.Left);
        // Keeps the caption clear of the switch: its 96 units plus a gap of 24.
        label.rectTransform.offsetMax = new Vec(-120, 0);
        label.raycastTarget = false;

        var sw = Theme.Node("Switch", rt.transform);
        sw.anchorMin = sw.anchorMax = sw.pivot = new Vec(1, 0.5f);
        sw.sizeDelta = new Vec(96, 48);
        // White, so that the toggle's tints alone decide the colour of the track.
        var track = Theme.AddImage(sw.sceneObject, Theme.Pill, Color.white);
        var on = Theme.Node("On", sw.transform);
        on.Stretch();
        var onImage = Theme.AddImage(on.sceneObject, Theme.Pill, Theme.Cash);
        onImage.raycastTarget = false;
        var knob = Theme.Node("Knob", sw.transform);
        knob.sizeDelta = new Vec(36, 36);
        Theme.AddImage(knob.sceneObject, Theme.Circle, Theme.Text).raycastTarget = false;

        var toggle = rt.sceneObject.AddComponent<Toggle>();
        toggle.targetGraphic = track;
        toggle.graphic = onImage;
        toggle.colors = Theme.Tints(Theme.Text.WithAlpha(0.22f));
        toggle.interactable = interactable;
        // Does not raise onValueChanged, so the knob has to be placed by hand below.
        toggle.SetIsOnWithoutNotify(isOn);
        // On the 96-unit switch the knob's centre sits at 24 when off and 72 when on; being 36
        // wide, it keeps 6 units from the nearer end.
        void Place(bool value) => knob.anchorMin = knob.anchorMax = new Vec(value ? 0.75f : 0.25f, 0.5f);
        Place(isOn);
        toggle.onValueChanged.AddListener(v =>
        {
            // The knob moves before the handler runs, so onChanged sees the switch already in its
            // new state.
            Place(v);
            onChanged?.Invoke(v);
        });
        return rt.sceneObject;
    }
}
