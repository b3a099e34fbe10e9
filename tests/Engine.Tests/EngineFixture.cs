namespace Kerbside.Engine.Tests;

/// <summary>A fresh engine for each test, stepped by hand on a virtual clock.</summary>
public abstract class EngineTest : IDisposable
{
    protected const double Frame60 = 1.0 / 60.0;

    protected EngineTest()
    {
        Runner.ResetAll();
        Log.consoleEnabled = false;
    }

    /// <summary>An exception that a hook, routine, tween or callback threw fails the test, unless the test takes it.</summary>
    public void Dispose()
    {
        var exceptions = Log.Exceptions;
        Runner.ResetAll();
        GC.SuppressFinalize(this);
        Assert.Empty(exceptions);
    }

    /// <summary>The exceptions recorded so far, which the test expected; they no longer fail it.</summary>
    protected static IReadOnlyList<string> TakeExceptions()
    {
        var exceptions = Log.Exceptions;
        Log.ResetExceptions();
        return exceptions;
    }

    protected static void Frames(int n, double dt = Frame60)
    {
        for (var i = 0; i < n; i++) Runner.Frame(dt);
    }

    protected static void Seconds(double seconds, double dt = Frame60) => Frames((int)Math.Round(seconds / dt), dt);
}

[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection;
