using System.Numerics;
using FourFronts.Game.Frontend;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>The part every popup of the settings family starts with: the dimmed layer, the titled panel and the popup's logic.</summary>
internal static class PopupShell
{
    public static (T Popup, SceneObject Panel) Create<T>(SceneObject parent, TheUIManager.SCREEN kind, string title, Vector2 size)
        where T : PopUp, new()
    {
        var root = Backdrop(parent, typeof(T).Name);
        var panel = Panel(root, title, size);
        var popup = root.AddComponent<T>();
        popup.ePopup = kind;
        return (popup, panel);
    }

    /// <summary>Adds the close button and hides the popup: popups start hidden.</summary>
    public static T Finish<T>(T popup, SceneObject panel)
        where T : PopUp, new()
    {
        popup.buClose = CloseButton(panel);
        popup.SceneObject.SetActive(false);
        return popup;
    }
}
