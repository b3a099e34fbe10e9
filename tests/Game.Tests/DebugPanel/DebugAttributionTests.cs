/*
 * Starts the ads services with a given attribution record, waits for the debug panel to show it,
 * then presses two source buttons and checks the stored key against the panel's own state after
 * each press.
 */
using Kerbside.Engine;
using Kerbside.Game.Tests.Services;
using Kerbside.LocalServices;
using Skarn_Library.DEBUG;
using Skarn_Library.NET;

namespace Kerbside.Game.Tests.DebugPanel;

/// <summary>The ads debug panel's attribution tab on a running start: the network it names and the source it forces.</summary>
[Collection("engine")]
public sealed class DebugAttributionTests : AdsTest
{
    [Fact]
    public void The_panel_names_the_attributed_network_and_a_source_button_forces_one_for_the_next_start()
    {
        StartAds(InitNetType.RemoteConfigs, Config(), attribution: new AttributionRecord { network = "Google Ads", campaign = "spring" });
        var panel = new SceneObject("Debug").AddComponent<DebugManager>();
        // The attribution may take a while to reach the panel, so the test waits for the campaign
        // row to fill and runs one more frame before reading the other texts.
        Until(() => panel.adjustRecord[3].text.Length > 0, "the attribution");
        Runner.Frame(0.001);

        Assert.Equal("Attribution: google_ads", panel.adjustNote.text);
        Assert.Equal("Google Ads", panel.adjustRecord[2].text);
        Assert.Equal("spring", panel.adjustRecord[3].text);

        panel.Adjust_OnClickUserSource(4);
        Assert.Equal("quorra", Store.GetString(AdjustManager.DebugSourceKey));
        Assert.Equal((4, "quorra"), (panel.selectedSource, panel.adjustSourceNormalNetwork.text));
        // Source 5 undoes the choice: the key reads as empty and the selection goes back to -1.
        panel.Adjust_OnClickUserSource(5);
        Assert.Equal("", Store.GetString(AdjustManager.DebugSourceKey));
        Assert.Equal(-1, panel.selectedSource);
    }
}
