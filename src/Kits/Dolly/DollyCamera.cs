using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Dolly;

/// <summary>
/// Rides its object along a dolly track: every frame, after everything else has moved, it stands at the path position
/// and looks at its target, or along the track when it has none.
/// </summary>
public sealed class DollyCamera : Component
{
    public DollyPath? path;
    /// <summary>Where on the track, in waypoint units.</summary>
    public float pathPosition;
    public DollyUp up = DollyUp.World;
    public Transform? lookAt;

    protected internal override void OnLateFrame() => Place();

    /// <summary>Puts the object where the track and target say, now.</summary>
    public void Place()
    {
        if (!path.Alive() || path!.waypointCount == 0) return;
        var position = path.EvaluatePosition(pathPosition);
        var forward = lookAt.Alive() ? lookAt!.position - position : path.EvaluateTangent(pathPosition);
        if (forward.LengthSquared() < 1e-8f) forward = transform.forward;
        var upward = up == DollyUp.Path
            ? Vector3.Transform(path.transform.up, Quaternion.CreateFromAxisAngle(Vector3.Normalize(forward), -path.EvaluateRoll(pathPosition) * MathF.PI / 180))
            : Vector3.UnitY;
        transform.position = position;
        transform.rotation = Rotations.LookRotation(Vector3.Normalize(forward), upward);
    }
}
