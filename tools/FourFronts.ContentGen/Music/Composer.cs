/*
 * Builds a track as a flat list of timed notes. Compose draws the random choices first, then walks
 * the bars and has Bass, Drums, Melody and, from bar 16, Counter append to the one shared list.
 * Times are in seconds from the track's start; the helpers get the bar's start and place notes on
 * a grid of eighths, or sixteenths for drums, which assumes four beats to a bar. Pitches are MIDI
 * numbers, mostly looked up from scale degrees through MusicTheory.
 */
namespace FourFronts.ContentGen.Music;

/// <summary>
/// Writes the notes of a track: pad chords, a bass line and drums that follow the
/// groove, a melody grown from a two-bar motif, and a counter-line of broken chords in
/// the second half. Seeded, so each track comes out the same every run.
/// </summary>
internal static class Composer
{
    /// <summary>Rhythms of one bar in eighths: (start, length).</summary>
    private static readonly (int Start, int Length)[][] Rhythms =
    [
        [(0, 2), (2, 1), (3, 1), (4, 2), (6, 2)],
        [(0, 3), (3, 1), (4, 4)],
        [(0, 1), (1, 1), (2, 2), (4, 1), (5, 1), (6, 2)],
        [(0, 2), (2, 2), (4, 3), (7, 1)],
        [(1, 1), (2, 1), (3, 1), (4, 2), (6, 2)],
    ];

    /// <summary>
    /// Notes come out grouped by bar and part, not sorted by start time, so a reader must not rely
    /// on time order.
    /// </summary>
    public static List<NoteEvent> Compose(TrackStyle style)
    {
        // All random draws happen before the loop, in the order motif, bMotif, contour. Adding or
        // moving a draw changes the tune of every seed.
        var rng = new ArtRandom(style.Seed * 7919);
        var notes = new List<NoteEvent>();
        var bars = style.Bars;
        var motif = Enumerable.Range(0, 2).Select(_ => rng.Range(0, Rhythms.Length)).ToArray();
        var bMotif = Enumerable.Range(0, 2).Select(_ => rng.Range(0, Rhythms.Length)).ToArray();
        var contour = Enumerable.Range(0, 16).Select(_ => rng.Range(-2, 3)).ToArray();
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var t0 = bar * style.BarSeconds;
            var chord = bars[bar];
            var triad = MusicTheory.Triad(style.Root + 12, style.Scale, chord);
            foreach (var n in triad) notes.Add(new(t0, style.BarSeconds * 0.98, n, 0.8f, Instrument.Pad));
            Bass(notes, style, t0, MusicTheory.Degree(style.Root - 12, style.Scale, chord));
            Drums(notes, style, t0, bar);
            // Bars 16 to 23 form the contrasting phrase: they take the second pair of rhythms and
            // start the melody two scale degrees higher. Later bars return to the first pair.
            var inB = bar / 8 == 2;
            var phraseBar = bar % 8;
            var rhythm = Rhythms[(inB ? bMotif : motif)[phraseBar % 2]];
            Melody(notes, style, t0, chord, rhythm, phraseBar, inB ? 2 : 0, contour, bar >= 8);
            if (bar >= 16) Counter(notes, style, t0, chord, bar);
        }
        return notes;
    }

    /// <summary>
    /// Offsets are fixed semitones above the chord's root, not scale steps: 7 is a fifth, 12 an
    /// octave, 10 a minor seventh and 5 a fourth.
    /// </summary>
    private static void Bass(List<NoteEvent> notes, TrackStyle s, double t0, int root)
    {
        var e = s.BeatSeconds / 2;
        (int Step, int Note)[] pattern = s.Groove switch
        {
            Groove.March => [(0, root), (2, root + 7), (4, root), (6, root + 7)],
            Groove.Driving => [(0, root), (1, root), (2, root), (3, root + 12), (4, root), (5, root), (6, root + 10), (7, root + 7)],
            Groove.Soft => [(0, root), (6, root + 7)],
            Groove.Desert => [(0, root), (3, root), (4, root + 7), (6, root + 5)],
            _ => [(0, root), (3, root), (4, root + 7), (6, root + 12)],
        };
        // Soft notes last 5.5 eighths: the first stops just before the next at step 6, and that
        // one rings on into the following bar. Other grooves leave a short gap after each note.
        foreach (var (step, note) in pattern) notes.Add(new(t0 + step * e, e * (s.Groove == Groove.Soft ? 5.5 : 0.9), note, 0.9f, Instrument.Bass));
    }

    private static void Drums(List<NoteEvent> notes, TrackStyle s, double t0, int bar)
    {
        var q = s.BeatSeconds / 4;
        // Steps count sixteenths, so 4 and 12 are the second and fourth beats. The pitch matters
        // for toms only and stays 0 for the other drums.
        void Hit(int step, Instrument i, float v, int midi = 0) => notes.Add(new(t0 + step * q, q, midi, v, i));
        switch (s.Groove)
        {
            case Groove.March:
                Hit(0, Instrument.Kick, 1); Hit(8, Instrument.Kick, 0.9f);
                Hit(4, Instrument.Snare, 0.9f); Hit(12, Instrument.Snare, 0.9f);
                for (var i = 0; i < 16; i += 2) Hit(i, Instrument.HiHat, i % 4 == 0 ? 0.7f : 0.45f);
                // Every fourth bar ends in a snare roll that swells through 0.35, 0.5, 0.65 and
                // 0.8, on top of the regular hit at step 12.
                if (bar % 4 == 3) for (var i = 12; i < 16; i++) Hit(i, Instrument.Snare, 0.35f + (i - 12) * 0.15f);
                break;
            case Groove.Driving:
                foreach (var k in new[] { 0, 6, 8, 10 }) Hit(k, Instrument.Kick, 1);
                Hit(4, Instrument.Snare, 1); Hit(12, Instrument.Snare, 1);
                for (var i = 0; i < 16; i++) Hit(i, Instrument.HiHat, i % 2 == 0 ? 0.6f : 0.35f);
                // The last bar of each eight-bar phrase closes with a tom run falling from 50 to
                // 40.
                if (bar % 8 == 7) foreach (var (k, m) in new[] { (12, 50), (13, 47), (14, 43), (15, 40) }) Hit(k, Instrument.Tom, 0.9f, m);
                break;
            case Groove.Soft:
                Hit(0, Instrument.Kick, 0.7f);
                if (bar % 2 == 1) Hit(12, Instrument.Snare, 0.35f);
                for (var i = 0; i < 16; i += 4) Hit(i + 2, Instrument.HiHat, 0.35f);
                break;
            case Groove.Desert:
                Hit(0, Instrument.Kick, 0.8f);
                // Two toms an octave apart, 45 and 57, answer each other and carry this groove in
                // place of a steady kick.
                foreach (var (k, m, v) in new[] { (0, 45, 1f), (3, 57, 0.6f), (6, 57, 0.6f), (8, 45, 0.9f), (11, 57, 0.6f), (14, 57, 0.7f) })
                    Hit(k, Instrument.Tom, v, m);
                for (var i = 0; i < 16; i += 2) Hit(i + 1, Instrument.HiHat, 0.3f);
                Hit(12, Instrument.Snare, 0.4f);
                break;
            default:
                Hit(0, Instrument.Kick, 1); Hit(8, Instrument.Kick, 0.9f); Hit(10, Instrument.Kick, 0.6f);
                Hit(4, Instrument.Snare, 0.85f); Hit(12, Instrument.Snare, 0.85f);
                for (var i = 0; i < 16; i += 2) Hit(i, Instrument.HiHat, 0.5f);
                break;
        }
    }

    private static void Melody(List<NoteEvent> notes, TrackStyle s, double t0, int chord, (int Start, int Length)[] rhythm,
        int phraseBar, int lift, int[] contour, bool full)
    {
        var e = s.BeatSeconds / 2;
        // Seven degrees make an octave, so the line starts on the chord's root one octave up, plus
        // the lift.
        var degree = chord + 7 + lift;
        if (phraseBar == 7)
        {
            // A phrase ends on a held chord tone.
            notes.Add(new(t0, e * 6, MusicTheory.Degree(s.Root + 12, s.Scale, chord + 7), 0.9f, s.Melody));
            return;
        }
        for (var i = 0; i < rhythm.Length; i++)
        {
            var (start, length) = rhythm[i];
            // The contour index moves on by five per bar and wraps at 16, so bars sharing a rhythm
            // still take different steps: bar 2 starts at entry 10, bar 4 at entry 4.
            degree += contour[(phraseBar * 5 + i) % contour.Length];
            // Strong beats land on the chord.
            if (start % 4 == 0) degree = Nearest(degree, chord);
            // Limits the line to between 3 and 12 degrees above the chord's root. The limited
            // value is kept, so the next step starts from it and the walk cannot drift away.
            degree = Math.Clamp(degree, chord + 3, chord + 12);
            var midi = MusicTheory.Degree(s.Root + 12, s.Scale, degree);
            notes.Add(new(t0 + start * e, length * e * 0.92, midi, full ? 0.95f : 0.8f, s.Melody));
        }
    }

    /// <summary>
    /// Searches outwards for a root, third or fifth, trying the lower side first, so a tie goes
    /// down: one degree above the root returns the root, not the third.
    /// </summary>
    private static int Nearest(int degree, int chord)
    {
        var best = degree;
        for (var d = 0; d <= 3; d++)
        {
            // The second +7 and % 7 handle degrees below the chord, since C# keeps the sign: −1
            // becomes 6.
            foreach (var candidate in new[] { degree - d, degree + d })
                if (((candidate - chord) % 7 + 7) % 7 is 0 or 2 or 4) return candidate;
        }
        return best;
    }

    private static void Counter(List<NoteEvent> notes, TrackStyle s, double t0, int chord, int bar)
    {
        var e = s.BeatSeconds / 2;
        var triad = MusicTheory.Triad(s.Root + 24, s.Scale, chord);
        // Indexes into the triad, which must hold three notes. Even bars go up and down the chord,
        // odd bars keep returning to its top note.
        int[] order = bar % 2 == 0 ? [0, 1, 2, 1, 0, 1, 2, 1] : [0, 2, 1, 2, 0, 2, 1, 2];
        for (var i = 0; i < 8; i++) notes.Add(new(t0 + i * e, e * 0.9, triad[order[i]], 0.55f, s.Counter));
    }
}
