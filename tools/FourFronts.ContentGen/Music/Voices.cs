/*
 * Turns each note into samples added to a StereoBuffer. Render picks level, pan and voice by
 * instrument: pitched notes go to Tone, which calls a Shape once per sample, and the rest go to
 * Drum, which hands a lambda to Hit. Tone owns a note's phase and filter and lends them to the
 * shape, so samples must be made in order and notes don't affect each other. The random generator
 * does outlive a note: snares and hi-hats advance it.
 */
using FourFronts.ContentGen.Audio;

namespace FourFronts.ContentGen.Music;

/// <summary>
/// Renders notes into the mix. Pitched voices are band-limited (polyBLEP saws and
/// pulses, sines); drums are shaped noise and falling sines. Each voice has its place
/// in the stereo field.
/// </summary>
internal static class Voices
{
    private const int Rate = Synth.Rate;

    public static void Render(StereoBuffer mix, NoteEvent note, ArtRandom rng)
    {
        var start = (long)Math.Round(note.Start * Rate);
        // Equal temperament around A4: note 69 gives 440 Hz, 81 gives 880 and 57 gives 220.
        var freq = 440.0 * Math.Pow(2, (note.Midi - 69) / 12.0);
        switch (note.Instrument)
        {
            case Instrument.Bass: Tone(mix, start, note.Length, freq, note.Velocity * 0.55f, 0f, Bass); break;
            case Instrument.Pad:
                foreach (var (detune, pan) in new[] { (-0.006, -0.6f), (0.0, 0f), (0.007, 0.6f) })
                    Tone(mix, start, note.Length, freq * (1 + detune), note.Velocity * 0.09f, pan, Pad);
                break;
            case Instrument.Lead: Tone(mix, start, note.Length, freq, note.Velocity * 0.16f, 0.15f, Lead); break;
            case Instrument.Pluck: Tone(mix, start, note.Length, freq, note.Velocity * 0.2f, -0.3f, Pluck); break;
            case Instrument.Bell: Tone(mix, start, note.Length, freq, note.Velocity * 0.16f, 0.35f, Bell); break;
            case Instrument.Brass:
                Tone(mix, start, note.Length, freq, note.Velocity * 0.1f, -0.25f, Brass);
                Tone(mix, start, note.Length, freq * 1.004, note.Velocity * 0.1f, 0.25f, Brass);
                break;
            default: Drum(mix, start, note, rng); break;
        }
    }

    /// <summary>Shape of a pitched voice: (seconds into the note, note length, phase, phase step, filter) to a sample.</summary>
    private delegate float Shape(double t, double length, ref double phase, double step, StateVariableFilter filter);

    private static void Tone(StereoBuffer mix, long start, double length, double freq, float gain, float pan, Shape shape)
    {
        // The voice sounds for a quarter second past the note's length while fadeOut falls from 1
        // to 0, for example to 0.5 at length + 0.125. Stopping dead at the length would click.
        var release = 0.25;
        var count = (int)((length + release) * Rate);
        var filter = new StateVariableFilter();
        double phase = 0;
        var step = freq / Rate;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)Rate;
            var s = shape(t, length, ref phase, step, filter);
            var fadeOut = t < length ? 1.0 : Math.Max(0, 1 - (t - length) / release);
            mix.Add(start + i, (float)(s * fadeOut) * gain, pan);
        }
    }

    /// <summary>
    /// Keeps the phase, counted in cycles, from 0 up to but not including 1. One subtraction is
    /// enough as long as step is below 1, that is, the pitch is below the sample rate.
    /// </summary>
    private static double Advance(ref double phase, double step)
    {
        phase += step;
        if (phase >= 1) phase -= 1;
        return phase;
    }

    /// <summary>
    /// The ramp drops from 1 to -1 where the phase wraps; Blep pulls both sides of that jump to 0,
    /// which reduces aliasing.
    /// </summary>
    private static float Saw(double phase, double step) => (float)(2 * phase - 1) - Blep(phase, step);

    /// <summary>
    /// The wave jumps up at phase 0 and down at duty, so it takes two corrections of opposite sign.
    /// The second shifts the phase to put the wrap at duty: with duty 0.32, phase 0.30 becomes
    /// 0.98, just before the edge.
    /// </summary>
    private static float Pulse(double phase, double step, double duty) =>
        (phase < duty ? 1f : -1f) + Blep(phase, step) - Blep((phase - duty + 1) % 1, step);

    /// <summary>
    /// Correction for a jump of 2, nonzero only within one phase step of the wrap: it climbs from 0
    /// to 1 just before it and from -1 back to 0 just after.
    /// </summary>
    private static float Blep(double t, double dt)
    {
        if (t < dt) { t /= dt; return (float)(t + t - t * t - 1); }
        if (t > 1 - dt) { t = (t - 1) / dt; return (float)(t * t + t + t + 1); }
        return 0;
    }

    private static float Attack(double t, double seconds) => t < seconds ? (float)(t / seconds) : 1f;

    private static float Bass(double t, double length, ref double phase, double step, StateVariableFilter f)
    {
        var p = Advance(ref phase, step);
        var raw = Saw(p, step) * 0.7f + (float)Math.Sin(2 * Math.PI * p) * 0.6f;
        // The cutoff falls from 1550 Hz towards 250, so the note starts bright and soon turns
        // dull.
        var cutoff = 250 + 1300 * Math.Exp(-t * 9);
        var env = Attack(t, 0.004) * (float)(0.55 + 0.45 * Math.Exp(-t * 5));
        return f.Process(raw, (float)cutoff, 0.9f, FilterKind.LowPass) * env;
    }

    private static float Pad(double t, double length, ref double phase, double step, StateVariableFilter f)
    {
        var p = Advance(ref phase, step);
        var env = Attack(t, 0.35);
        return f.Process(Saw(p, step), 1500 + 400 * (float)Math.Sin(t * 1.3), 0.7f, FilterKind.LowPass) * env;
    }

    private static float Lead(double t, double length, ref double phase, double step, StateVariableFilter f)
    {
        // Vibrato sets in after 0.15 s, at 5.5 Hz and 0.4 % either way. It bends the phase step
        // rather than the phase, so the wave doesn't jump when it starts.
        var vibrato = t > 0.15 ? 1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) : 1;
        var p = Advance(ref phase, step * vibrato);
        var env = Attack(t, 0.012) * (float)(0.75 + 0.25 * Math.Exp(-t * 6));
        return f.Process(Pulse(p, step, 0.32), 3200, 0.8f, FilterKind.LowPass) * env;
    }

    private static float Pluck(double t, double length, ref double phase, double step, StateVariableFilter f)
    {
        var p = Advance(ref phase, step);
        var raw = Saw(p, step) * 0.6f + (p < 0.5 ? (float)(4 * p - 1) : (float)(3 - 4 * p)) * 0.6f;
        var env = Attack(t, 0.002) * (float)Math.Exp(-t * 7);
        return f.Process(raw, (float)(600 + 4000 * Math.Exp(-t * 14)), 1.1f, FilterKind.LowPass) * env;
    }

    private static float Bell(double t, double length, ref double phase, double step, StateVariableFilter f)
    {
        var p = Advance(ref phase, step);
        var a = 2 * Math.PI;
        // The higher partials decay faster, so the strike is bright and the ring ends close to a
        // pure sine.
        var s = Math.Sin(a * p) * Math.Exp(-t * 2.2) + 0.4 * Math.Sin(a * ((p * 2.76) % 1)) * Math.Exp(-t * 4)
            + 0.18 * Math.Sin(a * ((p * 5.4) % 1)) * Math.Exp(-t * 7);
        return (float)s * Attack(t, 0.002);
    }

    private static float Brass(double t, double length, ref double phase, double step, StateVariableFilter f)
    {
        var p = Advance(ref phase, step);
        var swell = Attack(t, 0.06);
        // Opens from 600 Hz to about 2660 in the first 0.12 s, then eases back towards 2140.
        var cutoff = 600 + 2200 * Math.Min(1, t / 0.12) * (0.7 + 0.3 * Math.Exp(-t * 2));
        return f.Process(Saw(p, step), (float)cutoff, 0.8f, FilterKind.LowPass) * swell;
    }

    private static void Drum(StereoBuffer mix, long start, NoteEvent note, ArtRandom rng)
    {
        var v = note.Velocity;
        switch (note.Instrument)
        {
            case Instrument.Kick:
                // The sine's argument is the integral of 45 + 75 * exp(-22 t), so the pitch falls
                // smoothly from 120 Hz towards 45.
                Hit(mix, start, 0.35, 0f, t => (float)(Math.Sin(2 * Math.PI * (45 * t + 75 / 22.0 * (1 - Math.Exp(-22 * t)))) * Math.Exp(-t * 9)) * v * 0.8f);
                break;
            case Instrument.Snare:
                // The lambda captures one filter per hit, which carries its state from sample to
                // sample. Each sample also draws a random number, so adding, removing or
                // reordering snares and hats changes the noise of later ones.
                var snare = new StateVariableFilter();
                Hit(mix, start, 0.22, 0.1f, t => (snare.Process((float)(rng.NextDouble() * 2 - 1), 3500, 0.7f, FilterKind.BandPass) * 1.3f * (float)Math.Exp(-t * 18)
                    + (float)(Math.Sin(2 * Math.PI * 185 * t) * Math.Exp(-t * 30)) * 0.5f) * v * 0.45f);
                break;
            case Instrument.HiHat:
                var hat = new StateVariableFilter();
                Hit(mix, start, 0.06, 0.35f, t => hat.Process((float)(rng.NextDouble() * 2 - 1), 8000, 0.7f, FilterKind.HighPass) * (float)Math.Exp(-t * 60) * v * 0.16f);
                break;
            default:
                var pitch = 440.0 * Math.Pow(2, (note.Midi - 69) / 12.0);
                // The phase pitch * t * (1 - 0.25 t) has the slope pitch * (1 - 0.5 t), so the tom
                // sinks to 85 % of its pitch by 0.3 s.
                Hit(mix, start, 0.3, -0.2f, t => (float)(Math.Sin(2 * Math.PI * pitch * t * (1 - 0.25 * t)) * Math.Exp(-t * 11)) * v * 0.45f);
                break;
        }
    }

    /// <summary>
    /// Nothing fades the end here, so the sample function has to decay by itself: the kick's
    /// envelope is down to about 0.04 when its 0.35 s are over.
    /// </summary>
    private static void Hit(StereoBuffer mix, long start, double seconds, float pan, Func<double, float> sample)
    {
        var count = (int)(seconds * Rate);
        for (var i = 0; i < count; i++) mix.Add(start + i, sample(i / (double)Rate), pan);
    }
}
