namespace FourFronts.ContentGen.Audio;

/// <summary>
/// The three engine noises that run while tanks, cars or aircraft are on the field.
/// Every tone completes whole cycles in the loop and the last moments are cross-faded
/// into the start, so the loop plays on without a seam.
/// </summary>
internal static class EngineLoops
{
    private const float LoopSeconds = 2f;
    private const float FadeSeconds = 0.25f;

    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield return ("Engine_Tank", Loop(11, 0.55f, Tank()));
        yield return ("Engine_Car", Loop(12, 0.5f, Car()));
        yield return ("Engine_Airplane", Loop(13, 0.5f, Airplane()));
    }

    private static Layer Steady(Wave wave, float freq, float volume) =>
        new(wave, freq, LoopSeconds + FadeSeconds) { Volume = volume, Sustain = 1, Attack = 0.001f };

    private static IEnumerable<Layer> Tank()
    {
        yield return Steady(Wave.Square, 38, 0.6f) with { Duty = 0.3f, Filter = FilterKind.LowPass, FilterFrom = 260 };
        yield return Steady(Wave.Saw, 76, 0.3f) with { Filter = FilterKind.LowPass, FilterFrom = 420 };
        yield return Steady(Wave.Noise, 900, 0.5f) with { Filter = FilterKind.LowPass, FilterFrom = 220 };
        // Track links clattering nine times a second.
        for (var i = 0; i < (int)((LoopSeconds + FadeSeconds) * 9); i++)
        {
            yield return new Layer(Wave.Noise, 12000, 0.04f) { Delay = i / 9f, Volume = 0.22f, DecayPower = 3,
                Filter = FilterKind.BandPass, FilterFrom = 1800, Resonance = 2 };
        }
    }

    private static IEnumerable<Layer> Car()
    {
        yield return Steady(Wave.Saw, 62, 0.5f) with { VibratoSemitones = 0.15f, VibratoRate = 3, Filter = FilterKind.LowPass, FilterFrom = 700 };
        yield return Steady(Wave.Square, 124, 0.22f) with { Duty = 0.2f, Filter = FilterKind.LowPass, FilterFrom = 900 };
        yield return Steady(Wave.Noise, 3000, 0.25f) with { Filter = FilterKind.BandPass, FilterFrom = 600, Resonance = 1.2f };
    }

    private static IEnumerable<Layer> Airplane()
    {
        yield return Steady(Wave.Saw, 95, 0.45f) with { VibratoSemitones = 0.1f, VibratoRate = 2, Filter = FilterKind.LowPass, FilterFrom = 1100 };
        yield return Steady(Wave.Saw, 96, 0.35f) with { Filter = FilterKind.LowPass, FilterFrom = 1100 };
        yield return Steady(Wave.Noise, 20000, 0.45f) with { Filter = FilterKind.BandPass, FilterFrom = 1200, Resonance = 0.9f };
        yield return Steady(Wave.Sine, 47.5f, 0.4f);
    }

    private static float[] Loop(ulong seed, float peak, IEnumerable<Layer> layers)
    {
        var total = (int)((LoopSeconds + FadeSeconds) * Synth.Rate) + 1;
        var raw = new float[total];
        var rng = new ArtRandom(seed);
        foreach (var layer in layers) Synth.Add(raw, layer, rng);
        var length = (int)(LoopSeconds * Synth.Rate);
        var fade = (int)(FadeSeconds * Synth.Rate);
        var loop = new float[length];
        Array.Copy(raw, loop, length);
        // The tail past the loop's end fades into its start: sample L-1 is followed by what was sample L.
        for (var i = 0; i < fade; i++)
        {
            var k = i / (float)fade;
            loop[i] = raw[i] * k + raw[length + i] * (1 - k);
        }
        var max = loop.Max(Math.Abs);
        for (var i = 0; i < loop.Length; i++) loop[i] *= peak / max;
        return loop;
    }
}
