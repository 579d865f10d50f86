using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Frontend;

/// <summary>
/// Esc and Enter everywhere. Esc presses the close button of the popup in front when it
/// shows one and otherwise does nothing, so a victory, a defeat or a reward notice is never
/// left by accident; with no popup open the scene decides (pause a level, back from the
/// level map, the quit screen on the world map). Enter goes to the scene only.
/// </summary>
public sealed class FrontKeys : Component
{
    /// <summary>The scene's own answer to the keys, set by its controller while it is active.</summary>
    public static ISceneKeys? Scene { get; set; }

    protected override void Update()
    {
        bool escape = Input.GetKeyDown(Key.Escape), enter = Input.GetKeyDown(Key.Enter) && !Input.GetKey(Key.LeftAlt) && !Input.GetKey(Key.RightAlt);
        if (!escape && !enter) return;
        var ui = TheUIManager.Instance;
        var front = ui is null ? null : FrontPopup(ui);
        if (front is not null)
        {
            if (escape && front.buClose is { } close && close.SceneObject.ActiveInHierarchy) close.Click();
            return;
        }

        if (escape) Scene?.PressEscape();
        else Scene?.PressEnter();
    }

    /// <summary>The showing popup drawn last, the one in front (the reward overlay never counts).</summary>
    public static PopUp? FrontPopup(TheUIManager ui)
    {
        PopUp? front = null;
        foreach (var popup in ui.LIST_POP_UP)
        {
            if (!popup.isShowing || popup.ePopup == TheUIManager.SCREEN.success) continue;
            if (front is null || popup.SceneObject.SiblingIndex > front.SceneObject.SiblingIndex) front = popup;
        }

        return front;
    }

    protected override void OnDestroy() => Scene = null;
}
