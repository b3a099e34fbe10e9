using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// A puff of exhaust from a tail pipe at each upshift, left behind on the car's chassis. Showrooms stay clean: no
/// puffs in the shop and garage scenes.
/// </summary>
public sealed class ExhaustParticleSpawner : Component
{
    static readonly string[] quietScenes = ["TuningShop", "CarShop", "MainGarage"];

    /// <summary>The pipe's cloud of puffs, made once at the first upshift.</summary>
    public Template? exhaustParticle;

    CarPhysics? car;
    ExhaustPuff? puffs;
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

    /// <summary>Throws one upshift's puffs out of the pipe; the cloud goes with the chassis of the car that carries this spawner.</summary>
    public void SpawnParticle()
    {
        if (exhaustParticle is null || Array.IndexOf(quietScenes, SceneManager.activeScene?.name) >= 0) return;
        if (!puffs.Alive())
        {
            var chassis = car.Alive() ? car!.chassis : transform.parent;
            puffs = exhaustParticle.Instantiate(transform.position, transform.rotation, chassis).GetComponent<ExhaustPuff>();
        }
        puffs?.Throw(transform.position, transform.forward);
    }
}
