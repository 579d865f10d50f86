using System.Globalization;
using FourFronts.Game.Model;
using FourFronts.Platform.Analytics;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Services.Analytics;

/// <summary>
/// Reports what players do: level starts, victories and defeats, purchases, continues,
/// presses and watched videos. Every event carries one parameter; a report never
/// disturbs the game, whatever the service does.
/// </summary>
public sealed class TheAnalyticsManager : Component
{
    /// <summary>The event names, sent exactly as spelled.</summary>
    public enum USER_PROPERTIES
    {
        BUY_ITEMS,
        CLICK_BUTTON,
        GAMEOVER,
        GAMEOVER_MODE,
        START_LEVEL,
        WATCH_ADS_GET_FREE_GEM,
        CONTINUE_LEVEL,
        CHECK_IN,
        VICTORY,
        VICTORY_MODE,
    }

    public const string TotalParameter = "total";

    public static TheAnalyticsManager? Instance { get; private set; }

    private IAnalyticsClient _client = null!;
    /// <summary>
    /// Set by the first failed send and not cleared afterwards, so later failures stay silent
    /// although each event is still tried.
    /// </summary>
    private bool _failureLogged;

    protected override void Awake()
    {
        // The first component to wake keeps the role; a later one destroys its own scene object
        // but still runs the rest of this method, which is why OnEnable and Start compare
        // themselves with Instance.
        if (Instance is null) Instance = this;
        else Destroy(SceneObject);
        DontDestroyOnLoad(SceneObject);
        _client = SceneObject.Engine.Services.Analytics;
    }

    protected override void OnDestroy()
    {
        // Only the holder clears the reference, so a destroyed duplicate leaves the working
        // instance in place.
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        // A duplicate must not subscribe, or each level event would be reported twice.
        if (Instance != this) return;
        TheEventManager.OnStartLevel += GameStart;
        TheEventManager.OnVictory += GameWinning;
        TheEventManager.OnGameOver += GameDefeat;
    }

    protected override void OnDisable()
    {
        // Needs no Instance check: removing a handler that was not added does nothing.
        TheEventManager.OnStartLevel -= GameStart;
        TheEventManager.OnVictory -= GameWinning;
        TheEventManager.OnGameOver -= GameDefeat;
    }

    protected override void Start()
    {
        if (Instance != this) return;
        var log = SceneObject.Engine.Log;
        // Covers only what the call itself throws; a bad status arrives through the callback
        // instead.
        try
        {
            // The status may come back on another thread: it only goes to the log.
            _client.CheckDependencies(status =>
            {
                if (status != DependencyStatus.Available)
                    log.Write("ANALYTICS: could not resolve all of the service's dependencies: " + status);
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Write("ANALYTICS: the start-up check failed: " + e.Message);
        }
    }

    private void GameStart() => PostEvent_StartLevel();

    private void GameWinning() => PostEvent_Winning();

    private void GameDefeat() => PostEvent_Gameover();

    public void PostEvent_StartLevel()
    {
        var tag = LevelTag();
        Send(USER_PROPERTIES.START_LEVEL, TotalParameter, tag);
        // Start reuses its event name for the difficulty, and only the parameter differs: level
        // index 4 on Hard sends total=lvl5, then hard=lvl5. Without a valid difficulty only the
        // total goes out.
        if (DifficultyParameter() is { } mode) Send(USER_PROPERTIES.START_LEVEL, mode, tag);
    }

    public void PostEvent_Winning()
    {
        var tag = LevelTag();
        Send(USER_PROPERTIES.VICTORY, TotalParameter, tag);
        // Unlike the level start, the difficulty goes out under an event name of its own.
        if (DifficultyParameter() is { } mode) Send(USER_PROPERTIES.VICTORY_MODE, mode, tag);
    }

    public void PostEvent_Gameover()
    {
        // The total is a number here, 5 for level index 4, so the long overload of Send is chosen;
        // the mode event below carries the text "lvl5".
        Send(USER_PROPERTIES.GAMEOVER, TotalParameter, TheDataManager.THE_PLAYER_DATA.iCurrentLevel + 1);
        if (DifficultyParameter() is { } mode) Send(USER_PROPERTIES.GAMEOVER_MODE, mode, LevelTag());
    }

    public void PostEvent_BuyItemInShop(string _ItemName) => Send(USER_PROPERTIES.BUY_ITEMS, "item", _ItemName);

    public void PostEvent_ContinueLevelWitchAds() => Send(USER_PROPERTIES.CONTINUE_LEVEL, "ads", "with_ads");

    public void PostEvent_ContinueLevelWitchGem() => Send(USER_PROPERTIES.CONTINUE_LEVEL, "ads", "with_gems");

    public void PostEvent_ClickButton(string _buttonName) => Send(USER_PROPERTIES.CLICK_BUTTON, "button", _buttonName);

    public void PostEvent_WatchAdsToGetFreeGem(string _nameAds) => Send(USER_PROPERTIES.WATCH_ADS_GET_FREE_GEM, "freegem", _nameAds);

    /// <summary>"lvl" and the level number as players count it (index 0 is lvl1).</summary>
    public static string LevelTag() => "lvl" + (TheDataManager.THE_PLAYER_DATA.iCurrentLevel + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>"easy", "normal" or "hard"; null when the record holds no valid difficulty.</summary>
    public static string? DifficultyParameter() => TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT switch
    {
        DIFFICUFT.Easy => "easy",
        DIFFICUFT.Normal => "normal",
        DIFFICUFT.Hard => "hard",
        _ => null,
    };

    private void Send(USER_PROPERTIES name, string parameter, string value) =>
        Deliver(AnalyticsEvent.WithText(name.ToString(), parameter, value, Context()));

    private void Send(USER_PROPERTIES name, string parameter, long value) =>
        Deliver(AnalyticsEvent.WithNumber(name.ToString(), parameter, value, Context()));

    private void Deliver(in AnalyticsEvent analyticsEvent)
    {
        // a replayed journal posts nothing: those events were posted when it was played
        if (Gameplay.Commands.PlayerCommands.Replaying) return;
        try
        {
            _client.LogEvent(analyticsEvent);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A broken service must never reach the player; one line in the log is enough.
            if (_failureLogged) return;
            _failureLogged = true;
            SceneObject.Engine.Log.Write("ANALYTICS: an event could not be sent: " + e.Message);
        }
    }

    private static AnalyticsContext Context()
    {
        // Read anew for each event, so it shows the state at the moment of sending: a caller that
        // takes gems before it reports sends the reduced balance.
        var player = TheDataManager.THE_PLAYER_DATA;
        return new AnalyticsContext(player.CURRENT_WORLD.ToString(), player.iCurrentLevel + 1, player.CURRENT_DIFFICUFT.ToString(), player.iPlayerGem);
    }
}
