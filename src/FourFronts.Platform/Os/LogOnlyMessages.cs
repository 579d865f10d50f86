namespace FourFronts.Platform.Os;

/// <summary>Messages for a run without a window: the log is where they are read.</summary>
public sealed class LogOnlyMessages : IPlayerMessages
{
    public static readonly LogOnlyMessages Instance = new();

    public void Show(string title, string message) { }
}
