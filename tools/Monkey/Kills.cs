using System.Diagnostics;
using System.Globalization;
using Kerbside.Desktop;
using Kerbside.Engine;

namespace Kerbside.Monkey;

/// <summary>
/// Kills the real game (SIGKILL) at random moments while the random player plays it, and starts it again on the
/// same data folder after each kill. The game must start, with its store whole and as at the last completed save,
/// and reach driving. A counter in the store, raised and flushed every so often, tells which save was the last:
/// the killed process prints each flush that returned.
/// </summary>
public static class Kills
{
    public const string ProbeKey = "KillProbe";
    /// <summary>Frames between two counted saves of the process that is to be killed.</summary>
    const int ProbeEveryFrames = 20;
    /// <summary>Real seconds between the start of a game and its kill: its start, loading and play are all hit.</summary>
    const double MinLife = 0.3, MaxLife = 8;
    /// <summary>Game time that the game started again may take to reach driving.</summary>
    const double DriveWithin = 240;

    public static int Run(Options options)
    {
        var lanes = Math.Min(options.jobs, options.count);
        var passed = 0;
        var failed = 0;
        var gate = new object();
        var started = Stopwatch.StartNew();
        Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
        {
            var data = Path.Combine(Path.GetTempPath(), $"kerbside kills {lane} {Guid.NewGuid():N}");
            var random = new Random(options.seed * 1000 + lane);
            var kills = options.count / lanes + (lane < options.count % lanes ? 1 : 0);
            var ok = true;
            var lastSaved = 0;
            for (var k = 0; k < kills && ok; k++)
            {
                var (saved, life) = KillOne(data, options.seed + lane * 7919 + k, random);
                var (code, output) = Child.Run(["check", "--data", data, "--expect", saved.ToString(CultureInfo.InvariantCulture), "--seed", k.ToString(CultureInfo.InvariantCulture)]);
                ok = code == 0;
                lastSaved = Math.Max(lastSaved, saved);
                lock (gate)
                {
                    if (ok) passed++; else failed++;
                    if (!ok) Console.Write($"FAULT lane {lane}, kill {k + 1} after {life:0.00} s with {saved} saves reported: {output}");
                }
            }
            lock (gate) Console.WriteLine($"{(ok ? "ok" : "FAULT")} lane {lane}: {kills} kills, {lastSaved} saves at most before one{(ok ? "" : $"; the data folder is kept in {data}")}");
            if (ok) Program.TryDelete(data);
        });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{options.count} kills in {started.Elapsed.TotalSeconds:0} s"));
        Console.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Starts the game playing at random on the folder and kills it at a random moment; the last save it reported.</summary>
    static (int saved, double life) KillOne(string data, int seed, Random random)
    {
        var life = MinLife + random.NextDouble() * (MaxLife - MinLife);
        using var process = Process.Start(Child.Start(["play", "--probe", "--data", data, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--minutes", "1000"]))!;
        process.StandardError.ReadToEndAsync();
        var saved = -1;
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith("saved ", StringComparison.Ordinal) && int.TryParse(line.AsSpan(6), CultureInfo.InvariantCulture, out var n))
                    Volatile.Write(ref saved, n);
        });
        process.WaitForExit(TimeSpan.FromSeconds(life));
        process.Kill();
        process.WaitForExit();
        reader.Wait();
        return (Volatile.Read(ref saved), life);
    }

    /// <summary>Wraps the watch of a process that is to be killed: every so often it raises the counter, flushes, and prints the flush once it returned.</summary>
    public static Func<string?> Probe(Func<string?> watch)
    {
        var frames = 0;
        return () =>
        {
            if (++frames % ProbeEveryFrames == 0)
            {
                var next = Store.GetInt(ProbeKey) + 1;
                Store.SetInt(ProbeKey, next);
                if (Store.Flush()) { Console.WriteLine($"saved {next}"); Console.Out.Flush(); }
            }
            return watch();
        };
    }

    /// <summary>The game started again after a kill: a whole store, as at the last reported save or the one after it, and a way to driving.</summary>
    public static int Check(Options options)
    {
        var problems = new List<string>();
        Log.consoleEnabled = false;
        Log.lineWritten += (level, line) => { if (level == LogLevel.Error) problems.Add(line); };
        GameHost host;
        try { host = GameHost.Start(new GameOptions { DataDir = options.data!, Seed = options.seed }); }
        catch (Exception e) { Console.WriteLine($"expected the game to start, found {e.GetType().Name}: {e.Message}"); return 1; }
        var probe = Store.GetInt(ProbeKey, -1);
        var session = new Session(host, options.fps) { check = Watch.Check };
        var fault = problems.Find(p => p.Contains("store", StringComparison.OrdinalIgnoreCase)) is { } damage ? $"a whole store, found: {damage}" : null;
        // The reported save is on disk; the next one may have been renamed into place just before the kill.
        if (fault is null && options.expect >= 0 && (probe < options.expect || probe > options.expect + 1))
            fault = $"the store as at save {options.expect} (or {options.expect + 1}), found it at save {probe}";
        if (fault is null && new WayBack(session, new Random(options.seed)).Find(DriveWithin, host.Options.Width, host.Options.Height) is null)
            fault = session.fault ?? $"a way to driving, stuck in scene {SceneManager.activeScene?.name} with [{string.Join(", ", Interface.PressableControls())}]";
        fault ??= session.fault;
        host.Dispose();
        fault ??= Watch.Check();
        Console.WriteLine(fault is null ? "ok" : $"expected {fault}");
        return fault is null ? 0 : 1;
    }
}
