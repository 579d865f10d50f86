using System.Numerics;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Content.Popups;

/// <summary>The keys panel that F1 opens from anywhere.</summary>
public static class KeysPopup
{
    public static PopUp Build(SceneObject parent)
    {
        var (keys, panel) = PopupShell.Create<KeysScreen>(parent, TheUIManager.SCREEN.keys, "KEYS", new Vector2(1400f, 860f));
        KeyList.Build(panel, 150f, 1300f);
        return PopupShell.Finish(keys, panel);
    }
}
