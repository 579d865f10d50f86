using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Frontend;

/// <summary>
/// Back (Esc, the pad's B) and Confirm (Enter, the pad's A) everywhere, unless the focus
/// ring took Confirm for its button. Back presses the close button of the popup in front when it
/// shows one and otherwise does nothing, so a victory, a defeat or a reward notice is never
/// left by accident; with no popup open the scene decides (pause a level, back from the
/// level map, the quit screen on the world map). Confirm goes to the scene; in front of a
/// popup, with no focus ring shown yet, it shows the ring on the popup's main choice.
/// </summary>
public sealed class FrontKeys : Component
{
    /// <summary>The scene's own answer to the keys, set by its controller while it is active.</summary>
    public static ISceneKeys? Scene { get; set; }

    protected override void Update()
    {
        // Alt+Enter is the window's full-screen switch, never a confirmation.
        var alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);
        bool escape = Input.TakeAction(GameAction.Back), enter = !alt && Input.TakeAction(GameAction.Confirm);
        if (!escape && !enter) return;
        var ui = TheUIManager.Instance;
        var front = ui is null ? null : FrontPopup(ui);
        if (front is not null)
        {
            if (escape && front.buClose is { } close && close.SceneObject.ActiveInHierarchy) close.Click();
            // Confirm with no ring shown puts the ring on the popup's main choice; the next one presses it.
            else if (enter) SceneObject.Engine.Focus.ShowRing();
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
