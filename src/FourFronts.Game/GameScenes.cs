using FourFronts.Game.Content;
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
        engine.RegisterScene(GameplaySceneBuilder.SceneName, GameplaySceneBuilder.Build);
    }
}
