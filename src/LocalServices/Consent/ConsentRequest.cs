namespace Kerbside.LocalServices;

/// <summary>The parameters of a consent information update.</summary>
public sealed record ConsentRequest
{
    public bool tagForUnderAgeOfConsent { get; init; }
    public DebugGeography debugGeography { get; init; } = DebugGeography.Disabled;
    public IReadOnlyList<string> testDeviceHashedIds { get; init; } = [];
}
