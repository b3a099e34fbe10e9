/*
 * Holds the two songs as plain data: tempo, root note, scale, drum and bass patterns, tunes and a
 * list of sections. SoundLibrary hands each plan to Composer.Build and the result to
 * ClipMaker.Music when the song's resource is first loaded. Drum, bass and pluck patterns are 16
 * characters long and motifs 32, so keep those lengths when editing. Length follows from the
 * sections: Garage has 36 bars of four beats, 144 beats at 96 bpm or 90 seconds; Road has 44 bars,
 * about 85 seconds.
 */
using Kerbside.Kits.Sound;

namespace Kerbside.Content.Sounds;

/// <summary>The game's two songs, composed from plans: about a minute and a half each before they repeat.</summary>
public static class MusicTracks
{
    /// <summary>
    /// Semitones above the root, one entry for each of the seven scale steps. Static fields
    /// initialise in textual order, so both scales must stay above the plans, which would otherwise
    /// capture null.
    /// </summary>
    static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    /// <summary>
    /// Differs from Dorian only in the sixth step, 8 in place of 9: over Road's root of 52 that
    /// gives note 60, not 61.
    /// </summary>
    static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>The showroom: unhurried, warm chords, a soft four-on-the-floor and a relaxed tune (A dorian, 96 bpm).</summary>
    public static readonly SongPlan Garage = new()
    {
        bpm = 96,
        root = 57,
        scale = Dorian,
        seed = 7,
        kick = "x.......x.......",
        snare = "....o.......x...",
        hats = "..x...x...x...xo",
        openHats = "..............x.",
        bass = "R.....R...5.R...",
        pluck = "..x...x...x..x..",
        motifs = ["x.x.x---....x-x-x---..x.x---....", "x---..x.x-x-....x.x.x.x---......"],
        gain = 0.11f,
        reverbSize = 0.75f,
        reverbSend = 0.35f,
        sections =
        [
            new Section(4, [0, 5, 3, 4], drums: false, bass: false, lead: false, fill: false),
            new Section(8, [0, 5, 3, 4], pluck: true, motif: 0),
            new Section(8, [3, 4, 0, 5], motif: 1),
            new Section(4, [5, 3, 0, 4], drums: false, lead: false, pluck: true, fill: false),
            new Section(8, [0, 5, 3, 4], pluck: true, motif: 0),
            new Section(4, [3, 4, 0, 0], lead: false, pluck: true),
        ],
    };

    /// <summary>The road: driving synth pop, sixteenth bass and stabs, a bright tune (E minor, 124 bpm).</summary>
    public static readonly SongPlan Road = new()
    {
        bpm = 124,
        root = 52,
        scale = Minor,
        seed = 11,
        kick = "x...x...x...x...",
        snare = "....x.......x...",
        hats = "x.xxx.xxx.xxx.xx",
        openHats = "..x...x...x...x.",
        bass = "R.RR.RR.R.RR.5O.",
        pluck = "x..x..x...x..x..",
        motifs = ["x.x.x-x-x---x.x.x.x.x-x-x---....", "x---x---x.x.x---x-x-x-x-x---...."],
        gain = 0.1f,
        reverbSize = 0.55f,
        reverbSend = 0.22f,
        sections =
        [
            new Section(4, [0, 5, 2, 6], bass: true, lead: false, pad: true, drums: false, fill: false),
            new Section(8, [0, 5, 2, 6], pluck: true, motif: 0),
            new Section(8, [3, 0, 5, 6], pluck: true, motif: 1),
            new Section(4, [5, 6, 0, 0], drums: false, lead: false, fill: false),
            new Section(8, [0, 5, 2, 6], pluck: true, motif: 0),
            new Section(8, [3, 0, 5, 6], pluck: true, motif: 1),
            new Section(4, [0, 5, 2, 6], lead: false, pluck: true),
        ],
    };
}
