using System.Diagnostics;

namespace Kerbside.Robustness.Tests;

/// <summary>Runs the built random player as a process of its own, so that each game gets fresh statics.</summary>
static class Monkey
{
    /// <summary>Runs it with these arguments, from the test's own folder or another copy of it; its exit code and all it printed.</summary>
    public static (int code, string output) Run(IEnumerable<string> args, string? workingFolder = null, IDictionary<string, string>? environment = null, string? from = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(from ?? AppContext.BaseDirectory, "Monkey.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        if (workingFolder is not null) start.WorkingDirectory = workingFolder;
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) start.Environment[k] = v;
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + error.Result);
    }

    /// <summary>The repository's folder, found from the test's own.</summary>
    public static string Root
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Kerbside.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? throw new DirectoryNotFoundException("the repository above " + AppContext.BaseDirectory);
        }
    }

    public static string NewFolder(string name) => Path.Combine(Path.GetTempPath(), $"{name} {Guid.NewGuid():N}");
}
