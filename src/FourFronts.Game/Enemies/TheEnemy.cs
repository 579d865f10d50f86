using FourFronts.Platform.Scene;

namespace FourFronts.Game.Enemies;

/// <summary>
/// One enemy on the field. Declared here so the event bus can name it; the unit's
/// movement, health and departures are written with the level's enemies.
/// </summary>
public partial class TheEnemy : Component
{
}
