namespace FourFronts.ContentGen.Audio;

/// <summary>Building blocks shared by the effect recipes: blips, booms, cracks and little tunes.</summary>
internal static class SoundKit
{
    public static float Note(int semitonesFromA4) => 440f * (float)Math.Pow(2, semitonesFromA4 / 12.0);

    public static Layer Blip(float from, float to, float duration, Wave wave = Wave.Square, float volume = 1, float delay = 0) =>
        new(wave, from, duration) { EndFreq = to, Volume = volume, Delay = delay, DecayPower = 2, Duty = 0.3f,
            Filter = FilterKind.LowPass, FilterFrom = 5000, FilterTo = 2500 };

    /// <summary>A deep boom: rumbling low noise, a falling thump and a crackle on top; size scales everything.</summary>
    public static IEnumerable<Layer> Boom(float size, float delay = 0)
    {
        yield return new Layer(Wave.Noise, 2400, 0.9f * size) { Delay = delay, DecayPower = 2.2f, Filter = FilterKind.LowPass,
            FilterFrom = 2600 / size, FilterTo = 180, Resonance = 0.9f };
        yield return new Layer(Wave.Sine, 110 / size, 0.55f * size) { EndFreq = 32, Delay = delay, Volume = 0.9f, DecayPower = 1.6f };
        yield return new Layer(Wave.Noise, 9000, 0.25f * size) { Delay = delay, Volume = 0.35f, DecayPower = 3, Filter = FilterKind.HighPass, FilterFrom = 2500 };
        yield return new Layer(Wave.Noise, 600, 1.1f * size) { Delay = delay + 0.05f, Volume = 0.45f, DecayPower = 1.4f, Filter = FilterKind.LowPass, FilterFrom = 500, FilterTo = 120 };
    }

    /// <summary>A gunshot: a bright noise crack falling into a short body.</summary>
    public static IEnumerable<Layer> Crack(float brightness, float body, float length, float delay = 0)
    {
        yield return new Layer(Wave.Noise, 20000, length) { Delay = delay, DecayPower = 4, Filter = FilterKind.LowPass,
            FilterFrom = 9000 * brightness, FilterTo = 700, Resonance = 0.8f };
        yield return new Layer(Wave.Sine, body * 2.5f, length * 0.7f) { EndFreq = body * 0.6f, Delay = delay, Volume = 0.7f, DecayPower = 2.5f };
    }

    /// <summary>A melody of (semitone from A4, beats) played on the wave at the given tempo.</summary>
    public static IEnumerable<Layer> Tune(Wave wave, float beatSeconds, float volume, params (int Note, float Beats)[] notes)
    {
        var at = 0f;
        foreach (var (note, beats) in notes)
        {
            var length = beats * beatSeconds;
            yield return new Layer(wave, Note(note), length * 1.4f) { Delay = at, Volume = volume, Duty = 0.35f, DecayPower = 1.2f,
                Sustain = 0.2f, Filter = FilterKind.LowPass, FilterFrom = 4200, FilterTo = 1800, VibratoSemitones = 0.08f, VibratoRate = 5.5f };
            at += length;
        }
    }

    /// <summary>A bright bell: a sine with an inharmonic partial, ringing out.</summary>
    public static IEnumerable<Layer> Bell(float freq, float length, float delay = 0, float volume = 1)
    {
        yield return new Layer(Wave.Sine, freq, length) { Delay = delay, Volume = volume, DecayPower = 2.4f, Attack = 0.002f };
        yield return new Layer(Wave.Sine, freq * 2.76f, length * 0.5f) { Delay = delay, Volume = volume * 0.35f, DecayPower = 3, Attack = 0.002f };
        yield return new Layer(Wave.Sine, freq * 5.4f, length * 0.25f) { Delay = delay, Volume = volume * 0.15f, DecayPower = 3, Attack = 0.002f };
    }

    /// <summary>A filtered-noise sweep, the sound of something moving past.</summary>
    public static Layer Whoosh(float from, float to, float length, float delay = 0, float volume = 1) =>
        new(Wave.Noise, 22000, length) { Delay = delay, Volume = volume, Attack = length * 0.4f, DecayPower = 1.5f,
            Filter = FilterKind.BandPass, FilterFrom = from, FilterTo = to, Resonance = 1.6f };
}
