/*
 * Runs the static Store against a real folder: restarts, backups, damaged files, interrupted
 * writes, a full disk, a read-only folder and a second process. The constructor closes whatever
 * store was open, and each test then opens one on a folder of its own, with Reopen standing in for
 * a restart. Listen gathers error-level log lines in errors for the tests to inspect. The log hook
 * and StoreFile.createFile are shared by the whole process, so disposal has to put both back.
 */
using System.Diagnostics;

namespace Kerbside.Engine.Tests.Storage;

[Collection("engine")]
public sealed class StoreTests : EngineTest, IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, so each one gets an empty
    /// folder and error list.
    /// </summary>
    readonly Scratch scratch = Scratch.Folder();
    readonly List<string> errors = new();

    public StoreTests()
    {
        Store.Close();
        Log.lineWritten += Listen;
    }

    void Listen(LogLevel level, string message)
    {
        if (level == LogLevel.Error) errors.Add(message);
    }

    /// <summary>
    /// Implemented explicitly, so that the plain Dispose() call at the end reaches the base class's
    /// method instead of calling itself. The store is closed before its folder is deleted, so that
    /// nothing is written there afterwards.
    /// </summary>
    void IDisposable.Dispose()
    {
        Log.lineWritten -= Listen;
        Store.Close();
        StoreFile.createFile = path => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        scratch.Dispose();
        Dispose();
    }

    /// <summary>
    /// Closing first means that the values read afterwards come from the files and not from memory.
    /// </summary>
    static void Reopen(string folder)
    {
        Store.Close();
        Assert.True(Store.Open(folder), Store.lastError);
    }

    [Fact]
    public void Values_of_each_kind_survive_a_restart_and_the_previous_flush_is_the_backup()
    {
        Assert.True(Store.Open(scratch.path));
        Assert.True(Directory.Exists(scratch["files"]) && Directory.Exists(scratch["cache"]));
        Store.SetInt("Cash", 5000);
        Store.SetFloat("Volume", 0.25f);
        Store.SetString("Name", "Lê \"Zed\"");
        // A key holds one value of one kind: the text replaces the integer, and GetInt then falls
        // back to 0.
        Store.SetInt("Kind", 1);
        Store.SetString("Kind", "text now");
        Assert.True(Store.Flush());

        Reopen(scratch.path);
        Assert.Equal(5000, Store.GetInt("Cash"));
        Assert.Equal(0.25f, Store.GetFloat("Volume"));
        Assert.Equal("Lê \"Zed\"", Store.GetString("Name"));
        Assert.Equal("text now", Store.GetValue("Kind"));
        Assert.Equal(0, Store.GetInt("Kind"));
        Assert.Equal(7, Store.GetInt("Missing", 7));

        Store.SetInt("Cash", 6000);
        Store.DeleteKey("Name");
        Store.Flush();
        Reopen(scratch.path);
        Assert.Equal(6000, Store.GetInt("Cash"));
        Assert.False(Store.HasKey("Name"));
        // The backup still holds 5000 after a close and reopen, so closing an unchanged store must
        // not write again; otherwise 6000 would have moved into the backup.
        var backup = StoreFile.Parse(File.ReadAllBytes(scratch["store.json.bak"]));
        Assert.Equal(5000, backup.ints["Cash"]);
        // The exact listing also proves that no temporary file stays behind. It is sorted because
        // the file system promises no order.
        Assert.Equal(["cache", "files", "store.json", "store.json.bak", "store.lock"], Directory.GetFileSystemEntries(scratch.path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_flush_while_playing_makes_no_garbage_the_size_of_the_store_and_keeps_the_one_before_as_backup()
    {
        Assert.True(Store.Open(scratch.path));
        // Large enough that a single copy of the text would break the 10,000-byte limit below.
        Store.SetString("Garage", new string('g', 100_000));
        for (var cash = 1; cash <= 3; cash++)
        {
            Store.SetInt("Cash", cash);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(Store.Flush());
            // The first flush has no file to back up and the second makes the first backup, so the
            // third is the first one that stands for steady play.
            if (cash == 3) Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10_000);
        }
        Assert.Equal(2, StoreFile.Parse(File.ReadAllBytes(scratch["store.json.bak"])).ints["Cash"]);
        Reopen(scratch.path);
        Assert.Equal(3, Store.GetInt("Cash"));
        Assert.Empty(Directory.GetFiles(scratch.path, "*.new"));
    }

    /// <summary>
    /// The last two cases are valid JSON of the wrong shape, so checking the syntax alone would let
    /// them through.
    /// </summary>
    public static TheoryData<string, byte[]> Damage => new()
    {
        { "truncated", "{\"ints\":{\"Cash\":9"u8.ToArray() },
        { "empty", [] },
        { "garbage", [0x00, 0xFF, 0x13, 0x37, 0x42] },
        { "not an object", "[1,2,3]"u8.ToArray() },
        { "a value of the wrong kind", "{\"ints\":{\"Cash\":\"lots\"}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_store_is_set_aside_untouched_and_the_backup_is_loaded(string damage, byte[] bytes)
    {
        Store.Open(scratch.path);
        Store.SetInt("Cash", 100);
        Store.Flush();
        Store.SetInt("Cash", 200);
        // Close saves the pending 200 and thereby moves the flushed 100 into the backup, which is
        // why 100 is expected after the damage.
        Store.Close();
        File.WriteAllBytes(scratch["store.json"], bytes);

        Reopen(scratch.path);
        Assert.Equal(100, Store.GetInt("Cash"));
        Assert.NotEmpty(errors);
        var aside = Assert.Single(Directory.GetFiles(scratch.path, "store.json.damaged-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));

        // Play goes on: the next flush writes a whole store again and keeps what was set aside.
        Store.SetInt("Cash", 300);
        Assert.True(Store.Flush(), damage);
        Reopen(scratch.path);
        Assert.Equal(300, Store.GetInt("Cash"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Fact]
    public void With_both_files_damaged_both_are_set_aside_and_the_store_starts_empty()
    {
        File.WriteAllText(scratch["store.json"], "{");
        File.WriteAllText(scratch["store.json.bak"], "}");
        // Reopen asserts success, so two unreadable files must not keep the store from opening.
        Reopen(scratch.path);
        Assert.False(Store.HasKey("Cash"));
        Assert.Equal(2, Directory.GetFiles(scratch.path, "*.damaged-*").Length);
    }

    /// <summary>What a kill leaves at each point of a flush: a half-written new file or backup beside the whole old store.</summary>
    public static TheoryData<string, string> KilledMidWrite => new()
    {
        { "store.json.new", "{\"ints\":{\"Cash\":3" },
        { "store.json.new", "" },
        { "store.json.bak.new", "{\"ints\":{\"Ca" },
    };

    [Theory]
    [MemberData(nameof(KilledMidWrite))]
    public void A_kill_in_mid_write_keeps_the_last_flush(string leftover, string partial)
    {
        Store.Open(scratch.path);
        Store.SetInt("Cash", 1);
        Store.Flush();
        Store.SetInt("Cash", 2);
        Store.Flush();
        Store.Close();
        // Written after Close, so the partial file lies beside a complete store, as it would after
        // a kill.
        File.WriteAllText(scratch[leftover], partial);

        Reopen(scratch.path);
        Assert.Equal(2, Store.GetInt("Cash"));
        Assert.False(File.Exists(scratch[leftover]));
        // A leftover is normal after a kill: it is removed without an error being logged, unlike a
        // damaged store.
        Assert.Empty(errors);
    }

    [Fact]
    public void A_full_disk_keeps_the_old_file_reports_the_failure_and_play_goes_on()
    {
        // Disposed at the end of the method while Store still has the folder open, which works
        // because Scratch detaches the mount lazily.
        using var tiny = Scratch.Tmpfs(64);
        var folder = tiny?.path ?? scratch.path;
        Store.Open(folder);
        Store.SetInt("Cash", 10);
        Assert.True(Store.Flush());
        var saved = File.ReadAllBytes(Path.Combine(folder, "store.json"));

        // Without a tmpfs, every new file goes to the kernel's always-full device.
        if (tiny is null) StoreFile.createFile = _ => new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
        // At 200,000 characters the value can't fit in the 64 KB mount.
        Store.SetString("Big", new string('x', 200_000));
        Assert.False(Store.Flush());
        Assert.NotNull(Store.lastError);
        Assert.Contains(errors, e => e.Contains("could not be saved"));
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(folder, "store.json")));
        Assert.Empty(Directory.GetFiles(folder, "*.new"));
        // A failed flush leaves the unsaved value in memory, so the game can keep using it and try
        // again.
        Assert.Equal(200_000, Store.GetString("Big").Length);

        // Lets new files be written again where the full device stood in, and removing the big
        // value makes the store fit the small mount.
        StoreFile.createFile = path => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        Store.DeleteKey("Big");
        Store.SetInt("Cash", 11);
        Assert.True(Store.Flush());
        Assert.Null(Store.lastError);
        Reopen(folder);
        Assert.Equal(11, Store.GetInt("Cash"));
    }

    [Fact]
    public void A_read_only_folder_loads_the_store_and_reports_each_flush_without_touching_it()
    {
        using var tiny = Scratch.Tmpfs(256);
        if (tiny is null && Environment.UserName == "root") return; // root writes through file modes; only a read-only mount really fails
        var folder = tiny ?? scratch;
        Store.Open(folder.path);
        Store.SetInt("Cash", 42);
        Store.Flush();
        Store.Close();
        var saved = File.ReadAllBytes(folder["store.json"]);
        // The store is closed first, because Linux refuses to remount a file system read-only
        // while a file on it is open for writing.
        folder.MakeReadOnly();

        Reopen(folder.path);
        Assert.Equal(42, Store.GetInt("Cash"));
        Store.SetInt("Cash", 43);
        Assert.False(Store.Flush());
        Assert.NotEmpty(errors);
        Assert.Equal(43, Store.GetInt("Cash"));
        Assert.Equal(saved, File.ReadAllBytes(folder["store.json"]));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_is_gone()
    {
        Directory.CreateDirectory(scratch.path);
        // Another process holds the lock on store.lock. With --no-fork, flock becomes the sleep
        // command itself, so killing this one process releases the lock; otherwise a child could
        // go on holding it.
        using var other = Process.Start(new ProcessStartInfo("flock", ["--no-fork", "-x", scratch["store.lock"], "sleep", "30"]))!;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(scratch["store.lock"]) && DateTime.UtcNow < deadline) Thread.Sleep(10);
        // The file appears a moment before it is locked, so its existence alone doesn't show that
        // the lock is held.
        Thread.Sleep(100);

        Assert.False(Store.Open(scratch.path));
        Assert.Contains("Another game", Store.lastError);
        Assert.Null(Store.folder);

        other.Kill();
        other.WaitForExit();
        // The lock file is still there, so opening has to depend on the lock and not on the file's
        // existence.
        Assert.True(Store.Open(scratch.path), Store.lastError);
    }
}
