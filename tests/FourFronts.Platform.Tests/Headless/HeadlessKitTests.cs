/*
 * Builds the services for runs without a window and reads back what they recorded: log lines,
 * opened addresses, quit requests and a clock that moves by assignment. The last test works on a
 * real temporary folder and deletes it again even when an assertion fails. Each test makes its own
 * objects, so their order does not matter.
 */
namespace FourFronts.Platform.Tests.Headless;

/// <summary>The kit of the runs without a window: quiet services that remember what they were asked.</summary>
public sealed class HeadlessKitTests
{
    [Fact]
    public void The_headless_services_are_quiet_fixed_in_time_and_carry_the_given_folders_and_seed()
    {
        var services = HeadlessServices.Create("/content", "/data", seed: 7);
        Assert.Equal(("/content", "/data", 7), (services.ContentRoot, services.DataFolder, services.Seed));
        Assert.Equal(FixedClock.DefaultTime, services.Clock.UtcNow);
        services.Log.Write("one");
        Assert.Equal(["one"], ((ListLog)services.Log).Lines);

        // Quit and OpenUrl only leave a record here, so the test run goes on after them and can
        // count the calls.
        var os = (NullOsServices)services.Os;
        os.OpenUrl("https://example.org");
        os.Quit();
        Assert.Equal(["https://example.org"], os.OpenedUrls);
        Assert.Equal((1, 60), (os.QuitRequests, os.TargetFrameRate));
    }

    [Fact]
    public void A_discarding_log_keeps_nothing_and_a_fixed_clock_moves_only_when_set()
    {
        var log = ListLog.Discard();
        log.Write("gone");
        Assert.Empty(log.Lines);

        var clock = new FixedClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        clock.UtcNow = clock.UtcNow.AddDays(1);
        Assert.Equal(new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc), clock.UtcNow);
    }

    [Fact]
    public void The_checkout_is_the_nearest_folder_above_that_holds_the_solution_file()
    {
        var root = Directory.CreateTempSubdirectory("fourfronts-checkout-").FullName;
        try
        {
            var deep = Directory.CreateDirectory(Path.Combine(root, "tools", "X", "bin")).FullName;
            // No solution file exists yet, so the search must climb to the top and return null.
            // This also needs the system's temp folder to lie outside any checkout.
            Assert.Null(RepositoryFolder.Above(deep));
            File.WriteAllText(Path.Combine(root, RepositoryFolder.SolutionFile), "<Solution />");
            // Starting in bin, the search passes X and tools before it reaches the root, three
            // levels up.
            Assert.Equal(root, RepositoryFolder.Above(deep));
            // these tests are built inside the checkout, so it is found from the program's folder
            Assert.True(File.Exists(Path.Combine(RepositoryFolder.Root(), RepositoryFolder.SolutionFile)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
