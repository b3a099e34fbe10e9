/*
 * Pairs each seed in the range with the shipped configuration and each given one, then plays each
 * pair through Child.Run as a "play" process. The parallel runs share two counters and the
 * console, guarded by one lock. One failed run is enough to make the exit code 1.
 */
using System.Diagnostics;
using System.Globalization;

namespace Kerbside.Monkey;

/// <summary>Plays many seeds on each configuration, each in a fresh process of its own (fresh statics), side by side.</summary>
public static class Fleet
{
    public static int Run(Options options)
    {
        // The shipped configuration, then each one given.
        var configs = new List<string?> { null };
        configs.AddRange(options.remoteConfigs);
        var runs = new List<(int seed, string? config)>();
        // Both ends count: seeds 1-3 with one extra configuration make 3 x 2 = 6 runs.
        for (var seed = options.firstSeed; seed <= options.lastSeed; seed++)
            foreach (var config in configs) runs.Add((seed, config));
        var passed = 0;
        var failed = 0;
        var gate = new object();
        var started = Stopwatch.StartNew();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = options.jobs }, run =>
        {
            // Invariant because the child parses it so: "0,5" from a German culture would be read
            // there as 5.
            var args = new List<string> { "play", "--seed", run.seed.ToString(CultureInfo.InvariantCulture), "--minutes", options.minutes.ToString(CultureInfo.InvariantCulture) };
            if (run.config is not null) args.AddRange(["--remote-config", run.config]);
            var (code, output) = Child.Run(args);
            lock (gate)
            {
                Console.Write(output.Length > 0 ? output : $"FAULT seed {run.seed}: the process ended with exit code {code} and said nothing\n");
                if (code == 0) passed++; else failed++;
            }
        });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{runs.Count} runs, {runs.Count * options.minutes / 60:0.0} hours of game time in {started.Elapsed.TotalMinutes:0.0} minutes"));
        Console.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
