namespace FourFronts.Platform.Os;

/// <summary>The wall clock, in UTC. Tests pass a clock they can set.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}
