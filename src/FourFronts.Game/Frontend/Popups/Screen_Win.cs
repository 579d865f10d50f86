using System.Collections;
using System.Globalization;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Services.Ads;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// The victory screen: it records the level's stars at the difficulty played and a gem
/// reward and saves them, counts the gems up, lets the stars appear one by one, and leads
/// to a replay, the level map, the world map or the next level's start popup. Once the
/// reward has been counted and the stars are in, every fourth level asks for a rating,
/// until the player has answered that once.
/// </summary>
public sealed class Screen_Win : PopUp
{
    /// <summary>Real seconds after the last star before the rating prompt comes up, so the result is seen first.</summary>
    public const float RatingPromptDelay = 1f;

    /// <summary>Real seconds the gem count takes to climb to the reward.</summary>
    public const float GemCountSeconds = 0.6f;

    public static Screen_Win? Instance { get; private set; }

    public Button m_buRestart = null!;
    public Button m_buLevelSelection = null!;
    public Button m_buMenu = null!;

    /// <summary>The next level's start popup on the level map; hidden after a world's last level.</summary>
    public Button? m_buNext;
    public SceneObject[] m_arrObjStar = [];
    public int iSTAR;
    public int iGEM_OF_REWARED;
    public Sprite? sprStarOfEasy;
    public Sprite? sprStarOfNormal;
    public Sprite? sprStarOfHard;
    public Text? m_txtGemReward;

    /// <summary>Which level and difficulty was won, under the banner.</summary>
    public Text? m_txtLevel;

    /// <summary>The level run whose victory was last recorded: showing the screen again for it awards nothing more.</summary>
    private Component? _recordedFor;

    private int _gemsShown = -1;

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        base.Start();
        foreach (var button in new[] { m_buRestart, m_buLevelSelection, m_buMenu, m_buNext })
            button?.OnClick.AddListener(() => SetButton(button));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var player = TheDataManager.THE_PLAYER_DATA;
        var star = player.CURRENT_DIFFICUFT switch
        {
            DIFFICUFT.Easy => sprStarOfEasy,
            DIFFICUFT.Normal => sprStarOfNormal,
            DIFFICUFT.Hard => sprStarOfHard,
            _ => null,
        };
        foreach (var slot in m_arrObjStar)
        {
            if (star is not null && slot.GetComponent<Image>() is { } image) image.Sprite = star;
            slot.SetActive(false);
        }

        m_txtGemReward?.Value = "";
        _gemsShown = -1;
        m_txtLevel?.Value = LevelLine();
        RecordVictory();
        m_buNext?.SceneObject.SetActive(NextLevel() is not null);
        StartCoroutine(IeShowInfo());
        TheEventManager.PostEvent_Victory();
    }

    /// <summary>
    /// Stars and gems of this victory, recorded and saved once: the screen shown again for the
    /// same level run shows the same result and awards nothing more.
    /// </summary>
    private void RecordVictory()
    {
        var run = (Component?)Main_Gameplay.Instance;
        if (run is not null && ReferenceEquals(run, _recordedFor)) return;
        _recordedFor = run;
        iSTAR = Main_Gameplay.Instance?.GetStar() ?? 1;
        if (TheDataManager.Instance is not { eCURRENT_MODE: TheDataManager.MODE.Release } store) return;
        var player = TheDataManager.THE_PLAYER_DATA;
        iGEM_OF_REWARED = Main_Gameplay.GetRewardedGemForVictory(iSTAR, player.CURRENT_DIFFICUFT);
        player.iPlayerGem += iGEM_OF_REWARED;
        player.SetStarOfLevel(player.CURRENT_WORLD, player.CURRENT_DIFFICUFT, player.iCurrentLevel, iSTAR);
        store.SavePlayerData();
        TheEventManager.PostEvent_UpdateBoard();
    }

    /// <summary>"LEVEL 7 · HARD": the level just played and its difficulty.</summary>
    public static string LevelLine()
    {
        var player = TheDataManager.THE_PLAYER_DATA;
        return "LEVEL " + (player.iCurrentLevel + 1).ToString(CultureInfo.InvariantCulture) + " \u00b7 " + player.CURRENT_DIFFICUFT.ToString().ToUpperInvariant();
    }

    public IEnumerator IeShowInfo()
    {
        yield return Wait.RealSeconds(0.5f);
        var counted = 0f;
        while (counted < GemCountSeconds)
        {
            ShowGems((int)(iGEM_OF_REWARED * (counted / GemCountSeconds)));
            yield return null;
            counted += Time.UnscaledDeltaTime;
        }

        ShowGems(iGEM_OF_REWARED);
        yield return Wait.RealSeconds(1f - GemCountSeconds);
        ShowStar(iSTAR);
        if (!Sceen_RateUS.IsDue(TheDataManager.THE_PLAYER_DATA.iCurrentLevel)) yield break;
        // the stars come in game time; the prompt waits for the last of them
        var lastStar = 1.0f + 0.4f * (Math.Clamp(iSTAR, 1, 3) - 1);
        yield return Wait.Seconds(lastStar);
        yield return Wait.RealSeconds(RatingPromptDelay);
        TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.rate_us);
    }

    /// <summary>The 0-based index of the level after the one just won in its world, or null after the last.</summary>
    public static int? NextLevel()
    {
        var next = TheDataManager.THE_PLAYER_DATA.iCurrentLevel + 1;
        return next < ThePlayerData.LEVELS_PER_WORLD ? next : null;
    }

    private void ShowGems(int gems)
    {
        // a new text only when the count moves
        if (m_txtGemReward is null || gems == _gemsShown) return;
        _gemsShown = gems;
        m_txtGemReward.Value = gems.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowStar(int pNumStar)
    {
        SceneObject.Engine.Log.Write("Show star");
        var count = Math.Min(pNumStar, m_arrObjStar.Length);
        for (var i = 0; i < count; i++) StartCoroutine(IE_ShowStar(1.0f + 0.4f * i, m_arrObjStar[i]));
    }

    public IEnumerator IE_ShowStar(float pTime, SceneObject pStar)
    {
        yield return Wait.Seconds(pTime);
        TheSoundManager.PlaySound(TheSoundManager.SOUND.star);
        pStar.SetActive(true);
        if (pStar.GetComponent<Image>() is { } image) image.Color = Colour.White;
    }

    public override void SetButton(Button _bu)
    {
        base.SetButton(_bu);
        if (_bu == m_buNext)
        {
            if (NextLevel() is not { } next) return;
            Maps.Main_LevelSelection.StartPopupOnArrival = next;
            _bu = m_buLevelSelection;
        }

        var scene = _bu == m_buRestart ? TheUIManager.SCENE.Gameplay
            : _bu == m_buLevelSelection ? TheUIManager.SCENE.LevelSelection
            : _bu == m_buMenu ? TheUIManager.SCENE.WorldSelection
            : (TheUIManager.SCENE?)null;
        if (scene is null) return;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        TheAdsManager.Instance?.ShowFullAds(false);
        TheUIManager.Instance?.OpenScene(scene.Value);
    }
}
