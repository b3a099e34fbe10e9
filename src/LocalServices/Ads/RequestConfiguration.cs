namespace Kerbside.LocalServices;

public enum MaxAdContentRating { Unspecified, G, PG, T, MA }

/// <summary>Settings for every ad request: test devices and content rating.</summary>
public sealed record RequestConfiguration
{
    public IReadOnlyList<string> testDeviceIds { get; init; } = [];
    public MaxAdContentRating maxAdContentRating { get; init; } = MaxAdContentRating.Unspecified;
    public bool? tagForChildDirectedTreatment { get; init; }
    public bool tagForUnderAgeOfConsent { get; init; }
}
