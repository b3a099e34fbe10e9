using System.Numerics;
using Jitter2.Dynamics;

namespace Kerbside.Engine;

/// <summary>
/// Makes its object a simulated body: gravity, forces, collisions. Colliders on the object and on its children
/// (down to the next body) make its shape, and its mass is spread over them.
/// </summary>
public sealed class Rigidbody : Component
{
    // ---- settings ----

    /// <summary>Linear drag per second: the speed falls by the factor 1 / (1 + drag × step) each step.</summary>
    public float drag;
    /// <summary>Angular drag per second, as <see cref="drag"/>.</summary>
    public float angularDrag = 0.05f;
    /// <summary>Radians per second; faster spins are clamped.</summary>
    public float maxAngularVelocity = 7f;
    public RigidbodyInterpolation interpolation;

    float mass_ = 1f;
    bool useGravity_ = true;
    bool isKinematic_;
    RigidbodyConstraints constraints_;
    CollisionDetectionMode detection_;
    Vector3 centerOfMass_;
    bool centerOfMassSet;
    Vector3 velocity_, angularVelocity_;

    internal PhysicsBody? body;

    // Forces gathered since the last step, applied at the start of the next one.
    internal Vector3 pendingForce, pendingTorque, pendingVelocity, pendingAngular;
    internal bool hasMovePosition, hasMoveRotation;
    internal Vector3 movePosition;
    internal Quaternion moveRotation;

    // Poses of the last two steps, for drawing in between.
    internal Vector3 drawFrom, drawTo;
    internal Quaternion drawFromRotation, drawToRotation;
    internal bool drawValid;

    public float mass
    {
        get => mass_;
        set { mass_ = MathF.Max(value, 1e-6f); if (body is not null) PhysicsWorld.MarkShapesChanged(body); }
    }

    public bool useGravity
    {
        get => useGravity_;
        set { useGravity_ = value; if (body is not null) body.jitter.AffectedByGravity = value; }
    }

    /// <summary>A kinematic body moves only where it is put (<see cref="MovePosition"/> or its transform) and pushes dynamic bodies aside.</summary>
    public bool isKinematic
    {
        get => isKinematic_;
        set { if (isKinematic_ == value) return; isKinematic_ = value; if (body is not null) PhysicsWorld.MarkShapesChanged(body); }
    }

    public RigidbodyConstraints constraints
    {
        get => constraints_;
        set { constraints_ = value; if (body is not null) body.jitter.AllowedMotion = AllowedMotion(value); }
    }

    public bool freezeRotation
    {
        get => (constraints_ & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? constraints_ | RigidbodyConstraints.FreezeRotation : constraints_ & ~RigidbodyConstraints.FreezeRotation;
    }

    public CollisionDetectionMode collisionDetectionMode
    {
        get => detection_;
        set { detection_ = value; if (body is not null) body.jitter.EnableCcd = value == CollisionDetectionMode.Continuous; }
    }

    /// <summary>In the object's own space. Found from the colliders until it is set.</summary>
    public Vector3 centerOfMass
    {
        get => body is not null ? body.centerOfMass : centerOfMass_;
        set { centerOfMass_ = value; centerOfMassSet = true; if (body is not null) PhysicsWorld.MarkShapesChanged(body); }
    }

    public void ResetCenterOfMass()
    {
        centerOfMassSet = false;
        if (body is not null) PhysicsWorld.MarkShapesChanged(body);
    }

    internal bool hasCenterOfMass => centerOfMassSet;
    internal Vector3 setCenterOfMass => centerOfMass_;

    public Vector3 worldCenterOfMass => body is not null ? body.jitter.Position.V() : transform.TransformPoint(centerOfMass_);

    // ---- state ----

    public Vector3 velocity
    {
        get => body is not null ? body.jitter.Velocity.V() : velocity_;
        set
        {
            velocity_ = value;
            if (body is not null && !isKinematic_) body.jitter.Velocity = value.J();
        }
    }

    /// <summary>Radians per second, about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => body is not null ? body.jitter.AngularVelocity.V() : angularVelocity_;
        set
        {
            angularVelocity_ = value;
            if (body is not null && !isKinematic_) body.jitter.AngularVelocity = value.J();
        }
    }

    /// <summary>The body's pose; setting it moves the body and its transform at once.</summary>
    public Vector3 position
    {
        get => transform.position;
        set { transform.position = value; PhysicsWorld.SyncNow(this); }
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set { transform.rotation = value; PhysicsWorld.SyncNow(this); }
    }

    public bool IsSleeping() => body is not null && !body.jitter.IsActive;
    public void Sleep() => body?.jitter.SetActivationState(false);
    public void WakeUp() => body?.jitter.SetActivationState(true);

    /// <summary>The velocity of a world-space point that moves with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);
    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(transform.TransformPoint(localPoint));

    // ---- forces ----

    /// <summary>Adds a force through the centre of mass. A continuous force acts in the next step; an impulse changes the velocity now.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingForce += force * mass_; break;
            case ForceMode.Impulse: Kick(force / mass_); break;
            case ForceMode.VelocityChange: Kick(force); break;
        }
        Wake();
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

    /// <summary>Adds a torque about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingAngular += torque * Time.fixedDeltaTime; break;
            case ForceMode.Impulse: Spin(torque); break;
            case ForceMode.VelocityChange: SpinBy(torque); break;
        }
        Wake();
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(transform.TransformDirection(torque), mode);

    /// <summary>Adds a force at a world-space point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force) || !IsFinite(worldPoint)) return;
        var torque = Vector3.Cross(worldPoint - worldCenterOfMass, force);
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingForce += force * mass_; pendingTorque += torque * mass_; break;
            case ForceMode.Impulse: Kick(force / mass_); Spin(torque); break;
            case ForceMode.VelocityChange: Kick(force); Spin(torque * mass_); break;
        }
        Wake();
    }

    /// <summary>A push away from <paramref name="origin"/> that falls off linearly to nothing at <paramref name="radius"/>.</summary>
    public void AddExplosionForce(float force, Vector3 origin, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var centre = worldCenterOfMass;
        var from = origin - Vector3.UnitY * upwardsModifier;
        var offset = centre - from;
        var distance = offset.Length();
        if (radius > 0 && distance > radius) return;
        var falloff = radius > 0 ? 1f - distance / radius : 1f;
        var dir = distance > 1e-5f ? offset / distance : Vector3.UnitY;
        AddForce(dir * (force * falloff), mode);
    }

    /// <summary>Moves the body to a position during the next step, pushing what is in the way (kinematic bodies), or puts it there (dynamic ones).</summary>
    public void MovePosition(Vector3 position)
    {
        movePosition = position;
        hasMovePosition = true;
        Wake();
    }

    public void MoveRotation(Quaternion rotation)
    {
        moveRotation = Quaternion.Normalize(rotation);
        hasMoveRotation = true;
        Wake();
    }

    void Kick(Vector3 deltaVelocity)
    {
        if (isKinematic_) return;
        if (body is not null) body.jitter.Velocity = (body.jitter.Velocity.V() + deltaVelocity).J();
        else velocity_ += deltaVelocity;
    }

    void Spin(Vector3 angularImpulse)
    {
        if (isKinematic_) return;
        if (body is null) { pendingAngular += angularImpulse / mass_; return; }
        SpinBy(body.jitter.Data.InverseInertiaWorld.Times(angularImpulse));
    }

    void SpinBy(Vector3 deltaAngular)
    {
        if (isKinematic_) return;
        if (body is not null) body.jitter.AngularVelocity = (body.jitter.AngularVelocity.V() + deltaAngular).J();
        else angularVelocity_ += deltaAngular;
    }

    void Wake()
    {
        if (body is not null && !body.jitter.IsActive) body.jitter.SetActivationState(true);
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var m = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }

    internal Vector3 storedVelocity => velocity_;
    internal Vector3 storedAngularVelocity => angularVelocity_;

    // ---- life ----

    protected internal override void OnEnable() => PhysicsWorld.Add(this);
    protected internal override void OnDisable() => PhysicsWorld.Remove(this);
}
