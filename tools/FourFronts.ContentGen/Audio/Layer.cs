namespace FourFronts.ContentGen.Audio;

/// <summary>
/// One voice of a sound effect: an oscillator whose pitch slides from Freq to EndFreq,
/// shaped by an attack and a decay, optionally stepped through an arpeggio, wobbled by
/// vibrato and coloured by a sweeping filter. Times are in seconds.
/// </summary>
internal sealed record Layer(Wave Wave, float Freq, float Duration)
{
    public float EndFreq { get; init; } = -1;
    public float Delay { get; init; }
    public float Volume { get; init; } = 1;
    public float Attack { get; init; } = 0.004f;

    /// <summary>Shape of the fade after the attack: 1 is linear, higher falls away faster.</summary>
    public float DecayPower { get; init; } = 1.5f;

    /// <summary>Fraction of the duration held at full level before the decay starts.</summary>
    public float Sustain { get; init; }

    public float Duty { get; init; } = 0.5f;
    public float VibratoSemitones { get; init; }
    public float VibratoRate { get; init; } = 6;

    /// <summary>Pitch multipliers played one after another in equal parts of the duration.</summary>
    public float[]? Steps { get; init; }

    public FilterKind Filter { get; init; } = FilterKind.None;
    public float FilterFrom { get; init; } = 1000;
    public float FilterTo { get; init; } = -1;
    public float Resonance { get; init; } = 0.7f;

    public float EffectiveEndFreq => EndFreq < 0 ? Freq : EndFreq;
    public float EffectiveFilterTo => FilterTo < 0 ? FilterFrom : FilterTo;
}
