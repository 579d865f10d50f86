using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend.Maps;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Scenes;

/// <summary>The intro: the logo over the sea and a bar that fills while the world map gets ready.</summary>
public static class MenuSceneBuilder
{
    public const string SceneName = "Menu";

    /// <summary>Seconds of the intro; short, as a desktop player has come to play.</summary>
    public const float WaitSeconds = 3f;

    public static void Build(Engine _)
    {
        var parts = FrontScene.Build();
        FrontScene.Background(parts.Canvas, "Map_Background");
        Decoration(parts.Canvas, "Logo", "Logo", Centre, new Vector2(0f, -120f), new Vector2(1080f, 480f));
        var bar = Decoration(parts.Canvas, "Bar", "Ui_Bar_Back", Centre, new Vector2(0f, 250f), new Vector2(760f, 56f), Colour.FromBytes(40, 46, 56));
        var fill = Decoration(bar.SceneObject, "Fill", "Ui_Bar_Fill", Centre, Vector2.Zero, new Vector2(736f, 36f), Gold);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        Label(parts.Canvas, "Loading", "GETTING THE FRONTS READY...", TextStyle.Body, Centre, new Vector2(0f, 330f), new Vector2(1000f, 60f));
        var menu = new SceneObject("Main_Menu").AddComponent<Main_Menu>();
        menu.m_fTimeWait = WaitSeconds;
        menu.imaProgress = fill;
        Legibility.Apply(parts.Canvas);
        FrontScene.LoadingVeil(parts.Camera);
    }
}
