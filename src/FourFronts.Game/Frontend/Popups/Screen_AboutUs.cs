using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// The about screen: the support address, the logo, more games, and the reset of all
/// progress. The reset only asks (the notice box); the data goes when the player confirms.
/// </summary>
public sealed class Screen_AboutUs : PopUp
{
    public Button? buReset;
    public Button? buMoreGame;
    public Text? txtEmail;
    public Image? imaLogo;

    protected override void Start()
    {
        base.Start();
        Wire(buReset, buMoreGame);
        var info = TheDataManager.Instance?.INFO_GAME;
        if (info is null) return;
        txtEmail?.Value = info.strEmailUser;
        if (imaLogo is not null && GameLogo.Find(SceneObject.Engine) is { } logo) imaLogo.Sprite = logo;
    }

    public override void SetButton(Button _bu)
    {
        base.SetButton(_bu);
        if (_bu == buReset)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.note);
            Screen_Note.Instance?.SetNote(nameof(Screen_Note.NOTE.reset_game));
        }
        else if (_bu == buMoreGame)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            if (TheDataManager.Instance?.INFO_GAME is { } info) TheUIManager.Instance?.OpenLink(info.strLinkMoreGame);
        }
    }
}
