/*
 * Builds the texts that judge the ads configuration: a validation report, and a remote document
 * set against its built-in default. Report joins the basic checks, the core checks and the native
 * check into one string, then searches that string for a cross or warning sign to choose between
 * Header and AllClear. The signs are therefore data as well as decoration: a new check counts as a
 * problem only if its line carries one. The methods are static and keep nothing between calls;
 * RecheckOverviewWithMediation feeds in the live configuration.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Skarn_Library.NET;

namespace Skarn_Library.DEBUG;

public sealed partial class DebugManager
{
    public const string Header = "🚨 Phát hiện một số lỗi hoặc cảnh báo trong cấu hình:\n\n";
    public const string AllClear = "\n✅ Không có lỗi nào được phát hiện.";
    public const string NoRemote = "⚠️ No remote config available";
    /// <summary>
    /// The native reload message has "30s" written into its text, so a change to MinReloadTime must
    /// be made there too.
    /// </summary>
    const float MinTimeShow = 3, MinReloadTime = 30;

    /// <summary>The validation report of the running ads configuration, in the ads team's language.</summary>
    public static string RecheckOverviewWithMediation() =>
        Report(AdsManager.Ins?.adsConfig ?? new AdsManager.StructAdsConfig(), AdsManager.Ins?.ListAvailableAdCore, AdmobNativeConfigs.Ins?.DebugRecheckNativeConfigs() ?? "");

    /// <summary>The report for a configuration, its cores (absent: none set up) and the native check's text.</summary>
    public static string Report(AdsManager.StructAdsConfig config, IReadOnlyList<AdsCore?>? cores, string nativeCheck)
    {
        var sb = new StringBuilder();
        sb.Append("🧠 **Tổng quan AdsConfig:**\n");
        sb.Append(CheckBasicConfig(config)).Append('\n');
        sb.Append(CheckMediationCorePresence(config, cores)).Append('\n');
        sb.Append("\n🔍 **Kiểm tra logic của tất cả AdsCore:**\n");
        if (cores is not null)
        {
            // Holds the types already handled, so that two cores of one type give one line with
            // the count 2, not two lines.
            var seen = new List<AdCoreType>();
            foreach (var c in cores)
            {
                if (c is null || seen.Contains(c.type)) continue;
                seen.Add(c.type);
                var n = Count(cores, c.type);
                if (n > 1) sb.Append($"❌ Có nhiều hơn 1 AdsCore với Type `{c.type}`. Số lượng: {n}\n");
            }
        }
        // Walks the enum, not the list, so that a type without a core gets a line as well.
        foreach (var type in Enum.GetValues<AdCoreType>())
        {
            var n = cores is null ? 0 : Count(cores, type);
            // First runs only when the count is above zero, so `cores` isn't null here, and
            // `first` isn't null in the branches that use it.
            var first = n == 0 ? null : First(cores!, type);
            if (n == 1)
            {
                var check = first!.DebugRecheckLogic();
                if (string.IsNullOrWhiteSpace(check)) sb.Append($"✅ AdsCore `{type}` không có lỗi cấu hình.\n");
                else sb.Append($"\n🔸 **AdsCore `{type}` báo lỗi:**\n").Append(check).Append('\n');
            }
            else if (n > 1) sb.Append($"\n⚠️ Có {n} AdsCore với Type `{type}`, chỉ lấy logic của phần tử đầu:\n").Append(first!.DebugRecheckLogic()).Append('\n');
            else sb.Append($"⚠️ AdsCore `{type}` chưa được khởi tạo (null).\n");
        }
        sb.Append("\n🔍 **Kiểm tra Native Admob**\n").Append(nativeCheck).Append('\n');
        var text = sb.ToString();
        // The ordinal search needs the exact two-character warning sign, variation selector
        // included; a message with the bare sign would not count. One warning anywhere, even in a
        // core's own text or the native check, brings the header.
        return text.Contains('❌') || text.Contains("⚠️", StringComparison.Ordinal) ? Header + text : text + AllClear + "\n";
    }

    public static string CheckBasicConfig(AdsManager.StructAdsConfig c)
    {
        var sb = new StringBuilder();
        if (c.typeMediation < 0 || c.typeMediation > 3) sb.Append("❌ TypeMediation không hợp lệ. Giá trị phải trong khoảng [0..3].\n");
        else sb.Append($"✅ TypeMediation = {c.typeMediation}\n");
        // A format that is switched off skips its detail checks, so its bad values are not
        // reported.
        if (c.interstitial.isEnable)
        {
            foreach (var p in c.interstitial.posInfos)
            {
                if (!p.isShow) continue;
                // Negative is tested first because it is also below the minimum: -1 gives an
                // error, 2 a warning and 3 no line.
                if (p.timeShow < 0) sb.Append("❌ Interstitial `" + p.pos + "` có timeShow âm.\n");
                else if (p.timeShow < MinTimeShow) sb.Append($"⚠️ Interstitial `{p.pos}` có timeShow quá ngắn ({p.timeShow}s).\n");
            }
            if (c.interstitial.minTimeInterstitialShow < 0) sb.Append("❌ minTimeInterstitialShow < 0.\n");
            if (c.interstitial.decreaseInterTPI < 0) sb.Append("❌ decreaseInterTPI < 0.\n");
            if (c.interstitial.breakAd.isUse && c.interstitial.breakAd.breakTime <= 0) sb.Append("❌ breakAd được bật nhưng breakTime không hợp lệ.\n");
        }
        if (!c.rewarded.isEnable) sb.Append("⚠️ Rewarded Ads bị tắt.\n");
        if (c.banner.isEnable && !c.banner.isAutoShow) sb.Append("⚠️ Banner bật nhưng isAutoShow = false.\n");
        if (c.openApp.isEnable && !c.openApp.isShowWhenLaunch && !c.openApp.isShowWhenResume) sb.Append("⚠️ Open App bật nhưng không cấu hình show khi launch/resume.\n");
        // Exists is false for an empty list, so MREC without any positions is warned about too.
        if (c.mrec.isEnable && !c.mrec.posInfos.Exists(p => p.isEnable)) sb.Append("⚠️ MREC bật nhưng không có pos nào được enable.\n");
        if (c.native.isEnable)
            foreach (var p in c.native.posInfos)
            {
                if (!p.isEnable) sb.Append("⚠️ Native `" + p.pos + "` bị tắt trong khi Native bật.\n");
                // Tested for disabled positions as well, so one position can give two lines.
                if (p.reloadTime < MinReloadTime) sb.Append("⚠️ Native `" + p.pos + "` có reloadTime < 30s.\n");
            }
        // Report adds its own line break after this text.
        return sb.ToString().TrimEnd('\n');
    }

    public static string CheckMediationCorePresence(AdsManager.StructAdsConfig c, IReadOnlyList<AdsCore?>? cores)
    {
        // A null list gives a warning, while an empty one falls through to the error at the end.
        if (cores is null) return "⚠️ Không có ListAvailableAdCore nào được thiết lập.";
        // The cast doesn't check the range: a number without an enum member simply matches no core
        // of a named type and is printed as that number.
        var type = (AdCoreType)c.typeMediation;
        foreach (var core in cores)
            if (core is not null && core.type == type) return $"✅ Có AdsCore phù hợp: `{type}`.";
        return $"❌ Không tìm thấy AdsCore.Type = `{type}` trong ListAvailableAdCore.";
    }

    static int Count(IReadOnlyList<AdsCore?> cores, AdCoreType type)
    {
        var n = 0;
        foreach (var c in cores) if (c is not null && c.type == type) n++;
        return n;
    }

    static AdsCore? First(IReadOnlyList<AdsCore?> cores, AdCoreType type)
    {
        foreach (var c in cores) if (c is not null && c.type == type) return c;
        return null;
    }

    /// <summary>True when both texts hold the same JSON: members by name in any order, arrays item by item.</summary>
    public static bool CompareJsonStrings(string a, string b)
    {
        // Text that doesn't parse is unequal even to itself: "{" against "{" gives false.
        try { return JsonNode.DeepEquals(JsonNode.Parse(a), JsonNode.Parse(b)); }
        catch (JsonException) { return false; }
    }

    /// <summary>
    /// The relaxed encoder leaves accented letters and signs such as &amp; readable, where the
    /// default would print escapes.
    /// </summary>
    static readonly JsonSerializerOptions indented = new() { WriteIndented = true, IndentSize = 2, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A remote document as shown: green when it equals the built-in one as text, pretty-printed when it parses.</summary>
    public static (string text, bool isDefault) CheckRemoteConfig(string? remoteSt, string? defaultSt)
    {
        // Null and empty count as equal, so two missing documents give NoRemote with isDefault
        // true. The raw texts are compared, so a difference in spacing alone makes isDefault
        // false.
        var isDefault = string.Equals(remoteSt ?? "", defaultSt ?? "", StringComparison.Ordinal);
        if (string.IsNullOrWhiteSpace(remoteSt)) return (NoRemote, isDefault);
        // The JSON literal null parses to a null node, so the raw text is shown for it, as it is
        // for text that fails to parse.
        try { return (JsonNode.Parse(remoteSt)?.ToJsonString(indented) ?? remoteSt, isDefault); }
        catch (JsonException) { return (remoteSt, isDefault); }
    }
}
