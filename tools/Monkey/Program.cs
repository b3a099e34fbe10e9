using System.Globalization;
using Kerbside.Desktop;
using Kerbside.Engine;

namespace Kerbside.Monkey;

/// <summary>
/// The random player: plays the real game headless on a virtual clock from a seed, and after every stretch of
/// random play finds its way back to driving by real presses. It fails on an exception, a negative balance,
/// a position that is not finite, or a state from which driving cannot be reached.
/// </summary>
public static class Program
{
    /// <summary>Random play between two ways back to driving, in seconds of game time.</summary>
    const double MinStretch = 20, MaxStretch = 120;
    /// <summary>Game time that the way back may take, loading the map included.</summary>
    const double WayBackSeconds = 360;

    public static int Main(string[] args)
    {
        if (args is ["--help" or "-h"]) { Console.WriteLine(Options.Usage); return 0; }
        Options options;
        try { options = Options.Parse(args); }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            Console.Error.WriteLine(Options.Usage);
            Console.WriteLine(e.Message);
            return 2;
        }
        return options.command switch
        {
            "play" => Play(options),
            "fleet" => Fleet.Run(options),
            "kills" => Kills.Run(options),
            _ => Kills.Check(options),
        };
    }

    static int Play(Options options)
    {
        var fresh = options.data is null;
        var data = options.data ?? Path.Combine(Path.GetTempPath(), $"kerbside-monkey-{options.seed}-{Guid.NewGuid():N}");
        var config = options.remoteConfigs.Count > 0 ? options.remoteConfigs[0] : null;
        var culture = CultureInfo.CurrentCulture.Name;
        var name = $"seed {options.seed}{(config is null ? "" : $" ({Path.GetFileName(config)})")}{(culture is "" or "en-US" ? "" : $" in {culture}")}";
        Log.consoleEnabled = false;
        var host = GameHost.Start(new GameOptions { DataDir = data, RemoteConfig = config, Seed = options.seed });
        var session = new Session(host, options.fps) { check = options.probe ? Kills.Probe(Watch.Check) : Watch.Check };
        var player = new Player(session, options.seed);
        var wayBack = new WayBack(session, player.rng);
        var total = options.minutes * 60;
        var ways = 0;
        var longest = 0;
        string? fault = null;
        string? ended = null;
        while (fault is null && ended is null)
        {
            // First the way in, from a first launch; then the way back after each stretch of random play.
            var presses = wayBack.Find(WayBackSeconds, host.Options.Width, host.Options.Height);
            if (session.fault is not null) break;
            if (presses is null)
            {
                fault = $"a way back to driving within {WayBackSeconds} s; stuck in scene {SceneManager.activeScene?.name} with "
                    + $"the controls [{string.Join(", ", Interface.PressableControls())}] and the texts [{string.Join(" | ", Interface.VisibleTexts())}]"
                    + (Interface.FindControl("DRIVE") is { found: true, problem: { } why } ? $"; DRIVE cannot be pressed: {why}" : "");
                break;
            }
            ways++;
            longest = Math.Max(longest, presses.Count);
            if (session.seconds >= total) break;
            player.Play(MinStretch + player.rng.NextDouble() * (MaxStretch - MinStretch));
            if (host.CloseRequested) ended = $"the game closed itself after {session.seconds:0} s";
        }
        fault ??= session.fault;
        host.Dispose();
        fault ??= Watch.Check();
        var summary = string.Create(CultureInfo.InvariantCulture,
            $"{name}: {session.seconds:0} s played, {ways} ways to driving (longest {longest} presses){(ended is null ? "" : $", {ended}")}");
        if (fault is null)
        {
            Console.WriteLine($"ok {summary}");
            if (fresh) TryDelete(data);
            return 0;
        }
        Console.WriteLine($"FAULT {summary}: expected no fault, found {fault}");
        Console.WriteLine($"  the data folder is kept in {data}; the last actions:");
        foreach (var line in session.Recent) Console.WriteLine("    " + line);
        return 1;
    }

    internal static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
