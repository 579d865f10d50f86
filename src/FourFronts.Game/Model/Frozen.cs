namespace FourFronts.Game.Model;

/// <summary>Read-only copies, so a balance record read at start-up cannot be changed through a list it hands out.</summary>
internal static class Frozen
{
    /// <summary>A read-only copy of <paramref name="list"/>; null stays null (the checks report a missing list).</summary>
    public static IReadOnlyList<T> Copy<T>(IReadOnlyList<T>? list) => list is null ? null! : Array.AsReadOnly([.. list]);
}
