using System.Globalization;

namespace Kerbside.LocalServices;

/// <summary>One parameter of an analytics event: a name and a text, whole-number or floating value.</summary>
public readonly struct AnalyticsParameter
{
    public enum Kind { Text, Integer, Number }

    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        kind = Kind.Text;
        text = value ?? "";
    }

    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        kind = Kind.Integer;
        text = "";
        integer = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        kind = Kind.Number;
        text = "";
        number = value;
    }

    public string Name { get; }
    public Kind kind { get; }
    public string text { get; }
    public long integer { get; }
    public double number { get; }

    /// <summary>The value as text, as a console echo shows it.</summary>
    public string Value => kind switch
    {
        Kind.Integer => integer.ToString(CultureInfo.InvariantCulture),
        Kind.Number => number.ToString("R", CultureInfo.InvariantCulture),
        _ => text,
    };

    public override string ToString() => $"{Name} = {Value}";
}
