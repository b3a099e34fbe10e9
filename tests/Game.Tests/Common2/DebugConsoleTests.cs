/*
 * Checks that adding a Skarn_SETUP with isDebug on makes a hidden console, and that the backquote
 * key shows it with the latest logged lines.
 */
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Kerbside.Game.Tests.Common2;

[Collection("engine")]
public sealed class DebugConsoleTests : LibraryTest
{
    [Fact]
    public void A_debug_setup_opens_the_console_which_keeps_the_latest_lines()
    {
        new SceneObject("Setup").AddComponent(new Skarn_SETUP { isDebug = true });
        var console = DebugConsole.Ins;
        Assert.NotNull(console);
        Assert.False(console.IsShown);

        for (var i = 0; i < 30; i++) Log.Info("line " + i);
        Input.FeedKey(Key.Backquote, true);
        Frames(1);
        Input.FeedKey(Key.Backquote, false);
        Frames(1);
        Assert.True(console.IsShown);
        Assert.Equal("line 29", console.Lines.Last());
        Assert.DoesNotContain("line 0", console.Lines);
    }
}
