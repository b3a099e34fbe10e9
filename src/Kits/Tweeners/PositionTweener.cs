using System.Numerics;

namespace Kerbside.Kits.Tweeners;

/// <summary>Moves its object between two local positions.</summary>
public sealed class PositionTweener : WidgetTweener
{
    public Vector3 from, to;

    protected override void Apply(float t) => transform.localPosition = Vector3.Lerp(from, to, t);
}
