using System.Text.Json;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Skarn_Library.NET;

public enum InitNetType { Awake = 0, RemoteConfigs = 1, MMP = 2 }

public enum AdCoreType { Core0 = 0, Core1 = 1, Core2 = 2, Core3 = 3 }

public enum AdjustVersion { Adjust_v4 = 0, Adjust_v5 = 1 }

/// <summary>
/// The ads settings asset "Configs SO": when the ads start, which formats wait for a manual start, and the built-in
/// configuration texts. A default text that the asset leaves empty is taken from the shipped remote configuration,
/// so that the built-in values and what ships are one file.
/// </summary>
public sealed class NetConfigsSO : Asset
{
    public const string AssetName = "Configs SO";
    /// <summary>The shipped remote configuration among the resources.</summary>
    public const string BuiltInRemoteConfig = "remote_config";
    /// <summary>The built-in custom configuration, which the shipped remote configuration leaves to its own file.</summary>
    public const string BuiltInCustomConfig = "custom_config";

    static NetConfigsSO? ins;

    public bool firebaseDebuggable;
    public AdjustVersion adjustVersion = AdjustVersion.Adjust_v5;
    public InitNetType SetupAdType = InitNetType.Awake;
    public bool IsMediationManually;
    public bool IsInitAOManually;
    public bool IsInitARManually;
    public bool IsInitFAManually;
    public bool IsInitRWManually;
    public bool IsInitBNManually;
    public bool IsInitMRECManually;
    public bool breakAdsIgnoreTimeScale = true;
    public bool isUseCollapByDefault = true;
    public string adsConfigsAndroid = "";
    public string adsConfigsIOS = "";
    public AdCoreConfigs adCoreConfigsAndroid = new();
    public AdCoreConfigs adCoreConfigsIOS = new();
    public string customConfigsAndroid = "";
    public string customConfigsIOS = "";

    /// <summary>The asset, loaded on first use; a build without it runs on a fresh one.</summary>
    public static NetConfigsSO Ins
    {
        get
        {
            if (ins is not null) return ins;
            var loaded = LoadSource.LoadObject<NetConfigsSO>(AssetName);
            if (loaded is null) Log.Warning($"resources/{AssetName}: missing; the ads run on the built-in settings");
            ins = loaded ?? new NetConfigsSO { name = AssetName };
            ins.FillFromBuiltIn();
            return ins;
        }
    }

    public string AdsConfigsDefault => adsConfigsAndroid;
    public AdCoreConfigs AdCoreConfigsDefault => adCoreConfigsAndroid;
    public string CustomConfigsDefault => customConfigsAndroid;

    /// <summary>Empty default texts take the shipped remote configuration's value of their key.</summary>
    void FillFromBuiltIn()
    {
        var bytes = Resources.LoadBytes(BuiltInRemoteConfig);
        if (bytes is null) return;
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return;
            string Key(string key) => doc.RootElement.TryGetProperty(key, out var v)
                ? v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : v.GetRawText()
                : "";
            adCoreConfigsAndroid ??= new AdCoreConfigs();
            if (adsConfigsAndroid.Length == 0) adsConfigsAndroid = Key("ads_config");
            if (customConfigsAndroid.Length == 0) customConfigsAndroid = Key("custom_config");
            if (customConfigsAndroid.Length == 0) customConfigsAndroid = Resources.Load<TextAsset>(BuiltInCustomConfig)?.text ?? "";
            var core = adCoreConfigsAndroid;
            if (core.adConfigCore0.Length == 0) core.adConfigCore0 = Key("ad_core_config_0");
            if (core.adConfigCore1.Length == 0) core.adConfigCore1 = Key("ad_core_config_1");
            if (core.adConfigCore2.Length == 0) core.adConfigCore2 = Key("ad_core_config_2");
            if (core.adConfigCore3.Length == 0) core.adConfigCore3 = Key("ad_core_config_3");
            if (core.admobNative.Length == 0) core.admobNative = Key("admob_native_config");
        }
        catch (JsonException e)
        {
            Log.Error($"resources/{BuiltInRemoteConfig}.json: {e.Message}");
        }
    }
}
