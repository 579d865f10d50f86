using System.Numerics;
using FourFronts.Game.Content.Popups;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend.Maps;
using FourFronts.Game.Services.Gifts;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.UiKit.UiKit;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Content.Scenes;

/// <summary>
/// The world map: four illustrated worlds side by side on the sea, each with its name,
/// levels won, stars per difficulty and, while closed, a padlock and what opens it; the
/// gem board, settings, the game's links and the quit button around them.
/// </summary>
public static class WorldSelectionSceneBuilder
{
    public const string SceneName = "WorldSelection";

    public static readonly Vector2 CardSize = new(430f, 640f);
    /// <summary>
    /// Measured from centre to centre: with cards 430 wide, 25 units stay free between neighbours.
    /// </summary>
    public const float CardSpacing = 455f;

    /// <summary>How far below the screen's middle the cards' middle stands where they have the room.</summary>
    public const float CardOffsetY = 40f;

    /// <summary>A closed world's picture is greyed out until it opens.</summary>
    public static readonly Colour LockedPicture = new(0.42f, 0.42f, 0.48f);

    /// <summary>The shade over a closed world's card.</summary>
    public static readonly Colour LockShade = Colour.Black.WithOpacity(0.55f);

    /// <summary>The name of the fourth world, which the map gives itself.</summary>
    public const string World4Name = "DESERT LAND";


    public static void Build(Engine _)
    {
        var parts = FrontScene.Build();
        var canvas = parts.Canvas;
        FrontScene.Background(canvas, "Map_Background");
        Ribbon(canvas, "CHOOSE YOUR FRONT", new Vector2(840f, 140f), new Vector2(0f, 90f), Top);
        var cards = new WorldCardLayout[4];
        for (var w = 0; w < 4; w++) cards[w] = WorldCard(canvas, (WORLD)w, new Vector2((w - 1.5f) * CardSpacing, CardOffsetY));

        var controller = new SceneObject("Main_WorldSelection").AddComponent<Main_WorldSelection>();
        var gems = GemBoardSlot(canvas, "GemBoard", TopRight, new Vector2(-330f, 80f));
        gems.SceneObject.AddComponent<Board>().eKindOfBoard = KIND_OF_BOARD.gem;
        // top left, beside quit: the sea's compass rose in the bottom-right corner stays in view
        var freeGems = FreeGemBoard(canvas, TopLeft, new Vector2(364f, 80f));
        Label(freeGems.SceneObject, "Hint", "FREE GEMS", TextStyle.Caption, Bottom, new Vector2(0f, 30f), new Vector2(300f, 40f)).Color = Gold;
        controller.buSetting = RoundButton(canvas, "Setting", "Ui_Button_Round_Blue", "Icon_Settings", TopRight, new Vector2(-100f, 80f), "SETTINGS");
        controller.buQuit = RoundButton(canvas, "Quit", "Ui_Button_Round_Red", "Icon_Close", TopLeft, new Vector2(104f, 80f), "QUIT");
        // the captions are wider than the buttons: the first one's stays inside the screen, and none touches the next
        controller.buFacebook = RoundButton(canvas, "Facebook", "Ui_Button_Round_Blue", "Icon_Link_Social", BottomLeft, new Vector2(104f, -110f), "COMMUNITY");
        controller.buLike = RoundButton(canvas, "Like", "Ui_Button_Round_Green", "Icon_Like", BottomLeft, new Vector2(304f, -110f), "RATE");
        controller.buMoregame = RoundButton(canvas, "MoreGame", "Ui_Button_Round_Yellow", "Icon_MoreGames", BottomLeft, new Vector2(504f, -110f), "MORE GAMES");
        Label(canvas, "Hint", "CLICK A WORLD TO SEE ITS LEVELS", TextStyle.Caption, Bottom, new Vector2(0f, -60f), new Vector2(900f, 50f));
        Reflow(canvas, controller, cards);

        var quitCanvas = FrontScene.NewCanvas("Canvas_Quit", parts.Camera, FrontScene.ScenePopupOrder);
        controller.m_ScreenQuit = QuitPopup.Build(quitCanvas);
        // above the screen manager's popups: a level left unfinished is the first thing the map asks about
        var resumeCanvas = FrontScene.NewCanvas("Canvas_Resume", parts.Camera, GameManagers.PopupCanvasOrder + 5);
        controller.m_ScreenResume = ResumePopup.Build(resumeCanvas);
        Legibility.Apply(resumeCanvas);
        Legibility.Apply(canvas);
        Legibility.Apply(quitCanvas);
        FrontScene.LoadingVeil(parts.Camera);
    }

    /// <summary>A round icon button with its caption underneath.</summary>
    internal static Button RoundButton(SceneObject parent, string name, string sprite, string icon, Vector2 anchor, Vector2 offset, string caption,
        float side = 112f)
    {
        // A caller may pick another side, as the level map does with 92; the caption hangs from
        // the bottom edge, so it follows the size.
        var button = IconButton(parent, name, sprite, icon, anchor, offset, new Vector2(side, side));
        Label(button.SceneObject, "Caption", caption, TextStyle.Caption, Bottom, new Vector2(0f, 24f), new Vector2(200f, 40f));
        return button;
    }

    /// <summary>Hands the map's parts to the layout that fits them to the interface size, with the page arrows it needs for that.</summary>
    private static void Reflow(SceneObject canvas, Main_WorldSelection controller, WorldCardLayout[] cards)
    {
        UiRect Part(string name) => canvas.FindChild(name)?.GetComponent<UiRect>() ?? throw new InvalidOperationException($"the world map has no {name}");
        var reflow = canvas.AddComponent<WorldMapReflow>();
        reflow.Ribbon = Part("Ribbon");
        reflow.FreeGems = Part("Board_FreeGem");
        reflow.Gems = Part("GemBoard");
        reflow.Hint = Part("Hint");
        reflow.TopCorners = [controller.buQuit!.GetComponent<UiRect>()!, controller.buSetting!.GetComponent<UiRect>()!];
        reflow.Links = [.. new[] { controller.buFacebook, controller.buLike, controller.buMoregame }.Select(b => b!.GetComponent<UiRect>()!)];
        reflow.Cards = cards;
        reflow.Previous = LevelSelectionSceneBuilder.PageArrow(canvas, "CardsPrevious", Left, new Vector2(90f, 0f), 180f);
        reflow.Next = LevelSelectionSceneBuilder.PageArrow(canvas, "CardsNext", Right, new Vector2(-90f, 0f), 0f);
        reflow.Previous.SceneObject.SetActive(false);
        reflow.Next.SceneObject.SetActive(false);
    }

    private static WorldCardLayout WorldCard(SceneObject canvas, WORLD world, Vector2 offset)
    {
        var card = TextButton(canvas, world.ToString(), "Ui_Panel", Centre, offset, CardSize);
        var obj = card.SceneObject;
        var selection = obj.AddComponent<TheWorldSelection>();
        selection.eWorld = world;
        selection.imaIconMap = Decoration(obj, "Picture", "Map_World_" + ((int)world + 1), Top, new Vector2(0f, 175f), new Vector2(380f, 276f), LockedPicture);
        selection.imaIconMap.Color = LockedPicture;
        var name = Label(obj, "Name", TheWorldSelection.NameOf(world) ?? World4Name, TextStyle.Heading, Top, new Vector2(0f, 360f), new Vector2(400f, 70f));
        name.FontSize = 46f;
        selection.txtWorldName = name;

        Decoration(obj, "LevelsIcon", "Icon_Map", Centre, new Vector2(-70f, 100f), new Vector2(56f, 56f), Colour.White);
        selection.txtCurrentLevel = Label(obj, "Levels", "0/30", TextStyle.Body, Centre, new Vector2(40f, 98f), new Vector2(170f, 56f), TextAlign.Left);
        selection.txtStarEasy = StarLine(obj, "Easy", "Star_Easy", 0);
        selection.txtStarNormal = StarLine(obj, "Normal", "Star_Normal", 1);
        selection.txtStarHard = StarLine(obj, "Hard", "Star_Hard", 2);
        var layout = obj.AddComponent<WorldCardLayout>();

        var lockObj = Element(obj, "Lock", Centre, Vector2.Zero, CardSize);
        // the padlock and the reason lie on the shade, so the reason reads on the darkened card
        var shade = Decoration(lockObj, "Shade", "Ui_White", Centre, Vector2.Zero, CardSize - new Vector2(36f, 36f), LockShade);
        shade.Color = LockShade;
        Decoration(shade.SceneObject, "Padlock", "Icon_Lock", Top, new Vector2(0f, 157f), new Vector2(150f, 150f), Colour.White);
        var reason = Label(shade.SceneObject, "Reason", OpenHint(world), TextStyle.Caption, Top, new Vector2(0f, 264f), new Vector2(370f, 76f));
        reason.Color = Gold;
        selection.objLock = lockObj;

        static UiRect Part(SceneObject parent, string name) => parent.FindChild(name)!.GetComponent<UiRect>()!;
        layout.Rect = card.GetComponent<UiRect>()!;
        layout.Picture = selection.imaIconMap.GetComponent<UiRect>()!;
        layout.Title = name.GetComponent<UiRect>()!;
        layout.LevelsIcon = Part(obj, "LevelsIcon");
        layout.Levels = selection.txtCurrentLevel.GetComponent<UiRect>()!;
        layout.Stars = [.. new[] { "Easy", "Normal", "Hard" }.Select(d => (Part(obj, "Star" + d), Part(obj, "Stars" + d)))];
        layout.Lock = lockObj.GetComponent<UiRect>()!;
        layout.Shade = shade.GetComponent<UiRect>()!;
        layout.Padlock = Part(shade.SceneObject, "Padlock");
        layout.Reason = reason.GetComponent<UiRect>()!;
        return layout;
    }

    /// <summary>What opens a closed world, in one short line.</summary>
    public static string OpenHint(WORLD world) => world == WORLD.World_1 ? ""
        : "WIN ALL 30 LEVELS OF " + (TheWorldSelection.NameOf(world - 1) ?? World4Name) + " TO OPEN";

    private static Text StarLine(SceneObject card, string name, string star, int row)
    {
        var y = 160f + row * 56f;
        Decoration(card, "Star" + name, star, Centre, new Vector2(-70f, y), new Vector2(50f, 50f), Colour.White);
        return Label(card, "Stars" + name, "0/90", TextStyle.Body, Centre, new Vector2(40f, y - 2f), new Vector2(170f, 52f), TextAlign.Left);
    }
}
