/*
 * Checks that a size-limited read returns a regular file whole up to and including the limit, and
 * throws InvalidDataException for a larger file or for something that is not a regular file.
 */
using System.Diagnostics;
using FourFronts.Platform.Storage;

namespace FourFronts.Platform.Tests.Storage;

public sealed class BoundedFileTests
{
    [Fact]
    public void A_regular_file_within_the_limit_is_read_whole()
    {
        using var temp = new TempFolder();
        File.WriteAllBytes(temp.File("save"), [1, 2, 3]);

        // Three bytes against a limit of three: the limit itself is still allowed.
        Assert.Equal([1, 2, 3], BoundedFile.ReadAll(temp.File("save"), 3));
    }

    [Fact]
    public void A_file_past_the_limit_is_refused()
    {
        using var temp = new TempFolder();
        File.WriteAllBytes(temp.File("save"), new byte[5000]);

        var e = Assert.Throws<InvalidDataException>(() => BoundedFile.ReadAll(temp.File("save"), 4096));
        Assert.Contains("larger than 4096", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_to_an_endless_device_is_refused_instead_of_read_for_ever()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempFolder();
        // The device reports no useful length and never reaches its end, so a check of the length
        // alone would not stop the read.
        File.CreateSymbolicLink(temp.File("save"), "/dev/zero");

        Assert.Throws<InvalidDataException>(() => BoundedFile.ReadAll(temp.File("save"), 1024));
    }

    [Fact]
    public async Task A_fifo_is_refused_at_once_instead_of_blocking_the_start()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempFolder();
        using (var mkfifo = Process.Start("mkfifo", temp.File("save"))) mkfifo.WaitForExit();

        // Opening a fifo to read normally blocks until a writer appears. Racing the read against a
        // delay turns such a hang into a failed assertion.
        var read = Task.Run(() => BoundedFile.ReadAll(temp.File("save"), 1024));
        var finished = await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10)));

        Assert.Same(read, finished);
        await Assert.ThrowsAsync<InvalidDataException>(() => read);
    }
}
