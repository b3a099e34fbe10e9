namespace Kerbside.LocalServices;

public enum AdValuePrecision { Unknown = 0, Estimated = 1, PublisherProvided = 2, Precise = 3 }

/// <summary>What an impression earned, in millionths of the currency unit.</summary>
public readonly record struct AdValue(long valueMicros, string currencyCode, AdValuePrecision precision)
{
    public override string ToString() => $"{valueMicros} micros {currencyCode} ({precision})";
}
