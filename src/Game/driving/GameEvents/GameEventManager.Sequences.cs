using System.Collections;
using System.Numerics;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Plumet.TweenAnimation;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

// The timed parts of a challenge: the camera intro, the finish sequence and the ways back to free roam.
public sealed partial class GameEventManager
{
    /// <summary>Starts the camera intro; <paramref name="complete"/> runs when it ends.</summary>
    public void CountDownGameStart(Action complete) => _countDownCoroutine = StartRoutine(IECountDownStart(complete));

    IEnumerator IECountDownStart(Action complete)
    {
        // The chase camera gives way only to a cinematic that takes its place: else the countdown stands on black.
        if (Driving.HasVideo(ChallengeDriving.VIEW, IntroViewPath)) SetChaseCamera(false);
        _infoTweenAnimation?.sceneObject.SetActive(true);
        _infoTweenAnimation?.Show();
        ToggleParentGamePlay(false);
        if (Driving.PlayVideo(ChallengeDriving.VIEW, IntroViewPath, IntroViewLength, false, false) is { } view) yield return view;
        _infoTweenAnimation?.Hide();
        _infoTweenAnimation?.sceneObject.SetActive(false);
        for (var i = 0; i < _cooldowns.Length; i++)
        {
            _cooldowns[i].sceneObject.SetActive(true);
            _cooldowns[i].Show();
            Routine? shot;
            if (i == _cooldowns.Length - 1)
            {
                if (Driving.ChaseCameraTransform is { } chase) Driving.SetEndPathPosition(ChallengeDriving.START, i, chase.position);
                ToggleParentGamePlay(true);
                shot = Driving.PlayVideo(ChallengeDriving.START, i, 1, true, false);
            }
            else shot = Driving.PlayVideo(ChallengeDriving.START, i, CountdownShotLength, false, false);
            // Without a cinematic path each figure still stands for a second.
            yield return shot ?? (object)new WaitSeconds(1);
            _cooldowns[i].sceneObject.SetActive(false);
        }
        ToggleParentGamePlay(true);
        SetChaseCamera(true);
        if (_goAnimation is not null) StartRoutine(ShowGo(_goAnimation));
        complete();
    }

    /// <summary>"GO!" stands for a moment and goes: the road ahead stays clear.</summary>
    static IEnumerator ShowGo(TweenAnimationBase go)
    {
        go.sceneObject.SetActive(true);
        go.Show();
        yield return new WaitSeconds(GoSeconds);
        if (go.Alive()) go.sceneObject.SetActive(false);
    }

    /// <summary>The running challenge reports its outcome, once per run.</summary>
    public void FinishEvent(bool success)
    {
        _eventComplete = success;
        // The sign belongs to the run: the spin and the result panel are not driven the wrong way.
        _wrongWayParent?.SetActive(false);
        _videoFinishEvent = StartRoutine(IEVideoRotationCarFinish());
        FirebaseEvent.LogEvent("gamestep_endchallenge_" + (Store.GetInt(EventCountKey, 0) - 1), new AnalyticsParameter("value", success ? "True" : "False"));
    }

    IEnumerator IEVideoRotationCarFinish()
    {
        ToggleParentGamePlay(false);
        Driving.ResetCarInputs();
        yield return new WaitSeconds(FinishBrakeDelay);

        TheManager.driftMode = true;
        Driving.ThrottleInput = 0;
        Driving.BrakeInput = 1;
        if (Driving.Car is { } car && Driving.CarBody is { } body) body.constraints = VectorUtils.ConvertDirectionRightRoConstraint(car.right);
        _rotationCoroutine = StartRoutine(IERotationAndDeceleration());
        yield return _rotationCoroutine;

        TheManager.driftMode = false;
        Driving.Speed = 0;
        Driving.ThrottleInput = 0;
        Driving.BrakeInput = 0;
        if (Driving.CarBody is { } stopped)
        {
            stopped.angularVelocity = Vector3.Zero;
            stopped.velocity = Vector3.Zero;
            stopped.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
        }
        yield return new WaitSeconds(FinishRestSeconds);

        if (_eventComplete) _videoLoopCoroutine = StartRoutine(IEEndEventVideoLoop());
        if (_currentGameEvent is { } current) _finishEventGameplay?.FinishedGame(_eventComplete, current);
    }

    /// <summary>Brakes the car to a stop over 0.75 s while it turns by about 145°.</summary>
    IEnumerator IERotationAndDeceleration()
    {
        var body = Driving.CarBody;
        var v = body?.velocity ?? Vector3.Zero;
        var w = body?.angularVelocity ?? Vector3.Zero;
        var remaining = SpinSeconds;
        var step = Time.fixedDeltaTime;
        while (remaining > 0)
        {
            if (body.Alive())
            {
                body!.velocity -= v * step / SpinSeconds;
                body.angularVelocity -= w * step / SpinSeconds;
                var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SpinDegrees * step / SpinSeconds * MathF.PI / 180f);
                body.MoveRotation(Quaternion.Normalize(yaw * body.rotation));
            }
            remaining -= step;
            if (remaining > 0) yield return WaitPhysicsStep.Instance;
        }
    }

    IEnumerator IEEndEventVideoLoop()
    {
        if (Driving.HasVideo(ChallengeDriving.END, 0)) SetChaseCamera(false);
        var i = 0;
        while (true)
        {
            while (!Driving.Grounded) yield return null;
            if (!Driving.HasVideo(ChallengeDriving.END, i)) i = 0;
            if (Driving.PlayVideo(ChallengeDriving.END, i, EndShotLength, false, false) is { } shot) yield return shot;
            else yield return null;
            i++;
        }
    }

    // ---- leaving, restarting and ending ----

    /// <summary>Abandons the running challenge behind the loading overlay.</summary>
    public void LeaveEvent()
    {
        // Stopped at once: the overlay takes a moment, and the result must not open behind it.
        StopFinishSequence();
        BehindOverlay(() =>
        {
            Driving.CloseGamePauseNoInterAds();
            ReturnCar(_teleportOldPosition);
            Leave();
        });
    }

    /// <summary>Restarts the running challenge from its course start.</summary>
    public void RetryEvent()
    {
        // As for leaving: a finish under way stops at once, so that no result panel opens over the new run.
        StopFinishSequence();
        BehindOverlay(Retry);
    }

    void Retry()
    {
        Driving.CloseGamePauseNoInterAds();
        StopRoutine(_countDownCoroutine);
        StopRoutine(_videoLoopCoroutine);
        ReleaseCar();
        SetChaseCamera(true);
        if (_eventBuilderBase?.GetStartTransform() is { } start) TeleportCar(start.position, start.rotation);
        Driving.StopVideo();
        if (_currentGameEvent is { } current)
        {
            current.RetryEvent();
            current.EventStart();
        }
    }

    /// <summary>Ends a finished challenge after the result panel.</summary>
    public void ResetEvent() => BehindOverlay(() =>
    {
        ReturnCar(_eventComplete || _teleportOldPosition);
        Reset();
    });

    void BehindOverlay(Action work) => LoadingManager.ShowLoading(LoadingConst.SPLASH, () =>
    {
        work();
        LoadingManager.HideLoading(LoadingConst.SPLASH, null);
    });

    void ReturnCar(bool toCachedPose)
    {
        if (toCachedPose) TeleportCar(_cachePosition, _cacheRotation);
        else if (Driving.StartPose is { } start) TeleportCar(start.position, start.rotation);
    }

    // Leaving or retrying in the middle of the finish stops it, so that no result panel opens after the car has gone on.
    void StopFinishSequence()
    {
        StopRoutine(_videoFinishEvent);
        StopRoutine(_rotationCoroutine);
        TheManager.driftMode = false;
        _finishEventGameplay?.finishedParent?.SetActive(false);
    }

    void BackToFreeRoam()
    {
        ReleaseCar();
        if (Driving.ChaseCamera is { } chase) chase.cullingMask = _cullingMask;
        SetChaseCamera(true);
        IgnoreTraffic(false);
        EventsParent.sceneObject.SetActive(true);
        ToggleParentGamePlay(true);
        ToggleParentWayPoint(true);
        // The sign belongs to the run: a leave while it shows must not carry it into free roam.
        _wrongWayParent?.SetActive(false);
        if (_eventPopup is not null) _eventPopup.event_IsActive = false;
        Driving.Damage = true;
        _goldParent?.SetActive(true);
        _currentGameEvent?.LeaveEvent();
        StopRoutine(_videoLoopCoroutine);
        Driving.StopVideo();
        if (_eventBuilderBase.Alive()) SceneObject.Destroy(_eventBuilderBase!.sceneObject);
    }

    void Leave()
    {
        StopRoutine(_countDownCoroutine);
        BackToFreeRoam();
        _currentGameEvent = null;
    }

    void Reset()
    {
        BackToFreeRoam();
        if (_eventComplete && _currentGameEvent is { } finished)
        {
            UserEvent.CompleteEventNo(finished.GetEventType());
            foreach (var copy in _allEventIngames)
                copy.sceneObject.SetActive(UserEvent.GetEventNo(copy.GetEventType()) == copy.GetEventNo());
            UserEvent.CompleteEvent(finished.EventId);
            _allEventIngames.Remove(finished);
            SceneObject.Destroy(finished.sceneObject);
        }
        _currentGameEvent = null;
    }
}
