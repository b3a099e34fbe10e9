/*
 * Runs one jump challenge on top of the course built by JumpChallengerEventBuilder. EventStart
 * resets the state, subscribes to the course and starts the intro, whose end releases the car and
 * starts the clock. The run then ends by the win gate, a lose contact or the clock, and the
 * _isLose and _isWon flags let only the first of these reach FinishEvent. For a retry, RetryEvent
 * must come before the next EventStart, since it drops the old subscriptions.
 */
using System.Collections;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>Jump through the numbered gates and reach the win gate in time without touching an obstacle or the ground below.</summary>
public sealed class JumpChallengerEvent : GameEventBase
{
    public const string Kind = "JumpChallenger";

    EventJumpUI? _ui;
    int _currentCheckPoint;
    float _currentTime;
    Routine? _countDown;
    bool _isComplete;
    bool _isLose;
    bool _isWon;
    JumpChallengerEventBuilder? _eventBuilder;

    public int CurrentCheckPoint => _currentCheckPoint;

    public override string GetEventType() => Kind;

    public override void EventStart()
    {
        _isComplete = false;
        _isLose = false;
        _isWon = false;
        _currentCheckPoint = 0;
        _currentTime = Time;
        _ui = _gameEventManager?.EventUIManager?.EventJumpUI;
        _eventBuilder = _gameEventManager?.EventBuilderBase as JumpChallengerEventBuilder;
        if (_eventBuilder is null) return;
        _eventBuilder.OnCarEnterCheckPoint += CallBack_CarEnterCheckPoint;
        _eventBuilder.OnEnterLose += Callback_CarEnterLose;
        _eventBuilder.OnEnterWin += Callback_CarEnterWin;
        _ui?.Toggle(true);
        // The car stays frozen from its teleport until this intro calls back, so the clock does
        // not run during it.
        _gameEventManager?.CountDownGameStart(EventStartCountDown);
        ReloadUI();
    }

    public void EventStartCountDown()
    {
        GameEventManager.ReleaseCar();
        if (_gameEventManager is not null) _countDown = _gameEventManager.StartRoutine(IECountDown());
    }

    public IEnumerator IECountDown()
    {
        while (_currentTime > 0)
        {
            _currentTime -= Engine.Time.deltaTime;
            yield return null;
            // The last frame usually overshoots: 0.01 s left minus a 0.016 s frame gives -0.006,
            // which is shown as zero.
            if (_currentTime < 0) _currentTime = 0;
            ReloadUI();
        }
        // A loss by contact leaves this routine running, so it can still reach zero and must not
        // report a second outcome.
        if (_isLose || _isWon) yield break;
        _isLose = true;
        _gameEventManager?.FinishEvent(false);
    }

    public void CallBack_CarEnterCheckPoint(int checkPointId)
    {
        if (_isComplete) return;
        // Only the expected gate advances the count. With gate 1 expected, entering gate 2 is
        // logged but the count stays at 1.
        if (checkPointId == _currentCheckPoint) _currentCheckPoint = checkPointId + 1;
        FirebaseEvent.LogEvent("gp_event_play_" + Kind + "_" + GetEventNo() + "_0_" + checkPointId);
        // Having all gates only silences further gate reports; the win itself comes from the win
        // gate.
        if (_currentCheckPoint >= (_eventBuilder?.GetFinishCheckPoint() ?? 0)) _isComplete = true;
        ReloadUI();
    }

    public void Callback_CarEnterWin()
    {
        if (_isLose || _isWon) return;
        ToggleTriggerCollider(false);
        _countDown?.Stop();
        _isWon = true;
        _gameEventManager?.FinishEvent(true);
    }

    public void Callback_CarEnterLose()
    {
        if (_isLose || _isWon) return;
        ToggleTriggerCollider(false);
        _isLose = true;
        _gameEventManager?.FinishEvent(false);
    }

    public void ToggleTriggerCollider(bool isEnable)
    {
        if (_eventBuilder is null) return;
        foreach (var gate in _eventBuilder.AllJumpObject)
            if (gate.Trigger is { } trigger) trigger.IsEnable = isEnable;
    }

    public void ReSetupObstacles()
    {
        if (_eventBuilder is null) return;
        foreach (var gate in _eventBuilder.AllJumpObject) gate.ReSetupObstacles();
    }

    public override void EventUpdate() { }

    public override void LeaveEvent()
    {
        _countDown?.Stop();
        _ui?.Toggle(false);
    }

    public override void RetryEvent()
    {
        _countDown?.Stop();
        if (_eventBuilder is not null)
        {
            // EventStart subscribes again on the same course, so without this each gate would be
            // handled and logged twice.
            _eventBuilder.OnCarEnterCheckPoint -= CallBack_CarEnterCheckPoint;
            _eventBuilder.OnEnterLose -= Callback_CarEnterLose;
            _eventBuilder.OnEnterWin -= Callback_CarEnterWin;
        }
        // The end of a run by win gate or contact switched the gate triggers off, so the new run
        // needs them back on.
        ToggleTriggerCollider(true);
        ReSetupObstacles();
    }

    public void ReloadUI() => _ui?.Show(_currentTime, _currentCheckPoint, _eventBuilder?.AllJumpObject.Count ?? 0);
}
