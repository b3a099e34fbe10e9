using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Traffic;

/// <summary>
/// One pooled traffic car. It is kinematic and goes where <see cref="TrafficSystem"/> puts it until something
/// dynamic hits it hard enough; then it becomes a loose body that tumbles until it is recycled out of sight.
/// </summary>
public sealed class TrafficCar : Component
{
    /// <summary>Relative speed in m/s of a hit that knocks a car loose.</summary>
    public float knockSpeed = 2.5f;

    public Rigidbody body { get; internal set; } = null!;
    /// <summary>Metres per second along its way while it drives.</summary>
    public float speed { get; internal set; }
    public bool driving { get; internal set; }
    /// <summary>Knocked loose: a dynamic body now, no longer driven.</summary>
    public bool loose { get; internal set; }
    /// <summary>The lane it is on (or leaving, while it crosses a junction).</summary>
    public int lane { get; internal set; } = -1;
    public int nextLane { get; internal set; } = -1;
    public bool crossing { get; internal set; }
    /// <summary>Where its way puts it, and the way it faces there, while it drives.</summary>
    public Vector3 position { get; internal set; }
    public Vector3 forward { get; internal set; } = Vector3.UnitZ;
    /// <summary>Seconds it has stood held up by the player in its way; 0 when it is not.</summary>
    public float heldByPlayer { get; internal set; }

    // Where it is: metres along its lane, or the Bézier across a junction with the way done of it.
    internal float along, exitTrim, entryTrim, cruise, cornerSpeed;
    internal Vector3 c0, c1, c2, c3;
    internal float crossT, crossLength;
    internal int holds = -1, holdGeneration, index;
    internal float looseSince, movingSince;
    internal Vector3 kick;
    internal bool kickPending;
    internal float length = 4.5f, halfWidth = 0.9f;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (loose || !driving) return;
        var other = collision.rigidbody;
        if (other is null || other.isKinematic) return;
        if (collision.relativeVelocity.Length() < knockSpeed) return;
        KnockLoose(forward * speed + other.velocity * 0.6f);
    }

    /// <summary>Turns the car into a dynamic body moving at that velocity.</summary>
    public void KnockLoose(Vector3 velocity)
    {
        if (loose) return;
        loose = true;
        looseSince = Time.fixedTime;
        body.isKinematic = false;
        kick = velocity;
        kickPending = true;
    }
}
