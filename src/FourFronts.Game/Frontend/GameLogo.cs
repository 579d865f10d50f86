using FourFronts.Game.Model;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;

namespace FourFronts.Game.Frontend;

/// <summary>The game's logo, as the game information names it; the splash and the about screen show it.</summary>
public static class GameLogo
{
    /// <summary>The logo's sprite, or null when the information names none or the atlas lacks it.</summary>
    public static Sprite? Find(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var name = TheDataManager.Instance?.INFO_GAME?.strLogoSprite;
        return string.IsNullOrEmpty(name) ? null : engine.Assets.TryLoad<Sprite>("Sprites/" + name);
    }
}
