using System.Numerics;
using FourFronts.Game.Frontend;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.HudWidgets;

namespace FourFronts.Game.Content;

/// <summary>
/// The reward overlay: a gold star on turning rays, over everything for a moment. It lets
/// taps through and takes itself away; nothing else hides it.
/// </summary>
public static class SuccessOverlay
{
    public const float Seconds = 1.2f;

    private static readonly Colour Gold = Colour.FromBytes(255, 205, 60);

    public static ScreenSussecc Build(SceneObject manager)
    {
        var root = Element(manager, "ScreenSussecc", Centre, Vector2.Zero, new Vector2(620f, 620f));
        var rays = Picture(root, "Rays", "Ui_Rays", Centre, Vector2.Zero, new Vector2(620f, 620f), Gold.WithOpacity(0.5f));
        rays.Color = Gold.WithOpacity(0.8f);
        rays.RaycastTarget = false;
        var spin = rays.SceneObject.AddComponent<ModuleAboutTranform>();
        spin.m_eTyleTranform = ModuleAboutTranform.TYLE_TRANFORM.Rotation;
        spin.m_fSetSpeed = 1.5f;
        Picture(root, "Star", "Icon_Star", Centre, Vector2.Zero, new Vector2(240f, 240f), Gold).RaycastTarget = false;
        var overlay = root.AddComponent<ScreenSussecc>();
        overlay.ePopup = TheUIManager.SCREEN.success;
        root.AddComponent<RealTimeLife>().Seconds = Seconds;
        root.SetActive(false);
        return overlay;
    }
}
