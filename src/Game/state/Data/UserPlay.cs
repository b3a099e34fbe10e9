/// <summary>Per car: the nitro charges it holds and the time gathered towards the next.</summary>
public static class UserPlay
{
    public const string DATA_ID = "UserPlayData";

    static readonly RecordSlot<PlayData> record = new(DATA_ID);

    public static PlayData GetPlayData() => record.Get();

    /// <summary>The car's entry, made with the starting charges when missing; callers may keep it and change it in place.</summary>
    public static NitroData GetNitroData(string carId)
    {
        var data = GetPlayData();
        var entry = data.NitroDatas.Find(n => n.CarId == carId);
        if (entry is null)
        {
            entry = new NitroData { CarId = carId };
            data.NitroDatas.Add(entry);
        }
        return entry;
    }

    public static int GetNitroAmount(string carId) => GetNitroData(carId).Nitro;
    public static float GetCurrentNitroRegenTime(string carId) => GetNitroData(carId).CurrentRegenTime;

    public static void SetNitroData(string carId, int nitro, float currentRegenTime)
    {
        var entry = GetNitroData(carId);
        entry.Nitro = nitro;
        entry.CurrentRegenTime = currentRegenTime;
    }

    public static void Save() => record.Save();
}

public sealed class PlayData
{
    public List<NitroData> NitroDatas = new();
}

public sealed class NitroData
{
    const int StartingCharges = 2;

    public string CarId = "";
    public int Nitro = StartingCharges;
    public float CurrentRegenTime;
}
