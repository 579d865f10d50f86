using FourFronts.Game;
using FourFronts.Platform;

namespace FourFronts.Desktop.Cli;

/// <summary>Every scene a run can show, and the one it opens with.</summary>
internal static class SceneCatalog
{
    /// <summary>
    /// The scenes a plain run opens with, best first: the splash screen once the menus
    /// exist, until then straight into a level (the world, level and difficulty options
    /// pick which).
    /// </summary>
    private static readonly string[] StartScenes = ["Slash", "Gameplay"];

    /// <summary>Registers the game's scenes and returns the name of the first one.</summary>
    public static string Register(Engine engine)
    {
        GameScenes.Register(engine);
        foreach (var scene in StartScenes)
            if (engine.HasScene(scene)) return scene;
        return StartScenes[^1];
    }

    /// <summary>
    /// Loads <paramref name="requested"/> (or the first scene) and says which it was;
    /// <paramref name="extraScenes"/> registers scenes from outside the game, such as an engine sample.
    /// </summary>
    /// <exception cref="CommandLineException">No scene of that name.</exception>
    public static string Load(Engine engine, string? requested, Action<Engine>? extraScenes = null)
    {
        extraScenes?.Invoke(engine);
        var first = Register(engine);
        var scene = requested ?? first;
        if (!engine.HasScene(scene)) throw new CommandLineException($"there is no scene \"{scene}\"");
        engine.LoadScene(scene);
        return scene;
    }
}
