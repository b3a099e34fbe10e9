using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// Feeds a window-tint slider into a paint picker: the see-through of windows and vinyl is the slider's fill scaled
/// down, so that tinted glass never turns quite solid. The next paint of windows or vinyl uses it.
/// </summary>
public sealed class WindowTransparencySetter : Component
{
    const float Scale = 1.1f;

    /// <summary>The slider on the same object, taken when the object is made.</summary>
    public SliderPercentage? slider;
    public TuningColorSetter? tcs;

    protected override void OnCreate() => slider ??= GetComponent<SliderPercentage>();

    public void UpdateTransparencyValue()
    {
        if (tcs is not null && slider is not null) tcs.transparency = slider.fill / Scale;
    }

    /// <summary>Where the slider stands for a see-through already on the glass.</summary>
    public static float SliderFor(float transparency) => Math.Clamp(transparency * Scale, 0, 1);
}
