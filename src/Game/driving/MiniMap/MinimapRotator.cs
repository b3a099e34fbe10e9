using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>Turns a map picture in its own plane with the car's heading, so that the map's north swings as the car turns.</summary>
public sealed class MinimapRotator : Component
{
    protected override void OnFrame()
    {
        if (!TheManager.carObject.Alive()) return;
        var own = transform.eulerAngles;
        transform.rotation = Rotations.FromEuler(own.X, own.Y, TheManager.carObject!.transform.eulerAngles.Y);
    }
}
