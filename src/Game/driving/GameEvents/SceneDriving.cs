using Kerbside.Engine;
using Transform = Kerbside.Engine.Transform;

namespace Kerbside.Game.Driving;

/// <summary>
/// The loaded driving scene as the challenges see it: the scene controller, the player's car with its contact
/// dispatch, the chase camera, the cinematic shots round the car and the pause panel.
/// </summary>
public sealed class SceneDriving : IChallengeDriving
{
    static GamePlayManager? Scene => GamePlayManager.Ins.Alive() ? GamePlayManager.Ins : null;
    static Kits.Vehicle.VehicleController? Vehicle => Scene?.car is { } car && car.Alive() ? car : null;

    public Transform? Car => Vehicle?.transform;
    public Rigidbody? CarBody => Vehicle?.rigid;
    public float Speed
    {
        get => Vehicle?.speed ?? 0;
        // The controller's speed follows its body, whose velocity the callers zero alongside.
        set { }
    }
    public bool Grounded => Scene?.collision is not { } collision || collision.grounded;
    public bool SleepingBody { set { } }
    public Transform? ChassisParent => Vehicle?.chassis?.transform.parent;
    public bool Damage { set { if (Vehicle is { } car) car.useDamage = value; } }
    public float ThrottleInput { set { if (Vehicle is { } car) car.throttleInput = value; } }
    public float BrakeInput { set { if (Vehicle is { } car) car.brakeInput = value; } }
    public Transform? StartPose => Scene?.carStartPositionMain;
    public Camera? ChaseCamera => Scene?.chase?.cam;
    public Transform? ChaseCameraTransform => Scene?.chase?.transform;
    public bool DriveInBusy => MenuController.Ins.Alive() && MenuController.Ins!.DriveInBusy;

    public void ResetCarInputs() => MenuController.Ins?.ResetCarInputs();
    public void ChangeToTPSCamera() => MenuController.Ins?.ChangeToTPSCamera();
    public void CloseGamePauseNoInterAds()
    {
        if (GamePause.Ins.Alive()) GamePause.Ins!.CloseGamePauseNoInterAds();
        if (MenuController.Ins is { paused: true } controller) controller.Resume();
    }
    public void OnExitAreaTrigger(int colliderLayerMask, int stayInLayerMask)
    {
        // A car moved by hand tells the areas where it landed, as leaving a trigger does.
        if (Caldor.Area.AreaManager.Instance.Alive()) Caldor.Area.AreaManager.Instance!.OnExitAreaTrigger(colliderLayerMask, stayInLayerMask);
    }

    static VideoCameraManager? Shots => GameEventManager.Ins.Alive() && GameEventManager.Ins!._videoCameraManager.Alive() ? GameEventManager.Ins._videoCameraManager : null;

    public Routine? PlayVideo(int group, int videoId, float videoLength, bool deActivateOnDone, bool ignoreTimeScale)
    {
        if (Shots is not { } shots || !shots.HasVideo((VideoGroup.EVideoOption)group, videoId)) return null;
        // A run of shots begins where the car stands, and hands back to the chase camera looking where it looks.
        if (Car is { } car && shots.GetComponent<CarShots>() is { } rig) rig.Stand(car, Scene?.chase is { } chase ? chase.lookPoint : car.position);
        return shots.Play((VideoGroup.EVideoOption)group, videoId, videoLength, deActivateOnDone, ignoreTimeScale);
    }
    public bool HasVideo(int group, int videoId) => Shots is { } shots && shots.HasVideo((VideoGroup.EVideoOption)group, videoId);
    public void SetEndPathPosition(int group, int videoId, System.Numerics.Vector3 worldPosition) => Shots?.SetEndPathPosition((VideoGroup.EVideoOption)group, videoId, worldPosition);
    public void StopVideo() => Shots?.StopVideo();
}
