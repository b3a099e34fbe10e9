using System.Diagnostics;
using Kerbside.Desktop;
using Kerbside.Engine;

namespace Kerbside.Playtest;

/// <summary>
/// Plays the real game from a script. The first process reads the script and runs each of its segments
/// (split at <c>restart</c>) in a fresh process of its own, on one data folder.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        Script script;
        try
        {
            if (args is ["--help" or "-h"]) { Console.WriteLine(Options.Usage); return 0; }
            options = Options.Parse(args);
            if (!File.Exists(options.script)) throw new ScriptError($"there is no script {options.script}");
            script = ScriptParser.Parse(File.ReadAllText(options.script));
            if (script.options.Count > 0) options = Options.Parse([.. script.options, .. args]);
        }
        catch (ScriptError e)
        {
            Console.Error.WriteLine(Options.Usage);
            Console.WriteLine(e.Message);
            return 1;
        }
        return options.segment is { } segment ? RunSegment(options, script.Segments()[segment]) : RunSegments(options, script);
    }

    static int RunSegments(Options options, Script script)
    {
        var fresh = options.data is null;
        var data = options.data ?? Path.Combine(Path.GetTempPath(), "kerbside-playtest-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var segments = script.Segments();
        var failed = false;
        for (var i = 0; i < segments.Count; i++)
        {
            var code = Child(options.ForSegment(i, data));
            if (code == 0) continue;
            failed = true;
            // A segment that failed has printed its failure last; one that crashed has not.
            if (code != 1) Console.WriteLine($"line {script.SegmentLine(i)}: expected the game to run, found it ended with exit code {code}");
            break;
        }
        // A fresh folder is this run's alone; pass --data to keep one to look at.
        if (fresh) Directory.Delete(data, recursive: true);
        return failed ? 1 : 0;
    }

    static int Child(List<string> args)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        // Run through the dotnet host when this process was started that way.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    static int RunSegment(Options options, List<Step> steps)
    {
        Clock.offset = Driver.SavedClock(options.data!);
        Rng.Seed(options.seed);
        GameHost host;
        try
        {
            host = GameHost.Start(new GameOptions
            {
                DataDir = options.data!,
                Scene = options.scene,
                Dev = options.dev,
                RemoteConfig = options.remoteConfig,
                Width = options.width,
                Height = options.height,
                Fullscreen = options.fullscreen,
                Seed = options.seed,
                Window = options.window,
            });
        }
        catch (Exception e)
        {
            Console.WriteLine($"line {(steps.Count > 0 ? steps[0].line : 0)}: expected the game to start, found {e.GetType().Name}: {e.Message}");
            return 1;
        }
        var values = new Values(Values.GameAssemblies(typeof(GameHost).Assembly));
        var driver = new Driver(host, options, values, Console.Out);
        var failure = driver.Run(steps);
        var closing = driver.Finish();
        failure ??= closing;
        Console.Out.Flush();
        if (failure is null) return 0;
        Console.WriteLine(failure);
        return 1;
    }
}
