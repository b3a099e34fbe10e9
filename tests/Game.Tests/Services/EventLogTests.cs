/*
 * Runs ads on the headless platform and then checks the event log the run left behind. A test
 * starts the ads, waits with Until for the state it needs, uses Linger where late events matter,
 * and then reads the log through EventLines. Parse turns those lines into JSON elements, and
 * IsEvent matches them by type, name and chosen parameters. Reading the log before the waits could
 * miss events that had not been written yet.
 */
using System.Text.Json;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.NET;
using Skarn_Library.NET.Native_custom;

namespace Kerbside.Game.Tests.Services;

[Collection("engine")]
public sealed class EventLogTests : AdsTest
{
    /// <summary>
    /// Clone copies the element out of its JsonDocument, so the result stays usable once the
    /// document is gone.
    /// </summary>
    static JsonElement[] Parse(IEnumerable<string> lines) => lines.Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();

    /// <summary>
    /// The type is compared first, because GetProperty throws on a missing property and &amp;&amp;
    /// stops before asking a line of another type for its name. A string parameter is compared by
    /// its text and other kinds by their raw JSON, so is_load written as 1 or as "1" matches either
    /// way. Parameters that are not listed are ignored.
    /// </summary>
    static bool IsEvent(JsonElement e, string name, params (string key, string value)[] parameters) =>
        e.GetProperty("type").GetString() == "event" && e.GetProperty("name").GetString() == name &&
        parameters.All(p => e.GetProperty("params").TryGetProperty(p.key, out var v) && (v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText()) == p.value);

    [Fact]
    public void Ad_loads_impressions_clicks_and_revenue_reach_events_jsonl_with_their_parameters()
    {
        StartReady();
        presenter.clickFullScreen = true;
        Assert.True(AdsManager.ShowRewardVideo("unlock_car", null));
        Assert.True(AdsManager.ShowInterstitial("menu_play", null));
        Until(() => presenter.fullScreenCount == 2 && Admob.IsRWReady(), "the two ads");
        Linger();

        var lines = Parse(EventLines());
        Assert.Contains(lines, e => IsEvent(e, "ad_request", ("ad_format", "REWARDED"), ("ad_platform", "admob_sdk"), ("ad_source", ResponseInfo.houseSourceName), ("ad_unit_id", "rw"), ("is_load", "1")));
        Assert.Contains(lines, e => IsEvent(e, "ad_request", ("ad_format", "INTER"), ("ad_unit_id", "fa-a"), ("is_load", "1")));
        Assert.Contains(lines, e => IsEvent(e, "ad_impression", ("ad_format", "REWARDED"), ("placement", "unlock_car"), ("is_show", "1"), ("currency", "USD")));
        var inter = Assert.Single(lines, e => IsEvent(e, "ad_impression", ("ad_format", "INTER"), ("placement", "menu_play")));
        // The paid micros over a million in single precision, widened: not the exact decimal.
        Assert.Equal((double)(4200f / 1000000f), inter.GetProperty("params").GetProperty("value").GetDouble());
        Assert.Contains(lines, e => IsEvent(e, "ad_click", ("ad_format", "INTER"), ("placement", "menu_play")));
        // Revenue lines carry their fields at the top level instead of under params, so IsEvent
        // can't match them.
        Assert.Contains(lines, e => e.GetProperty("type").GetString() == "ad_revenue" && e.GetProperty("placement").GetString() == "unlock_car"
            && e.GetProperty("source").GetString() == "admob_sdk" && e.GetProperty("unit").GetString() == "rw");
    }

    [Fact]
    public void A_failed_load_is_reported_with_is_load_0_and_an_empty_source()
    {
        StartAds(InitNetType.RemoteConfigs, Config(), faults: f => f.Load(AdFormat.Interstitial).Set(Fault.Fail, 1));
        Until(() => AdmobMediation.Ins?.listFA[0].fa_RetryAttempt == 1, "the failed load");
        var lines = Parse(EventLines());
        Assert.Contains(lines, e => IsEvent(e, "ad_request", ("ad_format", "INTER"), ("ad_source", ""), ("is_load", "0")));
    }

    [Fact]
    public void A_native_placement_loads_shows_and_reports_and_without_a_refresh_time_keeps_its_ad()
    {
        StartReady();
        var view = new SceneObject("Native view").AddComponent<NativeUIManager>();
        Assert.False(view.sceneObject.activeSelf);
        Assert.True(view.Request("loading"));
        // A second request while the first is still loading is turned down.
        Assert.False(view.Request("loading"));
        Until(() => view.IsReady, "the native ad");
        Assert.True(view.Show());
        Assert.True(view.ShowingUI);
        var ad = view.Ad;
        Linger(60);
        Assert.Same(ad, view.Ad);
        view.FinishNative(true, null);
        Assert.False(view.sceneObject.activeSelf);
        Assert.False(view.IsReady);

        var lines = Parse(EventLines());
        Assert.Contains(lines, e => IsEvent(e, "ad_request", ("ad_format", "NATIVE"), ("ad_unit_id", "na"), ("is_load", "1")));
    }
}
