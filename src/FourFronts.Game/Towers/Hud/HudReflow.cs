using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Towers.Hud;

/// <summary>
/// Lays the level's HUD out for the size it is drawn at, and moves the field's view so that
/// the HUD covers none of its tower places. The top row (hearts, gold, waves, the next-wave
/// card's bar, the start note) runs from the left and goes on in a second line under the
/// first where the settings button leaves it no room; the next-wave card opens below the
/// last line. The corner buttons stay in their corners. Then the field is drawn as large as
/// it can be with every tower place clear of every standing part (<see cref="FieldFit"/>).
/// Both happen again whenever the interface size changes.
/// </summary>
public sealed class HudReflow : Component
{
    /// <summary>The top-left corner of the top row's first part (the hearts).</summary>
    public static readonly Vector2 RowStart = new(40f, 20f);

    /// <summary>The gap between two lines of the top row and under the last one.</summary>
    public const float LineGap = 12f;

    /// <summary>The next-wave card keeps this far from the right edge and from the bottom (the corner buttons).</summary>
    public static readonly Vector2 CardMargin = new(160f, 200f);

    /// <summary>The top row in reading order; the card's bar is held by <see cref="BarSlot"/>.</summary>
    public UiRect[] TopRow = [];

    /// <summary>An empty element of the bar's size that the row places, and the card's folded bar follows.</summary>
    public UiRect BarSlot = null!;

    /// <summary>The settings button in the top-right corner: the top row ends short of it.</summary>
    public UiRect Corner = null!;

    /// <summary>The corner buttons that stand all through the level.</summary>
    public UiRect[] CornerButtons = [];

    /// <summary>
    /// The support items' strip with its "ready in" line above it: opened over the field by the
    /// player, as the build menu is, so no place is kept clear of it; it only keeps clear of the
    /// standing parts and inside the screen.
    /// </summary>
    public UiRect? ItemStrip;

    /// <summary>The strip with its line and slots, in the canvas's own pixels, also while hidden.</summary>
    public PixelRect ItemStripArea()
    {
        if (_canvas is null || ItemStrip is null) return default;
        // the line sits above the strip, as its child
        return UiLayout.Extent(ItemStrip, _canvas.LogicalSize);
    }

    public NextWaveCard Card = null!;

    private Canvas? _canvas;
    private float _arrangedFor;
    private bool _fitted;
    private readonly List<PixelRect> _parts = [];
    private readonly List<Vector2> _places = [];

    /// <summary>The view of the field chosen last.</summary>
    public FieldFit.View View { get; private set; } = FieldFit.View.Whole;

    protected override void Awake() => _canvas = GetComponent<Canvas>();

    protected override void Update()
    {
        if (_canvas is null) return;
        if (_canvas.Scale != _arrangedFor) Arrange();
        if (!_fitted && Places()) FitField();
    }

    /// <summary>Places the top row for the canvas's size now; the field is fitted again on the next frame it has its places.</summary>
    public void Arrange()
    {
        if (_canvas is null) return;
        _arrangedFor = _canvas.Scale;
        _fitted = false;
        var size = _canvas.LogicalSize;
        var cornerLeft = Corner.PlacedOn(size).X;
        var bottom = UiLayout.Flow(UiKit.TopLeft, RowStart, new Vector2(Spacing.Small, LineGap), cornerLeft - Spacing.Small, [.. TopRow]);
        var bar = BarSlot.PlacedOn(size);
        Card.Bar = bar;
        Card.TopLeft = new Vector2(RowStart.X, bottom + LineGap);
        Card.Room = new PixelRect(RowStart.X, bottom + LineGap, size.X - CardMargin.X - RowStart.X, size.Y - CardMargin.Y - bottom - LineGap);
    }

    /// <summary>Every standing part, on the screen, as the HUD is laid out now: the field's places stay clear of them all.</summary>
    public List<PixelRect> StandingOnScreen()
    {
        _parts.Clear();
        if (_canvas is null) return _parts;
        var size = _canvas.LogicalSize;
        foreach (var part in TopRow) _parts.Add(_canvas.ToScreen(part.PlacedOn(size)));
        foreach (var part in CornerButtons) _parts.Add(_canvas.ToScreen(part.PlacedOn(size)));
        return _parts;
    }

    private bool Places()
    {
        _places.Clear();
        if (Main_Gameplay.Instance is not { LIST_PlAYER_POS_IN_GAMEPLAY: { } spots } gameplay) return false;
        foreach (var spot in spots) _places.Add(new Vector2(spot.Transform.Position.X, spot.Transform.Position.Y));
        foreach (var tower in gameplay.LIST_TOWER_IN_GAMEPLAY) _places.Add(new Vector2(tower.Transform.Position.X, tower.Transform.Position.Y));
        return _places.Count > 0;
    }

    private void FitField()
    {
        _fitted = true;
        if (_canvas?.Camera is not { } camera) return;
        View = FieldFit.Choose(camera.PixelRect, _places, StandingOnScreen());
        camera.OrthographicSize = View.HalfHeight;
        var at = new Vector3(View.Centre, camera.Transform.Position.Z);
        if (camera.GetComponent<EffectCamera>() is { } shake) shake.vOriginalPos = at;
        camera.Transform.Position = at;
        Card.Replace();
    }
}
