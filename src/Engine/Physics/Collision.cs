using System.Numerics;

namespace Kerbside.Engine;

/// <summary>One point where two colliders touch.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider);

/// <summary>
/// What a contact reports to one of its two objects: the other side, how fast they met and where they touch.
/// The engine reuses it from step to step; copy what you keep.
/// </summary>
public sealed class Collision
{
    internal const int MaxContacts = 8;
    readonly ContactPoint[] points = new ContactPoint[MaxContacts];
    internal int count;

    /// <summary>The other collider.</summary>
    public Collider collider { get; internal set; } = null!;
    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public SceneObject sceneObject => collider.sceneObject;
    /// <summary>The other body's transform, or the other collider's when it has no body.</summary>
    public Transform transform => rigidbody is { } rb ? rb.transform : collider.transform;
    /// <summary>The other side's velocity minus this side's, as they met (before the step solved the contact).</summary>
    public Vector3 relativeVelocity { get; internal set; }
    /// <summary>The push this side received during the step, in newton-seconds.</summary>
    public Vector3 impulse { get; internal set; }
    /// <summary>Normals point away from the other collider, towards this side.</summary>
    public ReadOnlySpan<ContactPoint> contacts => points.AsSpan(0, count);
    public int contactCount => count;
    public ContactPoint GetContact(int index) => points[index];

    /// <summary>Lets go of the colliders it last reported, so that a pooled one keeps no unloaded scene alive.</summary>
    internal void Clear()
    {
        collider = null!;
        Array.Clear(points);
        count = 0;
    }

    internal void Begin(Collider other, Vector3 relative)
    {
        collider = other;
        relativeVelocity = relative;
        impulse = Vector3.Zero;
        count = 0;
    }

    internal void Add(in ContactPoint contact, Vector3 push)
    {
        impulse += push;
        if (count < MaxContacts) points[count++] = contact;
    }
}
