using System.Numerics;

namespace Kerbside.Content.Cars;

/// <summary>Places on a car found while its parts are built, in the car's own space; the model hangs named objects there.</summary>
sealed class CarPoints
{
    public Vector3[] headLights = [], indicators = [], brakeLights = [], backLights = [], reverseLights = [], exhausts = [];
    public Vector3 steeringWheel, insideCamera;
    public float steeringTilt;
}
