/*
 * Plays one level on a device that makes no sound but writes down each request, then rebuilds the
 * sound offline from that timeline. Run finds the 60 seconds with the most effects, adds the
 * effects starting there and the loops reaching into it to a sample buffer, writes the buffer to
 * the WAV and prints its levels. Two side buffers, for clips ending in _shot and for loops, serve
 * only the printed figures. The sum is not limited, and the float format keeps samples beyond ±1
 * as they are.
 */
using System.Buffers.Binary;
using System.Globalization;
using FourFronts.Game.Services;
using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform;
using FourFronts.Platform.Audio;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Bench;

/// <summary>
/// <c>dotnet run -c Release --project bench/FourFronts.Bench -- mix OUT.wav [world level]</c>:
/// plays a level headless with the strong bot, notes every sound the game asks for (clip,
/// volume, moment) and sums the clips into a 32-bit float WAV of the busiest minute, the
/// effects and engine loops as the game plays them. The sum is one channel of the stereo
/// output: the device pans every mono voice to the middle at <see cref="SoundMix.MonoPanGain"/>
/// of its gain, so each voice is summed at that share. The music (stereo, at its gain) is
/// mixed in afterwards (see the sounds README), so each part can be measured alone and together.
/// </summary>
internal static class MixHarness
{
    private const int Rate = 44100;
    private const double Window = 60.0;

    public static void Run(string[] args, TextWriter output)
    {
        // The first argument is the mode word itself, so the file name is at index 1.
        var file = args.Length > 1 ? args[1] : "mix.wav";
        var world = args.Length > 2 ? Enum.Parse<WORLD>("World_" + args[2]) : WORLD.World_3;
        var level = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 25;
        var folder = Directory.CreateTempSubdirectory("fourfronts-mix-").FullName;
        var audio = new TimelineAudio();
        try
        {
            var services = LevelServices.For(folder) with { Audio = audio };
            // The engine is looked up at each call, not captured here, so a sound requested while
            // none exists is stamped 0.
            audio.Clock = () => Engine.CurrentOrNull?.Time.RealTime ?? 0.0;
            var result = LevelRun.Play(services, world, level, DIFFICUFT.Normal, TowerBot.Create("strong"));
            output.WriteLine($"played {world} level {level}: {result.Result}, {audio.OneShots.Count} effects, {audio.Loops.Count} engine loops, {result.GameSeconds:F0} s");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        // The lists outlive the temporary folder; from here on only they and the content's clips
        // are needed.
        var start = BusiestStart(audio.OneShots);
        // 60 s at 44,100 samples per second is 2,646,000 samples.
        var mix = new float[(int)(Window * Rate)];
        var shotsOnly = new float[mix.Length];
        var engines = new float[mix.Length];
        var clips = new Dictionary<string, float[]>(StringComparer.Ordinal);
        var shots = 0;
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (at, clip, volume) in audio.OneShots)
        {
            // The end is exclusive, since a sound at exactly start + 60 s would land one sample
            // past the buffer. Effects begun before the window are dropped whole, tails included.
            if (at < start || at >= start + Window) continue;
            shots++;
            counts[clip] = counts.GetValueOrDefault(clip) + 1;
            var onChannel = volume * SoundMix.MonoPanGain;
            // Seconds into the window become a sample index: 2.5 s is 110,250. The length is
            // ignored for a clip that does not loop.
            Add(mix, Clip(clips, clip), (int)((at - start) * Rate), onChannel, loop: false, length: int.MaxValue);
            if (clip.EndsWith("_shot", StringComparison.Ordinal))
                Add(shotsOnly, Clip(clips, clip), (int)((at - start) * Rate), onChannel, loop: false, length: int.MaxValue);
        }

        foreach (var (clip, count) in counts) output.WriteLine($"  {clip,-36} {count,5}");

        foreach (var loop in audio.Loops)
        {
            // Cuts the loop to the window, an unstopped one counting as endless. With start at
            // 100, a loop from 90 to 130 s gives offset 0 and 30 s of sound, beginning at the
            // clip's first sample.
            double from = Math.Max(loop.Start, start), to = Math.Min(loop.Stop ?? double.MaxValue, start + Window);
            if (to <= from) continue;
            var onChannel = loop.Volume * SoundMix.MonoPanGain;
            Add(mix, Clip(clips, loop.Clip), (int)((from - start) * Rate), onChannel, loop: true, length: (int)((to - from) * Rate));
            Add(engines, Clip(clips, loop.Clip), (int)((from - start) * Rate), onChannel, loop: true, length: (int)((to - from) * Rate));
        }

        WriteFloatWav(file, mix);
        var peak = 0f;
        var peakAt = 0;
        double sum = 0;
        for (var i = 0; i < mix.Length; i++)
        {
            // The strict comparison keeps the first of several equal peaks.
            if (MathF.Abs(mix[i]) > peak) (peak, peakAt) = (MathF.Abs(mix[i]), i);
            sum += (double)mix[i] * mix[i];
        }

        // Back to the timeline's seconds, so it can be compared with the recorded moments.
        var peakTime = start + peakAt / (double)Rate;
        output.WriteLine($"sounding at the peak ({peakAt / (double)Rate:F2} s in):");
        // Lists effects by their start alone, up to 1.6 s before the peak, without checking the
        // clip's length; the printed offsets are therefore zero or negative.
        foreach (var (at, clip, volume) in audio.OneShots)
            if (at <= peakTime && at > peakTime - 1.6) output.WriteLine($"  {clip} at {at - peakTime:F2} s, volume {volume:F2}");
        foreach (var loop in audio.Loops)
            if (loop.Start <= peakTime && (loop.Stop ?? double.MaxValue) > peakTime) output.WriteLine($"  loop {loop.Clip}, volume {loop.Volume:F2}");

        var rms = Db(Math.Sqrt(sum / mix.Length));
        output.WriteLine($"busiest minute from {start:F0} s: {shots} effects; one output channel: peak {Db(peak):F1} dBFS, RMS {rms:F1} dBFS -> {file}");
        output.WriteLine($"  music on each channel: {SoundMix.MusicTargetRms:F1} dBFS RMS, so the effects sit {rms - SoundMix.MusicTargetRms:F1} dB above it");
        output.WriteLine($"  tower shots alone: {Levels(shotsOnly)}");
        output.WriteLine($"  engine loops alone: {Levels(engines)}");
        foreach (var track in new[] { "Menu", "World_1", "World_2", "World_3", "World_4" })
            output.WriteLine($"  music {track}: gain {SoundMix.MusicGain(track):F3} ({Db(SoundMix.MusicGain(track)):F1} dB)");
    }

    /// <summary>Peak and RMS, the RMS over the time the part actually sounds (its non-silent samples).</summary>
    private static string Levels(float[] samples)
    {
        var peak = 0f;
        double sum = 0;
        var sounding = 0;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
            sum += (double)s * s;
            if (s != 0f) sounding++;
        }

        // Both RMS figures share one sum and differ in the divisor: a part sounding a quarter of
        // the time reads about 6 dB higher in the second. The floor of 1 covers an all-silent
        // part.
        return $"peak {Db(peak):F1} dBFS, RMS {Db(Math.Sqrt(sum / samples.Length)):F1} dBFS over the minute, "
            + $"{Db(Math.Sqrt(sum / Math.Max(1, sounding))):F1} dBFS while sounding ({100.0 * sounding / samples.Length:F0} % of it)";
    }

    /// <summary>
    /// The floor turns silence into -180 dB instead of minus infinity; an amplitude of 0.5 gives
    /// about -6 dB.
    /// </summary>
    private static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    /// <summary>The start of the minute with the most effects in it.</summary>
    private static double BusiestStart(List<(double At, string Clip, float Volume)> shots)
    {
        // A sliding window that relies on the shots being in time order. For 0, 10, 65 and 68 s,
        // the shot at 68 pushes the first index on to 10 and makes three, so 10 is returned. Ties
        // keep the earlier window, and an empty list gives 0.
        double best = 0;
        int bestCount = -1, first = 0;
        for (var last = 0; last < shots.Count; last++)
        {
            while (shots[last].At - shots[first].At > Window) first++;
            if (last - first + 1 <= bestCount) continue;
            bestCount = last - first + 1;
            best = shots[first].At;
        }

        return best;
    }

    /// <summary>
    /// Adds onto what the buffer already holds, so voices overlap. Looping wraps the clip until the
    /// length is reached; otherwise the clip plays once. Either way the buffer's end cuts it off,
    /// and the offset must not be negative.
    /// </summary>
    private static void Add(float[] mix, float[] clip, int offset, float volume, bool loop, int length)
    {
        // An empty clip would make the modulo below divide by zero.
        if (clip.Length == 0) return;
        var count = loop ? length : clip.Length;
        for (var i = 0; i < count && offset + i < mix.Length; i++) mix[offset + i] += clip[i % clip.Length] * volume;
    }

    /// <summary>
    /// Each file is read once per run; callers share the cached array and must not write to it.
    /// </summary>
    private static float[] Clip(Dictionary<string, float[]> clips, string path)
    {
        if (clips.TryGetValue(path, out var samples)) return samples;
        var bytes = File.ReadAllBytes(Path.Combine(Desktop.Hosting.HostSetup.ContentRoot, path + ".wav"));
        samples = ReadPcm16Mono(bytes);
        clips[path] = samples;
        return samples;
    }

    /// <summary>The samples of the content tool's WAVs: 16-bit PCM, mono, 44.1 kHz.</summary>
    private static float[] ReadPcm16Mono(byte[] wav)
    {
        // Skips the 12-byte RIFF/WAVE header, then walks the chunks until "data". The format chunk
        // is passed over unchecked, so other sample formats would be misread.
        var at = 12;
        while (at + 8 <= wav.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(wav, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(at + 4));
            if (id == "data")
            {
                // Two bytes per sample, scaled into -1 up to just below 1: 16384 becomes 0.5.
                var samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(at + 8 + 2 * i)) / 32768f;
                return samples;
            }

            // Chunks are padded to an even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }

        return [];
    }

    private static void WriteFloatWav(string file, float[] samples)
    {
        using var stream = File.Create(file);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: a 44-byte header less 8, plus four bytes
        // per sample.
        w.Write(36 + samples.Length * 4);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        // Format 3 is IEEE float; the following fields are one channel, the sample rate, bytes per
        // second, bytes per frame and bits per sample.
        w.Write((short)3);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 4);
        w.Write((short)4);
        w.Write((short)32);
        w.Write("data"u8);
        w.Write(samples.Length * 4);
        foreach (var s in samples) w.Write(s);
    }

    /// <summary>An audio device that keeps a timeline of what it was asked to play.</summary>
    private sealed class TimelineAudio : IAudioBackend
    {
        private int _next;

        public Func<double> Clock { get; set; } = static () => 0.0;

        public List<(double At, string Clip, float Volume)> OneShots { get; } = [];

        public List<LoopSpan> Loops { get; } = [];

        /// <summary>
        /// Holds the same LoopSpan objects as Loops, by handle, so a volume or stop set through
        /// here shows up in the timeline.
        /// </summary>
        private readonly Dictionary<int, LoopSpan> _open = [];

        public void PlayOneShot(string clipPath, float volume) => OneShots.Add((Clock(), clipPath, volume));

        public int StartLoop(string clipPath, float volume)
        {
            var span = new LoopSpan { Clip = clipPath, Start = Clock(), Volume = volume };
            // Incremented before use, so handles start at 1.
            _open[++_next] = span;
            Loops.Add(span);
            return _next;
        }

        /// <summary>A loop's volume only changes with the switches, which a bot never touches; the latest value holds.</summary>
        public void SetLoopVolume(int handle, float volume)
        {
            if (_open.TryGetValue(handle, out var span)) span.Volume = volume;
        }

        public void StopLoop(int handle)
        {
            // Removing the span makes a second stop for the same handle do nothing, which keeps
            // the first stop time.
            if (_open.Remove(handle, out var span)) span.Stop = Clock();
        }

        public void PlayMusic(string clipPath, float volume, bool loop) { }

        public void SetMusicVolume(float volume) { }

        public void StopMusic() { }
    }

    private sealed class LoopSpan
    {
        public string Clip = "";
        public double Start;
        /// <summary>
        /// Stays null for a loop still running when the level ended.
        /// </summary>
        public double? Stop;
        public float Volume;
    }
}
