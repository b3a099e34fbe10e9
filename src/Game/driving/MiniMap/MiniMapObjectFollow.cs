using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// Keeps an object over the player's car: at the car's x and z with its own height, and turned with the car's
/// heading. The minimap's camera rides on it, so the map turns under the "you" arrow.
/// </summary>
public sealed class MiniMapObjectFollow : Component
{
    public bool IsPosition = true, IsRotation = true;

    protected override void OnFrame()
    {
        if (!TheManager.carObject.Alive()) return;
        var car = TheManager.carObject!.transform;
        if (IsPosition)
        {
            var p = car.position;
            transform.position = new System.Numerics.Vector3(p.X, transform.position.Y, p.Z);
        }
        if (IsRotation)
        {
            var own = transform.eulerAngles;
            var turn = car.eulerAngles;
            transform.rotation = Rotations.FromEuler(own.X, turn.Y, turn.Z);
        }
    }
}
