/*
 * Takes each style in TrackStyle.All through Composer, Mixer and OggWriter in turn, gathering a
 * table row for each track on the way. The README is written last, so if a track throws, the
 * earlier tracks are already replaced but the README is not.
 */
using System.Globalization;
using System.Text;
using FourFronts.ContentGen.Music;

namespace FourFronts.ContentGen;

/// <summary>Composes, mixes and encodes every music track into content/Music, with a note on which is which.</summary>
internal static class MusicStep
{
    private const float Quality = 0.15f;

    public static void Run(string content)
    {
        var folder = Path.Combine(content, "Music");
        Directory.CreateDirectory(folder);
        var readme = new StringBuilder("# Music\n\nComposed and mixed by `tools/FourFronts.ContentGen` (rerun it to remake them). ")
            .Append("Stereo Ogg Vorbis, 44.1 kHz; each track is a whole number of bars and loops without a seam.\n\n")
            .Append("| file | plays in | tempo | length |\n|---|---|---|---|\n");
        foreach (var style in TrackStyle.All)
        {
            var notes = Composer.Compose(style);
            var mix = Mixer.Mix(style, notes);
            OggWriter.Write(Path.Combine(folder, style.Name + ".ogg"), mix, Quality, style.Name);
            // Measured on the mix, so the silence OggWriter puts in front is not counted.
            var seconds = mix.Length / (double)Audio.Synth.Rate;
            // The invariant culture keeps the decimal point the same whatever the machine's
            // locale.
            readme.Append(CultureInfo.InvariantCulture, $"| `{style.Name}.ogg` | {style.About} | {style.Bpm} bpm | {seconds:0.0} s |\n");
            Console.WriteLine($"music: {style.Name} {seconds:0.0} s");
        }
        File.WriteAllText(Path.Combine(folder, "README.md"), readme.ToString(), new UTF8Encoding(false));
    }
}
