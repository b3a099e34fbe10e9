namespace Kerbside.Kits.Tests;

/// <summary>A fresh engine for each test, stepped by hand on a virtual clock.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Engine.Runner.ResetAll();
        Engine.Log.consoleEnabled = false;
    }

    public void Dispose()
    {
        Engine.Runner.ResetAll();
        GC.SuppressFinalize(this);
    }
}

[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection;
