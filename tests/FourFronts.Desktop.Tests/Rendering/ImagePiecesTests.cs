/*
 * Checks how a draw command is cut into pieces, each pairing a source rectangle in texels with the
 * drawn edges in pixels. Image makes a command of a given size, a test sets slicing or fill on it,
 * and Build runs ImagePieces.Build on it with a sprite. Plain rectangles go straight to
 * ImagePieces.BuildSolid with a white source area instead. Both methods write into a buffer
 * supplied by the caller and return how many pieces they wrote, so a test looks at that many
 * entries and no more.
 */
using System.Numerics;
using FourFronts.Desktop.Rendering;
using FourFronts.Platform.Drawing;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace FourFronts.Desktop.Tests.Rendering;

public class ImagePiecesTests
{
    /// <summary>
    /// The borders are left 10, bottom 5, right 20 and top 15, which leaves a centre of 60 - 30 by
    /// 40 - 20 texels. All four differ, so mixing up two sides changes the expected numbers.
    /// </summary>
    private static readonly Sprite Panel = new("Panel", "Sprites/Ui.png", 100, 200, 60, 40, border: new SpriteBorder(10, 5, 20, 15));

    private static ImagePiece[] Build(DrawCommand command, Sprite sprite)
    {
        // MaxPieces sizes the buffer for any command; the range then copies out the entries that
        // were filled.
        var buffer = new ImagePiece[ImagePieces.MaxPieces];
        return buffer[..ImagePieces.Build(command, sprite, buffer)];
    }

    private static DrawCommand Image(float width, float height)
    {
        var list = new DrawList();
        // Add hands back a reference to the new entry, so fields that a test leaves alone keep the
        // values Add gave them.
        ref var c = ref list.Add(DrawKind.Sprite);
        c.Size = new Vector2(width, height);
        return c;
    }

    [Fact]
    public void A_sliced_panel_keeps_its_corners_and_stretches_its_middle()
    {
        var command = Image(300, 100);
        command.Sliced = true;
        var pieces = Build(command, Panel);

        // Nine pieces are three columns by three rows. The indexes below rely on their order, row
        // by row from the top left: 0 is the first corner, 4 the middle and 8 the last corner.
        Assert.Equal(9, pieces.Length);
        // Top-left corner: 10 × 15 texels drawn 10 × 15 pixels.
        Assert.Equal(new Rectangle(100, 200, 10, 15), pieces[0].Source);
        Assert.Equal((0f, 0f, 10f, 15f), (pieces[0].X0, pieces[0].Y0, pieces[0].X1, pieces[0].Y1));
        // Middle: the 30 × 20 texel centre stretched to fill 300 - 30 by 100 - 20.
        Assert.Equal(new Rectangle(110, 215, 30, 20), pieces[4].Source);
        // The right and bottom edges are the drawn size less the unscaled borders: 300 - 20 = 280
        // and 100 - 5 = 95.
        Assert.Equal((10f, 15f, 280f, 95f), (pieces[4].X0, pieces[4].Y0, pieces[4].X1, pieces[4].Y1));
        // Bottom-right corner ends at the drawn size.
        Assert.Equal(new Rectangle(140, 235, 20, 5), pieces[8].Source);
        Assert.Equal((280f, 95f, 300f, 100f), (pieces[8].X0, pieces[8].Y0, pieces[8].X1, pieces[8].Y1));
    }

    [Fact]
    public void A_sliced_panel_smaller_than_its_borders_shrinks_the_borders_together()
    {
        // The side borders need 10 + 20 = 30 pixels, so a width of 15 scales both by 0.5. The
        // height still has room for 15 + 5, so all three rows remain, and two columns by three
        // rows make six pieces.
        var command = Image(15, 100);
        command.Sliced = true;
        var pieces = Build(command, Panel);

        // Left and right borders (10 and 20) share 15 pixels as 5 and 10; the middle column vanishes.
        Assert.Equal(6, pieces.Length);
        Assert.All(pieces, p => Assert.True(p.X1 <= 15f + 1e-4f));
        Assert.Contains(pieces, p => p.X0 == 0f && Math.Abs(p.X1 - 5f) < 1e-4f);
    }

    [Theory]
    // method, origin, amount, expected source rectangle of a 60 × 40 region at (100, 200)
    [InlineData(FillMethod.Horizontal, 0, 0.5f, 100, 200, 30, 40)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 145, 200, 15, 40)]
    [InlineData(FillMethod.Vertical, 0, 0.25f, 100, 230, 60, 10)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, 100, 200, 60, 10)]
    public void A_bar_fill_shows_the_filled_share_from_its_origin(FillMethod method, int origin, float amount, int x, int y, int w, int h)
    {
        var command = Image(120, 80);
        command.Fill = method;
        command.FillOrigin = origin;
        command.FillAmount = amount;
        // One piece is expected although Panel has borders, because the command does not ask for
        // slicing.
        var piece = Assert.Single(Build(command, Panel));

        // The source is cropped along with the drawing. Horizontal origin 1 keeps the right end:
        // 60 × 0.25 = 15 texels, starting at 100 + 60 - 15 = 145. Vertical origin 0 keeps the
        // bottom: 10 texels, starting at 200 + 40 - 10 = 230.
        Assert.Equal(new Rectangle(x, y, w, h), piece.Source);
        // Drawn at twice the texel size, in the same place.
        Assert.Equal(((x - 100) * 2f, (y - 200) * 2f, (x - 100 + w) * 2f, (y - 200 + h) * 2f), (piece.X0, piece.Y0, piece.X1, piece.Y1));
    }

    [Theory]
    // method, origin, amount, expected drawn part of a 120 × 80 plain rectangle
    [InlineData(FillMethod.Horizontal, 0, 0.5f, 0f, 0f, 60f, 80f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 90f, 0f, 120f, 80f)]
    [InlineData(FillMethod.Vertical, 0, 0.25f, 0f, 60f, 120f, 80f)]
    [InlineData(FillMethod.None, 0, 0.25f, 0f, 0f, 120f, 80f)]
    public void A_plain_rectangle_shows_only_its_filled_share(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        var white = new Rectangle(1, 7, 2, 2);
        var command = Image(120, 80);
        command.Fill = method;
        command.FillOrigin = origin;
        command.FillAmount = amount;
        var buffer = new ImagePiece[ImagePieces.MaxPieces];
        var piece = Assert.Single(buffer[..ImagePieces.BuildSolid(command, white, buffer)]);

        // Here the source stays whole and only the drawn edges move. A quarter from the right
        // starts at 120 - 30 = 90, while FillMethod.None draws the full size whatever the amount.
        Assert.Equal(white, piece.Source);
        Assert.Equal((x0, y0, x1, y1), (piece.X0, piece.Y0, piece.X1, piece.Y1));
    }

    [Fact]
    public void A_plain_dial_a_quarter_full_covers_the_top_right_quarter_only()
    {
        var command = Image(100, 100);
        command.Fill = FillMethod.Radial360;
        command.FillClockwise = true;
        command.FillAmount = 0.25f;
        var buffer = new ImagePiece[ImagePieces.MaxPieces];
        var pieces = buffer[..ImagePieces.BuildSolid(command, new Rectangle(1, 1, 2, 2), buffer)];

        // Assert.All passes on an empty collection, so this has to rule that out first.
        Assert.NotEmpty(pieces);
        // The centre is at (50, 50) and y grows downwards, so the top right means X0 from 50 up
        // and Y1 up to 50.
        Assert.All(pieces, p => Assert.True(p.X0 >= 50f - 1e-3f && p.Y1 <= 50f + 1e-3f, $"piece {p.X0},{p.Y0}-{p.X1},{p.Y1} leaves the quarter"));
    }

    [Fact]
    public void An_empty_fill_or_a_zero_size_draws_nothing()
    {
        // The size is sound here, so the zero amount alone must empty the result; the zero width
        // is tried separately on a command without a fill.
        var empty = Image(120, 80);
        empty.Fill = FillMethod.Radial360;
        empty.FillAmount = 0f;
        Assert.Empty(Build(empty, Panel));
        Assert.Empty(Build(Image(0, 80), Panel));
        var buffer = new ImagePiece[ImagePieces.MaxPieces];
        Assert.Equal(0, ImagePieces.BuildSolid(empty, new Rectangle(1, 1, 2, 2), buffer));
    }
}
