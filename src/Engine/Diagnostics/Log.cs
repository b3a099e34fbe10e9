namespace Kerbside.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>The console log. Exceptions are always recorded, whether or not console output is on.</summary>
public static class Log
{
    static readonly object gate = new();
    static readonly List<string> exceptions = new();

    /// <summary>Console output; a release build turns it off.</summary>
    public static bool consoleEnabled { get; set; } = true;
    /// <summary>Every line, for an in-game console or a test.</summary>
    public static event Action<LogLevel, string>? lineWritten;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string? where = null)
    {
        var text = where is null ? e.ToString() : $"{where}: {e}";
        lock (gate) exceptions.Add(text);
        Write(LogLevel.Exception, text);
    }

    /// <summary>The exceptions recorded since the start (or the last reset).</summary>
    public static IReadOnlyList<string> Exceptions { get { lock (gate) return exceptions.ToArray(); } }
    public static int ExceptionCount { get { lock (gate) return exceptions.Count; } }

    internal static void ResetExceptions() { lock (gate) exceptions.Clear(); }

    static void Write(LogLevel level, string message)
    {
        if (consoleEnabled)
        {
            var stream = level >= LogLevel.Error ? Console.Error : Console.Out;
            lock (gate) stream.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
        }
        try { lineWritten?.Invoke(level, message); }
        catch (Exception) { /* a broken listener must not break logging */ }
    }
}
