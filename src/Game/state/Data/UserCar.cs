using Kerbside.Engine;

/// <summary>The four upgrade levels of every car, stored under the car's identifier followed by the level's suffix.</summary>
public static class UserCar
{
    public const string TOP_SPEED_LEVEL_ID = "CurrentTopSpeedLevel";
    public const string ENGINE_LEVEL_ID = "CurrentEngineLevel";
    public const string NITRO_LEVEL_ID = "CurrentNitroLevel";
    public const string HANDLING_LEVEL_ID = "CurrentHandlingLevel";
    // The garage's upgrade tab also sells these four; the driven car reads them through TheManager.
    public const string TURBO_LEVEL_ID = "CurrentTurboLevel";
    public const string TIRE_LEVEL_ID = "CurrentTireLevel";
    public const string TRANSMISSION_LEVEL_ID = "CurrentTransmissionLevel";
    public const string SUSPENSION_LEVEL_ID = "CurrentSuspensionLevel";

    public static int GetUpgradeTopSpeedLevel(string carId) => Store.GetInt(carId + TOP_SPEED_LEVEL_ID);
    public static int GetUpgradeEngineLevel(string carId) => Store.GetInt(carId + ENGINE_LEVEL_ID);
    public static int GetUpgradeNitroLevel(string carId) => Store.GetInt(carId + NITRO_LEVEL_ID);
    public static int GetUpgradeHandlingLevel(string carId) => Store.GetInt(carId + HANDLING_LEVEL_ID);

    public static void SetUpgradeTopSpeedLevel(string carId, int newLevel) => Store.SetInt(carId + TOP_SPEED_LEVEL_ID, newLevel);
    public static void SetUpgradeEngineLevel(string carId, int newLevel) => Store.SetInt(carId + ENGINE_LEVEL_ID, newLevel);
    public static void SetUpgradeNitroLevel(string carId, int newLevel) => Store.SetInt(carId + NITRO_LEVEL_ID, newLevel);
    public static void SetUpgradeHandlingLevel(string carId, int newLevel) => Store.SetInt(carId + HANDLING_LEVEL_ID, newLevel);
}
