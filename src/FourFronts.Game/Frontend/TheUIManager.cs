using System.Collections;
using FourFronts.Game.Context;
using FourFronts.Game.Model;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend;

/// <summary>
/// The screen manager: it owns every popup and shows and hides them by kind, says whether
/// a popup is in the way, and changes scenes after a short pause. It lives for the whole
/// run; its popups live under it.
/// </summary>
public sealed partial class TheUIManager : Component
{
    public enum SCREEN
    {
        shop_items = 0,
        call_shop = 1,
        setting = 2,
        pause = 3,
        gameover = 4,
        win = 5,
        tutorial = 6,
        rewarded_video = 7,
        daily_gift = 8,
        success = 9,
        about_us = 10,
        rate_us = 11,
        note = 12,

        /// <summary>The desktop's list of keyboard shortcuts (F1).</summary>
        keys = 13,
    }

    public enum SCENE
    {
        Menu = 0,
        Gameplay = 1,
        LevelSelection = 2,
        Slash = 3,
        WorldSelection = 4,
    }

    /// <summary>Real seconds between a scene request and the swap.</summary>
    public const float SceneChangeDelay = 0.3f;

    public static TheUIManager? Instance { get; private set; }

    public List<PopUp> LIST_POP_UP = [];
    public bool isLoadingScene;

    private Canvas? _canvas;
    private GameContext? _context;

    /// <summary>The scene the run is in or on its way to, as the game context keeps it.</summary>
    public SCENE eCurrentScene => Enum.TryParse<SCENE>(_context?.Scene, out var scene) ? scene : default;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
        DontDestroyOnLoad(SceneObject);
        _canvas = GetComponent<Canvas>();
        if (LIST_POP_UP.Count == 0) SceneObject.GetComponentsInChildren(LIST_POP_UP);
        _context = GameContext.Of(SceneObject.Engine);
        _context?.SceneStage = Stage;
    }

    protected override void OnEnable()
    {
        if (Instance == this) TheEventManager.OnStartScene += UpdateCameraForUICanvas;
    }

    protected override void OnDisable() => TheEventManager.OnStartScene -= UpdateCameraForUICanvas;

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        if (_context?.SceneStage == Stage) _context.SceneStage = null;
    }

    /// <summary>Whether any popup but the reward overlay is showing.</summary>
    public bool isShowing
    {
        get
        {
            foreach (var popup in LIST_POP_UP)
                if (popup.isShowing && popup.ePopup != SCREEN.success) return true;
            return false;
        }
    }

    /// <summary>Shows the first hidden popup of a kind, in front of the others.</summary>
    public void ShowPopup(SCREEN _popup)
    {
        foreach (var popup in LIST_POP_UP)
        {
            if (popup.ePopup != _popup || popup.IS_SHOWING) continue;
            popup.Active(true);
            popup.SceneObject.SetAsLastSibling();
            TheEventManager.PostEvent_ShowPopup();
            return;
        }
    }

    /// <summary>A timed routine for the caller to start: shows the popup after <paramref name="fTimeDelay"/> real seconds.</summary>
    public IEnumerator ShowPopup(SCREEN _popup, float fTimeDelay)
    {
        yield return Wait.RealSeconds(fTimeDelay);
        ShowPopup(_popup);
    }

    public PopUp? GetPoup(SCREEN _popup)
    {
        foreach (var popup in LIST_POP_UP)
            if (popup.ePopup == _popup) return popup;
        return null;
    }

    public void HidePopup(SCREEN _popup)
    {
        foreach (var popup in LIST_POP_UP)
        {
            if (popup.ePopup != _popup || !popup.IS_SHOWING) continue;
            popup.Active(false);
            TheEventManager.PostEvent_HidePopup();
            return;
        }
    }

    /// <summary>Hides every showing popup without a word to anyone (before a scene change).</summary>
    public void HideAll()
    {
        foreach (var popup in LIST_POP_UP)
            if (popup.IS_SHOWING) popup.Active(false);
    }

    /// <summary>Asks the game for a scene; 0.3 s of real time later the popups go and the scene is swapped. A second ask meanwhile is dropped.</summary>
    public void OpenScene(SCENE _eScene) => _context?.OpenScene(_eScene.ToString());

    /// <summary>How this manager stages the game's scene changes: a short pause, then the popups go.</summary>
    private bool Stage(string scene)
    {
        if (isLoadingScene) return false;
        isLoadingScene = true;
        StartCoroutine(LoadScene(scene));
        return true;
    }

    private IEnumerator LoadScene(string scene)
    {
        yield return Wait.RealSeconds(SceneChangeDelay);
        HideAll();
        _context?.SwapScene(scene);
        isLoadingScene = false;
    }

    public void UpdateCameraForUICanvas()
    {
        _canvas?.Camera = Camera.Main;
    }

    /// <summary>
    /// Losing focus in a level pauses it. The scene actually loaded counts too: a level
    /// opened straight from the command line was never asked for through <see cref="OpenScene"/>.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        var inLevel = eCurrentScene == SCENE.Gameplay || SceneObject.Engine.CurrentScene == nameof(SCENE.Gameplay);
        if (inLevel) Keyboard.LevelPause.Pause();
    }
}
