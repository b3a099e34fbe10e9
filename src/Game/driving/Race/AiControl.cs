using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Race;

/// <summary>When a computer driver slows down.</summary>
public enum BrakeCondition { NeverBrake = 0, TargetDirectionDiference = 1, TargetDistance = 2 }

/// <summary>
/// A computer driver: chases a moving target (its <see cref="TrackManager"/>'s point ahead on the route), slows for the
/// corner or the target's nearness, wanders a little from side to side, and steps aside from a car it touches.
/// </summary>
public sealed class AiControl : Component
{
    const float AvoidSeconds = 1f;
    /// <summary>A driver held below this speed (in speed units) this long while it wants to go backs off and tries again.</summary>
    const float StuckSpeed = 3f, StuckSeconds = 1.5f, ReverseSeconds = 1.6f;

    public BrakeCondition _brakeCondition = BrakeCondition.TargetDistance;
    public float _cautiousSpeedFactor = 0.05f;
    public float _cautiousMaxAngle = 50f;
    public float _cautiousMaxDistance = 100f;
    public float _cautiousAngularVelocityFactor = 30f;
    public float _steerSensitivity = 0.05f;
    public float _accelSensitivity = 0.04f;
    public float _brakeSensitivity = 1f;
    public float _lateralWanderDistance = 3f;
    public float _lateralWanderSpeed = 0.1f;
    public float _accelWanderAmount = 0.1f;
    public float _accelWanderSpeed = 0.1f;
    public bool _start;
    public Transform? _target;
    public bool _StopWhenTargetReached;
    public float _reachTargetThreshold = 2f;

    float _randomPerlin;
    CarEngine _carEngine = null!;
    float _avoidOtherCarTime;
    float _avoidOtherCarSlowdown;
    float _avoidPathOffset;
    Rigidbody _rigidbody = null!;
    float stuckFor, reverseUntil, upsideDownFor;
    /// <summary>A car on its side or roof this long is put back on the route behind its target.</summary>
    const float UpsideDownSeconds = 2f, ResetBehindTarget = 7f;

    protected override void OnCreate()
    {
        _carEngine = GetComponent<CarEngine>()!;
        _rigidbody = GetComponent<Rigidbody>()!;
        _randomPerlin = Rng.value * 100f;
    }

    public void SetTarget(Transform target)
    {
        _target = target;
        _start = true;
    }

    protected override void OnPhysicsStep()
    {
        if (!_target.Alive() || !_start)
        {
            _carEngine.GetInput(0, 0, 0, 0);
            return;
        }

        var fwd = transform.forward;
        var velocity = _rigidbody.velocity;
        if (velocity.Length() > _carEngine._topSpeed * 0.1f) fwd = velocity;

        var desired = DesiredSpeed(fwd);
        var time = Time.time;

        Vector3 offset;
        if (time < _avoidOtherCarTime)
        {
            desired *= _avoidOtherCarSlowdown;
            offset = _target.right * _avoidPathOffset;
        }
        else
        {
            offset = _target.right * ((2f * Perlin.Noise(time * _lateralWanderSpeed, _randomPerlin) - 1f) * _lateralWanderDistance);
        }
        var aim = _target.position + offset;

        var speed = _carEngine.CurrentSpeed;
        var s = desired < speed ? _brakeSensitivity : _accelSensitivity;
        var accel = Math.Clamp(s * (desired - speed), -1f, 1f)
            * (1f - _accelWanderAmount + Perlin.Noise(time * _accelWanderSpeed, _randomPerlin) * _accelWanderAmount);

        var local = transform.InverseTransformPoint(aim);
        var bearing = MathF.Atan2(local.X, local.Z) * (180f / MathF.PI);
        var steer = Math.Clamp(bearing * _steerSensitivity, -1f, 1f);

        if (Unstick(speed, desired, ref steer, ref accel)) { _carEngine.GetInput(steer, accel, accel, 0); return; }
        _carEngine.GetInput(steer, accel, accel, 0);

        if (_StopWhenTargetReached && local.Length() < _reachTargetThreshold) _start = false;
    }

    /// <summary>
    /// A car pinned against a wall or another car would push there for ever: once held still while it wants to move,
    /// it reverses for a moment with the wheel turned the other way, then drives on.
    /// </summary>
    bool Unstick(float speed, float desired, ref float steer, ref float accel)
    {
        var now = Time.time;
        upsideDownFor = transform.up.Y < 0.3f ? upsideDownFor + Time.fixedDeltaTime : 0f;
        if (upsideDownFor >= UpsideDownSeconds)
        {
            upsideDownFor = 0f;
            var t = _target!;
            _rigidbody.velocity = Vector3.Zero;
            _rigidbody.angularVelocity = Vector3.Zero;
            _rigidbody.position = t.position - t.forward * ResetBehindTarget + Vector3.UnitY * 0.3f;
            _rigidbody.rotation = t.rotation;
            return false;
        }
        if (now < reverseUntil)
        {
            steer = -steer;
            accel = -0.6f;
            return true;
        }
        stuckFor = speed < StuckSpeed && desired > StuckSpeed ? stuckFor + Time.fixedDeltaTime : 0f;
        if (stuckFor < StuckSeconds) return false;
        stuckFor = 0f;
        reverseUntil = now + ReverseSeconds;
        return false;
    }

    /// <summary>The speed to drive at, in <see cref="CarEngine.CurrentSpeed"/> units.</summary>
    float DesiredSpeed(Vector3 fwd)
    {
        var top = _carEngine._topSpeed;
        var spin = _rigidbody.angularVelocity.Length() * _cautiousAngularVelocityFactor;
        float caution;
        switch (_brakeCondition)
        {
            case BrakeCondition.TargetDirectionDiference:
                var corner = AngleBetween(fwd, _target!.forward);
                caution = Clamp01OrZero(MathF.Max(spin, corner) / _cautiousMaxAngle);
                break;
            case BrakeCondition.TargetDistance:
                var dist = Vector3.Distance(transform.position, _target!.position);
                var a = Clamp01OrZero((dist - _cautiousMaxDistance) / -_cautiousMaxDistance);
                var b = Clamp01OrZero(spin / _cautiousMaxAngle);
                caution = MathF.Max(a, b);
                break;
            default:
                return top;
        }
        return top + caution * (top * _cautiousSpeedFactor - top);
    }

    static float AngleBetween(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-15f) return 0f;
        var cos = Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    static float Clamp01OrZero(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    /// <summary>Touching another car: step aside from it for a second, and ease off if it is ahead.</summary>
    protected override void OnCollisionStay(Collision collision)
    {
        var other = collision.rigidbody;
        if (other is null || other.GetComponent<CarEngine>() is null) return;
        _avoidOtherCarTime = Time.time + AvoidSeconds;
        var toOther = other.position - transform.position;
        _avoidOtherCarSlowdown = AngleBetween(transform.forward, toOther) < 90f ? 0.5f : 1f;
        var local = transform.InverseTransformPoint(other.position);
        var bearing = MathF.Atan2(local.X, local.Z);
        _avoidPathOffset = bearing >= 0 ? -_lateralWanderDistance : _lateralWanderDistance;
    }
}
