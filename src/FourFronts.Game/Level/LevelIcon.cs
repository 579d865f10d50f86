using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Level;

/// <summary>The picture a level is known by on the level map's start popup (its file names it).</summary>
public sealed class LevelIcon : Component
{
    public Sprite? IconSprite;
}
