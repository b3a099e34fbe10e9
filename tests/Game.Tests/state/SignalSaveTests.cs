/*
 * Runs built programs as child processes and checks what is left in store.json after they are
 * stopped from outside. Each test starts a program on its own data folder, waits for a line of
 * output that shows the wanted state is reached, sends the signal, waits for the exit and then
 * reads the store. Standard output is read by the waiting helper, while standard error is gathered
 * in the background for the failure message.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Kerbside.Game.Tests.state;

/// <summary>
/// The built game as a child process, stopped by a signal: what the run changed is in its store afterwards.
/// SIGTERM goes to the desktop game (in a window, under Xvfb when there is no display); SIGKILL after a trip to the
/// background goes to the playtest driver's game process, whose calls change the profile.
/// </summary>
public sealed class SignalSaveTests : IDisposable
{
    const int StartSeconds = 60;
    static readonly string[] recordKeys =
        ["UserCustomize", "UserDaily", "UserEvent", "UserGold", "UserMission", "UserPlayData", "UserSetting", "UserTracking"];

    /// <summary>
    /// A new folder for each instance, and xUnit makes an instance per test, so the runs never
    /// share a store.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "kerbside-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Filled from the process's callback threads, so access goes through a lock on the list.
    /// </summary>
    readonly List<string> errors = new();
    Process? xvfb;

    public void Dispose()
    {
        if (xvfb is { HasExited: false }) xvfb.Kill();
        xvfb?.Dispose();
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_killed_game_keeps_what_it_changed_before_its_last_trip_to_the_background()
    {
        var script = Path.Combine(data, "kill.play");
        // The script is written before the game runs, so the folder cannot be left for the game to
        // create.
        Directory.CreateDirectory(data);
        // The print comes after the background step, so seeing its output proves that step has
        // run. The last line waits for a label that never appears and keeps the process alive
        // until it is killed.
        File.WriteAllLines(script,
        [
            "until 10 scene Gallery",
            "call UserInventory.ChangeCurrency(Cash, 500, true, false)",
            "call UserSetting.SetMusicVolume(0.25)",
            "background",
            "print UserSetting.GetMusicVolume()",
            "until 100000 text \"a label that never shows\"",
        ]);
        using var game = Start(Built("tools/Playtest", "Playtest.dll"), script, "--data", data, "--segment", "0", "--scene", "Gallery");
        WaitForLine(game, "0.25");
        // On Unix this is SIGKILL, which a process cannot handle, so whatever is found in the
        // store was written earlier.
        game.Kill();
        game.WaitForExit();

        var (ints, strings) = ReadStore();
        Assert.Equal(500, ints.GetProperty("Cash").GetInt32());
        Assert.Contains("\"MusicVolume\":0.25", strings.GetProperty("UserSetting").GetString());
    }

    [Fact]
    public void A_game_told_to_stop_saves_the_profile_and_its_plain_keys()
    {
        var env = new Dictionary<string, string>();
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) env["DISPLAY"] = StartXvfb();
        using var game = Start(Built("src/Desktop", "Kerbside.dll"), env, "--data", data, "--scene", "Garage");
        // The garage's first run chooses the starting car and sets the first-visit flag.
        WaitForLine(game, "[LOG][EVENT] gamestep_completeload", contains: true);
        // Leaves the game time after that line to make its first-run changes before the signal
        // arrives.
        Thread.Sleep(1000);
        // Process.Kill would send SIGKILL, so the kill command is used to send a SIGTERM that the
        // game can answer.
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        Assert.True(game.WaitForExit(20_000), "the game did not close on SIGTERM");
        // A process ended by the signal's default action would report 143 (128 + 15). Zero means
        // the game closed by itself.
        Assert.Equal(0, game.ExitCode);

        var (_, strings) = ReadStore();
        Assert.NotEqual("", strings.GetProperty("CurrentCarID").GetString());
        foreach (var key in recordKeys) Assert.True(strings.TryGetProperty(key, out _), $"the record {key} was not saved");
        Assert.Contains("\"TrackFirstOpenGarage\":true", strings.GetProperty("UserTracking").GetString());
    }

    (JsonElement ints, JsonElement strings) ReadStore()
    {
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "store.json")));
        // The elements point into the document, which is disposed on return, so clones are handed
        // out.
        return (store.RootElement.GetProperty("ints").Clone(), store.RootElement.GetProperty("strings").Clone());
    }

    Process Start(string dll, params string[] args) => Start(dll, new Dictionary<string, string>(), args);

    Process Start(string dll, Dictionary<string, string> env, params string[] args)
    {
        // Redirecting the streams and setting environment variables both require UseShellExecute
        // to be false.
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (k, v) in env) start.Environment[k] = v;
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line) lock (errors) errors.Add(line);
        };
        // Draining standard error also keeps the child from blocking on a full pipe. A null line
        // marks the end of the stream and is skipped above.
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Reads the game's output until that line; fails when the game ends or takes too long first.</summary>
    void WaitForLine(Process game, string line, bool contains = false)
    {
        // ReadLine has no time limit, so it runs in a task and the wait on that task is limited
        // instead.
        var reader = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } read)
            {
                // The exact match keeps a short text such as 0.25 from being found inside some
                // other line.
                if (contains ? read.Contains(line, StringComparison.Ordinal) : read.Trim() == line) return true;
            }
            return false;
        });
        // When the wait times out, Result is not touched, as reading it would block until the task
        // ended.
        var found = reader.Wait(TimeSpan.FromSeconds(StartSeconds)) && reader.Result;
        if (found) return;
        if (!game.HasExited) game.Kill();
        lock (errors) Assert.Fail($"the game never printed \"{line}\"; its errors: {string.Join('\n', errors)}");
    }

    /// <summary>A program of the solution, built in this test's configuration.</summary>
    static string Built(string project, string dll)
    {
        // The test runs from a folder such as bin/Debug/framework: the last name is the framework
        // and its parent the configuration. Both are reused so that the program comes from the
        // same kind of build.
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var configuration = output.Parent!.Name;
        var root = output;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Kerbside.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var path = Path.Combine(root.FullName, project, "bin", configuration, output.Name, dll);
        Assert.True(File.Exists(path), $"{path} is not built");
        return path;
    }

    /// <summary>A private virtual display for the window; its number is the one Xvfb picked.</summary>
    string StartXvfb()
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true };
        // With -displayfd 1, Xvfb writes its display number to standard output once it is ready.
        // Reading that line therefore gives the number and also waits for the server.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        xvfb = Process.Start(start)!;
        var number = xvfb.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrEmpty(number), "Xvfb did not start");
        // DISPLAY needs a leading colon: 99 becomes :99.
        return ":" + number.Trim();
    }
}
