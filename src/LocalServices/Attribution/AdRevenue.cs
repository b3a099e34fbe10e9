namespace Kerbside.LocalServices;

/// <summary>One ad impression's revenue, as the attribution service takes it. Its member names are those that revenue reporters look up by name.</summary>
public sealed class AdRevenue
{
    public AdRevenue(string source) => this.source = source;

    public string source { get; }
    public double? revenue { get; private set; }
    public string? currency { get; private set; }
    public string? AdRevenueNetwork { get; set; }
    public string? AdRevenueUnit { get; set; }
    public string? AdRevenuePlacement { get; set; }

    public void SetRevenue(double amount, string currencyCode)
    {
        revenue = amount;
        currency = currencyCode;
    }
}
