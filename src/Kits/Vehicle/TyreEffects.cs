using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Effects;

namespace Kerbside.Kits.Vehicle;

/// <summary>What the tyres leave behind: marks and smoke where they slide, dust where they run on dirt.</summary>
public sealed class TyreEffects : Component
{
    /// <summary>Slide beyond which the tyres mark the road and smoke, and the slide at which they do so fully.</summary>
    public float markSlide = 0.45f, fullSlide = 1.2f;
    /// <summary>Puffs per second per wheel at a full slide, and of dust per wheel at 60 km/h on dirt.</summary>
    public float smokeRate = 22f, dustRate = 26f;
    public float tyreWidth = 0.22f;

    public VehicleController car = null!;
    public SkidMarks? marks;
    public ParticleCloud? smoke, dust;

    readonly SkidMarks.Trail[] trails = new SkidMarks.Trail[4];
    readonly float[] smokeDue = new float[4], dustDue = new float[4];

    protected internal override void OnLateFrame()
    {
        if (!car.Alive() || car.wheels.Length < 4) return;
        var dt = Time.deltaTime;
        for (var i = 0; i < 4; i++)
        {
            var w = car.wheels[i];
            if (!w.grounded)
            {
                SkidMarks.Lift(ref trails[i]);
                continue;
            }
            var hit = w.hit;
            var slide = w.slide;
            var strength = Math.Clamp((slide - markSlide) / (fullSlide - markSlide), 0f, 1f);
            if (strength > 0 && !w.onDirt && marks.Alive()) marks!.Lay(ref trails[i], hit.point, hit.normal, hit.sidewaysDir, tyreWidth, strength);
            else SkidMarks.Lift(ref trails[i]);

            var ground = car.rigid.GetPointVelocity(hit.point);
            if (strength > 0 && !w.onDirt && smoke.Alive())
            {
                smokeDue[i] += strength * smokeRate * dt;
                for (; smokeDue[i] >= 1f; smokeDue[i] -= 1f)
                    smoke!.Emit(hit.point + Vector3.UnitY * 0.25f, ground * 0.25f + Jitter(0.6f), 0.7f + strength * 0.6f);
            }
            if (w.onDirt && dust.Alive() && car.speed > 8f)
            {
                dustDue[i] += MathF.Min(car.speed / 60f, 1.6f) * dustRate * dt * (0.6f + strength);
                for (; dustDue[i] >= 1f; dustDue[i] -= 1f)
                    dust!.Emit(hit.point + Vector3.UnitY * 0.2f, ground * 0.15f + Jitter(1.2f) + Vector3.UnitY * 0.8f);
            }
        }
    }

    static Vector3 Jitter(float amount) => new(Rng.Range(-amount, amount), Rng.Range(0, amount), Rng.Range(-amount, amount));
}
