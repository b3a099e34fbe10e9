/*
 * Checks the event log as it lands on disk: one JSON object a line, bad names dropped, size kept
 * under a cap. Tests log through the platform's services, then call FlushEvents before reading,
 * because entries may still be waiting to be written. Lines then parses the file for the
 * assertions.
 */
using System.Text.Json;

namespace Kerbside.LocalServices.Tests;

public sealed class EventLogTests : ServicesTest
{
    /// <summary>
    /// Clones each element so that it no longer depends on its JsonDocument. A missing file reads
    /// as no lines.
    /// </summary>
    static JsonElement[] Lines(string path) =>
        File.Exists(path) ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray() : [];

    [Fact]
    public void Events_user_properties_and_ad_revenue_go_to_events_jsonl_one_object_a_line()
    {
        // One parameter each of text, whole number and fraction, to show that numbers stay JSON
        // numbers and the double keeps all its digits.
        platform.analytics.LogEvent("ad_click",
            new AnalyticsParameter(AnalyticsService.ParameterAdFormat, "INTER"),
            new AnalyticsParameter("load_time", 1500L),
            new AnalyticsParameter(AnalyticsService.ParameterValue, 1.2345670461654663));
        platform.analytics.LogEvent("game_start");
        platform.analytics.SetUserProperty("inter_count", "3");
        var revenue = new AdRevenue("local_sdk") { AdRevenueNetwork = ResponseInfo.houseSourceName, AdRevenueUnit = "unit-1", AdRevenuePlacement = "menu_play" };
        revenue.SetRevenue(0.0042, "USD");
        platform.attribution.TrackAdRevenue(revenue);
        Assert.True(platform.FlushEvents(patience));

        var lines = Lines(platform.eventsPath);
        Assert.Equal(4, lines.Length);
        var click = lines.Single(l => l.GetProperty("type").GetString() == "event" && l.GetProperty("name").GetString() == "ad_click");
        var parameters = click.GetProperty("params");
        Assert.Equal("INTER", parameters.GetProperty("ad_format").GetString());
        Assert.Equal(1500, parameters.GetProperty("load_time").GetInt64());
        Assert.Equal(1.2345670461654663, parameters.GetProperty("value").GetDouble());
        // Looks for the name with TryGetProperty because not every kind of line need have one. An
        // event without parameters still carries an empty params object.
        Assert.Empty(lines.Single(l => l.TryGetProperty("name", out var n) && n.GetString() == "game_start").GetProperty("params").EnumerateObject());
        var property = lines.Single(l => l.GetProperty("type").GetString() == "user_property");
        Assert.Equal("3", property.GetProperty("value").GetString());
        var paid = lines.Single(l => l.GetProperty("type").GetString() == "ad_revenue");
        Assert.Equal(0.0042, paid.GetProperty("revenue").GetDouble());
        Assert.Equal("menu_play", paid.GetProperty("placement").GetString());
    }

    [Fact]
    public void An_event_with_a_name_the_service_refuses_is_dropped()
    {
        // The first name starts with a digit and holds a space, the second is 41 characters long;
        // only "kept" reaches the file.
        platform.analytics.LogEvent("9 lives");
        platform.analytics.LogEvent(new string('a', 41));
        platform.analytics.LogEvent("kept");
        Assert.True(platform.FlushEvents(patience));
        Assert.Single(Lines(platform.eventsPath));
    }

    [Fact]
    public void The_log_rotates_before_it_passes_its_cap_and_keeps_whole_lines()
    {
        const long cap = 2000;
        var services = Start(o => o with { dataDir = Path.Combine(dataDir, "capped"), eventsCap = cap });
        // Even a minimal line of about 47 bytes makes some 9,400 bytes in all, over four times the
        // cap, so the log has to rotate more than once.
        for (var i = 0; i < 200; i++) services.analytics.LogEvent("tick", new AnalyticsParameter("n", i));
        Assert.True(services.FlushEvents(patience));

        var current = Path.Combine(dataDir, "capped", EventLog.fileName);
        var rotated = Path.Combine(dataDir, "capped", EventLog.rotatedName);
        Assert.InRange(new FileInfo(current).Length, 1, cap);
        Assert.InRange(new FileInfo(rotated).Length, 1, cap);
        // The newest event is in the current file, so rotation moves old lines away and not the
        // latest.
        Assert.Equal(199, Lines(current)[^1].GetProperty("params").GetProperty("n").GetInt32());
        Assert.All(Lines(rotated), l => Assert.Equal("tick", l.GetProperty("name").GetString()));
        // Repeated rotation leaves just the current file and one rotated file; older lines are
        // given up.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(dataDir, "capped"), "events*").Length);
    }
}
