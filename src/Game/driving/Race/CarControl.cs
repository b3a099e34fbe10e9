using Kerbside.Engine;

namespace Kerbside.Game.Race;

/// <summary>The player's hands on a race car: the named axes fed to its <see cref="CarEngine"/> every physics step.</summary>
public sealed class CarControl : Component
{
    public CarEngine car = null!;

    protected override void OnCreate() => car ??= GetComponent<CarEngine>()!;

    protected override void OnPhysicsStep()
    {
        var h = Input.GetAxis("Horizontal");
        var v = Input.GetAxis("Vertical");
        var j = Input.GetAxis("Jump");
        // One axis is both the throttle and, through its negative part, the brake.
        car.GetInput(h, v, v, j);
    }
}
