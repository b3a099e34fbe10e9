/*
 * Builds one settings line: the caption in the left 40 per cent, the slider in the middle and a
 * fixed-width readout at the right edge. Make sets the starting value quietly, then adds a
 * listener that rewrites the readout and passes each change to onChanged. The value field is only
 * the starting value: moving the slider does not write back to it.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>A setting with a range: its caption, a slider and the value in per cent.</summary>
public sealed class SliderRow : Widget
{
    public string caption;
    public float value;
    /// <summary>
    /// Looked up at each change, not copied at build, so a handler assigned later is still called.
    /// </summary>
    public Action<float>? onChanged;

    public SliderRow(string caption, float value, Action<float>? onChanged = null)
    {
        this.caption = caption;
        this.value = value;
        this.onChanged = onChanged;
    }

    protected override Vec defaultSize => new(560, 72);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? caption, parent);
        var label = Theme.FillLabel(rt.transform, caption, Theme.BodySize, FontFace.Body, Theme.Text, TextAlign.Left);
        label.rectTransform.anchorMax = new Vec(0.4f, 1);

        var readout = Theme.FillLabel(rt.transform, "", Theme.BodySize, FontFace.Heading, Theme.TextDim, TextAlign.Right);
        readout.rectTransform.anchorMin = new Vec(1, 0);
        readout.rectTransform.anchorMax = new Vec(1, 1);
        readout.rectTransform.pivot = new Vec(1, 0.5f);
        // Both horizontal anchors sit on the right edge, so 88 is the real width, while the height
        // follows the row.
        readout.rectTransform.sizeDelta = new Vec(88, 0);
        readout.wrap = false;

        var srt = Theme.Node(caption + " slider", rt.transform);
        srt.anchorMin = new Vec(0.4f, 0.5f);
        srt.anchorMax = new Vec(1, 0.5f);
        srt.offsetMin = new Vec(16, -24);
        // The right inset is the readout's 88 plus a gap of 16. In a 560-unit row the slider runs
        // from 224 + 16 = 240 to 560 - 104 = 456, and the readout starts at 472.
        srt.offsetMax = new Vec(-104, 24);
        var hit = srt.sceneObject.AddComponent<Image>();
        // Invisible, but 48 units high, so the pointer has a larger target than the 12-unit track.
        hit.color = Color.clear;
        var track = Theme.Node("Track", srt.transform);
        track.anchorMin = new Vec(0, 0.5f); track.anchorMax = new Vec(1, 0.5f);
        track.sizeDelta = new Vec(0, 12);
        var trackImage = Theme.AddImage(track.sceneObject, Theme.Pill, Theme.Text.WithAlpha(0.2f));
        trackImage.raycastTarget = false;
        trackImage.pixelsPerUnitMultiplier = 2f;
        var fill = Theme.Node("Fill", track.transform);
        var fillImage = Theme.AddImage(fill.sceneObject, Theme.Pill, Theme.Amber);
        fillImage.raycastTarget = false;
        fillImage.pixelsPerUnitMultiplier = 2f;
        var handleArea = Theme.Node("Handle Area", srt.transform);
        handleArea.Stretch();
        var handle = Theme.Node("Handle", handleArea.transform);
        // The handle stretches over the slider's height; its width is its own.
        handle.sizeDelta = new Vec(40, -8);
        var handleImage = Theme.AddImage(handle.sceneObject, Theme.Circle, Theme.Text);
        handleImage.raycastTarget = false;

        var slider = srt.sceneObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.targetGraphic = handleImage;
        slider.colors = Theme.Tints(Theme.Text);
        // Set without notifying, so building the row does not call onChanged; the readout
        // therefore needs its first text set by hand.
        slider.SetValueWithoutNotify(value);
        // 0.5 reads 50%. MathF.Round takes halves to the even number, so 0.125 reads 12%.
        readout.text = $"{MathF.Round(value * 100)}%";
        slider.onValueChanged.AddListener(v =>
        {
            readout.text = $"{MathF.Round(v * 100)}%";
            onChanged?.Invoke(v);
        });
        return rt.sceneObject;
    }
}
