/*
 * Builds the debug text that shows where the ad record and AdsManager's settings do not fit
 * together. It looks first for enabled formats without an ad unit id, then for incomplete
 * full-screen groups, then compares the placements the groups list with those the settings name,
 * and finally tests the break-ad timing. Findings gather in one StringBuilder, and the early
 * returns hand back what is there once the remaining tests have nothing to judge. It reads state
 * and changes none.
 */
using System.Globalization;
using System.Text;
using Kerbside.Engine;

namespace Skarn_Library.NET;

public sealed partial class Game3DCore2
{
    /// <summary>The configuration check text for the debug panel: one line per finding, empty when nothing is found.</summary>
    public override string DebugRecheckLogic()
    {
        var sb = new StringBuilder();
        void Line(string text) => sb.AppendLine(text);
        string F(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
        // Without a live manager the tests run against a newly constructed settings value instead
        // of failing.
        var ads = AdsManager.Ins.Alive() ? AdsManager.Ins.AdsConfig : new AdsManager.StructAdsConfig();

        if (ads.openApp.isEnable && configs.admob_idAO.Length == 0) Line("❌ AppOpen bật nhưng thiếu admob_idAO.");
        if (ads.rewarded.isEnable && configs.admob_idRW.Length == 0) Line("❌ Rewarded bật nhưng thiếu admob_idRW.");
        if (ads.banner.isEnable && configs.admob_idBN.Length == 0) Line("❌ Banner bật nhưng thiếu admob_idBN.");
        if (ads.mrec.isEnable && configs.admob_idMREC.Length == 0) Line("❌ MREC bật nhưng thiếu admob_idMREC.");
        // Groups, placements and break ads matter only to interstitials, so a disabled
        // interstitial ends the check here.
        if (!ads.interstitial.isEnable) return sb.ToString();

        for (var i = 0; i < configs.fsna_infos.Count; i++)
        {
            var g = configs.fsna_infos[i];
            if (g.idFSNA.Length == 0) Line(F("❌ fsna_infos[{0}] thiếu IdFSNA.", i));
            if (g.useEndCard && g.idFSNA2.Length == 0) Line(F("❌ fsna_infos[{0}] bật UseEndCard nhưng thiếu IdFSNA2.", i));
            if (g.pos.Count == 0) Line(F("❌ fsna_infos[{0}] không có pos nào.", i));
            if (!g.reloadAfterShow) Line(F("⚠️ fsna_infos[{0}] đang tắt reloadAfterShow.", i));
        }
        for (var i = 0; i < configs.interstitialInfos.Count; i++)
        {
            var g = configs.interstitialInfos[i];
            if (g.id.Length == 0) Line(F("❌ interstitialInfos[{0}] thiếu ID.", i));
            if (g.pos.Length == 0) Line(F("❌ interstitialInfos[{0}] không có pos nào.", i));
            if (!g.reloadAfterShow) Line(F("⚠️ interstitialInfos[{0}] đang tắt reloadAfterShow.", i));
        }

        // Union of the placements of both kinds of group, each name once, so a placement listed by
        // two groups gives at most one warning below.
        var grouped = new List<string>();
        foreach (var g in configs.fsna_infos)
            foreach (var p in g.pos) if (!grouped.Contains(p)) grouped.Add(p);
        foreach (var g in configs.interstitialInfos)
            foreach (var p in g.pos) if (!grouped.Contains(p)) grouped.Add(p);
        var configured = new List<string>();
        foreach (var p in ads.interstitial.posInfos) configured.Add(p.pos);

        foreach (var p in configured)
            if (!grouped.Contains(p)) Line("❌ Pos `" + p + "` trong AdsConfig không được map trong bất kỳ fsna/interstitialInfos nào.");
        // The break placement is exempt because it is not expected among PosInfos; its own test
        // follows once break ads are in use.
        foreach (var p in grouped)
            if (!configured.Contains(p) && p != AdsManager.BreakPlacement) Line("⚠️ Pos `" + p + "` có trong group nhưng không tồn tại trong AdsConfig.Interstitial.PosInfos.");

        var breakAd = ads.interstitial.breakAd;
        if (!breakAd.isUse) return sb.ToString();
        if (!grouped.Contains(AdsManager.BreakPlacement)) Line("❌ BreakAd.IsUse = true nhưng không có pos `skarn_break_ads` trong bất kỳ fsna/interstitialInfos nào.");
        // Unusable times stop here, since the range tests below would only repeat the same
        // finding.
        if (breakAd.breakTime <= 0 || breakAd.notiTimeBeforeBreakAd < 0)
        {
            Line("❌ BreakAd bật nhưng breakTime hoặc notiTime chưa được cấu hình hợp lệ.");
            return sb.ToString();
        }
        if (breakAd.breakTime <= 40) Line(F("❌ breakTime = {0}s quá thấp. Nên > 40s.", breakAd.breakTime));
        if (breakAd.notiTimeBeforeBreakAd < 2 || breakAd.notiTimeBeforeBreakAd > 5) Line(F("⚠️ notiTimeBeforeBreakAd = {0}s nên nằm trong khoảng 2–5s.", breakAd.notiTimeBeforeBreakAd));
        // The three timing tests are independent: breakTime 30 with a notice of 30 reports all
        // three, while 41 with 5 reports none.
        if (breakAd.notiTimeBeforeBreakAd >= breakAd.breakTime) Line(F("❌ notiTime ({0}s) phải < breakTime ({1}s).", breakAd.notiTimeBeforeBreakAd, breakAd.breakTime));
        return sb.ToString();
    }
}
