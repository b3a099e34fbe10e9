using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// Where a widget stands in its parent: anchors, pivot and offset. The named places keep the theme's margin from the
/// edges, so a screen's corners line up on every aspect from 4:3 to 21:9.
/// </summary>
public readonly record struct Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 offset)
{
    const float M = Theme.Margin;

    static Place At(float ax, float ay, float dx, float dy) => new(new(ax, ay), new(ax, ay), new(ax, ay), new(dx, dy));

    public static Place Center => At(0.5f, 0.5f, 0, 0);
    public static Place TopLeft => At(0, 1, M, -M);
    public static Place Top => At(0.5f, 1, 0, -M);
    public static Place TopRight => At(1, 1, -M, -M);
    public static Place Left => At(0, 0.5f, M, 0);
    public static Place Right => At(1, 0.5f, -M, 0);
    public static Place BottomLeft => At(0, 0, M, M);
    public static Place Bottom => At(0.5f, 0, 0, M);
    public static Place BottomRight => At(1, 0, -M, M);
    /// <summary>The whole parent, less insets.</summary>
    public static Place Fill(float inset = 0) => new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(inset, inset));

    /// <summary>The same place moved by so many units (y up).</summary>
    public Place Offset(float dx, float dy) => this with { offset = offset + new Vector2(dx, dy) };

    public bool stretches => anchorMin != anchorMax;

    internal void Apply(RectTransform rt, Vector2 size)
    {
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        if (stretches)
        {
            rt.offsetMin = offset;
            rt.offsetMax = -offset;
        }
        else
        {
            rt.sizeDelta = size;
            rt.anchoredPosition = offset;
        }
    }
}
