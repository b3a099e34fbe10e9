using System.Diagnostics;
using System.Globalization;
using Kerbside.Engine;

namespace Kerbside.Playtest;

public sealed partial class Driver
{
    /// <summary>Under a window, one frame in this many runs without drawing, to time the game alone.</summary>
    const int SimulationEvery = 4;

    /// <summary>Runs so many seconds and reports one line of name=number.</summary>
    string Measure(double seconds)
    {
        var frames = Math.Max(1, FramesIn(seconds));
        var drawn = new List<double>(frames);
        double simTotal = 0;
        var simFrames = 0;
        long allocated = 0;
        long triangles = 0, draws = 0;
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            var simulateOnly = options.window && i % SimulationEvery == SimulationEvery - 1;
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            if (simulateOnly) Runner.Frame(frameSeconds);
            else host.Frame(frameSeconds);
            var ms = clock.Elapsed.TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (simulateOnly || !options.window) { simTotal += ms; simFrames++; }
            if (!simulateOnly)
            {
                drawn.Add(ms);
                triangles += RenderList.triangles;
                draws += RenderList.draws;
            }
        }
        drawn.Sort();
        double drawnTotal = 0;
        foreach (var ms in drawn) drawnTotal += ms;
        var p99 = drawn[Math.Min(drawn.Count - 1, (int)Math.Ceiling(drawn.Count * 0.99) - 1)];
        using var self = Process.GetCurrentProcess();
        var n = (double)drawn.Count;
        return string.Create(CultureInfo.InvariantCulture,
            $"fps={n / Math.Max(drawnTotal / 1000, 1e-9):0.0} p99_ms={p99:0.00} sim_ms={simTotal / Math.Max(simFrames, 1):0.000} alloc_bytes={allocated / frames} triangles={triangles / drawn.Count} draws={draws / drawn.Count} rss_mb={self.WorkingSet64 / (1024.0 * 1024.0):0}");
    }
}
