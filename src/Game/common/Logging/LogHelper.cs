/*
 * Formats debug messages with a tag and a colour and sends them through Write to the engine log at
 * info level, LogError included, so only the text tells them apart. Where the member name is left
 * out, the compiler fills in the name of the calling member.
 */
using System.Runtime.CompilerServices;
using Kerbside.Engine;

namespace _0.VorlinLib.Scripts.Common;

/// <summary>One-line console messages in rich-text colour tags; the callers pass the message itself as the member name.</summary>
public static class LogHelper
{
    public static void LogYellow(string? mess) => Write("<color=yellow>[LOG]" + mess + "</color>");
    public static void LogPurple(string? mess) => Write("<color=#FF00E6>[LOG]" + mess + "</color>");
    public static void LogError([CallerMemberName] string? memberName = "") => Write("<color=red>[CHECK POINT]-[" + memberName + "]</color>");
    public static void CheckPoint([CallerMemberName] string? memberName = "") => Write("<color=yellow>[CHECK POINT]-[" + memberName + "]</color>");
    public static void CheckCode([CallerMemberName] string? memberName = "") => Write("<color=#FFA500>[Code comment]-[" + memberName + "]</color>");

    /// <summary>
    /// The value goes in as an argument and not as part of the format, so braces in it are printed
    /// as they are.
    /// </summary>
    public static void LogLine(string? value = "", [CallerMemberName] string? memberName = "", [CallerLineNumber] int lineNumber = 0) =>
        Write(string.Format(System.Globalization.CultureInfo.InvariantCulture, "<color=yellow>[CHECK LINE]-[{0}] at line {1} : {2}</color>", memberName, lineNumber, value));

    public static void Todo(string? todo, [CallerMemberName] string? memberName = "") => Write("<color=#1AFFFF>[TODO]-[" + memberName + "] - " + todo + "</color>");
    /// <summary>
    /// Reached with two arguments, or with mess given by name. A lone positional string binds to
    /// the one-parameter overload, which needs no default filled in, so CheckPoint("a") prints [a]
    /// as the member name.
    /// </summary>
    public static void CheckPoint(string? mess, [CallerMemberName] string? memberName = "") => Write("<color=yellow>[CHECK POINT]-[" + memberName + "] - " + mess + "</color>");
    public static void CheckPointRemove([CallerMemberName] string? memberName = "") => Write("<color=yellow>[COMMENT CODE][" + memberName + "]</color>");
    public static void CheckPointBoolRemove([CallerMemberName] string? memberName = "") => Write("<color=yellow>[Return true][" + memberName + "]</color>");

    static void Write(string line) => Log.Info(line);
}
