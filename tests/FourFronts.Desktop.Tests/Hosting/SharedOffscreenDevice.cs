using FourFronts.Desktop.Hosting;

namespace FourFronts.Desktop.Tests.Hosting;

/// <summary>
/// The one offscreen device the tests that draw keep for the whole run: a second hidden
/// window made while another is alive brings the test process down. Its back buffer is the
/// canvas's size, so a test can draw straight into it as the game draws into its window.
/// </summary>
internal static class SharedOffscreenDevice
{
    private static readonly Lazy<HeadlessGraphics> Graphics = new(() => HeadlessGraphics.Create(1920, 1080));

    public static HeadlessGraphics Value => Graphics.Value;
}
