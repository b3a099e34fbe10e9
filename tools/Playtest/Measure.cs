using System.Diagnostics;
using System.Globalization;

namespace Kerbside.Playtest;

public sealed partial class Driver
{
    /// <summary>
    /// Runs so many seconds, drawing every frame under a window, and reports one line of name=number.
    /// The bytes a frame allocates round up, so that a few stray allocations never read as none. The processor time of
    /// a frame, on every thread of the process (software GL fills pixels on threads of its own), holds still on a busy
    /// machine where the frame rate does not.
    /// </summary>
    string Measure(double seconds)
    {
        var frames = Math.Max(1, FramesIn(seconds));
        var frameMs = new double[frames];
        double total = 0, simTotal = 0;
        long allocated = 0, triangles = 0, draws = 0, shadowDraws = 0;
        double shadowMs = 0, surfaceMs = 0;
        using var self = Process.GetCurrentProcess();
        var cpuBefore = self.TotalProcessorTime;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Frame(frameSeconds);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            frameMs[i] = ms;
            total += ms;
            simTotal += host.LastSimSeconds * 1000;
            triangles += host.LastFrame.triangles;
            draws += host.LastFrame.draws;
            shadowDraws += host.LastFrame.shadowDraws;
            shadowMs += host.LastFrame.shadowMs;
            surfaceMs += host.LastFrame.surfaceMs;
        }
        self.Refresh();
        var cpuMs = (self.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
        Array.Sort(frameMs);
        var p99 = frameMs[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)];
        return string.Create(CultureInfo.InvariantCulture,
            $"fps={frames / Math.Max(total / 1000, 1e-9):0.0} p99_ms={p99:0.00} sim_ms={simTotal / frames:0.000} cpu_ms={cpuMs:0.0} alloc_bytes={(allocated + frames - 1) / frames} triangles={triangles / frames} draws={draws / frames} shadow_draws={shadowDraws / frames} shadow_ms={shadowMs / frames:0.00} surface_ms={surfaceMs / frames:0.00} rss_mb={self.WorkingSet64 / (1024.0 * 1024.0):0}");
    }
}
