using System.Numerics;

namespace Kerbside.Engine;

public enum ScreenMatchMode
{
    /// <summary>A blend of width and height, by <see cref="CanvasScaler.matchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
    /// <summary>The canvas is at least the reference size on both axes: wider screens get more width, taller more height.</summary>
    Expand,
    /// <summary>The canvas is at most the reference size on both axes.</summary>
    Shrink,
}

/// <summary>Scales a screen canvas from its reference resolution, matching the screen's width, height or a blend.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 referenceResolution = new(1920, 1080);
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.Expand;
    /// <summary>0 matches the width, 1 the height; between, a blend in log space so that 4:3 and 21:9 both stay in proportion.</summary>
    public float matchWidthOrHeight = 0.5f;

    /// <summary>Screen pixels per canvas unit for a screen of this size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (screenMatchMode == ScreenMatchMode.Expand) return MathF.Min(screenWidth / referenceResolution.X, screenHeight / referenceResolution.Y);
        if (screenMatchMode == ScreenMatchMode.Shrink) return MathF.Max(screenWidth / referenceResolution.X, screenHeight / referenceResolution.Y);
        var logWidth = MathF.Log2(screenWidth / referenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(matchWidthOrHeight, 0f, 1f));
    }
}
