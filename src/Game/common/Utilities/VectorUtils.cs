using System.Numerics;
using Kerbside.Engine;

/// <summary>Locks a body's position along the world axis nearest a direction, for a car that spins to a stop in place.</summary>
public static class VectorUtils
{
    /// <summary>Freezes x when the direction runs more along x than along z, otherwise z.</summary>
    public static RigidbodyConstraints ConvertDirectionRightRoConstraint(Vector3 rightForward) =>
        MathF.Abs(rightForward.X) >= MathF.Abs(rightForward.Z) ? RigidbodyConstraints.FreezePositionX : RigidbodyConstraints.FreezePositionZ;
}
