using System.Numerics;

namespace Kerbside.Kits.Tweeners;

/// <summary>Scales its object between two local scales.</summary>
public sealed class ScaleTweener : WidgetTweener
{
    public Vector3 from = Vector3.One, to = Vector3.One;

    protected override void Apply(float t) => transform.localScale = Vector3.Lerp(from, to, t);
}
