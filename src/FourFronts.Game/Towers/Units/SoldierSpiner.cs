using FourFronts.Game.Services;

namespace FourFronts.Game.Towers.Units;

/// <summary>The rifleman: one instant hit per tick.</summary>
public sealed class SoldierSpiner : ThePlayer
{
    public override void Shot() => DirectHit(TheSoundManager.SOUND.soldier_nomarl_shot);
}
