/*
 * Runs whole scripts and checks how they end. RunTests starts Playtest.dll as a child process and
 * sees only its exit code and printed lines. DriverTests runs a Driver inside the test process
 * instead, which lets it call a method of this assembly and look into the failure that Run
 * returns.
 */
using System.Diagnostics;
using Kerbside.Desktop;
using Kerbside.Engine;

namespace Kerbside.Playtest.Tests;

/// <summary>Runs the built driver as ./playtest does, on scripts that hold and scripts that do not.</summary>
public sealed class RunTests
{
    /// <summary>
    /// Writes the script to a temporary file of its own name, so runs do not meet, and deletes it
    /// even when the start fails. Empty output lines are dropped, so lines[^1] is the last one with
    /// text.
    /// </summary>
    static (int code, string[] lines) Play(string script, params string[] options)
    {
        var file = Path.Combine(Path.GetTempPath(), $"playtest-{Guid.NewGuid():N}.play");
        File.WriteAllText(file, script);
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Playtest.dll"));
            start.ArgumentList.Add(file);
            foreach (var o in options) start.ArgumentList.Add(o);
            using var process = Process.Start(start)!;
            // Output is read to its end before the wait, because a child blocked on a full pipe
            // would never exit.
            var output = process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void A_script_that_holds_exits_0_and_the_clock_stays_moved_across_a_restart()
    {
        // At 60 frames a second, 0.5 s is exactly 30 frames. After the restart the frame count
        // begins again, hence less than 5, while the clock keeps its two days, printed as 48
        // hours.
        var (code, lines) = Play("""
            wait 0.5
            expect Time.frameCount == 30
            clock +2d
            restart
            print Clock.offset.TotalHours
            expect Time.frameCount < 5
            """, "--fps", "60");
        Assert.Equal(0, code);
        Assert.Equal(["48"], lines);
    }

    [Theory]
    [InlineData("wait 1\nexpect Time.frameCount > 100", "line 2 (expect Time.frameCount > 100): expected Time.frameCount > 100, found 60")]
    [InlineData("restart\nuntil 0.5 scene Garage", "line 2 (until 0.5 scene Garage): expected scene Garage within 0.5 s, found scene ")]
    [InlineData("place \"Finish\"", "line 1 (place \"Finish\"): expected the open map, found no map in this scene")]
    [InlineData("shot out.png", "line 1 (shot out.png): expected --window for a screenshot, found no window")]
    [InlineData("wait 1\nfly away", "line 2 (fly away): unknown command 'fly'")]
    public void A_script_that_fails_exits_1_with_the_line_what_was_expected_and_what_was_found(string script, string last)
    {
        // No --fps is given here, and the first case still finds 60 frames after one second. Only
        // the start of the last line is compared, so the scene name that ends the second case is
        // left open.
        var (code, lines) = Play(script);
        Assert.Equal(1, code);
        Assert.StartsWith(last, lines[^1]);
    }
}

/// <summary>A fault the game records and goes on from, as an exception in a hook is.</summary>
public static class Faults
{
    /// <summary>
    /// Called by name from the script in DriverTests. It logs the exception and returns normally,
    /// so only the record can make the line fail.
    /// </summary>
    public static void Record() => Log.Exception(new InvalidOperationException("boom"), "a hook");
}

[Collection("engine")]
public sealed class DriverTests
{
    [Fact]
    public void An_exception_recorded_by_the_game_fails_the_line_it_happened_on()
    {
        Log.consoleEnabled = false;
        var data = Path.Combine(Path.GetTempPath(), $"playtest-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        var options = new Options { script = "inline", data = data };
        using var output = new StringWriter();
        // The values must be told of this assembly as well as the engine's, or the script's Faults
        // would be an unknown type.
        var driver = new Driver(GameHost.Start(new GameOptions { DataDir = data }), options, new Values([typeof(Faults).Assembly, typeof(Log).Assembly]), output);
        var failure = driver.Run(ScriptParser.Parse("wait 0.1\ncall Faults.Record()\nprint Time.frameCount").steps);
        driver.Finish();
        Assert.NotNull(failure);
        Assert.Equal(2, failure.step!.line);
        Assert.Equal("no exception", failure.expected);
        Assert.Contains("a hook: System.InvalidOperationException: boom", failure.found);
        Assert.Equal("", output.ToString());
        Directory.Delete(data, recursive: true);
    }
}
