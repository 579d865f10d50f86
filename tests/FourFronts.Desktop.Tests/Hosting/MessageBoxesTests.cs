/*
 * Checks that MessageBoxes.ForTheBox leaves the text alone for a box that wraps by itself, and
 * otherwise breaks it into lines of 1 to 76 characters.
 */
using FourFronts.Desktop.Hosting;

namespace FourFronts.Desktop.Tests.Hosting;

public sealed class MessageBoxesTests
{
    private const string Long = "The game's data folder /home/player/.local/share/FourFronts cannot be written: permission denied. " +
        "Your progress up to the last save is kept; free some room or choose another folder with --data-dir.";

    [Fact]
    public void Only_a_box_that_does_not_wrap_gets_the_text_broken_at_words_and_then_only_once()
    {
        // Windows and macOS wrap a box's text themselves: it goes as it is.
        Assert.Equal(Long, MessageBoxes.ForTheBox(Long, boxDoesNotWrap: false));

        var lines = MessageBoxes.ForTheBox(Long, boxDoesNotWrap: true).Split('\n');
        Assert.True(lines.Length > 1);
        Assert.All(lines, line => Assert.InRange(line.Length, 1, 76));
        // Joining with single spaces gives the text back only if each break took the place of one
        // space and no word was cut.
        Assert.Equal(Long, string.Join(' ', lines));
        Assert.Equal(lines, MessageBoxes.ForTheBox(string.Join('\n', lines), boxDoesNotWrap: true).Split('\n'));
    }
}
