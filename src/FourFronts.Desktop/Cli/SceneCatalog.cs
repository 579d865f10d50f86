using FourFronts.Desktop.Showcase;
using FourFronts.Game;
using FourFronts.Platform;

namespace FourFronts.Desktop.Cli;

/// <summary>Every scene a run can show, and the one it opens with.</summary>
internal static class SceneCatalog
{
    /// <summary>The game's first scene; until the game has it, a run opens on the showcase.</summary>
    private const string GameStart = "Slash";

    /// <summary>Registers the scenes and returns the name of the first one.</summary>
    public static string Register(Engine engine)
    {
        engine.RegisterScene(ShowcaseScene.Name, ShowcaseScene.Build);
        GameScenes.Register(engine);
        return engine.HasScene(GameStart) ? GameStart : ShowcaseScene.Name;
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
