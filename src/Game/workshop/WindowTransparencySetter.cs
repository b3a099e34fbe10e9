using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Feeds a window-tint slider into a paint picker; the next paint of windows or vinyl uses it.</summary>
public sealed class WindowTransparencySetter : Component
{
    const float Scale = 1.1f;

    public float slider;
    public TuningColorSetter? tcs;

    public void UpdateTransparencyValue()
    {
        if (tcs is not null) tcs.transparency = slider / Scale;
    }
}
