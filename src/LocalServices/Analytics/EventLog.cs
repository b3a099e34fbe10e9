using System.Text.Json;
using Kerbside.Engine;

namespace Kerbside.LocalServices;

/// <summary>
/// The size-capped <c>events.jsonl</c> in the data folder where analytics and ad revenue go: one JSON object a line.
/// When a line would pass the cap, the file is rotated to <c>events.1.jsonl</c> (replacing the older one) and a new
/// one begins, so the two together never hold more than twice the cap. Safe from any thread.
/// </summary>
public sealed class EventLog : IDisposable
{
    public const string fileName = "events.jsonl";
    public const string rotatedName = "events.1.jsonl";

    readonly object gate = new();
    readonly MemoryStream line = new();
    readonly Utf8JsonWriter writer;
    FileStream? file;
    bool broken;

    internal EventLog(string dataDir, long capBytes)
    {
        path = Path.Combine(dataDir, fileName);
        rotatedPath = Path.Combine(dataDir, rotatedName);
        this.capBytes = capBytes;
        writer = new Utf8JsonWriter(line);
    }

    public string path { get; }
    public string rotatedPath { get; }
    public long capBytes { get; }
    /// <summary>Lines dropped because they alone are larger than the cap, or the file could not be written.</summary>
    public int dropped { get; private set; }

    /// <summary>Writes one line: the time, the type of record, then what <paramref name="body"/> writes.</summary>
    public void Write(string type, Action<Utf8JsonWriter> body)
    {
        lock (gate)
        {
            line.SetLength(0);
            writer.Reset(line);
            writer.WriteStartObject();
            writer.WriteString("time", Clock.UtcNow.ToString("O"));
            writer.WriteString("type", type);
            body(writer);
            writer.WriteEndObject();
            writer.Flush();
            line.WriteByte((byte)'\n');
            Append();
        }
    }

    void Append()
    {
        if (line.Length > capBytes || broken)
        {
            dropped++;
            return;
        }
        try
        {
            file ??= Open();
            if (file.Length + line.Length > capBytes)
            {
                file.Dispose();
                File.Move(path, rotatedPath, overwrite: true);
                file = Open();
            }
            file.Write(line.GetBuffer(), 0, (int)line.Length);
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A disk that refuses the log must not stop the game; say so once and keep count.
            broken = true;
            dropped++;
            Log.Error($"{path}: events can no longer be written: {e.Message}");
        }
    }

    FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            writer.Dispose();
        }
    }
}
