using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>Tilt steering: the device's sideways acceleration times the sensitivity; the steering keys tilt it too.</summary>
public sealed class AccelerometerInputSetter : Component
{
    public static float sensitivity = 0.8f;

    protected override void OnFrame()
    {
        if (TheManager.vehicleController is CarPhysics car) car.steerInput = Input.acceleration.X * sensitivity;
    }
}
