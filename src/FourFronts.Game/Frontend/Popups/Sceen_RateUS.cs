using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// The three-step rating prompt: "enjoying the game?", then feedback by e-mail for a no,
/// or a rating for a yes. Any answer is remembered under the "like" key ("done" after a
/// rating, "answered" otherwise), and a player who has answered is not asked again; closing
/// the prompt is no answer.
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

    /// <summary>The "like" value of a player who answered without rating.</summary>
    public const string Answered = "answered";

    /// <summary>Whether the victory of level <paramref name="_level"/> (0-based) asks for a rating: every fourth level, until answered.</summary>
    public static bool IsDue(int _level) => _level >= 1 && _level % 4 == 0 && !Preferences.HasKey(LikeKey);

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
        // Set before ShowText, which picks its wording from it; a prompt closed halfway starts
        // again from the first question.
        eTyle = TYLE.EnjoyingThisGame;
        ShowText();
    }

    public void ShowText()
    {
        var (question, yes, no) = eTyle switch
        {
            TYLE.EnjoyingThisGame => ("Are you enjoying Four Fronts?", "YES", "NOT REALLY"),
            TYLE.WouldYouMindGivingUsSomeFeedback => ("Would you tell us what to make better? This opens an e-mail to us.", "WRITE TO US", "NO, THANKS"),
            _ => ("Would you rate the game? This opens its rating page.", "RATE IT", "NO, THANKS"),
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
        if (!Preferences.HasKey(LikeKey))
        {
            Preferences.SetString(LikeKey, Answered);
            Preferences.Flush();
        }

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
