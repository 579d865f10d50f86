namespace FourFronts.ContentGen.Music;

/// <summary>One note of a track: when, how long, which pitch (MIDI number), how loud and by which instrument.</summary>
internal readonly record struct NoteEvent(double Start, double Length, int Midi, float Velocity, Instrument Instrument);

/// <summary>The band: pitched voices and the drum kit.</summary>
internal enum Instrument
{
    Bass,
    Pad,
    Lead,
    Pluck,
    Bell,
    Brass,
    Kick,
    Snare,
    HiHat,
    Tom,
}
