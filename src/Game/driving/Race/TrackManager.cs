using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Race;

/// <summary>
/// A car's progress round the route: how far it has come, and the target ahead of it that its driver chases,
/// placed farther ahead the faster the car goes.
/// </summary>
public sealed class TrackManager : Component
{
    /// <summary>Progress in one lap of this circuit; it belongs to the track, not to the route's measured length.</summary>
    public const float LapLength = 1860f;

    public WaypointManager _waypointManager = null!;
    public Transform _target = null!;
    /// <summary>Look-ahead of the target's position: metres, and metres per unit of speed.</summary>
    public float _lato = 5f, _latf = 0.1f;
    /// <summary>The same for the target's direction.</summary>
    public float _laso = 10f, _lasf = 0.2f;
    public string _cName = "";
    /// <summary>The race position, written for the player's car.</summary>
    public int _startPosition = 1;
    public float _progressDistance;

    float _speed;
    Vector3 _lastPosition;

    public RoutePoint _targetPoint { get; private set; }
    public RoutePoint _speedPoint { get; private set; }
    public RoutePoint _progressPoint { get; private set; }

    public int CurrentLap => (int)(_progressDistance / LapLength + 1);

    protected override void OnStart()
    {
        _progressDistance = 0f;
        _lastPosition = transform.position;
    }

    protected override void OnFrame()
    {
        var position = transform.position;
        if (Time.deltaTime > 0)
            _speed += (Vector3.Distance(_lastPosition, position) / Time.fixedDeltaTime - _speed) * Math.Clamp(Time.deltaTime, 0f, 1f);

        _target.position = _waypointManager.GetRoutePoint(_progressDistance + _lato + _latf * _speed).position;
        var ahead = _waypointManager.GetRoutePoint(_progressDistance + _laso + _lasf * _speed).direction;
        if (ahead != Vector3.Zero) _target.rotation = Rotations.LookRotation(ahead);

        _progressPoint = _waypointManager.GetRoutePoint(_progressDistance);
        var d = _progressPoint.position - position;
        if (Vector3.Dot(d, _progressPoint.direction) < 0) _progressDistance += d.Length() * 0.5f;

        _lastPosition = position;
    }
}
