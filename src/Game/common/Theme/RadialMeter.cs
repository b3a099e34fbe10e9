/*
 * Draws the same ring twice, a faint full one as the track and a coloured one over it cut to the
 * value, then an optional label on top.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>A ring that fills clockwise from the top, with its number inside: nitro charge, a countdown.</summary>
public sealed class RadialMeter : Widget
{
    public float value;
    public string text;
    public Color color = Theme.Nitro;

    public RadialMeter(float value, string text = "")
    {
        this.value = value;
        this.text = text;
    }

    protected override Vec defaultSize => new(96, 96);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Meter", parent);
        Theme.AddImage(rt.sceneObject, Theme.Ring, Theme.Text.WithAlpha(0.16f), sliced: false).raycastTarget = false;
        var fill = Theme.Node("Fill", rt.transform);
        fill.Stretch();
        var image = Theme.AddImage(fill.sceneObject, Theme.Ring, color, sliced: false);
        // AddImage leaves an unsliced image as Simple, so the fill type has to be set after it; a
        // value of 0.25 then shows a quarter of the ring.
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = 2;
        image.fillAmount = value;
        image.raycastTarget = false;
        // Empty text makes no label at all, so there is none to update later.
        if (text.Length > 0) Theme.FillLabel(rt.transform, text, Theme.SmallSize, FontFace.Heading, Theme.Text).wrap = false;
        return rt.sceneObject;
    }
}
