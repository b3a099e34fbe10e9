/*
 * Finds the widget's graphic once at creation, then recolours it each time the base tweener
 * samples its eased progress.
 */
using Kerbside.Engine;

namespace Kerbside.Kits.Tweeners;

/// <summary>Tints its widget's graphic between two colours.</summary>
public sealed class ColorTweener : WidgetTweener
{
    public Color from = Color.white, to = Color.white;

    Graphic? graphic;

    protected internal override void OnCreate() => graphic = GetComponent<Graphic>();

    protected override void Apply(float t)
    {
        // Without a live graphic the tween still runs to its end, tinting nothing.
        if (graphic.Alive()) graphic!.color = Color.Lerp(from, to, t);
    }
}
