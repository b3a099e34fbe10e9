using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Effects;

namespace Kerbside.Game.Driving;

/// <summary>
/// Sparks thrown back from a bare rim where it scrapes the road. It hangs on the wheel's mount, which rolls, so it
/// places itself each frame under the wheel's centre; the faster the car, the more sparks.
/// </summary>
public sealed class RimSparks : Component
{
    /// <summary>Metres from the wheel's centre down to where the rim meets the road.</summary>
    public float rimRadius = 0.22f;
    /// <summary>Sparks a second for each km/h, and the speed below which the rim only drags without a spark.</summary>
    const float SparksPerKmh = 2.5f, QuietKmh = 3f;

    public ParticleEmitter emitter = null!;

    protected override void OnLateFrame()
    {
        var driven = MenuController.Ins?.car;
        var car = driven.Alive() ? driven!.transform : null;
        var kmh = car is null ? 0f : MathF.Abs(driven!.speed);
        if (car is null || kmh < QuietKmh)
        {
            emitter.Stop();
            return;
        }
        var centre = transform.parent is { } mount ? mount.position : transform.position;
        // Up and back from the contact patch, the way a dragged rim throws them.
        var throwDir = Vector3.Normalize(Vector3.UnitY * 0.9f - car.forward);
        transform.SetPositionAndRotation(centre - Vector3.UnitY * rimRadius, Rotations.FromToRotation(Vector3.UnitY, throwDir));
        emitter.rateOverTime = kmh * SparksPerKmh;
        emitter.speed = 3f + kmh * 0.06f;
        emitter.Play();
    }

    protected override void OnDisable() => emitter.Stop();
}
