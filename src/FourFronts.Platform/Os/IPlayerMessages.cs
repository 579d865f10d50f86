namespace FourFronts.Platform.Os;

/// <summary>
/// Tells the player about trouble they must know of (a save that could not be read or
/// written, content that is damaged): a message box on the desktop. Every message is also
/// in the log, so a run without a window loses nothing.
/// </summary>
public interface IPlayerMessages
{
    void Show(string title, string message);
}
