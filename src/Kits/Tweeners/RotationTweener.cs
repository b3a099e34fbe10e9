using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Tweeners;

/// <summary>Turns its object between two local Euler angles (degrees), the long way if the angles say so: 0 to 360 is a full turn.</summary>
public sealed class RotationTweener : WidgetTweener
{
    public Vector3 from, to;

    protected override void Apply(float t) => transform.localRotation = Rotations.FromEuler(Vector3.Lerp(from, to, t));
}
