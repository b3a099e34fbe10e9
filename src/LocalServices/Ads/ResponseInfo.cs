namespace Kerbside.LocalServices;

/// <summary>Which ad source served a loaded ad.</summary>
public sealed class ResponseInfo
{
    public const string houseSourceName = "Kerbside House Ads";
    static long issued;

    internal ResponseInfo(string creativeId)
    {
        responseId = $"house-{Interlocked.Increment(ref issued):D6}";
        this.creativeId = creativeId;
    }

    public string responseId { get; }
    /// <summary>The ad source of the adapter that served the ad.</summary>
    public string adSourceName => houseSourceName;
    public string adapterClassName => "house";
    public string creativeId { get; }

    public override string ToString() => $"{{ \"responseId\": \"{responseId}\", \"adSource\": \"{adSourceName}\", \"creative\": \"{creativeId}\" }}";
}
