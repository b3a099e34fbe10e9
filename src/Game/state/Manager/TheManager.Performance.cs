using Kerbside.Engine;

public static partial class TheManager
{
    // What one upgrade level adds, as a factor of the stock value.
    const float TopSpeedStep = 1.05f, TorqueStep = 1.15f, NitroStep = 1.105f, HandlingStep = 1.08f;
    /// <summary>While boosting, top speed and torque rise by this share.</summary>
    const float BoostShare = 1.51f;
    const float TurboMultiplier = 0.35714287f;

    public static int currentTopSpeedLevel, currentEngineLevel, currentNitroLevel, currentHandlingLevel;
    /// <summary>Sold by the garage's upgrade tab; read with the other four for the current car.</summary>
    public static int currentTransmissionLevel, currentTurboLevel, currentTireLevel, currentSuspensionLevel;

    public static float engineTorqueToSet, maxSpeedToSet, nitroToSet, handlingToSet;
    public static float nitroMaxSpeedToSet, nitroMaxEngineTorqueToSet;
    public static float turboToSet = TurboMultiplier;
    /// <summary>Never set (0).</summary>
    public static float gearDelayToSet, steerHelperToSet;
    public static string? nameCar;
    public static int countStar;
    /// <summary>Bar values for the garage's performance bars.</summary>
    public static float normalizedTorque, normalizedHandling, normalizedOffroad;
    public static string? currentDriveline, currentCarType, currentFuelType;
    public static float currentWeight;
    /// <summary>Never set (0).</summary>
    public static float currentOffroadAbility, transmissionBarMultiplier;
    /// <summary>Fixed limits; the boost top speed comes from <see cref="maxSpeed"/>.</summary>
    public static float maxEngineTorque = 5050f, maxSpeed = 600f;
    /// <summary>Nitro tank of the built car: 100, 200 or 300.</summary>
    public static float maxNosTank;

    /// <summary>The current car's eight stored upgrade levels.</summary>
    public static void GetCurrentPerformanceValues()
    {
        currentTopSpeedLevel = UserCar.GetUpgradeTopSpeedLevel(currentCarID);
        currentEngineLevel = UserCar.GetUpgradeEngineLevel(currentCarID);
        currentNitroLevel = UserCar.GetUpgradeNitroLevel(currentCarID);
        currentHandlingLevel = UserCar.GetUpgradeHandlingLevel(currentCarID);
        currentTurboLevel = Store.GetInt(currentCarID + UserCar.TURBO_LEVEL_ID);
        currentTireLevel = Store.GetInt(currentCarID + UserCar.TIRE_LEVEL_ID);
        currentTransmissionLevel = Store.GetInt(currentCarID + UserCar.TRANSMISSION_LEVEL_ID);
        currentSuspensionLevel = Store.GetInt(currentCarID + UserCar.SUSPENSION_LEVEL_ID);
    }

    /// <summary>The current car's stock figures from the catalogue.</summary>
    public static void GetStockPerformanceValues()
    {
        var car = GameStats.Ins.GetCarPropertiesById(currentCarID);
        if (car is null)
        {
            Log.Error($"[TheManager] the car \"{currentCarID}\" is not in the catalogue.");
            return;
        }
        engineTorqueToSet = car.stockTorque;
        maxSpeedToSet = car.stockTopSpeed;
        nitroToSet = car.defaultNitroValue;
        handlingToSet = car.defaultHandlingValue;
        nameCar = car.nameCar;
        countStar = car.countStar;
    }

    /// <summary>The stock figures raised by the stored levels; run after <see cref="GetStockPerformanceValues"/>.</summary>
    public static void GetPerformanceValues()
    {
        GetCurrentPerformanceValues();
        turboToSet = TurboMultiplier;
        maxSpeedToSet = Upgraded(maxSpeedToSet, TopSpeedStep, currentTopSpeedLevel);
        engineTorqueToSet = Upgraded(engineTorqueToSet, TorqueStep, currentEngineLevel);
        nitroToSet = Upgraded(nitroToSet, NitroStep, currentNitroLevel);
        handlingToSet = Upgraded(handlingToSet, HandlingStep, currentHandlingLevel);
        nitroMaxSpeedToSet = maxSpeed + maxSpeed * BoostShare;
        nitroMaxEngineTorqueToSet = engineTorqueToSet + engineTorqueToSet * BoostShare;
    }

    /// <summary>Every level adds the same share of the stock value, in single precision.</summary>
    public static float Upgraded(float stock, float factor, int level) => stock + (stock * factor - stock) * level;

    /// <summary>The garage's bar values for the current car.</summary>
    public static void GetNormalizedPerformanceValues(bool getRealStockValues)
    {
        GetStockPerformanceValues();
        GetPerformanceValues();
        normalizedHandling = steerHelperToSet / 1.5f + transmissionBarMultiplier;
        normalizedTorque = (maxSpeedToSet - 150f) / 400f + currentNitroLevel / 50f;
        normalizedOffroad = (currentOffroadAbility - 0.8f) / 6f;
        var car = GameStats.Ins.GetCarPropertiesById(currentCarID);
        currentCarType = car?.carType;
        currentFuelType = car?.fuelType;
        currentWeight = car?.weight ?? 0f;
        currentDriveline = defaultDrivelineTransmission();
    }

    public static string defaultDrivelineTransmission() => currentTransmissionLevel < 2 ? "FWD" : currentTransmissionLevel < 10 ? "RWD" : "AWD";

    /// <summary>Nitro tank by nitro level: 100, 200 from level 8, 300 from level 15.</summary>
    public static float NosTankFor(int nitroLevel) => nitroLevel >= 15 ? 300f : nitroLevel >= 8 ? 200f : 100f;
}
