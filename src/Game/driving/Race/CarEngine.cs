/*
 * Turns one set of driver inputs per physics step into wheel steering, torque, braking and tyre
 * friction. GetInput steers the front wheels at once and stores the throttle and handbrake;
 * OnPhysicsStep then works out friction, drag, motor torque, brakes, revs and gear in that order.
 * Because revs and gear come last, each step's torque uses the values found the step before.
 * OnStart must run before GetInput, since the wheel arrays hold nulls until it fills them. With
 * _start off only the throttle blend and the needles are still updated, while GetInput keeps
 * steering and posing the wheels.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Race;

/// <summary>The unit of the cockpit needle and the race HUD.</summary>
public enum SpeedType { MPH = 0, KPH = 1 }

/// <summary>
/// The lap-race car: four driven wheel colliders with speed-sensitive steering, six automatic gears, an engine torque
/// curve, air drag, brakes, traction control, tyre effects and the cockpit's needles and steering wheel. Its driver
/// (the player's <see cref="CarControl"/> or an <see cref="AiControl"/>) feeds <see cref="GetInput"/> every physics step.
/// Wheel arrays run front-right, front-left, rear-right, rear-left.
/// </summary>
public sealed class CarEngine : Component
{
    /// <summary>Metres per second to the race's miles per hour, and to its kilometres per hour.</summary>
    public const float MphFactor = 3.2369363f, KphFactor = 4.6f;
    const float Gravity = 9.81f, AirDensity = 1.2041f;
    const float WheelMass = 150f, WheelDampingRate = 1.25f;
    const float HandbrakeTorque = 10000f;
    /// <summary>Full scale of the cockpit dials: speed units and rpm.</summary>
    const float NeedleFullSpeed = 400f, NeedleFullRevs = 4500f;

    // ---- suspension ----
    public float _suspensionRange = 0.025f;
    public float _suspensionDamper = 350f;
    public float _suspensionTarget = 0.5f;
    public float _suspensionSpringFront = 9250f;
    public float _suspensionSpringRear = 2250f;
    /// <summary>Slip at which a tyre smokes; also scales the sideways grip.</summary>
    public float _slipfactor = 1f;

    // ---- wheels ----
    public Transform? _FRWheel, _FLWheel, _RRWheel, _RLWheel;
    public WheelCollider? _wheelCollider_Fr, _wheelCollider_Fl, _wheelCollider_Rr, _wheelCollider_Rl;
    public WheelEffects? _wheelEffects_Fr, _wheelEffects_Fl, _wheelEffects_Rr, _wheelEffects_Rl;
    /// <summary>
    /// OnStart replaces these three arrays with the named wheel fields above, so anything put in
    /// them earlier is lost.
    /// </summary>
    public Transform[] _wheelMeshes = new Transform[4];
    public WheelCollider[] _wheelColliers = new WheelCollider[4];
    public WheelEffects[] _wheelEffects = new WheelEffects[4];

    // ---- drive ----
    public int _maximumTurn = 30;
    public bool _tractionControl;
    public float _tractionControlStep = 0.05f;
    public float _tractionControlSlip = 0.3f;
    /// <summary>
    /// This single zero point gives no torque at any rpm, so the car pulls only after another curve
    /// is assigned.
    /// </summary>
    public FloatCurve _engineTorqueCurve = new((1000f, 0f));
    public float _transmissionEfficiency = 0.7f;
    /// <summary>
    /// Gears climbs as far as index 5, so at least six ratios are needed or the lookup in Motor
    /// throws.
    /// </summary>
    public float[] _gearRatios = [2.3f, 1.78f, 1.3f, 1.0f, 0.74f, 0.5f];
    /// <summary>
    /// The two thresholds must stay far enough apart that an upshift does not trigger a downshift.
    /// With the default ratios, changing up at 4500 drops the revs to about 3041 at the lowest
    /// (0.74 to 0.5), well above 2000.
    /// </summary>
    public float _autoRPMChangeUp = 4500f;
    public float _autoRPMChangeDown = 2000f;
    public float _diffRatio = 3.42f;
    public float _frontalArea = 2f;
    public float _sideAreaMultiplier = 3f;
    public float _coefDrag = 0.25f;
    public float _coefRollingResistance = 0.01f;
    public float _coefEngineBraking = 0.54f;
    public float _brakeTorque = 1000f;

    // ---- cockpit ----
    public Transform? SpeedNeedle;
    public Vector2 SpeedNeedleRotateRange;
    public Transform? RpmNeedle;
    public Vector2 RpmNeedleRotateRange;
    public float _NeedleSmoothing = 1f;
    public Transform? steeringWheel;
    public SceneObject? brakeEffects, reverseEffect;
    /// <summary>1 while the cockpit view is shown.</summary>
    public int interiorActive;
    public SpeedType speedType = SpeedType.KPH;
    public bool speedTypeMPH;

    /// <summary>
    /// Its localPosition is handed to the body, so it should sit directly under the car for the
    /// offset to be right.
    /// </summary>
    public Transform? _centerOfMass;
    /// <summary>In <see cref="CurrentSpeed"/> units; the computer driver's ceiling.</summary>
    public float _topSpeed = 180f;
    /// <summary>The drive model works; the race holds every car on the grid with this off.</summary>
    public bool _start = true;
    /// <summary>The lock narrows with speed.</summary>
    public bool _isPlayer;

    // ---- run-time state ----
    Vector3 SpeedEulers, RpmdEulers;
    WheelFrictionCurve _forwardsWFC, _sidewaysWFC, _brakeWFC, _hand_brakeWFC;
    /// <summary>Built for a forward grip under the handbrake; the race applies none.</summary>
    WheelFrictionCurve _handbrakeFWFC;
    public WheelFrictionCurve handbrakeForwardFriction => _handbrakeFWFC;
    /// <summary>
    /// Friction overwrites the stiffness of _forwardsWFC each step, so the starting value is kept
    /// here as the base for scaling.
    /// </summary>
    float _cachedForwardsStiffness;
    /// <summary>
    /// The value -1 means no override is waiting; Friction puts it back after using one.
    /// </summary>
    float _sidewaysStiffnessOverride = -1f;
    float _controllerThrottle;
    public float _throttle;
    float _steer;
    /// <summary>
    /// Seconds left of the throttle cut after an upshift. It keeps falling below zero, which the
    /// clamp in OnPhysicsStep reads as no cut.
    /// </summary>
    float _gearChange;
    float _rpm = 1000f;
    public int _currentGear;
    float _tractionScale = 1f;
    bool _isSlipping;
    float _forwardSlip, _sidewaysSlip;
    bool _handbrake;
    /// <summary>Rolling resistance is modelled but off in the race.</summary>
    readonly bool _applyRollingResistance = false;
    Rigidbody _rigidbody = null!;
    Transform _transform = null!;

    public float BrakeInput { get; set; }
    public float Revs { get; set; }

    public float slipFactor => _slipfactor;
    public float sideAreaMultiplier => _sideAreaMultiplier;
    public float topSpeed => _topSpeed;
    public float frontalArea => _frontalArea;
    public float brakeTorque => _brakeTorque;
    public bool isSlipping => _isSlipping;
    /// <summary>The body's speed in any direction, in the race's miles-per-hour units.</summary>
    public float CurrentSpeed => _rigidbody.velocity.Length() * MphFactor;
    /// <summary>The steer angle of the front wheels, in degrees.</summary>
    public float steerAngle => _steer;

    protected override void OnCreate()
    {
        _rigidbody = GetComponent<Rigidbody>()!;
        _transform = transform;
    }

    protected override void OnStart()
    {
        _wheelMeshes = [_FRWheel!, _FLWheel!, _RRWheel!, _RLWheel!];
        _wheelColliers = [_wheelCollider_Fr!, _wheelCollider_Fl!, _wheelCollider_Rr!, _wheelCollider_Rl!];
        _wheelEffects = [_wheelEffects_Fr!, _wheelEffects_Fl!, _wheelEffects_Rr!, _wheelEffects_Rl!];

        // The needles' starting X and Y angles are kept, as only Z follows the reading.
        if (SpeedNeedle.Alive()) SpeedEulers = SpeedNeedle.localEulerAngles;
        if (RpmNeedle.Alive()) RpmdEulers = RpmNeedle.localEulerAngles;

        reverseEffect?.SetActive(false);
        brakeEffects?.SetActive(false);
        _tractionScale = 1f;

        if (_centerOfMass.Alive()) _rigidbody.centerOfMass = _centerOfMass.localPosition;

        _forwardsWFC = new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.55f, 1f);
        _sidewaysWFC = new WheelFrictionCurve(0.11f, 1f, 2.5f, 0.55f, 0.75f);
        _brakeWFC = new WheelFrictionCurve(1.1f, 1.5f, 2f, 0.65f, 1f);
        _hand_brakeWFC = new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.55f, 0.2f);
        _handbrakeFWFC = new WheelFrictionCurve(1f, 1f, 2f, 0.5f, 2.5f);
        _cachedForwardsStiffness = _forwardsWFC.stiffness;

        for (var i = 0; i < 4; i++)
        {
            var w = _wheelColliers[i];
            w.suspensionDistance = _suspensionRange;
            w.suspensionSpring = new JointSpring(i < 2 ? _suspensionSpringFront : _suspensionSpringRear, _suspensionDamper, _suspensionTarget);
            w.mass = WheelMass;
            w.wheelDampingRate = WheelDampingRate;
            w.forceAppPointDistance = 0f;
            w.sidewaysFriction = _sidewaysWFC;
            w.forwardFriction = _forwardsWFC;
        }
        // Copied once here; a later change to speedType does not reach the needle, which reads
        // speedTypeMPH.
        speedTypeMPH = speedType == SpeedType.MPH;
    }

    // ---- what the driver calls ----

    /// <summary>The driver's controls for this step: steering -1..1, accel (negative reverses), footbrake (its negative part brakes), handbrake 0..1.</summary>
    public void GetInput(float steering, float accel, float footbrake, float handbrake)
    {
        // The visible wheels get their pose only here, so they follow suspension, steering and
        // spin only while a driver keeps calling.
        for (var i = 0; i < 4; i++)
        {
            _wheelColliers[i].GetWorldPose(out var p, out var q);
            _wheelMeshes[i].SetPositionAndRotation(p, q);
        }

        _controllerThrottle = accel;
        // BrakeInput only switches brakeEffects in this class; the wheels' braking is worked out
        // in Brakes from the throttle and the direction of travel.
        BrakeInput = -Math.Clamp(footbrake, -1f, 0f);
        _handbrake = handbrake > 0.5f;

        // For the player the lock is inversely proportional to speed: with a 30 degree maximum it
        // is full up to speed 10, 15 degrees at 20 and 5 at 60. At a standstill the division gives
        // infinity, which the next line turns into the full lock.
        var turn = _maximumTurn / CurrentSpeed * 10f;
        if (turn > 30f || !_isPlayer || float.IsNaN(turn)) turn = _maximumTurn;
        _steer = Math.Clamp(steering, -1f, 1f) * turn;
        _wheelColliers[0].steerAngle = _steer;
        _wheelColliers[1].steerAngle = _steer;

        // The same negative input brakes when rolling forward and drives when rolling back, so the
        // front-right wheel's direction decides. The small tolerance lets a wheel at rest count as
        // braking; when it rolls back, brakeEffects keeps its present state.
        if (BrakeInput == 0f) brakeEffects?.SetActive(false);
        else if (_wheelColliers[0].rpm > -0.01f) brakeEffects?.SetActive(true);
        reverseEffect?.SetActive(_wheelColliers[0].rpm < 0f);

        if (interiorActive == 1 && steeringWheel.Alive())
        {
            var e = steeringWheel.localEulerAngles;
            // The cockpit wheel turns one and a half times the maximum road-wheel angle, 45
            // degrees at full input by default, whatever the speed-narrowed lock is.
            var target = Rotations.FromEuler(e.X, e.Y, Math.Clamp(steering, -1f, 1f) * _maximumTurn * 1.5f);
            steeringWheel.localRotation = Quaternion.Slerp(steeringWheel.localRotation, target, Time.fixedDeltaTime * 2.5f);
        }

        TyreEffects();
    }

    /// <summary>Replaces the sideways stiffness for the next physics step only.</summary>
    public void SetSidewaysStiffnessOverride(float stiffness) => _sidewaysStiffnessOverride = stiffness;

    public float GetCurrentMPH() => ForwardSpeed() * MphFactor;
    public float GetCurrentKPH() => ForwardSpeed() * KphFactor;
    public float GetCurrentMPS() => ForwardSpeed();
    /// <summary>
    /// With the drive model off _rpm is not updated, so the throttle stands in: half throttle reads
    /// 2250.
    /// </summary>
    public float GetCurrentRPM() => _start ? _rpm : MathF.Max(_controllerThrottle, 0f) * 4500f;
    public float GetTopSpeed() => _topSpeed;
    public int GetCurrentGear() => _currentGear;

    /// <summary>
    /// Signed, unlike CurrentSpeed: negative when rolling backwards and blind to sideways sliding.
    /// </summary>
    float ForwardSpeed() => Vector3.Dot(_rigidbody.velocity, _transform.forward);

    // ---- the step ----

    protected override void OnPhysicsStep()
    {
        var relVel = _transform.InverseTransformDirection(_rigidbody.velocity);
        // Blends from the old throttle to the driver's while a gear change lasts. An upshift
        // leaves the throttle at 0 and _gearChange at 0.5, so full input gives about 0.5 on the
        // next step, then about 0.75, and all of it once the timer runs out.
        _throttle = _controllerThrottle + (_throttle - _controllerThrottle) * Math.Clamp(_gearChange, 0f, 1f);

        if (_start)
        {
            Friction(relVel);
            Resistance(relVel);
            Motor();
            Brakes(relVel);
            RevsAndSlip();
            Gears();
        }
        Needles();
    }

    protected override void OnFrame() => _gearChange -= Time.deltaTime;

    /// <summary>
    /// Zero counts as forward here and in ThrottleSign, so a released throttle agrees with a car
    /// that is still or rolling forward.
    /// </summary>
    int Direction(Vector3 relVel) => relVel.Z >= 0 ? 1 : -1;
    int ThrottleSign => _throttle >= 0 ? 1 : -1;

    void Friction(Vector3 relVel)
    {
        _sidewaysWFC.stiffness = _sidewaysStiffnessOverride != -1f ? _sidewaysStiffnessOverride : _slipfactor * 2.5f;
        _brakeWFC.stiffness = _slipfactor * 2.5f;
        var c = _cachedForwardsStiffness;
        // Forward grip grows with the gear, from a quarter of the base towards all of it: with six
        // ratios the lowest gear gets 0.375 of the base and the highest the full value.
        var share = Math.Clamp((_currentGear + 1f) / _gearRatios.Length, 0f, 1f);
        _forwardsWFC.stiffness = Math.Clamp(c / 4f + (c - c / 4f) * share, c / 4f, c);

        // Throttle against the direction of travel means braking, so the wheels switch to the
        // brake curve.
        var along = ThrottleSign == Direction(relVel);
        for (var i = 0; i < 4; i++)
        {
            var w = _wheelColliers[i];
            // The handbrake lets the tail slide: little sideways grip while every wheel is held.
            w.sidewaysFriction = _handbrake ? _hand_brakeWFC : _sidewaysWFC;
            w.forwardFriction = along ? _forwardsWFC : _brakeWFC;
        }
        _sidewaysStiffnessOverride = -1f;
    }

    void Resistance(Vector3 relVel)
    {
        // Multiplying a speed by its own size squares it but keeps the sign, so the force opposes
        // the motion on each axis. With the defaults k is about 0.301, which gives about 271 at 30
        // metres per second forward and three times that sideways.
        var k = _coefDrag * 0.5f * _frontalArea * AirDensity;
        var drag = new Vector3(
            -relVel.X * MathF.Abs(relVel.X) * k * _sideAreaMultiplier,
            -relVel.Y * MathF.Abs(relVel.Y) * k * _sideAreaMultiplier,
            -relVel.Z * MathF.Abs(relVel.Z) * k);
        _rigidbody.AddForce(_transform.TransformDirection(drag));

        if (_applyRollingResistance && MathF.Abs(relVel.Z) >= _coefRollingResistance * Gravity)
        {
            var push = _transform.forward * (_coefRollingResistance * Gravity * _rigidbody.mass);
            _rigidbody.AddForce(relVel.Z >= 0 ? -push : push);
        }
    }

    void Motor()
    {
        // Holding the revs within 1000 to 5500 lets the engine pull from rest, where the wheels
        // give zero, and the absolute value does the same for reverse. Each wheel gets the whole
        // torque, not a quarter: a curve value of 100 at full throttle in the lowest gear gives
        // about 551 per wheel.
        var torque = _engineTorqueCurve.Evaluate(Math.Clamp(MathF.Abs(_rpm), 1000f, 5500f)) * _throttle
            * (_tractionControl ? _tractionScale : 1f) * _gearRatios[_currentGear] * _diffRatio * _transmissionEfficiency;
        for (var i = 0; i < 4; i++) _wheelColliers[i].motorTorque = torque;
        reverseEffect?.SetActive(_wheelColliers[0].rpm < 0f);
    }

    void Brakes(Vector3 relVel)
    {
        float brake;
        // The handbrake wins over everything and holds all four wheels. Otherwise only throttle
        // against the motion brakes: full opposite throttle at 3000 rpm gives 1000 + 27 = 1027,
        // while coasting forward gives none.
        if (_handbrake) brake = HandbrakeTorque;
        else if (MathF.Abs(relVel.Z) < 0.01f || ThrottleSign == Direction(relVel)) brake = 0f;
        else brake = MathF.Abs(_throttle) * _brakeTorque + _coefEngineBraking * _rpm / 60f;
        // Revs are negative when rolling back, so the engine-braking term can pull the sum below
        // zero; the floor keeps that from reaching the wheels.
        for (var i = 0; i < 4; i++) _wheelColliers[i].brakeTorque = MathF.Max(0f, brake);
    }

    void RevsAndSlip()
    {
        // Engine revs are taken back from the rear-left wheel: 500 wheel rpm in the lowest gear
        // gives about 3933.
        _rpm = _wheelColliers[3].rpm * _gearRatios[_currentGear] * _diffRatio;
        _isSlipping = false;
        // Front wheels are judged on forward slip and rear wheels on sideways slip. The first one
        // over its limit ends the loop, so the slip fields of wheels not reached keep older
        // values.
        for (var i = 0; i < 4; i++)
        {
            _wheelColliers[i].GetGroundHit(out var hit);
            if (i < 2)
            {
                _forwardSlip = hit.forwardSlip;
                if (MathF.Abs(_forwardSlip) > 0.3f) { _isSlipping = true; break; }
            }
            else
            {
                _sidewaysSlip = hit.sidewaysSlip;
                if (MathF.Abs(_sidewaysSlip) > 0.15f) { _isSlipping = true; break; }
            }
        }
    }

    void Gears()
    {
        // Speed is signed, so reversing at any pace also stays in the lowest gear.
        if (GetCurrentMPH() < 5f) _currentGear = 0;
        else
        {
            // _rpm is not recalculated between the two tests, so with the down threshold below the
            // up threshold at most one shift happens per step.
            if (_currentGear >= 1 && _rpm < _autoRPMChangeDown)
            {
                _currentGear--;
                _gearChange = 0f;
            }
            if (_currentGear <= 4 && _rpm > _autoRPMChangeUp)
            {
                _currentGear++;
                _gearChange = 0.5f;
                _throttle = 0f;
            }
        }
        if (_tractionControl)
        {
            // The scale moves one step per physics step, so at 0.05 a lasting front-wheel slip
            // takes 20 steps to cut the torque from full to nothing.
            _tractionScale = MathF.Abs(_forwardSlip) > _tractionControlSlip
                ? MathF.Max(_tractionScale - _tractionControlStep, 0f)
                : MathF.Min(_tractionScale + _tractionControlStep, 1f);
            Revs = _rpm / 5000f;
        }
    }

    void Needles()
    {
        if (interiorActive != 1) return;
        var dt = Time.fixedDeltaTime;
        if (SpeedNeedle.Alive())
        {
            var value = speedTypeMPH ? GetCurrentMPH() : GetCurrentKPH();
            var z = SpeedNeedleRotateRange.X + (SpeedNeedleRotateRange.Y - SpeedNeedleRotateRange.X) * Math.Clamp(value / NeedleFullSpeed, 0f, 1f);
            SpeedNeedle.localEulerAngles = Approach(SpeedNeedle.localEulerAngles, new Vector3(SpeedEulers.X, SpeedEulers.Y, z), Math.Clamp(dt * _NeedleSmoothing, 0f, 1f));
        }
        if (RpmNeedle.Alive())
        {
            var revs = _start ? _rpm : MathF.Max(_controllerThrottle, 0f) * 4500f;
            // Halving the revs puts 4500 at mid-scale and the dial's end at 9000.
            var z = RpmNeedleRotateRange.X + (RpmNeedleRotateRange.Y - RpmNeedleRotateRange.X) * Math.Clamp(revs * 0.5f / NeedleFullRevs, 0f, 1f);
            RpmNeedle.localEulerAngles = Approach(RpmNeedle.localEulerAngles, new Vector3(RpmdEulers.X, RpmdEulers.Y, z), Math.Clamp(dt * _NeedleSmoothing * 0.5f, 0f, 1f));
        }
    }

    /// <summary>Angles read back in 0..360; the needle takes the short way round to its target.</summary>
    static Vector3 Approach(Vector3 from, Vector3 to, float t) => new(
        from.X + Rotations.DeltaAngle(from.X, to.X) * t,
        from.Y + Rotations.DeltaAngle(from.Y, to.Y) * t,
        from.Z + Rotations.DeltaAngle(from.Z, to.Z) * t);

    void TyreEffects()
    {
        for (var i = 0; i < 4; i++)
        {
            var fx = _wheelEffects[i];
            if (!fx.Alive()) continue;
            var grounded = _wheelColliers[i].GetGroundHit(out var hit);
            // A wheel off the ground counts as not slipping, which ends its skid trail and sound.
            var forward = grounded ? hit.forwardSlip : 0f;
            var sideways = grounded ? hit.sidewaysSlip : 0f;
            if (MathF.Abs(forward) >= _slipfactor || MathF.Abs(sideways) >= _slipfactor)
            {
                fx.EmitTyreSmoke(hit.point);
                // One skid sound plays for the whole car; when its wheel grips again, another
                // slipping wheel takes it over.
                if (!AnySkidSoundPlaying()) fx.PlayAudio();
            }
            else
            {
                if (fx.PlayingAudio) fx.StopAudio();
                fx.EndSkidTrail();
            }
        }
    }

    bool AnySkidSoundPlaying()
    {
        foreach (var fx in _wheelEffects)
            if (fx.Alive() && fx.PlayingAudio) return true;
        return false;
    }
}
