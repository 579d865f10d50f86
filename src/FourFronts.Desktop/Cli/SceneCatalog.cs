using FourFronts.Desktop.Showcase;
using FourFronts.Game;
using FourFronts.Game.Frontend;
using FourFronts.Platform;

namespace FourFronts.Desktop.Cli;

/// <summary>Every scene a run can show, and the one it opens with.</summary>
internal static class SceneCatalog
{
    /// <summary>
    /// The scenes a plain run opens with, best first: the splash screen, else straight into
    /// a level, and the showcase when the game registers neither. <c>--scene Gameplay</c>
    /// with <c>--world</c>, <c>--level</c> and <c>--difficulty</c> still jumps into a level.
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
    public static string Load(Engine engine, string? requested) => LoadRegistered(engine, requested, Register(engine));

    /// <summary>Loads <paramref name="requested"/>, or <paramref name="first"/>, of the scenes already registered.</summary>
    /// <exception cref="CommandLineException">No scene of that name.</exception>
    public static string LoadRegistered(Engine engine, string? requested, string first)
    {
        var scene = requested ?? first;
        if (!engine.HasScene(scene))
            throw new CommandLineException($"there is no scene \"{scene}\"; scenes: {string.Join(", ", Names(engine))}");
        engine.LoadScene(scene);
        return scene;
    }

    /// <summary>The scenes a run can be asked to open.</summary>
    public static List<string> Names(Engine engine)
    {
        var names = new List<string>();
        foreach (var name in Enum.GetNames<TheUIManager.SCENE>())
            if (engine.HasScene(name)) names.Add(name);
        names.Add(ShowcaseScene.Name);
        return names;
    }
}
