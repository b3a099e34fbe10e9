using System.Text.Json;
using Kerbside.Engine;
using Kerbside.Game.Services;
using Kerbside.LocalServices;
using Skarn_Library.NET;

namespace Kerbside.Game.Tests.Services;

/// <summary>
/// The ads on quick local services: a settings asset and a remote configuration of the test's own, a headless
/// presenter that the test steers, and frames stepped while the services answer on their threads.
/// </summary>
public abstract class AdsTest : GameTest
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(5);
    protected readonly HeadlessAdPresenter presenter = new();
    protected Platform platform = null!;

    /// <summary>A small configuration with every format on: two interstitial groups, rewarded, app-open, banner, medium rectangle.</summary>
    protected static Dictionary<string, object> Config(Action<Dictionary<string, object>>? change = null)
    {
        var config = new Dictionary<string, object>
        {
            ["ads_config"] = new
            {
                typeMediation = 0,
                interstitial = new
                {
                    isEnable = true,
                    minTimeInterstitialShow = 0,
                    decreaseInterTPI = 0,
                    posInfos = new[]
                    {
                        new { pos = "menu_play", isShow = true, timeShow = 0f },
                        new { pos = "gameplay_finish", isShow = true, timeShow = 0f },
                        new { pos = "menu_back", isShow = false, timeShow = 0f },
                    },
                    breakAd = new { isUse = false, notiTimeBeforeBreakAd = 5, breakTime = 90 },
                },
                rewarded = new { isEnable = true },
                banner = new { isEnable = true, isAutoShow = false },
                openApp = new { isEnable = true, isShowWhenLaunch = false, isShowWhenResume = true, waitTimeMin = 0, waitTimeOut = 5, delayAfterResume = 0 },
                mrec = new { isEnable = true },
                native = new { isEnable = true, posInfos = new[] { new { isEnable = true, pos = "loading", reloadTime = 0f } } },
            },
            ["ad_core_config_0"] = new
            {
                admob_idAO = "ao",
                admob_idRW = "rw",
                admob_idBN = "bn",
                admob_idMREC = "mrec",
                interstitialInfos = new[]
                {
                    new { groupName = "a", pos = new[] { "menu_play", "skarn_break_ads" }, id = "fa-a", reloadAfterShow = true },
                    new { groupName = "b", pos = new[] { "gameplay_finish" }, id = "fa-b", reloadAfterShow = true },
                },
            },
            ["admob_native_config"] = new { unitInfos = new[] { new { pos = "loading", isUseAllPrice = true, idAllPrice = "na" } } },
        };
        change?.Invoke(config);
        return config;
    }

    protected static string Json(object value) => JsonSerializer.Serialize(value);

    /// <summary>Starts the ads in a start-up mode on a remote configuration; the settings asset's texts are those of <paramref name="assetConfig"/>.</summary>
    protected void StartAds(InitNetType mode, Dictionary<string, object> remote, Dictionary<string, object>? assetConfig = null,
        Action<ServiceFaults>? faults = null, Func<NetConfigsSO, NetConfigsSO>? asset = null, AttributionRecord? attribution = null)
    {
        var texts = assetConfig ?? remote;
        string Text(string key) => texts.TryGetValue(key, out var v) ? Json(v) : "";
        var settings = new NetConfigsSO
        {
            SetupAdType = mode,
            adsConfigsAndroid = Text("ads_config"),
            adCoreConfigsAndroid = new AdCoreConfigs(Text("ad_core_config_0"), "", "", "", Text("admob_native_config")),
            customConfigsAndroid = "{}",
        };
        settings = asset?.Invoke(settings) ?? settings;
        Resources.Register(NetConfigsSO.AssetName, () => settings);
        var remoteBytes = JsonSerializer.SerializeToUtf8Bytes(remote);
        AdsBootstrap.Start(dataFolder, null, o => o with
        {
            answerDelay = TimeSpan.FromMilliseconds(2),
            presenter = presenter,
            displayDensity = 2f,
            builtInConfig = ConfigSource.FromStream("test", () => new MemoryStream(remoteBytes)),
            attribution = attribution ?? AttributionRecord.organic,
        });
        platform = AdsBootstrap.platform!;
        faults?.Invoke(platform.faults);
    }

    protected override void TearDown() => AdsBootstrap.Stop();

    /// <summary>Runs frames until the condition holds; the services answer in real time, so the game's clock barely moves while it waits.</summary>
    protected static void Until(Func<bool> condition, string what, double dt = 0.001, TimeSpan? wait = null)
    {
        var until = DateTime.UtcNow + (wait ?? patience);
        while (!condition())
        {
            if (DateTime.UtcNow > until) Assert.Fail($"gave up waiting for {what}");
            Runner.Frame(dt);
            Thread.Sleep(1);
        }
    }

    /// <summary>Presses, and waits until the full-screen ad of that format that the press brings up is on screen, where it stays until the test closes it.</summary>
    protected void PressForAd(Action press, AdFormat format)
    {
        presenter.close = HeadlessClose.Never;
        var shown = presenter.fullScreenCount;
        press();
        Until(() => presenter.fullScreenCount == shown + 1, "the ad on screen");
        Assert.Equal(format, presenter.current!.format);
    }

    /// <summary>Gives the services the time to do what they should not, with frames running.</summary>
    protected static void Linger(int frames = 30)
    {
        for (var i = 0; i < frames; i++)
        {
            Runner.Frame(0.001);
            Thread.Sleep(2);
        }
    }

    protected static AdsManager Facade => AdsManager.Ins!;
    protected static Game3DCore2 Core => (Game3DCore2)AdsManager.Ins!.AdsCoreIns!;
    protected static AdmobMediation Admob => AdmobMediation.Ins!;

    /// <summary>Starts in the remote-configuration mode and waits until the two interstitial groups and the rewarded video are loaded.</summary>
    protected void StartReady(Dictionary<string, object>? remote = null, Action<ServiceFaults>? faults = null)
    {
        StartAds(InitNetType.RemoteConfigs, remote ?? Config(), faults: faults);
        Until(() => AdmobMediation.IsInitComplete, "the network's start");
        // The start loads the first group only; the second is loaded as a screen would ask for it.
        Core.InitializeFAAds("b");
        Until(() => Admob.listFA.All(g => g.IsInterstitialReady()) && Admob.IsRWReady(), "the ads to load");
    }

    protected string[] EventLines()
    {
        Assert.True(platform.FlushEvents(patience));
        return File.Exists(platform.eventsPath) ? File.ReadAllLines(platform.eventsPath) : [];
    }
}
