using System.Numerics;

namespace Kerbside.Engine;

/// <summary>A suspension spring: stiffness (N/m), damper (N·s/m) and the rest point along the travel (0 fully extended, 1 fully compressed).</summary>
public struct JointSpring
{
    public float spring;
    public float damper;
    public float targetPosition;

    public JointSpring(float spring, float damper, float targetPosition)
    {
        this.spring = spring;
        this.damper = damper;
        this.targetPosition = targetPosition;
    }
}

/// <summary>
/// Grip as a function of slip: rising to (<see cref="extremumSlip"/>, <see cref="extremumValue"/>), falling to
/// (<see cref="asymptoteSlip"/>, <see cref="asymptoteValue"/>) and flat beyond, all times <see cref="stiffness"/>.
/// The value is a friction coefficient: 1 grips with the full load on the wheel.
/// </summary>
public struct WheelFrictionCurve
{
    public float extremumSlip;
    public float extremumValue;
    public float asymptoteSlip;
    public float asymptoteValue;
    public float stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness)
    {
        this.extremumSlip = extremumSlip;
        this.extremumValue = extremumValue;
        this.asymptoteSlip = asymptoteSlip;
        this.asymptoteValue = asymptoteValue;
        this.stiffness = stiffness;
    }

    /// <summary>The grip at a slip, stiffness included; the sign of the slip does not matter.</summary>
    public readonly float Evaluate(float slip)
    {
        var s = MathF.Abs(slip);
        float value;
        if (s <= extremumSlip) value = extremumSlip > 0 ? extremumValue * Smooth(s / extremumSlip) : extremumValue;
        else if (s < asymptoteSlip) value = extremumValue + (asymptoteValue - extremumValue) * Smooth((s - extremumSlip) / (asymptoteSlip - extremumSlip));
        else value = asymptoteValue;
        return MathF.Max(0f, value * stiffness);
    }

    // Rises steeply from 0 and levels off at 1, as a tyre's grip does.
    static float Smooth(float t) => t * (2f - t);
}

/// <summary>What a wheel touches.</summary>
public struct WheelHit
{
    public Vector3 point;
    public Vector3 normal;
    /// <summary>The way the wheel rolls, along the ground.</summary>
    public Vector3 forwardDir;
    /// <summary>To the wheel's right, along the ground.</summary>
    public Vector3 sidewaysDir;
    /// <summary>The suspension's push, in newtons.</summary>
    public float force;
    /// <summary>Ground speed less wheel surface speed, over the ground speed: positive while braking, negative while spinning up.</summary>
    public float forwardSlip;
    /// <summary>The slip angle, in radians: positive when the tyre slides to its right.</summary>
    public float sidewaysSlip;
    public Collider collider;
}
