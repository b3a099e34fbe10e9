using System.Diagnostics;

namespace Kerbside.LocalServices;

/// <summary>Which ad source served a loaded ad, for which ad unit, and how long the load took.</summary>
public sealed class ResponseInfo
{
    public const string houseSourceName = "Kerbside House Ads";
    static long issued;

    /// <param name="started">The <see cref="Stopwatch"/> timestamp of the load request.</param>
    internal ResponseInfo(string adUnitId, HouseCreative creative, long started)
    {
        responseId = $"house-{Interlocked.Increment(ref issued):D6}";
        creativeId = creative.id;
        adSourceInstanceName = creative.headline;
        adUnitMapping = new Dictionary<string, string> { ["ad_unit_id"] = adUnitId };
        latencyMillis = (long)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public string responseId { get; }
    /// <summary>The ad source of the adapter that served the ad.</summary>
    public string adSourceName => houseSourceName;
    public string adSourceId => AdNetwork.houseAdapterName;
    public string adapterClassName => "house";
    public string creativeId { get; }
    /// <summary>The house ad that served: its id and its headline.</summary>
    public string adSourceInstanceId => creativeId;
    public string adSourceInstanceName { get; }
    /// <summary>The adapter's settings for the ad unit it served.</summary>
    public IReadOnlyDictionary<string, string> adUnitMapping { get; }
    /// <summary>From the load request to the ad's arrival.</summary>
    public long latencyMillis { get; }

    public override string ToString() => $"{{ \"responseId\": \"{responseId}\", \"adSource\": \"{adSourceName}\", \"creative\": \"{creativeId}\" }}";
}
