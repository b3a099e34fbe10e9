/*
 * Keeps one running angle and rebuilds the camera's whole pose from it each late frame, so the
 * circle moves with the target.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>A camera that circles its target from above at a steady rate, always looking at it.</summary>
public sealed class ArielCam : Component
{
    public Vector3 Offset;
    public float InitialAngle;
    /// <summary>Degrees a second.</summary>
    public float OrbitSpeed = 10f;
    public Transform? Target;
    float _orbitAngle;

    protected internal override void OnStart()
    {
        if (!Target.Alive()) Log.Error($"{sceneObject.name}: an orbiting camera needs a target object assigned");
        _orbitAngle = InitialAngle;
    }

    protected internal override void OnLateFrame()
    {
        if (!Target.Alive()) return;
        _orbitAngle += OrbitSpeed * Time.deltaTime;
        // A step past a full turn wraps: 355 + 10 = 365 is kept as 5.
        if (_orbitAngle > 360f) _orbitAngle -= 360f;
        else if (_orbitAngle < 0f) _orbitAngle += 360f;
        var centre = Target!.position;
        // RotateAround turns the position it finds, so without this reset the whole angle would be
        // added again each frame.
        transform.position = centre + Offset;
        transform.RotateAround(centre, Vector3.UnitY, _orbitAngle);
        transform.LookAt(centre);
    }
}
