using System.Numerics;

namespace Kerbside.Engine;

/// <summary>
/// A wheel on the body above it, cast as a ray along its suspension: spring and damper hold the body up, motor and
/// brake torque turn the wheel, and friction curves turn slip into grip. The wheel is not a shape itself; give
/// the car body its own collider.
/// </summary>
public sealed class WheelCollider : Component
{
    // ---- tuning ----

    public float radius = 0.5f;
    /// <summary>Kilograms; with the radius it makes the wheel's inertia.</summary>
    public float mass = 20f;
    /// <summary>Metres of travel below <see cref="center"/>.</summary>
    public float suspensionDistance = 0.3f;
    /// <summary>The wheel's centre with the suspension fully compressed, in this object's space.</summary>
    public Vector3 center;
    public JointSpring suspensionSpring = new(35000f, 4500f, 0.5f);
    /// <summary>Metres above the contact at which the tyre pushes the body: lower rolls the body less.</summary>
    public float forceAppPointDistance;
    /// <summary>Newton-metre-seconds that slow a freely turning wheel.</summary>
    public float wheelDampingRate = 0.25f;
    public WheelFrictionCurve forwardFriction = new(0.4f, 1f, 0.8f, 0.5f, 1f);
    public WheelFrictionCurve sidewaysFriction = new(0.2f, 1f, 0.5f, 0.75f, 1f);
    /// <summary>Layers the wheel stands on.</summary>
    public int layerMask = Physics.DefaultRaycastLayers;

    // ---- driving ----

    /// <summary>Newton-metres; negative drives backwards.</summary>
    public float motorTorque;
    /// <summary>Newton-metres, never negative.</summary>
    public float brakeTorque;
    /// <summary>Degrees about the suspension axis; positive turns right.</summary>
    public float steerAngle;

    // ---- state ----

    internal PhysicsBody? owner;
    float spin;
    float roll;
    float travel;
    bool grounded;
    WheelHit hit;
    float bottomDepth;

    /// <summary>Revolutions per minute, positive rolling forwards.</summary>
    public float rpm => spin * (60f / (2f * MathF.PI));
    public bool isGrounded => grounded;
    /// <summary>How far the suspension is pressed in: 0 fully extended, 1 fully compressed.</summary>
    public float compression => suspensionDistance > 0 ? 1f - travel / suspensionDistance : 0f;
    /// <summary>The share of the body's mass that rests on this wheel.</summary>
    public float sprungMass { get; internal set; }
    public Rigidbody? attachedRigidbody => owner?.rigidbody ?? GetComponentInParent<Rigidbody>();

    public bool GetGroundHit(out WheelHit groundHit)
    {
        groundHit = hit;
        return grounded;
    }

    /// <summary>Where to draw the wheel: at the end of its suspension, steered and turned by its roll.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = transform;
        var up = t.up;
        position = t.TransformPoint(center) - up * travel;
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerAngle * MathF.PI / 180f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, roll);
        rotation = t.rotation * steer * turn;
    }

    float inertia => MathF.Max(0.5f * mass * radius * radius, 1e-3f);

    protected internal override void OnEnable()
    {
        travel = suspensionDistance;
        if (!PhysicsWorld.wheels.Contains(this)) PhysicsWorld.wheels.Add(this);
    }

    protected internal override void OnDisable()
    {
        PhysicsWorld.wheels.Remove(this);
        owner?.wheels.Remove(this);
        owner = null;
        grounded = false;
    }

    // ---- the step ----

    /// <summary>Finds the body this wheel belongs to, following a body that was added or removed.</summary>
    internal void Attach()
    {
        if (owner is { } o && o.rigidbody!.body == o) return;
        owner?.wheels.Remove(this);
        owner = null;
        for (var t = transform; t is not null; t = t.parent)
            if (t.sceneObject.GetComponent<Rigidbody>() is { body: { } b })
            {
                owner = b;
                b.wheels.Add(this);
                return;
            }
    }

    /// <summary>Casts for the ground and works out the load, before the body's wheels are solved together.</summary>
    internal bool Probe(Vector3 gravity)
    {
        var body = owner!;
        var t = transform;
        var up = t.up;
        var top = t.TransformPoint(center);
        var reach = suspensionDistance + radius;
        var mask = layerMask & ~Physics.IgnoredMask(body.transform.sceneObject.layer);
        if (!Physics.RaycastExcept(top, -up, reach, mask, body.jitter, out var ray))
        {
            grounded = false;
            travel = suspensionDistance;
            hit = default;
            return false;
        }

        grounded = true;
        travel = Math.Clamp(ray.distance - radius, 0f, suspensionDistance);
        bottomDepth = MathF.Max(0f, radius - ray.distance);
        var compression = suspensionDistance - travel;

        var n = ray.normal;
        var forward = Vector3.Transform(t.forward, Quaternion.CreateFromAxisAngle(up, steerAngle * MathF.PI / 180f));
        var f = forward - n * Vector3.Dot(forward, n);
        f = f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.Normalize(Vector3.Cross(t.right, n));
        var side = Vector3.Cross(n, f);

        var point = ray.point + up * forceAppPointDistance;
        var rb = body.rigidbody!;
        var pointVelocity = rb.GetPointVelocity(point);
        var compressionSpeed = -Vector3.Dot(pointVelocity, up);
        var spring = suspensionSpring;
        var rest = MathF.Max(0f, Vector3.Dot(-gravity, up)) * sprungMass;
        var force = rest + spring.spring * (compression - spring.targetPosition * suspensionDistance) + spring.damper * compressionSpeed;
        force = MathF.Max(0f, force);

        var vLong = Vector3.Dot(pointVelocity, f);
        var vLat = Vector3.Dot(pointVelocity, side);
        var floor = MathF.Max(MathF.Abs(vLong), SlipSpeedFloor);
        hit = new WheelHit
        {
            point = ray.point,
            normal = n,
            forwardDir = f,
            sidewaysDir = side,
            force = force,
            forwardSlip = (vLong - spin * radius) / floor,
            sidewaysSlip = MathF.Atan2(vLat, floor),
            collider = ray.collider,
        };
        return true;
    }

    /// <summary>Below this ground speed, in m/s, slip is measured against it instead, so that it stays finite.</summary>
    const float SlipSpeedFloor = 1f;
    /// <summary>Below this speed, in m/s, a tyre grips as at its peak whatever the slip, so that a parked car stays put.</summary>
    const float HoldSpeed = 2f;
    /// <summary>How much of a bottomed-out suspension's overlap is pushed out per second, and the fastest push, in m/s.</summary>
    const float BottomOutRate = 5f, BottomOutSpeed = 0.5f;

    // Per-solve scratch of one wheel.
    Vector3 arm, up_;
    float maxForward, maxSide, bottomImpulse, forwardImpulse, sideImpulse, brakeImpulse, load;

    internal void BeginSolve(float dt, Vector3 centre)
    {
        var t = transform;
        up_ = t.up;
        var i = inertia;
        spin += motorTorque * dt / i;
        spin *= 1f / (1f + wheelDampingRate * dt / i);
        bottomImpulse = forwardImpulse = sideImpulse = brakeImpulse = 0f;
        if (!grounded) return;
        var point = hit.point + up_ * forceAppPointDistance;
        arm = point - centre;
        load = hit.force * dt;
        var speed = MathF.Abs(Vector3.Dot(owner!.rigidbody!.GetPointVelocity(point), hit.forwardDir));
        var hold = Math.Clamp(1f - speed / HoldSpeed, 0f, 1f);
        // Short of its peak a tyre rolls with the wheel and carries up to its peak: were the limit the curve at the
        // last slip, a wheel that just rolled could pass on no drive at all and would spin up in the next step.
        var rolling = MathF.Abs(hit.forwardSlip) <= forwardFriction.extremumSlip ? 1f : hold;
        maxForward = MathF.Max(forwardFriction.Evaluate(hit.forwardSlip), forwardFriction.extremumValue * forwardFriction.stiffness * rolling);
        maxSide = MathF.Max(sidewaysFriction.Evaluate(hit.sidewaysSlip), sidewaysFriction.extremumValue * sidewaysFriction.stiffness * hold);
    }

    /// <summary>One pass of the wheel's constraints on the body's velocity (<paramref name="v"/>, <paramref name="w"/>), Gauss-Seidel style.</summary>
    internal void SolvePass(float dt, ref Vector3 v, ref Vector3 w, float inverseMass, in Jitter2.LinearMath.JSymmetricMatrix inverseInertia)
    {
        var i = inertia;
        var brakeLimit = brakeTorque * dt;
        if (!grounded)
        {
            // In the air the brake only stops the wheel.
            if (brakeLimit > 0) BrakeSpin(i, brakeLimit);
            return;
        }

        // A suspension pressed past its travel stops like a solid contact.
        if (bottomDepth > 0)
        {
            var vn = Vector3.Dot(v + Vector3.Cross(w, arm), up_);
            var target = MathF.Min(bottomDepth * BottomOutRate, BottomOutSpeed);
            var lambda = (target - vn) * EffectiveMass(up_, inverseMass, inverseInertia);
            var total = MathF.Max(0f, bottomImpulse + lambda);
            Apply(up_ * (total - bottomImpulse), ref v, ref w, inverseMass, inverseInertia);
            bottomImpulse = total;
        }
        var supported = load + bottomImpulse;

        // Along the rolling direction.
        var f = hit.forwardDir;
        var along = Vector3.Dot(v + Vector3.Cross(w, arm), f);
        var bodyMass = EffectiveMass(f, inverseMass, inverseInertia);
        var limitF = maxForward * supported;
        var locked = false;
        if (brakeLimit > 0)
        {
            // First try a wheel held still by its brake: the tyre then grips with the whole body's mass, which a
            // pass over the light wheel alone would take hundreds of passes to pass on.
            var lockedTotal = Math.Clamp(forwardImpulse - along * bodyMass, -limitF, limitF);
            var dl = lockedTotal - forwardImpulse;
            var brakeTotal = brakeImpulse - (spin - dl * radius / i) * i;
            if (MathF.Abs(brakeTotal) <= brakeLimit)
            {
                forwardImpulse = lockedTotal;
                brakeImpulse = brakeTotal;
                spin = 0f;
                Apply(f * dl, ref v, ref w, inverseMass, inverseInertia);
                locked = true;
            }
            else
            {
                BrakeSpin(i, brakeLimit);
            }
        }
        if (!locked)
        {
            // The tyre drags the ground speed and the wheel's surface speed together.
            var slide = along - spin * radius;
            var k = 1f / (1f / MathF.Max(bodyMass, 1e-6f) + radius * radius / i);
            var totalF = Math.Clamp(forwardImpulse - slide * k, -limitF, limitF);
            var df = totalF - forwardImpulse;
            forwardImpulse = totalF;
            Apply(f * df, ref v, ref w, inverseMass, inverseInertia);
            spin -= df * radius / i;
        }

        // Across it: the tyre resists sliding sideways.
        var s = hit.sidewaysDir;
        var lateral = Vector3.Dot(v + Vector3.Cross(w, arm), s);
        var limitS = maxSide * supported;
        var totalS = Math.Clamp(sideImpulse - lateral * EffectiveMass(s, inverseMass, inverseInertia), -limitS, limitS);
        Apply(s * (totalS - sideImpulse), ref v, ref w, inverseMass, inverseInertia);
        sideImpulse = totalS;
    }

    /// <summary>The brake slows the wheel by as much as its torque allows over the step.</summary>
    void BrakeSpin(float inertia, float limit)
    {
        var total = Math.Clamp(brakeImpulse - spin * inertia, -limit, limit);
        spin += (total - brakeImpulse) / inertia;
        brakeImpulse = total;
    }

    float EffectiveMass(Vector3 dir, float inverseMass, in Jitter2.LinearMath.JSymmetricMatrix inverseInertia)
    {
        var rn = Vector3.Cross(arm, dir);
        var k = inverseMass + Vector3.Dot(rn, inverseInertia.Times(rn));
        return k > 1e-12f ? 1f / k : 0f;
    }

    void Apply(Vector3 impulse, ref Vector3 v, ref Vector3 w, float inverseMass, in Jitter2.LinearMath.JSymmetricMatrix inverseInertia)
    {
        v += impulse * inverseMass;
        w += inverseInertia.Times(Vector3.Cross(arm, impulse));
    }

    /// <summary>The suspension's push for this step, applied before the friction passes.</summary>
    internal void ApplySuspension(ref Vector3 v, ref Vector3 w, float inverseMass, in Jitter2.LinearMath.JSymmetricMatrix inverseInertia)
    {
        if (grounded) Apply(up_ * load, ref v, ref w, inverseMass, inverseInertia);
    }

    internal void AfterStep(float dt)
    {
        roll += spin * dt;
        if (roll > MathF.Tau || roll < -MathF.Tau) roll %= MathF.Tau;
    }

    internal void Idle()
    {
        grounded = false;
        travel = suspensionDistance;
    }
}
