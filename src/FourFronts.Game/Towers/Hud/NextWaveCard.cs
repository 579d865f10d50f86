using System.Globalization;
using System.Numerics;
using System.Text;
using FourFronts.Game.Level;
using FourFronts.Game.Level.Asset;
using FourFronts.Game.Model;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Towers.Hud;

/// <summary>
/// The "next wave" card of the HUD: the enemy types of the wave to come, how many of each,
/// their health and the road each group takes. The waves are drawn when the level starts,
/// so the card tells the truth: before the start it shows the first wave, and from the
/// release of each wave the one after it. The text is rewritten only when the wave changes.
/// The card goes where the level has no build spot and no road: under the counters when
/// that corner is clear, else the nearest clear place near the top; where no whole card
/// fits it folds to a slim bar with its title in the top row beside the counters, which
/// covers nothing of the field, and opens while the pointer rests on it.
/// It never takes the pointer, and it turns almost see-through while the pointer is over
/// it, so whatever lies under it can still be seen and tapped.
/// </summary>
public sealed class NextWaveCard : Component
{
    /// <summary>Canvas pixels of the title and of one line of groups.</summary>
    public const float TitleHeight = 58f;

    public const float LineHeight = 36f;

    /// <summary>How opaque the card stays while the pointer is over it.</summary>
    public const float SeeThroughAlpha = 0.2f;

    public SceneObject Card = null!;
    public Image CardImage = null!;
    public Text TitleText = null!;
    public Text BodyText = null!;

    /// <summary>The card's top-left corner on the canvas when that corner is clear; it grows downward with the wave's groups.</summary>
    public Vector2 TopLeft;

    /// <summary>Where on the canvas the card may go at full size: below the counters, clear of the settings button and of the bottom corners' buttons.</summary>
    public static readonly PixelRect Allowed = new(40f, 112f, 1720f, 768f);

    /// <summary>Where the card may go on the canvas as the HUD is laid out now (<see cref="Allowed"/> until the HUD is arranged).</summary>
    public PixelRect Room = Allowed;

    /// <summary>How far below <see cref="Allowed"/>'s top a whole card may move before a slim bar at the top is the better choice.</summary>
    public const float WholeCardDrop = 160f;

    /// <summary>The canvas pixels between two places tried.</summary>
    public const float SearchStep = 16f;

    /// <summary>The folded bar at full size: in the top row, right of the counters, as tall as they are.</summary>
    public static readonly PixelRect FoldedBar = new(960f, 20f, 320f, 80f);

    /// <summary>The folded bar as the HUD is laid out now, in the canvas's own pixels (<see cref="FoldedBar"/> until the HUD is arranged).</summary>
    public PixelRect Bar = FoldedBar;

    /// <summary>The whole card's width (its height follows the wave's groups).</summary>
    public float WholeWidth => _wholeWidth;

    /// <summary>Whether the card is folded to its title bar.</summary>
    public bool IsFolded { get; private set; }

    private PlayfieldFootprint? _footprint;
    private Vector2 _topLeft;
    private int _lines;
    private float _wholeWidth;
    private bool _opened;
    private float _placedAt = 1f;

    /// <summary>How large the HUD's canvas is drawn (the player's interface size).</summary>
    private float CanvasScale => Card.Parent?.GetComponent<Canvas>()?.Scale ?? 1f;
    private int _restingIndex;

    /// <summary>The card of the running level.</summary>
    public static NextWaveCard? Instance { get; private set; }

    /// <summary>Folded to its title: the player closed it with the wave-card key or button.</summary>
    public bool Folded { get; private set; }

    private int _shownFor = int.MinValue;
    private int _wavesKnown = -1;
    private string[] _titles = [];
    private string[] _bodies = [];
    private float _alpha = 1f;
    private (Colour Card, Colour Title, Colour Body)? _opaque;

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Opened from the keyboard or pad while it rests as the slim bar.</summary>
    public bool OpenedByKey { get; private set; }

    /// <summary>
    /// The wave-card key: a card resting as the slim bar opens (as the pointer over it would) or
    /// closes again; a whole card folds to its title or opens again.
    /// </summary>
    public void Toggle()
    {
        if (IsFolded)
        {
            OpenedByKey = !OpenedByKey;
            return;
        }

        Folded = !Folded;
        _shownFor = int.MinValue;
    }

    protected override void Update()
    {
        var level = ThePrefabLevel.Instance;
        if (level is null) return;
        SeeThrough();
        // the spots come in on their first frame, and the interface may change size: the card is placed again
        if ((_footprint is null && Card.ActiveSelf && PlayfieldFootprint.Measure(Camera.Main) is not null) || CanvasScale != _placedAt) Fit(_lines);
        if (level.m_iCurrentWave == _shownFor && level.LIST_WAVE.Count == _wavesKnown) return;
        _shownFor = level.m_iCurrentWave;
        if (level.LIST_WAVE.Count != _wavesKnown) WriteCards(level);
        var next = level.m_iCurrentWave + 1;
        if (next >= level.LIST_WAVE.Count)
        {
            Card.SetActive(false);
            return;
        }

        Card.SetActive(true);
        TitleText.Value = _titles[next];
        BodyText.Value = _bodies[next];
        BodyText.SceneObject.SetActive(!Folded);
        Fit(Folded ? 0 : level.LIST_WAVE[next].LIST_ENEMY_ON_ROAD.Count);
    }

    /// <summary>
    /// Every wave's card, written once when the waves are drawn: a wave released in the
    /// middle of a battle only swaps texts, and makes no garbage.
    /// </summary>
    private void WriteCards(ThePrefabLevel level)
    {
        _wavesKnown = level.LIST_WAVE.Count;
        _titles = new string[_wavesKnown];
        _bodies = new string[_wavesKnown];
        for (var i = 0; i < _wavesKnown; i++)
        {
            _titles[i] = Title(i, level.iTotalWave);
            _bodies[i] = Describe(level, level.LIST_WAVE[i], i);
        }
    }

    private void SeeThrough()
    {
        var over = Input.HasPointer && Card.ActiveSelf && CardImage.CanvasRect.Contains(Input.PointerPosition);
        if (!IsFolded) OpenedByKey = false;
        var open = over || OpenedByKey;
        if (IsFolded && open != _opened)
        {
            _opened = open;
            // opened, it reads over the top row's note; closed, an open menu covers it again
            if (_opened)
            {
                _restingIndex = Card.SiblingIndex;
                Card.SetAsLastSibling();
            }
            else
            {
                Card.SiblingIndex = _restingIndex;
            }

            Show(_lines);
        }

        // a folded bar opened under the pointer is read, not looked through: the pointer rests in the top row
        over &= !IsFolded;

        var alpha = over ? SeeThroughAlpha : 1f;
        if (alpha == _alpha) return;
        _alpha = alpha;
        var opaque = _opaque ??= (CardImage.Color, TitleText.Color, BodyText.Color);
        CardImage.Color = opaque.Card with { A = opaque.Card.A * alpha };
        TitleText.Color = opaque.Title with { A = opaque.Title.A * alpha };
        BodyText.Color = opaque.Body with { A = opaque.Body.A * alpha };
    }

    /// <summary>Places the card afresh on its next frame: the HUD was arranged again or the field's view moved.</summary>
    public void Replace() => _footprint = null;

    private void Fit(int lines)
    {
        _lines = lines;
        _footprint ??= PlayfieldFootprint.Measure(Camera.Main);
        if (Card.GetComponent<UiRect>() is not { } card) return;
        if (_wholeWidth == 0f) _wholeWidth = card.Size.X;
        _placedAt = CanvasScale;
        (_topLeft, var folded) = Placement(new Vector2(_wholeWidth, WholeHeight(lines)), _footprint);
        IsFolded = folded;
        _opened = false;
        Show(lines);
    }

    /// <summary>The card's height with <paramref name="lines"/> lines of groups.</summary>
    public static float WholeHeight(int lines) => TitleHeight + LineHeight * lines + 14f;

    /// <summary>Lays the card out at its place: whole, or as its title bar while folded and closed.</summary>
    private void Show(int lines)
    {
        var card = Card.GetComponent<UiRect>();
        var body = BodyText.SceneObject.GetComponent<UiRect>();
        if (card is null || body is null) return;
        var whole = !IsFolded || _opened;
        var size = whole ? new Vector2(_wholeWidth, WholeHeight(lines)) : new Vector2(Bar.Width, Bar.Height);
        var width = size.X;
        card.Size = size;
        card.Offset = _topLeft + size / 2f;
        BodyText.SceneObject.SetActive(whole);
        if (TitleText.SceneObject.GetComponent<UiRect>() is { } title)
        {
            title.Offset = new Vector2(width / 2f, whole ? TitleHeight / 2f + 3f : size.Y / 2f);
            title.Size = title.Size with { X = width - 40f };
        }

        body.Size = new Vector2(width - 44f, LineHeight * lines);
        body.Offset = new Vector2(width / 2f, TitleHeight + LineHeight * lines / 2f);
    }

    /// <summary>
    /// Where a card of <paramref name="whole"/> size goes, and whether it folds: the first place
    /// near the top, row by row and from the left in each row, where it lies over no spot and
    /// no road; the folded bar in the top row when there is none.
    /// </summary>
    public (Vector2 TopLeft, bool Folded) Placement(Vector2 whole, PlayfieldFootprint? footprint)
    {
        if (footprint is null) return (TopLeft, false);
        var canvas = Card.Parent?.GetComponent<Canvas>();
        var right = Room.X + Room.Width;
        var bottom = Room.Y + Room.Height;
        var first = new Vector2(MathF.Max(Room.X, TopLeft.X), MathF.Max(Room.Y, TopLeft.Y));
        for (var y = first.Y; y <= first.Y + WholeCardDrop && y + whole.Y <= bottom; y += SearchStep)
        {
            for (var x = first.X; x + whole.X <= right; x += SearchStep)
            {
                var place = new PixelRect(x, y, whole.X, whole.Y);
                var rect = canvas?.ToScreen(place) ?? place;
                if (!footprint.CoversSpot(rect) && !footprint.CoversRoad(rect)) return (new Vector2(x, y), false);
            }
        }

        return (new Vector2(Bar.X, Bar.Y), true);
    }

    public static string Title(int waveIndex, int totalWaves) => string.Create(CultureInfo.InvariantCulture,
        $"NEXT WAVE  {waveIndex + 1} / {totalWaves}");

    /// <summary>One line a group: "10 × Jeep, health 54 · road 2, from the left".</summary>
    public static string Describe(ThePrefabLevel level, ThePrefabLevel.UnitWave wave, int waveIndex)
    {
        var text = new StringBuilder();
        foreach (var group in wave.LIST_ENEMY_ON_ROAD)
        {
            var data = TheDataManager.Instance?.GetEnemyData(group.mKindOfEnemy.eEnemy);
            if (text.Length > 0) text.Append('\n');
            text.Append(CultureInfo.InvariantCulture, $"{group.iNumber} × {data?.strName ?? group.mKindOfEnemy.eEnemy.ToString()}");
            if (data is not null) text.Append(CultureInfo.InvariantCulture, $", health {data.GetBlood(waveIndex, level.iTotalWave)}");
            text.Append(" · ").Append(RoadName(group.mRoad));
        }

        return text.ToString();
    }

    /// <summary>"road 2, from the left", or "flight path, from the top": the side of the field the road comes in from.</summary>
    public static string RoadName(isRoad road)
    {
        var name = road.eRoad == ROAD.Road_Air ? "flight path" : "road " + ((int)road.eRoad + 1).ToString(CultureInfo.InvariantCulture);
        if (road.LIST_ROAD.Count == 0) return name;
        var entry = road.LIST_ROAD[0].Position;
        // the side whose edge the entry lies closest to
        var left = entry.X - LevelField.MinX;
        var right = LevelField.MaxX - entry.X;
        var bottom = entry.Y - LevelField.MinY;
        var top = LevelField.MaxY - entry.Y;
        var least = Math.Min(Math.Min(left, right), Math.Min(bottom, top));
        var side = least == left ? "left" : least == right ? "right" : least == top ? "top" : "bottom";
        return name + ", from the " + side;
    }
}
