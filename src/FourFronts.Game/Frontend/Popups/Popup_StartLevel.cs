using System.Globalization;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// The level map's own popup: confirm a level and pick its difficulty. A harder
/// difficulty opens with three stars on the one below it; the popup opens on the hardest
/// one earned and shows the stars won there.
/// </summary>
public sealed class Popup_StartLevel : Component
{
    /// <summary>What one difficulty of the chosen level stands at.</summary>
    public sealed class ConfigLevelMode
    {
        public WORLD eWorld;
        public DIFFICUFT eDifficuft;
        public int iCurrentLevel;
        public int iStar = -1;
        public bool bUnlock;
        public List<Sprite?> LIST_SPRITE_STAR = [];

        /// <summary>
        /// Reads eDifficuft, so the caller sets that first. The stars are those of the player's
        /// current world and level at the time of the call, and go stale if either changes
        /// afterwards.
        /// </summary>
        public void Init()
        {
            var player = TheDataManager.THE_PLAYER_DATA;
            eWorld = player.CURRENT_WORLD;
            iCurrentLevel = player.iCurrentLevel;
            iStar = player.GetStarOfLevel(eWorld, eDifficuft, iCurrentLevel);
            // Exactly 3 stars on the difficulty below unlock this one: 2 stars on Easy leave
            // Normal locked. The last arm serves Hard, which looks at Normal only.
            bUnlock = eDifficuft switch
            {
                DIFFICUFT.Easy => true,
                DIFFICUFT.Normal => player.GetStarOfLevel(eWorld, DIFFICUFT.Easy, iCurrentLevel) == 3,
                _ => player.GetStarOfLevel(eWorld, DIFFICUFT.Normal, iCurrentLevel) == 3,
            };
        }
    }

    public Button buClose = null!;
    public Button buEasy = null!;
    public Button buNormal = null!;
    public Button buHard = null!;
    public Button buPlay = null!;

    /// <summary>The level's seed and "Retry with the same waves".</summary>
    public SeedBar? seedBar;
    public Image? imaStarOfLevel;
    public Image? imaIconMap;
    public Text? txtLevel;
    public Text? txtContent;
    public Sprite? sprButtonBlue;
    public Sprite? sprButtonRed;
    /// <summary>
    /// Indexed by the numeric value of DIFFICUFT, in GetMode as in OnEnable, so the order and the
    /// count of three must match the enum.
    /// </summary>
    public List<ConfigLevelMode> LIST_MODE = [new(), new(), new()];

    /// <summary>
    /// Keeps a repeated Start from adding the listeners twice, which would make one press act
    /// twice.
    /// </summary>
    private bool _wired;

    /// <summary>Opens the popup with the level's picture.</summary>
    public void Show(Sprite? _iconMap)
    {
        // From the keyboard or a pad, Confirm plays at once; the difficulties are an arrow away.
        buPlay.FocusFirst = true;
        imaIconMap?.Sprite = _iconMap;
        SceneObject.SetActive(true);
    }

    public bool isShowing() => SceneObject.ActiveInHierarchy;

    /// <summary>Opens the level on the chosen difficulty, if it is open, with the seed shown (or <paramref name="seed"/>: the same waves again).</summary>
    public void Play(int? seed)
    {
        var test = TheDataManager.Instance?.eCURRENT_MODE == TheDataManager.MODE.Test;
        if (!GetMode(TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT).bUnlock && !test) return;
        seedBar?.PlanNextLevel(seed);
        TheUIManager.Instance?.OpenScene(TheUIManager.SCENE.Gameplay);
    }

    public ConfigLevelMode GetMode(DIFFICUFT _difficuft) => LIST_MODE[(int)_difficuft];

    protected override void OnEnable()
    {
        for (var k = 0; k < LIST_MODE.Count; k++)
        {
            LIST_MODE[k].eDifficuft = (DIFFICUFT)k;
            LIST_MODE[k].Init();
        }

        SetStatusForDifficuftButton();
        ShowStar();
        txtLevel?.Value = "LEVEL " + (TheDataManager.THE_PLAYER_DATA.iCurrentLevel + 1).ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        if (_wired) return;
        _wired = true;
        // The loop variable is new on each pass, so each listener keeps its own button. All five
        // buttons must be assigned by now, as none is checked for null.
        foreach (var button in new[] { buPlay, buClose, buEasy, buNormal, buHard })
            button.OnClick.AddListener(() => SetButton(button));
    }

    /// <summary>Opens on the hardest difficulty earned; the others show their locks.</summary>
    public void SetStatusForDifficuftButton()
    {
        var player = TheDataManager.THE_PLAYER_DATA;
        ShowLock(buEasy, false);
        SetColorForDifficuftButton(buEasy);
        player.CURRENT_DIFFICUFT = DIFFICUFT.Easy;
        if (GetMode(DIFFICUFT.Easy).iStar == 3)
        {
            ShowLock(buNormal, false);
            SetColorForDifficuftButton(buNormal);
            player.CURRENT_DIFFICUFT = DIFFICUFT.Normal;
        }
        else
        {
            ShowLock(buNormal, true);
        }

        if (GetMode(DIFFICUFT.Normal).iStar == 3)
        {
            SetColorForDifficuftButton(buHard);
            ShowLock(buHard, false);
            player.CURRENT_DIFFICUFT = DIFFICUFT.Hard;
        }
        else
        {
            ShowLock(buHard, true);
        }
    }

    /// <summary>The padlock over a difficulty button, and the line under it that says what opens it.</summary>
    private static void ShowLock(Button button, bool locked)
    {
        // The padlock is hidden through zero alpha while its object stays active; the reason line
        // is switched off as an object. A button lacking either child just skips that part.
        if (button.SceneObject.FindChild("Lock")?.GetComponent<Image>() is { } image) image.Color = Colour.White * new Colour(1f, 1f, 1f, locked ? 1f : 0f);
        button.SceneObject.FindChild("LockReason")?.SetActive(locked);
    }

    /// <summary>The chosen difficulty button turns red, the other two blue.</summary>
    public void SetColorForDifficuftButton(Button _bu)
    {
        if (_bu != buEasy && _bu != buNormal && _bu != buHard) return;
        // Repaints all three buttons, so no earlier choice stays red. An unassigned sprite leaves
        // the button's current picture in place.
        foreach (var button in new[] { buEasy, buNormal, buHard })
            if (button.GetComponent<Image>() is { } image) image.Sprite = (button == _bu ? sprButtonRed : sprButtonBlue) ?? image.Sprite;
    }

    public void ShowStar()
    {
        var mode = GetMode(TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT);
        if (imaStarOfLevel is null || mode.LIST_SPRITE_STAR.Count == 0) return;
        // The star count is the index, held inside the list: with four sprites, 2 stars take index
        // 2, while 0 or the unset -1 take index 0.
        imaStarOfLevel.Sprite = mode.LIST_SPRITE_STAR[mode.iStar > 0 ? Math.Min(mode.iStar, mode.LIST_SPRITE_STAR.Count - 1) : 0];
    }

    public void SetButton(Button _button)
    {
        var test = TheDataManager.Instance?.eCURRENT_MODE == TheDataManager.MODE.Test;
        if (_button == buClose)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickBack);
            SceneObject.SetActive(false);
        }
        else if (_button == buPlay)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            Play(null);
        }
        else if (_button == buEasy)
        {
            Choose(buEasy, DIFFICUFT.Easy);
        }
        else if (_button == buNormal)
        {
            ChooseIfEarned(buNormal, DIFFICUFT.Normal, DIFFICUFT.Easy, test, logLine: true);
        }
        else if (_button == buHard)
        {
            ChooseIfEarned(buHard, DIFFICUFT.Hard, DIFFICUFT.Normal, test, logLine: false);
        }
    }

    private void ChooseIfEarned(Button button, DIFFICUFT choice, DIFFICUFT below, bool test, bool logLine)
    {
        // A refused press leaves CURRENT_DIFFICUFT and the button colours as they were, so
        // ShowStar redraws the stars of the difficulty still chosen.
        if (GetMode(below).iStar != 3 && !test)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickBack);
            TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.note);
            Screen_Note.Instance?.SetNote(nameof(Screen_Note.NOTE.level_wasnnot_unlock));
            if (logLine) SceneObject.Engine.Log.Write("Need 3 stars to unlock!");
            ShowStar();
            return;
        }

        Choose(button, choice);
    }

    private void Choose(Button button, DIFFICUFT choice)
    {
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        SetColorForDifficuftButton(button);
        // Must come before ShowStar, which finds its mode through this value.
        TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT = choice;
        ShowStar();
    }
}
