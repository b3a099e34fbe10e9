using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Race;

/// <summary>
/// The opening shot: glides from its place toward a point beside the target, turns to look at it when near, and on
/// arrival hands the race to the race controller and switches itself off. Enabled again, it starts over from its place.
/// </summary>
public sealed class StartingGridDollyCam : Component
{
    public Transform? target;
    public UiManager camManager = null!;
    public float speed = 4f;
    public float stopDistance = 3f;
    public float lookDistance = 10f;
    public bool lookAtTarget;
    /// <summary>In the target's frame.</summary>
    public Vector3 targetOffSet;

    Vector3 resetPosition;
    Quaternion resetRotation;

    protected override void OnCreate()
    {
        resetPosition = transform.position;
        resetRotation = transform.rotation;
    }

    protected override void OnEnable() => transform.SetPositionAndRotation(resetPosition, resetRotation);

    protected override void OnLateFrame()
    {
        if (!target.Alive()) return;
        var destination = target.position + target.TransformDirection(targetOffSet);
        var d = Vector3.Distance(transform.position, destination);
        if (d > 1e-6f) transform.position += (destination - transform.position) / d * MathF.Min(d, speed * Time.deltaTime);
        if (d < stopDistance)
        {
            camManager.IniciaStartGird();
            sceneObject.SetActive(false);
        }
        if (d < lookDistance) lookAtTarget = true;
        if (lookAtTarget) transform.LookAt(target.position);
    }
}
