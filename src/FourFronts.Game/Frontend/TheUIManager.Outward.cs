using System.Collections;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Analytics;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Frontend;

/// <summary>The three outward actions several screens share: a web link, the bug-report e-mail, quitting.</summary>
public sealed partial class TheUIManager
{
    /// <summary>Real seconds between the quit button and the end of the game, so its click is heard.</summary>
    public const float QuitDelay = 0.5f;

    public const string EmailBody = "Hi, Corvalin Team! (Continue your email...)";

    /// <summary>Reports which of the game's links was clicked, then opens the link (also an unknown one).</summary>
    public void OpenLink(string _link)
    {
        var info = TheDataManager.Instance?.INFO_GAME;
        var name = info is null ? null
            : string.Equals(_link, info.strLinkLike, StringComparison.Ordinal) ? "like"
            : string.Equals(_link, info.strLinkMoreGame, StringComparison.Ordinal) ? "more_game"
            : string.Equals(_link, info.strFacebook, StringComparison.Ordinal) ? "facebook"
            : null;
        if (name is not null)
        {
            try
            {
                TheAnalyticsManager.Instance?.PostEvent_ClickButton(name);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // the link opens whatever the analytics service does
            }
        }

        OpenOrSay(_link);
    }

    /// <summary>
    /// Opens a link; when the desktop cannot, the notice box says so and shows the address
    /// (without its "mailto:" and query), so the player can still reach it.
    /// </summary>
    /// <returns>Whether the link opened.</returns>
    public bool OpenOrSay(string _link)
    {
        if (SceneObject.Engine.Services.Os.OpenUrl(_link)) return true;
        ShowPopup(SCREEN.note);
        Notes.NoteBox.Find()?.SetLinkFailed(AddressOf(_link));
        return false;
    }

    /// <summary>The part of a link a player types in: the address of a mailto: link, the whole of a web link.</summary>
    public static string AddressOf(string _link)
    {
        if (!_link.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase)) return _link;
        var address = _link["mailto:".Length..];
        var query = address.IndexOf('?', StringComparison.Ordinal);
        return query >= 0 ? address[..query] : address;
    }

    /// <summary>The bug-report e-mail to the game's contact address, its subject naming the game and version.</summary>
    public void Button_Email()
    {
        var info = TheDataManager.Instance?.INFO_GAME;
        var os = SceneObject.Engine.Services.Os;
        OpenOrSay(BugReportUrl(info?.NAME_GAME ?? "", os.Version, info?.strEmailUser ?? ""));
        TheAnalyticsManager.Instance?.PostEvent_ClickButton("email");
    }

    /// <summary>
    /// The mailto: address of a bug report. Subject and body are percent-encoded, so a name
    /// or version with spaces or an "&amp;" arrives whole instead of cutting the subject short.
    /// </summary>
    public static string BugReportUrl(string gameName, string version, string address)
    {
        var subject = "[" + gameName + "-v" + version + "] Bug Report";
        return "mailto:" + address + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(EmailBody);
    }

    public void Button_Quit() => StartCoroutine(IeQuit());

    private IEnumerator IeQuit()
    {
        yield return Wait.RealSeconds(QuitDelay);
        SceneObject.Engine.Services.Os.Quit();
    }

    public void Button_Leaderboard()
    {
    }

    public void Button_Archievment()
    {
    }
}
