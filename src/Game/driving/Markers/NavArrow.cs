using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>An arrow that floats over the car and points at where to go; with no car given, over the player's.</summary>
public sealed class NavArrow : Component
{
    public Transform? target, carTransform;
    public Vector3 above = new(0, 2, 0);

    protected override void OnLateFrame()
    {
        var car = carTransform.Alive() ? carTransform : TheManager.carObject.Alive() ? TheManager.carObject!.transform : null;
        if (car is null) return;
        transform.position = car.position + above;
        if (target.Alive()) transform.LookAt(target!.position);
    }
}
