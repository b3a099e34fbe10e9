using System.Diagnostics;

namespace Kerbside.Monkey;

/// <summary>Starts this program again with other arguments, as the dotnet host started this one.</summary>
public static class Child
{
    public static ProcessStartInfo Start(IEnumerable<string> args)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>Runs it to the end: its exit code and what it printed.</summary>
    public static (int code, string output) Run(IEnumerable<string> args)
    {
        using var process = Process.Start(Start(args))!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + error.Result);
    }
}
