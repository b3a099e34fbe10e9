using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The floating icon over a challenge starter; its rotation is read when the car passes.</summary>
public sealed class EventIconRotator : Component
{
    /// <summary>The camera the icons face; the driving scene sets it to the chase camera.</summary>
    public static Transform? cameraTransform;
}
