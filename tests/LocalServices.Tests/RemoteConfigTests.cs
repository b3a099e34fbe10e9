/*
 * Checks how the remote configuration service reads a JSON document from a file, a URL or the
 * built-in resource, and when its values take effect. Each test starts a further platform with the
 * source it needs, on top of the one the base class starts. A fetch alone leaves the values in
 * force as they were; activation switches to the fetched ones, so the tests look at values on both
 * sides of that step. A failed fetch must leave nothing to activate.
 */
using System.Text;
using Kerbside.Engine;

namespace Kerbside.LocalServices.Tests;

public sealed class RemoteConfigTests : ServicesTest
{
    /// <summary>
    /// Holds one value of each kind the checks read back: an object, which is returned as its JSON
    /// text, a plain string and a number.
    /// </summary>
    const string document = """{ "ads_config": { "typeMediation": 2 }, "splash_config": "plain text", "count": 3 }""";
    const long cap = 4096;

    /// <summary>
    /// The 300 ms timeout must stay well below both the 3 s the slow server waits and the 2 s the
    /// failure test allows.
    /// </summary>
    Platform From(ConfigSource source) => Start(o => o with { builtInConfig = source, fetchSizeCap = cap, fetchTimeout = TimeSpan.FromMilliseconds(300) });

    /// <summary>
    /// Gives up after the fixture's patience of 5 seconds, so a service that hangs fails the test
    /// and does not block the run. If the task itself faults, Wait throws its exception instead.
    /// </summary>
    static T Await<T>(Task<T> task)
    {
        Assert.True(task.Wait(patience), "the service did not answer");
        return task.Result;
    }

    static void Await(Task task) => Assert.True(task.Wait(patience), "the service did not answer");

    /// <summary>
    /// Every call writes the same remote.json, so a second call in one test replaces the file of
    /// the first.
    /// </summary>
    string WriteFile(string text)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, "remote.json");
        File.WriteAllText(path, text);
        return path;
    }

    static void AssertFetchedDocument(RemoteConfigService config)
    {
        Await(config.SetDefaultsAsync(new Dictionary<string, object?> { ["ads_config"] = "{}", ["custom_config"] = "built in" }));
        Await(config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(LastFetchStatus.Success, config.info.lastFetchStatus);
        // The fetched document has its own ads_config, yet the default still answers, because
        // nothing has been activated.
        Assert.Equal(new ConfigValue("{}", ValueSource.DefaultValue), config.GetValue("ads_config"));

        Assert.True(Await(config.ActivateAsync()));
        Assert.Equal(new ConfigValue("""{ "typeMediation": 2 }""", ValueSource.RemoteValue), config.GetValue("ads_config"));
        Assert.Equal("plain text", config.GetValue("splash_config").stringValue);
        Assert.Equal(3, config.GetValue("count").longValue);
        // A key missing from the document falls back to its default; one missing from both gives
        // an empty static value.
        Assert.Equal(new ConfigValue("built in", ValueSource.DefaultValue), config.GetValue("custom_config"));
        Assert.Equal(new ConfigValue("", ValueSource.StaticValue), config.GetValue("absent"));
        // Nothing was fetched since the last activation, so this one has nothing to apply and
        // reports false.
        Assert.False(Await(config.ActivateAsync()));
    }

    [Fact]
    public void A_file_given_on_the_command_line_is_fetched_and_activated()
    {
        var config = Start(o => o with { remoteConfig = WriteFile(document) }).remoteConfig;
        AssertFetchedDocument(config);
    }

    [Fact]
    public void An_http_url_on_this_computer_is_fetched_and_activated()
    {
        using var server = new LocalHttpServer(Encoding.UTF8.GetBytes(document));
        var config = Start(o => o with { remoteConfig = server.url.ToString() }).remoteConfig;
        Assert.Equal(server.url.ToString(), config.source.description);
        AssertFetchedDocument(config);
    }

    [Fact]
    public void The_built_in_file_among_the_resources_is_read_when_no_source_is_given()
    {
        // The fixture sets an empty built-in source for every platform, so it has to be cleared
        // here for the resource to be chosen.
        var config = Start(o => o with { builtInConfig = null }).remoteConfig;
        Assert.Equal("resources/" + PlatformOptions.builtInConfigResource, config.source.description);
    }

    public static TheoryData<string> failures => new() { "missing", "slow", "huge file", "huge answer", "huge unannounced answer", "malformed", "not an object" };

    [Theory, MemberData(nameof(failures))]
    public void A_source_that_cannot_serve_is_a_failed_fetch_and_the_values_in_force_stay(string failure)
    {
        // 4096 spaces and "{}" make 4098 bytes: valid JSON, two bytes over the cap, so size is the
        // only thing wrong with it.
        var huge = new string(' ', (int)cap) + "{}";
        // This switch and the next must agree: a case without a file source below takes its URL
        // from this server, so it needs an arm here, or server is null there.
        using var server = failure switch
        {
            "slow" => new LocalHttpServer("{}"u8.ToArray(), TimeSpan.FromSeconds(3)),
            "huge answer" => new LocalHttpServer(Encoding.UTF8.GetBytes(huge)),
            "huge unannounced answer" => new LocalHttpServer(Encoding.UTF8.GetBytes(huge), announceLength: false),
            _ => null,
        };
        var source = failure switch
        {
            "missing" => ConfigSource.FromFile(Path.Combine(dataDir, "nowhere.json")),
            "huge file" => ConfigSource.FromFile(WriteFile(huge)),
            "malformed" => ConfigSource.FromFile(WriteFile("""{ "ads_config": """)),
            "not an object" => ConfigSource.FromFile(WriteFile("""["ads_config"]""")),
            _ => ConfigSource.FromUrl(server!.url),
        };
        var config = From(source).remoteConfig;
        Await(config.SetDefaultsAsync(new Dictionary<string, object?> { ["ads_config"] = "last good" }));

        var started = DateTime.UtcNow;
        Await(config.FetchAsync(TimeSpan.Zero));

        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(2), "a slow source must time out");
        Assert.Equal(LastFetchStatus.Failure, config.info.lastFetchStatus);
        Assert.Equal(FetchFailureReason.Error, config.info.lastFetchFailureReason);
        Assert.NotEmpty(config.info.failureMessage);
        Assert.False(Await(config.ActivateAsync()));
        Assert.Equal(new ConfigValue("last good", ValueSource.DefaultValue), config.GetValue("ads_config"));
    }

    [Fact]
    public async Task A_failed_fetch_after_a_good_one_keeps_the_good_values_active()
    {
        var path = WriteFile(document);
        var services = From(ConfigSource.FromFile(path));
        var config = services.remoteConfig;
        Await(config.FetchAndActivateAsync());
        // The source reads the file anew on each fetch, so spoiling it in place makes the next
        // fetch fail on the same service.
        File.WriteAllText(path, "not json");

        Await(config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(LastFetchStatus.Failure, config.info.lastFetchStatus);
        Assert.False(Await(config.ActivateAsync()));
        Assert.Equal(ValueSource.RemoteValue, config.GetValue("ads_config").source);

        services.faults.remoteFetch.Set(Fault.Stall, times: 1);
        var stalled = config.FetchAsync(TimeSpan.Zero);
        // 150 ms is half the fetch timeout, so a stalled fetch should still be pending; WhenAny
        // returns early if it ends after all.
        await Task.WhenAny(stalled, Task.Delay(150));
        Assert.False(stalled.IsCompleted);
    }

    [Fact]
    public void A_main_thread_continuation_runs_in_a_frame_on_the_main_thread()
    {
        MainThread.Claim();
        var config = From(ConfigSource.FromFile(WriteFile(document))).remoteConfig;
        // Null means not yet run, which keeps a late continuation apart from one that ran on the
        // wrong thread.
        bool? ranOnMain = null;
        config.FetchAsync(TimeSpan.Zero).ContinueWithOnMainThread(_ => ranOnMain = MainThread.IsCurrent);

        // The condition runs a frame on each poll, because the continuation waits for one and
        // nothing else in this test runs them.
        WaitFor(() => { Runner.Frame(1 / 60.0); return ranOnMain is not null; }, "the continuation");
        Assert.True(ranOnMain);
    }
}
