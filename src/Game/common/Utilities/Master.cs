using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Child look-ups, duration texts, identifier cleaning, rich-text colour and platform tests.</summary>
public static partial class Master
{
    const int SecondsPerMinute = 60;
    const int SecondsPerHour = 3_600;
    const int SecondsPerDay = 86_400;
    const int MinutesPerHour = 60;
    const int MinutesPerDay = 1_440;
    const int IdentifierMaxLength = 30;

    /// <summary>The first object named <paramref name="childName"/>, depth first from <paramref name="parent"/> itself, inactive ones included.</summary>
    public static SceneObject? GetChildByName(Transform parent, string childName)
    {
        if (parent.sceneObject.name == childName) return parent.sceneObject;
        foreach (var child in parent.Children)
            if (GetChildByName(child, childName) is { } found) return found;
        return null;
    }

    /// <summary>"ss", "mm:ss", "hh:mm:ss", or days, "d " and "hh:mm:ss".</summary>
    public static string ConvertSecond(float second)
    {
        var t = TimeSpan.FromSeconds(second);
        if (second < SecondsPerMinute) return t.ToString(@"ss", CultureInfo.InvariantCulture);
        if (second < SecondsPerHour) return t.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
        if (second < SecondsPerDay) return t.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        return t.Days.ToString(CultureInfo.InvariantCulture) + "d " + t.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>Always "mm:ss", the minutes of the hour only.</summary>
    public static string ConvertSecond2(float second) => TimeSpan.FromSeconds(second).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>"45s", "05m 07s", "26h 00m 05s" up to two days, then "> 2 days".</summary>
    public static string ConvertSecondWithPara(int second)
    {
        if (second < SecondsPerMinute) return second.ToString(CultureInfo.InvariantCulture) + "s";
        if (second < SecondsPerHour)
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}m {1:D2}s", second / SecondsPerMinute, second % SecondsPerMinute);
        if (second < 2 * SecondsPerDay)
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}h {1:D2}m {2:D2}s",
                second / SecondsPerHour, second % SecondsPerHour / SecondsPerMinute, second % SecondsPerMinute);
        return "> 2 days";
    }

    /// <summary>"5m", "2h 5m", "1d 1h 1m", leaving out parts that are 0.</summary>
    public static string ConvertMinute(int minute)
    {
        var c = CultureInfo.InvariantCulture;
        if (minute < MinutesPerHour) return minute.ToString(c) + "m";
        if (minute < MinutesPerDay)
        {
            var text = (minute / MinutesPerHour).ToString(c) + "h";
            return minute % MinutesPerHour != 0 ? text + " " + (minute % MinutesPerHour).ToString(c) + "m" : text;
        }
        var days = (minute / MinutesPerDay).ToString(c) + "d";
        var hours = minute % MinutesPerDay / MinutesPerHour;
        var minutes = minute % MinutesPerHour;
        if (hours != 0) days += " " + hours.ToString(c) + "h";
        if (minutes != 0) days += " " + minutes.ToString(c) + "m";
        return days;
    }

    /// <summary>True on the phone platform only; a desktop is not one.</summary>
    public static bool IsAndroid => OperatingSystem.IsAndroid();

    public static bool IsPortrait => Screen.width < Screen.height;

    public static bool ClassExist(string className)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            if (assembly.GetType(className) is not null) return true;
        return false;
    }

    public static bool FunctionExistAsPublicInTarget(object target, string functionName) =>
        HasMethod(target, functionName, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);

    public static bool FunctionExistAsPrivateInTarget(object target, string functionName) =>
        HasMethod(target, functionName, BindingFlags.NonPublic | BindingFlags.Instance);

    /// <summary>An identifier form of a text: no leading digit, spaces as "_", letters, digits and "_" only, lower case, at most 30.</summary>
    public static string ConvertString(string? inputString)
    {
        if (string.IsNullOrEmpty(inputString)) return "";
        var s = char.IsAsciiDigit(inputString[0]) ? inputString[1..] : inputString;
        s = NotIdentifier().Replace(s.Replace(" ", "_"), "").ToLowerInvariant();
        return s.Length > IdentifierMaxLength ? s[..IdentifierMaxLength] : s;
    }

    public static string ColorRichText(string st, string hexaColor) => "<color=#" + hexaColor + ">" + st + "</color>";

    /// <summary>A touch is in progress: the primary pointer is held.</summary>
    public static bool HasTouchScreen() => Input.GetMouseButton(0) || Input.pointerCount > 0 && Input.activePointers[0].pressed;

    /// <summary>Every T under each root object of the active scene, inactive ones included, root by root.</summary>
    public static List<T> FindAllObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in SceneManager.activeScene.rootTransforms)
            root.sceneObject.GetComponentsInChildren(found, true);
        return found;
    }

    static bool HasMethod(object target, string name, BindingFlags flags)
    {
        foreach (var method in target.GetType().GetMethods(flags))
            if (method.Name == name) return true;
        return false;
    }

    [GeneratedRegex("[^a-zA-Z0-9_]")]
    private static partial Regex NotIdentifier();
}
