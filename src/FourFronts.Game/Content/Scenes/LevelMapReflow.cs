using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend.Maps;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.Scenes;

/// <summary>
/// Lays the level map's bars out for the size they are drawn at, and frames the map between
/// them. The top bar (back, the world's ribbon, its stars, the bug report) runs from the left
/// and goes on in a second line where the gems leave it no room, its dark band growing with
/// it; the page count sits at the bottom's middle, or left of the footer where the footer
/// would reach it. The camera then shows every level of the page clear of the bars, the
/// page arrows and the video gifts: as designed where they stand clear, else a little
/// smaller and moved (<see cref="FieldFit"/>, as a level's field makes room for its HUD).
/// </summary>
public sealed class LevelMapReflow : Component
{
    /// <summary>Where the top bar starts, and what its band keeps below its last line.</summary>
    public static readonly Vector2 BarStart = new(24f, 13f);

    public const float BandMargin = 13f;

    /// <summary>A level button with its number and stars, in world units.</summary>
    public const float ButtonSide = 1.45f;

    public UiRect[] TopRow = [];
    public UiRect TopBand = null!;
    public UiRect[] RightEnd = [];
    public UiRect PageCount = null!;
    public UiRect Footer = null!;

    /// <summary>Everything standing along the bottom and the sides, which the levels keep clear of.</summary>
    public UiRect[] Edges = [];

    public Main_LevelSelection Map = null!;

    private Canvas? _canvas;
    private float _arrangedFor;
    private readonly List<PixelRect> _standing = [];
    private readonly List<Vector2> _levels = [];

    /// <summary>The view of the map chosen last.</summary>
    public FieldFit.View View { get; private set; } = FieldFit.View.Whole;

    protected override void Awake() => _canvas = GetComponent<Canvas>();

    protected override void Update()
    {
        if (_canvas is null || _canvas.Scale == _arrangedFor) return;
        Arrange();
    }

    /// <summary>Places the bars for the canvas's size now and frames the map between them.</summary>
    public void Arrange()
    {
        if (_canvas is null) return;
        _arrangedFor = _canvas.Scale;
        var size = _canvas.LogicalSize;
        var right = size.X;
        var rightBottom = 0f;
        foreach (var part in RightEnd)
        {
            var rect = part.PlacedOn(size);
            right = MathF.Min(right, rect.X);
            rightBottom = MathF.Max(rightBottom, rect.Y + rect.Height);
        }

        var bottom = UiLayout.Flow(UiKit.UiKit.TopLeft, BarStart, new Vector2(Spacing.Hairline, Spacing.Hairline), right - Spacing.Hairline, [.. TopRow]);
        var band = MathF.Max(bottom, rightBottom) + BandMargin;
        TopBand.Size = new Vector2(size.X, band);
        TopBand.Offset = new Vector2(0f, band / 2f);

        // the page count at the middle, or left of the footer when the footer reaches the middle
        PageCount.Offset = PageCount.Offset with { X = 0f };
        var count = PageCount.PlacedOn(size);
        var footer = Footer.PlacedOn(size);
        if (count.X + count.Width + Spacing.Small > footer.X) PageCount.Offset = PageCount.Offset with { X = footer.X - Spacing.Small - count.Width / 2f - size.X / 2f };
        Frame();
    }

    /// <summary>Every bar and button of the map on the screen, as laid out now.</summary>
    public List<PixelRect> StandingOnScreen()
    {
        _standing.Clear();
        if (_canvas is null) return _standing;
        var size = _canvas.LogicalSize;
        _standing.Add(_canvas.ToScreen(TopBand.PlacedOn(size)));
        foreach (var edge in Edges) _standing.Add(_canvas.ToScreen(UiLayout.Extent(edge, size)));
        return _standing;
    }

    private void Frame()
    {
        if (_canvas?.Camera is not { } camera) return;
        // the first page's levels, measured from the page's middle: the second page is laid out alike
        _levels.Clear();
        for (var i = 0; i < TheGroup.LevelsPerPage; i++) _levels.Add(LevelMapLayout.Position(i));
        View = FieldFit.Choose(camera.PixelRect, _levels, StandingOnScreen(), ButtonSide, sideways: false);
        camera.OrthographicSize = View.HalfHeight;
        Map.m_vCam1 = LevelMapLayout.CameraFor(1) + new Vector3(View.Centre, 0f);
        Map.m_vCam2 = LevelMapLayout.CameraFor(2) + new Vector3(View.Centre, 0f);
        var page = MathF.Abs(camera.Transform.Position.X - Map.m_vCam2.X) < LevelMapLayout.PageWidth / 2f ? Map.m_vCam2 : Map.m_vCam1;
        camera.Transform.Position = page;
    }
}
