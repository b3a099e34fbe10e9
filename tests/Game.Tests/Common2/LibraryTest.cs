using Kerbside.Content.Ui;
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Common2;

/// <summary>A game test with the library's resources registered and a first scene running.</summary>
public abstract class LibraryTest : GameTest
{
    protected LibraryTest()
    {
        LibraryTemplates.Register();
        SceneManager.Register(new TestScene("Start"));
        SceneManager.Register(new TestScene("Garage"));
        Runner.Launch("Start");
        Frames(2);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="limit"/>; returns the frames run.</summary>
    protected static int FramesUntil(Func<bool> done, int limit = 600)
    {
        var n = 0;
        while (!done() && n < limit) { Runner.Frame(Frame60); n++; }
        Assert.True(done(), "did not happen within " + limit + " frames");
        return n;
    }
}
