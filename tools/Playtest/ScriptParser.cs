/*
 * Turns the text of a script into a list of typed steps, or throws a ScriptError that carries the
 * line's number and text. Parse goes line by line; ParseLine picks the step by its first word and
 * hands the remaining tokens to a Reader, which the smaller parsers share and move forward as they
 * take tokens. Checks and values form a small grammar of their own: a check is a scene, a text or
 * a comparison, and a comparison begins with a value. Nothing is looked up in the game here, so
 * type and member names stay plain text in the result.
 */
using System.Globalization;
using Kerbside.Engine;

namespace Kerbside.Playtest;

/// <summary>Reads a script whole before anything runs, so that a bad line fails at once with its number.</summary>
public static class ScriptParser
{
    /// <summary>Key names a script may use beside the engine's own.</summary>
    static readonly Dictionary<string, Key> keyAliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Shift"] = Key.LeftShift,
        ["Ctrl"] = Key.LeftControl,
        ["Control"] = Key.LeftControl,
        ["Alt"] = Key.LeftAlt,
        ["Return"] = Key.Enter,
        ["Esc"] = Key.Escape,
    };

    /// <summary>
    /// Seconds in each unit. The letters are case-sensitive, so "2H" is refused.
    /// </summary>
    static readonly Dictionary<char, double> clockUnits = new() { ['s'] = 1, ['m'] = 60, ['h'] = 3600, ['d'] = 86400 };

    public static Script Parse(string text)
    {
        var steps = new List<Step>();
        var options = new List<string>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trimming also drops the carriage return that a Windows line ending leaves after the
            // split.
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            try
            {
                // The space in the prefix keeps a longer word such as "optionsx" out of this
                // branch; it goes on to ParseLine and fails as an unknown command.
                if (line == "options" || line.StartsWith("options ", StringComparison.Ordinal))
                {
                    // How to start the game, as ./run's options: only before the first line that plays.
                    if (steps.Count > 0) throw new ScriptError("options come before the first line that plays");
                    // Words are split at blanks alone and quotes mean nothing here, so a value
                    // cannot hold a space. Several options lines add up in order.
                    options.AddRange(line["options".Length..].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries));
                    continue;
                }
                // Line numbers count from 1 and include blank and comment lines, so they match an
                // editor's. The copy made by "with" keeps the step's own derived type.
                steps.Add(ParseLine(line) with { line = i + 1, source = line });
            }
            catch (ScriptError e)
            {
                throw new ScriptError($"line {i + 1} ({line}): {e.Message}");
            }
        }
        return new Script(steps) { options = options };
    }

    static Step ParseLine(string line)
    {
        var space = line.IndexOfAny([' ', '\t']);
        var command = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        // These three commands read the raw rest of the line themselves, since a path or "+31m"
        // need not follow the token rules. Their reader is empty, so End below passes.
        var t = new Reader(command is "clock" or "shot" or "record" ? [] : Tokens.Split(rest));
        // Constructor arguments are evaluated from left to right and each takes the next token, so
        // their order here is the order on the line: drag reads the name, then dx, then dy.
        Step step = command switch
        {
            "wait" => new WaitStep(t.Seconds("wait 2.5")),
            "click" => new ClickStep(t.Text("click \"DRIVE\"")),
            "drag" => new DragStep(t.Text("drag \"Name\" 100 0"), (float)t.Number("drag \"Name\" 100 0"), (float)t.Number("drag \"Name\" 100 0")),
            "down" => new KeyStep(KeyAction.Down, ParseKey(t)),
            "up" => new KeyStep(KeyAction.Up, ParseKey(t)),
            "press" => new KeyStep(KeyAction.Press, ParseKey(t)),
            "expect" => new ExpectStep(ParseCheck(t)),
            "until" => new UntilStep(t.Seconds("until 10 scene Garage"), ParseCheck(t)),
            "print" => new PrintStep(ParseValue(t)),
            "call" => new CallStep(ParseValue(t)),
            "screen" => new ScreenStep(),
            "place" => new PlaceStep(t.Text("place \"Name\"")),
            "drive" => new DriveStep(t.Text("drive \"Name\" 60"), t.Seconds("drive \"Name\" 60")),
            "background" => new FocusStep(true),
            "foreground" => new FocusStep(false),
            "clock" => new ClockStep(ParseClock(rest)),
            "restart" => new RestartStep(),
            "shot" => new ShotStep(ParsePath(rest)),
            "measure" => new MeasureStep(t.Seconds("measure 20")),
            "census" => new CensusStep(),
            "record" => ParseRecord(rest),
            _ => throw new ScriptError($"unknown command '{command}'"),
        };
        // Refuses leftovers, so "screen now" fails instead of dropping the second word.
        t.End();
        return step;
    }

    static Key ParseKey(Reader t)
    {
        var token = t.Next("a key name, as in: press Escape");
        var name = token.text;
        // A digit arrives as a number token and is counted on from Digit0, so "press 5" gives
        // Digit0 + 5; this needs the digit keys to be consecutive in Key. "10" is too long and
        // ends as an unknown key.
        if (token.kind == TokenKind.Number && name.Length == 1) return Key.Digit0 + (name[0] - '0');
        if (token.kind == TokenKind.Word)
        {
            if (keyAliases.TryGetValue(name, out var alias)) return alias;
            // Enum.TryParse also accepts a bare number as a value, which the last test rules out.
            // None is a member of Key but no key to press.
            if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && !int.TryParse(name, out _)) return key;
        }
        throw new ScriptError($"unknown key '{name}'");
    }

    static TimeSpan ParseClock(string rest)
    {
        // The last character is the unit and the rest the amount: "+31m" gives 31 * 60 = 1860 s,
        // and "-2h" gives -7200 s. Two characters are the least that can hold both.
        if (rest.Length >= 2 && clockUnits.TryGetValue(rest[^1], out var unit)
            && double.TryParse(rest[..^1], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount))
            return TimeSpan.FromSeconds(amount * unit);
        throw new ScriptError("the clock moves by a number and a unit (s, m, h, d), as in: clock +31m");
    }

    static RecordStep ParseRecord(string rest)
    {
        // Only the first blank splits, so the file name may hold spaces. No sign is allowed and
        // zero is refused, unlike "wait 0", which passes.
        var space = rest.IndexOfAny([' ', '\t']);
        if (space > 0 && double.TryParse(rest[..space], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) && seconds > 0)
            return new RecordStep(seconds, ParsePath(rest[(space + 1)..].Trim()));
        throw new ScriptError("record takes seconds and a file name, as in: record 20 drive.wav");
    }

    static string ParsePath(string rest)
    {
        // Quotes are optional and come off the ends only; blanks inside the name stay.
        var path = rest.Trim('"');
        if (path.Length == 0) throw new ScriptError("shot needs a file name, as in: shot out.png");
        return path;
    }

    public static Check ParseCheck(string text) => ParseCheck(new Reader(Tokens.Split(text)));

    static Check ParseCheck(Reader t)
    {
        // Looks without taking, because the first word may turn out to be the start of a value.
        var first = t.Peek("a check: scene NAME, text \"...\", no text \"...\" or VALUE OP LITERAL");
        // The second token decides: "scene Garage" is a scene check, while in "scene.name" a dot
        // follows, so the word is left to be read as a type name.
        if (first is { kind: TokenKind.Word, text: "scene" } && t.PeekAt(1) is { kind: TokenKind.Word or TokenKind.Text })
        {
            t.Next("");
            return new SceneCheck(t.Next("").text);
        }
        if (first is { kind: TokenKind.Word, text: "text" } && t.PeekAt(1) is { kind: TokenKind.Text })
        {
            t.Next("");
            return new TextCheck(t.Next("").text, true);
        }
        // Once "no text" is seen there is no way back to a comparison, and a missing quoted text
        // is an error.
        if (first is { kind: TokenKind.Word, text: "no" } && t.PeekAt(1) is { kind: TokenKind.Word, text: "text" })
        {
            t.Next("");
            t.Next("");
            return new TextCheck(t.Text("no text \"...\""), false);
        }
        // The value must leave the operator unread for the next line to take.
        var value = ParseValue(t, untilOperator: true);
        var op = t.Next("an operator (==, !=, <, <=, >, >=) after the value");
        if (op.kind != TokenKind.Operator) throw new ScriptError($"expected an operator after the value, found {op}");
        var literal = ParseLiteral(t.Next("a literal after the operator"));
        // Booleans and null have no order, so "<" or ">=" against them is refused while the script
        // is read, not when the step runs.
        if (literal.kind is LiteralKind.Boolean or LiteralKind.Null && op.text is not ("==" or "!="))
            throw new ScriptError($"{literal} can only be compared with == or !=");
        return new CompareCheck(value, op.text, literal);
    }

    /// <summary>
    /// The arms for true, false and null must stay above the general word arm, which would
    /// otherwise take them as names. Case counts: "True" is a name.
    /// </summary>
    static Literal ParseLiteral(Token token) => token switch
    {
        { kind: TokenKind.Number } => new Literal(LiteralKind.Number, token.text),
        { kind: TokenKind.Text } => new Literal(LiteralKind.Text, token.text),
        { kind: TokenKind.Word, text: "true" or "false" } => new Literal(LiteralKind.Boolean, token.text),
        { kind: TokenKind.Word, text: "null" } => new Literal(LiteralKind.Null, token.text),
        { kind: TokenKind.Word } => new Literal(LiteralKind.Name, token.text),
        _ => throw new ScriptError($"{token} is not a literal"),
    };

    public static ValueExpr ParseValue(string text)
    {
        var t = new Reader(Tokens.Split(text));
        var value = ParseValue(t);
        t.End();
        return value;
    }

    /// <summary>
    /// Reads names joined by dots, each with optional arguments: "Wallet.Get(Cash).amount" gives
    /// three members, the type name being the first. With untilOperator set, what follows the chain
    /// is the caller's to read; otherwise it is an error.
    /// </summary>
    static ValueExpr ParseValue(Reader t, bool untilOperator = false)
    {
        var first = t.Next("a value: stored \"Key\" or Type.member");
        // Without a quoted key after it, "stored" is read as an ordinary type name.
        if (first is { kind: TokenKind.Word, text: "stored" } && t.PeekAt(0) is { kind: TokenKind.Text })
            return new StoredValue(t.Next("").text);
        if (first.kind != TokenKind.Word) throw new ScriptError($"a value begins with a type name, found {first}");
        var members = new List<Member> { ParseMember(first, t) };
        while (t.PeekAt(0) is { kind: TokenKind.Punct, text: "." })
        {
            t.Next("");
            var name = t.Next("a member name after '.'");
            if (name.kind != TokenKind.Word) throw new ScriptError($"expected a member name after '.', found {name}");
            members.Add(ParseMember(name, t));
        }
        if (!untilOperator && t.PeekAt(0) is { } extra) throw new ScriptError($"unexpected {extra} after the value");
        return new MemberChain(members);
    }

    /// <summary>
    /// Null arguments mean no parentheses and an empty list means "()", so a plain member and a
    /// call without arguments stay distinct.
    /// </summary>
    static Member ParseMember(Token name, Reader t)
    {
        if (t.PeekAt(0) is not { kind: TokenKind.Punct, text: "(" }) return new Member(name.text, null);
        t.Next("");
        var args = new List<Argument>();
        // The empty list is settled before the loop, which insists on an argument each time round.
        // That is also why "(1,)" fails: after the comma, ")" is not an argument.
        if (t.PeekAt(0) is { kind: TokenKind.Punct, text: ")" }) { t.Next(""); return new Member(name.text, args); }
        while (true)
        {
            var token = t.Next("an argument");
            args.Add(token switch
            {
                { kind: TokenKind.Number } => new Argument(ArgumentKind.Number, token.text),
                { kind: TokenKind.Text } => new Argument(ArgumentKind.Text, token.text),
                { kind: TokenKind.Word, text: "true" or "false" } => new Argument(ArgumentKind.Boolean, token.text),
                { kind: TokenKind.Word, text: "null" } => new Argument(ArgumentKind.Null, token.text),
                { kind: TokenKind.Word } => new Argument(ArgumentKind.Name, QualifiedName(token, t)),
                _ => throw new ScriptError($"{token} is not an argument"),
            });
            var after = t.Next("',' or ')' after an argument");
            if (after is { kind: TokenKind.Punct, text: ")" }) return new Member(name.text, args);
            if (after is not { kind: TokenKind.Punct, text: "," }) throw new ScriptError($"expected ',' or ')' after an argument, found {after}");
        }
    }

    /// <summary>An enumeration member, plain (Cash) or with its type (Currency.Cash).</summary>
    static string QualifiedName(Token first, Reader t)
    {
        var name = first.text;
        // Looks two tokens ahead and takes the dot only if a word follows. After "Cash." and a ")"
        // the dot stays unread, and the caller refuses it where it expects ',' or ')'.
        while (t.PeekAt(0) is { kind: TokenKind.Punct, text: "." } && t.PeekAt(1) is { kind: TokenKind.Word } next)
        {
            t.Next("");
            t.Next("");
            name += "." + next.text;
        }
        return name;
    }

    /// <summary>Walks a line's tokens, saying what it wanted when they run out.</summary>
    sealed class Reader(List<Token> tokens)
    {
        /// <summary>
        /// Index of the next unread token; it only moves forward, by Next.
        /// </summary>
        int at;

        public Token? PeekAt(int ahead) => at + ahead < tokens.Count ? tokens[at + ahead] : null;
        public Token Peek(string wanted) => PeekAt(0) ?? throw new ScriptError($"expected {wanted}");
        /// <summary>
        /// Callers that pass an empty text have already peeked at the token, so that text cannot
        /// reach an error message.
        /// </summary>
        public Token Next(string wanted) => at < tokens.Count ? tokens[at++] : throw new ScriptError($"expected {wanted}");

        public double Number(string example)
        {
            var token = Next($"a number, as in: {example}");
            return token.kind == TokenKind.Number ? token.number : throw new ScriptError($"expected a number, as in: {example}; found {token}");
        }

        public double Seconds(string example)
        {
            var seconds = Number(example);
            return seconds >= 0 ? seconds : throw new ScriptError("seconds cannot be negative");
        }

        /// <summary>
        /// The quotes are required: click DRIVE without them gives a word token and is refused.
        /// </summary>
        public string Text(string example)
        {
            var token = Next($"a quoted name, as in: {example}");
            return token.kind == TokenKind.Text ? token.text : throw new ScriptError($"expected a quoted name, as in: {example}; found {token}");
        }

        public void End()
        {
            if (at < tokens.Count) throw new ScriptError($"unexpected {tokens[at]} at the end of the line");
        }
    }
}
