/*
 * Turns the program's arguments into GameOptions, or into an exit code when the game should not
 * start. Parse declares the options, lets System.CommandLine read them, and deals in turn with
 * errors, with --help and --version, and with the window size, which TryParseSize checks. The
 * caller starts the game if the outcome holds options and otherwise exits with its code, which is
 * 2 for bad arguments.
 */
using System.CommandLine;
using System.Globalization;

namespace Kerbside.Desktop;

/// <summary>The command line: `kerbside [--data DIR] [--scene NAME] [--dev] [--remote-config FILE|URL] [--size WxH] [--fullscreen] [--seed N]`.</summary>
public static class CommandLine
{
    /// <summary>
    /// Both limits are allowed values, and the error text in Parse quotes them.
    /// </summary>
    const int MinSide = 320, MaxSide = 16384;

    /// <summary>The folder of the store when --data is not given: the user's own application data.</summary>
    public static string DefaultDataDir => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Kerbside");

    /// <summary>What a parse came to: options to start with, or an exit code (after --help, --version or an error).</summary>
    public readonly record struct Outcome(GameOptions? options, int exitCode);

    /// <summary>
    /// Writes only to the two writers it is given, so a caller can capture the messages. Options
    /// are null whenever the game should not start.
    /// </summary>
    public static Outcome Parse(string[] args, TextWriter output, TextWriter error)
    {
        var data = new Option<string>("--data") { Description = "Folder of the saved game (default: the user's application data)", HelpName = "DIR" };
        var scene = new Option<string>("--scene") { Description = "Go straight to this scene", HelpName = "NAME" };
        var dev = new Option<bool>("--dev") { Description = "Development build: debug and developer tools on" };
        var remote = new Option<string>("--remote-config") { Description = "Remote configuration from this JSON file or URL", HelpName = "FILE|URL" };
        var size = new Option<string>("--size") { Description = "Window size (default 1280x720)", HelpName = "WxH" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
        // Without --seed the value is 1, not a random one, so runs start from the same seed by
        // default.
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random numbers", HelpName = "N", DefaultValueFactory = _ => 1 };
        var root = new RootCommand("Kerbside: drive, customize, collect.") { data, scene, dev, remote, size, fullscreen, seed };

        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            // Only the first error is reported. Its final full stop is cut off because the hint in
            // brackets follows on the same line.
            error.WriteLine($"kerbside: {result.Errors[0].Message.TrimEnd('.')} (see --help)");
            return new Outcome(null, 2);
        }
        // --help and --version print and end here.
        if (result.Action is not null)
        {
            // The root command is given no action of its own, so an action here comes from a
            // built-in option. It prints to the caller's writers, and its result becomes the exit
            // code.
            var code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new Outcome(null, code);
        }

        // These defaults stand when --size is missing, since the && then skips TryParseSize, which
        // would overwrite them.
        int width = 1280, height = 720;
        if (result.GetValue(size) is { } text && !TryParseSize(text, out width, out height))
        {
            error.WriteLine($"kerbside: bad --size '{text}': expected WxH, each side {MinSide} to {MaxSide} pixels, like 1280x720");
            return new Outcome(null, 2);
        }
        // A relative --data folder is resolved against the current directory here, so a later
        // change of directory does not move the store.
        var options = new GameOptions
        {
            DataDir = Path.GetFullPath(result.GetValue(data) ?? DefaultDataDir),
            Scene = result.GetValue(scene),
            Dev = result.GetValue(dev),
            RemoteConfig = result.GetValue(remote),
            Width = width,
            Height = height,
            Fullscreen = result.GetValue(fullscreen),
            Seed = result.GetValue(seed),
            Window = true,
        };
        return new Outcome(options, 0);
    }

    /// <summary>
    /// Accepts two whole numbers joined by x or X, each within the limits. "1280X720" passes;
    /// "1280x720x2" has three parts and fails, and "+1280x720" fails because NumberStyles.None
    /// permits digits only. On failure the outputs are not reliably zero: "300x720" returns false
    /// with 300 and 720 in them.
    /// </summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinSide and <= MaxSide && height is >= MinSide and <= MaxSide;
    }
}
