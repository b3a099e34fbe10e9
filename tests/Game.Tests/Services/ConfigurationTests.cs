/*
 * Checks the remote configurations kept in the repository and the two self-checks that report
 * mistakes in one. Each test hands a configuration to StartAds, waits until the ads have read it,
 * then compares the parsed values or the text of DebugRecheckLogic and DebugRecheckNativeConfigs.
 * An empty report means no findings. StartAds also uses the same sections as the settings asset's
 * texts, since no separate asset configuration is passed.
 */
using System.Text.Json;
using _0.FerrowLib.Scripts.Common;
using _0.FerrowLib.Splash;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Tests.Services;

[Collection("engine")]
public sealed class ConfigurationTests : AdsTest
{
    /// <summary>
    /// Splits a JSON object into its top-level sections, the form StartAds takes. A repeated name
    /// keeps its last value, and a root that is not an object throws.
    /// </summary>
    static Dictionary<string, object> Read(byte[] json)
    {
        var config = new Dictionary<string, object>();
        using var doc = JsonDocument.Parse(json);
        // The clone is needed because the document is disposed on return, and its elements cannot
        // be read after that.
        foreach (var p in doc.RootElement.EnumerateObject()) config[p.Name] = p.Value.Clone();
        return config;
    }

    /// <summary>
    /// Walks up from the test's output folder and takes the nearest config/everything-on.json, so
    /// it works from any build folder below the one that holds config. Reaching the root without a
    /// match throws.
    /// </summary>
    static byte[] EverythingOn()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "config", "everything-on.json");
            if (File.Exists(file)) return File.ReadAllBytes(file);
        }
        throw new FileNotFoundException("config/everything-on.json");
    }

    /// <summary>
    /// The content assembly is added before the load so that its embedded resources can be found.
    /// </summary>
    static byte[] Shipped()
    {
        Resources.AddAssembly(typeof(Kerbside.Content.Sounds.SoundLibrary).Assembly);
        return Resources.LoadBytes(NetConfigsSO.BuiltInRemoteConfig)!;
    }

    [Theory]
    [InlineData("shipped")]
    [InlineData("everything-on")]
    public void The_configurations_in_the_repository_read_whole_and_pass_their_checks(string which)
    {
        var remote = Read(which == "shipped" ? Shipped() : EverythingOn());
        StartAds(InitNetType.RemoteConfigs, remote);
        // The splash and relocation records are read further down, so the wait is for the launch
        // records and not just for the ads.
        Until(() => CommonRemoteConfig.instance.fetchComplete, "the launch records");

        Assert.Equal("", Core.DebugRecheckLogic());
        Assert.Equal("", AdmobNativeConfigs.Ins!.DebugRecheckNativeConfigs());
        var ads = Facade.AdsConfig;
        var splash = CommonRemoteConfig.instance.splashConfig!;
        if (which == "shipped")
        {
            // Kind to the player: two placements 180 s apart, a break every ten minutes, no banner, no ad on return.
            Assert.Equal(["menu_play", "gameplay_finish"], ads.interstitial.posInfos.Select(p => p.pos));
            Assert.All(ads.interstitial.posInfos, p => Assert.True(p.timeShow >= 180));
            Assert.True(ads.interstitial.minTimeInterstitialShow >= 180);
            Assert.True(ads.interstitial.breakAd.breakTime >= 600);
            Assert.False(ads.banner.isEnable);
            Assert.False(ads.openApp.isShowWhenResume);
            Assert.True(ads.rewarded.isEnable);
            Assert.False(splash.loadIntro);
        }
        else
        {
            Assert.True(ads.interstitial.isEnable && ads.rewarded.isEnable && ads.banner.isEnable && ads.openApp.isEnable && ads.mrec.isEnable && ads.native.isEnable);
            Assert.True(ads.openApp.isShowWhenLaunch && ads.openApp.isShowWhenResume && ads.interstitial.breakAd.isUse);
            // Goes through the enum's names, so a placement added there must also be switched on
            // in everything-on.json.
            foreach (var name in Enum.GetNames<ConstValue.PositionAds>())
                Assert.Contains(ads.interstitial.posInfos, p => p.pos == name && p.isShow);
            Assert.True(splash.loadIntro);
            Assert.Equal([SplashType.Intro, SplashType.Age], splash.splashConfigs);
            Assert.Equal(CompleteAdsType.NA, splash.completeAdsType);
            Assert.All(CommonRemoteConfig.instance.relocationNativeConfig!.config!, c => Assert.True(c.active));
        }
    }

    [Fact]
    public void The_core_check_reports_each_finding_in_its_order()
    {
        // Each mistake here yields one expected line. For example, menu_back is a placement that
        // no group maps, while intro_1 is mapped by group f but is not a placement; group g has
        // neither an id nor placements.
        var remote = Config(c =>
        {
            c["ads_config"] = new
            {
                typeMediation = 0,
                rewarded = new { isEnable = true },
                interstitial = new
                {
                    isEnable = true,
                    posInfos = new[] { new { pos = "menu_play", isShow = true, timeShow = 10f }, new { pos = "menu_back", isShow = true, timeShow = 10f } },
                    breakAd = new { isUse = true, notiTimeBeforeBreakAd = 8, breakTime = 30 },
                },
            };
            c["ad_core_config_0"] = new
            {
                admob_idRW = "",
                fsna_infos = new[] { new { groupName = "f", pos = new[] { "menu_play", "intro_1" }, idFSNA = "n", idFSNA2 = "", useEndCard = true, reloadAfterShow = false } },
                interstitialInfos = new[] { new { groupName = "g", pos = Array.Empty<string>(), id = "", reloadAfterShow = true } },
            };
        });
        StartAds(InitNetType.RemoteConfigs, remote);
        // StartReady would not do here: it waits for a loaded rewarded video and a group b, and
        // this configuration has an empty rewarded id and no such group.
        Until(() => Facade.IsCallInitMediation, "the ads");

        // The order is part of the check: rewarded, the groups, placements in both directions,
        // then the break. A breakTime of 30 is under the 40 s limit, and a warning of 8 s falls
        // outside 2 to 5.
        string[] expected =
        [
            "❌ Rewarded bật nhưng thiếu admob_idRW.",
            "❌ fsna_infos[0] bật UseEndCard nhưng thiếu IdFSNA2.",
            "⚠️ fsna_infos[0] đang tắt reloadAfterShow.",
            "❌ interstitialInfos[0] thiếu ID.",
            "❌ interstitialInfos[0] không có pos nào.",
            "❌ Pos `menu_back` trong AdsConfig không được map trong bất kỳ fsna/interstitialInfos nào.",
            "⚠️ Pos `intro_1` có trong group nhưng không tồn tại trong AdsConfig.Interstitial.PosInfos.",
            "❌ BreakAd.IsUse = true nhưng không có pos `skarn_break_ads` trong bất kỳ fsna/interstitialInfos nào.",
            "❌ breakTime = 30s quá thấp. Nên > 40s.",
            "⚠️ notiTimeBeforeBreakAd = 8s nên nằm trong khoảng 2–5s.",
        ];
        // Blank lines and surrounding spaces are dropped, so the comparison covers the findings'
        // text and order but not the report's layout.
        Assert.Equal(expected, Core.DebugRecheckLogic().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void The_native_check_reports_missing_ids_and_unmatched_placements()
    {
        // The first unit has the all-price switch off, so its empty medium id is reported while
        // its filled high id passes. The second has the switch on with an empty all-price id, and
        // its empty placement matches nothing.
        var remote = Config(c => c["admob_native_config"] = new
        {
            unitInfos = new object[]
            {
                new { pos = "loading", isUseAllPrice = false, idAllPrice = "a", idMediumPrice = "", idHighPrice = "h" },
                new { pos = "", isUseAllPrice = true, idAllPrice = "" },
            },
        });
        StartAds(InitNetType.RemoteConfigs, remote);
        Until(() => Facade.IsCallInitMediation, "the ads");

        // The empty placement is written as (null) in the id finding but as an empty pair of
        // backticks in the unmatched one. The loading unit draws no unmatched finding because the
        // base configuration lists that native placement.
        string[] expected =
        [
            "❌ unitInfos[0] (pos = `loading`): thiếu idMediumPrice.",
            "❌ unitInfos[1] (pos = `(null)`): isUseAllPrice = true nhưng idAllPrice rỗng.",
            "❌ Pos `` trong unitInfos không tồn tại trong AdsConfig.Native.PosInfos.",
        ];
        Assert.Equal(expected, AdmobNativeConfigs.Ins!.DebugRecheckNativeConfigs().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
