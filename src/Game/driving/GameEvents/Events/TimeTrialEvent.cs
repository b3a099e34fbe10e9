/*
 * Runs one time trial over the checkpoints of TimeTrialEventBuilder, showing only the marker of
 * the next one. EventStart resets the state and starts the intro, after which the car is released
 * and the clock runs. Checkpoint entries advance the count until the last one wins, while the
 * clock reaching zero loses. Meanwhile EventUpdate switches the wrong-way sign, and _isComplete
 * ends both that and any later win.
 */
using System.Collections;
using System.Numerics;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>Drive through the course's checkpoints in order before the time runs out.</summary>
public sealed class TimeTrialEvent : GameEventBase
{
    public const string Kind = "TimeTrial";
    const float WrongWayDegrees = 90f;

    EventTimeTrialUI? _ui;
    TimeTrialEventBuilder? _eventBuilder;
    int _currentCheckPoint;
    float _currentTime;
    Routine? _countDown;
    bool _isComplete;

    public int CurrentCheckPoint => _currentCheckPoint;
    public float CurrentTime => _currentTime;

    public override string GetEventType() => Kind;

    public override void EventStart()
    {
        _isComplete = false;
        _currentCheckPoint = 0;
        // Time is the event's own limit here, which is why the frame clock below is written as
        // Engine.Time.
        _currentTime = Time;
        _ui = _gameEventManager?.EventUIManager?.EventTimeTrialUI;
        _eventBuilder = _gameEventManager?.EventBuilderBase as TimeTrialEventBuilder;
        if (_eventBuilder is null) return;
        _eventBuilder.OnCarEnterCheckPoint += CallBackCarEnterCheckPoint;
        // A retry reuses the course, so the marker left showing by the last run has to go as well.
        foreach (var checkpoint in _eventBuilder.CheckPointColliders) SetMarker(checkpoint, false);
        _ui?.Toggle(true);
        ReloadUI();
        _gameEventManager?.CountDownGameStart(EventStartCountDown);
    }

    public void EventStartCountDown()
    {
        GameEventManager.ReleaseCar();
        if (_gameEventManager is not null) _countDown = _gameEventManager.StartRoutine(IECountDown());
        ShowMarker(_currentCheckPoint);
    }

    public IEnumerator IECountDown()
    {
        while (_currentTime > 0)
        {
            _currentTime -= Engine.Time.deltaTime;
            yield return null;
            if (_currentTime < 0) _currentTime = 0;
            ReloadUI();
        }
        // No outcome is checked here, so a win must stop this routine or it would later report a
        // loss.
        _isComplete = true;
        _gameEventManager?.FinishEvent(false);
    }

    public void CallBackCarEnterCheckPoint(int checkPointId)
    {
        if (_eventBuilder is null) return;
        // Only the expected checkpoint counts: with 0 expected, entering 2 changes nothing but is
        // still logged.
        if (checkPointId == _currentCheckPoint)
        {
            SetMarker(_eventBuilder.CheckPointColliders[checkPointId], false);
            _currentCheckPoint++;
            ShowMarker(_currentCheckPoint);
        }
        if (_currentCheckPoint >= _eventBuilder.GetFinishCheckPoint() && !_isComplete)
        {
            // Set before FinishEvent hides the wrong-way sign, so that EventUpdate cannot show it
            // again.
            _isComplete = true;
            _gameEventManager?.FinishEvent(true);
            _countDown?.Stop();
        }
        ReloadUI();
        FirebaseEvent.LogEvent("gp_event_play_" + Kind + "_" + GetEventNo() + "_0_" + checkPointId);
    }

    public override void EventUpdate()
    {
        if (_isComplete || _eventBuilder is null || _gameEventManager?.WrongWayParent is not { } wrongWay) return;
        if (ChallengeDriving.current.Car is not { } car || _currentCheckPoint >= _eventBuilder.CheckPointColliders.Count) return;
        var toNext = _eventBuilder.CheckPointColliders[_currentCheckPoint].transform.position - car.position;
        // A checkpoint diagonally behind the car, at 135 degrees from its forward direction, shows
        // the sign; one at 45 degrees hides it.
        wrongWay.SetActive(AngleDegrees(car.forward, toNext) > WrongWayDegrees);
    }

    public override void LeaveEvent()
    {
        _countDown?.Stop();
        _ui?.Toggle(false);
    }

    public override void RetryEvent()
    {
        _countDown?.Stop();
        if (_eventBuilder is not null) _eventBuilder.OnCarEnterCheckPoint -= CallBackCarEnterCheckPoint;
    }

    public void ReloadUI() => _ui?.Show(_currentTime, _currentCheckPoint, _eventBuilder?.CheckPointColliders.Count ?? 0);

    void ShowMarker(int index)
    {
        // After the last checkpoint the index equals the count, and there is no marker left to
        // show.
        if (_eventBuilder is not null && index < _eventBuilder.CheckPointColliders.Count) SetMarker(_eventBuilder.CheckPointColliders[index], true);
    }

    /// <summary>
    /// Switches the child and not the checkpoint itself, whose trigger sits on the parent object.
    /// </summary>
    static void SetMarker(SceneObject checkpoint, bool visible)
    {
        if (checkpoint.transform.childCount > 0) checkpoint.transform.GetChild(0).sceneObject.SetActive(visible);
    }

    /// <summary>Degrees between two directions; 0 when either has no length.</summary>
    public static float AngleDegrees(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        // Avoids dividing by zero when the car stands exactly on the checkpoint; the result of 0
        // keeps the sign hidden.
        if (lengths < 1e-6f) return 0;
        // Rounding can push the quotient just past 1 or -1, where Acos would return NaN.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * 180f / MathF.PI;
    }
}
