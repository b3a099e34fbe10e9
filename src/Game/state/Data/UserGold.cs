/// <summary>The cooldowns of the map's cash pickups, in milliseconds of the local clock.</summary>
public static class UserGold
{
    public const string DATA_ID = "UserGold";

    static readonly RecordSlot<GoldData> record = new(DATA_ID);

    public static GoldData GetData() => record.Get();

    public static GoldClaimData GetGoldClaimData(int id)
    {
        var data = GetData();
        var entry = data.GoldClaimDatas.Find(g => g.GoldId == id);
        if (entry is null)
        {
            entry = new GoldClaimData { GoldId = id };
            data.GoldClaimDatas.Add(entry);
        }
        return entry;
    }

    /// <summary>The pickup cools down for <paramref name="cooldown"/> milliseconds from now.</summary>
    public static void ClaimGold(int cashId, long cooldown) => GetGoldClaimData(cashId).dateTimeClaimCash = TimeWrapper.GetCurrentMilliseconds() + cooldown;

    /// <summary>Pickups still cooling down.</summary>
    public static int GetClaimCount()
    {
        var now = TimeWrapper.GetCurrentMilliseconds();
        var count = 0;
        foreach (var g in GetData().GoldClaimDatas)
            if (g.dateTimeClaimCash > now) count++;
        return count;
    }

    public static void Save() => record.Save();
}

public sealed class GoldData
{
    public List<GoldClaimData> GoldClaimDatas = new();
}

public sealed class GoldClaimData
{
    public int GoldId;
    /// <summary>Until when the pickup cools down; milliseconds from the start of year 1, local clock.</summary>
    public long dateTimeClaimCash;
}
