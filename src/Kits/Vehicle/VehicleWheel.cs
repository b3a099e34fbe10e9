using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Vehicle;

/// <summary>
/// One wheel of a car: the engine's <see cref="WheelCollider"/> beneath it, the model it turns, its camber and brake
/// caliper, and its tyre's grip, which the drift modes and the ground it stands on change.
/// </summary>
public sealed class VehicleWheel : Component
{
    // ---- tuning ----

    /// <summary>Degrees the top of the wheel leans in, as drawn.</summary>
    public float camber;
    /// <summary>The caliper model, which steers with the wheel but does not roll; mirrored on the right.</summary>
    public Transform? caliper;
    public bool caliperIsLeft;
    public bool useCaliper;
    /// <summary>The wheel's model (rim and tyre), moved to where the collider says the wheel is.</summary>
    public Transform? model;
    public bool front;
    public bool left;

    /// <summary>Grip of the tyre on a clean road: forward and sideways.</summary>
    public WheelFrictionCurve roadForward = new(0.2f, 1.25f, 0.8f, 0.85f, 1f);
    public WheelFrictionCurve roadSideways = new(0.16f, 1.25f, 0.6f, 0.9f, 1f);

    // ---- state ----

    public WheelCollider wheelCollider = null!;
    /// <summary>Share of this wheel's grip left by the ground and the tyres, before the controller's own changes.</summary>
    public float surfaceGrip { get; private set; } = 1f;

    /// <summary>Grip beyond which a rear tyre in drift mode holds no harder.</summary>
    const float DriftGripCeiling = 1.35f;

    /// <summary>Share of the grip lost on loose ground that a tyre also loses along the road: it digs in to pull.</summary>
    const float LooseTractionLoss = 0.5f;
    /// <summary>On the dirt road or off it.</summary>
    public bool onDirt { get; private set; }
    public bool grounded => wheelCollider.isGrounded;
    public WheelHit hit;
    /// <summary>How much the tyre slides, from its spin against the road and its angle to it: 0 rolling, 1 and more sliding hard.</summary>
    public float slide { get; private set; }

    VehicleController car = null!;
    Quaternion caliperRest = Quaternion.Identity;
    Vector3 caliperOffset;
    bool caliperTaken;

    protected internal override void OnCreate()
    {
        wheelCollider ??= GetComponent<WheelCollider>()!;
        car = GetComponentInParent<VehicleController>()!;
        ApplyBehaviour();
    }

    /// <summary>Keeps the caliper's place on the wheel as built, so that it can steer with the wheel without rolling.</summary>
    public void TakeCaliper(Transform? newCaliper)
    {
        caliper = newCaliper;
        caliperTaken = caliper is not null && model is not null;
        if (!caliperTaken) return;
        caliperRest = Quaternion.Conjugate(model!.rotation) * caliper!.rotation;
        caliperOffset = model.InverseTransformPoint(caliper.position) * model.localScale;
    }

    /// <summary>Sets the tyre's grip from the drift and tyre modes; the game calls it after each change of drift mode.</summary>
    public void ApplyBehaviour()
    {
        if (!car.Alive() || wheelCollider is null) return;
        var host = car.host;
        var sideways = roadSideways;
        var forward = roadForward;
        if (!front && (host.driftMode || host.driftExtremeMode))
        {
            // The rear lets go sooner and slides more evenly, so that a slide is easy to hold.
            var loose = host.driftExtremeMode ? car.tuning.driftExtremeRearGrip : car.tuning.driftRearGrip;
            // Grippier tyres slide as freely as the ordinary ones: a drift is held the same way in every car.
            sideways.extremumValue *= loose * MathF.Min(1f, DriftGripCeiling / MathF.Max(sideways.stiffness, 0.01f));
            sideways.asymptoteValue = sideways.extremumValue * 0.95f;
        }
        if (host.burnedTires)
        {
            forward.stiffness *= 0.55f;
            sideways.stiffness *= 0.55f;
        }
        wheelCollider.forwardFriction = forward;
        wheelCollider.sidewaysFriction = sideways;
    }

    /// <summary>Reads the ground under the wheel for this step.</summary>
    internal void Sense(PhysicMaterial? dirt)
    {
        if (!wheelCollider.GetGroundHit(out hit))
        {
            onDirt = false;
            surfaceGrip = 1f;
            slide = 0f;
            return;
        }
        slide = MathF.Max(MathF.Abs(hit.forwardSlip) * 1.6f, MathF.Abs(hit.sidewaysSlip) * 3.2f - 0.35f);
        var m = hit.collider.Alive() ? hit.collider.sharedMaterial : null;
        onDirt = dirt is not null && m == dirt;
        surfaceGrip = onDirt ? car.tuning.dirtGrip : 1f;
    }

    /// <summary>Scales the grip for this step: the ground, and the controller's aids (locked wheels steer less).</summary>
    internal void SetGrip(float forwardScale, float sidewaysScale)
    {
        var f = wheelCollider.forwardFriction;
        var s = wheelCollider.sidewaysFriction;
        f.stiffness = baseForwardStiffness * forwardScale * (1f - (1f - surfaceGrip) * LooseTractionLoss);
        s.stiffness = baseSidewaysStiffness * sidewaysScale * surfaceGrip;
        wheelCollider.forwardFriction = f;
        wheelCollider.sidewaysFriction = s;
    }

    float baseForwardStiffness => car.host.burnedTires ? roadForward.stiffness * 0.55f : roadForward.stiffness;
    float baseSidewaysStiffness => car.host.burnedTires ? roadSideways.stiffness * 0.55f : roadSideways.stiffness;

    protected internal override void OnLateFrame()
    {
        if (model is null) return;
        wheelCollider.GetWorldPose(out var position, out var rotation);
        var lean = Rotations.AngleAxis(left ? camber : -camber, Vector3.UnitZ);
        model.SetPositionAndRotation(position, rotation * lean);
        if (caliperTaken && useCaliper && caliper.Alive())
        {
            // The caliper follows the steering but not the roll.
            var steer = transform.rotation * Rotations.AngleAxis(wheelCollider.steerAngle, Vector3.UnitY) * lean;
            caliper!.SetPositionAndRotation(position + Vector3.Transform(caliperOffset, steer), steer * caliperRest);
        }
    }
}
