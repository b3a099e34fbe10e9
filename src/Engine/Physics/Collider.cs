using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kerbside.Engine;

/// <summary>
/// A shape that bodies touch or, as a trigger, that reports what passes through it. It belongs to the nearest
/// <see cref="Rigidbody"/> on its object or above it; with none it is static.
/// </summary>
public abstract class Collider : Component
{
    static int nextId;

    bool isTrigger_;
    PhysicMaterial? material_;

    internal readonly int id = ++nextId;
    /// <summary>The body this collider's shapes are on, while it is in the world.</summary>
    internal PhysicsBody? body;
    internal readonly List<RigidBodyShape> shapes = new(1);
    /// <summary>Collider space to its body's space, as the shapes were last built.</summary>
    internal Matrix4x4 builtToBody;
    internal int seenStamp = -1;
    internal bool countedTrigger;

    /// <summary>A trigger reports what enters, stays in and leaves it, and stops nothing.</summary>
    public bool isTrigger { get => isTrigger_; set { if (isTrigger_ == value) return; isTrigger_ = value; MarkShapesChanged(); } }

    public PhysicMaterial? material { get => material_; set { material_ = value; MarkShapesChanged(); } }
    public PhysicMaterial? sharedMaterial { get => material; set => material = value; }
    internal PhysicMaterial materialOrDefault => material_ ?? PhysicMaterial.Default;

    /// <summary>The body that moves this collider, or null for a static one.</summary>
    public Rigidbody? attachedRigidbody => body is { } b ? b.rigidbody : PhysicsWorld.FindOwner(this);

    /// <summary>The world-space box around the collider.</summary>
    public BoundingBox bounds
    {
        get
        {
            PhysicsWorld.Prepare();
            if (shapes.Count == 0) return new BoundingBox(transform.position, transform.position);
            var box = Box(shapes[0]);
            for (var i = 1; i < shapes.Count; i++) box = box.Encapsulate(Box(shapes[i]));
            return box;
        }
    }

    static BoundingBox Box(RigidBodyShape s) => new(s.WorldBoundingBox.Min.V(), s.WorldBoundingBox.Max.V());

    /// <summary>The point on the collider nearest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => PhysicsWorld.ClosestPoint(this, point);

    protected internal sealed override void OnEnable() => PhysicsWorld.Add(this);
    protected internal sealed override void OnDisable() => PhysicsWorld.Remove(this);

    /// <summary>Adds the solver shapes for this collider, placed by <paramref name="toBody"/> (collider space to body space).</summary>
    internal abstract void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into);

    /// <summary>Call when a size or setting changes, so that the shapes are built again before the next step or query.</summary>
    protected void MarkShapesChanged()
    {
        if (body is not null) PhysicsWorld.MarkShapesChanged(body);
    }

    /// <summary>Splits a collider-to-body matrix into the scale along the collider's axes, the rotation and the position.</summary>
    protected static void Split(in Matrix4x4 toBody, out Vector3 scale, out Quaternion rotation, out Vector3 position)
    {
        if (!Matrix4x4.Decompose(toBody, out scale, out rotation, out position))
        {
            scale = new Vector3(toBody.M11, toBody.M22, toBody.M33);
            rotation = Quaternion.Identity;
            position = toBody.Translation;
        }
        scale = Vector3.Abs(scale);
    }

    internal ColliderShape Place(RigidBodyShape inner, Vector3 localCenter, in Matrix4x4 toBody, Quaternion rotation, Quaternion extraRotation = default)
    {
        var turn = extraRotation == default ? rotation : rotation * extraRotation;
        return new ColliderShape(this, inner, Vector3.Transform(localCenter, toBody).J(), turn.M());
    }
}
