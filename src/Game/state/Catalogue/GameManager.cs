using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Kerbside.Engine;
using Skarn_Library.NET;

/// <summary>
/// Holds the custom configuration read from the remote value "custom_config", and gives a new player the start
/// balances it names. Text that does not parse is logged and the built-in configuration is used in its place.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The built-in configuration, in the same form as the remote value.</summary>
    public const string BuiltInResource = "custom_config";
    const string CustomMember = "Custom";

    static readonly JsonSerializerOptions reader = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    public static GameManager? Ins { get; set; }

    /// <summary>Empty until the first successful read.</summary>
    public CustomConfig? remoteCustomConfig;

    /// <summary>Called after the remote configuration read its values.</summary>
    public static Action? AfterConfigRead;

    protected override void OnCreate()
    {
        if (Ins.Alive() && Ins != this)
        {
            SceneObject.Destroy(sceneObject);
            return;
        }
        Ins = this;
        if (transform.parent is null) SceneObject.KeepAcrossScenes(sceneObject);
        RemoteConfig.OnFetchComplete += FetchComplete;
    }

    protected override void OnDestroy()
    {
        RemoteConfig.OnFetchComplete -= FetchComplete;
        if (Ins == this) Ins = null;
    }

    void FetchComplete() => ReadCustomConfig(RemoteConfig.Ins.Alive() ? RemoteConfig.Ins.custom_config : null);

    /// <summary>
    /// Reads the text of "custom_config" (the remote configuration's completion calls this): replaces the
    /// configuration, gives a player without balances the start ones, and passes the app-open switch on.
    /// </summary>
    public void ReadCustomConfig(string? text)
    {
        if (!TryParse(text, out var config, out var problem))
        {
            Log.Error($"[GameManager] \"custom_config\" could not be read ({problem}); the built-in configuration is used.");
            config = BuiltIn();
        }
        remoteCustomConfig = config;
        if (config is null) return;
        UserInventory.SetDefaultCurrency(config.defaultCash, config.defaultDiamond);
        AppOpenCaller.IgnoreAppOpenAction = config.hideRateIapShowAd;
        AfterConfigRead?.Invoke();
    }

    /// <summary>The built-in configuration of the resources folder.</summary>
    public static CustomConfig? BuiltIn()
    {
        var text = Resources.Load<TextAsset>(BuiltInResource)?.text;
        if (TryParse(text, out var config, out var problem)) return config;
        Log.Error($"resources/{BuiltInResource}.json: {problem}");
        return null;
    }

    /// <summary>
    /// Parses {"Custom": {...}}; a text without "Custom" parses to no configuration. False with the reason when the text
    /// is empty or not a JSON object of that form.
    /// </summary>
    public static bool TryParse(string? text, out CustomConfig? config, out string problem)
    {
        config = null;
        problem = "";
        if (string.IsNullOrWhiteSpace(text)) { problem = "it is empty"; return false; }
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root) { problem = "it is not a JSON object"; return false; }
            if (root[CustomMember] is not { } custom) return true;
            config = custom.Deserialize<CustomConfig>(reader);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>The video-unlock entry of a car, when the configuration lists one.</summary>
    public bool TryGetCarUnlockByReward(string carId, out CustomConfig.CarUnlockByReward? carUnlockByReward)
    {
        carUnlockByReward = null;
        if (remoteCustomConfig?.carUnlockByRewards is not { } list) return false;
        foreach (var entry in list)
            if (entry.carId == carId) { carUnlockByReward = entry; return true; }
        return false;
    }
}
