using EOptionType = CustomizeStats.EOptionType;

/// <summary>The customization items of each option, and a car's default item for each.</summary>
public static class CustomizeCarManager
{
    /// <summary>The folder under "CustomizeData/" of an option's items; skins have one folder per car.</summary>
    public static string Folder(EOptionType option, string carId) => option switch
    {
        EOptionType.MainColor => "MainColors",
        EOptionType.Rim => "Rims",
        EOptionType.RimColor => "RimColors",
        EOptionType.WindowColor => "WindowColors",
        EOptionType.Skin => "Skins/" + carId,
        EOptionType.CaliperColor => "CaliperColors",
        _ => throw new ArgumentOutOfRangeException(nameof(option), option, "No such customization option."),
    };

    /// <summary>The default item of the car stored as current; the catalogue's default car when none is stored.</summary>
    public static CustomizeStats? GetDefaultRefCustomizeStats(EOptionType option)
    {
        var stored = Kerbside.Engine.Store.GetString(TheManager.CurrentCarIdKey);
        var car = stored.Length == 0 ? GameStats.Ins.defaultCar
            : !string.IsNullOrEmpty(TheManager.currentCarID) ? TheManager.currentCarID : stored;
        return GetDefaultRefCustomizeStatsByCarId(option, car);
    }

    /// <summary>The car's default item; a car the catalogue lacks takes the default car's.</summary>
    public static CustomizeStats? GetDefaultRefCustomizeStatsByCarId(EOptionType option, string carId)
    {
        var stats = GameStats.Ins;
        var car = stats.GetCarPropertiesById(carId) ?? stats.GetCarPropertiesById(stats.defaultCar);
        if (car is null) return null;
        return option switch
        {
            EOptionType.MainColor => car.defaultMainColorStats,
            EOptionType.Rim => car.defaultRimStats,
            EOptionType.RimColor => car.defaultRimColorStats,
            EOptionType.WindowColor => car.defaultWindowStats,
            EOptionType.Skin => car.defaultCarSkinStats,
            EOptionType.CaliperColor => car.defaultCaliperColorStats,
            _ => null,
        };
    }

    /// <summary>Every item of an option, in natural order of their names; skins are the car's own.</summary>
    public static CustomizeStats[] GetStatsForCarId(EOptionType option, string carId) => ResourcesWarpper.GetAllCustomizeStats(Folder(option, carId));

    /// <summary>The item of an option named <paramref name="id"/>, or null.</summary>
    public static CustomizeStats? GetStats(EOptionType option, string carId, string? id) =>
        string.IsNullOrEmpty(id) ? null : ResourcesWarpper.GetCustomizeStats(Folder(option, carId), id);
}
