namespace Kerbside.LocalServices;

public enum LastFetchStatus { NoFetchYet, Success, Failure, Pending }

public enum FetchFailureReason { None, Error, Throttled }

/// <summary>How the last fetch went.</summary>
public sealed record FetchInfo
{
    public LastFetchStatus lastFetchStatus { get; init; } = LastFetchStatus.NoFetchYet;
    public FetchFailureReason lastFetchFailureReason { get; init; } = FetchFailureReason.None;
    /// <summary>Why the last fetch failed, in words.</summary>
    public string failureMessage { get; init; } = "";
    /// <summary>Fetches are not throttled here; this stays in the past.</summary>
    public DateTime throttledEndTime { get; init; }
    /// <summary>When the last successful fetch happened (UTC).</summary>
    public DateTime fetchTime { get; init; }
}
