/*
 * Describes a failed load, show or inspector opening as a code with a message. The network hands
 * out shared static instances, which works because an AdError cannot change once built.
 * isRetryable depends on the code alone, so errors that share a code also share that answer.
 */
namespace Kerbside.LocalServices;

public enum AdErrorCode
{
    Internal = 0,
    InvalidRequest = 1,
    NetworkError = 2,
    NoFill = 3,
    AlreadyShown = 4,
    NotReady = 5,
    NoPresenter = 6,
}

/// <summary>Why an ad did not load or show.</summary>
public sealed class AdError
{
    public const string networkDomain = "kerbside.ads";

    public AdError(AdErrorCode code, string message)
    {
        this.code = code;
        this.message = message;
    }

    public AdErrorCode code { get; }
    public string message { get; }
    public string domain => networkDomain;
    /// <summary>Loading again later may succeed (no fill, a network error); a bad request never will.</summary>
    public bool isRetryable => code is AdErrorCode.NoFill or AdErrorCode.NetworkError or AdErrorCode.Internal;

    /// <summary>
    /// The code prints as its number: noFill gives "Code: 3, Message: No fill., Domain:
    /// kerbside.ads".
    /// </summary>
    public override string ToString() => $"Code: {(int)code}, Message: {message}, Domain: {domain}";

    internal static readonly AdError noFill = new(AdErrorCode.NoFill, "No fill.");
    internal static readonly AdError emptyUnit = new(AdErrorCode.InvalidRequest, "Invalid request: the ad unit id is empty.");
    /// <summary>
    /// Its Internal code makes it retryable, but that takes a newly loaded ad: the failed show has
    /// used up the old one.
    /// </summary>
    internal static readonly AdError cannotShow = new(AdErrorCode.Internal, "The ad could not be shown.");
    internal static readonly AdError alreadyShown = new(AdErrorCode.AlreadyShown, "The ad has already been shown.");
    internal static readonly AdError destroyed = new(AdErrorCode.NotReady, "The ad was destroyed.");
    internal static readonly AdError notStarted = new(AdErrorCode.NotReady, "The network has not started.");
    /// <summary>
    /// Shares its code with alreadyShown, so only the message tells the two apart.
    /// </summary>
    internal static readonly AdError pageOpen = new(AdErrorCode.AlreadyShown, "Another page is already open.");
    internal static readonly AdError noPresenter = new(AdErrorCode.NoPresenter, "There is no screen to show the ad on.");
}
