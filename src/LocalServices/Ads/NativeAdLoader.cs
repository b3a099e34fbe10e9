/*
 * Waits out the network's delay on its worker, then raises either loaded with the next house ad
 * or, on a fault, failedToLoad or nothing.
 */
namespace Kerbside.LocalServices;

/// <summary>Loads in-layout native ads for one ad unit; the result arrives on the ad network's thread.</summary>
public sealed class NativeAdLoader
{
    readonly AdNetwork network;

    internal NativeAdLoader(AdNetwork network, string adUnitId)
    {
        this.network = network;
        this.adUnitId = adUnitId;
    }

    public string adUnitId { get; }

    public event Action<NativeAd>? loaded;
    public event Action<AdError>? failedToLoad;

    public void LoadAd(AdRequest request)
    {
        // Taken before posting, so the reported latency includes the delay.
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        network.worker.Post(network.delay, () =>
        {
            // Null lets the load go on; true raises failedToLoad; false ends it with neither
            // event.
            if (network.LoadFault(AdFormat.Native, adUnitId, out var error) is { } stop)
            {
                if (stop) Callbacks.Raise(failedToLoad, error!, "native load");
                return;
            }
            Callbacks.Raise(loaded, new NativeAd(network, adUnitId, HouseAds.Next(), started), "native load");
        });
    }
}
