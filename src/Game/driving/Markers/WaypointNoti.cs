using System.Collections;
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Markers;
using Plumet.TweenAnimation;

namespace Kerbside.Game.Driving;

/// <summary>
/// A bubble over a waypoint marker that comes and goes: while it shows, the marker's own icon, attached object and
/// distance are hidden; then it hides for a while and shows again, for as long as it lives.
/// </summary>
public sealed class WaypointNoti : Component
{
    public WaypointMarker? _waypointIndicator;
    public Template? _notiPrefab;
    /// <summary>Where the bubble sits on the marker, in canvas units.</summary>
    public Vector2 _position;
    /// <summary>Seconds the bubble shows, and seconds between bubbles.</summary>
    public float _duration = 3f, _replayDuration = 6f;
    public TweenAnimationBase? _tweenAnimationGroup;
    public TweenAnimation? _hideAnimation;
    Routine? _coroutine;

    protected override void OnStart()
    {
        if (!_waypointIndicator.Alive() || _notiPrefab is null) return;
        var bubble = _notiPrefab.Instantiate(_waypointIndicator!.element.transform);
        bubble.transform.localPosition = new Vector3(_position.X, _position.Y, 0);
        bubble.transform.SetAsLastSibling();
        _tweenAnimationGroup = bubble.GetComponentInChildren<TweenAnimationBase>(true);
        _hideAnimation = _tweenAnimationGroup?.sceneObject.GetComponent<TweenAnimation>();
        PlayNoti();
    }

    public void PlayNoti()
    {
        if (!_waypointIndicator.Alive()) return;
        Flags(false);
        _tweenAnimationGroup?.Show();
        _hideAnimation?.Show();
        _coroutine?.Stop();
        _coroutine = StartRoutine(Cycle());
    }

    IEnumerator Cycle()
    {
        yield return new WaitSeconds(_duration);
        _hideAnimation?.Hide();
        Flags(true);
        yield return new WaitSeconds(_replayDuration);
        PlayNoti();
    }

    void Flags(bool on)
    {
        var m = _waypointIndicator!;
        m.showSprite = m.showAttachedObject = m.showText = on;
    }

    protected override void OnDisable() => StopCycle();
    protected override void OnDestroy() => StopCycle();

    void StopCycle()
    {
        _coroutine?.Stop();
        _coroutine = null;
    }
}
