using FourFronts.Game.Services;

namespace FourFronts.Game.Towers.Units;

/// <summary>The anti-aircraft gun: one instant hit per tick.</summary>
public sealed class AirplaneCannoner : ThePlayer
{
    public override void Shot() => DirectHit(TheSoundManager.SOUND.cannon_airplane_shot);
}
