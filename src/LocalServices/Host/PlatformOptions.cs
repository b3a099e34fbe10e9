namespace Kerbside.LocalServices;

/// <summary>How the local services start: the data folder, the configuration sources, their limits and their pace.</summary>
public sealed record PlatformOptions
{
    /// <summary>The data folder: the device id, the consent answer and events.jsonl live here.</summary>
    public required string dataDir { get; init; }
    /// <summary>The <c>--remote-config</c> argument, a file or an http(s) URL; null reads the built-in file.</summary>
    public string? remoteConfig { get; init; }
    /// <summary>The built-in remote configuration; by default the resource <see cref="builtInConfigResource"/>.</summary>
    public ConfigSource? builtInConfig { get; init; }
    public const string builtInConfigResource = "remote_config";
    public TimeSpan fetchTimeout { get; init; } = TimeSpan.FromSeconds(5);
    public long fetchSizeCap { get; init; } = 1024 * 1024;
    /// <summary>events.jsonl is rotated before it grows past this.</summary>
    public long eventsCap { get; init; } = 4 * 1024 * 1024;
    /// <summary>How long a service takes to answer.</summary>
    public TimeSpan answerDelay { get; init; } = TimeSpan.FromMilliseconds(40);
    /// <summary>What the attribution service reports for this install.</summary>
    public AttributionRecord attribution { get; init; } = AttributionRecord.organic;
    /// <summary>Pixels per density-independent pixel; null derives it from the window.</summary>
    public float? displayDensity { get; init; }
    /// <summary>Draws the ads; by default a headless presenter that closes each ad at once, until the screen layer sets its own.</summary>
    public IAdPresenter? presenter { get; init; } = new HeadlessAdPresenter();

    /// <summary>The source that a fetch reads.</summary>
    public ConfigSource configSource => remoteConfig is { } given
        ? ConfigSource.Parse(given)
        : builtInConfig ?? ConfigSource.FromResource(builtInConfigResource);
}
