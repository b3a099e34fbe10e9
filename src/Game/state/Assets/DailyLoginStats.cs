using Kerbside.Engine;

/// <summary>One day of the daily-login calendar, "Daily Login Day {n}" in "DailyLoginDatas".</summary>
public sealed class DailyLoginStats : Asset
{
    public enum ERewardType { Gold = 0, Car = 1, Skin = 2 }

    const string NamePrefix = "Daily Login Day ";

    public ERewardType RewardType;
    /// <summary>The reward's picture, by sprite resource path.</summary>
    public string Icon = "";
    public string carId = "";
    public string carSkin = "";
    public int gold;

    public int Day() => int.TryParse(name.Replace(NamePrefix, ""), out var day) ? day : 0;
    public bool IsGoldReward => RewardType == ERewardType.Gold;
    public bool IsCarReward => RewardType == ERewardType.Car;
    public bool IsSkinReward => RewardType == ERewardType.Skin;
}
