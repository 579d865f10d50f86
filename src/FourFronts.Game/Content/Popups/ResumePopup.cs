/*
 * Builds the resume offer directly on a backdrop, stores its label and three buttons in
 * ResumeScreen, and returns it hidden and without a close button assigned.
 */
using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>The resume offer's layout: why it is there, the resume (or the report) and giving up.</summary>
public static class ResumePopup
{
    public static ResumeScreen Build(SceneObject canvas)
    {
        var root = Backdrop(canvas, "ResumeScreen");
        var panel = Panel(root, "LEVEL LEFT UNFINISHED", new Vector2(1060f, 560f));
        var resume = root.AddComponent<ResumeScreen>();
        resume.WhyText = Label(panel, "Why", "", TextStyle.Body, Centre, new Vector2(0f, -70f), new Vector2(940f, 150f));
        resume.ResumeButton = TextButton(panel, "Resume", "Ui_Button_Green", Centre, new Vector2(0f, 70f), new Vector2(900f, 110f), "Resume", 38f);
        // Stands on the same spot as the resume button, centred 70 below the middle and equally
        // high, so the two overlap whenever both are active; only one of them should be shown at a
        // time.
        resume.ReportButton = TextButton(panel, "Report", "Ui_Button_Blue", Centre, new Vector2(0f, 70f), new Vector2(600f, 110f), ResumeScreen.ReportText, 38f);
        resume.GiveUpButton = TextButton(panel, "GiveUp", "Ui_Button_Red", Centre, new Vector2(0f, 200f), new Vector2(420f, 100f), ResumeScreen.GiveUpText, 38f);
        root.SetActive(false);
        return resume;
    }
}
