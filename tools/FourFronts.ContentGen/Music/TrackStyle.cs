namespace FourFronts.ContentGen.Music;

/// <summary>How the drums of a track move.</summary>
internal enum Groove
{
    Pop,
    March,
    Soft,
    Driving,
    Desert,
}

/// <summary>
/// One music track: file name, tempo, key and scale, the chord of each bar in the A and
/// B sections (played A A B A), the instruments for melody and counter-line, and the groove.
/// </summary>
internal sealed record TrackStyle(string Name, string About, double Bpm, int Root, int[] Scale, int[] SectionA, int[] SectionB,
    Instrument Melody, Instrument Counter, Groove Groove, ulong Seed)
{
    public static readonly TrackStyle[] All =
    [
        new("Menu", "the menus and the world and level maps: bright and friendly", 104, 53, MusicTheory.Major,
            [0, 4, 5, 3, 0, 4, 3, 4], [3, 4, 5, 5, 3, 4, 0, 4], Instrument.Lead, Instrument.Pluck, Groove.Pop, 1),
        new("World_1", "world 1, the plateau: a brisk march with brass", 116, 48, MusicTheory.Major,
            [0, 3, 4, 0, 5, 3, 1, 4], [5, 3, 0, 4, 5, 3, 4, 4], Instrument.Brass, Instrument.Lead, Groove.March, 2),
        new("World_2", "world 2, the freezing land: cold bells over slow minor chords", 92, 45, MusicTheory.Minor,
            [0, 5, 2, 6, 0, 5, 3, 4], [5, 6, 0, 0, 3, 6, 4, 4], Instrument.Bell, Instrument.Pluck, Groove.Soft, 3),
        new("World_3", "world 3, the lava land: fast, driving and dark", 138, 40, MusicTheory.Minor,
            [0, 0, 5, 6, 0, 0, 3, 4], [5, 5, 6, 6, 3, 3, 4, 4], Instrument.Lead, Instrument.Brass, Groove.Driving, 4),
        new("World_4", "world 4, the desert canyon: plucked strings and hand drums", 108, 50, MusicTheory.PhrygianDominant,
            [0, 1, 0, 6, 0, 1, 6, 0], [5, 6, 0, 0, 3, 1, 0, 0], Instrument.Pluck, Instrument.Bell, Groove.Desert, 5),
    ];

    public double BeatSeconds => 60.0 / Bpm;
    public double BarSeconds => 4 * BeatSeconds;
    public int[] Bars => [.. SectionA, .. SectionA, .. SectionB, .. SectionA];
}
