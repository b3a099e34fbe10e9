namespace Kerbside.Engine;

/// <summary>
/// The key-value store of ints, floats and strings that survives restarts: <c>store.json</c> in the data folder.
/// Values live in memory; <see cref="Flush"/> writes them so that a kill at any moment keeps the last flush.
/// </summary>
public static class Store
{
    public const string FileName = "store.json";
    /// <summary>Held open while a game uses the folder, so that a second one is refused.</summary>
    public const string LockName = "store.lock";

    static readonly object gate = new();
    static readonly Dictionary<string, int> ints = new();
    static readonly Dictionary<string, float> floats = new();
    static readonly Dictionary<string, string> strings = new();
    static FileStream? folderLock;
    static bool dirty;

    /// <summary>The folder of the open store; null before <see cref="Open"/> (values then live in memory only).</summary>
    public static string? folder { get; private set; }
    /// <summary>Why the last open or write failed; null when it went well.</summary>
    public static string? lastError { get; private set; }

    // ---- values ----

    public static int GetInt(string key, int fallback = 0) { lock (gate) return ints.TryGetValue(key, out var v) ? v : fallback; }
    public static float GetFloat(string key, float fallback = 0f) { lock (gate) return floats.TryGetValue(key, out var v) ? v : fallback; }
    public static string GetString(string key, string fallback = "") { lock (gate) return strings.TryGetValue(key, out var v) ? v : fallback; }
    public static void SetInt(string key, int value) { lock (gate) { Remove(key); ints[key] = value; dirty = true; } }
    public static void SetFloat(string key, float value) { lock (gate) { Remove(key); floats[key] = value; dirty = true; } }
    public static void SetString(string key, string value) { lock (gate) { Remove(key); strings[key] = value; dirty = true; } }
    public static bool HasKey(string key) { lock (gate) return ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key); }
    public static void DeleteKey(string key) { lock (gate) { if (Remove(key)) dirty = true; } }

    public static void DeleteAll()
    {
        lock (gate)
        {
            ints.Clear(); floats.Clear(); strings.Clear();
            dirty = true;
        }
    }

    /// <summary>The stored value of any kind (a boxed int, float or string), or null.</summary>
    public static object? GetValue(string key)
    {
        lock (gate)
        {
            if (ints.TryGetValue(key, out var i)) return i;
            if (floats.TryGetValue(key, out var f)) return f;
            return strings.TryGetValue(key, out var s) ? s : null;
        }
    }

    static bool Remove(string key) => ints.Remove(key) | floats.Remove(key) | strings.Remove(key);

    // ---- the file ----

    /// <summary>
    /// Takes the folder for this game and loads its store. A damaged file is set aside and its backup loaded.
    /// False, with <see cref="lastError"/>, when another game holds the folder or it cannot be used.
    /// </summary>
    public static bool Open(string dataFolder)
    {
        lock (gate)
        {
            CloseLocked();
            try { Directory.CreateDirectory(dataFolder); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Fail($"The data folder {dataFolder} cannot be made: {e.Message}");
            }
            if (!TryLock(dataFolder)) return Fail($"Another game is already running on the data folder {dataFolder}.");

            folder = dataFolder;
            lastError = null;
            TryCreate(Path.Combine(dataFolder, "files"));
            TryCreate(Path.Combine(dataFolder, "cache"));
            var load = StoreFile.Load(dataFolder);
            foreach (var (k, v) in load.values.ints) ints[k] = v;
            foreach (var (k, v) in load.values.floats) floats[k] = v;
            foreach (var (k, v) in load.values.strings) strings[k] = v;
            foreach (var problem in load.problems) Log.Error(problem);
            // A store restored from its backup is written back whole at the next flush.
            dirty = load.restored;
            return true;
        }
    }

    /// <summary>Flushes and lets the folder go; values are cleared.</summary>
    public static void Close()
    {
        lock (gate) CloseLocked();
    }

    /// <summary>
    /// Writes the values to disk, keeping the previous file as the backup. A failed write keeps the old file,
    /// is logged, and returns false with <see cref="lastError"/>; the values stay in memory for the next try.
    /// </summary>
    public static bool Flush()
    {
        lock (gate)
        {
            if (folder is null || !dirty) return true;
            var error = StoreFile.Write(folder, new StoreValues(ints, floats, strings));
            if (error is not null) return Fail($"The store could not be saved ({error}); the last saved copy is kept.");
            dirty = false;
            lastError = null;
            return true;
        }
    }

    static void CloseLocked()
    {
        if (folder is not null) Flush();
        folderLock?.Dispose();
        folderLock = null;
        folder = null;
        ints.Clear(); floats.Clear(); strings.Clear();
        dirty = false;
    }

    /// <summary>Holds the lock file open with no sharing; false when another process holds it.</summary>
    static bool TryLock(string dataFolder)
    {
        var path = Path.Combine(dataFolder, LockName);
        try
        {
            folderLock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!File.Exists(path))
            {
                // A folder that cannot be written to: play goes on, and every flush reports it.
                Log.Warning($"The data folder {dataFolder} cannot be written to; nothing will be saved.");
                return true;
            }
        }
        try
        {
            // An existing lock file in a read-only folder can still be held for reading.
            folderLock = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool Fail(string message)
    {
        lastError = message;
        Log.Error(message);
        return false;
    }

    static void TryCreate(string path)
    {
        try { Directory.CreateDirectory(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"Could not create {path}: {e.Message}"); }
    }
}
