using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// A puff of exhaust from a tail pipe at each upshift, left behind on the car's chassis. Showrooms stay clean: no
/// puffs in the shop and garage scenes.
/// </summary>
public sealed class ExhaustParticleSpawner : Component
{
    static readonly string[] quietScenes = ["TuningShop", "CarShop", "MainGarage"];

    /// <summary>What one puff is; it removes itself when it has faded.</summary>
    public Template? exhaustParticle;

    CarPhysics? car;
    int lastGear;

    protected override void OnStart()
    {
        car = GetComponentInParent<CarPhysics>();
        lastGear = car?.currentGear ?? 0;
    }

    protected override void OnFrame()
    {
        if (car is null || !car.Alive()) return;
        var gear = car.currentGear;
        if (gear > lastGear && car.direction == 1) SpawnParticle();
        lastGear = gear;
    }

    /// <summary>Makes one puff at the pipe, parented to the chassis of the car that carries this spawner.</summary>
    public void SpawnParticle()
    {
        if (exhaustParticle is null || Array.IndexOf(quietScenes, SceneManager.activeScene?.name) >= 0) return;
        var chassis = car.Alive() ? car!.chassis : transform.parent;
        exhaustParticle.Instantiate(transform.position, transform.rotation, chassis);
    }
}
