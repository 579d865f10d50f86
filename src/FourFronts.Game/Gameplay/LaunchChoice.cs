using FourFronts.Game.Context;
using FourFronts.Game.Model;
using FourFronts.Platform;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// Lets a run started from outside (a command line, a test) choose the level straight away:
/// the run's <see cref="RunSettings.World"/>, <see cref="RunSettings.Level"/> and
/// <see cref="RunSettings.Difficulty"/> replace the choice kept in the progress record, once,
/// for the first scene of the run that has one. Nothing is saved.
/// <see cref="RunSettings.AutoStart"/> starts the waves by itself.
/// </summary>
public sealed class LaunchChoice : Component
{
    /// <summary>Game seconds after the scene opens at which an automatic start is pressed.</summary>
    public const float AutoStartDelay = 0.5f;

    /// <summary>The run whose choice was applied: a level replayed or reached through the maps later keeps the player's own choice.</summary>
    private static readonly WeakReference<Engine?> AppliedFor = new(null);

    protected override void Awake()
    {
        var engine = SceneObject.Engine;
        if (AppliedFor.TryGetTarget(out var applied) && applied == engine) return;
        AppliedFor.SetTarget(engine);
        if (GameContext.Of(engine)?.Settings is not { } settings) return;
        var player = TheDataManager.THE_PLAYER_DATA;
        if (settings.World is { } world) player.CURRENT_WORLD = (WORLD)(world - 1);
        if (settings.Level is { } level) player.iCurrentLevel = level - 1;
        if (settings.Difficulty is { } difficulty) player.CURRENT_DIFFICUFT = difficulty;
        if (settings.AutoStart) Invoke(PressStart, AutoStartDelay);
    }

    private static void PressStart()
    {
        if (TheGameStatus.Instance is { m_eGamestatus: TheGameStatus.GAME_STATUS.Loading, m_buStartGame: { } button }) button.Click();
    }
}
