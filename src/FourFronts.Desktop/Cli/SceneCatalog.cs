using FourFronts.Desktop.Showcase;
using FourFronts.Game;
using FourFronts.Platform;

namespace FourFronts.Desktop.Cli;

/// <summary>Every scene a run can show, and the one it opens with.</summary>
internal static class SceneCatalog
{
    /// <summary>
    /// The scenes a plain run opens with, best first: the splash screen once the menus
    /// exist, until then straight into a level (the world, level and difficulty options
    /// pick which), and the showcase when the game registers neither.
    /// </summary>
    private static readonly string[] StartScenes = ["Slash", "Gameplay"];

    /// <summary>Registers the scenes and returns the name of the first one.</summary>
    public static string Register(Engine engine)
    {
        engine.RegisterScene(ShowcaseScene.Name, ShowcaseScene.Build);
        GameScenes.Register(engine);
        foreach (var scene in StartScenes)
            if (engine.HasScene(scene)) return scene;
        return ShowcaseScene.Name;
    }

    /// <summary>Loads <paramref name="requested"/> (or the first scene) and says which it was.</summary>
    /// <exception cref="CommandLineException">No scene of that name.</exception>
    public static string Load(Engine engine, string? requested)
    {
        var first = Register(engine);
        var scene = requested ?? first;
        if (!engine.HasScene(scene)) throw new CommandLineException($"there is no scene \"{scene}\"");
        engine.LoadScene(scene);
        return scene;
    }
}
