using FourFronts.Game.Journal;
using FourFronts.Game.Services;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// The world map's offer of a level left unfinished: "Resume World 2, level 10 (wave 5 of
/// 12)" or "Give up". A level whose last resume did not get through (a crash that repeats),
/// or that the player's record has not opened, is never resumed again: it offers "Give up"
/// or "Save a report" instead.
/// </summary>
public sealed class ResumeScreen : PopUp
{
    public const string GiveUpText = "Give up";
    public const string ReportText = "Save a report";

    public Text WhyText = null!;
    public Button ResumeButton = null!;
    public Button GiveUpButton = null!;
    public Button ReportButton = null!;

    private LeftLevel? _left;

    protected override void Start()
    {
        base.Start();
        foreach (var button in new[] { ResumeButton, GiveUpButton, ReportButton }) button.OnClick.AddListener(() => SetButton(button));
    }

    /// <summary>Shows the offer for <paramref name="left"/>.</summary>
    public void Offer(LeftLevel left)
    {
        ArgumentNullException.ThrowIfNull(left);
        _left = left;
        if (ResumeButton.GetComponentInChildren<Text>() is { } label) label.Value = left.ResumeText;
        ResumeButton.SceneObject.SetActive(left.CanResume);
        ReportButton.SceneObject.SetActive(!left.CanResume);
        WhyText.Value = left.CanResume ? "A LEVEL WAS LEFT IN THE MIDDLE.\nPICK IT UP WHERE YOU LEFT IT?" : left.Why.ToUpperInvariant();
        Active(true);
    }

    public override void SetButton(Button _bu)
    {
        base.SetButton(_bu);
        if (_left is not { } left) return;
        var engine = SceneObject.Engine;
        if (_bu == ResumeButton && left.CanResume)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            LeftLevels.Resume(engine, left);
            Active(false);
            TheUIManager.Instance?.OpenScene(TheUIManager.SCENE.Gameplay);
        }
        else if (_bu == GiveUpButton)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickBack);
            LeftLevels.Forget(engine);
            Active(false);
        }
        else if (_bu == ReportButton)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            var path = LeftLevels.SaveReport(engine, left);
            engine.TellPlayer("Four Fronts: report", $"The report with the level's journal is in {path}. Send it with a bug report.");
            Active(false);
        }

        _left = null;
    }
}
