/*
 * Turns the command line into an immutable record that Program.Main dispatches on and the commands
 * read. Parse starts from the defaults and replaces the record once per option, so a repeated
 * option overrides the earlier one, except --remote-config, which accumulates. Bad input throws
 * ArgumentException or FormatException, which Main answers with the usage text and exit code 2.
 */
using System.Globalization;

namespace Kerbside.Monkey;

/// <summary>The command line of the random player: a command and its options.</summary>
public sealed record Options
{
    public const string Usage = """
        usage: ./monkey play  [--seed N] [--minutes M] [--remote-config FILE] [--data DIR] [--fps N]
               ./monkey fleet [--seeds A-B] [--minutes M] [--jobs N] [--remote-config FILE]...
               ./monkey kills [--count N] [--jobs N]
          play   plays one seed on the headless game for so many minutes of game time
          fleet  plays every seed on each configuration (the shipped one, and each --remote-config), side by side
          kills  kills the real game at random moments, so many times, and starts it again after each
        """;

    public required string command { get; init; }
    public int seed { get; init; } = 1;
    public int firstSeed { get; init; } = 1;
    public int lastSeed { get; init; } = 4;
    public double minutes { get; init; } = 5;
    /// <summary>
    /// Leaves two processors free but keeps at least one job: 8 processors give 6, 2 give 1.
    /// </summary>
    public int jobs { get; init; } = Math.Max(1, Environment.ProcessorCount - 2);
    public int count { get; init; } = 200;
    public int fps { get; init; } = 60;
    /// <summary>
    /// When null, "play" makes a temporary folder and deletes it after a run without fault; a given
    /// folder is kept.
    /// </summary>
    public string? data { get; init; }
    /// <summary>
    /// "fleet" plays each of these besides the shipped one; "play" takes only the first.
    /// </summary>
    public List<string> remoteConfigs { get; init; } = [];
    /// <summary>For a process that is to be killed: counts its completed saves in the store and prints each.</summary>
    public bool probe { get; init; }
    /// <summary>For the check after a kill: the last save that the killed process reported complete.</summary>
    public int expect { get; init; }

    public static Options Parse(IReadOnlyList<string> args)
    {
        // "check" is the step after a kill, run by "kills" itself.
        if (args.Count == 0 || args[0] is not ("play" or "fleet" or "kills" or "check")) throw new ArgumentException("a command is needed: play, fleet or kills");
        var o = new Options { command = args[0] };
        for (var i = 1; i < args.Count; i++)
        {
            var arg = args[i];
            // Advances the loop's own index, so the value is not read as an option next: in "play
            // --seed 7" it moves i from 1 to 2 and the loop ends at 3.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{arg} needs a value");
            // Text that is no number and a number beyond the int range both end in the same
            // exception.
            int Int() => int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new ArgumentException($"{arg} needs a whole number");
            o = arg switch
            {
                "--seed" => o with { seed = Int() },
                "--seeds" => WithSeeds(o, Value()),
                "--minutes" => o with { minutes = double.Parse(Value(), CultureInfo.InvariantCulture) },
                "--jobs" => o with { jobs = Math.Max(1, Int()) },
                "--count" => o with { count = Math.Max(1, Int()) },
                "--fps" => o with { fps = Math.Max(1, Int()) },
                "--data" => o with { data = Path.GetFullPath(Value()) },
                "--probe" => o with { probe = true },
                "--expect" => o with { expect = Int() },
                "--remote-config" => o with { remoteConfigs = [.. o.remoteConfigs, Path.GetFullPath(Value())] },
                _ => throw new ArgumentException($"unknown option {arg}"),
            };
        }
        return o;
    }

    static Options WithSeeds(Options o, string range)
    {
        // "1-20" gives 1 and 20, and "3-3" a single seed. A lone "5", a reversed "9-2" and a
        // negative "-3-5", which splits into three parts, are refused.
        var parts = range.Split('-');
        if (parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var a) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var b) && a <= b)
            return o with { firstSeed = a, lastSeed = b };
        throw new ArgumentException($"--seeds takes FIRST-LAST, as in 1-20; found {range}");
    }
}
