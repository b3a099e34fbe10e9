using System.Buffers;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Kerbside.Engine;

/// <summary>The three maps of the store, as read from or written to its file.</summary>
readonly record struct StoreValues(Dictionary<string, int> ints, Dictionary<string, float> floats, Dictionary<string, string> strings)
{
    public StoreValues() : this(new(), new(), new()) { }
}

/// <summary>What loading a store found: its values, and what was wrong on the way.</summary>
readonly record struct StoreLoad(StoreValues values, bool restored, List<string> problems);

/// <summary>
/// Reads and writes <c>store.json</c>. A write goes to a new file that is synced and then renamed over the old
/// one, after the old one became the backup, so that at every instant a whole file is on disk.
/// </summary>
static class StoreFile
{
    const string NewSuffix = ".new";
    const string BackupSuffix = ".bak";
    const string DamagedSuffix = ".damaged";

    /// <summary>Opens a file for writing; a test replaces it to make writes fail as a full disk does.</summary>
    internal static Func<string, Stream> createFile = path => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);

    public static string PathIn(string folder) => Path.Combine(folder, Store.FileName);

    // ---- reading ----

    public static StoreLoad Load(string folder)
    {
        var problems = new List<string>();
        var main = PathIn(folder);
        var backup = main + BackupSuffix;
        // A new file left behind was never renamed into place: its flush did not finish.
        TryDelete(main + NewSuffix);
        TryDelete(backup + NewSuffix);

        if (TryRead(main, problems) is { } values) return new StoreLoad(values, false, problems);
        var mainDamaged = File.Exists(main);
        if (mainDamaged) SetAside(main, problems);
        if (TryRead(backup, problems) is { } saved)
        {
            problems.Add($"The store was restored from its backup {backup}.");
            return new StoreLoad(saved, true, problems);
        }
        if (File.Exists(backup)) SetAside(backup, problems);
        return new StoreLoad(new StoreValues(), mainDamaged, problems);
    }

    static StoreValues? TryRead(string path, List<string> problems)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"The store {path} could not be read: {e.Message}");
            return null;
        }
        try { return Parse(bytes); }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            problems.Add($"The store {path} is damaged: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads the three maps; anything else in the file, or a value of the wrong kind, is damage.</summary>
    internal static StoreValues Parse(ReadOnlySpan<byte> bytes)
    {
        using var document = JsonDocument.Parse(bytes.ToArray());
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        var values = new StoreValues();
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{section.Name}\" is not an object");
            foreach (var entry in section.Value.EnumerateObject())
            {
                switch (section.Name)
                {
                    case "ints": values.ints[entry.Name] = entry.Value.GetInt32(); break;
                    case "floats": values.floats[entry.Name] = ReadFloat(entry.Value); break;
                    case "strings": values.strings[entry.Name] = entry.Value.GetString() ?? throw new FormatException($"\"{entry.Name}\" is null"); break;
                    default: throw new FormatException($"unknown section \"{section.Name}\"");
                }
            }
        }
        return values;
    }

    static float ReadFloat(JsonElement value) => value.ValueKind == JsonValueKind.String
        ? value.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            var other => throw new FormatException($"\"{other}\" is not a float"),
        }
        : value.GetSingle();

    /// <summary>Renames a damaged file out of the way, to a name that is not taken, so nothing is ever overwritten.</summary>
    static void SetAside(string path, List<string> problems)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}{DamagedSuffix}-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}{DamagedSuffix}-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            problems.Add($"The damaged store was set aside as {target}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"The damaged store {path} could not be set aside: {e.Message}");
        }
    }

    // ---- writing ----

    public static byte[] Serialize(StoreValues values)
    {
        lock (written) return SerializeInto(values).ToArray();
    }

    /// <summary>
    /// The file's bytes, written into a buffer kept from one save to the next: the game saves once a minute while
    /// driving, and a frame that saves should not make new garbage the size of the store.
    /// </summary>
    static ReadOnlySpan<byte> SerializeInto(StoreValues values)
    {
        written.ResetWrittenCount();
        var w = writer ??= new Utf8JsonWriter(written, new JsonWriterOptions { Indented = true });
        w.Reset(written);
        w.WriteStartObject();
        w.WriteStartObject("ints");
        foreach (var key in Sorted(values.ints.Keys)) w.WriteNumber(key, values.ints[key]);
        w.WriteEndObject();
        w.WriteStartObject("floats");
        foreach (var key in Sorted(values.floats.Keys))
        {
            var f = values.floats[key];
            if (float.IsFinite(f)) w.WriteNumber(key, f);
            else w.WriteString(key, float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
        }
        w.WriteEndObject();
        w.WriteStartObject("strings");
        foreach (var key in Sorted(values.strings.Keys)) w.WriteString(key, values.strings[key]);
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
        written.Write("\n"u8);
        return written.WrittenSpan;
    }

    static readonly ArrayBufferWriter<byte> written = new(16 * 1024);
    static Utf8JsonWriter? writer;
    static readonly List<string> sortedKeys = new();

    /// <summary>The keys in ordinal order, in a list reused by each section in turn.</summary>
    static List<string> Sorted(ICollection<string> keys)
    {
        sortedKeys.Clear();
        sortedKeys.AddRange(keys);
        sortedKeys.Sort(StringComparer.Ordinal);
        return sortedKeys;
    }

    /// <summary>Writes the values; null when done, else what failed. The old file is untouched on failure.</summary>
    public static string? Write(string folder, StoreValues values)
    {
        var main = PathIn(folder);
        var fresh = main + NewSuffix;
        var backup = main + BackupSuffix;
        try
        {
            lock (written) WriteSynced(fresh, SerializeInto(values));
            if (File.Exists(main))
            {
                KeepAsBackup(main, backup + NewSuffix);
                File.Move(backup + NewSuffix, backup, overwrite: true);
            }
            File.Move(fresh, main, overwrite: true);
            SyncFolder(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(fresh);
            TryDelete(backup + NewSuffix);
            return e.Message;
        }
    }

    static void WriteSynced(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = createFile(path);
        stream.Write(bytes);
        if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }

    /// <summary>
    /// Gives the old file a second name, to be renamed to the backup's: a link where the system has them (the file was
    /// synced when it was written, and the rename that replaces the main name leaves the link with the old content),
    /// else a synced copy.
    /// </summary>
    static void KeepAsBackup(string main, string backupNew)
    {
        TryDelete(backupNew);
        if (!OperatingSystem.IsWindows() && link(main, backupNew) == 0) return;
        WriteSynced(backupNew, File.ReadAllBytes(main));
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Makes the renames themselves durable, so that a power cut after a flush keeps it.</summary>
    static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var fd = open(folder, 0 /* O_RDONLY */);
        if (fd < 0) return;
        fsync(fd);
        close(fd);
    }

    [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc")] static extern int fsync(int fd);
    [DllImport("libc", SetLastError = true)] static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string created);
    [DllImport("libc")] static extern int close(int fd);
}
