using System.Globalization;
using System.Text.Json;
using Kerbside.Engine;

namespace Kerbside.LocalServices;

/// <summary>
/// Remote configuration: defaults, fetch, activate and values by key. A fetch reads one JSON object of keys from the
/// source given on the command line, or else from the built-in file among the resources. A source that is missing,
/// slower than the timeout, larger than the cap or not such an object is a failed fetch, and the values in force stay.
/// Its tasks complete on the service's own thread; <see cref="MainThreadContinuation"/> brings them to the main thread.
/// </summary>
public sealed class RemoteConfigService : IDisposable
{
    readonly ServiceWorker worker = new("remote config");
    readonly ServiceFaults faults;
    readonly TimeSpan delay;
    readonly object gate = new();
    Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    Dictionary<string, string> active = new(StringComparer.Ordinal);
    Dictionary<string, string>? fetched;
    FetchInfo info_ = new();

    internal RemoteConfigService(ConfigSource source, ServiceFaults faults, TimeSpan answerDelay, TimeSpan fetchTimeout, long sizeCap)
    {
        this.source = source;
        this.faults = faults;
        delay = answerDelay;
        this.fetchTimeout = fetchTimeout;
        this.sizeCap = sizeCap;
    }

    /// <summary>What a fetch reads.</summary>
    public ConfigSource source { get; }
    public TimeSpan fetchTimeout { get; }
    /// <summary>A source larger than this many bytes is a failed fetch.</summary>
    public long sizeCap { get; }
    public FetchInfo info { get { lock (gate) return info_; } }

    /// <summary>Sets the values that stand while no fetched value is active. A value that is not text is kept as its JSON or invariant text.</summary>
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> values)
    {
        var copy = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in values) copy[key] = AsText(value);
        return Run(() => { lock (gate) defaults = copy; });
    }

    /// <summary>Fetches unless a fetch succeeded less than <paramref name="cacheExpiration"/> ago. The task completes whatever the outcome; <see cref="info"/> tells it.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        worker.Post(delay, () =>
        {
            switch (faults.remoteFetch.Take())
            {
                case Fault.Stall: return;
                case Fault.Fail:
                    Fail("the service refused the fetch");
                    done.SetResult();
                    return;
            }
            FetchInfo last;
            lock (gate) last = info_;
            if (cacheExpiration > TimeSpan.Zero && last.lastFetchStatus == LastFetchStatus.Success && Clock.UtcNow - last.fetchTime < cacheExpiration)
            {
                done.SetResult();
                return;
            }
            lock (gate) info_ = info_ with { lastFetchStatus = LastFetchStatus.Pending };
            source.ReadAsync(sizeCap, fetchTimeout).ContinueWith(read => worker.Post(() =>
            {
                if (read.IsCompletedSuccessfully) Parse(read.Result);
                else Fail(read.Exception?.InnerException?.Message ?? "the read was cancelled");
                done.SetResult();
            }), TaskScheduler.Default);
        });
        return done.Task;
    }

    /// <summary>Makes the last fetched values the ones in force; true when there were any to activate.</summary>
    public Task<bool> ActivateAsync() => Run(() =>
    {
        lock (gate)
        {
            if (fetched is null) return false;
            active = fetched;
            fetched = null;
            return true;
        }
    });

    public async Task<bool> FetchAndActivateAsync()
    {
        await FetchAsync(TimeSpan.Zero);
        return await ActivateAsync();
    }

    /// <summary>The active value of a key, else its default, else the empty text.</summary>
    public ConfigValue GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var v)) return new ConfigValue(v, ValueSource.RemoteValue);
            if (defaults.TryGetValue(key, out v)) return new ConfigValue(v, ValueSource.DefaultValue);
        }
        return new ConfigValue("", ValueSource.StaticValue);
    }

    /// <summary>Every key that has an active value or a default.</summary>
    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (gate)
            {
                var keys = new SortedSet<string>(defaults.Keys, StringComparer.Ordinal);
                keys.UnionWith(active.Keys);
                return keys;
            }
        }
    }

    void Parse(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Fail($"{source}: not a JSON object of keys");
                return;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
                values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
            lock (gate)
            {
                fetched = values;
                info_ = new FetchInfo { lastFetchStatus = LastFetchStatus.Success, fetchTime = Clock.UtcNow };
            }
        }
        catch (JsonException e)
        {
            Fail($"{source}: {e.Message}");
        }
    }

    void Fail(string why)
    {
        Log.Warning($"remote configuration: fetch failed: {why}");
        lock (gate)
        {
            info_ = info_ with
            {
                lastFetchStatus = LastFetchStatus.Failure,
                lastFetchFailureReason = FetchFailureReason.Error,
                failureMessage = why,
            };
        }
    }

    Task Run(Action work) => Run(() => { work(); return true; });

    Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        worker.Post(delay, () =>
        {
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task;
    }

    static string AsText(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => JsonSerializer.Serialize(value),
    };

    public void Dispose() => worker.Dispose();
}
