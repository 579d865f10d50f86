using System.Runtime.CompilerServices;
using FourFronts.Game.Content;
using FourFronts.Game.Model;
using FourFronts.Platform;

namespace FourFronts.Game.Context;

/// <summary>
/// One run of the game: its engine, the settings it was started with, the rules read at
/// start-up, the player's record with its save store, and the only door between scenes.
/// It is made once, by <see cref="Start(EngineServices, RunSettings)"/>, the same way by the
/// window, every verb, the tools and the tests. The game's long-lived managers
/// (<see cref="TheDataManager"/>, the screen manager, ...) are views over it.
/// </summary>
public sealed class GameContext
{
    private static readonly ConditionalWeakTable<Engine, GameContext> Contexts = [];

    private GameContext(Engine engine, RunSettings settings, GameRules rules, SaveStore saves)
    {
        Engine = engine;
        Settings = settings;
        Rules = rules;
        Saves = saves;
    }

    public Engine Engine { get; }

    public RunSettings Settings { get; }

    public GameRules Rules { get; }

    public SaveStore Saves { get; }

    /// <summary>The scene the run is in, or on its way to: the one asked for last (null before the first).</summary>
    public string? Scene { get; private set; }

    /// <summary>
    /// How a scene change is staged before the swap (the screen manager's short pause with its
    /// popups hidden); false drops the ask. Without one, a scene is swapped at the next frame boundary.
    /// </summary>
    public Func<string, bool>? SceneStage { get; set; }

    /// <summary>The context of the current engine, or null when none is running or it was made without one.</summary>
    public static GameContext? Current => Engine.CurrentOrNull is { } engine ? Of(engine) : null;

    /// <summary>The game running now, else the one that ran last in this process (its record stays readable after it ends).</summary>
    public static GameContext? CurrentOrLast => Current ?? s_last;

    private static GameContext? s_last;

    /// <summary>The context <paramref name="engine"/> was started with, or null.</summary>
    public static GameContext? Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Contexts.TryGetValue(engine, out var context) ? context : null;
    }

    /// <summary>Starts a run on a new engine over <paramref name="services"/>.</summary>
    public static GameContext Start(EngineServices services, RunSettings settings) => Start(new Engine(services), settings);

    /// <summary>
    /// Starts a run on <paramref name="engine"/>, in this order: the game's scenes and level
    /// loader, the save key, the rules, the player's record, then the managers that live for
    /// the whole run. No scene is open yet: <see cref="SwapScene"/> opens the first.
    /// </summary>
    /// <exception cref="InvalidOperationException">The engine already runs a game.</exception>
    public static GameContext Start(Engine engine, RunSettings settings)
    {
        var context = Open(engine, settings);
        engine.Build(GameManagers.Create);
        return context;
    }

    /// <summary>
    /// The same start with the save store's view as the only manager: a check of the saves alone
    /// (a probe that kills a saving game, a test of the store) without sound, popups or ads.
    /// </summary>
    internal static GameContext StartSavesOnly(Engine engine, RunSettings settings)
    {
        var context = Open(engine, settings);
        engine.Build(GameManagers.CreateSaveStore);
        return context;
    }

    /// <summary>Everything of a start but the managers.</summary>
    private static GameContext Open(Engine engine, RunSettings settings)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(settings);
        if (Of(engine) is not null) throw new InvalidOperationException("This engine already runs a game.");
        GameScenes.Register(engine);
        ConfigRecords.ApplySaveKey(engine, settings.SaveKey);
        var rules = ConfigRecords.Load(engine);
        var saves = SaveStore.Open(engine, settings);
        var context = new GameContext(engine, settings, rules, saves);
        Contexts.Add(engine, context);
        s_last = context;
        return context;
    }

    /// <summary>
    /// The door between scenes: asks for <paramref name="name"/>, staged by <see cref="SceneStage"/>
    /// when there is one. Returns whether the ask was taken.
    /// </summary>
    public bool OpenScene(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (SceneStage is { } stage)
        {
            if (!stage(name)) return false;
            Scene = name;
            return true;
        }

        SwapScene(name);
        return true;
    }

    /// <summary>
    /// Replaces the current scene with <paramref name="name"/> at the next frame boundary, at
    /// once: the end of a staged change, or a start that opens its first scene. An unknown name
    /// is logged and the run stays where it is.
    /// </summary>
    public void SwapScene(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!Engine.HasScene(name))
        {
            Engine.Log.Write($"SCENE: no scene named {name} is registered; staying here");
            return;
        }

        Scene = name;
        Engine.LoadScene(name);
    }
}
