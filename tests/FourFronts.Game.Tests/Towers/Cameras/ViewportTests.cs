using FourFronts.Game.Towers.Cameras;

namespace FourFronts.Game.Tests.Towers.Cameras;

/// <summary>The camera's viewport keeps the picture at 16:9 (<see cref="SetViewOfCamera"/>).</summary>
public sealed class ViewportTests
{
    [Theory]
    [InlineData(1600f, 1200f, 0f, 0.125f, 1f, 0.75f)]           // 4:3: bars above and below
    [InlineData(2000f, 1000f, 0.0555556f, 0f, 0.888889f, 1f)]   // 2:1: bars at the sides
    [InlineData(1920f, 1080f, 0f, 0f, 1f, 1f)]                  // 16:9: the whole screen
    public void The_picture_keeps_sixteen_by_nine_with_bars(float width, float height, float x, float y, float w, float h)
    {
        var view = SetViewOfCamera.FitViewport(width, height);
        Assert.Equal(x, view.X, 4);
        Assert.Equal(y, view.Y, 4);
        Assert.Equal(w, view.Width, 4);
        Assert.Equal(h, view.Height, 4);
    }
}
