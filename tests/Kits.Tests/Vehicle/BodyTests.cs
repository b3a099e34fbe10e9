/*
 * Drives a car into walls, over dirt and through a slide, then reads what it shows and reports:
 * dents, crash counts, drag, particles, skid marks and lamps. The ground comes first, then any
 * obstacle, then Spawn, which sets the car and host that the rest of a test uses. Effects are
 * found in the scene by the car's name with a suffix.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Effects;

namespace Kerbside.Kits.Tests.Vehicle;

/// <summary>What the car shows and reports: dents and their repair, crashes, dirt, tyre marks, smoke, dust and lamps.</summary>
[Collection("engine")]
public sealed class BodyTests : DriveTest
{
    /// <summary>
    /// The largest dent in either direction, as a plain size; an empty array gives 0.
    /// </summary>
    static float Offset(float[] damage)
    {
        var most = 0f;
        foreach (var d in damage) most = MathF.Max(most, MathF.Abs(d));
        return most;
    }

    [Fact]
    public void A_wall_dents_the_body_once_reports_the_crash_and_the_dents_save_restore_and_repair()
    {
        Flat();
        Box("Wall", new Vector3(0, 1.5f, 80), new Vector3(30, 3, 1));
        Spawn("hatchback");
        var dents = 0;
        car.dented += _ => dents++;
        Assert.True(ReachSpeed(60));
        // ReachSpeed lets go of the gas when it is done, so a little throttle carries the car on
        // to the wall.
        Inputs(gas: 0.3f);
        RunUntil(() => host.crashes > 0, 10);
        // A further second gives the rebound time to touch the wall again, which must not count as
        // a second crash.
        Run(1);

        Assert.True(dents > 0, $"dented; crashes {host.crashes} drop {host.lastCrash} z {car.transform.position.Z}");
        Assert.Equal(1, host.crashes);
        Assert.True(host.lastCrash > 5f);
        Assert.True(car.damaged);
        var saved = car.SaveDamage();
        Assert.InRange(Offset(saved), 0.02f, 0.17f);

        // Repaired before loading, so that the dents found afterwards can only have come from the
        // saved array.
        car.Repair();
        Assert.False(car.damaged);
        Assert.Equal(0f, Offset(car.SaveDamage()));

        Assert.True(car.LoadDamage(saved));
        Assert.True(car.damaged);
        Assert.Equal(saved, car.SaveDamage());
        Assert.False(car.LoadDamage(new float[3]), "another car's dents do not fit");
    }

    [Fact]
    public void Damage_off_leaves_the_body_whole()
    {
        Flat();
        Box("Wall", new Vector3(0, 1.5f, 60), new Vector3(30, 3, 1));
        Spawn("hatchback");
        car.useDamage = false;
        Assert.True(ReachSpeed(50));
        RunUntil(() => host.crashes > 0, 10);
        Assert.False(car.damaged);
    }

    [Fact]
    public void Dirt_slows_the_car_throws_dust_and_plays_its_sound()
    {
        var dirt = new PhysicMaterial("Dirt");
        Flat();
        // The slab's top is at y = 0.01, a centimetre above the ground, so the wheels meet the
        // dirt first. It runs from z = 100 to 700, which is why the test later waits for 710.
        Box("Dirt", new Vector3(0, -0.49f, 400), new Vector3(60, 1, 600)).sharedMaterial = dirt;
        Spawn("hatchback");
        // Set after Spawn, because Spawn makes a new host. It must be the same material object as
        // the slab's.
        host.dirtRoadMaterial = dirt;
        Inputs(gas: 1);
        RunUntil(() => car.offroadAmount > 0.99f, 30);
        Run(2);
        Assert.True(car.rigid.drag > host.defaultRigidDrag + 0.15f, $"drag {car.rigid.drag}");
        var dust = SceneObject.Find(car.name + "_Dust")!.GetComponent<ParticleCloud>()!;
        Assert.True(dust.count > 10, $"{dust.count} puffs of dust");
        Assert.True(car.offroadAudioSource!.volume > 0.5f);

        RunUntil(() => car.transform.position.Z > 710, 30);
        Inputs(gas: 1);
        Run(3);
        Assert.Equal(host.defaultRigidDrag, car.rigid.drag);
    }

    [Fact]
    public void A_handbrake_slide_leaves_marks_and_smoke_and_the_brake_lamps_light()
    {
        Flat();
        Spawn("hatchback");
        Assert.True(ReachSpeed(70));
        Inputs(brake: 1);
        Run(0.2);
        var lamps = car.GetComponent<Kits.Vehicle.VehicleLamps>()!;
        Assert.True(lamps.brakeOn);
        Assert.NotEqual(Color.black, lamps.brakeLight!.emissionColor);
        host.driftMode = true;
        // The drift setting lies on the host, so the car's wheels are set up again before the
        // slide begins.
        car.ApplyWheelBehaviour();
        Inputs(gas: 1, steer: 1, handbrake: 1);
        Run(0.4);
        Inputs(gas: 1, steer: 1);
        Run(1.5);
        var smoke = SceneObject.Find(car.name + "_TyreSmoke")!.GetComponent<ParticleCloud>()!;
        Assert.True(smoke.count > 10, $"{smoke.count} puffs of smoke");
        var marks = SceneObject.Find(car.name + "_SkidMarks")!.GetComponent<MeshRenderer>()!;
        Assert.True(marks.mesh!.bounds.size.Length() > 5f, "marks were laid");
        Inputs();
        Run(4);
        // Lit lamps are allowed only while the car itself reports braking, even with no brake
        // input.
        Assert.False(lamps.brakeOn && !car.braking);
    }
}
