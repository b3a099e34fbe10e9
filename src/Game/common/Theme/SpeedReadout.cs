/*
 * Assembles a fixed arrangement of labels by anchors alone: the number on the left, the unit at
 * the lower right and the gear box above it. Speed, gear and unit are read once, in Make, so a
 * built readout changes only through its scene objects.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>Speed and gear at the bottom centre of the driving screen: a big number, its unit, the gear beside it.</summary>
public sealed class SpeedReadout : Widget
{
    public int speed;
    public string gear = "1";
    public string unit = "KM/H";

    /// <summary>
    /// Replaces the centre default of Widget; an initializer that sets at runs after this and wins.
    /// </summary>
    public SpeedReadout() => at = Place.Bottom;

    protected override Vec defaultSize => new(360, 152);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Speed", parent);
        // A soft shade behind the numbers keeps them readable over a bright road.
        var shade = Theme.Node("Shade", rt.transform);
        shade.Stretch(-24, -16, -24, -8);
        // White leaves the sprite's own dark gradient untinted.
        Theme.AddImage(shade.sceneObject, Theme.Shadow, Color.white).raycastTarget = false;
        var number = Theme.FillLabel(rt.transform, speed.ToString(System.Globalization.CultureInfo.InvariantCulture), 112, FontFace.Heading, Theme.Text, TextAlign.Right);
        // FillLabel calls every label object "Label"; this name tells the number apart from the
        // unit.
        number.name = "Speed Value";
        // The number ends at 68 per cent and the unit and gear start at 70, so in 360 units the
        // gap is about 7.
        number.rectTransform.anchorMax = new Vec(0.68f, 1);
        number.wrap = false;
        number.verticalAlignment = TextVerticalAlign.Bottom;
        number.lineSpacing = 0.8f;
        number.shadowColor = Theme.TextShadow;
        number.shadowOffset = new Vec(0, -4);
        var unitLabel = Theme.FillLabel(rt.transform, unit, Theme.SmallSize, FontFace.Bold, Theme.Text, TextAlign.Left);
        unitLabel.shadowColor = Theme.TextShadow;
        unitLabel.rectTransform.anchorMin = new Vec(0.7f, 0);
        unitLabel.rectTransform.anchorMax = new Vec(1, 0.4f);
        unitLabel.wrap = false;
        var gearBox = Theme.Node("Gear", rt.transform);
        // One anchor point with a lower-left pivot makes sizeDelta the real size. In 152 units the
        // box starts at 68.4, just above the unit label, which ends at 60.8.
        gearBox.anchorMin = gearBox.anchorMax = new Vec(0.7f, 0.45f);
        gearBox.pivot = new Vec(0, 0);
        gearBox.sizeDelta = new Vec(64, 64);
        Theme.AddImage(gearBox.sceneObject, Theme.Rounded, Theme.Translucent).raycastTarget = false;
        Theme.AddImage(gearBox.sceneObject, Theme.RoundedOutline, Theme.Amber).raycastTarget = false;
        var g = Theme.FillLabel(gearBox.transform, gear, 40, FontFace.Heading, Theme.Amber);
        g.wrap = false;
        return rt.sceneObject;
    }
}
