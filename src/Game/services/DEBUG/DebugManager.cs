using Kerbside.Engine;
using Skarn_Library.Common;
using Skarn_Library.NET;

namespace Skarn_Library.DEBUG;

/// <summary>
/// The ads debug panel of development builds: the version, how the ads start, each format's live events and
/// revenue, every remote document, a validation report of the running configuration and the attribution state.
/// Its source buttons force an attribution source for the next start.
/// </summary>
public sealed partial class DebugManager : Component
{
    public static readonly string[] sources = ["organic", "google", "applovin", "mtg", "quorra"];

    /// <summary>A label of the panel: its text and whether it is drawn green (a remote document equal to the built-in one).</summary>
    public sealed class Line(string text)
    {
        public string text = text;
        public Color color = Color.white;
    }

    public readonly Line versionText = new(""), firebaseText = new(""), localNetText = new(""), adCoreDebug = new("");
    public readonly Line adsConfigText = new(""), adsConfigGGText = new(""), adsConfigApplovinText = new(""), adsConfigMtgText = new(""), adsConfigQuorraText = new("");
    public readonly Line customConfigText = new(""), customConfigGGText = new(""), customConfigApplovinText = new(""), customConfigMtgText = new(""), customConfigQuorraText = new("");
    public readonly Line adCore0Text = new(""), adCore1Text = new(""), adCore2Text = new(""), adCore3Text = new(""), admobNativeText = new("");
    public readonly Line adjustStatusText = new(""), adjustIDText = new(""), adjustStartType = new(""), adjustNote = new(""), adjustSourceNormalNetwork = new("");
    public readonly Line adjustAdsConfig = new(""), adjustCustomConfig = new("");
    /// <summary>The attribution record's fields, in their order: tracker token, tracker name, network, campaign, ad group, creative, click label, cost type, cost amount, cost currency, install referrer.</summary>
    public readonly Line[] adjustRecord = [new(""), new(""), new(""), new(""), new(""), new(""), new(""), new(""), new(""), new(""), new("")];
    public readonly AdFormatViewManager banner = new("BANNER"), interstitial = new("INTERSTITIAL"), reward = new("REWARDED"),
        appOpen = new("APP OPEN"), native = new("NATIVE"), mrec = new("MREC");
    /// <summary>The highlighted source button, or -1.</summary>
    public int selectedSource = -1;
    public bool openDebugBtn, debugPanel;

    public event Action? changed;

    public AdFormatViewManager[] Formats => [banner, interstitial, reward, appOpen, native, mrec];

    protected override void OnCreate()
    {
        versionText.text = "VER: " + Application.version + "| LAST VER: " + Store.GetString("LastVersion", Application.version);
        openDebugBtn = debugPanel = false;
        foreach (var l in (Line[])[adsConfigText, adsConfigGGText, adsConfigApplovinText, adsConfigMtgText, adsConfigQuorraText, customConfigText, adCore0Text, adCore1Text, adCore2Text, adCore3Text, admobNativeText])
            l.text = "LOADING ...";
        adCoreDebug.text = "CHECKING ...";
        var n = NetConfigsSO.Ins;
        localNetText.text = "\n\nMEDIATION" + "\nSetupAdType: " + n.SetupAdType + "\nIsMediationManually: " + n.IsMediationManually
            + "\nIsInitAOManually: " + n.IsInitAOManually + "\nIsInitFAManually: " + n.IsInitFAManually + "\nIsInitRWManually: " + n.IsInitRWManually
            + "\nIsInitBNManually: " + n.IsInitBNManually + "\nIsInitMRECManually: " + n.IsInitMRECManually;
        foreach (var f in Formats)
        {
            f.Init();
            f.changed += Changed;
        }
        Subscribe(true);
        // A panel made after the services finished shows what they hold now.
        if (RemoteConfig.Ins is { } remote && remote.Alive() && AdsManager.Ins.Alive()) { ShowAllDocuments(); FetchComplete(); }
    }

    protected override void OnStart()
    {
        if (AdjustManager.Ins is { } adjust && adjust.Alive())
        {
            adjustStatusText.text = "Adjust available " + "Sandbox" + ": " + (NetConfigsSO.Ins.adjustVersion == AdjustVersion.Adjust_v5 ? "v5" : "v4");
            adjustStatusText.color = new Color(0, 1, 0, 1);
            adjustIDText.text = "local-attribution";
            adjustStartType.text = "False";
        }
        else
        {
            adjustStatusText.text = "Adjust object not found";
            adjustStatusText.color = new Color(1, 0, 0, 1);
            adjustIDText.text = adjustStartType.text = "";
        }
        adjustSourceNormalNetwork.text = Store.GetString(AdjustManager.DebugSourceKey);
        selectedSource = Array.IndexOf(sources, adjustSourceNormalNetwork.text);
    }

    // The panel can go with its scene while the services run on, so it lets go of the static holders.
    protected override void OnDestroy()
    {
        Subscribe(false);
        foreach (var f in Formats) f.changed -= Changed;
    }

    public void UpdateFirebaseText(string text)
    {
        firebaseText.text = "REMOTE STT: " + text;
        Changed();
    }

    /// <summary>Shows one remote document on its label, green when it is the built-in one.</summary>
    public static void CheckRemoteConfig(string? remoteSt, string? defaultSt, Line displayText)
    {
        var (text, isDefault) = CheckRemoteConfig(remoteSt, defaultSt);
        displayText.text = text;
        displayText.color = isDefault ? new Color(0, 1, 0, 1) : Color.white;
    }

    void ShowAllDocuments()
    {
        if (RemoteConfig.Ins is not { } r) return;
        var n = NetConfigsSO.Ins;
        CheckRemoteConfig(r.ads_config, n.adsConfigsAndroid, adsConfigText);
        CheckRemoteConfig(r.ads_config_google, n.adsConfigsAndroid, adsConfigGGText);
        CheckRemoteConfig(r.ads_config_applovin, n.adsConfigsAndroid, adsConfigApplovinText);
        CheckRemoteConfig(r.ads_config_mtg, n.adsConfigsAndroid, adsConfigMtgText);
        CheckRemoteConfig(r.ads_config_quorra, n.adsConfigsAndroid, adsConfigQuorraText);
        CheckRemoteConfig(r.custom_config, n.customConfigsAndroid, customConfigText);
        CheckRemoteConfig(r.custom_config_google, n.customConfigsAndroid, customConfigGGText);
        CheckRemoteConfig(r.custom_config_applovin, n.customConfigsAndroid, customConfigApplovinText);
        CheckRemoteConfig(r.custom_config_mtg, n.customConfigsAndroid, customConfigMtgText);
        CheckRemoteConfig(r.custom_config_quorra, n.customConfigsAndroid, customConfigQuorraText);
        var c = r.ad_core_configs;
        var d = n.adCoreConfigsAndroid;
        CheckRemoteConfig(c.adConfigCore0, d.adConfigCore0, adCore0Text);
        CheckRemoteConfig(c.adConfigCore1, d.adConfigCore1, adCore1Text);
        CheckRemoteConfig(c.adConfigCore2, d.adConfigCore2, adCore2Text);
        CheckRemoteConfig(c.adConfigCore3, d.adConfigCore3, adCore3Text);
        CheckRemoteConfig(c.admobNative, d.admobNative, admobNativeText);
        Changed();
    }

    void FetchComplete()
    {
        if (RemoteConfig.Ins is { } r)
        {
            CheckRemoteConfig(r.ads_config, NetConfigsSO.Ins.adsConfigsAndroid, adjustAdsConfig);
            CheckRemoteConfig(r.custom_config, NetConfigsSO.Ins.customConfigsAndroid, adjustCustomConfig);
        }
        adCoreDebug.text = RecheckOverviewWithMediation();
        adjustSourceNormalNetwork.text = AdjustManager.Ins?.NetworkName ?? "";
        Changed();
    }

    void NetworkReady()
    {
        if (AdjustManager.Ins is not { } a) return;
        // The attribution arrives in the frame the driver names its network, before it has: the panel names it from the record itself.
        adjustNote.text = "Attribution: " + (a.NetworkName.Length > 0 ? a.NetworkName : Master.ConvertString(a.AdjustAttri?.network));
        if (a.AttributionFromAdjustReady && a.AdjustAttri is { } r)
        {
            string?[] values = ["", r.trackerName, r.network, r.campaign, r.adgroup, r.creative, "", r.costType,
                r.costAmount?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "", r.costCurrency, ""];
            for (var i = 0; i < adjustRecord.Length; i++) adjustRecord[i].text = values[i] ?? "";
        }
        Changed();
    }

    /// <summary>A source button: forces that attribution source at the next start; an unknown number clears it.</summary>
    public void Adjust_OnClickUserSource(int source)
    {
        var text = source >= 0 && source < sources.Length ? sources[source] : "";
        Store.SetString(AdjustManager.DebugSourceKey, text);
        Store.Flush();
        adjustSourceNormalNetwork.text = text;
        SelectedAdjustSourceBtn(source);
        Log.Info("Re-open app for applying");
        Changed();
    }

    public void SelectedAdjustSourceBtn(int source) => selectedSource = source >= 0 && source < sources.Length ? source : -1;

    public void ShowMediationDebugger() { }

    void Changed() => changed?.Invoke();
}
