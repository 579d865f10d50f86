/*
 * Builds the level map's scene in one pass, and its steps depend on their order. The shared front
 * scene comes first, then the art and the controller, which the later steps fill with sprites,
 * buttons and texts. The level buttons are world objects seen through the camera, while the bars
 * lie on the canvas. The layout component comes after the bars because it looks its parts up by
 * the names they were built with, so a renamed part has to be renamed there too.
 */
using System.Numerics;
using FourFronts.Game.Content.Popups;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Maps;
using FourFronts.Game.Services.Gifts;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Scenes;

/// <summary>
/// The level map of the chosen world: the world's ground with a road through its 30
/// levels on two pages, and around it the way back, the world's stars, the gems,
/// settings, video gifts, the bug report, the page arrows and the level-start popup.
/// </summary>
public static class LevelSelectionSceneBuilder
{
    public const string SceneName = "LevelSelection";

    /// <summary>
    /// The level pictures' sorting order; each number is drawn one step above it.
    /// </summary>
    public const int LevelOrder = -20;

    public static void Build(Engine _)
    {
        var parts = FrontScene.Build();
        parts.Camera.SceneObject.AddComponent<TheCamera>();
        // after the scene's launch choice, so that the map is of the world it settles on
        new SceneObject("LevelMapArt").AddComponent<LevelMapArt>();

        var controller = new SceneObject("Main_LevelSelection").AddComponent<Main_LevelSelection>();
        controller.m_objCamera = parts.Camera.SceneObject;
        controller.strWorld4Name = WorldSelectionSceneBuilder.World4Name;
        // Starting values: LevelMapReflow.Arrange writes both positions again, with the chosen
        // view's centre added.
        controller.m_vCam1 = LevelMapLayout.CameraFor(1);
        controller.m_vCam2 = LevelMapLayout.CameraFor(2);
        Pictures(controller);
        Pages();
        Hud(parts.Canvas, controller);
        // Must follow Hud, since a part that is not on the canvas yet makes the lookup throw.
        Reflow(parts.Canvas, controller);

        // The popup gets a canvas of its own, so the bars' layout neither moves it nor counts it
        // among what the levels keep clear of.
        var popupCanvas = FrontScene.NewCanvas("Canvas_StartLevel", parts.Camera, FrontScene.ScenePopupOrder);
        controller.m_PopupStartLevel = StartLevelPopup.Build(popupCanvas);
        Legibility.Apply(parts.Canvas);
        Legibility.Apply(popupCanvas);
        FrontScene.LoadingVeil(parts.Camera);
    }

    private static void Pictures(Main_LevelSelection map)
    {
        // Appending from one star to three puts the picture for n stars at list index n - 1, so
        // this order must stay.
        for (var stars = 1; stars <= 3; stars++)
        {
            map.LIST_SPRITE_LEVEL_EASY.Add(TowerArt.Sprite("Level_Button_Easy_" + stars));
            map.LIST_SPRITE_LEVEL_NORMAL.Add(TowerArt.Sprite("Level_Button_Normal_" + stars));
            map.LIST_SPRITE_LEVEL_HARD.Add(TowerArt.Sprite("Level_Button_Hard_" + stars));
        }

        map.sprNextLevel = TowerArt.Sprite("Level_Button_Next");
        map.sprUnlockLevel = TowerArt.Sprite("Level_Button_Locked");
    }

    /// <summary>Two pages of 15 level buttons each, in path order.</summary>
    private static void Pages()
    {
        // Pages count from 1 but levels from 0: page 2 with k = 3 gives index (2 - 1) * 15 + 3 =
        // 18 at 15 levels a page.
        for (var page = 1; page <= 2; page++)
        {
            var group = new SceneObject("Page_" + page);
            group.AddComponent<TheGroup>().m_iIndexGroup = page;
            for (var k = 0; k < TheGroup.LevelsPerPage; k++) LevelButton(group, (page - 1) * TheGroup.LevelsPerPage + k);
        }
    }

    private static void LevelButton(SceneObject group, int index)
    {
        // The position already holds the page's shift: index 18 is column 3 of the second page's
        // top row, so x = PageWidth + (3 - 2) * 2.5. The locked picture is the one each button
        // starts with.
        var render = TowerArt.SpriteChild(group, PopupShowcase.LevelButtonName(index), "Level_Button_Locked", LevelMapLayout.Position(index), LevelOrder);
        var obj = render.SceneObject;
        // The click area is 0.2 taller than it is wide.
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(TheButtonLevel.HalfSide * 2f, TheButtonLevel.HalfSide * 2f + 0.2f);
        var button = obj.AddComponent<TheButtonLevel>();
        button.thisRender = render;
        var number = TowerArt.Point(obj, "Number", new Vector2(0f, 0.14f)).SceneObject.AddComponent<TextMesh>();
        number.CharacterSize = 0.5f;
        number.Font = FontFace.Display;
        number.OutlineColour = Colour.Black;
        number.OutlineWidth = 0.05f;
        number.SortingOrder = LevelOrder + 1;
        button.txtNumber = number;
    }

    /// <summary>
    /// Canvas offsets grow downwards, so parts anchored at the bottom have negative ones. For the
    /// top row, the page count and the band these are first places, which LevelMapReflow sets anew
    /// when it arranges the bars.
    /// </summary>
    private static void Hud(SceneObject canvas, Main_LevelSelection map)
    {
        Decoration(canvas, "TopBar", "Ui_White", Top, new Vector2(0f, 75f), new Vector2(Canvas.ReferenceWidth, 150f), Colour.Black.WithOpacity(0.35f))
            .Color = Colour.Black.WithOpacity(0.35f);
        map.buBack = IconButton(canvas, "Back", "Ui_Button_Back", "Ui_Button_Back", TopLeft, new Vector2(80f, 75f), new Vector2(112f, 112f));
        // The back picture is passed as both button and icon, so the icon child is hidden to keep
        // it from being drawn twice.
        map.buBack.SceneObject.FindChild("Icon")?.SetActive(false);
        map.txtWorldName = Ribbon(canvas, "", new Vector2(600f, 124f), Vector2.Zero, TopLeft);
        map.txtTotalStarEasy = StarTotal(canvas, "Easy", "Star_Easy");
        map.txtTotalStarNormal = StarTotal(canvas, "Normal", "Star_Normal");
        map.txtTotalStarHard = StarTotal(canvas, "Hard", "Star_Hard");
        var gems = GemBoardSlot(canvas, "GemBoard", TopRight, new Vector2(-330f, 75f));
        gems.SceneObject.AddComponent<Board>().eKindOfBoard = KIND_OF_BOARD.gem;
        map.buSetting = IconButton(canvas, "Setting", "Ui_Button_Round_Blue", "Icon_Settings", TopRight, new Vector2(-90f, 75f), new Vector2(112f, 112f));

        // beside the first column of levels, clear of the bottom row
        map.buRewardVideo = WorldSelectionSceneBuilder.RoundButton(canvas, "RewardVideo", "Ui_Button_Round_Red", "Icon_Video", BottomLeft, new Vector2(112f, -92f), "VIDEO GIFTS", 92f);
        map.buBugReport = IconButton(canvas, "BugReport", "Ui_Button_Round_Yellow", "Icon_Bug", TopRight, new Vector2(-550f, 75f), new Vector2(96f, 96f));
        map.txtCountPage = Label(canvas, "CountPage", "1/2", TextStyle.Heading, Bottom, new Vector2(0f, -55f), new Vector2(200f, 70f));
        map.buPagePrevious = PageArrow(canvas, "PagePrevious", Left, new Vector2(70f, 0f), 180f);
        map.buPageNext = PageArrow(canvas, "PageNext", Right, new Vector2(-70f, 0f), 0f);
        Label(canvas, "Footer", "DRAG, SCROLL OR USE THE ARROWS TO TURN THE PAGE", TextStyle.Caption, BottomRight, new Vector2(-430f, -40f), new Vector2(820f, 44f))
            .Color = Muted;
        // Starts empty and hidden. It is not handed to the layout, so the levels are not framed
        // clear of it.
        map.txtHint = Label(canvas, "Hint", "", TextStyle.Body, Bottom, new Vector2(0f, -135f), new Vector2(1100f, 60f));
        map.txtHint.Color = Gold;
        map.txtHint.SceneObject.SetActive(false);
    }

    /// <summary>A star and the world's count of it, as one piece of the top bar (placed by <see cref="LevelMapReflow"/>).</summary>
    private static Text StarTotal(SceneObject canvas, string name, string star)
    {
        // The parts fill the 178 width exactly: the star covers 0 to 64, and the count, 110 wide
        // around 123, covers 68 to 178. The outer element carries the "Stars" name that Reflow
        // looks up, while the caller gets the inner text.
        var total = Element(canvas, "Stars" + name, TopLeft, Vector2.Zero, new Vector2(178f, 64f));
        Decoration(total, "Star" + name, star, Left, new Vector2(32f, 0f), new Vector2(64f, 64f), Colour.White);
        return Label(total, "Total" + name, "0/90", TextStyle.Body, Left, new Vector2(123f, -2f), new Vector2(110f, 56f), TextAlign.Left);
    }

    /// <summary>Hands the bars' parts to the layout that fits them, and the map between them, to the interface size.</summary>
    private static void Reflow(SceneObject canvas, Main_LevelSelection map)
    {
        // Throws with the missing part's name while the scene is being built, rather than leaving
        // a null for the layout to meet later.
        UiRect Part(string name) => canvas.FindChild(name)?.GetComponent<UiRect>() ?? throw new InvalidOperationException($"the level map has no {name}");
        var reflow = canvas.AddComponent<LevelMapReflow>();
        reflow.Map = map;
        // The array's order is the order in which the parts flow from the left. The bug report is
        // built at the top right but joins this row.
        reflow.TopRow = [Part("Back"), Part("Ribbon"), Part("StarsEasy"), Part("StarsNormal"), Part("StarsHard"), Part("BugReport")];
        // The leftmost edge among these parts sets where the top row must break into another line.
        reflow.RightEnd = [Part("GemBoard"), Part("Setting")];
        reflow.TopBand = Part("TopBar");
        reflow.PageCount = Part("CountPage");
        reflow.Footer = Part("Footer");
        // The top band is left out because StandingOnScreen adds it itself. The page count is
        // listed here as well as above, so the levels also keep clear of it once it has been
        // moved.
        reflow.Edges = [Part("RewardVideo"), Part("CountPage"), Part("Footer"), Part("PagePrevious"), Part("PageNext")];
    }

    /// <summary>A round yellow arrow that turns a page (the level map's, the world map's cards).</summary>
    internal static Button PageArrow(SceneObject canvas, string name, Vector2 anchor, Vector2 offset, float rotation)
    {
        var arrow = IconButton(canvas, name, "Ui_Button_Round_Yellow", "Icon_Play", anchor, offset, new Vector2(110f, 110f));
        // Turns the icon and not the button, so the round picture beneath stays upright: 0 points
        // right, 180 left.
        if (arrow.SceneObject.FindChild("Icon") is { } icon) icon.Transform.LocalRotation = rotation;
        return arrow;
    }
}
