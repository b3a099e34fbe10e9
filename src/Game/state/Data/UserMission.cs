/// <summary>Progress of the distance and checkpoint missions.</summary>
public static class UserMission
{
    public const string DATA_ID = "UserMission";

    static readonly RecordSlot<MissionData> record = new(DATA_ID);

    /// <summary>
    /// The Complete methods below change the object returned here and keep no other reference, so
    /// they rely on the slot handing out the same instance until Save stores it.
    /// </summary>
    public static MissionData GetMissionData() => record.Get();
    public static float GetKilometer() => GetMissionData().Mileage.Kilometer;
    public static int GetMissionMileageId() => GetMissionData().Mileage.MissionId;
    public static int GetMissionProgressionId() => GetMissionData().Progression.MissionId;
    /// <summary>
    /// Adds one to the id in memory only, 3 becoming 4, and leaves Kilometer as it is; the caller
    /// has to call Save afterwards.
    /// </summary>
    public static void CompleteMissionMileage() => GetMissionData().Mileage.MissionId++;
    public static void CompleteMissionProgression() => GetMissionData().Progression.MissionId++;
    public static void Save() => record.Save();
}

public sealed class MissionData
{
    public Mileage Mileage = new();
    public Progression Progression = new();
}

public sealed class Mileage
{
    /// <summary>Kilometres driven towards the distance missions, over all drives.</summary>
    public float Kilometer;
    public int MissionId;
}

public sealed class Progression
{
    public int MissionId;
}
