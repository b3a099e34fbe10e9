namespace Kerbside.LocalServices;

/// <summary>
/// The local stand-ins for the mobile services, started together on one data folder: the ad network with its consent
/// module and native-ad plug-in, remote configuration, analytics, attribution and the store review. Each answers on
/// a thread of its own and takes its faults from <see cref="faults"/>. Nothing leaves this computer unless a URL is given.
/// </summary>
public sealed class Platform : IDisposable
{
    readonly NativeAdsPlugin plugin;
    readonly EventLog events;

    Platform(PlatformOptions options)
    {
        this.options = options;
        Directory.CreateDirectory(options.dataDir);
        device = new DeviceInfo(options.dataDir, options.displayDensity);
        events = new EventLog(options.dataDir, options.eventsCap);
        ads = new AdNetwork(faults, cover, device, options.answerDelay, options.presenter);
        consent = new ConsentService(options.dataDir, faults, cover, options.answerDelay, () => ads.presenter);
        remoteConfig = new RemoteConfigService(options.configSource, faults, options.answerDelay, options.fetchTimeout, options.fetchSizeCap);
        analytics = new AnalyticsService(events);
        attribution = new AttributionService(events, faults, options.attribution, options.answerDelay);
        review = new ReviewService(faults, cover, options.answerDelay, () => ads.presenter);
        plugin = new NativeAdsPlugin(ads, options.answerDelay);
        bridge.DefineClass(HostClass.name, new HostClass(device));
        bridge.DefineClass(NativeAdsManagerClass.name, new NativeAdsManagerClass(plugin));
    }

    /// <summary>The services the game is running on; set by <see cref="Start"/>.</summary>
    public static Platform? current { get; private set; }

    /// <summary>Starts the services and makes them <see cref="current"/>.</summary>
    public static Platform Start(PlatformOptions options)
    {
        var platform = new Platform(options);
        current = platform;
        return platform;
    }

    public PlatformOptions options { get; }
    public ServiceFaults faults { get; } = new();
    /// <summary>Whether a full-screen ad or a system sheet covers the game: the host sends the game to the background while it does.</summary>
    public ScreenCover cover { get; } = new();
    public DeviceInfo device { get; }
    public AdNetwork ads { get; }
    public ConsentService consent { get; }
    public RemoteConfigService remoteConfig { get; }
    public AnalyticsService analytics { get; }
    public AttributionService attribution { get; }
    public ReviewService review { get; }
    /// <summary>The call-by-name bridge through which the native-ad plug-in and the host's activity are reached.</summary>
    public ForeignRuntime bridge { get; } = new();
    public string eventsPath => events.path;

    /// <summary>The check that the analytics and configuration services make before first use.</summary>
    public Task<DependencyStatus> CheckDependenciesAsync()
    {
        var done = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        ads.worker.Post(options.answerDelay, () =>
        {
            switch (faults.dependencies.Take())
            {
                case Fault.Stall: return;
                case Fault.Fail: done.SetResult(DependencyStatus.UnavailableOther); return;
                default: done.SetResult(DependencyStatus.Available); return;
            }
        });
        return done.Task;
    }

    /// <summary>Waits until the events and revenue reported so far are in events.jsonl.</summary>
    public bool FlushEvents(TimeSpan timeout) => analytics.Flush(timeout) & attribution.Flush(timeout);

    public void Dispose()
    {
        FlushEvents(TimeSpan.FromSeconds(1));
        plugin.Dispose();
        review.Dispose();
        attribution.Dispose();
        analytics.Dispose();
        remoteConfig.Dispose();
        consent.Dispose();
        ads.Dispose();
        events.Dispose();
        if (current == this) current = null;
    }
}
