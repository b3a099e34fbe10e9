/*
 * Cuts one script line into tokens, from left to right, and defines the errors that reading and
 * evaluating raise. Split chooses the kind of token by its first character and moves one index
 * past it; ReadText moves the same index over a quoted text. A character that can start no token
 * ends the work with a ScriptError.
 */
using System.Globalization;
using System.Text;

namespace Kerbside.Playtest;

public enum TokenKind { Word, Number, Text, Operator, Punct }

/// <summary>
/// A Text token holds its content without quotes; ToString puts them back, so messages show it much
/// as it was written.
/// </summary>
public readonly record struct Token(TokenKind kind, string text)
{
    /// <summary>
    /// Meant for Number tokens only, as other text does not parse. The invariant culture keeps 2.5
    /// the same on every machine.
    /// </summary>
    public double number => double.Parse(text, CultureInfo.InvariantCulture);
    public override string ToString() => kind == TokenKind.Text ? $"\"{text}\"" : text;
}

/// <summary>A script line's words, numbers, quoted texts, comparison operators and punctuation.</summary>
public static class Tokens
{
    public static List<Token> Split(string line)
    {
        var tokens = new List<Token>();
        var i = 0;
        while (i < line.Length)
        {
            var c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '"') { tokens.Add(new Token(TokenKind.Text, ReadText(line, ref i))); continue; }
            // A sign belongs to the number only when a digit or a point follows directly. So -40
            // is one token, and +31m gives the number +31 and then the word m.
            if (char.IsDigit(c) || ((c == '-' || c == '+') && i + 1 < line.Length && (char.IsDigit(line[i + 1]) || line[i + 1] == '.')))
            {
                var start = i++;
                while (i < line.Length && (char.IsDigit(line[i]) || line[i] == '.')) i++;
                tokens.Add(new Token(TokenKind.Number, line[start..i]));
                continue;
            }
            if (char.IsLetter(c) || c == '_')
            {
                var start = i;
                while (i < line.Length && (char.IsLetterOrDigit(line[i]) || line[i] == '_')) i++;
                tokens.Add(new Token(TokenKind.Word, line[start..i]));
                continue;
            }
            if (c is '=' or '!' or '<' or '>')
            {
                // Looks one character ahead so that <= is not split into < and =. A single = or !
                // is refused here, with a hint at the right operator.
                var two = i + 1 < line.Length && line[i + 1] == '=';
                var op = line.Substring(i, two ? 2 : 1);
                if (op is "=" or "!") throw new ScriptError($"'{op}' is not an operator; use == or !=");
                tokens.Add(new Token(TokenKind.Operator, op));
                i += op.Length;
                continue;
            }
            // Points inside a number were taken above, so one that arrives here separates the
            // members of a chain.
            if (c is '(' or ')' or ',' or '.') { tokens.Add(new Token(TokenKind.Punct, c.ToString())); i++; continue; }
            throw new ScriptError($"unexpected '{c}'");
        }
        return tokens;
    }

    /// <summary>
    /// Expects i on the opening quote and leaves it just after the closing one, where Split goes
    /// on.
    /// </summary>
    static string ReadText(string line, ref int i)
    {
        var text = new StringBuilder();
        for (i++; i < line.Length; i++)
        {
            var c = line[i];
            // A backslash takes the next character with it, so \" does not end the text. \n
            // becomes a line break, and any other character stands for itself.
            if (c == '\\' && i + 1 < line.Length) { text.Append(line[++i] switch { 'n' => '\n', var x => x }); continue; }
            if (c == '"') { i++; return text.ToString(); }
            text.Append(c);
        }
        throw new ScriptError("a text is missing its closing quote");
    }
}

/// <summary>A line that cannot be read, or a value that cannot be found.</summary>
public class ScriptError(string message) : Exception(message);

/// <summary>A chain that met null or a destroyed object on the way: not there yet, which <c>until</c> waits out.</summary>
public sealed class AbsentError(string message) : ScriptError(message);
