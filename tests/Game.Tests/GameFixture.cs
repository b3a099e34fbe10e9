using System.Collections;
using System.Reflection;
using Kerbside.Engine;

namespace Kerbside.Game.Tests;

/// <summary>
/// A fresh engine, an empty store, a data folder of its own and fresh game statics for each test, as a new process
/// would have; stepped by hand on a virtual clock. A recorded exception fails the test.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected const double Frame60 = 1.0 / 60.0;
    static readonly Assembly game = typeof(UserInventory).Assembly;
    static readonly FieldInfo contentRegistered = typeof(Content.GameContent).GetField("registered", BindingFlags.Static | BindingFlags.NonPublic)!;

    protected readonly List<string> lines = new();
    protected readonly string dataFolder;

    protected GameTest()
    {
        Runner.ResetAll();
        Log.consoleEnabled = false;
        Store.DeleteAll();
        ForgetGameStatics();
        Resources.Reset();
        // The content registers its resources once a process; they have just been dropped, so it must register again.
        contentRegistered.SetValue(null, false);
        UserDataSave.RegisterResources();
        dataFolder = Path.Combine(Path.GetTempPath(), "kerbside-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        Application.dataPath = dataFolder;
        Log.lineWritten += Record;
    }

    /// <summary>Closes what a test class opened, before the engine is reset.</summary>
    protected virtual void TearDown() { }

    public void Dispose()
    {
        TearDown();
        Log.lineWritten -= Record;
        var exceptions = Log.Exceptions;
        Runner.ResetAll();
        Resources.Reset();
        ForgetGameStatics();
        try { Directory.Delete(dataFolder, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
        Assert.Empty(exceptions);
    }

    void Record(LogLevel level, string line)
    {
        lock (lines) lines.Add(level == LogLevel.Info ? line : $"[{level}] {line}");
    }

    protected static void Frames(int n, double dt = Frame60)
    {
        for (var i = 0; i < n; i++) Runner.Frame(dt);
    }

    protected static void Seconds(double seconds, double dt = Frame60) => Frames((int)Math.Round(seconds / dt), dt);

    /// <summary>A process restart as the game sees it: the store keeps its values, every game static starts over.</summary>
    protected static void Restart()
    {
        Runner.ResetAll();
        ForgetGameStatics();
    }

    /// <summary>Every static field of the game with the value it had when its type was first used.</summary>
    static readonly Dictionary<FieldInfo, object?> initial = Snapshot();

    static Dictionary<FieldInfo, object?> Snapshot()
    {
        var values = new Dictionary<FieldInfo, object?>();
        foreach (var type in TypesWithStatics())
        {
            try
            {
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                    if (!field.IsLiteral) values[field] = field.GetValue(null) is Array a ? a.Clone() : field.GetValue(null);
            }
            catch (TypeInitializationException)
            {
                // A type whose initializer needs a running game keeps what it gets; it is reset below like the rest.
            }
        }
        return values;
    }

    /// <summary>The game's closed types, with the generic bases they close (whose statics are theirs alone).</summary>
    static HashSet<Type> TypesWithStatics()
    {
        var types = new HashSet<Type>();
        foreach (var type in game.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            for (var t = type; t is not null && (t == type || t.IsConstructedGenericType && t.Assembly == game); t = t.BaseType)
                types.Add(t);
        }
        return types;
    }

    /// <summary>Puts the game's statics back as a new process has them: caches, registered instances, subscribers, tuning and the cached profile records.</summary>
    static void ForgetGameStatics()
    {
        foreach (var (field, start) in initial)
        {
            var value = field.GetValue(null);
            if (value is not null && value.GetType().Name.StartsWith("RecordSlot", StringComparison.Ordinal))
                value.GetType().GetField("cached", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(value, null);
            else if (value is IDictionary dictionary && (field.IsInitOnly || ReferenceEquals(value, start))) dictionary.Clear();
            else if (value is IList list and not Array && (field.IsInitOnly || ReferenceEquals(value, start))) list.Clear();
            else if (field.IsInitOnly) continue;
            else if (start is Array array) field.SetValue(null, array.Clone());
            else if (start is null || start is string || field.FieldType.IsValueType || value is Delegate || value is Component) field.SetValue(null, start);
            else if (!ReferenceEquals(value, start)) field.SetValue(null, start);
        }
    }
}

[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class GameCollection;

/// <summary>A scene for tests: a name and, optionally, what it builds.</summary>
public sealed class TestScene(string name, Action? build = null) : SceneDefinition
{
    public override string Name => name;

    public override IEnumerable<float> Build(Scene scene)
    {
        build?.Invoke();
        yield break;
    }
}
