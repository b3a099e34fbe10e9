using System.Text.Json.Serialization;
using Kerbside.Engine;
using Skarn_Library.Common;
using EOptionType = CustomizeStats.EOptionType;

/// <summary>The kinds of upgrade a car has.</summary>
public enum UpgradeType { TOP_SEEED = 0, ENGINE = 1, NITRO = 2, HANDLING = 3 }

/// <summary>
/// The car catalogue, "Stats SO": every car with its price, unlock method, stock figures and default parts, the
/// upgrade costs, and the customization price list. The indexed colour, rim and decal lists are read from the item
/// folders, so that an index and an item never disagree.
/// </summary>
public sealed partial class GameStats : Asset
{
    public const string ResourceName = "Stats SO";

    public sealed class UpgradeCostStats
    {
        public UpgradeType UpgradeType;
        public float CashCost;
        public float CashCostForLevel;
    }

    public UpgradeCostStats[] UpgradeCosts =
    [
        new() { UpgradeType = UpgradeType.TOP_SEEED, CashCost = 200, CashCostForLevel = 10 },
        new() { UpgradeType = UpgradeType.ENGINE, CashCost = 300, CashCostForLevel = 10 },
        new() { UpgradeType = UpgradeType.HANDLING, CashCost = 150, CashCostForLevel = 10 },
        new() { UpgradeType = UpgradeType.NITRO, CashCost = 100, CashCostForLevel = 10 },
    ];
    public string defaultCar = "";
    public CarProperties[] ListCarProperties = [];
    public int mainColorPrice;
    public int rimColorPrice;
    public int windowColorPrice;
    public int caliperColorPrice;
    public int rimModelPrice;
    public int decalPrice;

    Color[]? mainColors, rimColors, windowColors, caliperColors;
    string[]? rimPrefabs, decalTextures;

    [JsonIgnore] public Color[] ListMainColors => mainColors ??= Colors(EOptionType.MainColor);
    [JsonIgnore] public Color[] ListRimColors => rimColors ??= Colors(EOptionType.RimColor);
    [JsonIgnore] public Color[] ListWindowColors => windowColors ??= Colors(EOptionType.WindowColor);
    [JsonIgnore] public Color[] ListCaliperColors => caliperColors ??= Colors(EOptionType.CaliperColor);
    /// <summary>Rim models by index, as template resource paths.</summary>
    [JsonIgnore] public string[] rimModelPrefabs => rimPrefabs ??= Array.ConvertAll(CustomizeCarManager.GetStatsForCarId(EOptionType.Rim, ""), s => s.Prefab);
    /// <summary>Body textures by index, as resource paths: the default car's skins.</summary>
    [JsonIgnore] public string[] ListDecalTextures => decalTextures ??= Array.ConvertAll(CustomizeCarManager.GetStatsForCarId(EOptionType.Skin, defaultCar), s => s.Skin);

    static GameStats? ins;

    /// <summary>The catalogue, loaded on first use and kept; its faults are logged as it loads.</summary>
    public static GameStats Ins => ins ?? Load();

    static GameStats Load()
    {
        ins = LoadSource.LoadObject<GameStats>(ResourceName) ?? Missing();
        ins.Report();
        return ins;
    }

    static GameStats Missing()
    {
        Log.Error($"resources/{ResourceName}.json: the car catalogue is missing or unreadable; the game has no cars.");
        return new GameStats();
    }

    public CarProperties? GetCarPropertiesById(string? carId)
    {
        foreach (var car in ListCarProperties)
            if (string.Equals(car.carID, carId, StringComparison.Ordinal)) return car;
        return null;
    }

    public int GetCarIndexById(string? carId)
    {
        for (var i = 0; i < ListCarProperties.Length; i++)
            if (string.Equals(ListCarProperties[i].carID, carId, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>A car id that the catalogue holds: the given one, else the default car.</summary>
    public string KnownCarOrDefault(string? carId) => GetCarPropertiesById(carId) is not null ? carId! : defaultCar;

    /// <summary>A random index among the cars the player does not own, or -1 when every car is owned.</summary>
    public int GetOrderSpecialCar()
    {
        var notOwned = new List<int>();
        for (var i = 0; i < ListCarProperties.Length; i++)
            if (Store.GetInt(ListCarProperties[i].carID) != 1) notOwned.Add(i);
        return notOwned.Count == 0 ? -1 : notOwned[Rng.Range(0, notOwned.Count)];
    }

    static Color[] Colors(EOptionType option) => Array.ConvertAll(CustomizeCarManager.GetStatsForCarId(option, ""), s => s.Color);
}
