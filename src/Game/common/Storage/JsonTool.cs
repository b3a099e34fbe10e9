/*
 * Turns records into indented JSON and back, and writes JSON text to files under the application's
 * data folder. SerializeObject gets compact text from JsonStyles in the record style and passes it
 * through FormatJson, which works character by character without parsing or validating. The file
 * methods write the text exactly as given, so a caller wanting indentation formats it first; both
 * resolve their path through FileOf.
 */
using System.Text;
using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Reads records from JSON, writes them indented, indents any JSON text, and writes .json files.</summary>
public static class JsonTool
{
    public const string INDENT_STRING = "    ";

    /// <summary>The indented form of a JSON text; text inside strings is copied as it is.</summary>
    public static string FormatJson(string str)
    {
        var sb = new StringBuilder(str.Length * 2);
        var indent = 0;
        var inString = false;
        for (var i = 0; i < str.Length; i++)
        {
            var ch = str[i];
            if (inString)
            {
                sb.Append(ch);
                // Only an unescaped quote ends the string; until then braces, commas and colons
                // are plain text and must not change the indent.
                if (ch == '"' && !Escaped(str, i)) inString = false;
                continue;
            }
            switch (ch)
            {
                case '{' or '[':
                    sb.Append(ch).Append(Environment.NewLine);
                    Indent(sb, ++indent);
                    break;
                case '}' or ']':
                    // The break comes before the closing bracket, so an empty {} still spreads
                    // over several lines.
                    sb.Append(Environment.NewLine);
                    Indent(sb, --indent);
                    sb.Append(ch);
                    break;
                case ',':
                    sb.Append(ch).Append(Environment.NewLine);
                    Indent(sb, indent);
                    break;
                case ':':
                    sb.Append(ch).Append(' ');
                    break;
                case '"':
                    sb.Append(ch);
                    if (!Escaped(str, i)) inString = true;
                    break;
                default:
                    sb.Append(ch);
                    break;
            }
        }
        return sb.ToString();
    }

    public static string SerializeObject(object obj) => FormatJson(JsonStyles.Write(obj, obj.GetType(), JsonStyles.record));

    public static T? DeserializeObject<T>(string st) => JsonStyles.Read<T>(st, JsonStyles.record);

    /// <summary>Writes the data folder's file <paramref name="path"/>.json; a path that would leave the folder is refused.</summary>
    public static void CreateJsonFile(string path, string jsonString)
    {
        var file = FileOf(path);
        // Both branches replace the whole content of the file, and neither creates a missing
        // folder.
        if (File.Exists(file)) SaveJson(path, jsonString);
        else File.WriteAllText(file, jsonString);
    }

    public static void SaveJson(string path, string jsonString)
    {
        using var writer = new StreamWriter(FileOf(path), append: false);
        writer.Write(jsonString);
    }

    /// <summary>
    /// One leading slash is dropped because SafePath refuses rooted paths: "/a/b" becomes
    /// "a/b.json" under the data folder.
    /// </summary>
    static string FileOf(string path) =>
        SafePath.Under(Application.dataPath, (path.StartsWith('/') ? path[1..] : path) + ".json")
        ?? throw new ArgumentException($"'{path}' would leave the data folder.", nameof(path));

    /// <summary>
    /// A quote is escaped when an odd number of backslashes stands directly before it: one escapes
    /// the quote, while two are an escaped backslash and leave the quote active.
    /// </summary>
    static bool Escaped(string s, int quote)
    {
        var slashes = 0;
        for (var j = quote - 1; j >= 0 && s[j] == '\\'; j--) slashes++;
        return slashes % 2 == 1;
    }

    static void Indent(StringBuilder sb, int level)
    {
        for (var i = 0; i < level; i++) sb.Append(INDENT_STRING);
    }
}
