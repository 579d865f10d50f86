using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Ads;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Hud;
using FourFronts.Game.Towers.Skills;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform.Ads;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation.Bots;

/// <summary>
/// A player that builds and upgrades towers and spends support items, through the same
/// controls a player's taps reach: a tap on a spot or tower, then the menu's buttons.
/// It reads only what the screen shows (gold, hearts, the map, the towers' menus).
/// </summary>
public abstract class TowerBot
{
    /// <summary>Seconds of game time between two decisions, like a player's reaction time.</summary>
    public const float ThinkInterval = 0.5f;

    private float _untilNextThought;
    private SpotSurvey? _survey;

    /// <summary>The bot's name on the command line.</summary>
    public abstract string Name { get; }

    private const string OnlyPrefix = "only-";

    /// <summary>Every bot's name, for messages that list the choices; "only-KIND" is the careful bot limited to one tower kind.</summary>
    public static readonly string[] Names = AllNames();

    /// <summary>The bot for <paramref name="name"/> (one of <see cref="Names"/>); null for an unknown name.</summary>
    public static TowerBot? Create(string name) => name switch
    {
        "greedy" => new GreedyBot(),
        "strong" => new StrongBot(),
        "casual" => new CasualBot(),
        "naive" => new NaiveBot(),
        _ when name.StartsWith(OnlyPrefix, StringComparison.Ordinal)
               && Enum.TryParse<KIND_OF_PLAYER>(name[OnlyPrefix.Length..], out var kind) && Enum.IsDefined(kind) => new StrongBot(kind),
        _ => null,
    };

    private static string[] AllNames()
    {
        var kinds = Enum.GetNames<KIND_OF_PLAYER>();
        string[] plain = ["greedy", "strong", "casual", "naive"];
        var names = new string[plain.Length + kinds.Length];
        plain.CopyTo(names, 0);
        for (var i = 0; i < kinds.Length; i++) names[plain.Length + i] = OnlyPrefix + kinds[i];
        return names;
    }

    /// <summary>Seconds of game time between two decisions of this bot.</summary>
    protected virtual float Interval => ThinkInterval;

    private int _revives;
    private bool _videoWatched;
    private bool _reviving;

    /// <summary>Free video revives this bot takes in one level at most; 0 for a bot that lets a defeat stand.</summary>
    protected virtual int VideoRevives => 0;

    /// <summary>True for a bot that takes the defeat screen's video revive: its level has a video ready to watch.</summary>
    public bool WatchesVideos => VideoRevives > 0;

    /// <summary>Called once per frame by the simulation with the frame's game time.</summary>
    public void Tick(float deltaTime)
    {
        var status = TheGameStatus.Instance?.m_eGamestatus;
        if (status == TheGameStatus.GAME_STATUS.Losing)
        {
            OnDefeat();
            return;
        }

        _reviving = false;

        if (status is not TheGameStatus.GAME_STATUS.Playing and not TheGameStatus.GAME_STATUS.Loading) return;
        // A player closes the first level's tutorial before playing; nothing behind it can be pressed.
        if (TheUIManager.Instance?.GetPoup(TheUIManager.SCREEN.tutorial) is { IS_SHOWING: true, buClose: { } close })
        {
            close.Click();
            return;
        }

        _untilNextThought -= deltaTime;
        if (_untilNextThought > 0f) return;
        _untilNextThought = Interval;
        var level = ThePrefabLevel.Instance;
        var track = TrackOfBuildingPlayer.Instance;
        if (level is null || track is null || Main_Gameplay.Instance is null) return;
        // The roads register on their first frame; survey the map once they are all there.
        if (level.LIST_ROAD_IN_LELVE.Count == 0) return;
        _survey ??= new SpotSurvey(level);
        Think(level, track, _survey);
    }

    protected abstract void Think(ThePrefabLevel level, TrackOfBuildingPlayer track, SpotSurvey survey);

    /// <summary>Every frame while the defeat screen is up: the video revive while this level has one left for the bot.</summary>
    private void OnDefeat()
    {
        // a revive that has begun plays out before the defeat screen is looked at again
        if (_reviving || _revives >= VideoRevives || !WatchVideoToRevive()) return;
        _revives++;
        _reviving = true;
    }

    /// <summary>
    /// One step of the video revive on the defeat screen, as a player takes it: press
    /// "REVIVE FREE WITH A VIDEO", watch the video to its end, press OK on the notice that
    /// follows. True on the step that pressed OK, when the revive begins.
    /// </summary>
    private bool WatchVideoToRevive()
    {
        var note = NoteBox.Find();
        if (note is { IS_SHOWING: true, strCURRENT_NOTE: "continue_game" })
        {
            Press(note.buDone);
            // OK closes the notice once the box is ready to take it
            if (note.IS_SHOWING) return false;
            _videoWatched = false;
            return true;
        }

        if (TheAdsManager.Instance?.m_RewardedVideoPrimary is RecordingPrimaryAds.FakeRewardedVideo { IsOpen: true } video)
        {
            video.WatchToTheEnd();
            _videoWatched = true;
            return false;
        }

        // after the video, the notice with OK comes half a second later
        if (!_videoWatched && Screen_Lose.Instance is { IS_SHOWING: true } lose) Press(lose.m_WathchVideo);
        return false;
    }

    protected static int Gold => TrackOfBuildingPlayer.Gold;

    /// <summary>Taps on the map at <paramref name="point"/> (a tap that hit the map's touch area).</summary>
    protected static void Tap(Vector2 point) => TheEventManager.PostEvent_InputPlayer(point);

    /// <summary>Taps a spot and presses the buy button of <paramref name="kind"/>; true when a tower went up.</summary>
    protected static bool BuildOn(TrackOfBuildingPlayer track, ThePlayerPos spot, KIND_OF_PLAYER kind)
    {
        var towers = Main_Gameplay.Instance!.LIST_TOWER_IN_GAMEPLAY.Count;
        Tap(spot.GetPos());
        if (track.objPlayerPosWasChoose != spot.SceneObject) return false;
        foreach (var entry in track.LIST_BUTTON_BUY_PLAYER)
            if (entry.m_SoldierData.eKindOfPlayer == kind) Press(entry.buBuy);
        track.Hide();
        return Main_Gameplay.Instance.LIST_TOWER_IN_GAMEPLAY.Count > towers;
    }

    /// <summary>Taps a tower and presses its upgrade button; true when it gained a level.</summary>
    protected static bool Upgrade(TrackOfBuildingPlayer track, ThePlayer tower)
    {
        var before = tower.eLevel;
        Tap(tower.POS);
        if (track.m_ThePlayer != tower) return false;
        Press(track.buUpgradePlayer);
        track.Hide();
        return tower.eLevel > before;
    }

    /// <summary>Opens the skill panel if needed and presses the item's button.</summary>
    protected static void UseSupport(SUPPORT item)
    {
        var hud = TheUiGameplay.Instance;
        var skills = TheSkillManager.Instance;
        if (hud is null || skills is null) return;
        foreach (var button in skills.LIST_UI_SUPPORT)
        {
            if (button.eSupporter != item || button.GetNumber() <= 0 || button.fResetTime > 0f) continue;
            if (!hud.TRACK_SUPPORTER.ActiveSelf) Press(hud.buCallSupporter);
            Press(button.buSupporter);
        }
    }

    /// <summary>A press on a button, as a click on it would make.</summary>
    protected static void Press(Button button)
    {
        if (button.SceneObject.ActiveInHierarchy) button.Click();
    }

    protected static SoldierData? Record(KIND_OF_PLAYER kind) => TheDataManager.Instance?.GetSoldierData(kind);

    /// <summary>Live enemies within <paramref name="distance"/> of the home base's end of the roads.</summary>
    protected static int EnemiesNear(Vector2 point, float distance)
    {
        var registry = TheEnemyManager.Instance;
        if (registry is null) return 0;
        var count = 0;
        foreach (var enemy in registry.LIST_ENEMY_ON_GAMEPLAY)
            if (enemy.isLive && Vector2.Distance(enemy.POS, point) < distance) count++;
        return count;
    }

    /// <summary>The units on the field, as the screen shows them; empty before the level has its registry.</summary>
    protected static List<TheEnemy> Enemies => TheEnemyManager.Instance?.LIST_ENEMY_ON_GAMEPLAY ?? NoEnemies;

    private static readonly List<TheEnemy> NoEnemies = [];

    /// <summary>True when at least one live unit is on the field.</summary>
    protected static bool AnyEnemyInSight()
    {
        foreach (var enemy in Enemies)
            if (enemy.isLive) return true;
        return false;
    }

    /// <summary>Towers standing that can shoot aircraft.</summary>
    protected static int AirDefenders() => Defenders(air: true);

    /// <summary>Towers standing that can shoot ground units.</summary>
    protected static int GroundDefenders() => Defenders(air: false);

    private static int Defenders(bool air)
    {
        var count = 0;
        foreach (var tower in Main_Gameplay.Instance!.LIST_TOWER_IN_GAMEPLAY)
            if (air ? tower.m_SoldierData.bAirDefense : tower.m_SoldierData.bHitInfantry) count++;
        return count;
    }

    /// <summary>The free spot from which <paramref name="data"/> covers most of <paramref name="road"/>.</summary>
    protected static ThePlayerPos? SpotByRoad(SpotSurvey.RoadSamples road, SoldierData data)
    {
        ThePlayerPos? best = null;
        var bestCover = 0;
        foreach (var spot in Main_Gameplay.Instance!.LIST_PlAYER_POS_IN_GAMEPLAY)
        {
            var cover = SpotSurvey.Coverage(road, spot.GetPos(), data.GetRange(LEVEL.level_1));
            if (cover <= bestCover) continue;
            bestCover = cover;
            best = spot;
        }

        return best;
    }

    /// <summary>The best free spot for <paramref name="data"/>: the one covering most road; null when none covers any.</summary>
    protected static ThePlayerPos? BestSpot(SpotSurvey survey, SoldierData data)
    {
        ThePlayerPos? best = null;
        var bestCover = 0;
        foreach (var spot in Main_Gameplay.Instance!.LIST_PlAYER_POS_IN_GAMEPLAY)
        {
            var cover = survey.Coverage(spot.GetPos(), data.GetRange(LEVEL.level_1), data.bHitInfantry, data.bAirDefense);
            if (cover <= bestCover) continue;
            bestCover = cover;
            best = spot;
        }

        return best;
    }
}
