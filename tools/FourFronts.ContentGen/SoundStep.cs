/*
 * Renders each sound recipe to samples, writes them and the ready-made engine loops as WAV files
 * into one folder, then adds a README describing them.
 */
using System.Text;
using FourFronts.ContentGen.Audio;

namespace FourFronts.ContentGen;

/// <summary>Writes every sound effect and the engine loops to content/Sounds as WAV.</summary>
internal static class SoundStep
{
    public static void Run(string content)
    {
        var folder = Path.Combine(content, "Sounds");
        Directory.CreateDirectory(folder);
        // Each recipe's seed is its place in the list, from 1, so inserting or reordering recipes
        // changes the seed of those after it.
        ulong seed = 1;
        foreach (var recipe in SoundRecipes.All())
        {
            var samples = Synth.Render(recipe.Layers, seed++, recipe.Peak);
            WavFile.Write(Path.Combine(folder, recipe.Name + ".wav"), samples);
        }
        foreach (var (name, samples) in EngineLoops.All())
            WavFile.Write(Path.Combine(folder, name + ".wav"), samples);
        // Passing false leaves out the byte order mark.
        File.WriteAllText(Path.Combine(folder, "README.md"), Readme(), new UTF8Encoding(false));
        // The seed has moved one past the last recipe, so 32 recipes leave 33 and print 32.
        Console.WriteLine($"sounds: {seed - 1} effects and 3 engine loops");
    }

    private static string Readme() =>
        "# Sounds\n\nSynthesised by `tools/FourFronts.ContentGen` (one recipe per sound; rerun it to remake them). "
        + "16-bit PCM WAV, mono, 44.1 kHz.\n\n"
        + "- One file per sound effect, named as the game's sound list names it: load `\"Sounds/\" + name` "
        + "(for example `Sounds/ClickNext`). All 32 are here.\n"
        + "- `Engine_Tank`, `Engine_Car`, `Engine_Airplane`: the engine noises, 2 s each, made to loop without a seam; "
        + "play them looped while a group of that kind is on the field.\n"
        + MixNotes.Text + "\n";
}
