/*
 * Builds a pill-shaped track, stretches a second pill over it and hands that fill with the value
 * to a BarFill component. Both fields are read once, while building, so changing them later leaves
 * a built bar as it was.
 */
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
        // The value is passed on as given, with no clamping here.
        rt.sceneObject.AddComponent<BarFill>().Set(fill, value);
        return rt.sceneObject;
    }
}
