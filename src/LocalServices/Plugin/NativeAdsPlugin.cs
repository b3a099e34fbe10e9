using Kerbside.Engine;

namespace Kerbside.LocalServices;

/// <summary>
/// The local native-ad plug-in behind the bridge: what its ads share (their thread, the ad network that draws them)
/// and how it calls the game's listeners.
/// </summary>
sealed class NativeAdsPlugin(AdNetwork network, TimeSpan answerDelay) : IDisposable
{
    public const string callbackInterface = "fenmarrow.hostadmobnative.Adapter.AdCallbackListener";
    public const string closeInterface = "fenmarrow.hostadmobnative.Adapter.AdCloseListener";

    public ServiceWorker worker { get; } = new("native ads plug-in");
    public AdNetwork network { get; } = network;
    public TimeSpan delay { get; } = answerDelay;
    public volatile bool started;

    public static void Check(ForeignProxy proxy, string interfaceName)
    {
        if (proxy.interfaceName != interfaceName) throw new ArgumentException($"expected a {interfaceName}, got a {proxy.interfaceName}");
    }

    /// <summary>Calls a listener method; one that throws is recorded, as the foreign runtime would report it.</summary>
    public static void Tell(ForeignProxy? listener, string interfaceName, string method, params object?[] args)
    {
        if (listener is null) return;
        try { ForeignRuntime.Callback(listener, interfaceName, method, args); }
        catch (Exception e) { Log.Exception(e, $"{interfaceName}.{method}"); }
    }

    public void Dispose() => worker.Dispose();
}
