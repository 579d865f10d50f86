using System.Numerics;
using FourFronts.Desktop.Hosting;

namespace FourFronts.Desktop.Tests.Hosting;

public class LetterboxTests
{
    [Theory]
    // window, picture
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]   // square: bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]  // ultra-wide: bars left and right
    [InlineData(0, 720, 0, 0, 0, 0)]              // minimised
    public void The_picture_is_as_large_as_fits_and_centred(int ww, int wh, int x, int y, int w, int h) =>
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(ww, wh));

    [Fact]
    public void Window_points_map_through_the_bars_onto_canvas_pixels()
    {
        var box = Letterbox.Fit(2560, 1080);
        Assert.Equal(new Vector2(0, 0), box.WindowToCanvas(320, 0));
        Assert.Equal(new Vector2(960, 540), box.WindowToCanvas(1280, 540));
        // A point on the left bar lies left of the canvas.
        Assert.True(box.WindowToCanvas(100, 540).X < 0);

        var small = Letterbox.Fit(1280, 720);
        Assert.Equal(new Vector2(1920, 1080), small.WindowToCanvas(1280, 720));
    }
}
