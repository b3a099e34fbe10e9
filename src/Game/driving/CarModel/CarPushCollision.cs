using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>Marks a body that the car pushes about on contact; the physics does the pushing, so its contact hook is empty.</summary>
public sealed class CarPushCollision : Component
{
    public Rigidbody? rb;

    protected override void OnCreate() => rb ??= GetComponent<Rigidbody>();

    protected override void OnCollisionEnter(Collision collision) { }
}
