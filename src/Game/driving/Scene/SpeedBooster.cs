using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// The push of a speed booster: a forward force on the car every physics step for about a second, after which it
/// removes itself and gives the chase camera its field of view back.
/// </summary>
public sealed class SpeedBooster : Component
{
    /// <summary>Newtons along the car, and the seconds it lasts.</summary>
    public const float Push = 50000f, Lifetime = 1f;
    const float BoosterFov = 7f;

    public Rigidbody? carRigidbody;
    float age;

    protected override void OnPhysicsStep()
    {
        if (carRigidbody.Alive()) carRigidbody!.AddRelativeForce(new Vector3(0, 0, Push));
        age += Time.fixedDeltaTime;
        if (age < Lifetime) return;
        if (MenuController.Ins.Alive() && MenuController.Ins!.chase.Alive())
        {
            var chase = MenuController.Ins.chase!;
            chase.minFOV = MathF.Max(MenuController.defMinFOV, chase.minFOV - BoosterFov);
            chase.maxFOV = MathF.Max(MenuController.defMaxFOV, chase.maxFOV - BoosterFov);
        }
        SceneObject.Destroy(sceneObject);
    }
}
