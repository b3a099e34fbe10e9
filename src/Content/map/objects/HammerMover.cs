using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>Swings its object about its z axis to <see cref="rotateZ"/> degrees and back over 3 s each way, forever, easing in and out (quadratic).</summary>
public sealed class HammerMover : Component
{
    public float rotateZ = 60f;

    const float SwingSeconds = 3f;
    Quaternion start;
    Rigidbody? body;
    // The swing starts from where it stands when it starts, however long the game has run by then.
    float startTime;

    protected internal override void OnStart()
    {
        start = transform.localRotation;
        body = sceneObject.GetComponent<Rigidbody>();
        startTime = Time.fixedTime;
    }

    protected internal override void OnPhysicsStep()
    {
        var t = PingPong.EaseInOutQuad((Time.fixedTime - startTime) / SwingSeconds);
        var local = start * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotateZ * t * MathF.PI / 180f);
        var world = transform.parent is { } p ? p.rotation * local : local;
        if (body.Alive()) body!.MoveRotation(world);
        else transform.localRotation = local;
    }
}
