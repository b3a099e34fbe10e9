using System.Globalization;

namespace Kerbside.Playtest;

/// <summary>What a line expects: a scene, a visible text, or a value compared with a literal.</summary>
public abstract record Check;
public sealed record SceneCheck(string name) : Check;
public sealed record TextCheck(string text, bool shown) : Check;
public sealed record CompareCheck(ValueExpr value, string op, Literal literal) : Check;

public enum LiteralKind { Number, Text, Boolean, Null, Name }

/// <summary>The right side of a comparison.</summary>
public sealed record Literal(LiteralKind kind, string text)
{
    public double number => double.Parse(text, CultureInfo.InvariantCulture);
    public override string ToString() => kind == LiteralKind.Text ? $"\"{text}\"" : text;
}

/// <summary>Compares a found value with a literal; numbers are equal within <see cref="Tolerance"/>.</summary>
public static class Comparison
{
    public const double Tolerance = 0.001;

    public static bool Holds(object? found, string op, Literal literal)
    {
        switch (literal.kind)
        {
            case LiteralKind.Number:
                // A value that is not a number yet (say, null before a scene loads) does not hold.
                return Values.TryNumber(found, out var a) && Order(a, literal.number, op);
            case LiteralKind.Null:
                return Equality(found is null, op);
            case LiteralKind.Boolean:
                return Equality(found is bool b && b == (literal.text == "true"), op);
            default:
                var text = found is string s ? s : Values.Show(found);
                var c = string.CompareOrdinal(text, literal.text);
                return op switch
                {
                    "==" => c == 0,
                    "!=" => c != 0,
                    "<" => c < 0,
                    "<=" => c <= 0,
                    ">" => c > 0,
                    ">=" => c >= 0,
                    _ => throw new ScriptError($"unknown operator {op}"),
                };
        }
    }

    static bool Equality(bool equal, string op) => op switch
    {
        "==" => equal,
        "!=" => !equal,
        _ => throw new ScriptError($"{op} needs numbers or texts"),
    };

    static bool Order(double a, double b, string op)
    {
        var equal = Math.Abs(a - b) <= Tolerance;
        return op switch
        {
            "==" => equal,
            "!=" => !equal,
            "<" => a < b && !equal,
            "<=" => a < b || equal,
            ">" => a > b && !equal,
            ">=" => a > b || equal,
            _ => throw new ScriptError($"unknown operator {op}"),
        };
    }
}
