using Kerbside.Engine;

/// <summary>What a distance mission pays.</summary>
public enum RewardType { CAR = 0, CASH = 1 }

/// <summary>One distance mission, "Mission mileage data {id}" in "missions/mileage"; reached at a running total of kilometres.</summary>
public sealed class MissionMileageData : Asset
{
    const string NamePrefix = "Mission mileage data ";

    public RewardType Type;
    public string Title = "";
    public string Description = "";
    /// <summary>Total distance driven, in km, at which the mission is reached.</summary>
    public float RequireKilometer;
    public CarReward CarReward = new();
    public CashReward CashReward = new();

    public int Id => int.TryParse(name.Replace(NamePrefix, ""), out var id) ? id : -1;
    public bool IsCarReward => Type == RewardType.CAR;
    public bool IsCashReward => Type == RewardType.CASH;
}

/// <summary>The car a distance mission unlocks.</summary>
public sealed class CarReward
{
    public string CarId = "";
    /// <summary>The sprite of the car, by resource path.</summary>
    public string CarIcon = "";
}

/// <summary>The cash a mission pays, as its whole part.</summary>
public sealed class CashReward
{
    public float Value;
}
