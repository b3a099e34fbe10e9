using System.Numerics;

namespace Kerbside.Engine;

/// <summary>Where a query met a collider.</summary>
public struct RaycastHit
{
    public Vector3 point;
    /// <summary>The surface normal at the point, facing the query.</summary>
    public Vector3 normal;
    public float distance;
    public Collider collider;

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
    /// <summary>The body's transform when the collider has one, else the collider's own.</summary>
    public readonly Transform? transform => rigidbody is { } rb ? rb.transform : collider?.transform;
}
