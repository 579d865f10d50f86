using FourFronts.Game.Services;
using FourFronts.Game.Services.Ads;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// The pause popup of a level: resume (its close button), replay, the level map, the world
/// map, the tutorial and the two audio switches, with a banner ad while it is open. The
/// level stands still behind it.
/// </summary>
public sealed class Screen_Pause : PopUp
{
    public Button? m_buRestart;
    public Button? m_buLevelSelection;
    public Button? m_buMenu;
    public Button? m_buMusic;
    public Button? m_buSound;
    public Button? m_buTutorial;

    /// <summary>The big resume button: the same as the close button, made easy to hit.</summary>
    public Button? m_buResume;

    protected override void Start()
    {
        base.Start();
        Wire(m_buRestart, m_buLevelSelection, m_buMenu, m_buMusic, m_buSound, m_buTutorial, m_buResume);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetAudio();
        TheAdsManager.Instance?.ShowBanner();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TheAdsManager.Instance?.HideBanner();
    }

    public void SetAudio() => AudioButtons.SetAudio(m_buMusic, m_buSound);

    public override void SetButton(Button _bu)
    {
        base.SetButton(_bu);
        if (_bu == m_buResume && buClose is not null)
        {
            base.SetButton(buClose);
        }
        else if (_bu == m_buRestart)
        {
            Leave(TheUIManager.SCENE.Gameplay);
        }
        else if (_bu == m_buLevelSelection)
        {
            Leave(TheUIManager.SCENE.LevelSelection);
        }
        else if (_bu == m_buMenu)
        {
            Leave(TheUIManager.SCENE.WorldSelection);
        }
        else if (_bu == m_buMusic)
        {
            AudioButtons.ToggleMusic();
            SetAudio();
        }
        else if (_bu == m_buSound)
        {
            AudioButtons.ToggleSound();
            SetAudio();
        }
        else if (_bu == m_buTutorial)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.tutorial);
        }
    }

    private static void Leave(TheUIManager.SCENE scene)
    {
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        TheUIManager.Instance?.OpenScene(scene);
        TheAdsManager.Instance?.ShowFullAds(true);
    }
}
