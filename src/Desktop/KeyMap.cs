/*
 * Builds one table of pairs when the class is first used, and TryGet walks it to turn a window key
 * into the engine's. Each window key stands in it once, but an engine key may recur: both Enter
 * and KpEnter give Key.Enter, so a search from the engine's side can find two.
 */
using Kerbside.Engine;
using Raylib_cs;

namespace Kerbside.Desktop;

/// <summary>The window's keys and the engine's, side by side.</summary>
internal static class KeyMap
{
    public static readonly (KeyboardKey raylib, Key key)[] pairs = Build();

    public static bool TryGet(KeyboardKey raylib, out Key key)
    {
        // A plain scan of some seventy pairs; the first match wins, so a second entry for the same
        // window key would never be reached.
        foreach (var (r, k) in pairs)
            if (r == raylib) { key = k; return true; }
        key = Key.None;
        return false;
    }

    static (KeyboardKey, Key)[] Build()
    {
        var list = new List<(KeyboardKey, Key)>();
        // Counting up from the first member works only while both enums keep their letters in one
        // unbroken run: i = 2 pairs C with C. The digits and function keys below rely on the same.
        for (var i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (var i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        list.AddRange(
        [
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
            (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals), (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Grave, Key.Backquote),
        ]);
        return list.ToArray();
    }
}
