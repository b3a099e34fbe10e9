using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>A fill that drains by itself: a full bar empties in <see cref="time"/> seconds of game time.</summary>
public sealed class SliderDecreaseValueOverTime : Component
{
    public Image? slider;
    public float time = 1f;

    protected override void OnFrame()
    {
        if (slider is null || time <= 0f) return;
        slider.fillAmount = Math.Clamp(slider.fillAmount - Time.deltaTime / time, 0f, 1f);
    }
}
