using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>Moves its object from where it starts by <see cref="moveDistance"/> and back, forever, easing in and out (cubic) over 1.5 × <see cref="movingTime"/> seconds each way.</summary>
public sealed class PlatformMover : Component
{
    public Vector3 moveDistance;
    public float movingTime = 2f;

    Vector3 start;
    Rigidbody? body;
    // The swing starts from where it stands when it starts, however long the game has run by then.
    float startTime;

    protected internal override void OnStart()
    {
        start = transform.localPosition;
        body = sceneObject.GetComponent<Rigidbody>();
        startTime = Time.fixedTime;
    }

    protected internal override void OnPhysicsStep()
    {
        var t = PingPong.EaseInOutCubic((Time.fixedTime - startTime) / (movingTime * 1.5f));
        var local = start + moveDistance * t;
        var world = transform.parent is { } p ? p.TransformPoint(local) : local;
        if (body.Alive()) body!.MovePosition(world);
        else transform.localPosition = local;
    }
}
