/*
 * Turns layers into samples. Render sizes a buffer, has Add mix every layer into it and then lets
 * Normalise set the level. Add takes pitch from PitchAt and loudness from Envelope for each
 * sample, and PolyBlep smooths the jumps of square and saw. One random generator runs through all
 * layers of a sound, so reordering its noise layers changes the result.
 */
namespace FourFronts.ContentGen.Audio;

/// <summary>
/// A small effects synthesiser: renders layers into a mono buffer. Square and saw are
/// band-limited (polyBLEP) so high blips do not alias; noise is seeded per sound so
/// every run writes the same file.
/// </summary>
internal static class Synth
{
    public const int Rate = 44100;

    public static float[] Render(IReadOnlyList<Layer> layers, ulong seed, float peak)
    {
        var length = layers.Max(l => l.Delay + l.Duration) + 0.01f;
        var buffer = new float[(int)(length * Rate)];
        var rng = new ArtRandom(seed);
        foreach (var layer in layers) Add(buffer, layer, rng);
        Normalise(buffer, peak);
        return buffer;
    }

    public static void Add(float[] buffer, Layer layer, ArtRandom rng, float gain = 1f)
    {
        // Start and length are cut to whole samples, and whatever would run past the buffer's end
        // is dropped.
        var start = (int)(layer.Delay * Rate);
        var count = (int)(layer.Duration * Rate);
        var filter = new StateVariableFilter();
        double phase = 0;
        float held = 0;
        for (var i = 0; i < count && start + i < buffer.Length; i++)
        {
            var t = (float)i / count;
            var freq = PitchAt(layer, t, i / (float)Rate);
            var step = freq / Rate;
            // Phase is summed step by step instead of computed from time, so a sliding pitch
            // causes no jumps in the wave.
            phase += step;
            var wrapped = phase >= 1;
            if (wrapped) phase -= Math.Floor(phase);
            float s;
            switch (layer.Wave)
            {
                case Wave.Sine: s = (float)Math.Sin(phase * 2 * Math.PI); break;
                case Wave.Square:
                    s = phase < layer.Duty ? 1f : -1f;
                    s += PolyBlep(phase, step);
                    // The falling edge sits at Duty, so the phase is shifted to make that point
                    // zero: with a duty of 0.3, phase 0.3 becomes 1 % 1 = 0.
                    s -= PolyBlep((phase - layer.Duty + 1) % 1, step);
                    break;
                case Wave.Saw: s = (float)(2 * phase - 1) - PolyBlep(phase, step); break;
                case Wave.Triangle: s = (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase); break;
                default:
                    // A new level is drawn only when the phase wraps, so 900 Hz holds each value
                    // for about 49 samples.
                    if (wrapped || i == 0) held = (float)(rng.NextDouble() * 2 - 1);
                    s = held;
                    break;
            }
            if (layer.Filter != FilterKind.None)
            {
                // The sweep is even in octaves, not in hertz: 2600 to 180 passes about 684 at the
                // midpoint. FilterFrom must be above zero.
                var cutoff = layer.FilterFrom * (float)Math.Pow(layer.EffectiveFilterTo / layer.FilterFrom, t);
                s = filter.Process(s, cutoff, layer.Resonance, layer.Filter);
            }
            buffer[start + i] += s * Envelope(layer, i / (float)Rate) * layer.Volume * gain;
        }
    }

    private static float PitchAt(Layer layer, float t, float seconds)
    {
        var freq = layer.Freq * (float)Math.Pow(layer.EffectiveEndFreq / layer.Freq, t);
        // The Min keeps the index inside the array if rounding brings t * Length up to Length.
        if (layer.Steps is { Length: > 0 } steps) freq *= steps[Math.Min(steps.Length - 1, (int)(t * steps.Length))];
        if (layer.VibratoSemitones != 0)
            freq *= (float)Math.Pow(2, layer.VibratoSemitones / 12 * Math.Sin(2 * Math.PI * layer.VibratoRate * seconds));
        return Math.Min(freq, Rate * 0.45f);
    }

    private static float Envelope(Layer layer, float seconds)
    {
        if (seconds < layer.Attack) return seconds / layer.Attack;
        // With Sustain at 1 the hold outlasts the duration, so the layer never decays.
        var hold = layer.Attack + layer.Sustain * layer.Duration;
        if (seconds < hold) return 1;
        var u = (seconds - hold) / Math.Max(1e-4f, layer.Duration - hold);
        return (float)Math.Pow(Math.Max(0, 1 - u), layer.DecayPower);
    }

    /// <summary>The polyBLEP correction that rounds off a step so it does not alias.</summary>
    private static float PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return (float)(t + t - t * t - 1);
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (float)(t * t + t + t + 1);
        }
        return 0;
    }

    public static void Normalise(float[] buffer, float peak)
    {
        var max = buffer.Max(Math.Abs);
        // A silent buffer is left alone, which avoids dividing by zero.
        if (max <= 0) return;
        var k = peak / max;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= k;
        // A few milliseconds of fade at the end so no sound stops with a click.
        var fade = Math.Min(buffer.Length, Rate / 200);
        // Runs backwards from the last sample, which becomes exactly zero.
        for (var i = 0; i < fade; i++) buffer[buffer.Length - 1 - i] *= i / (float)fade;
    }
}
