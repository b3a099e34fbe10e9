using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Kerbside.Desktop;
using Kerbside.Engine;

namespace Kerbside.Playtest;

/// <summary>Why a line did not hold: what it expected and what it found.</summary>
public sealed record Failure(Step? step, string expected, string found)
{
    public override string ToString() => step is null
        ? $"the end of the script (quitting): expected {expected}, found {found}"
        : $"line {step.line} ({step.source}): expected {expected}, found {found}";
}

/// <summary>Plays one segment of a script against the running game, a frame at a time on a virtual clock.</summary>
public sealed partial class Driver(GameHost host, Options options, Values values, TextWriter output)
{
    /// <summary>Frames a drag takes to move, so that the interface sees it move.</summary>
    const int DragFrames = 10;
    /// <summary>Where the moved calendar clock is kept, so that it survives a restart.</summary>
    public const string ClockFile = "playtest-clock.txt";

    /// <summary>
    /// The game's services answer on threads of their own after real delays, while a headless frame can take a tenth of
    /// a millisecond: unheld, the virtual clock would run a hundred times ahead of real time and a service's answer would
    /// seem to take seconds of play. It is held to at most this many times real time, and a slow stretch (a scene
    /// loading) is not made up for by running ahead after it.
    /// </summary>
    const double MaxTimeLapse = 10;
    const double MaxLagSeconds = 0.05;

    readonly double frameSeconds = 1.0 / options.fps;
    readonly Stopwatch realClock = Stopwatch.StartNew();
    double pacedSeconds;
    int exceptionsSeen;
    Census? firstCensus;

    public Failure? Run(IReadOnlyList<Step> steps)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            Failure? failure;
            try { failure = Do(step); }
            catch (ScriptError e) { failure = new Failure(step, $"{step.source} to work", e.Message); }
            catch (Exception e) { failure = new Failure(step, "the game to run the line", $"{e.GetType().Name}: {e.Message}"); }
            failure ??= NewException(step);
            if (failure is not null) return failure;
            if (host.CloseRequested && i < steps.Count - 1)
                return new Failure(steps[i + 1], "the game to be running", "it had closed");
        }
        return null;
    }

    /// <summary>Closes the game as closing the window does, and fails on anything it threw on the way.</summary>
    public Failure? Finish()
    {
        host.Dispose();
        return NewException(null);
    }

    Failure? NewException(Step? step)
    {
        var exceptions = Log.Exceptions;
        if (exceptions.Count <= exceptionsSeen) return null;
        var first = exceptions[exceptionsSeen];
        exceptionsSeen = exceptions.Count;
        return new Failure(step, "no exception", first.Split('\n')[0].Trim());
    }

    static string Describe(Step step) => step.source.Split(' ')[0];

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    void Frame()
    {
        host.Frame(frameSeconds);
        pacedSeconds += frameSeconds / MaxTimeLapse;
        var real = realClock.Elapsed.TotalSeconds;
        if (pacedSeconds - real > 0.002) Thread.Sleep(TimeSpan.FromSeconds(pacedSeconds - real));
        else if (real - pacedSeconds > MaxLagSeconds) pacedSeconds = real - MaxLagSeconds;
    }

    int FramesIn(double seconds) => (int)Math.Round(seconds * options.fps);

    Failure? Do(Step step)
    {
        switch (step)
        {
            case WaitStep w: Frames(FramesIn(w.seconds)); return null;
            case ClickStep c: return Click(c);
            case DragStep d: return Drag(d);
            case KeyStep k: Key(k); return null;
            case ExpectStep e:
                {
                    var (holds, found) = Test(e.check);
                    return holds ? null : new Failure(step, Expected(e.check), found);
                }
            case UntilStep u: return Until(u);
            case PrintStep p: output.WriteLine(Values.Show(values.Evaluate(p.value))); return null;
            case CallStep c: values.Evaluate(c.value); Frames(1); return null;
            case ScreenStep: Screen(); return null;
            case PlaceStep p: return Place(p);
            case DriveStep d: return Drive(d);
            case FocusStep f: host.Background(f.background); Frames(1); return null;
            case ClockStep c: MoveClock(c.by); return null;
            case ShotStep s: return Shot(s);
            case MeasureStep m: output.WriteLine(Measure(m.seconds)); return null;
            case CensusStep: return TakeCensus(step);
            case RecordStep r: output.WriteLine(Record(r)); return null;
            default: return new Failure(step, "a line the driver knows", step.GetType().Name);
        }
    }

    Failure? Click(ClickStep step)
    {
        var at = Pressable(step, step.control, out var failure);
        if (failure is not null) return failure;
        Input.FeedPointerMove(Input.MousePointerId, at);
        Frames(1);
        Input.FeedPointerDown(Input.MousePointerId, at);
        Frames(1);
        Input.FeedPointerUp(Input.MousePointerId, at);
        Frames(1);
        return null;
    }

    Failure? Drag(DragStep step)
    {
        var from = Pressable(step, step.control, out var failure);
        if (failure is not null) return failure;
        var by = new Vector2(step.dx, step.dy);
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
        return null;
    }

    /// <summary>Where to press a control, through the interface's own hit test: hidden, covered or disabled fails.</summary>
    static Vector2 Pressable(Step step, string control, out Failure? failure)
    {
        var lookup = Interface.FindControl(control);
        failure = lookup switch
        {
            { found: false } => new Failure(step, $"a visible control \"{control}\"", lookup.problem ?? "none"),
            { problem: { } problem } => new Failure(step, $"\"{control}\" to be pressable", problem),
            _ => null,
        };
        return lookup.screenPosition;
    }

    void Key(KeyStep step)
    {
        if (step.action != KeyAction.Up) Input.FeedKey(step.key, true);
        if (step.action == KeyAction.Press) Frames(1);
        if (step.action != KeyAction.Down) Input.FeedKey(step.key, false);
        Frames(1);
    }

    Failure? Until(UntilStep step)
    {
        var frames = FramesIn(step.seconds);
        var (holds, found) = Test(step.check);
        for (var i = 0; i < frames && !holds; i++)
        {
            Frame();
            (holds, found) = Test(step.check);
        }
        return holds ? null : new Failure(step, $"{Expected(step.check)} within {Values.Show(step.seconds)} s", found);
    }

    (bool holds, string found) Test(Check check)
    {
        switch (check)
        {
            case SceneCheck s:
                {
                    var name = SceneManager.activeScene?.name ?? "no scene";
                    return (name == s.name, $"scene {name}");
                }
            case TextCheck t:
                {
                    var texts = Interface.VisibleTexts();
                    var shown = false;
                    foreach (var text in texts) shown |= text.Contains(t.text, StringComparison.Ordinal);
                    return (shown == t.shown, t.shown ? $"the texts {Quote(texts)}" : $"\"{t.text}\" shown");
                }
            case CompareCheck c:
                {
                    object? value;
                    try { value = values.Evaluate(c.value); }
                    catch (AbsentError e) { return (false, e.Message); }
                    return (Comparison.Holds(value, c.op, c.literal), Values.Show(value));
                }
            default: throw new ScriptError($"unknown check {check}");
        }
    }

    static string Expected(Check check) => check switch
    {
        SceneCheck s => $"scene {s.name}",
        TextCheck { shown: true } t => $"text \"{t.text}\"",
        TextCheck t => $"no text \"{t.text}\"",
        CompareCheck c => $"{c.value} {c.op} {c.literal}",
        _ => check.ToString(),
    };

    static string Quote(IReadOnlyList<string> texts) => texts.Count == 0 ? "(none)" : string.Join(" | ", texts.Select(t => $"\"{t.ReplaceLineEndings(" ")}\""));

    void Screen()
    {
        output.WriteLine($"texts: {Quote(Interface.VisibleTexts())}");
        output.WriteLine($"controls: {Quote(Interface.PressableControls())}");
    }

    void MoveClock(TimeSpan by)
    {
        Clock.offset += by;
        File.WriteAllText(Path.Combine(options.data!, ClockFile), Clock.offset.Ticks.ToString(CultureInfo.InvariantCulture));
        Frames(1);
    }

    /// <summary>The calendar clock as an earlier segment left it.</summary>
    public static TimeSpan SavedClock(string dataFolder)
    {
        var path = Path.Combine(dataFolder, ClockFile);
        return File.Exists(path) && long.TryParse(File.ReadAllText(path), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) ? new TimeSpan(ticks) : TimeSpan.Zero;
    }

    /// <summary>Prints what the game holds; the first census of a segment is the mark that later ones must not pass.</summary>
    Failure? TakeCensus(Step step)
    {
        var census = Census.Take(host);
        output.WriteLine(census);
        if (firstCensus is null)
        {
            firstCensus = census;
            return census.dead.Count == 0 ? null : new Failure(step, "no subscriber whose object was destroyed", string.Join("; ", census.dead));
        }
        var grown = census.GrowthSince(firstCensus);
        return grown.Count == 0 ? null : new Failure(step, "nothing grown since the first census", string.Join("; ", grown));
    }

    Failure? Shot(ShotStep step)
    {
        if (!options.window) return new Failure(step, "--window for a screenshot", "no window");
        Frames(1);
        var path = Path.GetFullPath(step.path);
        var folder = Path.GetDirectoryName(path);
        if (folder is not null) Directory.CreateDirectory(folder);
        return host.SaveScreenshot(path) ? null : new Failure(step, $"a screenshot in {path}", "it was not written");
    }
}
