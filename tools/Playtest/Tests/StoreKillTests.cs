/*
 * Checks that flushed data outlives the process that wrote it. A child plays a long script of set,
 * flush and print; the test kills it once it has printed a high enough number, then opens the same
 * folder itself and reads what is there.
 */
using System.Diagnostics;
using System.Text;
using Kerbside.Engine;

namespace Kerbside.Playtest.Tests;

/// <summary>A real process flushing the store over and over is killed at a random moment: every flush it reported survives.</summary>
[Collection("engine")]
public sealed class StoreKillTests
{
    const int Flushes = 3000;

    [Theory]
    [InlineData(5)]
    [InlineData(40)]
    [InlineData(120)]
    public void A_kill_in_mid_write_loses_nothing_that_was_flushed(int killAfter)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"store-kill-{Guid.NewGuid():N}");
        var script = Path.Combine(Path.GetTempPath(), $"store-kill-{Guid.NewGuid():N}.play");
        var text = new StringBuilder($"call Store.Open(\"{folder}\")\ncall Store.SetString(\"Padding\", \"{new string('x', 20_000)}\")\n");
        // The print comes after the flush, so a number on the child's output means that the flush
        // for it has already returned.
        for (var i = 1; i <= Flushes; i++) text.Append($"call Store.SetInt(\"N\", {i})\ncall Store.Flush()\nprint Store.GetInt(\"N\")\n");
        File.WriteAllText(script, text.ToString());

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Playtest.dll"));
        start.ArgumentList.Add(script);
        start.ArgumentList.Add("--segment");
        start.ArgumentList.Add("0");
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        var reported = 0;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (int.TryParse(line, out var n)) reported = n;
            if (reported >= killAfter) break;
        }
        process.Kill();
        process.WaitForExit();
        File.Delete(script);

        Log.consoleEnabled = false;
        Assert.True(Store.Open(folder), Store.lastError);
        try
        {
            // The child may have flushed further between its last line read and the kill, so the
            // value has a range: for killAfter 5, anything from 5 to 3000.
            Assert.InRange(Store.GetInt("N"), killAfter, Flushes);
            Assert.Equal(20_000, Store.GetString("Padding").Length);
        }
        finally
        {
            // The store is closed before its folder is deleted, and both happen even when a check
            // fails.
            Store.Close();
            Directory.Delete(folder, recursive: true);
        }
    }
}
