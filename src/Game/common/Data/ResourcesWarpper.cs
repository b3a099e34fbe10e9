using Kerbside.Engine;
using Skarn_Library.Common;

/// <summary>
/// The one reader of the game's data assets, each loaded once per process; a missing one is remembered as missing.
/// Entries are keyed by folder and name, so that different folders never share a slot.
/// </summary>
public static class ResourcesWarpper
{
    const string LoadingsFolder = "Loadings";
    const string MileageFolder = "missions/mileage";
    const string ProgressionFolder = "missions/progression";
    const string GraphicsFolder = "qualitysettings";
    const string EventsFolder = "gameevents/events";
    const string EventIconsFolder = "gameevents/icons";
    const string EventBuildersFolder = "gameevents/builderevents";
    const string CustomizeFolder = "CustomizeData/";
    const string DailyLoginFolder = "DailyLoginDatas";

    static readonly Dictionary<string, object?> _cacheItems = new();
    static readonly Dictionary<string, object> _cacheArrayItems = new();

    public static LoadingAnimationBase? GetLoadingAnimation(string loadingId) => GetCache<LoadingAnimationBase>(LoadingsFolder, loadingId);
    public static MissionMileageData? GetMissionMileageData(int missionId) => GetCache<MissionMileageData>(MileageFolder, "Mission mileage data " + missionId);
    public static MissionMileageData[] GetAllMissionMileageData() => GetCacheArray<MissionMileageData>(MileageFolder) ?? [];
    public static MissionProgressionData? GetMissionProgressionData(int missionId) => GetCache<MissionProgressionData>(ProgressionFolder, "Mission progression data " + missionId);
    public static GraphicData[] GetAllGrapphicData() => GetCacheArray<GraphicData>(GraphicsFolder) ?? [];
    public static GraphicData? GetGraphicData(string graphicId) => GetCache<GraphicData>(GraphicsFolder, graphicId);
    public static GameEventBase[] GetAllGameEvent() => GetCacheArray<GameEventBase>(EventsFolder) ?? [];
    public static Template? GetGameEventIcon(string eventId) => GetCache<Template>(EventIconsFolder, eventId);
    public static EventBuilderBase? GetEventBuilder(string eventId) => GetCache<EventBuilderBase>(EventBuildersFolder, eventId);
    public static CustomizeStats[] GetAllCustomizeStats(string id) => GetCacheArray<CustomizeStats>(CustomizeFolder + id) ?? [];
    public static CustomizeStats? GetCustomizeStats(string type, string id) => GetCache<CustomizeStats>(CustomizeFolder + type, id);
    public static DailyLoginStats[] GetAllDailyLoginStats() => GetCacheArray<DailyLoginStats>(DailyLoginFolder) ?? [];

    /// <summary>The asset of type T named <paramref name="item"/> in folder <paramref name="path"/>, cached.</summary>
    public static T? GetCache<T>(string path, string item) where T : class
    {
        var key = path + "/" + item;
        if (!_cacheItems.TryGetValue(key, out var asset))
            _cacheItems[key] = asset = LoadSource.LoadObject<T>(key);
        return asset as T;
    }

    /// <summary>Every asset of type T in folder <paramref name="path"/>, in natural order, cached.</summary>
    public static T[]? GetCacheArray<T>(string path) where T : class
    {
        if (!_cacheArrayItems.TryGetValue(path, out var array))
            _cacheArrayItems[path] = array = LoadSource.LoadAll<T>(path);
        return array as T[];
    }
}
