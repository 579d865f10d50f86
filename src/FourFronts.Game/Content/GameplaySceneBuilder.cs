using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Services.Settings;
using FourFronts.Game.Level.Asset;
using FourFronts.Game.Services;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Platform;
using FourFronts.Platform.Assets;
using FourFronts.Platform.Audio;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.HudWidgets;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Content;

/// <summary>
/// Builds the gameplay scene: the camera over the 16:9 field, the ground that taps land
/// on, the controllers of the level (<see cref="Main_Gameplay"/>, <see cref="TheGameStatus"/>),
/// the effect pools, the enemy registry with its engine noises, and the HUD canvas with
/// the start, fast-forward and pause buttons. The level itself is created from its file
/// on the controller's first frame.
/// </summary>
public static class GameplaySceneBuilder
{
    public const string SceneName = "Gameplay";
    public const int TouchLayer = 8;
    public const int HomeLayerIndex = 10;
    public const int HudCanvasOrder = 10;

    private static readonly Colour FieldClear = Colour.FromBytes(24, 28, 22);

    public static void Build(Engine engine)
    {
        // first of all: the level's seed, before anything of it draws a number
        Journal.LevelSession.Begin(engine);
        engine.Layers.Name(TouchLayer, Main_Gameplay.TouchLayerName);
        engine.Layers.Name(HomeLayerIndex, "Home");
        KindTableBuilder.Build();
        new SceneObject("LaunchChoice").AddComponent<LaunchChoice>();
        new SceneObject("Journal").AddComponent<Journal.JournalKeeper>();

        var camera = MainCamera();
        TouchGround();
        new SceneObject("GROUP_ENEMY");
        var pools = Pools();
        Registry();
        var gameplay = new SceneObject("Main_Gameplay");
        gameplay.AddComponent<Main_Gameplay>().txtMissingLevel = MissingLevelNotice(gameplay);

        var canvas = new SceneObject("Canvas_Gameplay");
        var ui = canvas.AddComponent<Canvas>();
        ui.Camera = camera;
        ui.SortingOrder = HudCanvasOrder;
        var hud = new SceneObject("Hud");
        StatusButtons(canvas, hud);
        // the towers' side: templates, build slot, skill panel, menus and the head-up display
        var towersHud = HudGameplay.Build(canvas, pools);
        // a replay being watched: its speeds and pause instead of the player's hands
        if (Journal.LevelSession.Current is { Mode: Journal.ReplayMode.View, Source: not null }) ReplayBarLayout.Build(canvas);
        canvas.AddComponent<InterfaceSize>();
        var reflow = Reflow(canvas, towersHud.GetComponent<Towers.Hud.NextWaveCard>()!);
        towersHud.GetComponent<Towers.Hud.RoadWarnings>()!.Hud = reflow;
    }

    /// <summary>The HUD's parts that stand on screen all through a level, handed to the layout that fits them to the interface size.</summary>
    private static Towers.Hud.HudReflow Reflow(SceneObject canvas, Towers.Hud.NextWaveCard card)
    {
        UiRect Part(string name) => canvas.FindChild(name)?.GetComponent<UiRect>() ?? throw new InvalidOperationException($"the HUD has no {name}");
        var bar = Towers.Hud.NextWaveCard.FoldedBar;
        var slot = UiBuild.Element(canvas, "NextWaveBar", TopLeft, Vector2.Zero, new Vector2(bar.Width, bar.Height)).GetComponent<UiRect>()!;
        var reflow = canvas.AddComponent<Towers.Hud.HudReflow>();
        reflow.TopRow = [Part("HeartsBoard"), Part("GoldBoard"), Part("WaveBoard"), slot, Part("StartWaveNote")];
        reflow.BarSlot = slot;
        reflow.Corner = Part("Pause");
        reflow.CornerButtons = [Part("Pause"), Part("StartGame"), Part("FastSpeed"), Part("SkillPanelButton")];
        reflow.ItemStrip = Part("SkillPanel");
        reflow.Card = card;
        return reflow;
    }

    private static Camera MainCamera()
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = LevelField.CameraHalfHeight;
        camera.IsMain = true;
        camera.ClearColour = FieldClear;
        // the towers' hits and the bombardment shake it; the 16:9 fit keeps the field whole on any screen
        obj.AddComponent<EffectCamera>();
        obj.AddComponent<SetViewOfCamera>();
        return camera;
    }

    /// <summary>The ground collider every tap is cast against.</summary>
    private static void TouchGround()
    {
        var ground = new SceneObject("Background") { Layer = TouchLayer };
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(LevelField.MaxX - LevelField.MinX + 0.2f, LevelField.MaxY - LevelField.MinY);
    }

    private static ObjectPolling Pools()
    {
        var obj = new SceneObject("ObjectPolling");
        var pools = obj.AddComponent<ObjectPolling>();
        EffectTemplates.AddPools(pools);
        TowerTemplates.AddPools(pools);
        pools.m_arrTextBlood = EffectTemplates.DamageTexts(obj);
        return pools;
    }

    private static void Registry()
    {
        var obj = new SceneObject("TheEnemyManager");
        var registry = obj.AddComponent<TheEnemyManager>();
        registry.objAudioOfTank = EngineNoise(obj, "Engine_Tank", SoundMix.EngineNoise(GROUP_ENEMY.Tank));
        registry.objAudioOfCar = EngineNoise(obj, "Engine_Car", SoundMix.EngineNoise(GROUP_ENEMY.Car));
        registry.objAudioOfAirplane = EngineNoise(obj, "Engine_Airplane", SoundMix.EngineNoise(GROUP_ENEMY.Airplane));
    }

    /// <summary>A looping engine noise that plays while its object is active.</summary>
    private static SceneObject EngineNoise(SceneObject parent, string clip, float volume)
    {
        var obj = TowerArt.Point(parent, "Audio_" + clip, Vector2.Zero).SceneObject;
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Assets.TryLoad<AudioClip>("Sounds/" + clip);
        source.Loop = true;
        source.PlayOnEnable = true;
        source.Volume = volume;
        obj.SetActive(false);
        return obj;
    }

    private static TextMesh MissingLevelNotice(SceneObject parent)
    {
        var obj = TowerArt.Point(parent, "MissingLevel", Vector2.Zero).SceneObject;
        var text = obj.AddComponent<TextMesh>();
        text.CharacterSize = 0.4f;
        text.Font = FontFace.Display;
        text.OutlineColour = Colour.Black;
        text.OutlineWidth = 0.03f;
        text.SortingOrder = 200;
        obj.SetActive(false);
        return text;
    }

    /// <summary>Start / halt and fast-forward in the bottom-left corner, the pause menu top right.</summary>
    private static void StatusButtons(SceneObject canvas, SceneObject hud)
    {
        var status = hud.AddComponent<TheGameStatus>();
        hud.AddComponent<GameStatusShortcuts>();
        hud.AddComponent<TowerShortcuts>();
        hud.AddComponent<BuildSpotCursor>();
        // Each button stays inside the corner the level keeps free of spots (the top band, the
        // bottom-left corner): a spot's ring just outside it can reach in, never this far.
        var start = Button(canvas, "StartGame", "Ui_Button_Round_Green", BottomLeft, new Vector2(100f, -100f), new Vector2(150f, 150f));
        Picture(start.SceneObject, "Icon", "Icon_Play", Centre, Vector2.Zero, new Vector2(84f, 84f), Colour.White);
        var fast = Button(canvas, "FastSpeed", "Ui_Button_Round_Yellow", BottomLeft, new Vector2(245f, -75f), new Vector2(110f, 110f));
        Picture(fast.SceneObject, "Icon", "Icon_FastForward", Centre, Vector2.Zero, new Vector2(64f, 64f), Colour.White);
        var pause = Button(canvas, "Pause", "Ui_Button_Round_Blue", TopRight, new Vector2(-76f, 58f), new Vector2(96f, 96f));
        Picture(pause.SceneObject, "Icon", "Icon_Settings", Centre, Vector2.Zero, new Vector2(58f, 58f), Colour.White);

        status.m_buStartGame = start;
        status.m_buFastSpeed = fast;
        status.m_buPause = pause;
        status.sprPlay = Sprite("Icon_Play");
        status.sprPause = Sprite("Icon_Pause");
        // in the top bar, right of the next-wave card's folded bar, so it covers nothing of the field
        status.objStartWaveNote = Label(canvas, "StartWaveNote", "Press start when you are ready", TopLeft,
            new Vector2(1530f, 60f), new Vector2(460f, 60f), 32f, TextAlign.Left).SceneObject;
        var paused = Label(canvas, "PauseNote", "PAUSED", Centre, Vector2.Zero, new Vector2(600f, 140f), 110f, font: FontFace.Display);
        paused.SceneObject.SetActive(false);
        status.txtPause = paused.SceneObject;
    }
}
