using System.Collections;
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Dolly;
using EVideoOption = Kerbside.Game.VideoGroup.EVideoOption;

namespace Kerbside.Game;

/// <summary>
/// The cinematic camera of a scene: it plays shots, each a camera riding a dolly track at the pace its profile sets,
/// grouped by purpose (challenge intros and ends, car presentations, music cuts). One shot runs at a time; the caller
/// may wait on the handle that <see cref="Play"/> returns.
/// </summary>
public sealed class VideoCameraManager : Component
{
    /// <summary>The camera that rides the tracks.</summary>
    public DollyCamera _virtualCamera = null!;
    /// <summary>The camera that draws the shots.</summary>
    public Camera _camera = null!;
    /// <summary>The progress curve of normal shots.</summary>
    public Ease _curve = Ease.InOutSine;
    public VideoGroup[] _videoGroups = [];

    DollyCamera _trackedDolly = null!;
    Routine? _videoCoroutine;
    // One step of a shot, kept so that a running shot allocates nothing.
    readonly WaitSeconds gameStep = new(Time.fixedDeltaTime);
    readonly WaitRealSeconds realStep = new(Time.fixedDeltaTime);

    protected override void OnCreate()
    {
        _trackedDolly = _virtualCamera;
        _virtualCamera.enabled = false;
        _camera.enabled = false;
    }

    /// <summary>The first group for that purpose, or none.</summary>
    public VideoGroup? GetVideoGroup(EVideoOption option)
    {
        foreach (var g in _videoGroups) if (g.VideoOption == option) return g;
        return null;
    }

    public bool HasVideo(EVideoOption option, int videoId) => GetVideoGroup(option) is { } g && videoId >= 0 && videoId < g.SmoothPaths.Length;

    /// <summary>
    /// Plays shot <paramref name="videoId"/> of a group and returns its handle. It stops once <paramref name="videoLength"/>
    /// of it has run (1 plays it whole); real time when <paramref name="ignoreTimeScale"/>, so it also runs in a paused game.
    /// </summary>
    public Routine? Play(EVideoOption option, int videoId, float videoLength, bool deActivateOnDone, bool ignoreTimeScale)
    {
        if (!HasVideo(option, videoId))
        {
            Log.Warning($"cinematic: there is no shot {videoId} of {option}");
            return _videoCoroutine;
        }
        var path = GetVideoGroup(option)!.SmoothPaths[videoId];
        var profile = path.GetComponent<VideoProfileBase>();
        StopRoutine(_videoCoroutine);
        _virtualCamera.enabled = true;
        _camera.enabled = true;
        _trackedDolly.pathPosition = 0;
        _trackedDolly.path = path;
        _trackedDolly.up = profile?.CameraUpModel ?? DollyUp.World;
        _trackedDolly.lookAt = profile?.LookAt;
        _trackedDolly.Place();
        var n = path.waypointCount;
        _videoCoroutine = profile switch
        {
            NormalVideoProfile normal => StartRoutine(NormalRun(normal, n, videoLength, deActivateOnDone, ignoreTimeScale)),
            CustomVideoProfile custom => StartRoutine(CustomRun(custom, n, videoLength, deActivateOnDone, ignoreTimeScale)),
            _ => _videoCoroutine,
        };
        return _videoCoroutine;
    }

    /// <summary>Stops the running shot and switches both cameras off.</summary>
    public void StopVideo()
    {
        StopRoutine(_videoCoroutine);
        _videoCoroutine = null;
        _virtualCamera.enabled = false;
        _camera.enabled = false;
    }

    public void ToggleCamera(bool on) => _camera.enabled = on;

    /// <summary>Moves the last waypoint of a shot to a world position, so that the shot ends there.</summary>
    public void SetEndPathPosition(EVideoOption option, int videoId, Vector3 worldPosition)
    {
        if (!HasVideo(option, videoId)) return;
        var path = GetVideoGroup(option)!.SmoothPaths[videoId];
        if (path.waypointCount > 0) path.SetWorldWaypoint(path.waypointCount - 1, worldPosition);
    }

    // The steps are counted, not timed: each takes one physics step off what is left, whatever the wait really took.
    IEnumerator NormalRun(NormalVideoProfile profile, int n, float videoLength, bool deActivateOnDone, bool realTime)
    {
        var duration = profile.Seconds(profile.DurationValue, n);
        var remaining = duration;
        var last = n - 1;
        while (remaining >= 0)
        {
            var progress = duration <= 0 ? 1 : 1 - remaining / duration;
            _trackedDolly.pathPosition = Eases.Evaluate(_curve, progress) * last;
            remaining -= Time.fixedDeltaTime;
            yield return Step(realTime);
            if (progress >= videoLength) break;
        }
        End(deActivateOnDone);
    }

    IEnumerator CustomRun(CustomVideoProfile profile, int n, float videoLength, bool deActivateOnDone, bool realTime)
    {
        var last = n - 1;
        foreach (var segment in profile.CustomVideos)
        {
            var duration = profile.Seconds(segment.Duration, n);
            var remaining = duration;
            while (remaining >= 0)
            {
                var t = duration <= 0 ? 1 : 1 - remaining / duration;
                var position = segment.MinValue + Eases.Evaluate(segment.Curve, t) * (segment.MaxValue - segment.MinValue);
                _trackedDolly.pathPosition = position;
                remaining -= Time.fixedDeltaTime;
                yield return Step(realTime);
                if (position >= last * videoLength) break;
            }
        }
        End(deActivateOnDone);
    }

    Wait Step(bool realTime) => realTime ? realStep : gameStep;

    void End(bool deActivateOnDone)
    {
        _virtualCamera.enabled = false;
        if (deActivateOnDone) _camera.enabled = false;
    }
}
