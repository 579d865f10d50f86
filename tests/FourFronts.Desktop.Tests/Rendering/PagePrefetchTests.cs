/*
 * Checks how pages listed in the data folder are decoded ahead of use. Remember writes the list,
 * Start reads it back through services pointed at the same folder, and TryTake hands over a
 * finished page or returns false. Remember therefore has to run before Start.
 */
using FourFronts.Desktop.Hosting;
using FourFronts.Desktop.Rendering;

namespace FourFronts.Desktop.Tests.Rendering;

public sealed class PagePrefetchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so a list remembered in one test is not found by
    /// the other.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("fourfronts-prefetch-").FullName;

    [Fact]
    public void The_pages_kept_from_the_last_first_frame_are_decoded_ahead_and_nothing_outside_the_content_is_read()
    {
        File.WriteAllText(Path.Combine(_data, "outside.png"), "not a page");
        // One real page is mixed with a climbing path, an absolute path, a missing picture and
        // another file type; these must not keep the real page from being decoded.
        PagePrefetch.Remember(_data, ["Sprites/Enemies.png", "../" + Path.GetFileName(_data) + "/outside.png", Path.Combine(_data, "outside.png"),
            "Sprites/Missing.png", "Sprites/Enemies.json"]);

        var prefetch = PagePrefetch.Start(HeadlessServices.Create(HostSetup.ContentRoot, _data), TextureCache.Gap, TextureCache.WhiteBlock);

        Assert.True(prefetch.TryTake("Sprites/Enemies.png", out var page));
        Assert.Equal(page!.ArtHeight + TextureCache.Gap + TextureCache.WhiteBlock, page.Height);
        Assert.False(prefetch.TryTake("Sprites/Enemies.png", out _)); // handed out once
        Assert.False(prefetch.TryTake("Sprites/Missing.png", out _));
        Assert.False(prefetch.TryTake(Path.Combine(_data, "outside.png"), out _));
        Assert.False(prefetch.TryTake("Sprites/Enemies.json", out _));
    }

    [Fact]
    public void Without_a_kept_list_nothing_is_decoded_ahead()
    {
        var prefetch = PagePrefetch.Start(HeadlessServices.Create(HostSetup.ContentRoot, _data), TextureCache.Gap, TextureCache.WhiteBlock);

        Assert.False(prefetch.TryTake("Sprites/Enemies.png", out _));
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
