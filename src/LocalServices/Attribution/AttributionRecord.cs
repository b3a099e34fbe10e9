namespace Kerbside.LocalServices;

/// <summary>Which ad network, campaign and creative brought the install, and what it cost. A local install is organic.</summary>
public sealed record AttributionRecord
{
    public static readonly AttributionRecord organic = new() { network = "Organic", trackerName = "Organic" };

    public string? trackerName { get; init; }
    public string? network { get; init; }
    public string? campaign { get; init; }
    public string? adgroup { get; init; }
    public string? creative { get; init; }
    public double? costAmount { get; init; }
    public string? costCurrency { get; init; }
    public string? costType { get; init; }
}
