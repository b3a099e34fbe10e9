using System.Numerics;
using Jitter2.LinearMath;

namespace Kerbside.Engine;

/// <summary>Conversions between the engine's System.Numerics types and the solver's own.</summary>
internal static class JitterMath
{
    public static JVector J(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 V(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion J(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion Q(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static JMatrix M(this Quaternion q) => JMatrix.CreateFromQuaternion(q.J());

    /// <summary>A symmetric matrix (an inverse inertia) times a vector.</summary>
    public static Vector3 Times(this in JSymmetricMatrix m, Vector3 v) => JVector.Transform(v.J(), m).V();
}
