/*
 * Swaps emoji in debug texts for sprite tags that name icons built from inline SVG. One table
 * serves both halves: Register hands each drawing to the resource loader under its sprite name,
 * and ToRichText writes that same name into the tag. Registering comes first, so that the names in
 * the tags can be found when a text is shown.
 */
using System.Text;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// The few emoji that the debug texts carry, drawn as inline sprites since the font has none; and the texts'
/// "**bold**" marks turned into bold tags.
/// </summary>
public static class Emoji
{
    /// <summary>
    /// Each row holds the exact characters to match, the sprite name, and only the inner shapes of
    /// the drawing, in 24 by 24 units; Register adds the enclosing svg element.
    /// </summary>
    static readonly (string emoji, string sprite, string svg)[] marks =
    [
        ("⚠️", "mark_warning", "<path d=\"M12 2.5 L22.5 21 H1.5 Z\" fill=\"#FFC708\" stroke=\"#10151F\" stroke-width=\"1\" stroke-linejoin=\"round\"/><rect x=\"11\" y=\"8.5\" width=\"2\" height=\"7\" rx=\"1\" fill=\"#10151F\"/><circle cx=\"12\" cy=\"18\" r=\"1.2\" fill=\"#10151F\"/>"),
        ("❌", "mark_error", "<path d=\"M5 5 L19 19 M19 5 L5 19\" stroke=\"#FF4D4D\" stroke-width=\"4\" stroke-linecap=\"round\"/>"),
        ("✅", "mark_ok", "<rect x=\"2\" y=\"2\" width=\"20\" height=\"20\" rx=\"5\" fill=\"#3DDC84\"/><path d=\"M6.5 12.5 l3.5 3.5 7.5-8\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"2.6\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"),
        ("🧠", "mark_overview", "<circle cx=\"12\" cy=\"12\" r=\"9.5\" fill=\"#F7A1C4\"/><path d=\"M12 4 V20 M7 8 q3 2 0 4 q3 2 0 4 M17 8 q-3 2 0 4 q-3 2 0 4\" fill=\"none\" stroke=\"#B34A7A\" stroke-width=\"1.6\" stroke-linecap=\"round\"/>"),
        ("🔍", "mark_check", "<circle cx=\"10\" cy=\"10\" r=\"6.5\" fill=\"#38C8FF\" fill-opacity=\"0.35\" stroke=\"#FFFFFF\" stroke-width=\"2.4\"/><path d=\"M15 15 L21 21\" stroke=\"#FFFFFF\" stroke-width=\"3\" stroke-linecap=\"round\"/>"),
        ("🔸", "mark_point", "<path d=\"M12 5 L19 12 L12 19 L5 12 Z\" fill=\"#FF9F2E\"/>"),
        ("🚨", "mark_alarm", "<path d=\"M6 19 V12 a6 6 0 0 1 12 0 V19 Z\" fill=\"#FF4D4D\"/><rect x=\"4\" y=\"19\" width=\"16\" height=\"3\" rx=\"1\" fill=\"#AEB6C6\"/><path d=\"M12 2 V4.5 M4 5 L5.8 6.8 M20 5 L18.2 6.8\" stroke=\"#FFC708\" stroke-width=\"2\" stroke-linecap=\"round\"/>"),
    ];

    static bool registered;

    /// <summary>Makes the marks loadable as icons; a second call does nothing.</summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        foreach (var (_, sprite, svg) in marks)
        {
            var body = svg;
            var name = sprite;
            // Only a delegate is stored here; the SVG is put together and converted when the
            // loader calls it.
            Resources.Register("icons/" + name, () => SvgSprites.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 24 24\" width=\"24\" height=\"24\">" + body + "</svg>", name));
        }
    }

    /// <summary>The text with each mark as its inline sprite and each "**…**" in bold.</summary>
    public static string ToRichText(string text)
    {
        var sb = new StringBuilder(text);
        // Emoji go first; the tags put in hold no asterisks, so the bold pass below copies them
        // unchanged.
        foreach (var (emoji, sprite, _) in marks) sb.Replace(emoji, "<sprite name=" + sprite + ">");
        var s = sb.ToString();
        sb.Clear();
        var open = false;
        for (var i = 0; i < s.Length; i++)
        {
            // Asterisks count only in pairs, and the length test keeps a final one from reading
            // past the end: "a **b** c*" becomes "a <b>b</b> c*".
            if (s[i] == '*' && i + 1 < s.Length && s[i + 1] == '*')
            {
                sb.Append(open ? "</b>" : "<b>");
                open = !open;
                // Steps over the pair's second asterisk, which could otherwise pair with a third.
                i++;
            }
            else sb.Append(s[i]);
        }
        return sb.ToString();
    }
}
