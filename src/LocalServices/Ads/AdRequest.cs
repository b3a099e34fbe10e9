namespace Kerbside.LocalServices;

/// <summary>A request for one ad, with the network extras that some formats take ("collapsible" for a banner).</summary>
public sealed class AdRequest
{
    readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Extras => extras;

    public AdRequest AddExtra(string key, string value)
    {
        extras[key] = value;
        return this;
    }
}
