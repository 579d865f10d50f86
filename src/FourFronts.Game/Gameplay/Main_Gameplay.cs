using System.Collections;
using System.Numerics;
using FourFronts.Game.Frontend;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using static FourFronts.Game.Model.TheEnumManager;
using Random = FourFronts.Platform.Random;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// Sets a level up (its asset, music, the tutorial on the very first level), keeps the
/// lists of empty build spots and towers, turns taps on the ground into
/// <c>OnPlayerTouch</c>, and works out stars, victory gems and the revive.
/// </summary>
public sealed class Main_Gameplay : Component
{
    /// <summary>The layer of the ground collider that taps are cast against.</summary>
    public const string TouchLayerName = "isBackground";

    /// <summary>How long the "level could not be loaded" notice stays before the level map opens.</summary>
    public const float MissingLevelNoticeSeconds = 2.5f;

    public static Main_Gameplay? Instance { get; private set; }

    public float m_fTimeDelayMove;
    public List<ThePlayerPos> LIST_PlAYER_POS_IN_GAMEPLAY = null!;
    public List<ThePlayer> LIST_TOWER_IN_GAMEPLAY = null!;
    public Vector3 InputMouse;
    public RaycastHit2D _hit;
    public int layermask;

    private Commands.BuildSpots? _spots;

    /// <summary>The numbers commands give the level's build spots, taken once they have all joined.</summary>
    public Commands.BuildSpots Spots => _spots is { Count: > 0 } known ? known : _spots = Commands.BuildSpots.Of(this);

    /// <summary>Shown over the field when the chosen level has no asset; set by the scene.</summary>
    public TextMesh? txtMissingLevel;

    protected override void Awake()
    {
        KeepFrameRate();
        Instance = this;
        TheEventManager.PostEvent_StartScene();
        LIST_PlAYER_POS_IN_GAMEPLAY = [];
        LIST_TOWER_IN_GAMEPLAY = [];
    }

    protected override void OnEnable() => Instance ??= this;

    protected override void Start()
    {
        Unit();
        MusicManager.Instance?.PlayHard();
        var player = TheDataManager.THE_PLAYER_DATA;
        if (player.CURRENT_WORLD == WORLD.World_1 && player.iCurrentLevel == 0)
            TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.tutorial);
        layermask = LayerMask.GetMask(TouchLayerName);
    }

    protected override void OnDisable()
    {
        TheDataManager.TIME_SCALE = 1f;
        if (Instance == this) Instance = null;
    }

    /// <summary>Creates the chosen level from its asset; posts <c>OnUpdateBoard</c> in every case.</summary>
    public void Unit()
    {
        KeepFrameRate();
        var player = TheDataManager.THE_PLAYER_DATA;
        var level = TheDataManager.Instance?.GetLevel(player.CURRENT_WORLD, player.iCurrentLevel + 1);
        if (level is not null) SceneObject.Instantiate(level);
        else StartCoroutine(IeLevelMissing(player.CURRENT_WORLD, player.iCurrentLevel + 1));
        TheEventManager.PostEvent_UpdateBoard();
    }

    private void KeepFrameRate()
    {
        var os = SceneObject.Engine.Services.Os;
        os.TargetFrameRate = 60;
        os.KeepScreenAwake = true;
    }

    /// <summary>A level without its asset cannot be played: say so, then go back to the level map.</summary>
    private IEnumerator IeLevelMissing(WORLD world, int level)
    {
        var where = $"{world}/Level_{level}";
        SceneObject.Engine.Log.Write($"GAMEPLAY: no level asset for {where}; back to the level map");
        if (txtMissingLevel is not null)
        {
            txtMissingLevel.Text = $"Level {level} of {world.ToString().Replace('_', ' ')} could not be loaded.";
            txtMissingLevel.SceneObject.SetActive(true);
        }

        yield return Wait.RealSeconds(MissingLevelNoticeSeconds);
        TheUIManager.Instance?.OpenScene(TheUIManager.SCENE.LevelSelection);
    }

    protected override void Update()
    {
        if (!Input.PointerDownOnWorld || TheUIManager.Instance?.isShowing == true) return;
        var camera = Camera.Main;
        if (camera is null) return;
        InputMouse = camera.ScreenToWorldPoint(Input.PointerPosition);
        var point = new Vector2(InputMouse.X, InputMouse.Y);
        _hit = Physics2D.Raycast(point, point, 1f, layermask);
        if (_hit.Collider is not null) TheEventManager.PostEvent_InputPlayer(point);
    }

    /// <summary>1 to 3 stars from the hearts kept: below 30 % one, above 85 % three, else two.</summary>
    public int GetStar()
    {
        var level = ThePrefabLevel.Instance;
        if (level is null) return 1;
        int hearts = level.m_iCurrentHeart, original = level.m_iOriginalHeart;
        int oneStarBelow = (int)(original * 0.3f), threeStarsAbove = (int)(original * 0.85f);
        if (hearts < oneStarBelow) return 1;
        return hearts > threeStarsAbove ? 3 : 2;
    }

    /// <summary>Gems for a victory: a draw by difficulty, raised by 20 % for two stars and 50 % for three.</summary>
    public static int GetRewardedGemForVictory(int _star, DIFFICUFT _difficuft)
    {
        var draw = _difficuft switch
        {
            DIFFICUFT.Easy => Random.Range(10, 15),
            DIFFICUFT.Normal => Random.Range(15, 20),
            DIFFICUFT.Hard => Random.Range(20, 25),
            _ => 0,
        };
        return GemsForStars(_star, draw);
    }

    /// <summary>The victory gems for a given draw.</summary>
    public static int GemsForStars(int star, int draw) => star switch
    {
        1 => draw,
        2 => (int)(draw * 1.2f),
        3 => (int)(draw * 1.5f),
        _ => 0,
    };

    public void Revive() => StartCoroutine(IeRevive());

    /// <summary>Hearts back, the interrupted wave cleared and replayed, play resumed at normal speed.</summary>
    public IEnumerator IeRevive()
    {
        yield return Wait.Seconds(0.1f);
        var level = ThePrefabLevel.Instance;
        if (level is not null)
        {
            level.m_iCurrentHeart += ValueConfig.HEART_TO_CONTINUE_GAME;
            // never below "before the first wave": a defeat before any wave has nothing to replay
            level.m_iCurrentWave = Math.Max(-1, level.m_iCurrentWave - 1);
        }

        TheUIManager.Instance?.HidePopup(TheUIManager.SCREEN.success);
        TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.success);
        yield return Wait.RealSeconds(0.1f);
        TheEventManager.PostEvent_KillEnemyToRevive();
        // With no enemy left on the field no departure brings the wave counter to 0, and
        // the replayed wave would never be asked for: ask for it here.
        level?.ReloadWaveIfFieldIsClear();
        TheEventManager.PostEvent_UpdateBoard();
        TheUIManager.Instance?.HidePopup(TheUIManager.SCREEN.gameover);
        yield return Wait.RealSeconds(0.5f);
        TheDataManager.TIME_SCALE = 1f;
        if (TheGameStatus.Instance is { } status) status.m_eGamestatus = TheGameStatus.GAME_STATUS.Playing;
        // A wave routine that was still releasing at the sweep may have ended meanwhile, while
        // the level was lost, and left its request for the replay unmade: make it now.
        ThePrefabLevel.Instance?.ReloadWaveIfFieldIsClear();
    }
}
