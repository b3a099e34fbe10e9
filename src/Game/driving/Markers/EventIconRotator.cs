using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The floating icon over a challenge starter, turned every frame to the camera's heading; its rotation is read when the car passes.</summary>
public sealed class EventIconRotator : Component
{
    /// <summary>The camera the icons face; the driving scene sets it to the chase camera.</summary>
    public static Transform? ct;

    protected override void OnFrame()
    {
        if (!ct.Alive()) return;
        transform.rotation = Rotations.FromEuler(0, ct!.eulerAngles.Y, 0);
    }
}
