using FourFronts.Game.Model;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Towers.BuildSlot;

/// <summary>One buy button of the build menu: the tower kind it sells and its gold price label.</summary>
public sealed class ConfigBuy
{
    public SoldierData m_SoldierData = null!;

    /// <summary>The kind sold, for finding its record once the balance records are loaded.</summary>
    public TheEnumManager.KIND_OF_PLAYER eKindOfPlayer;

    /// <summary>The button; its child label shows the gold price.</summary>
    public Button buBuy = null!;

    private Action? _buy;

    internal Action BuyAction => _buy ??= Buy;

    /// <summary>Builds this kind on the chosen slot, or offers it for gems when the gold is short.</summary>
    public void Buy() => TrackOfBuildingPlayer.Instance?.BuyTower(this);
}
