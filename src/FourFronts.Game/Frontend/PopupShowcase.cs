using FourFronts.Game.Frontend.Maps;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Frontend;

/// <summary>
/// Opens any popup by name on the scene it belongs to, so that each one can be looked at
/// without playing to it: the screen manager's kinds by their names, plus the level map's
/// "start_level" and the world map's "quit".
/// </summary>
public static class PopupShowcase
{
    public const string StartLevel = "start_level";
    public const string Quit = "quit";

    public static IReadOnlyList<string> Names { get; } = [.. Enum.GetNames<TheUIManager.SCREEN>(), StartLevel, Quit];

    /// <summary>The name of the level map's button of level <paramref name="index"/> (0-based).</summary>
    public static string LevelButtonName(int index) => "Level_" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The scene a popup is shown on when none is asked for.</summary>
    public static TheUIManager.SCENE SceneFor(string name) => name switch
    {
        nameof(TheUIManager.SCREEN.win) or nameof(TheUIManager.SCREEN.gameover) or nameof(TheUIManager.SCREEN.pause)
            or nameof(TheUIManager.SCREEN.call_shop) or nameof(TheUIManager.SCREEN.tutorial) => TheUIManager.SCENE.Gameplay,
        StartLevel or nameof(TheUIManager.SCREEN.rewarded_video) => TheUIManager.SCENE.LevelSelection,
        _ => TheUIManager.SCENE.WorldSelection,
    };

    /// <summary>Opens the popup; false when the running game has no popup of that name.</summary>
    /// <param name="name">A popup kind, or one of the scenes' own popups.</param>
    /// <param name="noteId">The notice to show, for the notice box.</param>
    public static bool Show(string name, string noteId = "reset_game")
    {
        switch (name)
        {
            case StartLevel:
                var map = Main_LevelSelection.Instance;
                if (map?.m_PopupStartLevel is null) return false;
                var level = TheDataManager.THE_PLAYER_DATA.iCurrentLevel;
                SceneObject.Find(LevelButtonName(level))?.GetComponent<TheButtonLevel>()?.OpenStartPopup();
                return map.IsStartPopupOpen;
            case Quit:
                var worlds = Main_WorldSelection.Instance;
                if (worlds?.m_ScreenQuit is null) return false;
                worlds.m_ScreenQuit.Active(true);
                return true;
        }

        var ui = TheUIManager.Instance;
        if (ui is null || !Enum.TryParse<TheUIManager.SCREEN>(name, out var kind) || ui.GetPoup(kind) is null) return false;
        // the level ends as it would before its closing screens, so they run as in play
        if (TheGameStatus.Instance is { } status)
        {
            if (kind == TheUIManager.SCREEN.win) status.m_eGamestatus = TheGameStatus.GAME_STATUS.Winning;
            else if (kind == TheUIManager.SCREEN.gameover) status.m_eGamestatus = TheGameStatus.GAME_STATUS.Losing;
        }

        // A popup the scene opened by itself (the first level's tutorial) is closed as a
        // player would close it, so the one asked for shows as it does in play.
        foreach (var open in ui.LIST_POP_UP)
        {
            if (open.IS_SHOWING && open.ePopup != kind) ui.HidePopup(open.ePopup);
        }

        ui.ShowPopup(kind);
        if (kind == TheUIManager.SCREEN.note) Screen_Note.Instance?.SetNote(noteId);
        return true;
    }
}
