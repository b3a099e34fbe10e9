using System.Numerics;
using Kerbside.Desktop;
using Kerbside.Engine;

namespace Kerbside.Monkey;

/// <summary>
/// The game running headless on a virtual clock, with the few things a player does to it: frames, presses,
/// drags and keys through the real input path, and a short memory of what was done, for the report of a fault.
/// </summary>
public sealed class Session(GameHost game, int framesPerSecond)
{
    /// <summary>How many of the last actions a fault report shows.</summary>
    const int Remembered = 40;
    /// <summary>Frames a drag takes, so that the interface sees it move.</summary>
    const int DragFrames = 8;

    readonly double frameSeconds = 1.0 / framesPerSecond;
    readonly Queue<string> recent = new();

    public GameHost host => game;
    public int fps => framesPerSecond;
    /// <summary>Game frames played so far, as seconds at the session's frame rate.</summary>
    public double seconds { get; private set; }
    /// <summary>Set by the watch after every frame; the first fault found ends the run.</summary>
    public Func<string?>? check { get; set; }
    public string? fault { get; private set; }

    public void Note(string action)
    {
        if (recent.Count == Remembered) recent.Dequeue();
        recent.Enqueue($"{seconds,9:0.00} s  {SceneManager.activeScene?.name}: {action}");
    }

    public IEnumerable<string> Recent => recent;

    public void Frames(int count)
    {
        for (var i = 0; i < count && fault is null; i++)
        {
            host.Frame(frameSeconds);
            seconds += frameSeconds;
            fault = check?.Invoke();
        }
    }

    public void Wait(double s) => Frames(Math.Max(1, (int)Math.Round(s * fps)));

    public void Click(Vector2 at, int times = 1)
    {
        Input.FeedPointerMove(Input.MousePointerId, at);
        Frames(1);
        for (var i = 0; i < times; i++)
        {
            Input.FeedPointerDown(Input.MousePointerId, at);
            Frames(1);
            Input.FeedPointerUp(Input.MousePointerId, at);
            Frames(1);
        }
    }

    public void Drag(Vector2 from, Vector2 by)
    {
        Input.FeedPointerMove(Input.MousePointerId, from);
        Input.FeedPointerDown(Input.MousePointerId, from);
        Frames(1);
        for (var i = 1; i <= DragFrames; i++)
        {
            Input.FeedPointerMove(Input.MousePointerId, from + by * i / DragFrames);
            Frames(1);
        }
        Input.FeedPointerUp(Input.MousePointerId, from + by);
        Frames(1);
    }

    /// <summary>Presses the visible control with this caption through the real hit test; false when it cannot be pressed.</summary>
    public bool Press(string caption)
    {
        var lookup = Interface.FindControl(caption);
        if (!lookup.found || lookup.problem is not null) return false;
        Note($"press \"{caption}\"");
        Click(lookup.screenPosition);
        return true;
    }

    public void Key(Key key, double hold)
    {
        Input.FeedKey(key, true);
        Wait(hold);
        Input.FeedKey(key, false);
        Frames(1);
    }

    public bool Shows(string text)
    {
        foreach (var t in Interface.VisibleTexts())
            if (t.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }
}
