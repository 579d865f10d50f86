namespace FourFronts.Platform.Os;

/// <summary>The machine's wall clock in UTC.</summary>
public sealed class SystemClock : IClock
{
    // The one real clock of the game; everything else asks an IClock so tests can set the date.
#pragma warning disable RS0030
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
