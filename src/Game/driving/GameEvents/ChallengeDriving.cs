using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// What the challenges and missions need of the driving scene: its controller, the player car, the chase and
/// cinematic cameras, the pause stack and the map areas; <see cref="SceneDriving"/> reads them from the loaded scene.
/// </summary>
public interface IChallengeDriving
{
    /// <summary>The player car's root transform; null while there is no car.</summary>
    Transform? Car { get; }
    Rigidbody? CarBody { get; }
    /// <summary>The car's speed in km/h.</summary>
    float Speed { get; set; }
    /// <summary>The car touches the ground.</summary>
    bool Grounded { get; }
    /// <summary>The sleeping-body flag of the car-physics component.</summary>
    bool SleepingBody { set; }
    /// <summary>The parent of the car's chassis object.</summary>
    Transform? ChassisParent { get; }
    bool Damage { set; }
    float ThrottleInput { set; }
    float BrakeInput { set; }
    /// <summary>Where the car starts in the scene.</summary>
    Transform? StartPose { get; }
    Camera? ChaseCamera { get; }
    Transform? ChaseCameraTransform { get; }
    /// <summary>A drive-in challenge of the scene controller is on offer or running: map offers wait for it.</summary>
    bool DriveInBusy { get; }

    /// <summary>All driving inputs of the player car to zero.</summary>
    void ResetCarInputs();
    /// <summary>The chase camera in third-person mode.</summary>
    void ChangeToTPSCamera();
    /// <summary>Closes the first pause stack's panel at once, time scale 1.</summary>
    void CloseGamePauseNoInterAds();
    /// <summary>Tells the map areas which layer the car now stands on.</summary>
    void OnExitAreaTrigger(int colliderLayerMask, int stayInLayerMask);

    /// <summary>Plays a cinematic path; the handle of the shot, to wait on. Null when the path does not exist.</summary>
    Routine? PlayVideo(int group, int videoId, float videoLength, bool deActivateOnDone, bool ignoreTimeScale);
    bool HasVideo(int group, int videoId);
    void SetEndPathPosition(int group, int videoId, System.Numerics.Vector3 worldPosition);
    void StopVideo();
}

/// <summary>The driving scene as the challenges reach it; see <see cref="IChallengeDriving"/>.</summary>
public static class ChallengeDriving
{
    /// <summary>Cinematic groups of the camera player.</summary>
    public const int START = 0, END = 1, VIEW = 2, MUSIC = 3;

    public static IChallengeDriving current = new SceneDriving();
}
