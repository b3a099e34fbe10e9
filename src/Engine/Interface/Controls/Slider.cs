/*
 * Turns a press or drag into a number between two ends and shows it by moving the anchors of a
 * fill and a handle. Pointer positions become a fraction of the track in FromPointer, which
 * assigns normalizedValue; that goes through value to the private Set, where the number is
 * limited, stored, drawn and announced. Changing the ends or the direction redraws nothing by
 * itself.
 */
using System.Numerics;

namespace Kerbside.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>A value between two ends, set by pressing or dragging along its track.</summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    /// <summary>Stretched from the start of the track to the value.</summary>
    public RectTransform? fillRect;
    /// <summary>Placed at the value.</summary>
    public RectTransform? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public readonly UiEvent<float> onValueChanged = new();
    float value_;

    public float value
    {
        get => value_;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // Equal ends give 0 instead of a division by zero. Ends may run backwards: from 10 to 0, a
        // value of 7.5 gives 0.25.
        get => maxValue == minValue ? 0 : (value_ - minValue) / (maxValue - minValue);
        set => this.value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        // The ends are sorted first because Math.Clamp throws when its minimum exceeds its
        // maximum.
        v = Math.Clamp(v, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers) v = MathF.Round(v);
        if (v == value_) return;
        value_ = v;
        // Drawn before the callbacks run, so listeners find the visuals already in step.
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    /// <summary>
    /// Set returns early on an unchanged value, so the starting one is laid out here.
    /// </summary>
    protected internal override void OnStart() => UpdateVisuals();

    internal void UpdateVisuals()
    {
        var t = normalizedValue;
        var vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reverse = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var axis = vertical ? 1 : 0;
        if (fillRect is not null)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            // At t = 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed.
            if (reverse) Set(ref min, axis, 1 - t); else Set(ref max, axis, t);
            fillRect.anchorMin = min; fillRect.anchorMax = max;
            fillRect.offsetMin = fillRect.offsetMax = Vector2.Zero;
        }
        if (handleRect is not null)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            var at = reverse ? 1 - t : t;
            Set(ref min, axis, at); Set(ref max, axis, at);
            handleRect.anchorMin = min; handleRect.anchorMax = max;
            // Only the offset along the track is cleared; the one across it is kept.
            var p = handleRect.anchoredPosition;
            Set(ref p, axis, 0);
            handleRect.anchoredPosition = p;
        }
    }

    static void Set(ref Vector2 v, int axis, float x) { if (axis == 0) v.X = x; else v.Y = x; }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) FromPointer(e.position);
    }

    public void OnBeginDrag(PointerEventData e) { }
    public void OnDrag(PointerEventData e) { if (IsInteractable()) FromPointer(e.position); }

    void FromPointer(Vector2 screen)
    {
        var track = (fillRect?.parentRect ?? GetComponent<RectTransform>())!;
        var r = track.screenRect;
        var vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        // The floor of 1 avoids dividing by zero on a collapsed track.
        var t = vertical ? (screen.Y - r.yMin) / MathF.Max(1, r.height) : (screen.X - r.xMin) / MathF.Max(1, r.width);
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1 - t;
        normalizedValue = Math.Clamp(t, 0f, 1f);
    }
}
