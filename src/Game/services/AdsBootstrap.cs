using _0.FerrowLib.Scripts.Common;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.NET;

namespace Kerbside.Game.Services;

/// <summary>
/// Starts the local services on a data folder and builds the ads object that lives for the whole run: the facade with
/// its one core, the native configuration, remote configuration, attribution, the app-open and break drivers, the
/// launch screens' configuration reader, and the popup that says no video is ready. The host calls <see cref="Start(string, string?)"/> once, after the engine has launched.
/// </summary>
public static class AdsBootstrap
{
    public const string ObjectName = "Ads";

    /// <summary>The services started, or null before <see cref="Start(string, string?)"/>.</summary>
    public static Platform? platform { get; private set; }

    /// <summary>Starts the services and the ads, drawn on the game's screen: what the host calls with its data folder and --remote-config.</summary>
    public static Platform Start(string dataFolder, string? remoteConfig) => Start(dataFolder, remoteConfig, null);

    /// <summary>
    /// Starts the services and the ads. <paramref name="remoteConfig"/> is the --remote-config value (a file or an http(s)
    /// URL), null for the shipped configuration; <paramref name="configure"/> may change the options (a test's pace, a presenter).
    /// </summary>
    public static Platform Start(string dataFolder, string? remoteConfig, Func<PlatformOptions, PlatformOptions>? configure)
    {
        MainThreadDispatcher.Bootstrap();
        var options = new PlatformOptions { dataDir = dataFolder, remoteConfig = remoteConfig, presenter = new AdScreen() };
        platform = Platform.Start(configure is null ? options : configure(options));
        Build();
        return platform;
    }

    /// <summary>Closes the services: what has been reported reaches events.jsonl.</summary>
    public static void Stop()
    {
        platform?.Dispose();
        platform = null;
    }

    /// <summary>The ads object, built whole before any of its components wakes, so that the facade finds its core at once.</summary>
    static void Build()
    {
        var ads = new SceneObject(ObjectName);
        ads.SetActive(false);
        SceneObject.KeepAcrossScenes(ads);
        var core = ads.AddComponent(new Game3DCore2 { type = AdCoreType.Core0 });
        var facade = new AdsManager();
        facade.listAvailableAdCore.Add(core);
        ads.AddComponent(new AdmobNativeConfigs());
        ads.AddComponent(facade);
        ads.AddComponent(new RemoteConfig());
        ads.AddComponent(new AdjustManager());
        // Started after the engine's launch: its return notification has been sent, and the next return is a real one.
        ads.AddComponent(new AppOpenCaller { madeAfterLaunch = true });
        ads.AddComponent(new BreakAdsInterstitial());
        ads.SetActive(true);
        _ = CommonRemoteConfig.instance;
        RewardNotReadyView.Build();
    }
}
