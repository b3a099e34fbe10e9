/*
 * Turns three remote configuration values from JSON text into typed records and holds them for the
 * launch screens. The component subscribes to the fetch event in Init and unsubscribes in
 * OnDestroy, so it reads again after each completed fetch while it lives. Readers should expect
 * null records until a fetch has delivered them.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.Common;
using Skarn_Library.NET;

namespace _0.FerrowLib.Scripts.Common;

/// <summary>
/// The launch screens' remote records: "splash_config", "relocation_native_config" and "common_config", read on every
/// completed fetch and kept for the whole process.
/// </summary>
public sealed class CommonRemoteConfig : SingletonMono<CommonRemoteConfig>
{
    /// <summary>
    /// The records keep their data in public fields, which System.Text.Json skips unless
    /// IncludeFields is set. The converter lets enums be written by name, such as "Intro", as well
    /// as by number.
    /// </summary>
    static readonly JsonSerializerOptions byName = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public bool fetchComplete;
    public SplashCustomConfigValue? splashConfig;
    public RelocationNativeValue? relocationNativeConfig;
    public CommonConfig? commonConfig;

    protected override void Init()
    {
        SceneObject.KeepAcrossScenes(sceneObject);
        RemoteConfig.OnFetchComplete += FetchComplete;
    }

    protected override void OnDestroy() => RemoteConfig.OnFetchComplete -= FetchComplete;

    /// <summary>
    /// Reads in a fixed order and stops at the first record that is missing or malformed. If the
    /// second one fails, splashConfig is already new while the other two keep their earlier values.
    /// fetchComplete is set only after a pass in which all three converted, and no later pass
    /// clears it.
    /// </summary>
    void FetchComplete()
    {
        LogHelper.CheckPoint("remote config");
        if (Read<SplashCustomConfigValue>("splash_config") is not { } splash) return;
        splashConfig = splash;
        LogHelper.CheckPoint(JsonSerializer.Serialize(splash, byName));
        LogHelper.CheckPoint("remote config 1");
        if (Read<RelocationNativeValue>("relocation_native_config") is not { } relocation) return;
        relocationNativeConfig = relocation;
        LogHelper.CheckPoint("remote config 2");
        if (Read<CommonConfig>("common_config") is not { } common) return;
        commonConfig = common;
        LogHelper.CheckPoint("remote config 3");
        fetchComplete = true;
        LogHelper.CheckPoint("fetch complete");
    }

    /// <summary>The record of a remote value; null when the value is empty or does not convert, which ends the reading.</summary>
    static T? Read<T>(string key) where T : class
    {
        // A missing platform is treated like an empty value.
        var text = Platform.current?.remoteConfig.GetValue(key).stringValue ?? "";
        if (text.Length == 0)
        {
            Log.Warning($"remote configuration: \"{key}\" is empty");
            return null;
        }
        try { return JsonSerializer.Deserialize<T>(text, byName); }
        catch (JsonException e)
        {
            Log.Error($"remote configuration: \"{key}\" does not convert: {e.Message}");
            return null;
        }
    }
}
