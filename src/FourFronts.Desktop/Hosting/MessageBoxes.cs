using FourFronts.Platform.Os;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// The player's messages as desktop message boxes, over the game's window. Where no box
/// can be shown (no display) the message goes to the error stream; it is in the log either way.
/// </summary>
internal sealed class MessageBoxes : IPlayerMessages
{
    /// <summary>The X11 box does not wrap; long lines are broken at words there.</summary>
    private const int LineWidth = 76;

    public void Show(string title, string message)
    {
        if (SdlNative.ShowWarning(title, ForTheBox(message, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))) return;
        try
        {
            Console.Error.WriteLine($"{title}: {message}");
        }
        catch (IOException)
        {
            // Nowhere left to say it; the log has it.
        }
    }

    /// <summary>
    /// The text as the desktop's box should get it: Windows and macOS wrap a box's text
    /// themselves (breaking it first would wrap it twice, into ragged short lines); the
    /// box SDL draws on X11 does not, so there it is broken at words.
    /// </summary>
    internal static string ForTheBox(string message, bool boxDoesNotWrap) => boxDoesNotWrap ? Wrap(message, LineWidth) : message;

    internal static string Wrap(string text, int width)
    {
        var wrapped = new System.Text.StringBuilder(text.Length + 16);
        foreach (var paragraph in text.Split('\n'))
        {
            if (wrapped.Length > 0) wrapped.Append('\n');
            var column = 0;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (column > 0 && column + 1 + word.Length > width)
                {
                    wrapped.Append('\n');
                    column = 0;
                }
                else if (column > 0)
                {
                    wrapped.Append(' ');
                    column++;
                }
                wrapped.Append(word);
                column += word.Length;
            }
        }
        return wrapped.ToString();
    }
}
