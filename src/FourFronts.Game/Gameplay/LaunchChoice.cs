using System.Globalization;
using FourFronts.Game.Model;
using FourFronts.Platform;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// Lets a run started from outside (a command line, a test) choose the level straight away:
/// the settings "world" (1..4), "level" (1..30) and "difficulty" (Easy, Normal, Hard) replace
/// the choice kept in the progress record, once, for the first scene of the run that has
/// one. Nothing is saved.
/// "start" set to "auto" starts the waves by itself.
/// </summary>
public sealed class LaunchChoice : Component
{
    public const string WorldSetting = "world";
    public const string LevelSetting = "level";
    public const string DifficultySetting = "difficulty";

    /// <summary>"auto" presses start as soon as the level is up (for demonstrations and screenshots).</summary>
    public const string StartSetting = "start";

    /// <summary>Game seconds after the scene opens at which an automatic start is pressed.</summary>
    public const float AutoStartDelay = 0.5f;

    /// <summary>The run whose choice was applied: a level replayed or reached through the maps later keeps the player's own choice.</summary>
    private static readonly WeakReference<Engine?> AppliedFor = new(null);

    protected override void Awake()
    {
        var engine = SceneObject.Engine;
        if (AppliedFor.TryGetTarget(out var applied) && applied == engine) return;
        AppliedFor.SetTarget(engine);
        var settings = engine.Services.Settings;
        var player = TheDataManager.THE_PLAYER_DATA;
        if (settings.TryGetValue(WorldSetting, out var w) && int.TryParse(w, NumberStyles.Integer, CultureInfo.InvariantCulture, out int world))
            player.CURRENT_WORLD = (WORLD)(world - 1);
        if (settings.TryGetValue(LevelSetting, out var l) && int.TryParse(l, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
            player.iCurrentLevel = level - 1;
        if (settings.TryGetValue(DifficultySetting, out var d) && Enum.TryParse<DIFFICUFT>(d, ignoreCase: true, out var difficulty))
            player.CURRENT_DIFFICUFT = difficulty;
        if (settings.TryGetValue(StartSetting, out var start) && start == "auto") Invoke(PressStart, AutoStartDelay);
    }

    private static void PressStart()
    {
        if (TheGameStatus.Instance is { m_eGamestatus: TheGameStatus.GAME_STATUS.Loading, m_buStartGame: { } button }) button.Click();
    }
}
