using FourFronts.ContentGen.Audio;

namespace FourFronts.ContentGen;

/// <summary>Writes every sound effect and the engine loops to content/Sounds as WAV.</summary>
internal static class SoundStep
{
    public static void Run(string content)
    {
        var folder = Path.Combine(content, "Sounds");
        Directory.CreateDirectory(folder);
        ulong seed = 1;
        foreach (var recipe in SoundRecipes.All())
        {
            var samples = Synth.Render(recipe.Layers, seed++, recipe.Peak);
            WavFile.Write(Path.Combine(folder, recipe.Name + ".wav"), samples);
        }
        foreach (var (name, samples) in EngineLoops.All())
            WavFile.Write(Path.Combine(folder, name + ".wav"), samples);
        Console.WriteLine($"sounds: {seed - 1} effects and 3 engine loops");
    }
}
