using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Services.Shop;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Skills;
using FourFronts.Platform;

namespace FourFronts.Game.Gameplay.Commands;

/// <summary>
/// The one door through which a player's decisions enter a level. Every control that decides
/// something (the HUD's buttons, the build and tower menus, the tower shop's gem offers, the
/// support items, the revive, a key or a pad button, a bot) calls <see cref="Issue"/> with a
/// <see cref="PlayerCommand"/>; nothing else changes a level on the player's behalf. A command
/// takes effect at the start of a step: one issued between steps (a bot, a test) at once, one
/// issued inside a step (a click, a key) at the start of the next, so that the journal can
/// replay every command at exactly the moment it took effect. Opening a menu, a tooltip or the
/// shop's offer is no command: only what changes the battle is.
/// </summary>
public static class PlayerCommands
{
    private static readonly Queue<PlayerCommand> Waiting = new(4);
    private static Engine? _hooked;

    /// <summary>Raised once a command has taken effect, with the command: the run's journal writes it here.</summary>
    public static event Action<PlayerCommand>? Applied;

    /// <summary>
    /// True while a journal is replayed without a player (a check, the replayed part of a
    /// resumed level, the replay viewer): what only shows (the pause screen) is left out.
    /// </summary>
    public static bool Replaying { get; set; }

    /// <summary>Takes the player's decision: now between steps, at the start of the next step inside one.</summary>
    public static void Issue(PlayerCommand command)
    {
        // a replay plays its own commands; the player watching it cannot add any
        if (Replaying) return;
        var engine = Engine.CurrentOrNull;
        if (engine is { IsStepping: true })
        {
            Hook(engine);
            Waiting.Enqueue(command);
            return;
        }

        Take(command);
    }

    /// <summary>Applies a command and, when it took effect, tells the journal; false when the level refused it.</summary>
    public static bool Take(PlayerCommand command)
    {
        if (!Apply(command)) return false;
        Applied?.Invoke(command);
        return true;
    }

    private static void Hook(Engine engine)
    {
        if (_hooked == engine) return;
        _hooked?.StepStarting -= TakeWaiting;
        Waiting.Clear();
        _hooked = engine;
        engine.StepStarting += TakeWaiting;
    }

    /// <summary>Applies the commands taken inside the last step; the level's session calls this first thing in a step.</summary>
    public static void TakeWaiting()
    {
        while (Waiting.TryDequeue(out var command)) Take(command);
    }

    /// <summary>Forgets commands still waiting (a level left in the middle of a step).</summary>
    public static void Forget() => Waiting.Clear();

    private static bool Apply(PlayerCommand command)
    {
        var gameplay = Main_Gameplay.Instance;
        var status = TheGameStatus.Instance;
        if (gameplay is null || status is null) return false;
        switch (command.Verb)
        {
            case CommandVerb.Start:
                return status.PressStart();
            case CommandVerb.Speed:
                return status.SetSpeed(command.Value);
            case CommandVerb.Pause:
                if (!Replaying) TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.pause);
                return true;
            case CommandVerb.Build:
                return gameplay.Spots.EmptySpot(gameplay, command.Spot) is { } spot
                       && TheDataManager.Instance?.GetSoldierData(command.Kind) is { } data
                       && (command.WithGems ? Screen_Shop.BuildForGems(data, spot.SceneObject) : TrackOfBuildingPlayer.BuildForGold(data, spot));
            case CommandVerb.Upgrade:
                return gameplay.Spots.Tower(gameplay, command.Spot) is { } tower
                       && (command.WithGems ? Screen_Shop.UpgradeForGems(tower) : TrackOfBuildingPlayer.UpgradeForGold(tower));
            case CommandVerb.Sell:
                return gameplay.Spots.Tower(gameplay, command.Spot) is { } sold && TrackOfBuildingPlayer.SellTower(sold);
            case CommandVerb.Skill:
                return TheSkillManager.Instance?.Spend(command.Item) == true;
            case CommandVerb.Revive:
                if (ThePrefabLevel.Instance is null || status.m_eGamestatus != TheGameStatus.GAME_STATUS.Losing) return false;
                if (command.WithGems) Screen_Lose.PayRevive();
                gameplay.Revive();
                TheSoundManager.PlaySound(TheSoundManager.SOUND.coin);
                return true;
            case CommandVerb.Undo:
                return TrackOfBuildingPlayer.UndoSaleAt(command.Spot);
            default:
                return false;
        }
    }
}
