using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>An arrow that floats over the car and points at where to go.</summary>
public sealed class NavArrow : Component
{
    public Transform? target, carTransform;
    public Vector3 above = new(0, 2, 0);

    protected override void OnLateFrame()
    {
        if (!carTransform.Alive()) return;
        transform.position = carTransform!.position + above;
        if (target.Alive()) transform.LookAt(target!.position);
    }
}
