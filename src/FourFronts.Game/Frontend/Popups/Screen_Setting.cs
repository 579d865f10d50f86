using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Services.Ads;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// The settings popup of the maps. Its first page holds the music and sound switches,
/// the three outward links, the about screen and the version; the desktop adds a page
/// of display, volume and comfort options and a page listing every key.
/// </summary>
public sealed class Screen_Setting : PopUp
{
    public Button? m_buMusic;
    public Button? m_buSound;
    public Button? m_buFacebook;
    public Button? m_buLikeUs;
    public Button? m_buMoreGame;
    public Button? buAboutUs;
    public Text? txtVersion;

    /// <summary>The page buttons and their pages, in the same order ("GAME", "OPTIONS", "KEYS").</summary>
    public Button[] m_arrPageButtons = [];
    public SceneObject[] m_arrPages = [];

    public SettingsOptions? m_options;

    protected override void Start()
    {
        base.Start();
        SetAudio();
        Wire(m_buMusic, m_buSound, m_buFacebook, m_buLikeUs, m_buMoreGame, buAboutUs);
        Wire(m_arrPageButtons);
        txtVersion?.Value = "Version: " + SceneObject.Engine.Services.Os.Version;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetAudio();
        TheAdsManager.Instance?.ShowFullAds(true);
    }

    public void SetAudio() => AudioButtons.SetAudio(m_buMusic, m_buSound);

    /// <summary>The look of a page button not shown: a little dimmer, its dark caption still reads.</summary>
    public static readonly Platform.Drawing.Colour PageOff = new(0.88f, 0.88f, 0.88f);

    /// <summary>Shows page <paramref name="index"/> and marks its button.</summary>
    public void ShowPage(int index)
    {
        for (var i = 0; i < m_arrPages.Length; i++) m_arrPages[i].SetActive(i == index);
        for (var i = 0; i < m_arrPageButtons.Length; i++)
            if (m_arrPageButtons[i].GetComponent<Image>() is { } image) image.Color = i == index ? Platform.Drawing.Colour.White : PageOff;
    }

    public override void SetButton(Button _bu)
    {
        base.SetButton(_bu);
        var info = TheDataManager.Instance?.INFO_GAME;
        if (_bu == m_buMusic)
        {
            AudioButtons.ToggleMusic();
            SetAudio();
        }
        else if (_bu == m_buSound)
        {
            AudioButtons.ToggleSound();
            SetAudio();
        }
        else if (_bu == m_buFacebook)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            // Straight to the desktop's opener: this button reports no click.
            if (info is not null) TheUIManager.Instance?.OpenOrSay(info.strFacebook);
        }
        else if (_bu == m_buLikeUs)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            if (info is not null) TheUIManager.Instance?.OpenLink(info.strLinkLike);
        }
        else if (_bu == m_buMoreGame)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            if (info is not null) TheUIManager.Instance?.OpenLink(info.strLinkMoreGame);
        }
        else if (_bu == buAboutUs)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.about_us);
        }
        else
        {
            var page = Array.IndexOf(m_arrPageButtons, _bu);
            if (page < 0) return;
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            ShowPage(page);
        }
    }
}
