using FourFronts.Game.Frontend;
using FourFronts.Platform.Input;

namespace FourFronts.Game.Tests.Frontend.Popups;

/// <summary>Small helpers for driving the real popups of a test game.</summary>
internal static class PopupTestKit
{
    public static T Popup<T>(TheUIManager.SCREEN kind) where T : PopUp => (T)TheUIManager.Instance!.GetPoup(kind)!;

    public static T Show<T>(TestGame game, TheUIManager.SCREEN kind) where T : PopUp
    {
        TheUIManager.Instance!.ShowPopup(kind);
        game.Step();
        return Popup<T>(kind);
    }

    public static bool Showing(TheUIManager.SCREEN kind) => TheUIManager.Instance!.GetPoup(kind)!.IS_SHOWING;

    public static void Press(TestGame game, Key key)
    {
        game.Engine.Input.SetKey(key, true);
        game.Step();
        game.Engine.Input.SetKey(key, false);
        game.Step();
    }

    /// <summary>Registers stand-in map scenes that only make the long-lived managers, so a scene change can be followed.</summary>
    public static void RegisterMaps(TestGame game)
    {
        foreach (var scene in new[] { TheUIManager.SCENE.LevelSelection, TheUIManager.SCENE.WorldSelection, TheUIManager.SCENE.Slash })
            if (!game.Engine.HasScene(scene.ToString())) game.Engine.RegisterScene(scene.ToString(), static _ => { });
    }
}
