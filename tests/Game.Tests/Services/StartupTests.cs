/*
 * Starts the ads from chosen configuration texts and checks which of them is in force. StartAds is
 * given the remote texts and, where a test needs them, the asset's built-in texts, an attribution
 * record and faults. The texts are made to differ in a switch such as rewarded.isEnable, so that
 * its value tells which was used. Handlers for RemoteConfig.OnFetchComplete are attached before
 * StartAds so that they can't miss it, and the tests that count it wait on that count. Values in
 * use are read from Facade.AdsConfig and stored ones from Store.
 */
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.NET;

namespace Kerbside.Game.Tests.Services;

[Collection("engine")]
public sealed class StartupTests : AdsTest
{
    [Theory]
    [InlineData(InitNetType.Awake)]
    [InlineData(InitNetType.RemoteConfigs)]
    [InlineData(InitNetType.MMP)]
    public void Each_start_up_mode_starts_the_ads_and_announces_the_configuration_once(InitNetType mode)
    {
        var fetched = 0;
        var mediationStartedFirst = false;
        RemoteConfig.OnFetchComplete += () =>
        {
            fetched++;
            // Taken inside the handler, because a later look could not tell which of the two came
            // first.
            mediationStartedFirst = Facade.IsCallInitMediation && Facade.AdsCoreIns is Game3DCore2;
        };
        // The asset's own text keeps the rewarded video off, so that the configuration in force shows who started the ads.
        var asset = Config(c => c["ads_config"] = new { typeMediation = 0, rewarded = new { isEnable = false } });
        StartAds(mode, Config(), asset, attribution: new AttributionRecord { network = "Google Ads ACI", campaign = "spring" });

        Until(() => fetched > 0, "the fetch to complete");
        Linger();
        Assert.Equal(1, fetched);
        Assert.True(mediationStartedFirst);
        Assert.True(RemoteConfig.Ins!.isDataFetched);
        // In Awake mode the ads start on the asset's text, where the video is off; the other two
        // modes use the fetched text, where it is on.
        Assert.Equal(mode != InitNetType.Awake, Facade.AdsConfig.rewarded.isEnable);
        // The fetched texts are stored for the next run in every mode.
        Assert.Contains("\"isEnable\":true", Store.GetString("ads_config"));
        Assert.Equal(0, AdjustManager.SourceOrder(AdjustManager.Ins!.NetworkName));
    }

    [Fact]
    public void A_failed_fetch_starts_on_the_built_in_values_and_still_completes()
    {
        var fetched = 0;
        RemoteConfig.OnFetchComplete += () => fetched++;
        var asset = Config(c => c["ads_config"] = new { typeMediation = 0, rewarded = new { isEnable = true }, interstitial = new { isEnable = false } });
        StartAds(InitNetType.RemoteConfigs, Config(), asset, faults: f => f.remoteFetch.Set(Fault.Fail));

        Until(() => fetched == 1, "the fetch to complete");
        Assert.True(Facade.AdsConfig.rewarded.isEnable);
        Assert.False(Facade.AdsConfig.interstitial.isEnable);
        Assert.False(AdsManager.ShowInterstitial("menu_play", null));
    }

    [Fact]
    public void An_ads_config_that_does_not_parse_is_reported_and_the_built_in_one_used()
    {
        var asset = Config(c => c["ads_config"] = new { typeMediation = 0, rewarded = new { isEnable = true } });
        var broken = Config();
        StartAds(InitNetType.RemoteConfigs, broken, asset);
        Until(() => RemoteConfig.Ins!.isDataFetched, "the fetch");
        // The text is cut off in the middle of a value. The asset's entry says nothing of
        // interstitials, so they read as off once it takes over.
        AdsManager.InitAdsConfig("{ \"interstitial\": { \"isEnable\": tru");
        Assert.True(Facade.AdsConfig.rewarded.isEnable);
        Assert.False(Facade.AdsConfig.interstitial.isEnable);
        Assert.Contains(lines, l => l.Contains("ads_config does not parse, the built-in one is used"));
    }

    /// <summary>
    /// Names are put in lower case with underscores for spaces before they are looked up; -1 means
    /// the network has no source, as with Organic.
    /// </summary>
    [Theory]
    [InlineData("Google Ads ACI", "google_ads_aci", 0)]
    [InlineData("Mintegral", "mintegral", 2)]
    [InlineData("Organic", "organic", -1)]
    [InlineData("", "", -1)]
    public void The_install_network_picks_its_source(string network, string normalized, int order)
    {
        Assert.Equal(normalized, Skarn_Library.Common.Master.ConvertString(network));
        Assert.Equal(order, AdjustManager.SourceOrder(normalized));
    }

    [Fact]
    public void In_the_attribution_mode_the_network_s_variant_is_used_for_the_run_only()
    {
        var fetched = 0;
        RemoteConfig.OnFetchComplete += () => fetched++;
        // The key is ads_config with the normalized network name after it, so the AppLovin record
        // below selects this variant.
        var remote = Config(c => c["ads_config_applovin"] = new { typeMediation = 0, rewarded = new { isEnable = false }, banner = new { isEnable = true } });
        StartAds(InitNetType.MMP, remote, attribution: new AttributionRecord { network = "AppLovin", costAmount = 0.25 });

        Until(() => fetched == 1, "the attribution and the ads");
        Assert.Equal(1, AdjustManager.Ins!.UserSourceOrder);
        Assert.False(Facade.AdsConfig.rewarded.isEnable);
        // The store keeps the plain text with the video on, so the variant is not carried over
        // into a later run.
        Assert.Contains("\"rewarded\":{\"isEnable\":true}", Store.GetString("ads_config"));
        var events = EventLines();
        Assert.Contains(events, l => l.Contains("\"user_property\"") && l.Contains("\"user_network\"") && l.Contains("\"AppLovin\""));
        Assert.Contains(events, l => l.Contains("\"user_cost\"") && l.Contains("\"0.25\""));
    }
}
