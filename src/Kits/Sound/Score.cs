namespace Kerbside.Kits.Sound;

/// <summary>The instruments a song can play.</summary>
public enum Instrument { Kick, Snare, Clap, HatClosed, HatOpen, Bass, Pad, Lead, Pluck, Bell }

/// <summary>One note of a score: when (in sixteenth steps), how long, which pitch (MIDI), how hard (0..1), on what.</summary>
public readonly record struct Note(int step, int length, int midi, float velocity, Instrument instrument);

/// <summary>What a song plays: a tempo, a length in sixteenth steps, and its notes; it repeats at its end.</summary>
public sealed class Score
{
    public const int StepsPerBeat = 4;
    public const int StepsPerBar = 16;

    public required float bpm { get; init; }
    public required int steps { get; init; }
    /// <summary>Level of the whole mix before the output saturation.</summary>
    public float gain { get; init; } = 0.5f;
    public float reverbSize { get; init; } = 0.6f;
    public float reverbSend { get; init; } = 0.25f;
    /// <summary>Echo time in beats (the lead's echo).</summary>
    public float echoBeats { get; init; } = 0.75f;

    readonly List<Note> notes = new();
    public IReadOnlyList<Note> Notes => notes;

    public float secondsPerStep => 60f / bpm / StepsPerBeat;
    public float lengthSeconds => steps * secondsPerStep;

    public void Add(Note note)
    {
        if (note.step < 0 || note.step >= steps) return;
        notes.Add(note);
    }

    /// <summary>Sorts the notes by step; the song walks them in order.</summary>
    public void Seal() => notes.Sort((a, b) => a.step.CompareTo(b.step));
}
