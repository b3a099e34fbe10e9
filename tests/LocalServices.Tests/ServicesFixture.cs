using System.Collections.Concurrent;

namespace Kerbside.LocalServices.Tests;

/// <summary>Local services on a fresh data folder, quick to answer, with a headless presenter that the test steers.</summary>
public abstract class ServicesTest : IDisposable
{
    protected static readonly TimeSpan patience = TimeSpan.FromSeconds(5);
    protected readonly string dataDir = Path.Combine(Path.GetTempPath(), "kerbside-services-" + Guid.NewGuid().ToString("N"));
    protected readonly HeadlessAdPresenter presenter = new();
    readonly List<Platform> started = new();

    protected ServicesTest()
    {
        Engine.Log.consoleEnabled = false;
        platform = Start();
    }

    protected Platform platform { get; }

    /// <summary>Another run of the services on the same data folder, or on its own options.</summary>
    protected Platform Start(Func<PlatformOptions, PlatformOptions>? change = null)
    {
        var options = new PlatformOptions
        {
            dataDir = dataDir,
            answerDelay = TimeSpan.FromMilliseconds(5),
            presenter = presenter,
            displayDensity = 2f,
            builtInConfig = ConfigSource.FromStream("empty", () => new MemoryStream("{}"u8.ToArray())),
        };
        var p = Platform.Start(change is null ? options : change(options));
        started.Add(p);
        return p;
    }

    /// <summary>Waits on real time for something that a service thread will do.</summary>
    protected static void WaitFor(Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow + patience;
        while (!condition())
        {
            if (DateTime.UtcNow > until) Assert.Fail($"gave up waiting for {what}");
            Thread.Sleep(2);
        }
    }

    /// <summary>Gives a service the time to do what it should not.</summary>
    protected static void Linger() => Thread.Sleep(150);

    public void Dispose()
    {
        foreach (var p in started) p.Dispose();
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
        // The services catch what the game's callbacks throw and record it; none of these tests' callbacks throw.
        Assert.Empty(Engine.Log.Exceptions);
    }
}

/// <summary>What the services called back with, in order, and on which threads.</summary>
public sealed class Recorder
{
    readonly ConcurrentQueue<string> seen = new();
    readonly ConcurrentBag<int> threads = new();

    public Action Note(string what) => () => Add(what);

    public void Add(string what)
    {
        threads.Add(Environment.CurrentManagedThreadId);
        seen.Enqueue(what);
    }

    public string[] events => seen.ToArray();
    public int count => seen.Count;
    public bool Has(string what) => seen.Contains(what);
    /// <summary>Every callback came on a thread other than the one given.</summary>
    public bool AllOffThread(int threadId) => !threads.IsEmpty && !threads.Contains(threadId);
}

/// <summary>Tests that change the engine's screen size, which is one for the process.</summary>
[CollectionDefinition("screen")]
public sealed class ScreenCollection;
