using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// The stored control settings: the control type and each set's sensitivity s, turned into the controls' rates.
/// With every s at 0 they are the defaults: arrows 2 a second, a wheel lock of 300°, tilt 0.8.
/// </summary>
public static class ControlSensitivity
{
    public const string ControllerTypeKey = "CurrentControllerType";
    public const string ArrowsKey = "ArrowSensitivity", WheelKey = "SteeringWheelSensitivity", TiltKey = "TiltSensitivity";

    public static float ArrowsRate(float s) => (s * 1.5f + 1f) * 2f;
    public static float WheelLock(float s) => 300f / (s * 1.5f + 1f);
    public static float TiltRate(float s) => s * 1.5f + 0.8f;

    /// <summary>Sets the three controls' rates from the store.</summary>
    public static void Apply()
    {
        ArrowsControlButton.sensitivity = ArrowsRate(Store.GetFloat(ArrowsKey));
        SteeringWheel.maxAngle = WheelLock(Store.GetFloat(WheelKey));
        AccelerometerInputSetter.sensitivity = TiltRate(Store.GetFloat(TiltKey));
    }

    /// <summary>The stored control type; the profile's setting when the in-game key was never written.</summary>
    public static EControlType ControlType() =>
        Store.HasKey(ControllerTypeKey) ? (EControlType)Math.Clamp(Store.GetInt(ControllerTypeKey), 0, 2) : UserSetting.GetControlType();
}
