/*
 * Checks what the game asks of the system around it: opened links, the mail address for a bug
 * report and the request to quit. Links and quit requests are read back from game.Os, and reported
 * clicks from the recording analytics service. The bug-report test calls a static method and needs
 * no game.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Maps;
using FourFronts.Game.Model;
using FourFronts.Platform.Analytics;

namespace FourFronts.Game.Tests.Frontend;

/// <summary>The links, the bug-report e-mail and quitting.</summary>
public sealed class OutwardActionsTests
{
    [Fact]
    public void The_community_button_reports_its_click_and_opens_the_link_and_an_unknown_link_opens_unreported()
    {
        using var game = TestGame.Scene("WorldSelection");
        var analytics = (RecordingAnalytics)game.Engine.Services.Analytics;
        // Events recorded while the scene started would otherwise break the check for a single
        // event below.
        analytics.Events.Clear();
        Main_WorldSelection.Instance!.buFacebook!.Click();
        TheUIManager.Instance!.OpenLink("https://elsewhere.example/");
        var info = TheDataManager.Instance!.INFO_GAME!;
        Assert.Equal([info.strFacebook, "https://elsewhere.example/"], game.Os.OpenedUrls);
        var click = Assert.Single(analytics.Events);
        Assert.Equal("facebook", click.Text);
    }

    /// <summary>
    /// Brackets, spaces and ampersands must be percent-encoded. A bare &amp; would end the subject
    /// field, so "War &amp; Peace" has to arrive as War%20%26%20Peace.
    /// </summary>
    [Theory]
    [InlineData("Four Fronts", "1.2.0", "%5BFour%20Fronts-v1.2.0%5D%20Bug%20Report")]
    [InlineData("War & Peace", "2.0 beta", "%5BWar%20%26%20Peace-v2.0%20beta%5D%20Bug%20Report")]
    public void The_bug_report_subject_arrives_whole_whatever_the_name_and_version_hold(string name, string version, string subject)
    {
        var url = TheUIManager.BugReportUrl(name, version, "support@example.org");
        Assert.Equal("mailto:support@example.org?subject=" + subject + "&body=" + Uri.EscapeDataString(TheUIManager.EmailBody), url);
    }

    [Fact]
    public void Quitting_waits_half_a_second_of_real_time_and_the_end_of_the_run_saves_the_progress()
    {
        // There is no using here because the engine is disposed halfway through, while the game's
        // data folder must still be there to read the save from.
        var game = TestGame.Scene("WorldSelection");
        try
        {
            TheDataManager.THE_PLAYER_DATA.iPlayerGem = 77;
            TheUIManager.Instance!.Button_Quit();
            game.StepSeconds(0.4f);
            Assert.Equal(0, game.Os.QuitRequests);
            game.StepSeconds(0.2f);
            Assert.Equal(1, game.Os.QuitRequests);

            // Ending the engine is what writes the save here, as the test never asks for one
            // itself.
            game.Engine.Dispose();
            var text = File.ReadAllText(Path.Combine(game.DataFolder, TheDataManager.SAVE_FILE_NAME));
            Assert.Equal(77, ProgressFile.Read(text).iPlayerGem);
        }
        finally
        {
            game.Dispose();
        }
    }
}
