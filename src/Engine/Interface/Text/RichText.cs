/*
 * Turns label markup into a flat list of styled elements, which TextLayout then measures and
 * breaks into lines. Parse walks the text once, keeping the current colour, size, advance and bold
 * and italic depth in locals that TryTag changes, and copies that style into each element it
 * appends. Opening a colour, size or mspace tag saves the outgoing value on a per-thread stack,
 * and closing one pops it. Strip runs the same parser and keeps just the characters.
 */
using System.Globalization;
using System.Text;

namespace Kerbside.Engine;

/// <summary>One character or inline sprite of a parsed label, with the style the tags gave it.</summary>
public struct RichElement
{
    public int codepoint;
    /// <summary>Set for an inline sprite; the codepoint is then zero.</summary>
    public Sprite? sprite;
    /// <summary>
    /// Stays set when the lookup finds no sprite, so the element still counts as a sprite and the
    /// layout keeps a square gap for it.
    /// </summary>
    public string? spriteName;
    public Color color;
    public float size;
    public FontFace face;
    /// <summary>Fixed advance in units, or zero for the face's own.</summary>
    public float mspace;
    public readonly bool isSprite => spriteName is not null;
    public readonly bool isNewline => codepoint == '\n';
    public readonly bool isSpace => codepoint == ' ' || codepoint == '\t';
}

/// <summary>
/// The rich-text tags labels know: <c>color</c> (a name or hex, often left unclosed), <c>size</c> (units or a percentage),
/// <c>sprite</c> (an inline icon), <c>mspace</c> (fixed advance, units or em), <c>b</c>, <c>i</c> and <c>br</c>.
/// An unknown or malformed tag stays as text.
/// </summary>
public static class RichText
{
    /// <summary>Where inline sprites are found by name.</summary>
    public static Func<string, Sprite?> spriteLookup = name =>
    {
        SvgSprites.Register();
        return Resources.Load<Sprite>("icons/" + name);
    };

    /// <summary>
    /// A field initialiser would run on one thread only, so Parse creates these lists on first use
    /// in each thread and reuses them after that.
    /// </summary>
    [ThreadStatic] static List<Color>? colorStack;
    [ThreadStatic] static List<float>? sizeStack;
    [ThreadStatic] static List<float>? mspaceStack;

    /// <summary>Parses text into elements, appended to <paramref name="into"/>.</summary>
    public static void Parse(string text, Color baseColor, float baseSize, FontFace baseFace, List<RichElement> into)
    {
        var colors = colorStack ??= new List<Color>(4);
        var sizes = sizeStack ??= new List<float>(4);
        var mspaces = mspaceStack ??= new List<float>(2);
        // Tags left unclosed in the previous label leave entries behind; without clearing, a stray
        // closing tag here would bring back that label's style.
        colors.Clear(); sizes.Clear(); mspaces.Clear();
        var color = baseColor;
        var size = baseSize;
        var mspace = 0f;
        int bold = 0, italic = 0;

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '<')
            {
                // If the tag is refused, only the '<' becomes text and scanning resumes at the
                // next character. In "a < b <b>c" the first '<' is kept, yet the later <b> still
                // works.
                var close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }
            int cp;
            // A surrogate pair becomes one element, so layout never splits it across lines.
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { cp = char.ConvertToUtf32(ch, text[i + 1]); i += 2; }
            else { cp = ch; i++; }
            // Dropped so that a "\r\n" ending gives a single newline element.
            if (cp == '\r') continue;
            into.Add(new RichElement { codepoint = cp, color = color, size = size, face = Face(), mspace = mspace });
        }

        // Bold wins when both are open, and a base face other than Body ignores both tags.
        FontFace Face() => baseFace switch
        {
            FontFace.Body when bold > 0 => FontFace.Bold,
            FontFace.Body when italic > 0 => FontFace.Italic,
            _ => baseFace,
        };

        // Returns true when the tag is consumed. Each refusal comes before any state changes or
        // element is added, so the caller can safely treat the tag as text.
        bool TryTag(ReadOnlySpan<char> tag)
        {
            var closing = tag.Length > 0 && tag[0] == '/';
            var body = closing ? tag[1..] : tag;
            var eq = body.IndexOf('=');
            var space = body.IndexOf(' ');
            // The name ends at the first '=' or space, whichever comes earlier: "color=red" gives
            // 5, "sprite name=x" gives 6, and a bare "b" runs to the end.
            var nameEnd = eq >= 0 && (space < 0 || eq < space) ? eq : space >= 0 ? space : body.Length;
            var name = body[..nameEnd].Trim();
            var value = eq >= 0 ? Unquote(body[(eq + 1)..]) : [];

            if (name.Equals("color", StringComparison.OrdinalIgnoreCase) || name.Equals("colour", StringComparison.OrdinalIgnoreCase))
            {
                // A closing tag with nothing open is still consumed and falls back to the base
                // colour.
                if (closing) { color = Pop(colors, baseColor); return true; }
                if (!Color.TryParse(value.ToString(), out var c)) return false;
                colors.Add(color);
                color = c;
                return true;
            }
            if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            {
                if (closing) { size = Pop(sizes, baseSize); return true; }
                // Percentages and offsets are taken from the base size, not the current one, so a
                // 50% tag nested in another 50% tag stays at half the base.
                if (!TryLength(value, baseSize, out var s)) return false;
                sizes.Add(size);
                size = s;
                return true;
            }
            if (name.Equals("mspace", StringComparison.OrdinalIgnoreCase))
            {
                if (closing) { mspace = Pop(mspaces, 0f); return true; }
                // Measured against the current size: "0.6em" inside size 20 gives 12. A result of
                // zero returns to the face's own advance.
                if (!TryLength(value, size, out var m)) return false;
                mspaces.Add(mspace);
                mspace = m;
                return true;
            }
            // Counted rather than switched, so nested tags need as many closings; the floor at
            // zero stops a stray closing tag from cancelling a later opening one.
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) { bold = Math.Max(0, bold + (closing ? -1 : 1)); return true; }
            if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) { italic = Math.Max(0, italic + (closing ? -1 : 1)); return true; }
            if (name.Equals("br", StringComparison.OrdinalIgnoreCase) && !closing)
            {
                into.Add(new RichElement { codepoint = '\n', color = color, size = size, face = Face() });
                return true;
            }
            if (name.Equals("sprite", StringComparison.OrdinalIgnoreCase) && !closing)
            {
                var spriteName = value;
                if (spriteName.IsEmpty)
                {
                    var n = body.IndexOf("name=", StringComparison.OrdinalIgnoreCase);
                    if (n < 0) return false;
                    var rest = body[(n + 5)..];
                    var end = rest.IndexOfAny(' ', '>');
                    spriteName = Unquote(end < 0 ? rest : rest[..end]);
                }
                else if (spriteName.StartsWith("name=", StringComparison.OrdinalIgnoreCase)) spriteName = Unquote(spriteName[5..]);
                if (spriteName.IsEmpty) return false;
                var key = spriteName.ToString();
                // mspace is left out, so a sprite keeps its own width within fixed-advance text.
                into.Add(new RichElement { spriteName = key, sprite = spriteLookup(key), color = color, size = size, face = Face() });
                return true;
            }
            return false;
        }
    }

    static T Pop<T>(List<T> stack, T fallback)
    {
        if (stack.Count == 0) return fallback;
        var v = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return v;
    }

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> s)
    {
        s = s.Trim();
        // A value wholly inside matching quotes keeps its inner spaces; otherwise it is cut at the
        // first space.
        if (s.Length >= 2 && (s[0] == '"' || s[0] == '\'') && s[^1] == s[0]) return s[1..^1];
        // A value may be followed by more attributes: <sprite name="x" tint=1>.
        var sp = s.IndexOf(' ');
        return sp >= 0 ? s[..sp].Trim('"') : s.Trim('"');
    }

    /// <summary>"40" units, "150%" of the reference, "0.6em" of it, "+4" or "-4" from it.</summary>
    static bool TryLength(ReadOnlySpan<char> value, float reference, out float result)
    {
        result = 0;
        if (value.IsEmpty) return false;
        var scale = 1f;
        var relative = 0;
        // Suffixes are tested before the sign, so only a plain number can be an offset. With a
        // reference of 20, "150%" gives 30, "1.5em" gives 30, "+4" gives 24 and "4" gives 4.
        if (value.EndsWith("%")) { scale = reference / 100f; value = value[..^1]; }
        else if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase)) { scale = reference; value = value[..^2]; }
        else if (value[0] == '+' || value[0] == '-') relative = value[0] == '+' ? 1 : -1;
        if (relative != 0) value = value[1..];
        // The invariant culture keeps '.' as the decimal point whatever the player's locale.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n)) return false;
        result = relative != 0 ? reference + relative * n : n * scale;
        // A negative length is refused, for example "-30" from 20, and the tag then shows as text.
        return result >= 0;
    }

    /// <summary>The text with its tags removed, as a player reads it.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var elements = new List<RichElement>(text.Length);
        Parse(text, Color.white, 1, FontFace.Body, elements);
        var sb = new StringBuilder(elements.Count);
        // Sprites have no character to write, while a br tag comes through as a newline.
        foreach (var e in elements)
            if (!e.isSprite) sb.Append(char.ConvertFromUtf32(e.codepoint));
        return sb.ToString();
    }
}
