using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>A rounded track filled from the left: mission progress, upgrade levels, loading.</summary>
public sealed class ProgressBar : Widget
{
    public float value;
    public Color color = Theme.Amber;

    public ProgressBar(float value) => this.value = value;

    protected override Vec defaultSize => new(400, 24);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Progress", parent);
        var track = Theme.AddImage(rt.sceneObject, Theme.Pill, Theme.Text.WithAlpha(0.16f));
        track.raycastTarget = false;
        track.pixelsPerUnitMultiplier = 2f;
        var fill = Theme.Node("Fill", rt.transform);
        fill.Stretch();
        var image = Theme.AddImage(fill.sceneObject, Theme.Pill, color);
        image.raycastTarget = false;
        image.pixelsPerUnitMultiplier = 2f;
        rt.sceneObject.AddComponent<BarFill>().Set(fill, value);
        return rt.sceneObject;
    }
}

/// <summary>Keeps a bar's fill at its value; a rounded fill is cut by width, not by uv, so that its ends stay round.</summary>
public sealed class BarFill : Component
{
    RectTransform? fill;
    float value_;

    public float value { get => value_; set => Set(fill, value); }

    internal void Set(RectTransform? rect, float v)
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
