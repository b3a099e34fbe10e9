/*
 * Follows an eye-point transform in two rhythms: rotation eases towards it each physics step,
 * while position is copied exactly after each frame, so the view lags in turning but never drifts
 * from the seat.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Race;

/// <summary>The cockpit view: sits at the driver's eyes, turns after the car with a little lag and widens with speed.</summary>
public sealed class DriverCam : Component
{
    const float MaxFieldOfView = 50f;

    public CarEngine _car = null!;
    public Transform? _target;
    public float _rotationalDamping = 15f;
    public float _virtualSensitivy = 1f;
    public Camera? _cam;
    public float _defaultFOV;

    protected override void OnStart()
    {
        if (!_target.Alive()) return;
        _cam = GetComponent<Camera>();
        transform.position = _target.position;
        // The camera's own setting becomes the base that speed is added to.
        if (_cam is not null) _defaultFOV = _cam.fieldOfView;
    }

    protected override void OnPhysicsStep()
    {
        if (!_target.Alive()) return;
        transform.rotation = Quaternion.Slerp(transform.rotation, _target.rotation, Math.Clamp(_rotationalDamping * _virtualSensitivy * Time.fixedDeltaTime, 0f, 1f));
        // One degree is added per speed unit, so a base of 40 reaches the cap at speed 10.
        if (_cam is not null) _cam.fieldOfView = MathF.Min(_defaultFOV + _car.CurrentSpeed, MaxFieldOfView);
    }

    protected override void OnLateFrame()
    {
        if (_target.Alive()) transform.position = _target.position;
    }
}
