using FourFronts.Platform.Os;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// The player's messages as desktop message boxes, over the game's window. Where no box
/// can be shown (no display) the message goes to the error stream; it is in the log either way.
/// </summary>
internal sealed class MessageBoxes : IPlayerMessages
{
    public void Show(string title, string message)
    {
        if (SdlNative.ShowWarning(title, message)) return;
        try
        {
            Console.Error.WriteLine($"{title}: {message}");
        }
        catch (IOException)
        {
            // Nowhere left to say it; the log has it.
        }
    }
}
