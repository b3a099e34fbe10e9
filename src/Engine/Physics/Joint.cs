using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Kerbside.Engine;

/// <summary>
/// Ties its object's body to another body, or to the world when <see cref="connectedBody"/> is null.
/// A joint pulled harder than <see cref="breakForce"/> breaks and is destroyed.
/// </summary>
public abstract class Joint : Component
{
    Rigidbody? connectedBody_;
    /// <summary>Where the bodies are held together, in this object's space.</summary>
    public Vector3 anchor;
    /// <summary>Newtons.</summary>
    public float breakForce = float.PositiveInfinity;
    /// <summary>Newton-metres.</summary>
    public float breakTorque = float.PositiveInfinity;

    internal Jitter2.Dynamics.Constraints.Joint? made;
    PhysicsBody? madeOwn, madeOther;
    bool broken;

    public Rigidbody? connectedBody { get => connectedBody_; set { connectedBody_ = value; Unmake(); } }

    /// <summary>The force the joint held in the last step, in newtons.</summary>
    public Vector3 currentForce { get; private set; }
    public Vector3 currentTorque { get; private set; }

    protected internal override void OnEnable()
    {
        broken = false;
        if (!PhysicsWorld.joints.Contains(this)) PhysicsWorld.joints.Add(this);
    }

    protected internal override void OnDisable()
    {
        PhysicsWorld.joints.Remove(this);
        Unmake();
    }

    internal abstract Jitter2.Dynamics.Constraints.Joint Make(JWorld world, RigidBody own, RigidBody other, JVector worldAnchor);
    internal abstract void ReadLoad(float dt, out Vector3 force, out Vector3 torque);

    void Unmake()
    {
        if (made is not null && madeOwn is not null && madeOwn.jitter.World is { IsDisposed: false })
        {
            try { made.Remove(); } catch (InvalidOperationException) { }
        }
        made = null;
        madeOwn = madeOther = null;
    }

    /// <summary>Makes the solver joint for every joint whose bodies are in the world, and remakes it when they change.</summary>
    internal static void ConnectAll()
    {
        var list = PhysicsWorld.joints;
        for (var i = 0; i < list.Count; i++)
        {
            var j = list[i];
            if (j.broken) continue;
            var own = j.GetComponent<Rigidbody>()?.body;
            var other = j.connectedBody_.Alive() ? j.connectedBody_.body : null;
            if (j.made is not null && own == j.madeOwn && other == j.madeOther) continue;
            j.Unmake();
            if (own is null) continue;
            var world = PhysicsWorld.world;
            j.made = j.Make(world, own.jitter, other?.jitter ?? world.NullBody, j.transform.TransformPoint(j.anchor).J());
            j.madeOwn = own;
            j.madeOther = other;
        }
    }

    internal static void BreakOverloaded(float dt)
    {
        var list = PhysicsWorld.joints;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var j = list[i];
            if (j.made is null) continue;
            j.ReadLoad(dt, out var force, out var torque);
            j.currentForce = force;
            j.currentTorque = torque;
            if (force.Length() <= j.breakForce && torque.Length() <= j.breakTorque) continue;
            j.broken = true;
            j.Unmake();
            Destroy(j);
        }
    }

    /// <summary>The solver reports impulses per substep; this turns one into a force over the step.</summary>
    internal static Vector3 ToForce(JVector impulse, float dt) => impulse.V() * (PhysicsWorld.SubstepCount / dt);
}
