using FourFronts.Desktop.Showcase;
using FourFronts.Game;
using FourFronts.Platform;
using FourFronts.Platform.Os;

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

    /// <summary>The names a --scene option may give, sorted; worked out without touching any folder.</summary>
    public static string[] Names(string contentRoot)
    {
        var log = new SilentLog();
        using var engine = new Engine(new EngineServices
        {
            ContentRoot = contentRoot,
            DataFolder = contentRoot,
            Clock = new SystemClock(),
            Log = log,
            Os = new DesktopOsServices(static () => { }, typeof(SceneCatalog).Assembly, log),
        });
        Register(engine);
        var names = engine.SceneNames.ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    private sealed class SilentLog : ILog
    {
        public void Write(string message) { }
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
