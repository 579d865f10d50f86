/*
 * Builds the splash scene in one pass: FrontScene.Build supplies the camera and canvas, the
 * background goes on first and the logo after it, and MainCode_Slash is then handed the logo image
 * to work on.
 */
using System.Numerics;
using FourFronts.Game.Frontend;
using FourFronts.Platform;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Scenes;

/// <summary>The splash: the logo on the sea, fading in.</summary>
public static class SlashSceneBuilder
{
    public const string SceneName = "Slash";

    public static void Build(Engine engine)
    {
        var parts = FrontScene.Build();
        FrontScene.Background(parts.Canvas, "Map_Background");
        var logo = Decoration(parts.Canvas, "Logo", "Logo", Centre, new Vector2(0f, -40f), new Vector2(1260f, 560f));
        new SceneObject("MainCode_Slash").AddComponent<MainCode_Slash>().m_imLogoSlash = logo;
    }
}
