namespace Kerbside.Kits.Sound;

/// <summary>A part of a song: so many bars over a chord progression, with the instruments that play in it.</summary>
public sealed record Section(int bars, int[] chords, bool drums = true, bool bass = true, bool pad = true, bool lead = true, bool pluck = false, int motif = 0, bool fill = true);

/// <summary>How a song goes: tempo, key, scale, drum and bass patterns (16 steps a bar), sections, and a seed for its tune.</summary>
public sealed record SongPlan
{
    public required float bpm { get; init; }
    /// <summary>MIDI note of the key's root (57 = A3).</summary>
    public required int root { get; init; }
    /// <summary>Semitones of the scale above the root.</summary>
    public required int[] scale { get; init; }
    public required Section[] sections { get; init; }
    /// <summary>Patterns, one character a sixteenth: 'x' a hit, 'o' a soft hit, '.' rest.</summary>
    public string kick { get; init; } = "x.......x.......";
    public string snare { get; init; } = "....x.......x...";
    public string hats { get; init; } = "x.x.x.x.x.x.x.x.";
    public string openHats { get; init; } = "................";
    /// <summary>Bass: 'R' root, '5' fifth, 'O' octave, '.' rest; a note lasts until the next.</summary>
    public string bass { get; init; } = "R.....R.R...5.O.";
    /// <summary>Rhythm of the plucked chords: 'x' a stab.</summary>
    public string pluck { get; init; } = "x..x..x...x..x..";
    /// <summary>Rhythms of the tune, two bars each: 'x' a note, '-' held, '.' rest.</summary>
    public string[] motifs { get; init; } = ["x.x.x---..x.x---x.x.x---....x---", "x---x-x-x---....x.x-x---x-......"];
    public float gain { get; init; } = 0.5f;
    public float reverbSize { get; init; } = 0.6f;
    public float reverbSend { get; init; } = 0.25f;
    public int seed { get; init; } = 1;
}

/// <summary>Turns a plan into a score: drums, bass, chords and a tune that follows the chords.</summary>
public static class Composer
{
    public static Score Build(SongPlan plan)
    {
        var bars = 0;
        foreach (var s in plan.sections) bars += s.bars;
        var score = new Score
        {
            bpm = plan.bpm,
            steps = bars * Score.StepsPerBar,
            gain = plan.gain,
            reverbSize = plan.reverbSize,
            reverbSend = plan.reverbSend,
        };
        var random = new Random(plan.seed);
        var bar = 0;
        foreach (var section in plan.sections)
        {
            for (var i = 0; i < section.bars; i++, bar++)
            {
                var chord = section.chords[i % section.chords.Length];
                var at = bar * Score.StepsPerBar;
                var last = i == section.bars - 1;
                if (section.drums) Drums(score, plan, at, last && section.fill, random);
                else Pattern(score, plan.hats, at, Instrument.HatClosed, 0, 0.5f);
                if (section.bass) Bass(score, plan, at, chord);
                if (section.pad) Pad(score, plan, at, chord);
                if (section.pluck) Pluck(score, plan, at, chord);
            }
            if (section.lead) Tune(score, plan, section, bar - section.bars);
        }
        score.Seal();
        return score;
    }

    static void Drums(Score score, SongPlan plan, int at, bool fill, Random random)
    {
        Pattern(score, plan.kick, at, Instrument.Kick, 0, 1f);
        Pattern(score, fill ? plan.snare[..12] + "xoxx" : plan.snare, at, Instrument.Snare, 0, 0.85f);
        Pattern(score, plan.hats, at, Instrument.HatClosed, 0, 0.55f);
        Pattern(score, plan.openHats, at, Instrument.HatOpen, 0, 0.45f);
        // A ghost hat now and then keeps a loop from sounding like a loop.
        if (random.NextDouble() < 0.5) score.Add(new Note(at + 2 * random.Next(8) + 1, 1, 0, 0.25f, Instrument.HatClosed));
        if (fill) score.Add(new Note(at + 15, 1, 0, 0.6f, Instrument.Clap));
    }

    static void Pattern(Score score, string pattern, int at, Instrument instrument, int midi, float velocity)
    {
        for (var s = 0; s < Math.Min(pattern.Length, Score.StepsPerBar); s++)
        {
            if (pattern[s] == 'x') score.Add(new Note(at + s, 1, midi, velocity, instrument));
            else if (pattern[s] == 'o') score.Add(new Note(at + s, 1, midi, velocity * 0.5f, instrument));
        }
    }

    static int Degree(SongPlan plan, int degree)
    {
        var n = plan.scale.Length;
        var octave = (int)Math.Floor(degree / (double)n);
        return plan.root + plan.scale[((degree % n) + n) % n] + 12 * octave;
    }

    static void Bass(Score score, SongPlan plan, int at, int chord)
    {
        var p = plan.bass;
        for (var s = 0; s < p.Length; s++)
        {
            if (p[s] == '.') continue;
            var length = 1;
            while (s + length < p.Length && p[s + length] == '.') length++;
            var midi = Degree(plan, chord) - 24 + p[s] switch { '5' => 7, 'O' => 12, _ => 0 };
            score.Add(new Note(at + s, Math.Max(1, length - 1), midi, 0.9f, Instrument.Bass));
        }
    }

    static void Pad(Score score, SongPlan plan, int at, int chord)
    {
        foreach (var d in new[] { 0, 2, 4, 6 })
            score.Add(new Note(at, Score.StepsPerBar - 1, Degree(plan, chord + d) - 12, d == 6 ? 0.5f : 0.7f, Instrument.Pad));
    }

    static void Pluck(Score score, SongPlan plan, int at, int chord)
    {
        for (var s = 0; s < plan.pluck.Length; s++)
        {
            if (plan.pluck[s] != 'x') continue;
            foreach (var d in new[] { 0, 2, 4 }) score.Add(new Note(at + s, 2, Degree(plan, chord + d), 0.45f, Instrument.Pluck));
        }
    }

    // The tune: a two-bar rhythm whose notes walk the scale, landing on a chord tone on the strong beats.
    // A section's first half states it, the second answers with the same rhythm a step higher and a resolving end.
    // Each motif draws from its own seed, so that a section that comes back brings its tune back with it.
    static void Tune(Score score, SongPlan plan, Section section, int firstBar)
    {
        var random = new Random(plan.seed * 31 + section.motif);
        var rhythm = plan.motifs[section.motif % plan.motifs.Length];
        var degree = 7;
        for (var pair = 0; pair < section.bars / 2; pair++)
        {
            var variation = pair % 2 == 1 ? 1 : 0;
            for (var s = 0; s < rhythm.Length; s++)
            {
                if (rhythm[s] != 'x') continue;
                var length = 1;
                while (s + length < rhythm.Length && rhythm[s + length] == '-') length++;
                var bar = firstBar + pair * 2 + s / Score.StepsPerBar;
                var chord = section.chords[(bar - firstBar) % section.chords.Length];
                var step = random.Next(5) - 2;
                degree = Math.Clamp(degree + (step == 0 ? 1 : step), 4, 13);
                if (s % 8 == 0) degree = NearestChordTone(degree, chord);
                var last = pair == section.bars / 2 - 1 && s == rhythm.LastIndexOf('x');
                if (last) degree = NearestChordTone(degree, section.chords[0]);
                score.Add(new Note(bar * Score.StepsPerBar + s % Score.StepsPerBar, length, Degree(plan, degree + variation * (s % 8 == 0 ? 0 : 1)), 0.8f, Instrument.Lead));
            }
        }
    }

    static int NearestChordTone(int degree, int chord)
    {
        var best = degree;
        var distance = int.MaxValue;
        for (var k = -2; k <= 3; k++)
            foreach (var d in new[] { 0, 2, 4 })
            {
                var tone = chord + d + 7 * k;
                var gap = Math.Abs(tone - degree);
                if (gap < distance) { distance = gap; best = tone; }
            }
        return best;
    }
}
