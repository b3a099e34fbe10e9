using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>Moves its object onto the player's car at start, so that it rides with it.</summary>
public sealed class TeleportToCar : Component
{
    protected override void OnStart()
    {
        var car = TheManager.carObject;
        if (!car.Alive()) return;
        transform.SetParent(car!.transform, false);
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
    }
}
