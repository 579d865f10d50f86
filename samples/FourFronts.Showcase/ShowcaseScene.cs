/*
 * Builds a fixed demonstration scene by creating objects and setting component values once;
 * nothing here runs per frame. Build makes the world first (cameras, sprites, laser, sounds) and
 * the canvas second, and from then on Spinner, Flicker, FillTimer, PauseNotice and ClickCounter do
 * the moving and answering through their own callbacks. Those components look up the renderer,
 * line, image, text or button on their own object, so that partner must be attached to the same
 * object. Assets are fetched with TryLoad: without its asset the ground, engine noise or music
 * object is left out, while the other objects are still built and receive null.
 */
using System.Numerics;
using FourFronts.Platform;
using FourFronts.Platform.Assets;
using FourFronts.Platform.Audio;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Showcase;

/// <summary>
/// An engine sample that exercises the whole drawing and sound pipeline without the
/// game: turning tinted sprites (one mirrored), a flickering laser, text at three
/// sizes, a button that answers hover and click with a sound, a cool-down dial and a
/// bar that fill, sliced panels, a second camera in a corner, an engine noise on a
/// loop and the menu music. It ships in no build of the game; a host that wants to show
/// it registers <see cref="Build"/> under <see cref="Name"/>.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    private static readonly Colour Sky = Colour.FromBytes(22, 38, 52);

    /// <summary>
    /// The engine argument is ignored; it is there so that the method fits the callback a scene is
    /// registered with.
    /// </summary>
    public static void Build(Engine _)
    {
        BuildWorld();
        BuildInterface();
    }

    private static void BuildWorld()
    {
        var main = new SceneObject("Main Camera").AddComponent<Camera>();
        main.OrthographicSize = 5.4f;
        main.ClearColour = Sky;
        main.IsMain = true;

        if (Assets.TryLoad<Sprite>("Sprites/Ground_World_1") is { } ground)
        {
            var floor = WorldSprite("Ground", ground, new Vector3(0f, 0f, 10f), -10);
            // Stretches the ground to 19.2 by 10.8 units whatever the size of its art: 10.8 is
            // twice the main camera's orthographic size of 5.4, and 19.2 is the matching 16:9
            // width. Art 9.6 units wide gets an X scale of 2. Change these numbers along with the
            // camera size.
            floor.Transform.LocalScale = new Vector2(19.2f / ground.WorldWidth, 10.8f / ground.WorldHeight);
        }

        (string Sprite, Colour From, Colour To, float Speed)[] turning =
        [
            ("Tower_Cannoner_Body", Colour.White, new Colour(1f, 0.55f, 0.45f), 40f),
            ("Tower_RocketLaucher_Body", Colour.White, new Colour(0.5f, 0.8f, 1f), -60f),
            ("Enemy_Tank_1", Colour.White, new Colour(1f, 1f, 0.4f), 25f),
            ("Enemy_Car_2", new Colour(1f, 1f, 1f, 0.35f), Colour.White, -90f),
            ("Enemy_AirPlane_1", Colour.White, new Colour(0.6f, 1f, 0.6f), 120f),
            ("Tower_SoldierLazer_Body", Colour.White, new Colour(1f, 0.5f, 1f), -30f),
        ];
        for (var i = 0; i < turning.Length; i++)
        {
            var (name, from, to, speed) = turning[i];
            // Spaces the sprites 2.6 units apart, centred on the origin: index 0 stands at x =
            // -6.5 and index 5 at 6.5. A seventh entry would stand at 9.1 and unbalance the row.
            var obj = WorldSprite(name, Assets.TryLoad<Sprite>("Sprites/" + name), new Vector3(-6.5f + i * 2.6f, 1.6f, 0f), 0);
            obj.Transform.LocalScale = new Vector2(1.6f, 1.6f);
            var spinner = obj.AddComponent<Spinner>();
            spinner.DegreesPerSecond = speed;
            spinner.From = from;
            spinner.To = to;
            // The last one is mirrored, to show that a flip turns about the pivot like the rest.
            if (i == turning.Length - 1) obj.GetComponent<SpriteRenderer>()!.FlipX = true;
        }

        var laser = new SceneObject("Laser");
        var line = laser.AddComponent<LineRenderer>();
        line.Material = new LineMaterial(Assets.TryLoad<Sprite>("Sprites/Fx_Laser_1"), new Colour(0.6f, 1f, 1f));
        line.Width = 0.35f;
        line.SortingOrder = 5;
        line.SetPosition(0, new Vector3(-8.5f, -0.3f, 0f));
        line.SetPosition(1, new Vector3(8.5f, 0.3f, 0f));
        // Flicker takes its base colour from the line's material in Awake, so the material is set
        // before the component is added. After that the opacity set here no longer counts, as
        // Flicker replaces it on every step.
        laser.AddComponent<Flicker>();

        var label = new SceneObject("World label");
        // The beam rises from y = -0.3 to 0.3 and so crosses x = 0 at y = 0, which puts this text
        // just above its middle.
        label.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        var text = label.AddComponent<TextMesh>();
        text.Text = "world text, over the laser";
        text.CharacterSize = 0.3f;
        text.OutlineColour = Colour.Black;
        text.OutlineWidth = 0.02f;

        // A corner camera: its own viewport, clear colour and zoom over the same world.
        var corner = new SceneObject("Corner Camera").AddComponent<Camera>();
        corner.OrthographicSize = 3f;
        corner.Viewport = new ViewportRect(0.76f, 0.03f, 0.22f, 0.22f);
        corner.ClearColour = Colour.FromBytes(10, 14, 40);
        corner.Depth = 1f;
        // Aims at the second turning sprite, whose x is -6.5 + 1 * 2.6 = -3.9 at y = 1.6. Moving
        // the row means moving this camera too.
        corner.Transform.LocalPosition = new Vector3(-3.9f, 1.6f, -10f);

        if (Assets.TryLoad<AudioClip>("Sounds/Engine_Tank") is { } engineNoise)
        {
            var noise = new SceneObject("Engine noise").AddComponent<AudioSource>();
            noise.Clip = engineNoise;
            noise.Loop = true;
            noise.Volume = 0.25f;
            noise.PlayOnEnable = true;
        }

        if (Assets.TryLoad<AudioClip>("Music/Menu") is { } tune)
        {
            var music = new SceneObject("Music").AddComponent<AudioSource>();
            music.Clip = tune;
            music.IsMusic = true;
            music.Loop = true;
            music.Volume = 0.4f;
            music.PlayOnEnable = true;
        }
    }

    private static void BuildInterface()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>().SortingOrder = 10;

        var header = Element(canvas, "Header", new Vector2(0.5f, 0f), new Vector2(1100f, 280f));
        // With anchor and pivot both at Y 0, the offset is the gap above the panel, which spans 16
        // to 296. The three labels below must stay in that span: the hint starts at 235 and is 24
        // * 1.3 = 31.2 high, so it ends near 266.
        header.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0f);
        header.GetComponent<UiRect>()!.Offset = new Vector2(0f, 16f);
        var panel = header.AddComponent<Image>();
        panel.Sprite = Assets.TryLoad<Sprite>("Sprites/Ui_Panel_Dark");
        panel.Type = ImageType.Sliced;
        panel.Color = new Colour(1f, 1f, 1f, 0.8f);

        Label(canvas, "Title", "Four Fronts", FontFace.Display, 110f, new Vector2(0.5f, 0f), 30f, outline: 5f);
        Label(canvas, "Subtitle", "Engine showcase", FontFace.Body, 48f, new Vector2(0.5f, 0f), 170f, outline: 0f);
        Label(canvas, "Hint", "Sprites turn, the laser flickers, the dial fills. Point at the button, then press it.",
            FontFace.Body, 24f, new Vector2(0.5f, 0f), 235f, outline: 0f);

        var dial = Element(canvas, "Cool-down dial", new Vector2(0.1f, 0.8f), new Vector2(240f, 240f));
        var dialBack = dial.AddComponent<Image>();
        dialBack.Sprite = Assets.TryLoad<Sprite>("Sprites/Tower_SoldierSpiner_Base");
        dialBack.Color = new Colour(0f, 0f, 0f, 0.45f);
        // The fill is a child of the same size, centred on the dark copy of the same sprite, so
        // the sweep covers it exactly.
        var dialFill = Element(dial, "Fill", new Vector2(0.5f, 0.5f), new Vector2(240f, 240f)).AddComponent<Image>();
        dialFill.Sprite = dialBack.Sprite;
        dialFill.Type = ImageType.Filled;
        dialFill.FillMethod = FillMethod.Radial360;
        // FillTimer drives the Image on its own object, so it goes on the fill and not on the
        // backing. With a period of 4, game time 5 s gives 5 / 4 % 1 = a quarter full.
        dialFill.SceneObject.AddComponent<FillTimer>().PeriodSeconds = 4f;

        var bar = Element(canvas, "Loading bar", new Vector2(0.82f, 0.85f), new Vector2(420f, 36f));
        var barBack = bar.AddComponent<Image>();
        barBack.Sprite = Assets.TryLoad<Sprite>("Sprites/Ui_Bar_Back");
        barBack.Type = ImageType.Sliced;
        // Without the bar art, flat dark grey here and green below keep track and fill
        // distinguishable; with it, the tint is white.
        barBack.Color = barBack.Sprite is null ? new Colour(0.1f, 0.1f, 0.1f) : Colour.White;
        var barFill = Element(bar, "Fill", new Vector2(0.5f, 0.5f), new Vector2(420f, 36f)).AddComponent<Image>();
        barFill.Sprite = Assets.TryLoad<Sprite>("Sprites/Ui_Bar_Fill");
        barFill.Color = barFill.Sprite is null ? new Colour(0.3f, 0.9f, 0.3f) : Colour.White;
        barFill.Type = ImageType.Filled;
        barFill.FillMethod = FillMethod.Horizontal;
        barFill.SceneObject.AddComponent<FillTimer>().PeriodSeconds = 6f;

        var button = Element(canvas, "Button", new Vector2(0.5f, 0.78f), new Vector2(380f, 110f));
        var face = button.AddComponent<Image>();
        face.Sprite = Assets.TryLoad<Sprite>("Sprites/Ui_Button_Blue");
        face.Type = ImageType.Sliced;
        // Hover warms the blue button to green-gold and a press darkens it, so both read at a glance.
        var clicks = button.AddComponent<Button>();
        clicks.HoverColour = new Colour(1f, 0.9f, 0.35f);
        clicks.PressedColour = new Colour(0.55f, 0.55f, 0.55f);
        var caption = Element(button, "Caption", new Vector2(0.5f, 0.5f), new Vector2(380f, 110f)).AddComponent<Text>();
        caption.Value = "Press me";
        caption.Font = FontFace.Display;
        caption.FontSize = 54f;
        caption.OutlineWidth = 3f;

        // The text can start empty because PauseNotice writes the running message in its Awake.
        Label(canvas, "Pause notice", "", FontFace.Body, 26f, new Vector2(0.5f, 0.97f), 0f, outline: 2f).SceneObject.AddComponent<PauseNotice>();

        // ClickCounter finds its Button in OnEnable, so the Button is attached first. Label, Voice
        // and Sound are read only when a click arrives and can be filled in afterwards.
        var counter = button.AddComponent<ClickCounter>();
        counter.Label = Label(canvas, "Clicks", "Not pressed yet", FontFace.Body, 32f, new Vector2(0.5f, 0.88f), 0f, outline: 2f);
        counter.Voice = button.AddComponent<AudioSource>();
        counter.Sound = Assets.TryLoad<AudioClip>("Sounds/ClickNext");
    }

    private static SceneObject WorldSprite(string name, Sprite? sprite, Vector3 position, int order)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return obj;
    }

    /// <summary>
    /// Makes a child placed by an anchor given as a fraction of its parent, so (0.5, 0.5) centres
    /// it. The UiRect is added here, which is why callers may fetch it without a null check.
    /// </summary>
    private static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, keepWorldPlacement: false);
        var rect = obj.AddComponent<UiRect>();
        rect.SetAnchor(anchor);
        rect.Size = size;
        return obj;
    }

    private static Text Label(SceneObject canvas, string name, string value, FontFace font, float size, Vector2 anchor, float top, float outline)
    {
        var obj = Element(canvas, name, anchor, new Vector2(1600f, size * 1.3f));
        var rect = obj.GetComponent<UiRect>()!;
        // A label anchored at exactly Y 0 hangs from its top edge, so `top` is its distance from
        // the parent's top. At another anchor it is centred on the anchor point and `top` shifts
        // it from there, which is why those callers pass 0.
        rect.Pivot = new Vector2(0.5f, anchor.Y == 0f ? 0f : 0.5f);
        rect.Offset = new Vector2(0f, top);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.Font = font;
        text.FontSize = size;
        text.OutlineWidth = outline;
        return text;
    }
}
