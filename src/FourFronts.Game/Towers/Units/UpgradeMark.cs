using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Towers.Units;

/// <summary>
/// A small arrow on a tower whose next upgrade the gold in hand pays for: it tells a player
/// who has not opened the tower's menu that gold is waiting to be spent there. It stays
/// still and half see-through, so a board full of them reads as "you could", not as an alarm,
/// and it goes as soon as the gold is spent or the tower reaches its last level.
/// </summary>
public sealed class UpgradeMark : Component
{
    /// <summary>How opaque the mark is: quiet beside the level badge.</summary>
    public const float Opacity = 0.8f;

    public ThePlayer Tower = null!;
    public SceneObject Mark = null!;

    private bool _shown = true;

    protected override void Start() => Show(Affordable());

    protected override void Update()
    {
        var affordable = Affordable();
        if (affordable != _shown) Show(affordable);
    }

    /// <summary>True when the tower can gain a level and the gold in hand pays for it.</summary>
    public bool Affordable() =>
        Tower.eLevel < LEVEL.level_7 && Tower.m_SoldierData.GetPriceToUpgrade(Tower.eLevel) <= TrackOfBuildingPlayer.Gold;

    private void Show(bool shown)
    {
        _shown = shown;
        Mark.SetActive(shown);
    }
}
