namespace FourFronts.ContentGen.Music;

/// <summary>
/// Mixes a composed track into a seamless stereo loop: dry voices, an echo on the
/// melodic voices that wraps around the loop point, and a gentle limiter.
/// </summary>
internal static class Mixer
{
    public static StereoBuffer Mix(TrackStyle style, IReadOnlyList<NoteEvent> notes)
    {
        var length = (int)Math.Round(style.Bars.Length * style.BarSeconds * Audio.Synth.Rate);
        var dry = new StereoBuffer(length);
        var send = new StereoBuffer(length);
        var rng = new ArtRandom(style.Seed);
        foreach (var note in notes)
        {
            Voices.Render(dry, note, rng);
            if (note.Instrument is Instrument.Lead or Instrument.Bell or Instrument.Pluck or Instrument.Brass)
                Voices.Render(send, note with { Velocity = note.Velocity * 0.5f }, rng);
        }
        var delay = (int)(style.BeatSeconds * 0.75 * Audio.Synth.Rate);
        PingPong(send, delay, 0.38f);
        for (var i = 0; i < length; i++)
        {
            dry.Left[i] += send.Left[i] * 0.55f;
            dry.Right[i] += send.Right[i] * 0.55f;
        }
        Limit(dry);
        return dry;
    }

    /// <summary>
    /// Replaces the send with its echoes, bouncing left and right. A few passes around the
    /// loop settle the echoes that cross its end, so the loop point is seamless.
    /// </summary>
    private static void PingPong(StereoBuffer b, int delay, float feedback)
    {
        var n = b.Length;
        var mono = new float[n];
        for (var i = 0; i < n; i++) mono[i] = (b.Left[i] + b.Right[i]) * 0.5f;
        Array.Clear(b.Left);
        Array.Clear(b.Right);
        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 0; i < n; i++)
            {
                var j = ((i - delay) % n + n) % n;
                b.Left[i] = mono[j] + feedback * b.Right[j];
                b.Right[i] = feedback * b.Left[j];
            }
        }
    }

    private static void Limit(StereoBuffer b)
    {
        var peak = 0f;
        for (var i = 0; i < b.Length; i++) peak = Math.Max(peak, Math.Max(Math.Abs(b.Left[i]), Math.Abs(b.Right[i])));
        var drive = 1.3f / Math.Max(peak, 1e-6f);
        var norm = 0.9f / (float)Math.Tanh(1.3f);
        for (var i = 0; i < b.Length; i++)
        {
            b.Left[i] = (float)Math.Tanh(b.Left[i] * drive) * norm;
            b.Right[i] = (float)Math.Tanh(b.Right[i] * drive) * norm;
        }
    }
}
