using FourFronts.Game;
using FourFronts.Game.Context;
using FourFronts.Platform;
using FourFronts.Platform.Headless;

namespace FourFronts.Desktop.Cli;

/// <summary>Every scene a run can show, and the one it opens with.</summary>
internal static class SceneCatalog
{
    /// <summary>
    /// The scenes a plain run opens with, best first: the splash screen, else straight into
    /// a level. <c>--scene Gameplay</c> with <c>--world</c>, <c>--level</c> and <c>--difficulty</c>
    /// still jumps into a level.
    /// </summary>
    private static readonly string[] StartScenes = ["Slash", "Gameplay"];

    /// <summary>The names a --scene option may give, sorted; worked out without touching any folder.</summary>
    public static string[] Names(string contentRoot, Action<Engine>? extraScenes = null)
    {
        using var engine = new Engine(HeadlessServices.Create(contentRoot, contentRoot) with { Log = ListLog.Discard() });
        extraScenes?.Invoke(engine);
        GameScenes.Register(engine);
        return Names(engine);
    }

    /// <summary>Opens <paramref name="requested"/>, or the first scene of a plain run, and says which it was.</summary>
    /// <exception cref="CommandLineException">No scene of that name.</exception>
    public static string Open(GameContext game, string? requested)
    {
        ArgumentNullException.ThrowIfNull(game);
        var scene = requested ?? First(game.Engine);
        if (!game.Engine.HasScene(scene))
            throw new CommandLineException($"there is no scene \"{scene}\"; scenes: {string.Join(", ", Names(game.Engine))}");
        game.SwapScene(scene);
        return scene;
    }

    /// <summary>The scenes registered with <paramref name="engine"/>, sorted: those a run can be asked to open.</summary>
    public static string[] Names(Engine engine)
    {
        var names = engine.SceneNames.ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    private static string First(Engine engine)
    {
        foreach (var scene in StartScenes)
            if (engine.HasScene(scene)) return scene;
        return StartScenes[^1];
    }
}
