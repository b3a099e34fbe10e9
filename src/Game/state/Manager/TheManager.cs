using Kerbside.Engine;

/// <summary>
/// The state every scene shares while the game runs: the current car and the objects of its built copy, its
/// upgrade levels and the performance derived from them, the shared car materials, the driving scene's mode flags,
/// units, and the league and level-point progression. Split by subject: progression, performance, the build, colours.
/// </summary>
public static partial class TheManager
{
    /// <summary>The stored key of the car chosen for driving.</summary>
    public const string CurrentCarIdKey = "CurrentCarID";

    // ---- current car and its objects ----

    /// <summary>The player car's physics; set by the build and by the garage.</summary>
    public static ICarPhysics? vehicleController;
    public static GameStats.CarProperties? carProperties;
    public static SceneObject? carObject { get; set; }
    public static CarKeeper? carKeeper { get; set; }
    public static IChaseCamera? chaseCamera { get; set; }
    public static Camera? mainGamePlayCam;
    public static Component? carCollision;
    public static Component? menuController;
    public static Transform? carStartTransform;
    public static Transform? cameraPosition;

    static string? currentCar;
    /// <summary>The current car; the garage and the driving scene set it from the stored id, else the default car.</summary>
    public static string currentCarID { get => currentCar ?? ""; set => currentCar = value; }

    public static SceneObject? currentPartsPosition;
    public static SceneObject[] currentWheelPositions = [];
    public static PartKeeperSimple? currentPartKeeperSimple;
    public static SceneObject? carPartsSimple;
    /// <summary>The mounted rims and tyres: front left, front right, rear left, rear right.</summary>
    public static readonly SceneObject?[] rims = new SceneObject?[4];
    public static readonly SceneObject?[] tires = new SceneObject?[4];
    public static SceneObject[] calipers = [];
    public static SceneObject? brakeLensFlares, backLensFlares, reverseLensFlares, headLensFlares, indicatorLensFlares;
    public static Light? headLight;
    public static SceneObject? headLightsParent, nosLightEffectParent, cinematicCameraPositionsParent;
    public static SceneObject[] nosLights = [];
    public static Material? skidMat;
    public static float currentHeadLensFlareStrenght = 1f;
    /// <summary>Sideways place of the right front and right rear wheels as built: the zero of the camber offsets.</summary>
    public static float stockFrontPositionX, stockRearPositionX;
    public static float widthFactorForWideBodies = 0.05f;
    /// <summary>Never set, so the wheels are not widened.</summary>
    public static float currentWideBodyWidth;

    // ---- part identifiers and car level ----

    public static int currentCarLevel;
    static string? rimType, tireSize, tireType, hood, roofScoop, spoiler, vinyl, vinylType, windowSticker, tireSide;
    public static string currentRimType { get => rimType ?? ""; set => rimType = value; }
    public static string currentTireSizeID { get => tireSize ?? ""; set => tireSize = value; }
    public static string currentTireType { get => tireType ?? ""; set => tireType = value; }
    public static string currentHoodID { get => hood ?? ""; set => hood = value; }
    public static string currentRoofScoopID { get => roofScoop ?? ""; set => roofScoop = value; }
    public static string currentSpoilerID { get => spoiler ?? ""; set => spoiler = value; }
    public static string currentVinylID { get => vinyl ?? ""; set => vinyl = value; }
    public static string currentVinylType { get => vinylType ?? ""; set => vinylType = value; }
    public static string currentWindowStickerID { get => windowSticker ?? ""; set => windowSticker = value; }
    public static string currentTireSideID { get => tireSide ?? ""; set => tireSide = value; }

    // ---- mode flags and scene ----

    /// <summary>True in the garage, false in the driving scene.</summary>
    public static bool menu;
    /// <summary>"Garage" or "Gameplay".</summary>
    public static string? currentScene;
    public static bool trafficMode;
    public static bool driftMode, driftExtremeMode;
    /// <summary>Nitro is burning.</summary>
    public static bool boosting;
    public static bool dontApplyDownforce;
    /// <summary>True once a build has finished.</summary>
    public static bool carInstantiated;
    public static bool burnedTires;
    public static float tireTime, durability;
    public static float lastFov;
    public static SceneObject? currentEventParent;
    /// <summary>The big map's info panel over a clicked challenge cursor, and its bet and name.</summary>
    public static SceneObject? mapChallengeInfoParent;
    public static Label? mapChallengeBetLabel, mapChallengeNameLabel;

    // ---- units ----

    public static float mileMultiplier = 1f;
    public static string? currentSpeedUnit, currentDistanceUnit;

    // ---- rewarded-video timing ----

    /// <summary>Seconds since start of the last rewarded video.</summary>
    public static float lastWatchedRewarded = -1800f;
    public static float noAdTime;
    public static bool rewardedGameplayWatched;

    /// <summary>More than half an hour has passed since the last rewarded video.</summary>
    public static bool shouldRewardedVideoEnabled() => Time.realtimeSinceStartup - lastWatchedRewarded > 1800f;

    public static int currentGraphicsLevel() => Store.GetInt("CurrentGraphicsLevel");
    public static void SetControllerType(string type) => Store.SetString("ControllerType", type);

    /// <summary>Makes the challenges' parent, "Events/EventsParent", at the origin.</summary>
    public static void EventParentInstantiate()
    {
        var template = Resources.Load<Template>("Events/EventsParent");
        if (template is null) { Log.Warning("[TheManager] the resource \"Events/EventsParent\" is missing."); return; }
        currentEventParent = template.Instantiate(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
    }

    // ---- car helpers the scenes call ----

    public static void RepairCarBody() => vehicleController?.RepairNow();

    public static void RefillNOSTank()
    {
        if (vehicleController is not null) vehicleController.nitroAmount = maxNosTank;
    }

    public static float stockCarViewDistance() => carProperties?.stockCarViewDistance ?? 0f;

    /// <summary>Brake or reverse flares by the direction of travel.</summary>
    public static void SetActiveLensFlares(bool active)
    {
        var direction = vehicleController?.direction ?? 0;
        switch (direction)
        {
            case 1:
                SetActive(brakeLensFlares, active);
                SetActive(reverseLensFlares, false);
                break;
            case -1:
                SetActive(reverseLensFlares, active);
                SetActive(brakeLensFlares, false);
                break;
            default:
                SetActive(reverseLensFlares, false);
                break;
        }
    }

    static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.Alive()) obj.SetActive(active);
    }
}
