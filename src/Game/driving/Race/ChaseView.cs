/*
 * Keeps a smoothed level heading that trails the car's own, places the camera behind the car along
 * it, and eases towards that spot after the frame's other updates, having snapped there when
 * enabled.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Race;

/// <summary>The race's chase camera: behind and above the car, lagging a little, and a little wider as it goes faster.</summary>
public sealed class ChaseView : Component
{
    public CarEngine car = null!;
    public float distance = 6.5f, height = 2.2f, lookHeight = 1f;
    /// <summary>How fast the camera catches up, per second.</summary>
    public float follow = 6f, turn = 4f;
    public float baseFieldOfView = 55f, fieldOfViewPerSpeed = 0.08f, maxFieldOfView = 72f;

    Camera? cam;
    Vector3 heading;

    protected override void OnEnable()
    {
        cam = GetComponent<Camera>();
        if (!car.Alive()) return;
        heading = Flat(car.transform.forward);
        transform.position = Desired();
        transform.LookAt(car.transform.position + Vector3.UnitY * lookHeight);
    }

    protected override void OnLateFrame()
    {
        if (!car.Alive()) return;
        var dt = Time.deltaTime;
        // Blending two unit vectors shortens them, so the result is normalized to keep the
        // camera's distance constant.
        heading = Vector3.Normalize(Vector3.Lerp(heading, Flat(car.transform.forward), Math.Clamp(turn * dt, 0f, 1f)));
        transform.position = Vector3.Lerp(transform.position, Desired(), Math.Clamp(follow * dt, 0f, 1f));
        transform.LookAt(car.transform.position + Vector3.UnitY * lookHeight);
        // With the defaults the view stops widening at speed 212.5.
        if (cam is not null) cam.fieldOfView = MathF.Min(baseFieldOfView + car.CurrentSpeed * fieldOfViewPerSpeed, maxFieldOfView);
    }

    Vector3 Desired() => car.transform.position - heading * distance + Vector3.UnitY * height;

    static Vector3 Flat(Vector3 v)
    {
        // Dropping the height keeps the camera level on slopes; a car pointing straight up or down
        // falls back to a fixed direction instead of dividing by zero.
        v.Y = 0;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
