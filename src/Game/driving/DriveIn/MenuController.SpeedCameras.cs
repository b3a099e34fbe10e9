using System.Collections;
using System.Globalization;
using System.Numerics;
using Kerbside.Engine;
using Skarn_Library.Audio;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

// The speed cameras: passed fast enough, one captures the speed, pays once and gives way to its next level;
// passed too slowly, it says by how much. Below walking pace of a car it takes no notice.
public sealed partial class MenuController
{
    /// <summary>km/h under which a camera ignores the car.</summary>
    public const float SpeedCameraFloor = 30f;
    const float TooSlowSeconds = 3f, SpeedInfoSeconds = 4f, FlashSeconds = 0.35f;
    /// <summary>Where the capture shot holds the camera: a little lower and nearer the car than the chase.</summary>
    static readonly Vector3 CapturePivot = new(0, -0.5f, 0.7f);
    /// <summary>Metres ahead of the car and over it of the capture's shot: high as the camera's pole, so that the whole car shows under the capture panel.</summary>
    const float CaptureDistance = 9f, CaptureHeight = 5f;
    /// <summary>
    /// Metres the car must be from a captured camera before the camera's next level stands there, clear of all its
    /// triggers: placed at once, it would find the car still in its trigger and capture it again.
    /// </summary>
    const float NextCameraClearance = 100f;

    public float currentSpeed;
    Routine? tooSlowCo, speedInfoCo;
    /// <summary>What steps the driving screen aside for the capture's shot, until its panel closes.</summary>
    static readonly object CaptureShot = "capture";

    /// <summary>The car crossed a speed camera; the trigger dispatch has set <see cref="eventProperties"/> and <see cref="requiredSpeed"/>.</summary>
    public void SpeedCamera() => SpeedCameraAt(car.Alive() ? car!.speed : 0);

    /// <summary>The camera's verdict on a car crossing it at <paramref name="speed"/> km/h.</summary>
    public void SpeedCameraAt(float speed)
    {
        // A run of any kind has the road: no camera flashes during it.
        if (eventProperties is not { } props || playEvent || (GameEventManager.Ins.Alive() && GameEventManager.Ins!.IsPlayEvent())) return;
        // The car touches a camera with more than one of its colliders in a step: the first contact captures, and
        // the others find the capture showing.
        if (TimeHolds.IsHeld(TimeHolds.Capture)) return;
        currentSpeed = speed;
        var factor = TheManager.mileMultiplier > 0 ? TheManager.mileMultiplier : 1;
        if (currentSpeed >= requiredSpeed)
        {
            // The capture is shown from behind the car, whatever view the player drives in; closing it restores the view.
            var view = currentCameraMode;
            UseTPSCamera();
            currentCameraMode = view;
            TurnToCar();
            // The capture pays here, once; closing its panel only plays the coins.
            SaveEvent(props);
            var starter = props.transform.parent?.sceneObject;
            var next = Resources.Load<Template>(DriveInStarters.StarterPath(DriveInStarters.Level(props.eventType, props.eventNo), props.eventType, props.eventNo));
            if (next is not null && starter?.transform.parent is { } parent) StartRoutine(StandWhenClear(next, parent, props.transform.position));
            TheManager.AddLevelPoints(props.winCash / 10f + props.cupReward * 10f);
            CheckForNextLeague();
            Store.SetInt("TotalWin", Store.GetInt("TotalWin") + 1);
            if (driveIn.capturedSpeedLabel is not null) driveIn.capturedSpeedLabel.text = ((int)MathF.Ceiling(currentSpeed * factor)).ToString(CultureInfo.InvariantCulture) + " " + HealthPointManager.SpeedUnit();
            if (driveIn.capturedCashLabel is not null) driveIn.capturedCashLabel.text = "+" + props.winCash.ToString("N0", CultureInfo.InvariantCulture);
            driveIn.tooSlowParent?.SetActive(false);
            driveIn.speedInfoParent?.SetActive(false);
            driveIn.speedCapturedParent?.SetActive(true);
            Flash();
            ScreenHolds.Hide(ScreenHolds.DrivingScreen, CaptureShot);
            EnableCarSounds(false);
            ResetCarInputs();
            TimeHolds.Hold(TimeHolds.Capture);
            if (starter is not null) SceneObject.Destroy(starter);
            else SceneObject.Destroy(props.sceneObject);
            eventProperties = null;
            return;
        }
        if (currentSpeed < SpeedCameraFloor) return;
        if (driveIn.tooSlowRequiredLabel is not null) driveIn.tooSlowRequiredLabel.text = ((int)MathF.Round(requiredSpeed * factor, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
        if (driveIn.tooSlowCapturedLabel is not null) driveIn.tooSlowCapturedLabel.text = ((int)MathF.Floor(currentSpeed * factor)).ToString(CultureInfo.InvariantCulture);
        driveIn.speedInfoParent?.SetActive(false);
        driveIn.tooSlowParent?.SetActive(true);
        Flash();
        StopRoutine(tooSlowCo);
        tooSlowCo = StartRoutine(HideAfter(driveIn.tooSlowParent, TooSlowSeconds));
    }

    /// <summary>The capture panel's button: the drive goes on; the reward was paid at the capture.</summary>
    public void DisableCapturedSpeed() => AdsManager.ShowInterstitial("gameplay_eventbtn", () =>
    {
        TimeHolds.Release(TimeHolds.Capture);
        driveIn.speedCapturedParent?.SetActive(false);
        ScreenHolds.Show(ScreenHolds.DrivingScreen, CaptureShot);
        EnableCarSounds(true);
        MagnetCoinControl.Ins?.Play(null, null, null);
        if (chase.Alive())
        {
            chase!.enabled = true;
            chase.pivot.localPosition = Vector3.Zero;
            // The nitro widens the view while held; the frozen capture swallowed its release.
            if (NOS.pressed) chase.minFOV = defMinFOV;
            chase.maxFOV = defMaxFOV;
        }
        if (currentCameraMode == "Inside") UseInsideCamera();
        else if (currentCameraMode == "Hood") UseHoodCamera();
        else UseTPSCamera();
        ResetCarInputs();
    });

    /// <summary>
    /// The capture's shot: the chase camera stops following and looks back at the car from ahead of it, from the
    /// height of the camera's pole, as the camera's own picture would be. Closing the panel lets it follow again.
    /// </summary>
    void TurnToCar()
    {
        if (!chase.Alive() || !car.Alive()) return;
        chase!.StopShake();
        chase.enabled = false;
        // The icon over the camera faces the way the chase camera looks; the shot looks the other way, at the car.
        var yaw = Rotations.ToEuler(speedCameraRot).Y - 180f;
        var look = Rotations.FromEuler(0, yaw, 0);
        var focus = car!.transform.position;
        chase.transform.SetPositionAndRotation(focus - Vector3.Transform(Vector3.UnitZ, look) * CaptureDistance + Vector3.UnitY * CaptureHeight, look);
        chase.pivot.localPosition = CapturePivot;
    }

    /// <summary>A captured camera's next level, placed once the car is clear of the spot where it was captured.</summary>
    IEnumerator StandWhenClear(Template next, Transform parent, Vector3 at)
    {
        yield return new WaitUntil(() => !car.Alive() || Vector3.Distance(car!.transform.position, at) > NextCameraClearance);
        if (parent.Alive()) next.Instantiate(parent);
    }

    /// <summary>The camera goes off: its click, and a white flash that fades in real time, frozen game or not.</summary>
    void Flash()
    {
        UiSounds.Play(UiSounds.Popup);
        if (driveIn.flash is not { } flash || flash.GetComponent<CanvasGroup>() is not { } group) return;
        Tweens.Kill(flash.transform);
        group.alpha = 1;
        flash.SetActive(true);
        Tweens.To(() => group.alpha, a => group.alpha = a, 0f, FlashSeconds).SetTarget(flash.transform).SetUpdate(true).OnComplete(DisableFlash);
    }

    public void DisableFlash() => driveIn.flash?.SetActive(false);

    public void DisableTooSlow()
    {
        StopRoutine(tooSlowCo);
        driveIn.tooSlowParent?.SetActive(false);
    }

    /// <summary>The sign of a speed camera as the car nears it: its speed in the chosen unit.</summary>
    void SpeedCameraInfo(EventProperties props)
    {
        var keeper = props.GetComponent<SpeedCameraKeeper>();
        if (keeper is null || driveIn.speedInfoLabel is null || playEvent || (GameEventManager.Ins.Alive() && GameEventManager.Ins!.IsPlayEvent())) return;
        // A reached checkpoint's card is the moment's message: the sign waits for the next camera.
        if (MissionProgression.Ins.Alive() && MissionProgression.Ins!.CheckpointShown) return;
        driveIn.speedInfoLabel.text = "SPEED CAMERA  " + EventIconKeeper.SpeedText(keeper.requiredSpeed) + "  <color=#3DDC84>+" + props.winCash.ToString("N0", CultureInfo.InvariantCulture) + "</color>";
        driveIn.speedInfoParent?.SetActive(true);
        StopRoutine(speedInfoCo);
        speedInfoCo = StartRoutine(HideAfter(driveIn.speedInfoParent, SpeedInfoSeconds));
    }

    /// <summary>Takes the speed camera's sign down at once, for a message that has the screen.</summary>
    public void HideSpeedCameraInfo()
    {
        StopRoutine(speedInfoCo);
        driveIn.speedInfoParent?.SetActive(false);
    }

    static IEnumerator HideAfter(SceneObject? panel, float seconds)
    {
        yield return new WaitSeconds(seconds);
        panel?.SetActive(false);
    }

    /// <summary>After a capture: the league that the level points reach, up to the tenth.</summary>
    public void CheckForNextLeague()
    {
        const int TopLevel = 10;
        if (Store.GetInt("CurrentEventLevel") == TopLevel) return;
        var v = TheManager.currentEventLevel(TheManager.currentLeague(TheManager.currentCup()));
        if (v == Store.GetInt("CurrentEventLevel")) return;
        Store.SetInt("CurrentEventLevel", v);
        eventLevel = v;
    }
}
