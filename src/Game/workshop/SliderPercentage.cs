using System.Globalization;
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>What a percentage slider drives; only the first two and the camera distance act beyond the slider.</summary>
public enum typeOfSlider { Softness = 0, Tint = 1, Tuning = 2, viewDistance = 3, soundFx = 4, music = 5, arrow = 6, steeringWheel = 7, Tilt = 8 }

/// <summary>
/// A bar that fills from one end to the pointer while it is held, shows its fill in per cent, and feeds it to the
/// paint picker's gloss or tint, or to the camera distance.
/// </summary>
public sealed class SliderPercentage : Component
{
    public typeOfSlider _typeOfSlider;
    public TuningColorSetter? tuningColorSetter;
    /// <summary>Stores the settings' camera distance, for <see cref="typeOfSlider.viewDistance"/>.</summary>
    public Action? viewDistance;

    /// <summary>The fill, 0 to 1.</summary>
    public float fill;
    /// <summary>The track, whose left and right (bottom and top when vertical) edges are the slider's two ends.</summary>
    public RectTransform? track;
    /// <summary>The filled part of the track, and the handle; both follow the fill by their anchors.</summary>
    public RectTransform? slider, thumb;
    public Label? label;
    public bool isVertical;
    public bool isDragging;
    /// <summary>The pointer that holds the slider.</summary>
    public int pointerId = Input.MousePointerId;
    public Vector2 tempMousePosition;
    /// <summary>Set by the first press of a gloss or tint slider: the edit can now be kept.</summary>
    public bool installButton;

    /// <summary>Raised when a press shows the install button, so that the screen redraws.</summary>
    public event Action? installShown;

    /// <summary>A window-tint setter beside a tint slider: it, not the slider, sets how see-through the paint is.</summary>
    WindowTransparencySetter? windowTint;

    protected override void OnCreate() => windowTint = GetComponent<WindowTransparencySetter>();

    protected override void OnFrame()
    {
        if (!isDragging) return;
        // The slider may be drawn again under the pointer, and the new one never hears the release: the pointer says.
        if (!Input.TryGetPointer(pointerId, out var p) || !p.pressed) { isDragging = false; return; }
        Follow(p.position);
    }

    Vector2 Pointer => Input.TryGetPointer(pointerId, out var p) ? p.position : Input.mousePosition;

    public void OnEventDown()
    {
        isDragging = true;
        Follow(Pointer);
        if (_typeOfSlider is typeOfSlider.Softness or typeOfSlider.Tint && !installButton)
        {
            installButton = true;
            installShown?.Invoke();
        }
    }

    public void OnEventUp() => isDragging = false;

    /// <summary>Shows the fill as it stands, and applies it.</summary>
    public void UpdateLabel()
    {
        Show();
        Effect();
    }

    void Follow(Vector2 pointer)
    {
        tempMousePosition = pointer;
        if (track is null) return;
        var r = track.screenRect;
        fill = isVertical ? Fraction(pointer.Y, r.yMin, r.yMax) : Fraction(pointer.X, r.xMin, r.xMax);
        UpdateLabel();
    }

    /// <summary>Where a point lies between the two ends, 0 to 1.</summary>
    public static float Fraction(float at, float start, float end) => end == start ? 0 : Math.Clamp((at - start) / (end - start), 0, 1);

    public static string Percent(float fill) => (fill * 100).ToString("F0", CultureInfo.InvariantCulture) + "%";

    /// <summary>Shows the fill on the bar, the handle and the label, applying nothing: for a slider just drawn.</summary>
    public void Show()
    {
        if (label.Alive()) label.text = Percent(fill);
        if (slider.Alive()) slider.anchorMax = isVertical ? new Vector2(1, fill) : new Vector2(fill, 1);
        if (thumb.Alive()) thumb.anchorMin = thumb.anchorMax = isVertical ? new Vector2(0.5f, fill) : new Vector2(fill, 0.5f);
    }

    void Effect()
    {
        switch (_typeOfSlider)
        {
            case typeOfSlider.Softness when tuningColorSetter is { } tcs:
                tcs.softness = fill;
                tcs.ApplyColor();
                break;
            case typeOfSlider.Tint when tuningColorSetter is { } tcs:
                if (windowTint is not null) windowTint.UpdateTransparencyValue();
                else tcs.transparency = fill;
                tcs.ApplyColor();
                break;
            case typeOfSlider.viewDistance:
                viewDistance?.Invoke();
                break;
        }
    }
}
