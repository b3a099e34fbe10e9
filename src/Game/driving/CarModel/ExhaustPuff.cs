using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Effects;

namespace Kerbside.Game.Driving;

/// <summary>
/// The short grey puffs thrown out of a tail pipe at each upshift: one cloud a pipe, made at the first upshift and kept
/// while the car lives, so that a drive of many gear changes makes nothing new.
/// </summary>
public sealed class ExhaustPuff : Component
{
    public const int Puffs = 6;
    /// <summary>Puffs the cloud holds: two upshifts' worth, for the second may come before the first has faded.</summary>
    public const int Capacity = Puffs * 2;
    /// <summary>Metres per second out of the pipe.</summary>
    public const float Speed = 2.2f;

    public ParticleCloud? cloud;

    /// <summary>One upshift's puffs out of a pipe at <paramref name="at"/> that points <paramref name="back"/>.</summary>
    public void Throw(Vector3 at, Vector3 back)
    {
        if (cloud is null) return;
        for (var i = 0; i < Puffs; i++)
            cloud.Emit(at + back * (0.05f * i), back * Speed * (0.6f + 0.1f * i) + Vector3.UnitY * 0.3f, 0.8f + 0.05f * i);
    }
}
