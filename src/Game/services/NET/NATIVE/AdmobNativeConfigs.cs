/*
 * Holds the ad unit ids of each native placement and matches them with the placement's settings in
 * the facade's ads configuration. InitConfigs replaces the whole record from a JSON text, and
 * GetNativeInfo then looks a placement up by name in both lists, so the lookup finds units only
 * after a record has been read. The record is reached through a static instance claimed by the
 * first live component. DebugRecheckNativeConfigs compares the two lists and returns the
 * mismatches as text.
 */
using System.Text;
using System.Text.Json;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Skarn_Library.NET;

/// <summary>The ad units of each in-layout native placement, from the remote record "admob_native_config"; it sits on the facade's object.</summary>
public sealed class AdmobNativeConfigs : Component
{
    static AdmobNativeConfigs? ins;

    public bool IsAble = true;
    public Configs configs = new();

    /// <summary>
    /// Gives null once the registered component is no longer alive, so callers need not test for a
    /// destroyed one.
    /// </summary>
    public static AdmobNativeConfigs? Ins => ins.Alive() ? ins : null;

    public sealed class Configs
    {
        public List<UnitInfo> unitInfos = new();

        public static Configs GetDefault() => new() { unitInfos = [new UnitInfo()] };
    }

    /// <summary>
    /// One placement's ids. With isUseAllPrice set, NativeUIManager requests idAllPrice alone;
    /// otherwise it tries the high, medium and all-price ids in that order.
    /// </summary>
    public sealed class UnitInfo
    {
        public string pos = "";
        public bool isUseAllPrice;
        public string idAllPrice = "";
        public string idMediumPrice = "";
        public string idHighPrice = "";

        public static UnitInfo CreateDefault() => new() { pos = "test", isUseAllPrice = true };
    }

    protected override void OnCreate()
    {
        // A later component leaves a live registration alone and takes over only when the earlier
        // one is gone.
        if (!ins.Alive()) ins = this;
    }

    public void InitConfigs(string configSt)
    {
        // Falls back to an empty record, so configs is not null after this call and lookups simply
        // find no unit.
        configs = Parse(configSt) ?? new Configs();
    }

    /// <summary>The record of a text; a text that does not parse is reported and the built-in one is read instead.</summary>
    static Configs? Parse(string text)
    {
        // A blank text gives null at once, without the built-in record being tried; only a text
        // that fails to parse leads to that.
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return JsonTool.DeserializeObject<Configs>(text); }
        catch (JsonException e)
        {
            Log.Error("[NA Admob] admob_native_config does not parse, the built-in one is used: " + e.Message);
            var builtIn = NetConfigsSO.Ins.AdCoreConfigsDefault.admobNative;
            // When the built-in text is the very one that just failed, parsing it again would fail
            // the same way, so null is returned.
            if (builtIn == text || string.IsNullOrWhiteSpace(builtIn)) return null;
            try { return JsonTool.DeserializeObject<Configs>(builtIn); }
            catch (JsonException) { return null; }
        }
    }

    /// <summary>
    /// The first entry with an equal pos wins in each list, and the halves are looked up
    /// independently, so one can be null while the other is found. NativeUIManager turns a
    /// placement off unless it gets both. An empty unit list returns two nulls without looking at
    /// the ads configuration.
    /// </summary>
    public (UnitInfo?, AdsManager.NativeInfor.PosInfo?) GetNativeInfo(string pos)
    {
        if (configs.unitInfos.Count == 0) return (null, null);
        UnitInfo? unit = null;
        foreach (var u in configs.unitInfos)
            if (u.pos == pos) { unit = u; break; }
        AdsManager.NativeInfor.PosInfo? info = null;
        if (AdsManager.Ins.Alive())
            foreach (var p in AdsManager.Ins.AdsConfig.native.posInfos)
                if (p.pos == pos) { info = p; break; }
        return (unit, info);
    }

    /// <summary>
    /// An empty result means no mismatch was found. The check runs both ways: with units "a" and
    /// "b" and positions "b" and "c", it reports "a" as missing from the ads configuration and "c"
    /// as missing from the units.
    /// </summary>
    public string DebugRecheckNativeConfigs()
    {
        var sb = new StringBuilder();
        if (configs.unitInfos.Count == 0) return sb.AppendLine("❌ Native Configs chưa được khởi tạo hoặc rỗng.").ToString();
        var list = AdsManager.Ins.Alive() ? AdsManager.Ins.AdsConfig.native.posInfos : null;
        if (list is null) return sb.AppendLine("❌ AdsConfig.Native.PosInfos không tồn tại.").ToString();
        for (var i = 0; i < configs.unitInfos.Count; i++)
        {
            var u = configs.unitInfos[i];
            var name = string.IsNullOrEmpty(u.pos) ? "(null)" : u.pos;
            string Head() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "❌ unitInfos[{0}] (pos = `{1}`): ", i, name);
            // A price-split unit needs all three ids and can add three lines here, while an
            // all-price unit is checked for its single id only.
            if (!u.isUseAllPrice)
            {
                if (u.idAllPrice.Length == 0) sb.AppendLine(Head() + "isUseAllPrice = false nhưng thiếu idAllPrice.");
                if (u.idMediumPrice.Length == 0) sb.AppendLine(Head() + "thiếu idMediumPrice.");
                if (u.idHighPrice.Length == 0) sb.AppendLine(Head() + "thiếu idHighPrice.");
            }
            else if (u.idAllPrice.Length == 0) sb.AppendLine(Head() + "isUseAllPrice = true nhưng idAllPrice rỗng.");
            if (!list.Exists(p => p.pos == u.pos)) sb.AppendLine("❌ Pos `" + u.pos + "` trong unitInfos không tồn tại trong AdsConfig.Native.PosInfos.");
        }
        foreach (var p in list)
            if (!configs.unitInfos.Exists(u => u.pos == p.pos)) sb.AppendLine("❌ Pos `" + p.pos + "` trong AdsConfig không được cấu hình trong unitInfos.");
        return sb.ToString();
    }
}
