/*
 * Turns the command line into an immutable record, and that record back into arguments for a child
 * process. Parse folds the arguments from left to right over the defaults, so a later option
 * replaces an earlier one; Program relies on this when it puts the words of a script's options
 * line before those of the command line. ForSegment writes a list that the child reads with the
 * same Parse, so a new option must be added to both or it is lost on the way.
 */
using System.Globalization;

namespace Kerbside.Playtest;

/// <summary>The command line: the script, the driver's own options and those of ./run, which pass to the game.</summary>
public sealed record Options
{
    public const string Usage = "usage: ./playtest SCRIPT [--window] [--fps N] [--data DIR] [--scene NAME] [--dev] [--remote-config FILE|URL] [--size WxH] [--fullscreen] [--seed N]";

    public required string script { get; init; }
    public bool window { get; init; }
    public int fps { get; init; } = 60;
    /// <summary>
    /// Null makes the program create a temporary folder and delete it after the run; a segment's
    /// process is given its folder by ForSegment.
    /// </summary>
    public string? data { get; init; }
    public string? scene { get; init; }
    public bool dev { get; init; }
    public string? remoteConfig { get; init; }
    public int width { get; init; } = 1280;
    public int height { get; init; } = 720;
    public bool fullscreen { get; init; }
    public int seed { get; init; } = 1;
    /// <summary>Set by the driver for the process that runs one segment of the script.</summary>
    public int? segment { get; init; }

    public static Options Parse(IReadOnlyList<string> args)
    {
        string? script = null;
        var o = new Options { script = "" };
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves i on to the value, so the loop's own step then passes it. The next word is
            // taken whatever it looks like: "--scene --dev" names a scene "--dev".
            string Value() => i + 1 < args.Count ? args[++i] : throw new ScriptError($"{arg} needs a value");
            int Int(int min) => int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min ? n : throw new ScriptError($"{arg} needs a whole number of at least {min}");
            // Arms are tried in order, so a word with a dash that matches no option is refused
            // before it can pass for the script. The first bare word sets both the property and
            // the local, and the local being set is what turns a second one away.
            o = arg switch
            {
                "--window" => o with { window = true },
                "--fps" => o with { fps = Int(1) },
                "--data" => o with { data = Path.GetFullPath(Value()) },
                "--scene" => o with { scene = Value() },
                "--dev" => o with { dev = true },
                "--remote-config" => o with { remoteConfig = Value() },
                "--size" => WithSize(o, Value()),
                "--fullscreen" => o with { fullscreen = true },
                "--seed" => o with { seed = Int(int.MinValue) },
                "--segment" => o with { segment = Int(0) },
                _ when arg.StartsWith('-') => throw new ScriptError($"unknown option {arg}"),
                _ when script is null => o with { script = script = arg },
                _ => throw new ScriptError($"one script at a time; {arg} is a second"),
            };
        }
        if (script is null) throw new ScriptError("no script given");
        return o;
    }

    /// <summary>
    /// "1280x720" splits into two positive numbers; "1280", "1x2x3" and "0x720" all fail.
    /// </summary>
    static Options WithSize(Options o, string size)
    {
        var parts = size.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0)
            return o with { width = w, height = h };
        throw new ScriptError($"--size takes WIDTHxHEIGHT, as in 1280x720; found {size}");
    }

    /// <summary>The arguments that start the process of one segment on the given data folder.</summary>
    public List<string> ForSegment(int index, string dataFolder)
    {
        // The --segment added below makes the child play one segment instead of starting processes
        // of its own.
        var args = new List<string> { script, "--fps", fps.ToString(CultureInfo.InvariantCulture), "--data", dataFolder, "--seed", seed.ToString(CultureInfo.InvariantCulture) };
        args.AddRange(["--size", $"{width}x{height}", "--segment", index.ToString(CultureInfo.InvariantCulture)]);
        if (window) args.Add("--window");
        if (scene is not null) args.AddRange(["--scene", scene]);
        if (dev) args.Add("--dev");
        if (remoteConfig is not null) args.AddRange(["--remote-config", remoteConfig]);
        if (fullscreen) args.Add("--fullscreen");
        return args;
    }
}
