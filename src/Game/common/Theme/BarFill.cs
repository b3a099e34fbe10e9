using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Keeps a bar's fill at its value; a rounded fill is cut by width, not by uv, so that its ends stay round.</summary>
public sealed class BarFill : Component
{
    RectTransform? fill;
    float value_;

    public float value { get => value_; set => Set(fill, value); }

    /// <summary>Binds the fill's rectangle and sets the value.</summary>
    public void Set(RectTransform? rect, float v)
    {
        fill = rect;
        value_ = Math.Clamp(v, 0f, 1f);
        if (fill is null) return;
        fill.anchorMin = System.Numerics.Vector2.Zero;
        fill.anchorMax = new System.Numerics.Vector2(value_, 1);
        fill.offsetMin = System.Numerics.Vector2.Zero;
        fill.offsetMax = System.Numerics.Vector2.Zero;
        fill.sceneObject.SetActive(value_ > 0.001f);
    }
}
