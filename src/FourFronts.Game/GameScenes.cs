/*
 * Gives the engine the level loader and a build method for each scene name, one call for all, to
 * be made before any scene is opened by name.
 */
using FourFronts.Game.Content;
using FourFronts.Game.Content.Scenes;
using FourFronts.Game.Level;
using FourFronts.Platform;

namespace FourFronts.Game;

/// <summary>The game's scenes by name, and the loaders for its own kinds of content.</summary>
public static class GameScenes
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LevelLoader.Register(engine);
        // Build is handed over, not run here. TheUIManager looks scenes up by their SCENE member's
        // name, and a name without a match only logs a line and leaves the current scene up.
        engine.RegisterScene(GameplaySceneBuilder.SceneName, GameplaySceneBuilder.Build);
        engine.RegisterScene(SlashSceneBuilder.SceneName, SlashSceneBuilder.Build);
        engine.RegisterScene(MenuSceneBuilder.SceneName, MenuSceneBuilder.Build);
        engine.RegisterScene(WorldSelectionSceneBuilder.SceneName, WorldSelectionSceneBuilder.Build);
        engine.RegisterScene(LevelSelectionSceneBuilder.SceneName, LevelSelectionSceneBuilder.Build);
    }
}
