using Kerbside.Engine;

namespace Kerbside.Content.Garage;

/// <summary>
/// Keeps a showroom camera's view as wide as it is on a 16:9 screen when the screen is narrower (4:3), by opening
/// the vertical angle, so that the car keeps clear of the panels at the screen's sides. Wider screens keep the angle.
/// </summary>
public sealed class ShowroomLens : Component
{
    const float WideAspect = 16f / 9f;

    /// <summary>The vertical field of view, in degrees, at 16:9 and wider.</summary>
    public float fieldOfView = 40f;
    Camera? cam;

    protected internal override void OnCreate() => cam = GetComponent<Camera>();

    protected internal override void OnLateFrame()
    {
        if (cam is null) return;
        var aspect = Screen.aspect;
        if (aspect >= WideAspect)
        {
            cam.fieldOfView = fieldOfView;
            return;
        }
        var halfWidth = MathF.Tan(fieldOfView * 0.5f * Rotations.Deg2Rad) * WideAspect;
        cam.fieldOfView = 2 * MathF.Atan(halfWidth / aspect) * Rotations.Rad2Deg;
    }
}
