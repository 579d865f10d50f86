using FourFronts.Game.Gameplay;
using FourFronts.Game.Gameplay.Commands;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Towers.BuildSlot;

/// <summary>
/// A sale can be taken back for a few seconds: the tower returns at its level on its spot
/// and the sale's gold is taken back. The sale itself happens at once, as always.
/// </summary>
public sealed partial class TrackOfBuildingPlayer
{
    /// <summary>Real seconds the Undo stays offered after a sale.</summary>
    public const float UndoSeconds = 5f;

    /// <summary>The Undo button, shown while the last sale can be taken back.</summary>
    public Button? buUndoSell;

    /// <summary>The last sale while it can still be taken back; null otherwise.</summary>
    public Sale? LastSale { get; private set; }

    private Text? _undoCaption;
    private int _undoSecondsShown = -1;

    /// <summary>What a sale took away: the tower's kind and level, the spot left in its place, the gold paid.</summary>
    public sealed record Sale(SoldierData Data, LEVEL Level, ThePlayer Tower, SceneObject Spot, int Refund)
    {
        public float SecondsLeft { get; set; } = UndoSeconds;
    }

    /// <summary>Whether the last sale can be taken back now: in time, its spot still empty, and its gold still in hand.</summary>
    public bool CanUndoSell() =>
        LastSale is { } sale && sale.SecondsLeft > 0f && !sale.Spot.IsDestroyed && Gold >= sale.Refund;

    /// <summary>
    /// The Undo button: the sale taken back as a player command, so the run's journal records it
    /// and a replay takes it back at the same step. A sale past taking back answers at once
    /// with the refusal sound.
    /// </summary>
    public void PressUndoSell()
    {
        if (!CanUndoSell() || LastSale is not { } sale || Main_Gameplay.Instance is not { } gameplay)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.refused);
            return;
        }

        var at = sale.Spot.Transform.Position;
        PlayerCommands.Issue(PlayerCommand.Undo(gameplay.Spots.NumberOf(new System.Numerics.Vector2(at.X, at.Y))));
    }

    /// <summary>The undo command: takes back the last sale when it left the spot numbered <paramref name="spot"/>.</summary>
    public static bool UndoSaleAt(int spot)
    {
        if (Instance is not { LastSale: { } sale } track || Main_Gameplay.Instance is not { } gameplay) return false;
        var at = sale.Spot.Transform.Position;
        if (gameplay.Spots.NumberOf(new System.Numerics.Vector2(at.X, at.Y)) != spot) return false;
        return track.UndoSell() is not null;
    }

    /// <summary>
    /// Takes the last sale back: the gold it paid leaves, the spot it left goes, and the tower
    /// returns at its level where it stood. A sale that can no longer be taken back (too late,
    /// its spot built on, its gold spent) answers with the refusal sound.
    /// </summary>
    /// <returns>The tower that came back, or null.</returns>
    public ThePlayer? UndoSell()
    {
        var level = ThePrefabLevel.Instance;
        if (!CanUndoSell() || level is null || LastSale is not { } sale)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.refused);
            return null;
        }

        level.m_iCurrentCoin -= sale.Refund;
        var kind = KindTable.Instance?.Tower(sale.Data.eKindOfPlayer)
            ?? throw new InvalidOperationException($"the scene has no tower kind {sale.Data.eKindOfPlayer}");
        if (objPlayerPosWasChoose == sale.Spot) Hide();
        var made = SceneObject.Instantiate(kind.objPrefab, sale.Spot.Transform.Position, 0f);
        Destroy(sale.Spot);
        var tower = made.GetComponent<ThePlayer>();
        if (tower is not null)
        {
            tower.eLevel = sale.Level;
            tower.LevelUp();
            LevelStatistics.Instance?.SaleUndone(sale.Tower, tower, sale.Refund);
        }

        ForgetSale();
        TheSoundManager.PlaySound(TheSoundManager.SOUND.properties_level_up);
        TheEventManager.PostEvent_UpdateBoard();
        return tower;
    }

    /// <summary>Offers the Undo for a sale just made.</summary>
    private void RememberSale(ThePlayer tower, SceneObject spot, int refund)
    {
        LastSale = new Sale(tower.m_SoldierData, tower.eLevel, tower, spot, refund);
        _undoSecondsShown = -1;
        ShowUndo();
    }

    private void ForgetSale()
    {
        LastSale = null;
        buUndoSell?.SceneObject.SetActive(false);
    }

    /// <summary>Counts the Undo's time down (real time: a popup in front does not eat it) and keeps its caption true.</summary>
    private void CountDownUndo()
    {
        if (LastSale is not { } sale) return;
        sale.SecondsLeft -= Time.UnscaledDeltaTime;
        if (sale.SecondsLeft <= 0f || sale.Spot.IsDestroyed)
        {
            ForgetSale();
            return;
        }

        ShowUndo();
    }

    private void ShowUndo()
    {
        if (buUndoSell is null || LastSale is not { } sale) return;
        buUndoSell.SceneObject.SetActive(true);
        var seconds = (int)MathF.Ceiling(sale.SecondsLeft);
        if (seconds == _undoSecondsShown) return;
        _undoSecondsShown = seconds;
        _undoCaption ??= buUndoSell.SceneObject.FindChild("Caption")?.GetComponent<Text>();
        _undoCaption?.Value = "UNDO SALE " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Update() => CountDownUndo();
}
