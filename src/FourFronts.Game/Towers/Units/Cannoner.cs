using FourFronts.Game.Services;

namespace FourFronts.Game.Towers.Units;

/// <summary>The cannon: one heavy instant hit per tick on ground units.</summary>
public sealed class Cannoner : ThePlayer
{
    public override void Shot() => DirectHit(TheSoundManager.SOUND.canon_shot);
}
