using Kerbside.Engine;

/// <summary>One checkpoint mission, "Mission progression data {id}" in "missions/progression".</summary>
public sealed class MissionProgressionData : Asset
{
    const string NamePrefix = "Mission progression data ";

    /// <summary>The template of the target placed on the map, by resource path.</summary>
    public string TargetMission = "";
    public string Title = "";
    public string Description = "";
    /// <summary>Paid as its whole part.</summary>
    public float CashReward;

    public int Id => int.TryParse(name.Replace(NamePrefix, ""), out var id) ? id : -1;
}
