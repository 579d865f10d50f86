using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// The three-step rating prompt: "enjoying this game?", then feedback by e-mail for a no,
/// or a rating for a yes. Only the rating path remembers the answer (the "like" key).
/// </summary>
public sealed class Sceen_RateUS : PopUp
{
    public enum TYLE
    {
        EnjoyingThisGame = 0,
        WouldYouMindGivingUsSomeFeedback = 1,
        HowAboutARating = 2,
    }

    public const string LikeKey = "like";

    public TYLE eTyle;
    public Button? buYes;
    public Button? buNot;
    public Text? txtContent;

    protected override void Start()
    {
        base.Start();
        Wire(buYes, buNot);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        eTyle = TYLE.EnjoyingThisGame;
        ShowText();
    }

    public void ShowText()
    {
        var (question, yes, no) = eTyle switch
        {
            TYLE.EnjoyingThisGame => ("Enjoying this game?", "YES", "NO REALLY"),
            TYLE.WouldYouMindGivingUsSomeFeedback => ("Would you mind giving us some feedback?", "OK, SURE", "NO, THANKS"),
            _ => ("How about a rating on store, then?", "OK, SURE", "NO, THANKS"),
        };
        txtContent?.Value = question;
        SetCaption(buYes, yes);
        SetCaption(buNot, no);
    }

    public override void SetButton(Button _bu)
    {
        base.SetButton(_bu);
        if (_bu != buYes && _bu != buNot) return;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        var yes = _bu == buYes;
        var info = TheDataManager.Instance?.INFO_GAME;
        switch (eTyle)
        {
            case TYLE.EnjoyingThisGame:
                GoTo(yes ? TYLE.HowAboutARating : TYLE.WouldYouMindGivingUsSomeFeedback);
                return;
            case TYLE.WouldYouMindGivingUsSomeFeedback:
                if (yes && info is not null) TheUIManager.Instance?.OpenLink(info.strEmailReport);
                break;
            case TYLE.HowAboutARating:
                if (yes)
                {
                    Preferences.SetString(LikeKey, "done");
                    Preferences.Flush();
                    if (info is not null) TheUIManager.Instance?.OpenLink(info.strLinkLike);
                }

                break;
        }

        TheUIManager.Instance?.HidePopup(TheUIManager.SCREEN.rate_us);
    }

    private void GoTo(TYLE step)
    {
        eTyle = step;
        ShowText();
    }

    private static void SetCaption(Button? button, string caption)
    {
        if (button?.SceneObject.GetComponentInChildren<Text>() is { } text) text.Value = caption;
    }
}
