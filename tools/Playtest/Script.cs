using Kerbside.Engine;

namespace Kerbside.Playtest;

/// <summary>One line of a script, with its number in the file.</summary>
public abstract record Step
{
    public int line { get; init; }
    public string source { get; init; } = "";
}

public sealed record WaitStep(double seconds) : Step;
public sealed record ClickStep(string control) : Step;
public sealed record DragStep(string control, float dx, float dy) : Step;
public enum KeyAction { Down, Up, Press }
public sealed record KeyStep(KeyAction action, Key key) : Step;
public sealed record ExpectStep(Check check) : Step;
public sealed record UntilStep(double seconds, Check check) : Step;
public sealed record PrintStep(ValueExpr value) : Step;
public sealed record CallStep(ValueExpr value) : Step;
public sealed record ScreenStep : Step;
public sealed record PlaceStep(string target) : Step;
public sealed record DriveStep(string target, double seconds) : Step;
public sealed record FocusStep(bool background) : Step;
public sealed record ClockStep(TimeSpan by) : Step;
public sealed record RestartStep : Step;
public sealed record ShotStep(string path) : Step;
public sealed record MeasureStep(double seconds) : Step;
public sealed record CensusStep : Step;
public sealed record RecordStep(double seconds, string path) : Step;

/// <summary>A whole script, split where it restarts the game: each segment runs in a process of its own.</summary>
public sealed record Script(IReadOnlyList<Step> steps)
{
    /// <summary>The options of an <c>options</c> line, which run before those of the command line.</summary>
    public IReadOnlyList<string> options { get; init; } = [];

    public List<List<Step>> Segments()
    {
        var segments = new List<List<Step>> { new() };
        foreach (var step in steps)
        {
            if (step is RestartStep) segments.Add(new List<Step>());
            else segments[^1].Add(step);
        }
        return segments;
    }

    /// <summary>The line of the restart that begins a segment (0 for the first).</summary>
    public int SegmentLine(int segment)
    {
        var seen = 0;
        foreach (var step in steps)
            if (step is RestartStep && ++seen == segment) return step.line;
        return 0;
    }
}
