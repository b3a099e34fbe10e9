namespace Kerbside.LocalServices;

/// <summary>One ad impression's revenue, as the attribution service takes it.</summary>
public sealed class AdRevenue
{
    public AdRevenue(string source) => this.source = source;

    public string source { get; }
    public double? revenue { get; private set; }
    public string? currency { get; private set; }
    public string? adRevenueNetwork { get; set; }
    public string? adRevenueUnit { get; set; }
    public string? adRevenuePlacement { get; set; }

    public void SetRevenue(double amount, string currencyCode)
    {
        revenue = amount;
        currency = currencyCode;
    }
}
