/*
 * Checks that moving a bad file aside stamps its name with the clock's UTC time, keeps earlier
 * copies and logs each move.
 */
using FourFronts.Platform.Storage;

namespace FourFronts.Platform.Tests.Storage;

public sealed class CorruptFileTests
{
    [Fact]
    public void Two_bad_files_in_the_same_second_are_both_kept()
    {
        using var temp = new TempFolder();
        var clock = new FixedClock(new DateTime(2024, 12, 31, 23, 59, 58, DateTimeKind.Utc));
        var log = new ListLog();
        var path = temp.File("PlayerData.xml");

        File.WriteAllText(path, "one");
        var first = CorruptFile.MoveAside(path, clock, log);
        File.WriteAllText(path, "two");
        // The fixed clock gives both moves the stamp 20241231T235958Z, so the second name is
        // already taken and gets "-1".
        var second = CorruptFile.MoveAside(path, clock, log);

        Assert.Equal(path + ".corrupt-20241231T235958Z", first);
        Assert.Equal(path + ".corrupt-20241231T235958Z-1", second);
        Assert.Equal("one", File.ReadAllText(first!));
        Assert.Equal("two", File.ReadAllText(second!));
        Assert.False(File.Exists(path));
        Assert.Equal(2, log.Lines.Count);
    }
}
