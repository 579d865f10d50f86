using System.Collections;
using System.Globalization;
using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;

namespace FourFronts.Platform.Ads.House;

/// <summary>
/// What the house networks put on screen, above everything else: one full-screen card at
/// a time (an interstitial the player may close after 2 s, or a 5 s video with a progress
/// bar and a skip button) and a banner strip along the bottom edge. Time on a card is
/// real time, so it runs while the game stands still.
/// </summary>
public sealed class HouseAdScreen : Component
{
    /// <summary>Above the game's own canvases and popups.</summary>
    public const int CanvasOrder = 1000;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Colour Shade = new(0.02f, 0.03f, 0.05f, 0.94f);
    private static readonly Colour Cream = Colour.FromBytes(255, 244, 214);
    private static readonly Colour Gold = Colour.FromBytes(255, 210, 80);
    private static readonly Vector2 PictureBox = new(460f, 460f);
    private static readonly Vector2 BannerPictureBox = new(96f, 96f);

    private Canvas _canvas = null!;
    private SceneObject _card = null!;
    private Text _sponsor = null!;
    private Image _picture = null!;
    private Text _title = null!;
    private Text _line = null!;
    private Image _barFill = null!;
    private SceneObject _bar = null!;
    private Text _timer = null!;
    private Button _close = null!;
    private Button _skip = null!;
    private SceneObject _banner = null!;
    private Image _bannerPicture = null!;
    private Text _bannerLine = null!;

    private bool _isVideo;
    private float _elapsed;
    private int _shownSecond = -1;
    private Action<ShowResult>? _ended;
    private bool _releaseKeys;

    /// <summary>Whether a full-screen card is up.</summary>
    public bool IsShowingCard => _card.ActiveSelf;

    public bool IsShowingBanner => _banner.ActiveSelf;

    /// <summary>Real seconds the current card has been up.</summary>
    public float Elapsed => _elapsed;

    public Button CloseButton => _close;

    public Button SkipButton => _skip;

    /// <summary>The screen of <paramref name="engine"/>, made on first use; it survives scene changes.</summary>
    public static HouseAdScreen Create(Engine engine)
    {
        var root = new SceneObject("HouseAds");
        DontDestroyOnLoad(root);
        var screen = root.AddComponent<HouseAdScreen>();
        screen.Build(engine);
        return screen;
    }

    private void Build(Engine engine)
    {
        _canvas = SceneObject.AddComponent<Canvas>();
        _canvas.SortingOrder = CanvasOrder;

        var shade = Picture(engine, SceneObject, "Card", "Ui_White", Centre, Vector2.Zero, Vector2.Zero);
        shade.Color = Shade;
        shade.GetComponent<UiRect>()!.Stretch();
        _card = shade.SceneObject;
        var panel = Picture(engine, _card, "Panel", "Ui_Panel_Dark", Centre, Vector2.Zero, new Vector2(1400f, 820f)).SceneObject;
        _sponsor = Label(panel, "Sponsor", "", new Vector2(0f, 0f), new Vector2(260f, 60f), new Vector2(420f, 50f), 30f, TextAlign.Left);
        _sponsor.Color = Gold;
        Label(panel, "Tag", "AD", new Vector2(1f, 0f), new Vector2(-190f, 60f), new Vector2(100f, 50f), 30f).Color = Gold;
        _picture = Picture(engine, panel, "Picture", "Ui_White", new Vector2(0f, 0.5f), new Vector2(340f, -30f), PictureBox);
        _title = Label(panel, "Title", "", new Vector2(1f, 0.5f), new Vector2(-400f, -160f), new Vector2(700f, 110f), 64f, font: FontFace.Display);
        _line = Label(panel, "Line", "", new Vector2(1f, 0.5f), new Vector2(-400f, 20f), new Vector2(700f, 220f), 40f);
        _bar = Picture(engine, panel, "Bar", "Ui_Bar_Back", new Vector2(0.5f, 1f), new Vector2(-110f, -90f), new Vector2(960f, 40f)).SceneObject;
        _barFill = Picture(engine, _bar, "Fill", "Ui_Bar_Fill", Centre, Vector2.Zero, new Vector2(948f, 28f));
        _barFill.Type = ImageType.Filled;
        _barFill.FillMethod = FillMethod.Horizontal;
        _timer = Label(panel, "Timer", "", new Vector2(0.5f, 1f), new Vector2(-110f, -150f), new Vector2(700f, 50f), 34f);
        _skip = ButtonOn(engine, panel, "Skip", "Ui_Button_Grey", new Vector2(1f, 1f), new Vector2(-170f, -90f), new Vector2(220f, 100f), "SKIP");
        _skip.OnClick.AddListener(Skip);
        _close = ButtonOn(engine, panel, "Close", "Ui_Button_Close", new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(100f, 100f), null);
        _close.OnClick.AddListener(CloseCard);
        _card.SetActive(false);

        var strip = Picture(engine, SceneObject, "Banner", "Ui_Panel_Dark", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(1920f, 120f));
        _banner = strip.SceneObject;
        _bannerPicture = Picture(engine, _banner, "Picture", "Ui_White", new Vector2(0f, 0.5f), new Vector2(100f, 0f), BannerPictureBox);
        _bannerLine = Label(_banner, "Line", "", Centre, new Vector2(40f, 0f), new Vector2(1500f, 96f), 32f);
        Label(_banner, "Tag", "AD", new Vector2(1f, 0.5f), new Vector2(-80f, 0f), new Vector2(100f, 60f), 30f).Color = Gold;
        _banner.SetActive(false);
    }

    /// <summary>Runs <paramref name="then"/> after <paramref name="seconds"/> of real time.</summary>
    public void After(float seconds, Action then) => StartCoroutine(IeAfter(seconds, then));

    private static IEnumerator IeAfter(float seconds, Action then)
    {
        yield return Wait.RealSeconds(seconds);
        then();
    }

    /// <summary>Puts up a card; <paramref name="ended"/> gets how it ended (finished when closed or watched through, skipped when skipped).</summary>
    public void ShowCard(HouseAdCard card, string sponsor, bool isVideo, Action<ShowResult> ended)
    {
        if (IsShowingCard) EndCard(ShowResult.Skipped);
        _canvas.Camera = Camera.Main;
        _isVideo = isVideo;
        _ended = ended;
        _elapsed = 0f;
        _shownSecond = -1;
        _sponsor.Value = sponsor;
        _picture.Sprite = SpriteNamed(SceneObject.Engine, card.sprite);
        Fit(_picture, PictureBox);
        _picture.Color = _picture.Sprite is null ? new Colour(0.2f, 0.3f, 0.4f) : Colour.White;
        _title.Value = card.title;
        _line.Value = card.line;
        _bar.SetActive(isVideo);
        // A video's timer sits over its bar, beside the skip button; an interstitial's in the middle.
        _timer.GetComponent<UiRect>()!.Offset = new Vector2(isVideo ? -110f : 0f, -150f);
        _skip.SceneObject.SetActive(isVideo);
        _close.SceneObject.SetActive(false);
        _card.SetActive(true);
        SceneObject.Engine.Input.KeysHeldByOverlay = true;
        _releaseKeys = false;
        SceneObject.SetAsLastSibling();
        Refresh();
    }

    public void ShowBanner(HouseAdCard card)
    {
        _canvas.Camera = Camera.Main;
        _bannerPicture.Sprite = SpriteNamed(SceneObject.Engine, card.sprite);
        Fit(_bannerPicture, BannerPictureBox);
        _bannerLine.Value = card.title + "  " + card.line;
        _banner.SetActive(true);
    }

    public void HideBanner() => _banner.SetActive(false);

    protected override void Update()
    {
        var engine = SceneObject.Engine;
        if (_releaseKeys)
        {
            // A step after the card went: the key that closed it must not reach the game too.
            _releaseKeys = false;
            engine.Input.KeysHeldByOverlay = false;
        }

        if (!_card.ActiveSelf) return;
        _elapsed += engine.Time.UnscaledDeltaTime;
        // Esc (or the pad's B) answers as the card's own button would: it skips a video, and closes an interstitial once it may be closed.
        if (engine.Input.GetKeyDown(Key.Escape) || engine.Input.GetPadButtonDown(PadButton.B))
        {
            if (_isVideo) Skip();
            else if (_close.SceneObject.ActiveSelf) CloseCard();
            if (!_card.ActiveSelf) return;
        }

        if (_isVideo && _elapsed >= HouseAdTimings.VideoLength)
        {
            EndCard(ShowResult.Finished);
            return;
        }

        Refresh();
    }

    private void Refresh()
    {
        var length = _isVideo ? HouseAdTimings.VideoLength : HouseAdTimings.InterstitialCloseAfter;
        if (_isVideo) _barFill.FillAmount = Math.Clamp(_elapsed / length, 0f, 1f);
        else if (_elapsed >= length && !_close.SceneObject.ActiveSelf) _close.SceneObject.SetActive(true);

        var left = (int)MathF.Ceiling(length - _elapsed);
        if (left == _shownSecond) return;
        _shownSecond = left;
        var seconds = Math.Max(left, 0).ToString(CultureInfo.InvariantCulture);
        _timer.Value = _isVideo ? "Reward in " + seconds + " s"
            : left > 0 ? "You can close this in " + seconds + " s" : "";
    }

    private void Skip() => EndCard(ShowResult.Skipped);

    private void CloseCard() => EndCard(ShowResult.Finished);

    /// <summary>Takes the card down and tells its network how it ended.</summary>
    public void EndCard(ShowResult result)
    {
        if (!_card.ActiveSelf) return;
        _card.SetActive(false);
        _releaseKeys = true;
        var ended = _ended;
        _ended = null;
        ended?.Invoke(result);
    }

    /// <summary>The card's art keeps its own shape inside its box, as large as the box allows.</summary>
    private static void Fit(Image picture, Vector2 box)
    {
        var sprite = picture.Sprite;
        var size = box;
        if (sprite is { Width: > 0, Height: > 0 })
        {
            var scale = MathF.Min(box.X / sprite.Width, box.Y / sprite.Height);
            size = new Vector2(sprite.Width * scale, sprite.Height * scale);
        }

        picture.GetComponent<UiRect>()!.Size = size;
    }

    private static Sprite? SpriteNamed(Engine engine, string name) =>
        string.IsNullOrEmpty(name) ? null : engine.Assets.TryLoad<Sprite>("Sprites/" + name);

    private static Image Picture(Engine engine, SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 offset, Vector2 size) =>
        UiBuild.Picture(parent, name, SpriteNamed(engine, sprite), anchor, offset, size);

    private static Text Label(SceneObject parent, string name, string value, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize, TextAlign align = TextAlign.Center, FontFace font = FontFace.Body) =>
        UiBuild.Label(parent, name, value, anchor, offset, size, fontSize, align, font, Cream);

    private static Button ButtonOn(Engine engine, SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 offset, Vector2 size, string? caption)
    {
        var image = Picture(engine, parent, name, sprite, anchor, offset, size);
        var button = image.SceneObject.AddComponent<Button>();
        if (caption is not null) Label(image.SceneObject, "Caption", caption, Centre, Vector2.Zero, size, 40f, font: FontFace.Display);
        return button;
    }
}
