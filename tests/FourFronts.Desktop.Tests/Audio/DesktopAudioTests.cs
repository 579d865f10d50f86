/*
 * Drives DesktopAudio through its public calls and judges it by what it writes to a ListLog, since
 * no sound can be heard in a test. Two tests point it at an empty content folder, so each name
 * they ask for is missing and an attempt to open it shows up as a log line. The other plays the
 * game's real content and expects no complaint. Each test allows for a machine without a sound
 * device, where the log holds just the line that says so.
 */
using FourFronts.Desktop.Audio;
using FourFronts.Desktop.Hosting;

namespace FourFronts.Desktop.Tests.Audio;

/// <summary>
/// Runs against whatever sound device the machine has: OpenAL's null device on CI
/// (ALSOFT_DRIVERS=null), a real card on a desktop, or none, in which case the backend
/// must fall silent after one line in the log.
/// </summary>
public sealed class DesktopAudioTests : IDisposable
{
    private const string NoDevice = "no sound device";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own empty
    /// folder, which Dispose removes after the test's audio is closed.
    /// </summary>
    private readonly string _emptyContent = Directory.CreateTempSubdirectory("fourfronts-audio-").FullName;

    [Fact]
    public void Missing_sounds_are_reported_once_each_and_nothing_else_breaks()
    {
        var log = new ListLog();
        using var audio = new DesktopAudio(_emptyContent, log);

        // Three rounds ask for the same two names; the two lines counted below show that a repeat
        // is not logged again.
        for (var i = 0; i < 3; i++)
        {
            audio.PlayOneShot("Sounds/Nope", 1f);
            audio.PlayMusic("Music/Gone", 1f, loop: true);
            audio.Update();
        }

        var first = audio.StartLoop("Sounds/Nope", 1f);
        var second = audio.StartLoop("Sounds/Nope", 1f);
        audio.SetLoopVolume(first, 0.5f);
        audio.StopLoop(first);
        // Stopping a handle that is already stopped must do no harm.
        audio.StopLoop(first);

        // A loop whose sound is missing still gets its own non-zero handle, so callers can use it
        // without a check.
        Assert.NotEqual(0, first);
        Assert.NotEqual(first, second);
        if (audio.IsSilent)
        {
            // Cuts the line after its first ": " and compares the next 15 characters, the length
            // of NoDevice, so the details that follow may vary.
            Assert.Equal(NoDevice, Assert.Single(log.Lines)[(log.Lines[0].IndexOf(':') + 2)..][..NoDevice.Length]);
        }
        else
        {
            Assert.Single(log.Lines, l => l.Contains("Sounds/Nope", StringComparison.Ordinal));
            Assert.Single(log.Lines, l => l.Contains("Music/Gone", StringComparison.Ordinal));
            Assert.Equal(2, log.Lines.Count);
        }
    }

    [Fact]
    public void Effects_overlap_loops_start_and_stop_and_music_streams_without_complaint()
    {
        var log = new ListLog();
        using var audio = new DesktopAudio(HostSetup.ContentRoot, log);

        for (var i = 0; i < 4; i++) audio.PlayOneShot("Sounds/ClickNext", 0.5f);
        var engine = audio.StartLoop("Sounds/Engine_Tank", 0.3f);
        audio.SetLoopVolume(engine, 0f);
        audio.PlayMusic("Music/Menu", 0.4f, loop: true);
        for (var i = 0; i < 30; i++) audio.Update();
        audio.SetMusicVolume(0.1f);
        audio.PlayMusic("Music/Menu", 0.4f, loop: false);
        audio.Update();
        audio.StopLoop(engine);
        audio.StopMusic();

        // A silent machine says so once; a working one says nothing at all.
        Assert.All(log.Lines, l => Assert.Contains(NoDevice, l, StringComparison.Ordinal));
        Assert.True(log.Lines.Count <= 1);
    }

    [Fact]
    public void Music_asked_for_while_held_opens_only_when_released_and_not_at_all_once_stopped()
    {
        var log = new ListLog();
        using var audio = new DesktopAudio(_emptyContent, log);
        // A silent backend has already logged its one line, which would break the empty log
        // expected below.
        if (audio.IsSilent) return;

        audio.HoldMusic();
        audio.PlayMusic("Music/Stopped", 1f, loop: true);
        audio.StopMusic();
        audio.PlayMusic("Music/Gone", 1f, loop: true);
        audio.SetMusicVolume(0.5f);
        audio.Update();
        // While music is held no file is opened, so even a missing track leaves no line yet.
        Assert.Empty(log.Lines);

        audio.ReleaseMusic();
        // The one line names Music/Gone: StopMusic dropped the earlier request, and release opened
        // just the later one.
        Assert.Contains("Music/Gone", Assert.Single(log.Lines), StringComparison.Ordinal);
        // A second release has nothing waiting; the total of two lines below shows that it does
        // not open Music/Gone again.
        audio.ReleaseMusic();
        audio.PlayMusic("Music/Later", 1f, loop: false);
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("Music/Later", log.Lines[1], StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_emptyContent, recursive: true);
}
