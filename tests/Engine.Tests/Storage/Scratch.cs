using System.Diagnostics;

namespace Kerbside.Engine.Tests.Storage;

/// <summary>A fresh folder for a store; as root it can be a tiny tmpfs, to fill it or make it read-only for real.</summary>
sealed class Scratch : IDisposable
{
    public string path { get; }
    public bool mounted { get; }

    Scratch(string path, bool mounted)
    {
        this.path = path;
        this.mounted = mounted;
    }

    public static Scratch Folder()
    {
        var path = Path.Combine(Path.GetTempPath(), "kerbside-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return new Scratch(path, false);
    }

    /// <summary>A tmpfs of so many kilobytes, or null where this process may not mount one.</summary>
    public static Scratch? Tmpfs(int kilobytes)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return null;
        var folder = Folder();
        if (Run("mount", $"-t tmpfs -o size={kilobytes}k tmpfs {folder.path}") != 0)
        {
            folder.Dispose();
            return null;
        }
        return new Scratch(folder.path, true);
    }

    public void MakeReadOnly()
    {
        if (mounted) Assert.Equal(0, Run("mount", $"-o remount,ro {path}"));
        else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    public string this[string name] => Path.Combine(path, name);

    public static int Run(string file, string arguments)
    {
        using var p = Process.Start(new ProcessStartInfo(file, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        p.WaitForExit();
        return p.ExitCode;
    }

    public void Dispose()
    {
        if (mounted) Run("umount", $"-l {path}");
        else if (Directory.Exists(path)) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
