using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A speed camera: the speed to pass it at, in the unit the camera's sign shows.</summary>
public sealed class SpeedCameraKeeper : Component
{
    public float requiredSpeed;
}
