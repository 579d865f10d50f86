using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.Scenes;

/// <summary>
/// Lays the world map out for the size it is drawn at. Where the title ribbon has no room
/// between the two gem boards, the boards move down beside the game's links and the ribbon
/// stands alone between quit and settings; the hint goes where it has room. The world cards
/// fill what is left between the top and the bottom: as many side by side as fit, the rest
/// on further pages behind two arrows, and each card shorter where the room is lower (its
/// picture gives way, the three star counts go in one row).
/// </summary>
public sealed class WorldMapReflow : Component, Frontend.Keyboard.IFocusScene
{
    /// <summary>What the cards keep free above and below them, and the arrows beside them.</summary>
    public const float Margin = 20f;

    public UiRect Ribbon = null!;
    public UiRect FreeGems = null!;
    public UiRect Gems = null!;
    public UiRect Hint = null!;

    /// <summary>The corner buttons of the top (quit, settings) and the bottom's links, left to right.</summary>
    public UiRect[] TopCorners = [];

    public UiRect[] Links = [];
    public WorldCardLayout[] Cards = [];
    public Button Previous = null!;
    public Button Next = null!;

    private Canvas? _canvas;
    private float _arrangedFor;
    private int _perPage = 4;
    private int _page;

    /// <summary>Cards shown side by side at the size drawn now.</summary>
    public int PerPage => _perPage;

    /// <summary>The page of cards in view, from 0.</summary>
    public int Page => _page;

    public int Pages => (Cards.Length + _perPage - 1) / _perPage;

    public FocusRegion FocusRegion => FocusRegion.Anywhere;

    /// <summary>An arrow past the page's last (or first) card turns the page and takes the focus to the card it comes to.</summary>
    public bool FocusEdge(GameAction direction)
    {
        var by = direction == GameAction.FocusRight ? 1 : direction == GameAction.FocusLeft ? -1 : 0;
        if (by == 0 || _page + by < 0 || _page + by >= Pages) return false;
        Turn(by);
        FocusCard(by);
        return true;
    }

    /// <summary>The focus onto the page's first card (turned forward) or last (turned back).</summary>
    private void FocusCard(int by)
    {
        var first = _page * _perPage;
        var card = Cards[by > 0 ? first : Math.Min(first + _perPage, Cards.Length) - 1];
        SceneObject.Engine.Focus.Focus(card.GetComponent<Button>());
    }

    protected override void OnEnable() => Frontend.Keyboard.KeyboardFocus.Scene = this;

    protected override void OnDisable()
    {
        if (Frontend.Keyboard.KeyboardFocus.Scene == this) Frontend.Keyboard.KeyboardFocus.Scene = null;
    }

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        Previous.OnClick.AddListener(() => Turn(-1));
        Next.OnClick.AddListener(() => Turn(1));
    }

    protected override void Update()
    {
        if (_canvas is null || _canvas.Scale == _arrangedFor) return;
        Arrange();
    }

    /// <summary>Turns to the page before (−1) or after (+1).</summary>
    public void Turn(int by)
    {
        _page = Math.Clamp(_page + by, 0, Pages - 1);
        ShowPage();
        // an arrow pressed from the keys hides on the last page: the focus goes on to a card
        if (SceneObject.Engine.Focus.Focused is Button { SceneObject.ActiveInHierarchy: false }) FocusCard(by);
    }

    /// <summary>Turns to the page that holds the card of world <paramref name="index"/> (so a focus moved onto it shows it).</summary>
    public void ShowCard(int index)
    {
        _page = Math.Clamp(index / _perPage, 0, Pages - 1);
        ShowPage();
    }

    public void Arrange()
    {
        if (_canvas is null) return;
        _arrangedFor = _canvas.Scale;
        var size = _canvas.LogicalSize;
        var top = TopBand(size);
        var bottom = BottomBand(size);
        var room = new Vector2(size.X, bottom - top - 2f * Margin);
        var height = MathF.Min(WorldSelectionSceneBuilder.CardSize.Y, room.Y);
        foreach (var card in Cards) card.Fit(height);

        var cardWidth = WorldSelectionSceneBuilder.CardSize.X;
        var pitch = WorldSelectionSceneBuilder.CardSpacing;
        var arrows = Previous.GetComponent<UiRect>()!.Size.X + Margin;
        _perPage = Cards.Length;
        while (_perPage > 1 && (_perPage - 1) * pitch + cardWidth > size.X - (_perPage < Cards.Length ? 2f * arrows : 2f * Margin)) _perPage--;
        // the cards' middle line: where they stand as built while they fit there, else the middle of the room
        var middle = (top + bottom) / 2f - size.Y / 2f;
        _middle = height >= WorldSelectionSceneBuilder.CardSize.Y && top + Margin <= size.Y / 2f + WorldSelectionSceneBuilder.CardOffsetY - height / 2f
            && size.Y / 2f + WorldSelectionSceneBuilder.CardOffsetY + height / 2f <= bottom - Margin
            ? WorldSelectionSceneBuilder.CardOffsetY
            : middle;
        foreach (var arrow in new[] { Previous, Next }) arrow.GetComponent<UiRect>()!.Offset = arrow.GetComponent<UiRect>()!.Offset with { Y = _middle };
        // the first time, the page of the world the player is on: its card takes the focus
        if (!_placedOnce) _page = (int)Model.TheDataManager.THE_PLAYER_DATA.CURRENT_WORLD / _perPage;
        _placedOnce = true;
        _page = Math.Clamp(_page, 0, Pages - 1);
        ShowPage();
    }

    private bool _placedOnce;

    private float _middle;

    private void ShowPage()
    {
        var pitch = WorldSelectionSceneBuilder.CardSpacing;
        var first = _page * _perPage;
        var shown = Math.Min(_perPage, Cards.Length - first);
        for (var i = 0; i < Cards.Length; i++)
        {
            var on = i >= first && i < first + shown;
            Cards[i].SceneObject.SetActive(on);
            if (on) Cards[i].Rect.Offset = new Vector2((i - first - (shown - 1) / 2f) * pitch, _middle);
        }

        Previous.SceneObject.SetActive(_perPage < Cards.Length && _page > 0);
        Next.SceneObject.SetActive(_perPage < Cards.Length && _page < Pages - 1);
    }

    /// <summary>Places the top's ribbon and boards; returns the band's bottom edge.</summary>
    private float TopBand(Vector2 size)
    {
        var built = Built;
        Ribbon.Offset = built.Ribbon;
        FreeGems.SetAnchor(UiKit.UiKit.TopLeft);
        FreeGems.Offset = built.FreeGems;
        Gems.SetAnchor(UiKit.UiKit.TopRight);
        Gems.Offset = built.Gems;
        var ribbon = Ribbon.PlacedOn(size);
        var wide = FreeGems.PlacedOn(size).X + FreeGems.Size.X + Margin <= ribbon.X && ribbon.X + ribbon.Width + Margin <= Gems.PlacedOn(size).X;
        BoardsBelow = !wide;
        var bottom = 0f;
        foreach (var corner in TopCorners) bottom = MathF.Max(bottom, Extent(corner, size).Y + Extent(corner, size).Height);
        if (wide) bottom = MathF.Max(bottom, Extent(FreeGems, size).Y + Extent(FreeGems, size).Height);
        return MathF.Max(bottom, ribbon.Y + ribbon.Height);
    }

    /// <summary>Whether the gem boards stand at the bottom, right of the links.</summary>
    public bool BoardsBelow { get; private set; }

    /// <summary>Places the bottom's boards (when they moved down) and the hint; returns the band's top edge.</summary>
    private float BottomBand(Vector2 size)
    {
        var links = 0f;
        var top = size.Y;
        foreach (var link in Links)
        {
            var extent = Extent(link, size);
            links = MathF.Max(links, extent.X + extent.Width);
            top = MathF.Min(top, extent.Y);
        }

        var right = size.X - Spacing.Hairline;
        if (BoardsBelow)
        {
            // the two boards side by side at the bottom right, level with the links' buttons
            var line = Links.Length > 0 ? Links[0].PlacedOn(size).Y + Links[0].Size.Y / 2f : size.Y - 110f;
            Gems.SetAnchor(UiKit.UiKit.TopLeft);
            FreeGems.SetAnchor(UiKit.UiKit.TopLeft);
            // each board's plus stands out at its right: the boards are put by all they take
            Gems.Offset = new Vector2(0f, line);
            Gems.Offset = new Vector2(right - (Extent(Gems, size).X + Extent(Gems, size).Width), line);
            FreeGems.Offset = new Vector2(0f, line);
            FreeGems.Offset = new Vector2(Extent(Gems, size).X - Spacing.Hairline - (Extent(FreeGems, size).X + Extent(FreeGems, size).Width), line);
            right = Extent(FreeGems, size).X - Margin;
            top = MathF.Min(top, MathF.Min(Extent(FreeGems, size).Y, Extent(Gems, size).Y));
        }

        // the hint in the middle of what the bottom leaves free, or above the bottom where that is too narrow
        var built = Built;
        Hint.Size = Hint.Size with { X = MathF.Min(built.HintWidth, size.X - 2f * Margin) };
        var free = right - links - 2f * Margin;
        if (free >= Hint.Size.X)
        {
            Hint.Offset = new Vector2((links + right) / 2f - size.X / 2f, built.Hint.Y);
            return MathF.Min(top, Hint.PlacedOn(size).Y);
        }

        Hint.Offset = new Vector2(0f, -(size.Y - top) - Margin / 2f - Hint.Size.Y / 2f);
        return Hint.PlacedOn(size).Y;
    }

    private (Vector2 Ribbon, Vector2 FreeGems, Vector2 Gems, Vector2 Hint, float HintWidth) Built =>
        _builtKept ??= (Ribbon.Offset, FreeGems.Offset, Gems.Offset, Hint.Offset, Hint.Size.X);

    private (Vector2 Ribbon, Vector2 FreeGems, Vector2 Gems, Vector2 Hint, float HintWidth)? _builtKept;

    private static PixelRect Extent(UiRect rect, Vector2 size) => UiLayout.Extent(rect, size);
}
