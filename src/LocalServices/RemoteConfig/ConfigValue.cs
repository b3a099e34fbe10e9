using System.Globalization;

namespace Kerbside.LocalServices;

public enum ValueSource { StaticValue, DefaultValue, RemoteValue }

/// <summary>One configuration value as text, with where it came from: fetched and activated, a default, or neither (empty).</summary>
public readonly record struct ConfigValue(string stringValue, ValueSource source)
{
    public bool booleanValue => stringValue.Equals("true", StringComparison.OrdinalIgnoreCase) || stringValue == "1";
    public long longValue => long.TryParse(stringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
    public double doubleValue => double.TryParse(stringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
