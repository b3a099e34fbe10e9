/*
 * Dresses a built car for play: Fit copies points from the rig into the keeper, then adds the
 * lamp, exhaust, rim and speedometer components to the scene objects. It needs a rig already
 * filled in and with its rims mounted, as CarModels.Build leaves it, because it reads the wheel
 * mounts, light groups and exhaust points from there. Damage makes a smoke and a fire source for
 * each car, while the exhaust template and the fire material are static and shared between cars.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Kerbside.Kits.Effects;

namespace Kerbside.Content.Cars;

/// <summary>
/// What every car model carries for the game beyond its meshes: damage smoke and fire over the engine bay, the
/// lamp flares' fade, exhaust puffs at the pipes, and the holders the game reads (wheels, rims, dials, lamp pivots).
/// </summary>
public static class CarComponents
{
    // ---- tuning ----

    /// <summary>Metres of puff per unit of the damage table's start size: the table is for a small engine-bay plume.</summary>
    const float DamageSizeScale = 1.1f;

    static readonly Material fire = new("damage_fire", ShaderKind.Additive) { transparent = true, renderQueue = 3110 };
    static Template? exhaust;

    /// <summary>
    /// Meant to run once per car: a second call would build another damage effect and add the
    /// components again.
    /// </summary>
    public static void Fit(SceneObject root, CarRig rig, CarKeeper keeper)
    {
        keeper.wheelTransforms = rig.wheelPositions;
        keeper.headLensPivot = rig.headLights;
        keeper.rearLensPivot = rig.brakeLights;
        keeper.brokenEffect = Damage(rig, root.name);

        rig.headLights.sceneObject.AddComponent<FrontLens>();
        rig.brakeLights.sceneObject.AddComponent<RearLensFlare>();
        rig.reverseLights.sceneObject.AddComponent<RearLensFlare>();
        // The first car fitted makes the template and later cars reuse it, so the spawners all
        // refer to the same one.
        exhaust ??= new Template("ExhaustPuff", BuildExhaustPuff);
        for (var i = 0; i < rig.exhausts.childCount; i++)
            rig.exhausts.GetChild(i).sceneObject.AddComponent(new ExhaustParticleSpawner { exhaustParticle = exhaust });

        root.AddComponent(new RimKeeper { rimType = rig.design.defaultRim, rims = Rims(rig) });
        root.AddComponent<SpeedometerKeeper>();
    }

    /// <summary>Smoke rising from the bonnet's middle over the front axle, and fire licking up under it.</summary>
    static BrokenCarSmk Damage(CarRig rig, string carName)
    {
        var holder = new SceneObject("BrokenEffect", rig.smoke);
        var smokeCloud = new SceneObject("DamageSmoke", holder.transform).AddComponent(new ParticleCloud
        {
            leaveParent = true,
            capacity = 160,
            lifetime = 1.9f,
            startSize = 0.5f,
            endSize = 1.7f,
            buoyancy = 1.8f,
            drag = 1.2f,
            startColor = new Color(0.2f, 0.2f, 0.22f, 0.42f),
            endColor = new Color(0.5f, 0.5f, 0.54f, 0f),
        });
        // Fire goes the opposite way to the smoke: it shrinks from 0.5 to 0.15 and lasts 0.55
        // seconds against 1.9, so flames stay near their source while the smoke spreads.
        var fireCloud = new SceneObject("DamageFire", holder.transform).AddComponent(new ParticleCloud
        {
            leaveParent = true,
            capacity = 80,
            lifetime = 0.55f,
            startSize = 0.5f,
            endSize = 0.15f,
            buoyancy = 2.5f,
            drag = 2f,
            startColor = new Color(1f, 0.62f, 0.18f, 0.95f),
            endColor = new Color(0.9f, 0.18f, 0.04f, 0f),
            material = fire,
        });
        var smoke = Emitter(holder.transform, "SmokeSource", smokeCloud, speed: 1.4f, scatter: 0.3f);
        var flames = Emitter(holder.transform, "FireSource", fireCloud, speed: 0.9f, scatter: 0.25f);
        // The rig's smoke point stands 0.05 above the bonnet line, so this drop puts the fire
        // source on that line, 0.1 nearer the nose.
        flames.transform.localPosition = new Vector3(0, -0.05f, 0.1f);
        return holder.AddComponent(new BrokenCarSmk { smkEffect = smoke, fireEffect = flames, sizeScale = DamageSizeScale, carId = rig.carId });
    }

    static ParticleEmitter Emitter(Transform parent, string name, ParticleCloud cloud, float speed, float scatter) =>
        new SceneObject(name, parent).AddComponent(new ParticleEmitter { cloud = cloud, speed = speed, scatter = scatter, radius = 0.2f });

    /// <summary>
    /// Build callback of the exhaust template, so it returns a root without a parent. Capacity
    /// comes from ExhaustPuff.Puffs to keep the cloud and its component on one count.
    /// </summary>
    static SceneObject BuildExhaustPuff()
    {
        var o = new SceneObject("ExhaustPuff");
        var cloud = o.AddComponent(new ParticleCloud
        {
            leaveParent = true,
            capacity = ExhaustPuff.Puffs,
            lifetime = 0.9f,
            startSize = 0.15f,
            endSize = 0.9f,
            buoyancy = 0.4f,
            drag = 3f,
            startColor = new Color(0.55f, 0.56f, 0.58f, 0.35f),
            endColor = new Color(0.7f, 0.7f, 0.72f, 0f),
        });
        o.AddComponent(new ExhaustPuff { cloud = cloud });
        return o;
    }

    /// <summary>
    /// Gives one entry per wheel mount, in mount order. The name prefix tells the rim from the
    /// tyre, which hangs on the same mount. An entry stays null when its mount has no such child,
    /// and the last match wins if there are several.
    /// </summary>
    static SceneObject[] Rims(CarRig rig)
    {
        var rims = new SceneObject[rig.wheelPositions.Length];
        for (var i = 0; i < rims.Length; i++)
        {
            var mount = rig.wheelPositions[i];
            for (var c = 0; c < mount.childCount; c++)
                if (mount.GetChild(c).name.StartsWith("Rim_", StringComparison.Ordinal)) rims[i] = mount.GetChild(c).sceneObject;
        }
        return rims;
    }
}
