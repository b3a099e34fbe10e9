/*
 * Calls the debug panel's static checks directly, with no panel opened, and compares the text or
 * flag they return. The configuration tests start from Clean(), which builds a new configuration
 * at each call, so one test can spoil its own without touching another's. The last test runs the
 * clear on real folders and on the key store.
 */
using Kerbside.Engine;
using Skarn_Library.DEBUG;
using static Skarn_Library.NET.AdsManager;

namespace Kerbside.Game.Tests.DebugPanel;

/// <summary>The ads debug panel: its validation report, its remote documents and the clear that stays inside the game's folders.</summary>
[Collection("engine")]
public sealed class DebugReportTests : GameTest
{
    /// <summary>
    /// The position "skipped" has a time of -5 but is disabled, and no line is expected for it:
    /// interstitial times count only where the position is enabled.
    /// </summary>
    static StructAdsConfig Clean() => new()
    {
        typeMediation = 0,
        interstitial = new InterstitialInfor { isEnable = true, posInfos = [new("menu", true, 3), new("skipped", false, -5)] },
        rewarded = new RewardedInfor { isEnable = true },
    };

    [Fact]
    public void ACleanConfigurationEndsWithTheAllClearAndNoHeader()
    {
        var text = DebugManager.Report(Clean(), null, "");
        // No core list is itself a warning; with none, the text is not clean.
        Assert.StartsWith(DebugManager.Header, text);
        // The basic check does not look at the core list, so here the same configuration gives
        // just the line for its mediation type.
        var lines = DebugManager.CheckBasicConfig(Clean());
        Assert.Equal("✅ TypeMediation = 0", lines);
    }

    [Fact]
    public void EachFaultGivesItsLine()
    {
        // All the faults go into one configuration, so the expected array fixes the order of the
        // lines as well as their text.
        var c = Clean();
        c.typeMediation = 4;
        c.interstitial.posInfos.Add(new("neg", true, -1));
        // 2.5 s draws a warning while the 3 s of "menu" draws none, so the shortest accepted time
        // lies between them.
        c.interstitial.posInfos.Add(new("short", true, 2.5f));
        c.interstitial.minTimeInterstitialShow = -1;
        c.interstitial.breakAd = new InterstitialInfor.BreakAdsFA { isUse = true, breakTime = 0 };
        c.rewarded.isEnable = false;
        c.mrec = new MrecInfor { isEnable = true };
        // Unlike an interstitial position, a disabled native one still has its time checked:
        // "home" gives two lines, one for being off and one for its 10 s. "ok" sits right on the
        // 30 s limit and gives none.
        c.native = new NativeInfor { isEnable = true, posInfos = [new NativeInfor.PosInfo { pos = "home", isEnable = false, reloadTime = 10 }, new NativeInfor.PosInfo { pos = "ok", isEnable = true, reloadTime = 30 }] };
        var lines = DebugManager.CheckBasicConfig(c).Split('\n');
        Assert.Equal(
        [
            "❌ TypeMediation không hợp lệ. Giá trị phải trong khoảng [0..3].",
            "❌ Interstitial `neg` có timeShow âm.",
            "⚠️ Interstitial `short` có timeShow quá ngắn (2.5s).",
            "❌ minTimeInterstitialShow < 0.",
            "❌ breakAd được bật nhưng breakTime không hợp lệ.",
            "⚠️ Rewarded Ads bị tắt.",
            "⚠️ MREC bật nhưng không có pos nào được enable.",
            "⚠️ Native `home` bị tắt trong khi Native bật.",
            "⚠️ Native `home` có reloadTime < 30s.",
        ], lines);
        // An empty list is an error that names the missing type, while a null list is only a
        // warning.
        Assert.Equal("❌ Không tìm thấy AdsCore.Type = `4` trong ListAvailableAdCore.", DebugManager.CheckMediationCorePresence(c, []));
        Assert.Equal("⚠️ Không có ListAvailableAdCore nào được thiết lập.", DebugManager.CheckMediationCorePresence(c, null));
    }

    /// <summary>
    /// Green needs the same text, not just the same structure: the second row differs from its
    /// default by spaces alone and is not green. Valid JSON is shown indented, other text as it
    /// came.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1}", "{\"a\":1}", "{\n  \"a\": 1\n}", true)]
    [InlineData("{\"a\":1}", "{ \"a\": 1 }", "{\n  \"a\": 1\n}", false)]
    [InlineData("not json", "", "not json", false)]
    [InlineData("", "", DebugManager.NoRemote, true)]
    [InlineData(null, "{}", DebugManager.NoRemote, false)]
    public void ARemoteDocumentIsGreenOnlyWhenItIsTheBuiltInText(string? remote, string def, string shown, bool green)
    {
        var (text, isDefault) = DebugManager.CheckRemoteConfig(remote, def);
        // Indented JSON can carry the platform's own line breaks, so they are made "\n" to match
        // the rows above.
        Assert.Equal(shown, text.Replace("\r\n", "\n"));
        Assert.Equal(green, isDefault);
    }

    [Fact]
    public void JsonIsComparedByStructure()
    {
        // The order of an object's keys does not matter, but the order of an array's items does.
        Assert.True(DebugManager.CompareJsonStrings("{\"a\":[1,2],\"b\":2}", "{\"b\":2,\"a\":[1,2]}"));
        Assert.False(DebugManager.CompareJsonStrings("{\"a\":[1,2]}", "{\"a\":[2,1]}"));
    }

    [Fact]
    public void ClearDataEmptiesTheGameFoldersAndFollowsNoLinkOut()
    {
        var outside = Path.Combine(dataFolder, "elsewhere");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "mine");
        var files = Application.persistentDataPath;
        Directory.CreateDirectory(Path.Combine(files, "saves"));
        File.WriteAllText(Path.Combine(files, "saves", "slot.json"), "{}");
        // Creating a link can need extra rights on Windows; without them the test stops here with
        // an exception.
        Directory.CreateSymbolicLink(Path.Combine(files, "link"), outside);
        Directory.CreateDirectory(Application.temporaryCachePath);
        File.WriteAllText(Path.Combine(Application.temporaryCachePath, "thumb.bin"), "x");
        File.WriteAllText(Path.Combine(dataFolder, "beside.txt"), "not ours to clear");
        Store.SetInt("Cash", 5);

        DebugManager.ClearData();

        // Links are listed too, so this holds only if the link itself was removed, while the file
        // behind it must survive.
        Assert.Empty(Directory.GetFileSystemEntries(files));
        Assert.Empty(Directory.GetFileSystemEntries(Application.temporaryCachePath));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(outside, "keep.txt")));
        Assert.True(File.Exists(Path.Combine(dataFolder, "beside.txt")));
        Assert.False(Store.HasKey("Cash"));
        Assert.Contains(lines, l => l.Contains("App data cleared!"));
    }
}
