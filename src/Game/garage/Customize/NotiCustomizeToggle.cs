using EOptionType = CustomizeStats.EOptionType;

namespace Kerbside.Game;

/// <summary>
/// The rule of the customization's notification dots: a dot shows while an option type of a car holds an item that the
/// player has never tapped. A car's default item never counts as new, and a seen item is seen on every car.
/// </summary>
public static class NotiCustomizeToggle
{
    /// <summary>True when every item of that type for the car is its default or has been tapped.</summary>
    public static bool IsClickAllItemFromOption(EOptionType optionType, string carId)
    {
        if (string.IsNullOrEmpty(carId)) return true;
        var def = CustomizeCarManager.GetDefaultRefCustomizeStatsByCarId(optionType, carId);
        foreach (var s in CustomizeCarManager.GetStatsForCarId(optionType, carId))
            if ((def is null || s.name != def.name) && !UserCustomize.IsClick(s.name)) return false;
        return true;
    }

    /// <summary>The dot of one tab.</summary>
    public static bool Shows(EOptionType optionType, string carId) => !IsClickAllItemFromOption(optionType, carId);

    /// <summary>The dot of a car or of the way into its customization: any of the six types has something new.</summary>
    public static bool CheckAllOption(string carId)
    {
        foreach (var type in Enum.GetValues<EOptionType>())
            if (!IsClickAllItemFromOption(type, carId)) return true;
        return false;
    }
}
